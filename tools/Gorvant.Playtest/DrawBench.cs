using System.Numerics;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.RawBench;

namespace Gorvant.Playtest;

/// <summary>
/// Times a frame of 2,000 lit, shadow-casting boxes drawn through the engine (scene objects, the
/// frame, the draw list and our renderer) against bare instanced drawing of the same boxes with
/// the same shaders and a shadow map of the same size (<see cref="RawBoxDrawing"/>), in a real
/// 1280 × 720 window. Each frame is timed from its start to the swap and a finish, so the card's
/// work is inside the figure.
/// </summary>
public static class DrawBench
{
    public const int BOXES = 2000;
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;
    public const int WARM_FRAMES = 40;
    public const int FRAMES = 300;

    /// <summary>Frames counted for the allocation figure, after the warm-up frames.</summary>
    public const int ALLOCATION_FRAMES = 300;

    const float FRAME_SECONDS = 1f / 60f;
    const int GRID = 20;
    const int LAYERS = BOXES / (GRID * GRID);
    const float SPACING = 3;
    const float BOX = 1;
    const float BEVEL = 0.06f;

    static readonly Color[] tones =
    [
        new(0.86f, 0.42f, 0.32f),
        new(0.93f, 0.80f, 0.45f),
        new(0.45f, 0.62f, 0.86f),
        new(0.72f, 0.72f, 0.70f),
    ];

    /// <summary>Median milliseconds per frame of each, the two taking turns to go first.</summary>
    public static (double ours_ms, double raw_ms) run()
    {
        require_display();
        using var ours = new OursSide();
        using var raw = new RawBoxDrawing(ours.Mesh, ours.Poses, ours.Tones, tones, ours.Camera, ours.Lighting, WIDTH, HEIGHT);
        Func<double> our_frame = ours.Frame;
        Action raw_drawing = raw.Frame;
        double raw_frame() => ours.Window.Time(raw_drawing);
        for (int i = 0; i < WARM_FRAMES; i++)
        {
            our_frame();
            raw_frame();
        }

        var our_times = new double[FRAMES];
        var raw_times = new double[FRAMES];
        for (int i = 0; i < FRAMES; i++)
        {
            if (i % 2 == 0)
            {
                our_times[i] = our_frame();
                raw_times[i] = raw_frame();
            }
            else
            {
                raw_times[i] = raw_frame();
                our_times[i] = our_frame();
            }
        }

        return (median(our_times), median(raw_times));
    }

    /// <summary>
    /// Managed bytes one frame of an unchanged scene allocates, engine frame and renderer
    /// together, with an interface (a rounded panel, outlined text, a radial fill) over the
    /// boxes and a lamp among them.
    /// </summary>
    public static long allocated_per_frame()
    {
        require_display();
        using var ours = new OursSide(overlay: true);
        for (int i = 0; i < WARM_FRAMES; i++)
        {
            ours.Frame();
        }

        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < ALLOCATION_FRAMES; i++)
        {
            ours.Frame();
        }

        long after = GC.GetTotalAllocatedBytes(true);
        return (after - before) / ALLOCATION_FRAMES;
    }

    static void require_display()
    {
        if (!PhotoHost.DisplayAvailable)
        {
            throw new InvalidOperationException("the draw bench needs a display");
        }
    }

    /// <summary>Rows of little towers in front of a camera placed like the game's.</summary>
    static Vector3 box_position(int i)
    {
        int column = i % (GRID * GRID);
        int layer = i / (GRID * GRID);
        float x = (column % GRID - GRID / 2 + 0.5f) * SPACING;
        float z = 6 + column / GRID * SPACING;
        return new Vector3(x, BOX * 0.5f + layer * BOX, z);
    }

    static double median(double[] times)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>The engine's side: a scene of box objects, run a frame and drawn by our renderer in the window both sides draw into.</summary>
    sealed class OursSide : IDisposable
    {
        readonly string folder = Directory.CreateTempSubdirectory("gorvant-draw-bench-").FullName;

        public OursSide(bool overlay = false)
        {
            var host = new GameHost(new DataFolders(folder, folder), 1, WIDTH, HEIGHT);
            Mesh = MeshBuilder.BevelledBox("Box", new Vector3(BOX), BEVEL);
            var materials = tones.Select((tone, i) => new Material($"Tone {i}", tone)).ToArray();
            Poses = new Matrix4x4[BOXES];
            Tones = new int[BOXES];
            for (int i = 0; i < BOXES; i++)
            {
                var box = host.Scene.Create("Box");
                box.Transform.LocalPosition = box_position(i);
                box.Transform.LocalEulerAngles = new Vector3(0, i * 37 % 90, 0);
                var drawn = box.AddComponent<MeshRenderer>();
                drawn.Mesh = Mesh;
                drawn.Material = materials[i % materials.Length];
                Poses[i] = box.Transform.LocalToWorld;
                Tones[i] = i % materials.Length;
            }

            var eye = host.Scene.Create("Camera");
            eye.Transform.LocalPosition = new Vector3(0, 8.5f, -15);
            eye.Transform.LocalEulerAngles = new Vector3(11, 0, 0);
            var lens = eye.AddComponent<Camera>();
            lens.FieldOfView = 55;
            host.Scene.MainCamera = lens;
            Camera = lens.View(WIDTH, HEIGHT);
            Lighting = host.Scene.Lighting.Snapshot(0);
            if (overlay)
            {
                Overlay.Build(host.Scene);
            }

            Window = new PhotoHost(host, new WindowSize(WIDTH, HEIGHT), "Gorvant draw bench");
        }

        public PhotoHost Window { get; }

        public Mesh Mesh { get; }

        public Matrix4x4[] Poses { get; }

        public int[] Tones { get; }

        public CameraView Camera { get; }

        public LightingView Lighting { get; }

        /// <summary>One frame of the scene, drawn; its milliseconds to the swap and the card's finish.</summary>
        public double Frame() => Window.Frame(FRAME_SECONDS, InputFrame.Idle(WIDTH, HEIGHT)).TotalMilliseconds;

        public void Dispose()
        {
            Window.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A panel, a caption and a countdown ring on a canvas, and a lamp among the boxes.</summary>
    static class Overlay
    {
        const string CAPTION = "Wave 3 of 5";

        public static void Build(Scene scene)
        {
            var canvas = scene.Create("Interface").AddComponent<Canvas>();
            var panel = scene.Create("Panel", canvas.Transform);
            var rect = panel.AddComponent<RectTransform>();
            rect.SetAnchor(new Vector2(0, 1));
            rect.Pivot = new Vector2(0, 1);
            rect.AnchoredPosition = new Vector2(40, -30);
            rect.SizeDelta = new Vector2(320, 90);
            var image = panel.AddComponent<Image>();
            image.Color = new Color(0, 0, 0, 0.4f);
            image.CornerRadius = 16;
            var caption = panel.AddComponent<Label>();
            caption.Text = CAPTION;
            caption.FontSize = 48;
            caption.OutlineWidth = 3;

            var ring = scene.Create("Ring", canvas.Transform);
            ring.AddComponent<RectTransform>().SizeDelta = new Vector2(80);
            var fill = ring.AddComponent<Image>();
            fill.Fill = ImageFill.Radial;
            fill.FillAmount = 0.6f;
            fill.Sprite = Sprite.Solid("white", 4, 4, new Color32(255, 255, 255));

            var lamp = scene.Create("Lamp");
            lamp.Transform.LocalPosition = new Vector3(0, 3, 10);
            var light = lamp.AddComponent<PointLight>();
            light.Color = new Color(1, 0.6f, 0.3f);
            light.Range = 12;
        }
    }
}
