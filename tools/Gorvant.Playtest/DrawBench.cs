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
    public const int Boxes = 2000;
    public const int Width = 1280;
    public const int Height = 720;
    public const int WarmFrames = 40;
    public const int Frames = 300;

    /// <summary>Frames counted for the allocation figure, after the warm-up frames.</summary>
    public const int AllocationFrames = 300;

    const float FrameSeconds = 1f / 60f;
    const int Grid = 20;
    const int Layers = Boxes / (Grid * Grid);
    const float Spacing = 3;
    const float Box = 1;
    const float Bevel = 0.06f;

    static readonly Color[] tones =
    [
        new(0.86f, 0.42f, 0.32f),
        new(0.93f, 0.80f, 0.45f),
        new(0.45f, 0.62f, 0.86f),
        new(0.72f, 0.72f, 0.70f),
    ];

    /// <summary>Median milliseconds per frame of each, the two taking turns to go first.</summary>
    public static (double ours_ms, double raw_ms) Run()
    {
        RequireDisplay();
        using var ours = new OursSide();
        using var raw = new RawBoxDrawing(ours.Mesh, ours.Poses, ours.Tones, tones, ours.Camera, ours.Lighting, Width, Height);
        Func<double> ourFrame = ours.Frame;
        Action rawDrawing = raw.Frame;
        double RawFrame() => ours.Window.Time(rawDrawing);
        for (int i = 0; i < WarmFrames; i++)
        {
            ourFrame();
            RawFrame();
        }

        var ourTimes = new double[Frames];
        var rawTimes = new double[Frames];
        for (int i = 0; i < Frames; i++)
        {
            if (i % 2 == 0)
            {
                ourTimes[i] = ourFrame();
                rawTimes[i] = RawFrame();
            }
            else
            {
                rawTimes[i] = RawFrame();
                ourTimes[i] = ourFrame();
            }
        }

        return (Median(ourTimes), Median(rawTimes));
    }

    /// <summary>
    /// Managed bytes one frame of an unchanged scene allocates, engine frame and renderer
    /// together, with an interface (a rounded panel, outlined text, a radial fill) over the
    /// boxes and a lamp among them.
    /// </summary>
    public static long AllocatedPerFrame()
    {
        RequireDisplay();
        using var ours = new OursSide(overlay: true);
        for (int i = 0; i < WarmFrames; i++)
        {
            ours.Frame();
        }

        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < AllocationFrames; i++)
        {
            ours.Frame();
        }

        long after = GC.GetTotalAllocatedBytes(true);
        return (after - before) / AllocationFrames;
    }

    static void RequireDisplay()
    {
        if (!PhotoHost.DisplayAvailable)
        {
            throw new InvalidOperationException("the draw bench needs a display");
        }
    }

    /// <summary>Rows of little towers in front of a camera placed like the game's.</summary>
    static Vector3 BoxPosition(int i)
    {
        int column = i % (Grid * Grid);
        int layer = i / (Grid * Grid);
        float x = (column % Grid - Grid / 2 + 0.5f) * Spacing;
        float z = 6 + column / Grid * Spacing;
        return new Vector3(x, Box * 0.5f + layer * Box, z);
    }

    static double Median(double[] times)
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
            var host = new GameHost(new DataFolders(folder, folder), 1, Width, Height);
            Mesh = MeshBuilder.BevelledBox("Box", new Vector3(Box), Bevel);
            var materials = tones.Select((tone, i) => new Material($"Tone {i}", tone)).ToArray();
            Poses = new Matrix4x4[Boxes];
            Tones = new int[Boxes];
            for (int i = 0; i < Boxes; i++)
            {
                var box = host.Scene.Create("Box");
                box.Transform.LocalPosition = BoxPosition(i);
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
            Camera = lens.View(Width, Height);
            Lighting = host.Scene.Lighting.Snapshot(0);
            if (overlay)
            {
                Overlay.Build(host.Scene);
            }

            Window = new PhotoHost(host, new WindowSize(Width, Height), "Gorvant draw bench");
        }

        public PhotoHost Window { get; }

        public Mesh Mesh { get; }

        public Matrix4x4[] Poses { get; }

        public int[] Tones { get; }

        public CameraView Camera { get; }

        public LightingView Lighting { get; }

        /// <summary>One frame of the scene, drawn; its milliseconds to the swap and the card's finish.</summary>
        public double Frame() => Window.Frame(FrameSeconds, InputFrame.Idle(Width, Height)).TotalMilliseconds;

        public void Dispose()
        {
            Window.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A panel, a caption and a countdown ring on a canvas, and a lamp among the boxes.</summary>
    static class Overlay
    {
        const string Caption = "Wave 3 of 5";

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
            caption.Text = Caption;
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
