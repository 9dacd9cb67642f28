using System.Numerics;

namespace Gorvant.Physics.Wrecking;

/// <summary>The top of a wrecking ball that drives off after a while.</summary>
public struct WreckingBallTopData
{
    public float remove_delay;
    public Vector3 remove_velocity;
}
