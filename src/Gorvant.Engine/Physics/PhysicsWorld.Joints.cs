using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Gorvant.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<JointRecord> joints = new(64);
    readonly List<PhysicsJoint> held = new();

    /// <summary>The scene joints that hold now, in the order they were made.</summary>
    public IReadOnlyList<PhysicsJoint> HeldJoints => held;

    /// <summary>The joints that hold now; a joint goes when either of its bodies leaves the world.</summary>
    public IReadOnlyList<JointRecord> Joints => joints;

    /// <summary>The solver drops a body's joints with it; so do we.</summary>
    void ForgetJointsOf(PhysicsBody body)
    {
        for (int i = held.Count - 1; i >= 0; i--)
        {
            var joint = held[i];
            if (joint.A == body || joint.B == body)
            {
                // The solver takes a leaving body's constraints with it.
                joint.MarkBroken(removeFromSolver: false);
                Unhold(joint, i);
            }
        }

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

    /// <summary>
    /// Holds <paramref name="a"/> to <paramref name="b"/>, or to the world when it is none, as
    /// <paramref name="settings"/> say. Both bodies must be in the world; none is made otherwise.
    /// A motor keeps its bodies awake while it holds.
    /// </summary>
    public PhysicsJoint? CreateJoint(PhysicsBody a, PhysicsBody? b, in JointSettings settings)
    {
        var connected = settings.ConnectedAnchor ?? settings.Anchor;
        if (a.Rigid is not { } one || (b is not null && (b.Rigid is null || b == a || b.World != this)) || a.World != this
            || !PhysicsGuard.IsFinite(settings.Anchor) || !PhysicsGuard.IsFinite(connected) || !PhysicsGuard.IsFinite(settings.Axis)
            || (settings.Kind == HoldKind.Hinge && settings.Axis.LengthSquared() < 1e-8f)
            || !float.IsFinite(settings.MinDegrees) || !float.IsFinite(settings.MaxDegrees) || !float.IsFinite(settings.MotorDegreesPerSecond) || !float.IsFinite(settings.MotorTorque))
        {
            Log.Error($"Physics: refused a {settings.Kind} joint between {a} and {b?.ToString() ?? "the world"} at {settings.Anchor}.");
            return null;
        }

        var two = b?.Rigid ?? world.NullBody;
        var localAnchor = Vector3.Transform(settings.Anchor - a.Position, Quaternion.Inverse(a.Orientation));
        var localConnected = b is null ? connected : Vector3.Transform(connected - b.Position, Quaternion.Inverse(b.Orientation));
        var joint = new PhysicsJoint(a, b, settings, localAnchor, localConnected);
        JVector anchor = settings.Anchor;
        switch (settings.Kind)
        {
            case HoldKind.Fixed:
                var weld = new WeldJoint(world, one, two, anchor);
                weld.FixedAngle.Softness = 0;
                weld.BallSocket.Softness = 0;
                joint.Hold(weld);
                break;
            case HoldKind.Hinge:
                var limit = settings.Limited
                    ? new AngularLimit(JAngle.FromDegree(MathF.Min(settings.MinDegrees, settings.MaxDegrees)), JAngle.FromDegree(MathF.Max(settings.MinDegrees, settings.MaxDegrees)))
                    : AngularLimit.Full;
                var hinge = new HingeJoint(world, one, two, anchor, Vector3.Normalize(settings.Axis), limit, settings.Motor ? JointDrive.Motor : JointDrive.None);
                hinge.HingeAngle.LimitSoftness = 0;
                if (hinge.Motor is { } motor)
                {
                    motor.TargetVelocity = settings.MotorDegreesPerSecond * Angles.DegToRad;
                    motor.MaximumTorque = MathF.Max(0, settings.MotorTorque);
                    joint.Drive(motor);
                    one.DeactivationThreshold = (0, 0);
                    if (two.MotionType != MotionType.Static)
                    {
                        two.DeactivationThreshold = (0, 0);
                    }
                }

                joint.Hold(hinge);
                break;
            case HoldKind.Pinned:
                var socket = world.CreateConstraint<BallSocket>(one, two);
                socket.Initialize(anchor);
                joint.Hold(socket);
                break;
            default:
                var rope = world.CreateConstraint<DistanceLimit>(one, two);
                rope.Initialize(anchor, connected, new LinearLimit(float.NegativeInfinity, 0));
                joint.Hold(rope);
                break;
        }

        if (b is not null && !settings.Collide)
        {
            a.IgnoreCollisionsWith(b);
        }

        one.SetActivationState(true);
        held.Add(joint);
        return joint;
    }

    /// <summary>Takes a joint out of the world; nothing happens to one broken already.</summary>
    public void BreakJoint(PhysicsJoint joint)
    {
        if (!joint.MarkBroken(removeFromSolver: true))
        {
            return;
        }

        int index = held.IndexOf(joint);
        if (index >= 0)
        {
            Unhold(joint, index);
        }

        WakeFreed(joint.A);
        if (joint.B is { } b)
        {
            WakeFreed(b);
        }
    }

    // A body woken in the step before the solver puts its island to sleep goes to sleep all the
    // same, and a body hanging free would then float for ever: it is woken again after the step.
    readonly List<PhysicsBody> wakeAgain = new();

    void WakeFreed(PhysicsBody body)
    {
        body.Wake();
        wakeAgain.Add(body);
    }

    void WakeFreedAgain()
    {
        for (int i = 0; i < wakeAgain.Count; i++)
        {
            if (wakeAgain[i] is { IsDestroyed: false, IsInWorld: true, IsSleeping: true } body)
            {
                body.Wake();
            }
        }

        wakeAgain.Clear();
    }

    void Unhold(PhysicsJoint joint, int index)
    {
        held.RemoveAt(index);
        if (joint.B is { } b && !joint.Settings.Collide)
        {
            joint.A.StopIgnoring(b);
        }
    }

    internal void RemoveConstraint(Constraint constraint) => world.Remove(constraint);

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
