using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Gorvant.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<JointRecord> joints = new();

    /// <summary>The joints that hold now; a joint goes when either of its bodies leaves the world.</summary>
    public IReadOnlyList<JointRecord> Joints => joints;

    /// <summary>The solver drops a body's joints with it; so do we.</summary>
    void ForgetJointsOf(PhysicsBody body)
    {
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            if (joints[i].A == body || joints[i].B == body)
            {
                joints.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Joins two bodies of this world, which then never collide with each other. The joint goes
    /// with either body. Both must be in the world; nothing happens otherwise.
    /// </summary>
    public bool CreateJoint(PhysicsBody a, PhysicsBody b, in JointDescription joint)
    {
        if (a.Rigid is not { } one || b.Rigid is not { } two || a == b || !PhysicsGuard.IsFinite(joint.Anchor) || !PhysicsGuard.IsFinite(joint.Axis) || joint.Axis.LengthSquared() < 1e-8f)
        {
            Log.Error($"Physics: refused a joint between {a} and {b} at {joint.Anchor} about {joint.Axis}.");
            return false;
        }

        a.IgnoreCollisionsWith(b);
        var intoA = Quaternion.Inverse(a.Orientation);
        joints.Add(new JointRecord(a, b, joint, Vector3.Transform(joint.Anchor - a.Position, intoA), Vector3.Transform(joint.Axis, intoA)));
        AddConstraints(world, one, two, joint);
        return true;
    }

    /// <summary>The solver's constraints of one joint, in any solver world.</summary>
    internal static void AddConstraints(World world, RigidBody one, RigidBody two, in JointDescription joint)
    {
        JVector anchor = joint.Anchor;
        JVector axis = Vector3.Normalize(joint.Axis);
        if (joint.Kind == JointKind.Hinge)
        {
            var limit = new AngularLimit(JAngle.FromDegree(MathF.Min(joint.MinDegrees, joint.MaxDegrees)), JAngle.FromDegree(MathF.Max(joint.MinDegrees, joint.MaxDegrees)));
            var hinge = new HingeJoint(world, one, two, anchor, axis, limit, JointDrive.None);
            hinge.HingeAngle.LimitSoftness = 0;
            return;
        }

        var socket = world.CreateConstraint<BallSocket>(one, two);
        socket.Initialize(anchor);
        var cone = world.CreateConstraint<ConeLimit>(one, two);
        cone.Initialize(axis, new AngularLimit(JAngle.FromDegree(0), JAngle.FromDegree(Math.Clamp(joint.ConeDegrees, 1, 179))));
        var twist = world.CreateConstraint<TwistAngle>(one, two);
        float t = Math.Clamp(joint.TwistDegrees, 0, 179);
        twist.Initialize(axis, axis, new AngularLimit(JAngle.FromDegree(-t), JAngle.FromDegree(t)));
    }
}
