using System.Numerics;

namespace Gorvant.Engine;

/// <summary>Velocities a body takes when it is made for an enabled entity; removed once used.</summary>
public struct InitialVelocity
{
    public Vector3 Linear;

    /// <summary>Radians per second.</summary>
    public Vector3 Angular;
}
