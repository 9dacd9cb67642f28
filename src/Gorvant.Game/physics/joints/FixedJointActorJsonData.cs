using System.Numerics;

namespace Gorvant.Physics.Joints;

/// <summary>The level record of a fixed or hinged joint actor; a pinned one cannot be written.</summary>
public class FixedJointActorJsonData : JointActorJsonData
{
    public bool hinge;
    public Vector3 axis = new(0, 0, 1);
    public bool useMotor;
    public float motorForce = 1000;
    public float motorTargetVelocity = 90;
    public bool useLimits;
    public Vector2 limits;

    public void Deserialize(FixedJointActor actor)
    {
        actor.hinge = hinge;
        actor.axis = axis;
        actor.useMotor = useMotor;
        actor.motorForce = motorForce;
        actor.motorTargetVelocity = motorTargetVelocity;
        actor.useLimits = useLimits;
        actor.limits = limits;
        deserialize(actor);
    }
}
