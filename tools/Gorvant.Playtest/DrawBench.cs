using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Gorvant.Desktop;
using Gorvant.Engine;
using Raylib_cs;
using Color = Gorvant.Engine.Color;
using Image = Gorvant.Engine.Image;
using Material = Gorvant.Engine.Material;
using Mesh = Gorvant.Engine.Mesh;

namespace Gorvant.Playtest;

/// <summary>
/// Times a frame of 2,000 lit, shadow-casting boxes drawn through the engine (scene objects, the
/// frame, the draw list and our renderer) against bare instanced drawing of the same boxes with
/// the same shaders and a shadow map of the same size, in a real 1280 × 720 window. Each frame
/// is timed from its start to the swap and a finish, so the card's work is inside the figure.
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
        using var window = new BenchWindow();
        var ours = new OursSide();
        RawBoxDrawing? raw = null;
        try
        {
            raw = new RawBoxDrawing(ours.Mesh, ours.Poses, ours.Tones, tones, ours.Camera, ours.Lighting, WIDTH, HEIGHT);
            Action our_frame = ours.Frame;
            Action raw_frame = raw.Frame;
            for (int i = 0; i < WARM_FRAMES; i++)
            {
                window.Time(our_frame);
                window.Time(raw_frame);
            }

            var our_times = new double[FRAMES];
            var raw_times = new double[FRAMES];
            for (int i = 0; i < FRAMES; i++)
            {
                if (i % 2 == 0)
                {
                    our_times[i] = window.Time(our_frame);
                    raw_times[i] = window.Time(raw_frame);
                }
                else
                {
                    raw_times[i] = window.Time(raw_frame);
                    our_times[i] = window.Time(our_frame);
                }
            }

            return (median(our_times), median(raw_times));
        }
        finally
        {
            raw?.Dispose();
            ours.Dispose();
        }
    }

    /// <summary>
    /// Managed bytes one frame of an unchanged scene allocates, engine frame and renderer
    /// together, with an interface (a rounded panel, outlined text, a radial fill) over the
    /// boxes and a lamp among them.
    /// </summary>
    public static long allocated_per_frame()
    {
        using var window = new BenchWindow();
        using var ours = new OursSide();
        ours.AddOverlay();
        Action frame = ours.Frame;
        for (int i = 0; i < WARM_FRAMES; i++)
        {
            window.Time(frame);
        }

        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < ALLOCATION_FRAMES; i++)
        {
            window.Time(frame);
        }

        long after = GC.GetTotalAllocatedBytes(true);
        return (after - before) / ALLOCATION_FRAMES;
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

    /// <summary>The window both sides draw into, and the clock round one frame of either.</summary>
    sealed class BenchWindow : IDisposable
    {
        readonly Action finish;

        public BenchWindow()
        {
            if (!NativeLog.DisplayNamed())
            {
                throw new InvalidOperationException("the draw bench needs a display");
            }

            NativeLog.Attach();
            Raylib.InitWindow(WIDTH, HEIGHT, "Gorvant draw bench");
            NativeLog.WindowOpened();
            Raylib.SetTargetFPS(0);
            finish = GlFinish.Load();
        }

        public double Time(Action frame)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            finish();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        public void Dispose() => Raylib.CloseWindow();
    }

    /// <summary>The engine's side: a scene of box objects, run a frame and drawn by our renderer.</summary>
    sealed class OursSide : IDisposable
    {
        readonly string folder = Directory.CreateTempSubdirectory("gorvant-draw-bench-").FullName;
        readonly GameHost host;
        readonly Renderer renderer = new(DisplayFont.DefaultPath);

        public OursSide()
        {
            host = new GameHost(new DataFolders(folder, folder), 1, WIDTH, HEIGHT);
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
        }

        public Mesh Mesh { get; }

        public Matrix4x4[] Poses { get; }

        public int[] Tones { get; }

        public CameraView Camera { get; }

        public LightingView Lighting { get; }

        public void AddOverlay() => Overlay.Build(host.Scene);

        public void Frame()
        {
            var list = host.Frame(FRAME_SECONDS, InputFrame.Idle(WIDTH, HEIGHT));
            Raylib.BeginDrawing();
            renderer.Render(list, WIDTH, HEIGHT);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            renderer.Dispose();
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

    /// <summary>Waits for the card to finish, so that a frame's time holds its drawing, not only its orders.</summary>
    static class GlFinish
    {
        public static unsafe Action Load()
        {
            foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            {
                if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var address))
                {
                    var call = (delegate* unmanaged<void>)address;
                    return () => call();
                }
            }

            return () => { };
        }
    }
}
