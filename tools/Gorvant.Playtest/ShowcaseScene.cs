using System.Numerics;
using Gorvant.Desktop;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// A small scene for looking at the engine's pieces in a real window: two jointed figures, one
/// walking and one breathing, lamps in the dusk beside them, and an interface laid out by
/// anchors. Photographed at a landscape and a portrait window size.
/// </summary>
public static class ShowcaseScene
{
    const int FRAMES = 90;
    const float FRAME_SECONDS = 1f / 60f;

    public static int run(string folder)
    {
        if (!PhotoHost.DisplayAvailable)
        {
            Console.Error.WriteLine("the showcase needs a display");
            return 1;
        }

        Directory.CreateDirectory(folder);
        foreach (var (width, height) in new[] { (1280, 720), (540, 960) })
        {
            var path = Path.Combine(folder, $"showcase-{width}x{height}.png");
            photograph(width, height, path);
            Console.WriteLine($"showcase: {path}");
        }

        return 0;
    }

    static void photograph(int width, int height, string path)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-showcase-").FullName;
        try
        {
            var host = new GameHost(new DataFolders(data, data), 1, width, height);
            build_world(host.Scene);
            build_interface(host.Scene);
            using var window = new PhotoHost(host, new WindowSize(width, height), "Gorvant showcase");
            for (int i = 0; i < FRAMES; i++)
            {
                window.Frame(FRAME_SECONDS, InputFrame.Idle(width, height), i == FRAMES - 1 ? path : null);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void build_world(Scene scene)
    {
        var lighting = scene.Lighting;
        lighting.SunIntensity = 0.35f;
        lighting.AmbientIntensity = 0.45f;
        lighting.SkyTop = new Color(0.12f, 0.16f, 0.35f);
        lighting.SkyHorizon = new Color(0.55f, 0.42f, 0.45f);
        lighting.FogColor = lighting.SkyHorizon;

        var eye = scene.Create("Camera");
        eye.Transform.LocalPosition = new Vector3(0, 3, -9);
        eye.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        scene.MainCamera = eye.AddComponent<Camera>();

        block(scene, "Ground", new Vector3(0, -0.5f, 10), new Vector3(60, 1, 60), new Color(0.45f, 0.6f, 0.35f));
        block(scene, "Wall", new Vector3(0, 2, 6), new Vector3(14, 4, 1), new Color(0.85f, 0.75f, 0.6f));
        lamp(scene, new Vector3(-4, 2.5f, 5), new Color(1, 0.55f, 0.2f));
        lamp(scene, new Vector3(4, 2.5f, 5), new Color(0.3f, 0.6f, 1));

        var walker = figure(scene, "Walker", new Vector3(-1.6f, 0, 2), new Color(0.85f, 0.2f, 0.15f));
        walker.Transform.LocalEulerAngles = new Vector3(0, 160, 0);
        var walking = walker.AddComponent<Animator>();
        walking.AddState("Base Layer.walk", GaitClips.Walk(new WalkCycle { HipsHeight = 1 }));

        var stander = figure(scene, "Stander", new Vector3(1.6f, 0, 2), new Color(0.25f, 0.45f, 0.8f));
        stander.Transform.LocalEulerAngles = new Vector3(0, 210, 0);
        var standing = stander.AddComponent<Animator>();
        standing.AddState("Base Layer.idle", GaitClips.Breathe());
    }

    static void lamp(Scene scene, Vector3 at, Color color)
    {
        var bulb = block(scene, "Lamp", at, new Vector3(0.3f), color);
        bulb.GetComponent<MeshRenderer>()!.OwnMaterial().EmissionEnabled = true;
        bulb.GetComponent<MeshRenderer>()!.OwnMaterial().Emission = color;
        bulb.GetComponent<MeshRenderer>()!.CastShadows = false;
        var light = bulb.AddComponent<PointLight>();
        light.Color = color;
        light.Intensity = 2.5f;
        light.Range = 7;
    }

    /// <summary>A blocky figure with the standard joints: hips 1 up, a big head, arms and legs that hang from their joints.</summary>
    static SceneObject figure(Scene scene, string name, Vector3 at, Color vest)
    {
        var root = scene.Create(name);
        root.Transform.LocalPosition = at;
        var skin = new Color(0.95f, 0.75f, 0.6f);
        var dark = new Color(0.2f, 0.2f, 0.25f);
        var hips = joint(scene, "Hips", root.Transform, new Vector3(0, 1, 0));
        part(scene, hips, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.25f, 0.3f), dark);
        var spine = joint(scene, "Spine", hips, new Vector3(0, 0.15f, 0));
        part(scene, spine, new Vector3(0, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.35f), vest);
        var head = joint(scene, "Head", spine, new Vector3(0, 0.75f, 0));
        part(scene, head, new Vector3(0, 0.3f, 0), new Vector3(0.55f), skin);
        part(scene, head, new Vector3(0, 0.6f, 0), new Vector3(0.62f, 0.18f, 0.62f), new Color(0.3f, 0.4f, 0.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            string prefix = side < 0 ? "Left" : "Right";
            var arm = joint(scene, prefix + "Arm", spine, new Vector3(side * 0.4f, 0.65f, 0));
            part(scene, arm, new Vector3(0, -0.2f, 0), new Vector3(0.18f, 0.4f, 0.18f), vest);
            var forearm = joint(scene, prefix + "Forearm", arm, new Vector3(0, -0.4f, 0));
            part(scene, forearm, new Vector3(0, -0.18f, 0), new Vector3(0.16f, 0.36f, 0.16f), skin);
            var leg = joint(scene, prefix + "Leg", hips, new Vector3(side * 0.14f, 0, 0));
            part(scene, leg, new Vector3(0, -0.25f, 0), new Vector3(0.2f, 0.5f, 0.2f), dark);
            var shin = joint(scene, prefix + "Shin", leg, new Vector3(0, -0.5f, 0));
            part(scene, shin, new Vector3(0, -0.22f, 0.04f), new Vector3(0.22f, 0.45f, 0.28f), new Color(0.35f, 0.25f, 0.15f));
        }

        return root;
    }

    static Transform joint(Scene scene, string name, Transform parent, Vector3 at)
    {
        var made = scene.Create(name, parent);
        made.Transform.LocalPosition = at;
        return made.Transform;
    }

    static void part(Scene scene, Transform joint, Vector3 at, Vector3 size, Color color)
    {
        var made = scene.Create("Part", joint);
        made.Transform.LocalPosition = at;
        var drawn = made.AddComponent<MeshRenderer>();
        drawn.Mesh = MeshBuilder.BevelledBox("Part", size, 0.03f);
        drawn.Material = new Material("Part", color);
    }

    static SceneObject block(Scene scene, string name, Vector3 at, Vector3 size, Color color)
    {
        var made = scene.Create(name);
        made.Transform.LocalPosition = at;
        var drawn = made.AddComponent<MeshRenderer>();
        drawn.Mesh = MeshBuilder.BevelledBox(name, size, 0.05f);
        drawn.Material = new Material(name, color);
        return made;
    }

    static void build_interface(Scene scene)
    {
        var canvas = scene.Create("Interface").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;

        // The coin counter, top left.
        var counter = panel(scene, canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -24), new Vector2(260, 72), new Color(0, 0, 0, 0.45f), 18);
        scene.Host.Resources.Add("coin", coin_sprite(48));
        text(scene, counter, "<sprite name=\"coin\"> 12,480 <size=60%>coins</size>", 40, TextAlignment.Center, Color.White);

        // The pause button, top right: a darker lower lip under the face.
        var lip = panel(scene, canvas.Transform, Vector2.One, Vector2.One, new Vector2(-24, -30), new Vector2(96, 90), Color.FromHex("1f3f9a"), 22);
        var face = panel(scene, lip, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(96, 82), Color.FromHex("004BFF"), 22);
        text(scene, face, "II", 48, TextAlignment.Center, Color.White);

        // The level title in the middle, faded by its group.
        var title = scene.Create("Title", canvas.Transform);
        var title_rect = title.AddComponent<RectTransform>();
        title_rect.SetAnchor(new Vector2(0.5f, 0.62f));
        title_rect.SizeDelta = new Vector2(600, 110);
        title.AddComponent<CanvasGroup>().Alpha = 0.9f;
        text(scene, title.Transform, "Mission 3", 84, TextAlignment.Center, Color.White);

        // A countdown ring and an ammunition bar at the bottom.
        var ring_back = panel(scene, canvas.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-140, 40), new Vector2(110, 110), new Color(0, 0, 0, 0.35f), 55);
        var ring = scene.Create("Ring", ring_back);
        ring.AddComponent<RectTransform>().Stretch(8);
        var fill = ring.AddComponent<Image>();
        fill.Sprite = ring_sprite(64, 0.72f);
        fill.Color = Color.FromHex("fbda00ff");
        fill.Fill = ImageFill.Radial;
        fill.FillAmount = 0.7f;

        var bar_back = panel(scene, canvas.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(90, 70), new Vector2(300, 44), new Color(0, 0, 0, 0.45f), 12);
        var bar = scene.Create("Bar", bar_back);
        bar.AddComponent<RectTransform>().Stretch(6);
        var bar_fill = bar.AddComponent<Image>();
        bar_fill.Color = Color.FromHex("ff6a3d");
        bar_fill.Fill = ImageFill.Horizontal;
        bar_fill.FillAmount = 0.6f;
        text(scene, bar_back, "AMMO 6/10", 26, TextAlignment.Center, Color.White);

        // A list clipped by its mask: the rows run past its bottom edge.
        var list = panel(scene, canvas.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(220, 170), new Color(0, 0, 0, 0.35f), 14);
        list.SceneObject.AddComponent<RectMask>();
        for (int i = 0; i < 5; i++)
        {
            var row = panel(scene, list, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10 - i * 48), new Vector2(200, 40), Color.FromHex(i % 2 == 0 ? "ff6a3d" : "004BFF"), 10);
            text(scene, row, $"Skin {i + 1}", 26, TextAlignment.Left, Color.White);
        }
    }

    /// <summary>A gold disc with a darker rim.</summary>
    static Sprite coin_sprite(int size)
    {
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                byte alpha = (byte)(Math.Clamp((1 - distance) * size / 2, 0, 1) * 255);
                pixels[y * size + x] = distance > 0.78f ? new Color32(200, 130, 0, alpha) : new Color32(255, 210, 40, alpha);
            }
        }

        return new Sprite("coin", size, size, pixels);
    }

    /// <summary>A white ring, its hole a share of its width, with softened edges.</summary>
    static Sprite ring_sprite(int size, float hole)
    {
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                float inside = Math.Clamp((1 - distance) * size / 2, 0, 1) * Math.Clamp((distance - hole) * size / 2, 0, 1);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(inside * 255));
            }
        }

        return new Sprite("ring", size, size, pixels);
    }

    static Transform panel(Scene scene, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color, float radius)
    {
        var made = scene.Create("Panel", parent);
        var rect = made.AddComponent<RectTransform>();
        rect.SetAnchor(anchor);
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = made.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return made.Transform;
    }

    static void text(Scene scene, Transform parent, string words, float size, TextAlignment alignment, Color color)
    {
        var made = scene.Create("Text", parent);
        made.AddComponent<RectTransform>().Stretch();
        var label = made.AddComponent<Label>();
        label.Text = words;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.OutlineWidth = 4;
    }
}
