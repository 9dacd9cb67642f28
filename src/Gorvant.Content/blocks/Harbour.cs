using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>
/// The harbour's pieces: the basin's water, scenery drawn over the street with a glint of sun and
/// nothing solid in it (what falls in sinks to the bottom), and the stone quay at its far side,
/// solid ground that never breaks, like a hill's terrace.
/// </summary>
public static class Harbour
{
    public const string WATER = "HarbourWater";
    public const string QUAY = "HarbourQuay";

    /// <summary>The basin's water surface: this wide and deep, its top this high over the street.</summary>
    public static readonly Vector3 WATER_SIZE = new(160, 0.1f, 50);

    public const float WATER_LEVEL = 0.7f;

    public static readonly Vector3 QUAY_SIZE = new(90, 2.2f, 14);

    static readonly Material water_look = new("Harbour water", Color.White) { Gloss = 0.8f };
    static readonly Material quay_look = new("Quay", Color.White);

    public static SceneObject water()
    {
        var root = new SceneObject(WATER);
        root.AddComponent(new LevelMarker { prefab_name = WATER });
        var deep = Color.FromHex("2F7FA8");
        var shallow = Color.FromHex("3E8DB5");
        var b = new MeshBuilder().AddBox(new Vector3(0, WATER_LEVEL - WATER_SIZE.Y / 2, 0), WATER_SIZE, Quaternion.Identity, deep);

        // Long low swells of a lighter blue, so that the surface reads as water rather than paint.
        for (int i = 0; i < 14; i++)
        {
            float z = -WATER_SIZE.Z / 2 + 3 + i * 3.3f + (i % 2) * 0.9f;
            float x = ((i * 37) % 11 - 5) * 6;
            b.AddBox(new Vector3(x, WATER_LEVEL + 0.01f, z), new Vector3(18 + (i * 13) % 14, 0.02f, 0.25f), Quaternion.Identity, shallow);
        }

        root.AddComponent(new MeshRenderer { Mesh = b.ToMesh(WATER), Material = water_look, CastShadows = false });
        return root;
    }

    public static SceneObject quay()
    {
        var root = new SceneObject(QUAY);
        root.AddComponent(new SFragile2Authoring { prefab_name = QUAY });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 100, Motion = BodyMotion.Kinematic });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, QUAY_SIZE);
        var stone = Color.FromHex("9A9489");
        var kerb = Color.FromHex("C9C2B4");
        var b = new MeshBuilder()
            .AddBevelledBox(Vector3.Zero, QUAY_SIZE - new Vector3(0, 0.1f, 0), 0.15f, Quaternion.Identity, stone)
            .AddBevelledBox(new Vector3(0, QUAY_SIZE.Y / 2, -QUAY_SIZE.Z / 2 + 0.5f), new Vector3(QUAY_SIZE.X, 0.25f, 1), 0.08f, Quaternion.Identity, kerb);

        // Mooring posts along the edge.
        for (int i = 0; i < 9; i++)
        {
            b.AddCylinder(new Vector3(-40 + i * 10, QUAY_SIZE.Y / 2 + 0.4f, -QUAY_SIZE.Z / 2 + 0.6f), 0.22f, 0.7f, Quaternion.Identity, Color.FromHex("3B3F46"), 10);
        }

        root.AddComponent(new MeshRenderer { Mesh = b.ToMesh(QUAY), Material = quay_look });
        return root;
    }
}
