using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Engine;

namespace Gorvant.Combat.Bridge;

/// <summary>
/// The player's fall: ten jointed bodies of the scene's own physics laid on the bones of the
/// player's figure as it stands when it dies, on a floor of their own at its feet. It topples
/// forward, away from the camera behind the player, so that it falls into the picture rather
/// than out of its bottom edge. The bones follow the bodies once a frame, and stand again in
/// their old pose when the player plays on. The bodies only move while the scene's physics runs
/// by itself, which the death switches on. Main thread only; one fall at a time.
/// </summary>
public sealed class PlayerRagdoll
{
    /// <summary>The layer of the fall's bodies: they meet their floor and each other, nothing else of the scene.</summary>
    public const uint LAYER = 1u << 30;

    /// <summary>
    /// The figure starts to topple forward about its feet at this many radians per second, each
    /// part moving as it would on a falling post, so that it goes down at once rather than
    /// standing balanced on straight legs.
    /// </summary>
    const float TOPPLE = 1.8f;

    /// <summary>Sizes in figure heights, as its parts are drawn.</summary>
    const float LIMB = 0.09f;

    const float TORSO_WIDTH = 0.3f;
    const float TORSO_DEPTH = 0.18f;
    const float HEAD = 0.24f;
    const float FLOOR_SIZE = 12;
    const float TORSO_MASS = 3;
    const float HEAD_MASS = 1;
    const float LIMB_MASS = 0.7f;

    readonly List<(Transform bone, Transform limb)> followers = new();
    readonly List<(Transform bone, Vector3 position, Quaternion rotation)> rest = new();
    SceneObject? root;
    Vector3 topple_axis;
    Vector3 topple_feet;
    Vector3 topple_forward;

    public bool fallen => root is { IsDestroyed: false };

    /// <summary>The figure goes limp where it stands; nothing when it has no skeleton or already lies.</summary>
    public void fall(PlayerAuthoring player)
    {
        if (fallen || player.skeleton is not { } skeleton || !find_bones(player.Transform, skeleton, out var bones))
        {
            return;
        }

        var scene = player.Host.Scene;
        var physics = player.Host.Physics.Scene;
        remember_rest(bones);
        root = scene.Create("PlayerRagdoll", player.Transform.Parent);
        float height = MathF.Max(0.1f, Vector3.Distance(bones.head.Position, foot(bones)) * 1.15f);
        topple_axis = player.Transform.Right;
        topple_feet = player.Transform.Position;
        topple_forward = level_direction(player.Transform.Forward);
        float thin = LIMB * height;

        add_floor(scene, player.Transform.Position);
        var hip_mid = (bones.thigh_l.Position + bones.thigh_r.Position) / 2;
        var torso = limb(scene, bones.hips, Vector3.Transform(hip_mid + (bones.head.Position - hip_mid) / 2 - bones.hips.Position, Quaternion.Inverse(bones.hips.Rotation)),
            new Vector3(TORSO_WIDTH * height, Vector3.Distance(bones.head.Position, hip_mid), TORSO_DEPTH * height), TORSO_MASS);
        var head = limb(scene, bones.head, new Vector3(0, HEAD * height / 2, 0), new Vector3(HEAD * height), HEAD_MASS);
        joint(physics, torso, head, JointKind.Ball, bones.head.Position, bones.hips.Up, 40, 30);

        foreach (var (arm, forearm) in new[] { (bones.arm_l, bones.forearm_l), (bones.arm_r, bones.forearm_r) })
        {
            float length = Vector3.Distance(arm.Position, forearm.Position);
            var upper = bar(scene, arm, length, thin);
            var lower = bar(scene, forearm, length * 0.9f, thin);
            joint(physics, torso, upper, JointKind.Ball, arm.Position, -arm.Up, 80, 40);
            joint(physics, upper, lower, JointKind.Hinge, forearm.Position, player.Transform.Right, 0, 0, -130, 5);
        }

        foreach (var (thigh, calf) in new[] { (bones.thigh_l, bones.calf_l), (bones.thigh_r, bones.calf_r) })
        {
            float length = Vector3.Distance(thigh.Position, calf.Position);
            var upper = bar(scene, thigh, length, thin);
            var lower = bar(scene, calf, length, thin);
            joint(physics, torso, upper, JointKind.Ball, thigh.Position, -thigh.Up, 60, 25);
            joint(physics, upper, lower, JointKind.Hinge, calf.Position, player.Transform.Right, 0, 0, -5, 130);
        }
    }

    /// <summary>The bones take their bodies' poses, each after the bone it hangs from.</summary>
    public void follow()
    {
        if (!fallen)
        {
            return;
        }

        foreach (var (bone, limb) in followers)
        {
            if (!bone.SceneObject.IsDestroyed && !limb.SceneObject.IsDestroyed)
            {
                bone.Position = limb.Position;
                bone.Rotation = limb.Rotation;
            }
        }
    }

    /// <summary>The bodies go and the bones stand as they stood before the fall.</summary>
    public void stand()
    {
        remove_bodies();
        foreach (var (bone, position, rotation) in rest)
        {
            if (!bone.SceneObject.IsDestroyed)
            {
                bone.LocalPosition = position;
                bone.LocalRotation = rotation;
            }
        }

        rest.Clear();
    }

    /// <summary>For a new level: the bodies go; the figure they moved goes with the level.</summary>
    public void clear()
    {
        remove_bodies();
        rest.Clear();
    }

    void remove_bodies()
    {
        if (root is { IsDestroyed: false } bodies)
        {
            bodies.Destroy();
        }

        root = null;
        followers.Clear();
    }

    readonly record struct Bones(Transform hips, Transform head, Transform arm_l, Transform forearm_l, Transform arm_r, Transform forearm_r, Transform thigh_l, Transform calf_l, Transform thigh_r, Transform calf_r);

    /// <summary>Parents before children, which is the order in which they must be posed.</summary>
    static bool find_bones(Transform player, FigureJoints skeleton, out Bones bones)
    {
        var found = new[]
        {
            player.Find(skeleton.Hips), player.Find(skeleton.Head), player.Find(skeleton.LeftArm), player.Find(skeleton.LeftForearm),
            player.Find(skeleton.RightArm), player.Find(skeleton.RightForearm), player.Find(skeleton.LeftLeg), player.Find(skeleton.LeftShin),
            player.Find(skeleton.RightLeg), player.Find(skeleton.RightShin),
        };
        bones = default;
        if (found.Any(bone => bone is null))
        {
            return false;
        }

        bones = new Bones(found[0]!, found[1]!, found[2]!, found[3]!, found[4]!, found[5]!, found[6]!, found[7]!, found[8]!, found[9]!);
        return true;
    }

    static Vector3 foot(Bones bones) =>
        bones.calf_l.Position + (bones.calf_l.Position - bones.thigh_l.Position);

    static Vector3 level_direction(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }

    void remember_rest(Bones bones)
    {
        rest.Clear();
        foreach (var bone in new[] { bones.hips, bones.head, bones.arm_l, bones.forearm_l, bones.arm_r, bones.forearm_r, bones.thigh_l, bones.calf_l, bones.thigh_r, bones.calf_r })
        {
            rest.Add((bone, bone.LocalPosition, bone.LocalRotation));
        }
    }

    void add_floor(Scene scene, Vector3 feet)
    {
        var floor = scene.Create("Floor", root!.Transform);
        floor.Transform.Position = feet - new Vector3(0, 0.05f, 0);
        floor.AddComponent(new BodyComponent
        {
            Description = new BodyDescription
            {
                Shapes = [BodyShape.Box(new Vector3(FLOOR_SIZE, 0.1f, FLOOR_SIZE))],
                Motion = BodyMotion.Static,
                Friction = 0.8f,
                Category = LAYER,
                CollidesWith = LAYER,
                Name = "player ragdoll floor",
            },
        });
    }

    /// <summary>A limb along the bone's downward axis, from its joint to the next one.</summary>
    PhysicsBody bar(Scene scene, Transform bone, float length, float thickness) =>
        limb(scene, bone, new Vector3(0, -length / 2, 0), new Vector3(thickness, length + thickness, thickness), LIMB_MASS);

    PhysicsBody limb(Scene scene, Transform bone, Vector3 offset, Vector3 size, float mass)
    {
        var obj = scene.Create(bone.SceneObject.Name, root!.Transform);
        obj.Transform.Position = bone.Position;
        obj.Transform.Rotation = bone.Rotation;
        var body = obj.AddComponent(new BodyComponent
        {
            Description = new BodyDescription
            {
                Shapes = [BodyShape.Box(size, offset, Quaternion.Identity)],
                Mass = mass,
                Friction = 0.8f,
                Velocity = topple_forward * TOPPLE * MathF.Max(0, bone.Position.Y - topple_feet.Y),
                AngularVelocity = topple_axis * TOPPLE,
                LinearDamping = 0.05f,
                AngularDamping = 0.2f,
                Category = LAYER,
                CollidesWith = LAYER,
                Name = "player ragdoll " + bone.SceneObject.Name,
            },
        });
        followers.Add((bone, obj.Transform));
        return body.Body!;
    }

    static void joint(PhysicsWorld physics, PhysicsBody parent, PhysicsBody child, JointKind kind, Vector3 anchor, Vector3 axis, float cone, float twist, float min = 0, float max = 0) =>
        physics.CreateJoint(parent, child, new JointDescription(kind, anchor, axis, cone, twist, min, max));
}
