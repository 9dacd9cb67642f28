using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Gorvant.Engine;

/// <summary>How two bodies are held together at a point.</summary>
public enum JointKind
{
    /// <summary>A ball in a socket: the second body swings within a cone round the axis and twists a little about it.</summary>
    Ball,

    /// <summary>A hinge about the axis, bent between two angles.</summary>
    Hinge,
}

/// <summary>A joint between two bodies: a world anchor and axis at the moment it is made, and its limits in degrees.</summary>
public readonly record struct JointDescription(JointKind Kind, Vector3 Anchor, Vector3 Axis, float ConeDegrees, float TwistDegrees, float MinDegrees, float MaxDegrees);

public sealed partial class PhysicsWorld
{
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

        JVector anchor = joint.Anchor;
        JVector axis = Vector3.Normalize(joint.Axis);
        a.IgnoreCollisionsWith(b);
        if (joint.Kind == JointKind.Hinge)
        {
            var limit = new AngularLimit(JAngle.FromDegree(MathF.Min(joint.MinDegrees, joint.MaxDegrees)), JAngle.FromDegree(MathF.Max(joint.MinDegrees, joint.MaxDegrees)));
            var hinge = new HingeJoint(world, one, two, anchor, axis, limit, JointDrive.None);
            hinge.HingeAngle.LimitSoftness = 0;
            return true;
        }

        var socket = world.CreateConstraint<BallSocket>(one, two);
        socket.Initialize(anchor);
        var cone = world.CreateConstraint<ConeLimit>(one, two);
        cone.Initialize(axis, new AngularLimit(JAngle.FromDegree(0), JAngle.FromDegree(Math.Clamp(joint.ConeDegrees, 1, 179))));
        var twist = world.CreateConstraint<TwistAngle>(one, two);
        float t = Math.Clamp(joint.TwistDegrees, 0, 179);
        twist.Initialize(axis, axis, new AngularLimit(JAngle.FromDegree(-t), JAngle.FromDegree(t)));
        return true;
    }
}
