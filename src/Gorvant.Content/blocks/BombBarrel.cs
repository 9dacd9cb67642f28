using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Special;

namespace Gorvant.Content;

/// <summary>A red explosives barrel with a hazard band: the bright block a sharp eye aims for.</summary>
public static class BombBarrel
{
    public const string NAME = "BombBarrel";

    public static readonly Vector3 SIZE = new(1.1f, 1.4f, 1.1f);
    const float MASS = 1;

    /// <summary>The barrel's blast: a wide push that brings a wooden shed down around it.</summary>
    public static SBomb blast() => new() { radius = 6, force = 1500, effect_scale = 1.2f, camera_shake_strength = 0.6f, leave_scorch_mark = true };

    public static SceneObject build(Material paint)
    {
        var root = new SceneObject(NAME);
        root.AddComponent(new SFragile2Authoring { prefab_name = NAME });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = MASS });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, SIZE);
        root.AddComponent(new BombDataAuthoring { bomb_data = blast() });
        var mesh = new MeshBuilder()
            .AddCylinder(Vector3.Zero, SIZE.X / 2, SIZE.Y, Quaternion.Identity, Color.White, 16)
            .AddCylinder(new Vector3(0, 0.3f, 0), SIZE.X / 2 + 0.03f, 0.16f, Quaternion.Identity, new Color(1, 0.85f, 0.2f), 16)
            .AddCylinder(new Vector3(0, -0.3f, 0), SIZE.X / 2 + 0.03f, 0.16f, Quaternion.Identity, new Color(1, 0.85f, 0.2f), 16)
            .ToMesh(NAME);
        root.AddComponent(new MeshRenderer { Mesh = mesh, Material = paint });
        return root;
    }
}
