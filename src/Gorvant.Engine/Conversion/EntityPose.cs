using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// The world pose of a converted entity: carried from its body after every physics step, and
/// the pose at which a body is made when a disabled entity is enabled, so that whoever reveals
/// an entity writes here first.
/// </summary>
public struct EntityPose
{
    public Vector3 Position;
    public Quaternion Rotation;
}

/// <summary>Velocities a body takes when it is made for an enabled entity; removed once used.</summary>
public struct InitialVelocity
{
    public Vector3 Linear;

    /// <summary>Radians per second.</summary>
    public Vector3 Angular;
}

/// <summary>A share of gravity other than the whole of it: the body's own gravity is off and this force pulls it instead.</summary>
public struct GravityFactor
{
    public float Factor;
}

/// <summary>The mass of a converted dynamic body, readable while the entity is disabled and owns no body.</summary>
public struct BodyMass
{
    public float Mass;

    /// <summary>0 for a mass that is not positive.</summary>
    public readonly float InverseMass => Mass > 0 ? 1 / Mass : 0;
}

/// <summary>The converted entity whose object held this one's object when both were converted.</summary>
public struct EntityParent
{
    public Entity Parent;
}
