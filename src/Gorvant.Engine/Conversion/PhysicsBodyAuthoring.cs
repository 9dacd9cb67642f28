using System.Numerics;

namespace Gorvant.Engine;

/// <summary>How the entity made from this object moves. Read at conversion; an object without one converts to a static body.</summary>
public sealed class PhysicsBodyAuthoring : Component
{
    public BodyMotion Motion = BodyMotion.Dynamic;

    public float Mass = 1;

    /// <summary>A fast body that is swept before each step so that it cannot pass through a thin wall.</summary>
    public bool Swept;

    public Vector3 InitialLinearVelocity;

    /// <summary>Radians per second.</summary>
    public Vector3 InitialAngularVelocity;

    /// <summary>The share of the world's gravity that pulls the body; 1 is plain gravity.</summary>
    public float GravityFactor = 1;

    public float LinearDamping = 0.002f;

    public float AngularDamping = 0.005f;

    /// <summary>Off for a body whose touches with other such bodies no rule reads; see <see cref="BodyDescription.ReportsContacts"/>.</summary>
    public bool ReportsContacts = true;
}
