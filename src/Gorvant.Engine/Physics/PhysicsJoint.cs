using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Gorvant.Engine;

/// <summary>
/// A joint that holds a body to another body or to the world, made by
/// <see cref="PhysicsWorld.CreateJoint(PhysicsBody, PhysicsBody?, in JointSettings)"/>. It breaks when
/// <see cref="Break"/> is called or either body leaves the world; a broken joint never holds again.
/// </summary>
public sealed class PhysicsJoint
{
    readonly Vector3 localAnchor;
    readonly Vector3 localConnected;
    Joint? solverJoint;
    Constraint? solverConstraint;
    AngularMotor? motor;
    bool motorEnabled;

    internal PhysicsJoint(PhysicsBody a, PhysicsBody? b, in JointSettings settings, Vector3 localAnchor, Vector3 localConnected)
    {
        A = a;
        B = b;
        Settings = settings;
        this.localAnchor = localAnchor;
        this.localConnected = localConnected;
    }

    public PhysicsBody A { get; }

    /// <summary>The second body; none when the joint holds <see cref="A"/> to the world.</summary>
    public PhysicsBody? B { get; }

    public JointSettings Settings { get; }

    public bool IsBroken { get; private set; }

    /// <summary>The anchor on the first body, in the world, where that body stands now.</summary>
    public Vector3 Anchor => A.Position + Vector3.Transform(localAnchor, A.Orientation);

    /// <summary>The anchor on the second body (or the world point), in the world.</summary>
    public Vector3 ConnectedAnchor => B is { } b ? b.Position + Vector3.Transform(localConnected, b.Orientation) : localConnected;

    /// <summary>How far apart the two anchors are now.</summary>
    public float Stretch => Vector3.Distance(Anchor, ConnectedAnchor);

    /// <summary>
    /// Whether a hinge's motor drives it now; a hinge made without a motor has none to switch on.
    /// Switched off, the hinge turns freely; either way its bodies are woken.
    /// </summary>
    public bool MotorEnabled
    {
        get => motor is not null && motorEnabled && !IsBroken;
        set
        {
            if (motor is null || IsBroken || value == motorEnabled)
            {
                return;
            }

            motorEnabled = value;
            motor.MaximumTorque = value ? MathF.Max(0, Settings.MotorTorque) : 0;
            A.Wake();
            B?.Wake();
        }
    }

    /// <summary>Takes the joint out of the world; the bodies collide again if the joint kept them apart.</summary>
    public void Break() => A.World.BreakJoint(this);

    internal void Hold(Joint joint) => solverJoint = joint;

    internal void Drive(AngularMotor driving)
    {
        motor = driving;
        motorEnabled = true;
    }

    internal void Hold(Constraint constraint) => solverConstraint = constraint;

    /// <summary>Marks the joint broken and hands back whether it held until now; the solver's part is removed when the world asks.</summary>
    internal bool MarkBroken(bool removeFromSolver)
    {
        if (IsBroken)
        {
            return false;
        }

        IsBroken = true;
        if (removeFromSolver)
        {
            solverJoint?.Remove();
            if (solverConstraint is { IsValid: true } constraint)
            {
                A.World.RemoveConstraint(constraint);
            }
        }

        solverJoint = null;
        solverConstraint = null;
        motor = null;
        return true;
    }
}
