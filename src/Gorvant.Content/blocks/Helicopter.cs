using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Special;

namespace Gorvant.Content;

/// <summary>
/// "Helicopter": a hovering gunship with an open deck. Its body is the deck: heavy, held up
/// against gravity by the level's record and slowed hard in the air, so it hangs there and a
/// gunner stands on it; its cabin, tail and
/// rotors ride on a follower of the body, and the rotors turn. Brought down, it bursts into
/// wreckage, its crew falls and its engine falls silent.
/// </summary>
public static class Helicopter
{
    public const string NAME = "Helicopter";

    /// <summary>In bricks: forty times a gunner, the most that still holds one steadily on its deck.</summary>
    public const float MASS = 100;

    /// <summary>The deck, the body's box: a gunner stands on its top.</summary>
    public static readonly Vector3 DECK = new(4.4f, 0.5f, 2.4f);

    static readonly Color hull = Color.FromHex("4E5D3C");
    static readonly Color hull_dark = Color.FromHex("3A4530");
    static readonly Color glass = Color.FromHex("9FC9D8");
    static readonly Color metal = Color.FromHex("2E3236");
    static readonly Material look = new("Helicopter", Color.White);

    public static SceneObject build()
    {
        var root = new SceneObject(NAME);
        root.AddComponent(new SFragile2Authoring { prefab_name = NAME });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = MASS * BlockTemplates.BRICK_MASS, LinearDamping = 0.2f, AngularDamping = 0.2f });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, DECK);
        root.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, DECK, 0.1f, Quaternion.Identity, hull_dark).ToMesh("Helicopter deck"),
            Material = look,
        });

        // The airframe follows the body; the rotors turn on it.
        var frame = new SceneObject("Airframe");
        frame.Transform.SetParent(root.Transform, keepWorldPose: false);
        frame.AddComponent<TransformMapObject>();
        float top = DECK.Y / 2;
        var airframe = new MeshBuilder()
            .AddBevelledBox(new Vector3(-2.9f, top + 0.9f, 0), new Vector3(1.6f, 1.9f, 2.3f), 0.3f, Quaternion.Identity, hull)
            .AddBevelledBox(new Vector3(-3.55f, top + 1.2f, 0), new Vector3(0.4f, 1.0f, 1.9f), 0.15f, Quaternion.Identity, glass)
            .AddBevelledBox(new Vector3(0, top + 2.45f, 0), new Vector3(4.6f, 0.35f, 2.4f), 0.12f, Quaternion.Identity, hull)
            .AddBevelledBox(new Vector3(2.2f, top + 1.2f, 0.95f), new Vector3(0.2f, 2.2f, 0.2f), 0.05f, Quaternion.Identity, metal)
            .AddBevelledBox(new Vector3(2.2f, top + 1.2f, -0.95f), new Vector3(0.2f, 2.2f, 0.2f), 0.05f, Quaternion.Identity, metal)
            .AddBevelledBox(new Vector3(5.2f, top + 1.6f, 0), new Vector3(6.0f, 0.5f, 0.5f), 0.12f, Quaternion.Identity, hull)
            .AddBevelledBox(new Vector3(8.0f, top + 2.3f, 0), new Vector3(0.8f, 1.4f, 0.2f), 0.06f, Quaternion.Identity, hull_dark)
            .AddBevelledBox(new Vector3(0, -top - 0.35f, 1.0f), new Vector3(4.2f, 0.12f, 0.12f), 0.03f, Quaternion.Identity, metal)
            .AddBevelledBox(new Vector3(0, -top - 0.35f, -1.0f), new Vector3(4.2f, 0.12f, 0.12f), 0.03f, Quaternion.Identity, metal)
            .AddCylinder(new Vector3(0, top + 2.8f, 0), 0.2f, 0.35f, Quaternion.Identity, metal, 10)
            .ToMesh("Helicopter airframe");
        frame.AddComponent(new MeshRenderer { Mesh = airframe, Material = look });
        rotor(frame.Transform, "MainRotor", new Vector3(0, top + 3.0f, 0), new Vector3(0, 1, 0), 6.2f, 720);
        rotor(frame.Transform, "TailRotor", new Vector3(8.0f, top + 2.4f, 0.18f), new Vector3(0, 0, 1), 1.3f, 1100);
        return root;
    }

    static void rotor(Transform parent, string name, Vector3 hub, Vector3 axis, float span, float speed)
    {
        var blades = new SceneObject(name);
        blades.Transform.SetParent(parent, keepWorldPose: false);
        blades.Transform.LocalPosition = hub;
        var across = axis.Y > 0.5f ? new Vector3(span, 0.06f, 0.3f) : new Vector3(span, 0.2f, 0.06f);
        var along = axis.Y > 0.5f ? new Vector3(0.3f, 0.06f, span) : new Vector3(0.2f, span, 0.06f);
        var mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, across, Quaternion.Identity, metal)
            .AddBox(Vector3.Zero, along, Quaternion.Identity, metal)
            .ToMesh(name);
        blades.AddComponent(new MeshRenderer { Mesh = mesh, Material = look });
        blades.AddComponent(new HelicopterRotor { angular_speed = speed, axis = axis });
    }
}
