using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;

namespace Gorvant.Content;

/// <summary>
/// A stepped grassy hill built of three terraces. Each is a block a level records as kinematic,
/// so the hill is solid ground for what falls on it, stays when a level is generated, and never
/// breaks. Stack them centred: base, middle, top.
/// </summary>
public static class Hill
{
    public const float TERRACE_HEIGHT = 2.5f;

    public static readonly HillTerrace BASE = new("HillBase", new Vector3(40, TERRACE_HEIGHT, 28));
    public static readonly HillTerrace MIDDLE = new("HillMiddle", new Vector3(32, TERRACE_HEIGHT, 22));
    public static readonly HillTerrace TOP = new("HillTop", new Vector3(18, TERRACE_HEIGHT, 16));

    public static readonly HillTerrace[] TERRACES = { BASE, MIDDLE, TOP };

    /// <summary>The height of the hill's flat top above the ground.</summary>
    public const float TOP_HEIGHT = TERRACE_HEIGHT * 3;

    static readonly Color grass = Color.FromHex("7DB356");
    static readonly Color earth = Color.FromHex("A3825A");
    static readonly Material look = new("Hill", Color.White);

    public static SceneObject terrace(HillTerrace kind)
    {
        var root = new SceneObject(kind.name);
        root.AddComponent(new SFragile2Authoring { prefab_name = kind.name });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 100, Motion = BodyMotion.Kinematic });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, kind.size);
        var turf = new Vector3(kind.size.X, 0.35f, kind.size.Z);
        var mesh = new MeshBuilder()
            .AddBevelledBox(new Vector3(0, -0.15f, 0), kind.size - new Vector3(0.2f, 0.3f, 0.2f), 0.4f, Quaternion.Identity, earth)
            .AddBevelledBox(new Vector3(0, (kind.size.Y - turf.Y) / 2, 0), turf, 0.15f, Quaternion.Identity, grass)
            .ToMesh(kind.name);
        root.AddComponent(new MeshRenderer { Mesh = mesh, Material = look });
        return root;
    }
}

/// <summary>One terrace of a hill: its name and box.</summary>
public sealed record HillTerrace(string name, Vector3 size);
