/*
 * Derives the ragdoll from a freshly built soldier instead of from fixed positions, so it follows
 * changes to that figure. Each bone's pose is read in the frame of the unit visual and becomes a
 * body, a box shape and a marker directly under the ragdoll's root. The torso is made first
 * because the head, upper arms and thighs are joined to it, and forearms and calves are then
 * joined to their upper limbs. Joints read the pose of the limb they sit on, so a limb must be
 * placed before it is joined.
 */
using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Maths;
using Gorvant.Physics.Shatter;

namespace Gorvant.Content;

/// <summary>
/// The ragdoll that replaces a dead enemy: ten jointed bodies laid out on the bones of the
/// standing soldier figure, invisible themselves. The dead unit's own bones follow them, so the
/// figure tumbles. The limbs are marked mirror-wise (the figure's left arm rides the limb marked
/// right), as the bridge pairs them.
/// </summary>
public static class Ragdoll
{
    /// <summary>
    /// Added to the bone's length as well as its width, so a limb box reaches 0.13 past each end of
    /// the bone and neighbours overlap at the joint.
    /// </summary>
    const float LIMB_THICKNESS = 0.26f;
    const float TORSO_WIDTH = 0.62f;
    const float TORSO_DEPTH = 0.36f;
    const float HEAD_SIZE = 0.5f;
    /// <summary>
    /// The torso outweighs any other part: 3 of a total of 9.6, with the head at 1 and eight limbs
    /// at 0.7 each.
    /// </summary>
    const float TORSO_MASS = 3;
    const float HEAD_MASS = 1;
    const float LIMB_MASS = 0.7f;

    public static Template build()
    {
        // This unit is only measured: poses and bone names are read from it, and none of its
        // objects go into the ragdoll. The visual and its bones are taken as present without a
        // check.
        var unit = UnitTemplates.build(UnitTemplates.SOLDIER, EnemyVisuals.figure);
        var visual = unit.GetComponentInChildren<SUnit>()!;
        var origin = visual.Transform;
        var root = new SceneObject("ragdoll");
        var buddy = root.AddComponent<Buddy2Authoring>();
        var markers = new List<LimbMarkerAuthoring>();

        // The vector toward_end is in the visual's frame, and cross is the thickness added to it.
        // Each call also appends a marker, so call order sets the order of limb_markers.
        SceneObject limb(string name, Transform bone, Vector3 toward_end, Vector3 cross, float mass, CharacterMarker.CharacterMarkerType marker)
        {
            var (position, rotation) = relative(origin, bone);
            var obj = new SceneObject(name);
            // All limbs lie flat under the root, not nested like the bones, so a pose in the
            // visual's frame can be used directly as the local pose.
            obj.Transform.SetParent(root.Transform, keepWorldPose: false);
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalRotation = rotation;
            // The box belongs to the turned limb, so the vector is brought into the limb's own
            // axes. For a bone turned 180 degrees about X, (0, -0.5, 0) becomes (0, 0.5, 0): the
            // box is centred at 0.25 and, with thin, is 0.76 long. Abs keeps the size positive
            // whichever way the bone points.
            var along = Vector3.Transform(toward_end, Quaternion.Inverse(rotation));
            var size = Vector3.Abs(along) + cross;
            obj.AddComponent(new PhysicsBodyAuthoring { Mass = mass, LinearDamping = 0.05f, AngularDamping = 0.2f });
            obj.AddComponent(new PhysicsShapeAuthoring()).SetBox(along / 2, size);
            markers.Add(obj.AddComponent(new LimbMarkerAuthoring { marker_type = marker }));
            return obj;
        }

        Vector3 between(Transform from, Transform to) => relative(origin, to).position - relative(origin, from).position;

        var thin = new Vector3(LIMB_THICKNESS);
        var torso = limb("torso", visual.torso_t!, between(visual.torso_t!, visual.head_t!), new Vector3(TORSO_WIDTH, 0, TORSO_DEPTH), TORSO_MASS, CharacterMarker.CharacterMarkerType.Torso);
        var head = limb("head", visual.head_t!, new Vector3(0, HEAD_SIZE, 0), new Vector3(HEAD_SIZE, 0, HEAD_SIZE), HEAD_MASS, CharacterMarker.CharacterMarkerType.Head);
        join(head, torso, JointKind.Ball, Vector3.UnitY, 40, 30);

        foreach (var (upper, lower, upper_marker, lower_marker) in new[]
        {
            (visual.left_upper_arm_t!, visual.left_fore_arm_t!, CharacterMarker.CharacterMarkerType.RightUpperArm, CharacterMarker.CharacterMarkerType.RightForeArm),
            (visual.right_upper_arm_t!, visual.right_fore_arm_t!, CharacterMarker.CharacterMarkerType.LeftUpperArm, CharacterMarker.CharacterMarkerType.LeftForeArm),
        })
        {
            var arm = limb(upper.SceneObject.Name, upper, between(upper, lower), thin, LIMB_MASS, upper_marker);
            // No bone marks the end of the forearm, so it borrows the upper arm's direction and
            // 0.9 of its length: an upper arm of 0.4 gives 0.36.
            var fore = limb(lower.SceneObject.Name, lower, between(upper, lower) * 0.9f, thin, LIMB_MASS, lower_marker);
            // The cone opens around the direction the arm hangs in at rest. Up is the fallback
            // should both bones share one position.
            join(arm, torso, JointKind.Ball, Math3d.NormalizeSafe(between(upper, lower), Vector3.UnitY), 80, 40);
            // Elbow and knee bend opposite ways about X: -5 to 130 here, -130 to 5 for the calf.
            // The 5 degrees leave a little give past straight.
            join(fore, arm, JointKind.Hinge, Vector3.UnitX, 0, 0, -5, 130);
        }

        foreach (var (upper, lower, upper_marker, lower_marker) in new[]
        {
            (visual.left_thigh_t!, visual.left_calf_t!, CharacterMarker.CharacterMarkerType.RightThigh, CharacterMarker.CharacterMarkerType.RightCalf),
            (visual.right_thigh_t!, visual.right_calf_t!, CharacterMarker.CharacterMarkerType.LeftThigh, CharacterMarker.CharacterMarkerType.LeftCalf),
        })
        {
            var thigh = limb(upper.SceneObject.Name, upper, between(upper, lower), thin, LIMB_MASS, upper_marker);
            var calf = limb(lower.SceneObject.Name, lower, between(upper, lower) * 0.95f, thin, LIMB_MASS, lower_marker);
            join(thigh, torso, JointKind.Ball, Math3d.NormalizeSafe(between(upper, lower), -Vector3.UnitY), 60, 25);
            join(calf, thigh, JointKind.Hinge, Vector3.UnitX, 0, 0, -130, 5);
        }

        buddy.body = torso.GetComponent<PhysicsBodyAuthoring>();
        buddy.limb_markers = markers.ToArray();
        return new Template(root);
    }

    /// <summary>The bone's pose in the frame of the unit visual.</summary>
    static (Vector3 position, Quaternion rotation) relative(Transform origin, Transform bone)
    {
        // The inverse of the visual's rotation cancels its own turn: a visual at 90 degrees about
        // Y and a bone at 120 give 30.
        var to_origin = origin.WorldToLocal;
        var position = Vector3.Transform(bone.Position, to_origin);
        var rotation = Quaternion.Normalize(Quaternion.Inverse(origin.Rotation) * bone.Rotation);
        return (position, rotation);
    }

    /// <summary>
    /// The axis comes in the visual's frame and is stored in the limb's. Ball joints are given cone
    /// and twist, while hinges pass zeros for those and use min and max.
    /// </summary>
    static void join(SceneObject limb, SceneObject parent, JointKind kind, Vector3 axis, float cone, float twist, float min = 0, float max = 0)
    {
        var local_axis = Vector3.Transform(Math3d.NormalizeSafe(axis, Vector3.UnitY), Quaternion.Inverse(limb.Transform.LocalRotation));
        limb.AddComponent(new PhysicsJointAuthoring { Connected = parent, Kind = kind, Axis = local_axis, ConeDegrees = cone, TwistDegrees = twist, MinDegrees = min, MaxDegrees = max });
    }
}
