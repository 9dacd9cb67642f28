using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Special;

namespace Gorvant.Physics.Joints;

/// <summary>A joint actor that welds its bodies, hinges them (with a motor and limits when asked) or pins them together at its own position.</summary>
public class FixedJointActor : JointActor
{
    public bool hinge;

    /// <summary>Pinned: the bodies stay together at the actor and turn freely.</summary>
    public bool configurable;

    /// <summary>The hinge's axis, in the world.</summary>
    public Vector3 axis = new(0, 0, 1);

    public bool useMotor;

    public float motorForce = 1000;

    /// <summary>Degrees a second.</summary>
    public float motorTargetVelocity = 90;

    public bool useLimits;

    /// <summary>x the lower, y the upper limit, in degrees.</summary>
    public Vector2 limits;

    public override JointComponent? create_joint()
    {
        if (configurable)
        {
            return create_configurable_joint();
        }

        if (hinge)
        {
            return create_hinge_joint();
        }

        return CreateFixedJoint(Transform.Position, slots.first!, slots.second, wallJoint, enableCollision, this, notifyConnectionDestroyed);
    }

    /// <summary>Welds the first body to the second, or to the world for a wall joint, at <paramref name="world_pos"/>.</summary>
    public static JointComponent? CreateFixedJoint(Vector3 world_pos, BodyComponent first, BodyComponent? second, bool walljoint, bool enable_collision, JointActor actor, bool notify)
    {
        var connected = walljoint ? null : second;
        var joint = first.SceneObject.AddComponent<JointComponent>();
        if (!joint.Connect(connected, new JointSettings(HoldKind.Fixed, world_pos) { Collide = enable_collision }))
        {
            joint.DestroyImmediate();
            return null;
        }

        connect(actor, first, connected, joint, notify, linked: true);
        return joint;
    }

    JointComponent? create_hinge_joint()
    {
        var second = wallJoint ? null : slots.second;
        var settings = new JointSettings(HoldKind.Hinge, Transform.Position)
        {
            Axis = axis,
            Collide = enableCollision,
            Motor = useMotor,
            MotorDegreesPerSecond = motorTargetVelocity,
            MotorTorque = motorForce,
            Limited = useLimits,
            MinDegrees = limits.X,
            MaxDegrees = limits.Y,
        };
        if (useMotor && second is not null)
        {
            ClassicBlockCalls.give_skip_drag(second.SceneObject);
        }

        var joint = join(slots.first!, second, settings, linked: true);
        if (useMotor && joint is not null)
        {
            // Ice finds a hinge's motor on the hinge's object and switches it off.
            joint.SceneObject.AddComponent(new HingeMotor { joint = joint });
        }

        return joint;
    }

    JointComponent? create_configurable_joint()
    {
        var second = wallJoint ? null : slots.second;
        return join(slots.first!, second, new JointSettings(HoldKind.Pinned, Transform.Position) { Collide = enableCollision }, linked: true);
    }
}
