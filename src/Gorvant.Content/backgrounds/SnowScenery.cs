/*
 * Builds a seeded, repeatable winter backdrop out of generated meshes. The entry point lays the
 * ground slab, then passes one random source through forest, cabins and drifts in turn; the
 * mountains come last and draw nothing from it. Because that source is shared, adding, removing or
 * reordering a draw moves everything placed after it. Meshes are made on first use and kept in
 * static fields, so later builds reuse them and vary only position, turn and scale.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// A snowfield: snow underfoot, snowy pines and drifts down both sides of the corridor, a few
/// log cabins among them, icy rocks at the edges and white mountains far ahead.
/// </summary>
public static class SnowScenery
{
    const int SCATTER_SEED = 4131;

    /// <summary>
    /// The snow lies over the stage's grass patches and the camp's turf (0.04 high) but under the
    /// trodden paths (0.07), so that the field is white and the ways to it stay bare.
    /// </summary>
    const float SNOW_DEPTH = 0.055f;

    static readonly Color SNOW = new(0.93f, 0.95f, 0.99f);
    static readonly Color SNOW_SHADE = new(0.82f, 0.87f, 0.95f);
    static readonly Color ICE = new(0.70f, 0.84f, 0.93f);
    static readonly Color PINE_DARK = new(0.16f, 0.38f, 0.30f);
    static readonly Color LOG = new(0.50f, 0.33f, 0.20f);

    static Mesh? snowy_pine;
    static Mesh? drift;
    static Mesh? cabin;
    static Mesh? ice_rock;
    static Mesh? ground;

    public static Mesh SNOWY_PINE => snowy_pine ??= build_pine();

    public static void build(SceneObject root)
    {
        var scatter = new Random(SCATTER_SEED);
        // Centred at half its depth, the slab runs from y 0 up to SNOW_DEPTH; in z it covers -300
        // to 700, which takes in the mountain centres at 620 and 690.
        Dormant.prop(root, "Snow", ground ??= new MeshBuilder()
            .AddBox(new Vector3(0, SNOW_DEPTH / 2, 200), new Vector3(900, SNOW_DEPTH, 1000), Quaternion.Identity, SNOW)
            .ToMesh("SnowGround"), Props.PAINTED, Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
        add_forest(Dormant.node(root, "Forest", default), scatter);
        add_cabins(Dormant.node(root, "Cabins", default), scatter);
        add_drifts(Dormant.node(root, "Drifts", default), scatter);
        add_mountains(Dormant.node(root, "Mountains", default));
    }

    static Mesh build_pine()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 1.0f, 0), 0.35f, 2.0f, Quaternion.Identity, Palette.TRUNK, 8);
        float[] bases = [1.4f, 3.2f, 4.9f];
        float[] radii = [2.4f, 1.9f, 1.3f];
        for (int i = 0; i < 3; i++)
        {
            // The tiers shrink and overlap: the lowest is 2.8 high and ends at 4.2, above the next
            // base at 3.2.
            b.AddCone(new Vector3(0, bases[i], 0), radii[i], 2.8f - i * 0.3f, Quaternion.Identity, PINE_DARK, 10);
            // Each cap must stay slightly outside its green cone or the snow vanishes inside it.
            // For the lowest tier the green radius 1.25 up is about 1.33 against the cap's 1.39,
            // and the cap's tip reaches 2.87 against 2.8.
            b.AddCone(new Vector3(0, bases[i] + 1.25f - i * 0.12f, 0), radii[i] * 0.58f, (2.8f - i * 0.3f) * 0.58f, Quaternion.Identity, SNOW, 10);
        }

        return b.ToMesh("SnowyPine");
    }

    static void add_forest(SceneObject parent, Random scatter)
    {
        // The step of 2 visits just -1 and 1, the two sides of the corridor.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 4; row++)
            {
                for (int i = 0; i < 15; i++)
                {
                    // Rows are 12 apart and the jitter is 0 to 7, so rows never mix: row 0 lies 10
                    // to 17 beyond the half width, row 1 22 to 29.
                    var at = new Vector3(side * (PlayArea.HALF_WIDTH + 10 + row * 12 + scatter.Next(8)), 0, -40 + i * 21 + scatter.Next(10));
                    Dormant.prop(parent, "Pine", SNOWY_PINE, Props.PAINTED, at, new Vector3(0, scatter.Next(360), 0), 0.9f + scatter.Next(60) / 100f);
                }
            }
        }

        for (int i = 0; i < 26; i++)
        {
            // A belt of larger pines crosses the far end from x -210 to 220; a step of 17 with
            // jitter 0 to 5 keeps neighbours at least 12 apart in x.
            var at = new Vector3(-210 + i * 17 + scatter.Next(6), 0, PlayArea.FAR + 40 + scatter.Next(30));
            Dormant.prop(parent, "Pine", SNOWY_PINE, Props.PAINTED, at, new Vector3(0, scatter.Next(360), 0), 1.3f + scatter.Next(50) / 100f);
        }
    }

    static void add_cabins(SceneObject parent, Random scatter)
    {
        cabin ??= build_cabin();
        var spots = new Vector3[] { new(-48, 0, 40), new(50, 0, 110), new(-52, 0, 170), new(47, 0, 15) };
        foreach (var at in spots)
        {
            // Cabins on opposite sides turn opposite ways, each off true by -10 to 9 degrees.
            Dormant.prop(parent, "Cabin", cabin, Props.PAINTED, at, new Vector3(0, at.X < 0 ? 90 : -90, 0) + new Vector3(0, scatter.Next(20) - 10, 0));
        }

        // Both boxes share one turn, so the snow lies parallel to the ice's top. Before turning,
        // the ice ends at 1.4 and the snow spans 1.2 to 1.5, sunk in without a gap.
        ice_rock ??= new MeshBuilder()
            .AddBevelledBox(new Vector3(0, 0.6f, 0), new Vector3(2.4f, 1.6f, 1.8f), 0.35f, Props.turn(6, 20, 8), ICE)
            .AddBevelledBox(new Vector3(0, 1.35f, 0), new Vector3(2.0f, 0.3f, 1.5f), 0.12f, Props.turn(6, 20, 8), SNOW)
            .ToMesh("IceRock");
        for (int i = 0; i < 14; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            var at = new Vector3(side * (PlayArea.HALF_WIDTH + 3 + scatter.Next(8)), 0, -15 + i * 16 + scatter.Next(8));
            Dormant.prop(parent, "IceRock", ice_rock, Props.PAINTED, at, new Vector3(0, scatter.Next(360), 0), 0.9f + scatter.Next(80) / 100f);
        }
    }

    static Mesh build_cabin()
    {
        var b = new MeshBuilder();
        // Logs 0.6 thick rise by 0.55, so each overlaps the one below. The end walls sit 0.28
        // higher, about half a step, which interlocks the corners.
        for (int log = 0; log < 7; log++)
        {
            var shade = log % 2 == 0 ? LOG : Color.Lerp(LOG, Color.Black, 0.15f);
            b.AddCylinder(new Vector3(0, 0.3f + log * 0.55f, -2.5f), 0.3f, 8.6f, Dormant.ALONG_X, shade, 8);
            b.AddCylinder(new Vector3(0, 0.3f + log * 0.55f, 2.5f), 0.3f, 8.6f, Dormant.ALONG_X, shade, 8);
            b.AddCylinder(new Vector3(-4, 0.58f + log * 0.55f, 0), 0.3f, 5.6f, Dormant.ALONG_Z, shade, 8);
            b.AddCylinder(new Vector3(4, 0.58f + log * 0.55f, 0), 0.3f, 5.6f, Dormant.ALONG_Z, shade, 8);
        }

        b.AddWedge(new Vector3(0, 5.2f, 0), new Vector3(9.4f, 2.6f, 6.6f), Quaternion.Identity, SNOW);
        // The front logs reach z -2.8 and the door spans -2.95 to -2.75, so it stands proud of
        // them yet stays embedded.
        b.AddBevelledBox(new Vector3(0, 1.4f, -2.85f), new Vector3(1.4f, 2.6f, 0.2f), 0.05f, Quaternion.Identity, Palette.WOOD_DARK);
        b.AddBevelledBox(new Vector3(2.3f, 2.3f, -2.85f), new Vector3(1.3f, 1.1f, 0.2f), 0.05f, Quaternion.Identity, new Color(1.0f, 0.84f, 0.5f));
        b.AddBevelledBox(new Vector3(2.5f, 6.2f, 1.2f), new Vector3(0.9f, 2.2f, 0.9f), 0.1f, Quaternion.Identity, Palette.STONE_DARK);
        return b.ToMesh("Cabin");
    }

    static void add_drifts(SceneObject parent, Random scatter)
    {
        drift ??= new MeshBuilder().AddSphere(Vector3.Zero, 1, SNOW_SHADE, 16, 8).ToMesh("Drift");
        for (int i = 0; i < 18; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            // The centre lies 1.2 below ground; with the vertical radius of 2.2 to 3.1 set below,
            // 1.0 to 1.9 shows.
            var at = new Vector3(side * (PlayArea.HALF_WIDTH + 10 + scatter.Next(30)), -1.2f, -30 + i * 17 + scatter.Next(10));
            var heap = Dormant.prop(parent, "Drift", drift, Props.PAINTED, at, new Vector3(0, scatter.Next(360), 0));
            heap.Transform.LocalScale = new Vector3(6 + scatter.Next(5), 2.2f + scatter.Next(10) / 10f, 4 + scatter.Next(4));
            heap.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        // These reuse the unit sphere, so sizes are radii: the first hill peaks at -28 + 70 = 42.
        var hills = new (Vector3 at, Vector3 size)[]
        {
            (new Vector3(-170, -28, 340), new Vector3(130, 70, 85)),
            (new Vector3(30, -40, 410), new Vector3(170, 80, 90)),
            (new Vector3(210, -30, 330), new Vector3(120, 70, 80)),
        };
        foreach (var (at, size) in hills)
        {
            var hill = Dormant.prop(parent, "SnowHill", drift, Props.PAINTED, at);
            hill.Transform.LocalScale = size;
            hill.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void add_mountains(SceneObject parent)
    {
        for (int i = 0; i < 8; i++)
        {
            // The remainder runs 0, 3, 1, 4, 2 and repeats, giving uneven heights from 180 to 324
            // without a random draw.
            float height = 180 + (i * 53 % 5) * 36;
            var at = new Vector3(-500 + i * 140, -5, 620 + (i % 2) * 70);
            var mountain = Dormant.prop(parent, "Mountain", StageMeshes.MOUNTAIN, Props.PAINTED, at, new Vector3(0, i * 50, 0));
            mountain.Transform.LocalScale = new Vector3(height * 0.85f, height, height * 0.85f);
            mountain.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }
}
