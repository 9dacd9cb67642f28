/*
 * Builds a small world and an interface in code, runs them for a moment in a real window and saves
 * the last frame, once in landscape and once in portrait. Run calls Photograph for each size,
 * which makes a new host, has BuildWorld and BuildInterface fill its scene, and then steps the
 * window. Figure assembles people from Joint and Part, while Block and Lamp furnish the
 * surroundings. On the interface side Panel and Text are the building blocks, and CoinSprite and
 * RingSprite compute their pictures pixel by pixel.
 */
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
    /// <summary>
    /// 90 frames at a sixtieth of a second put the picture 1.5 seconds in, when the figures have
    /// moved out of their starting pose.
    /// </summary>
    const int Frames = 90;
    const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Returns 1 without a display, before the folder is created, and 0 once both pictures are
    /// taken.
    /// </summary>
    public static int Run(string folder)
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
            Photograph(width, height, path);
            Console.WriteLine($"showcase: {path}");
        }

        return 0;
    }

    /// <summary>
    /// The host works in a temporary folder, which is deleted even if building or drawing throws.
    /// The window is disposed at the end of the try block, before that deletion.
    /// </summary>
    static void Photograph(int width, int height, string path)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-showcase-").FullName;
        try
        {
            var host = new GameHost(new DataFolders(data, data), 1, width, height);
            BuildWorld(host.Scene);
            BuildInterface(host.Scene);
            using var window = new PhotoHost(host, new WindowSize(width, height), "Gorvant showcase");
            for (int i = 0; i < Frames; i++)
            {
                // The path is passed with the last frame alone; the earlier 89 advance the scene
                // and save nothing.
                window.Frame(FrameSeconds, InputFrame.Idle(width, height), i == Frames - 1 ? path : null);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void BuildWorld(Scene scene)
    {
        var lighting = scene.Lighting;
        lighting.SunIntensity = 0.35f;
        lighting.AmbientIntensity = 0.45f;
        lighting.SkyTop = new Color(0.12f, 0.16f, 0.35f);
        lighting.SkyHorizon = new Color(0.55f, 0.42f, 0.45f);
        // Fog in the colour of the horizon lets distant ground fade into the sky without a visible
        // edge. The horizon must be set first, since its value is read here.
        lighting.FogColor = lighting.SkyHorizon;

        var eye = scene.Create("Camera");
        eye.Transform.LocalPosition = new Vector3(0, 3, -9);
        // Over the 11 units to the figures, 10 degrees amounts to about 1.9, so from a height of 3
        // the view centres near 1, the height of their hips.
        eye.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        scene.MainCamera = eye.AddComponent<Camera>();

        // Centred at -0.5 and 1 thick, the ground has its top at height 0, where the figures
        // stand. The wall, centred at 2 and 4 tall, rises from the same level.
        Block(scene, "Ground", new Vector3(0, -0.5f, 10), new Vector3(60, 1, 60), new Color(0.45f, 0.6f, 0.35f));
        Block(scene, "Wall", new Vector3(0, 2, 6), new Vector3(14, 4, 1), new Color(0.85f, 0.75f, 0.6f));
        // The front of the wall is at depth 5.5, so lamps at depth 5 hang just before it and light
        // it.
        Lamp(scene, new Vector3(-4, 2.5f, 5), new Color(1, 0.55f, 0.2f));
        Lamp(scene, new Vector3(4, 2.5f, 5), new Color(0.3f, 0.6f, 1));

        var walker = Figure(scene, "Walker", new Vector3(-1.6f, 0, 2), new Color(0.85f, 0.2f, 0.15f));
        walker.Transform.LocalEulerAngles = new Vector3(0, 160, 0);
        var walking = walker.AddComponent<Animator>();
        // The walk is told the same hips height of 1 that Figure gives its Hips joint; change the
        // two together.
        walking.AddState("Base Layer.walk", GaitClips.Walk(new WalkCycle { HipsHeight = 1 }));

        var stander = Figure(scene, "Stander", new Vector3(1.6f, 0, 2), new Color(0.25f, 0.45f, 0.8f));
        stander.Transform.LocalEulerAngles = new Vector3(0, 210, 0);
        var standing = stander.AddComponent<Animator>();
        standing.AddState("Base Layer.idle", GaitClips.Breathe());
    }

    /// <summary>
    /// A lamp is a small glowing block with a point light on the same object, both in one colour.
    /// </summary>
    static void Lamp(Scene scene, Vector3 at, Color color)
    {
        var bulb = Block(scene, "Lamp", at, new Vector3(0.3f), color);
        bulb.GetComponent<MeshRenderer>()!.OwnMaterial().EmissionEnabled = true;
        bulb.GetComponent<MeshRenderer>()!.OwnMaterial().Emission = color;
        // The light sits at the middle of the bulb, so a bulb that cast shadows would shut in its
        // own light.
        bulb.GetComponent<MeshRenderer>()!.CastShadows = false;
        var light = bulb.AddComponent<PointLight>();
        light.Color = color;
        light.Intensity = 2.5f;
        light.Range = 7;
    }

    /// <summary>A blocky figure with the standard joints: hips 1 up, a big head, arms and legs that hang from their joints.</summary>
    static SceneObject Figure(Scene scene, string name, Vector3 at, Color vest)
    {
        // Joints are placed relative to their parent, so turning one carries everything below it.
        // Head and arms hang from the spine, spine and legs from the hips. Heights add up along
        // the way: hips 1, spine 1.15, head 1.9. Downwards the shin joint is at 0.5, and its box
        // ends 0.055 above the ground.
        var root = scene.Create(name);
        root.Transform.LocalPosition = at;
        var skin = new Color(0.95f, 0.75f, 0.6f);
        var dark = new Color(0.2f, 0.2f, 0.25f);
        var hips = Joint(scene, "Hips", root.Transform, new Vector3(0, 1, 0));
        Part(scene, hips, new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.25f, 0.3f), dark);
        var spine = Joint(scene, "Spine", hips, new Vector3(0, 0.15f, 0));
        Part(scene, spine, new Vector3(0, 0.35f, 0), new Vector3(0.6f, 0.7f, 0.35f), vest);
        var head = Joint(scene, "Head", spine, new Vector3(0, 0.75f, 0));
        Part(scene, head, new Vector3(0, 0.3f, 0), new Vector3(0.55f), skin);
        Part(scene, head, new Vector3(0, 0.6f, 0), new Vector3(0.62f, 0.18f, 0.62f), new Color(0.3f, 0.4f, 0.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            string prefix = side < 0 ? "Left" : "Right";
            // The shoulder is 0.4 out: half the chest is 0.3 and half the arm 0.09, so the arm
            // hangs 0.01 clear of the body.
            var arm = Joint(scene, prefix + "Arm", spine, new Vector3(side * 0.4f, 0.65f, 0));
            Part(scene, arm, new Vector3(0, -0.2f, 0), new Vector3(0.18f, 0.4f, 0.18f), vest);
            // The forearm joint lies 0.4 down, exactly the length of the upper arm, so the elbow
            // is where the two boxes meet. The knee does the same at 0.5.
            var forearm = Joint(scene, prefix + "Forearm", arm, new Vector3(0, -0.4f, 0));
            Part(scene, forearm, new Vector3(0, -0.18f, 0), new Vector3(0.16f, 0.36f, 0.16f), skin);
            var leg = Joint(scene, prefix + "Leg", hips, new Vector3(side * 0.14f, 0, 0));
            Part(scene, leg, new Vector3(0, -0.25f, 0), new Vector3(0.2f, 0.5f, 0.2f), dark);
            var shin = Joint(scene, prefix + "Shin", leg, new Vector3(0, -0.5f, 0));
            Part(scene, shin, new Vector3(0, -0.22f, 0.04f), new Vector3(0.22f, 0.45f, 0.28f), new Color(0.35f, 0.25f, 0.15f));
        }

        return root;
    }

    /// <summary>
    /// Creates an empty object to turn about and leaves its scale alone, so positions further down
    /// the limb stay in plain units.
    /// </summary>
    static Transform Joint(Scene scene, string name, Transform parent, Vector3 at)
    {
        var made = scene.Create(name, parent);
        made.Transform.LocalPosition = at;
        return made.Transform;
    }

    static void Part(Scene scene, Transform joint, Vector3 at, Vector3 size, Color color)
    {
        var made = scene.Create("Part", joint);
        made.Transform.LocalPosition = at;
        var drawn = made.AddComponent<MeshRenderer>();
        // The size goes into the mesh and not into the transform's scale, which would stretch the
        // bevel unevenly on long, thin parts.
        drawn.Mesh = MeshBuilder.BevelledBox("Part", size, 0.03f);
        drawn.Material = new Material("Part", color);
    }

    /// <summary>
    /// Makes a free-standing box at the top of the scene and returns its object, so that Lamp can
    /// add a light to it.
    /// </summary>
    static SceneObject Block(Scene scene, string name, Vector3 at, Vector3 size, Color color)
    {
        var made = scene.Create(name);
        made.Transform.LocalPosition = at;
        var drawn = made.AddComponent<MeshRenderer>();
        drawn.Mesh = MeshBuilder.BevelledBox(name, size, 0.05f);
        drawn.Material = new Material(name, color);
        return made;
    }

    static void BuildInterface(Scene scene)
    {
        var canvas = scene.Create("Interface").AddComponent<Canvas>();
        // Sizes below are in units of a 1280 by 720 screen. The portrait window has 0.42 of that
        // width and 1.33 of that height, and a match of 0.5 weighs the two equally.
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;

        // The coin counter, top left.
        var counter = Panel(scene, canvas.Transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -24), new Vector2(260, 72), new Color(0, 0, 0, 0.45f), 18);
        // The sprite is registered under the name that the tag in the next line looks up, so it
        // has to be added first.
        scene.Host.Resources.Add("coin", CoinSprite(48));
        Text(scene, counter, "<sprite name=\"coin\"> 12,480 <size=60%>coins</size>", 40, TextAlignment.Center, Color.White);

        // The pause button, top right: a darker lower lip under the face.
        var lip = Panel(scene, canvas.Transform, Vector2.One, Vector2.One, new Vector2(-24, -30), new Vector2(96, 90), Color.FromHex("1f3f9a"), 22);
        // The face is 82 tall on a lip of 90 and shares its top edge, so 8 units of the darker lip
        // show beneath it.
        var face = Panel(scene, lip, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(96, 82), Color.FromHex("004BFF"), 22);
        Text(scene, face, "II", 48, TextAlignment.Center, Color.White);

        // The level title in the middle, faded by its group.
        var title = scene.Create("Title", canvas.Transform);
        var titleRect = title.AddComponent<RectTransform>();
        titleRect.SetAnchor(new Vector2(0.5f, 0.62f));
        titleRect.SizeDelta = new Vector2(600, 110);
        title.AddComponent<CanvasGroup>().Alpha = 0.9f;
        Text(scene, title.Transform, "Mission 3", 84, TextAlignment.Center, Color.White);

        // A countdown ring and an ammunition bar at the bottom.
        var ringBack = Panel(scene, canvas.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-140, 40), new Vector2(110, 110), new Color(0, 0, 0, 0.35f), 55);
        var ring = scene.Create("Ring", ringBack);
        // The inset of 8 leaves the ring 94 wide on its backing of 110, whose corner radius of 55
        // makes that a full circle.
        ring.AddComponent<RectTransform>().Stretch(8);
        var fill = ring.AddComponent<Image>();
        fill.Sprite = RingSprite(64, 0.72f);
        fill.Color = Color.FromHex("fbda00ff");
        fill.Fill = ImageFill.Radial;
        fill.FillAmount = 0.7f;

        var barBack = Panel(scene, canvas.Transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(90, 70), new Vector2(300, 44), new Color(0, 0, 0, 0.45f), 12);
        var bar = scene.Create("Bar", barBack);
        bar.AddComponent<RectTransform>().Stretch(6);
        var barFill = bar.AddComponent<Image>();
        barFill.Color = Color.FromHex("ff6a3d");
        barFill.Fill = ImageFill.Horizontal;
        // The fill and the words are set separately; 0.6 is the 6/10 written over the bar.
        barFill.FillAmount = 0.6f;
        Text(scene, barBack, "AMMO 6/10", 26, TextAlignment.Center, Color.White);

        // A list clipped by its mask: the rows run past its bottom edge.
        var list = Panel(scene, canvas.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(220, 170), new Color(0, 0, 0, 0.35f), 14);
        list.SceneObject.AddComponent<RectMask>();
        for (int i = 0; i < 5; i++)
        {
            // The tops of the rows lie 10, 58, 106, 154 and 202 down a list 170 tall. The fourth
            // row, 40 tall, is therefore cut by the mask, and the fifth is hidden entirely.
            var row = Panel(scene, list, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10 - i * 48), new Vector2(200, 40), Color.FromHex(i % 2 == 0 ? "ff6a3d" : "004BFF"), 10);
            Text(scene, row, $"Skin {i + 1}", 26, TextAlignment.Left, Color.White);
        }
    }

    /// <summary>A gold disc with a darker rim.</summary>
    static Sprite CoinSprite(int size)
    {
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the middle of the pixel, 0 is the centre of the coin and 1 its
                // edge; the corners come out above 1.
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                // The bracket turns the distance to the edge back into pixels, so alpha falls to 0
                // over the last one. At size 48, a distance of 0.98 gives 0.02 * 24 = 0.48, an
                // alpha of about 122; beyond 1 the clamp gives 0.
                byte alpha = (byte)(Math.Clamp((1 - distance) * size / 2, 0, 1) * 255);
                pixels[y * size + x] = distance > 0.78f ? new Color32(200, 130, 0, alpha) : new Color32(255, 210, 40, alpha);
            }
        }

        return new Sprite("coin", size, size, pixels);
    }

    /// <summary>A white ring, its hole a share of its width, with softened edges.</summary>
    static Sprite RingSprite(int size, float hole)
    {
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                // The first factor fades the outer edge and the second the hole, each over one
                // pixel. At size 64 with a hole of 0.72 the band starts about 23 pixels from the
                // centre and ends at 32. The pixels are white, so the image's own colour tints
                // them.
                float inside = Math.Clamp((1 - distance) * size / 2, 0, 1) * Math.Clamp((distance - hole) * size / 2, 0, 1);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(inside * 255));
            }
        }

        return new Sprite("ring", size, size, pixels);
    }

    /// <summary>
    /// The position is the offset of the pivot from the anchor. With both at the top left corner,
    /// 24 and -24 put the panel's own corner 24 in and 24 down. The returned transform serves as
    /// the parent for what goes inside.
    /// </summary>
    static Transform Panel(Scene scene, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color color, float radius)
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

    static void Text(Scene scene, Transform parent, string words, float size, TextAlignment alignment, Color color)
    {
        var made = scene.Create("Text", parent);
        // The label covers its whole parent, so the alignment alone decides where in it the words
        // stand.
        made.AddComponent<RectTransform>().Stretch();
        var label = made.AddComponent<Label>();
        label.Text = words;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.OutlineWidth = 4;
    }
}
