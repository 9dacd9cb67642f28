using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// One touching pair after a physics step. <see cref="A"/> is the body made first, so a pair
/// reads the same way every run. Speeds are those the bodies came into the step with: after the
/// step the solver has already stopped them.
/// </summary>
public readonly struct ContactReport
{
    public readonly PhysicsBody A;
    public readonly PhysicsBody B;

    /// <summary>The contact point that closed fastest, in world space.</summary>
    public readonly Vector3 Point;

    /// <summary>Unit normal pointing from A towards B.</summary>
    public readonly Vector3 Normal;

    /// <summary>How fast the two surfaces approached along the normal at that point; positive when closing.</summary>
    public readonly float ImpactSpeed;

    public readonly Vector3 VelocityA;
    public readonly Vector3 VelocityB;

    public ContactReport(PhysicsBody a, PhysicsBody b, Vector3 point, Vector3 normal, float impactSpeed, Vector3 velocityA, Vector3 velocityB)
    {
        A = a;
        B = b;
        Point = point;
        Normal = normal;
        ImpactSpeed = impactSpeed;
        VelocityA = velocityA;
        VelocityB = velocityB;
    }
}
