using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The meshes of the stage, built once from parameters and shared by every prop of a kind.</summary>
public static class StageMeshes
{
    static Mesh? ground;
    static Mesh? platform;
    static Mesh? flag;
    static Mesh? path;
    static Mesh? round_tree;
    static Mesh? pine_tree;
    static Mesh? rock;
    static Mesh? hill;
    static Mesh? mountain;
    static Mesh? grass_patch;
    static Mesh? fence;
    static Mesh? camp;

    /// <summary>A slab whose top is the ground plane y = 0, wide enough to meet the fog everywhere.</summary>
    public static Mesh GROUND => ground ??= new MeshBuilder()
        .AddBevelledBox(new Vector3(0, -2, 100), new Vector3(1600, 4, 1600), 0.5f, Quaternion.Identity, Palette.GRASS)
        .ToMesh("Ground");

    /// <summary>The player's platform: a stone plinth with a plank deck, sandbags at the front and a crate.</summary>
    public static Mesh PLATFORM => platform ??= build_platform();

    public static Mesh PATH => path ??= new MeshBuilder()
        .AddBevelledBox(new Vector3(0, 0.03f, 0), new Vector3(4.5f, 0.08f, 24), 0.03f, Quaternion.Identity, Palette.DIRT)
        .ToMesh("Path");

    public static Mesh ROUND_TREE => round_tree ??= new MeshBuilder()
        .AddCylinder(new Vector3(0, 1.6f, 0), 0.45f, 3.2f, Quaternion.Identity, Palette.TRUNK, 8)
        .AddSphere(new Vector3(0, 4.6f, 0), 2.4f, Palette.LEAVES, 10, 6)
        .AddSphere(new Vector3(1.2f, 3.9f, 0.4f), 1.5f, Palette.LEAVES_LIGHT, 8, 5)
        .AddSphere(new Vector3(-1.0f, 4.0f, -0.6f), 1.6f, Palette.LEAVES, 8, 5)
        .ToMesh("RoundTree");

    public static Mesh PINE_TREE => pine_tree ??= new MeshBuilder()
        .AddCylinder(new Vector3(0, 1.0f, 0), 0.35f, 2.0f, Quaternion.Identity, Palette.TRUNK, 8)
        .AddCone(new Vector3(0, 1.6f, 0), 2.2f, 3.2f, Quaternion.Identity, Palette.PINE, 10)
        .AddCone(new Vector3(0, 3.4f, 0), 1.7f, 2.8f, Quaternion.Identity, Palette.PINE, 10)
        .AddCone(new Vector3(0, 5.0f, 0), 1.2f, 2.4f, Quaternion.Identity, Palette.PINE, 10)
        .ToMesh("PineTree");

    public static Mesh ROCK => rock ??= new MeshBuilder()
        .AddBevelledBox(new Vector3(0, 0.6f, 0), new Vector3(2.4f, 1.6f, 1.8f), 0.35f, Props.turn(6, 20, 8), Palette.ROCK)
        .AddBevelledBox(new Vector3(1.3f, 0.35f, 0.6f), new Vector3(1.2f, 0.9f, 1.0f), 0.25f, Props.turn(-8, 50, 4), Palette.STONE_DARK)
        .ToMesh("Rock");

    public static Mesh HILL => hill ??= new MeshBuilder()
        .AddSphere(Vector3.Zero, 1, Palette.HILL, 20, 10)
        .ToMesh("Hill");

    public static Mesh MOUNTAIN => mountain ??= new MeshBuilder()
        .AddCone(Vector3.Zero, 1, 1, Quaternion.Identity, Palette.MOUNTAIN, 9)
        // The cap stands a little proud of the slope, so the two surfaces never fight for a pixel far away.
        .AddCone(new Vector3(0, 0.70f, 0), 0.31f, 0.31f, Quaternion.Identity, Palette.SNOW, 9)
        .ToMesh("Mountain");

    public static Mesh GRASS_PATCH => grass_patch ??= new MeshBuilder()
        .AddCylinder(new Vector3(0, 0.02f, 0), 1, 0.04f, Quaternion.Identity, Palette.GRASS_DARK, 18)
        .ToMesh("GrassPatch");

    public static Mesh FENCE => fence ??= build_fence();

    /// <summary>The player's camp behind the platform: a trodden yard, two tents, crates, drums and sandbags, all low enough to keep the platform in sight.</summary>
    public static Mesh CAMP => camp ??= build_camp();

    static Mesh build_platform()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, 0.9f, 0), new Vector3(7.5f, 1.8f, 7.5f), 0.25f, Quaternion.Identity, Palette.STONE);
        b.AddBevelledBox(new Vector3(0, 0.15f, 0), new Vector3(8.1f, 0.3f, 8.1f), 0.12f, Quaternion.Identity, Palette.STONE_DARK);
        for (int plank = 0; plank < 6; plank++)
        {
            var shade = plank % 2 == 0 ? Palette.WOOD : Color.Lerp(Palette.WOOD, Palette.WOOD_DARK, 0.3f);
            b.AddBevelledBox(new Vector3(-2.95f + plank * 1.18f, 1.92f, 0), new Vector3(1.12f, 0.25f, 6.9f), 0.06f, Quaternion.Identity, shade);
        }

        for (int bag = 0; bag < 5; bag++)
        {
            b.AddBevelledBox(new Vector3(-2.6f + bag * 1.3f, 2.3f, 3.2f), new Vector3(1.25f, 0.55f, 0.7f), 0.22f, Quaternion.Identity, Palette.SANDBAG);
        }

        for (int bag = 0; bag < 4; bag++)
        {
            b.AddBevelledBox(new Vector3(-1.95f + bag * 1.3f, 2.82f, 3.2f), new Vector3(1.25f, 0.5f, 0.7f), 0.22f, Quaternion.Identity, Color.Lerp(Palette.SANDBAG, Palette.WOOD, 0.15f));
        }

        b.AddBevelledBox(new Vector3(2.6f, 2.55f, -2.6f), new Vector3(1.3f, 1.0f, 1.3f), 0.08f, Props.yaw(12), Palette.WOOD_DARK);
        b.AddBevelledBox(new Vector3(2.6f, 2.55f, -2.6f), new Vector3(1.1f, 1.08f, 1.1f), 0.05f, Props.yaw(12), Palette.WOOD);
        return b.ToMesh("Platform");
    }

    /// <summary>The platform's flag pole, in the platform's space: a piece of its own, which the camera's moves keep clear of.</summary>
    public static Mesh FLAG => flag ??= new MeshBuilder()
        .AddCylinder(new Vector3(-3.2f, 4.0f, -3.2f), 0.09f, 4.0f, Quaternion.Identity, Palette.STONE_DARK, 8)
        .AddSphere(new Vector3(-3.2f, 6.05f, -3.2f), 0.13f, Palette.STONE_DARK, 8)
        .ToMesh("Flag");

    /// <summary>Where the cloth hangs from the pole, in the platform's space, and its size.</summary>
    public static readonly Vector3 FLAG_CLOTH_TOP = new(-3.17f, 5.9f, -3.2f);

    public static readonly Vector2 FLAG_CLOTH_SIZE = new(1.5f, 0.95f);

    static readonly Color canvas = new(0.55f, 0.58f, 0.38f);
    static readonly Color canvas_dark = new(0.44f, 0.47f, 0.30f);
    static readonly Color drum = new(0.32f, 0.44f, 0.30f);
    static readonly Color drum_band = new(0.84f, 0.72f, 0.26f);

    static Mesh build_camp()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.02f, -18), 12.5f, 0.04f, Quaternion.Identity, Color.Lerp(Palette.DIRT, Palette.GRASS_DARK, 0.6f), 24);
        b.AddBevelledBox(new Vector3(0, 0.05f, -14.5f), new Vector3(4, 0.05f, 19), 0.02f, Quaternion.Identity, Color.Lerp(Palette.DIRT, Palette.GRASS, 0.2f));

        // Tents either side of the path, their doors toward it.
        foreach (var (x, yaw) in new[] { (-7.8f, 90f), (7.8f, -90f) })
        {
            var turn = Props.yaw(yaw);
            b.AddWedge(new Vector3(x, 1.25f, -18), new Vector3(5, 2.5f, 4), turn, canvas);
            b.AddWedge(new Vector3(x, 1.2f, -18), new Vector3(5.1f, 2.3f, 3.6f), turn, canvas_dark);
            b.AddBevelledBox(new Vector3(x + MathF.Sign(-x) * 2.0f, 0.7f, -18), new Vector3(0.1f, 1.4f, 1.1f), 0.02f, Quaternion.Identity, Palette.WOOD_DARK);
        }

        // A stack of supply crates and a row of fuel drums.
        foreach (var (position, size, yaw) in new[]
        {
            (new Vector3(-5.2f, 0.6f, -9.5f), 1.2f, 8f),
            (new Vector3(-6.6f, 0.6f, -10.2f), 1.2f, -14f),
            (new Vector3(-5.8f, 1.75f, -9.9f), 1.1f, 24f),
            (new Vector3(-9.5f, 0.5f, -24), 1.0f, 4f),
        })
        {
            b.AddBevelledBox(position, new Vector3(size), 0.08f, Props.yaw(yaw), Palette.WOOD_DARK);
            b.AddBevelledBox(position, new Vector3(size * 0.86f, size * 1.04f, size * 0.86f), 0.05f, Props.yaw(yaw), Palette.WOOD);
        }

        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(5.4f + i * 1.05f, 0.7f, -10 - (i % 2) * 0.5f);
            b.AddCylinder(at, 0.48f, 1.4f, Quaternion.Identity, drum, 12);
            b.AddCylinder(at + new Vector3(0, 0.3f, 0), 0.5f, 0.12f, Quaternion.Identity, drum_band, 12);
        }

        // Low sandbag walls close the yard at the back and flank the path.
        for (int bag = 0; bag < 8; bag++)
        {
            b.AddBevelledBox(new Vector3(-5.6f + bag * 1.6f, 0.3f, -30.5f), new Vector3(1.5f, 0.6f, 0.8f), 0.25f, Props.yaw((bag % 3 - 1) * 4), Palette.SANDBAG);
        }

        foreach (float x in new[] { -3.4f, 3.4f })
        {
            for (int bag = 0; bag < 4; bag++)
            {
                b.AddBevelledBox(new Vector3(x, 0.3f, -22 + bag * 1.6f), new Vector3(0.8f, 0.6f, 1.5f), 0.25f, Props.yaw((bag % 2) * 6), Palette.SANDBAG);
            }
        }

        return b.ToMesh("Camp");
    }

    static Mesh build_fence()
    {
        var b = new MeshBuilder();
        for (int post = 0; post < 5; post++)
        {
            b.AddBevelledBox(new Vector3(post * 2.5f, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f), 0.06f, Quaternion.Identity, Palette.WOOD_DARK);
        }

        b.AddBevelledBox(new Vector3(5, 0.85f, 0), new Vector3(10.4f, 0.18f, 0.12f), 0.04f, Quaternion.Identity, Palette.WOOD);
        b.AddBevelledBox(new Vector3(5, 0.45f, 0), new Vector3(10.4f, 0.18f, 0.12f), 0.04f, Quaternion.Identity, Palette.WOOD);
        return b.ToMesh("Fence");
    }
}
