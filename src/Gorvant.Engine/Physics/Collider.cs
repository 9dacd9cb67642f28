using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// A collision shape authored on a scene object, in the object's own space: the data that bodies
/// and conversion are made from, and what bounds and volumes are measured on. A collider is not a
/// body; it takes part in no simulation by itself.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center;

    public bool IsTrigger;

    public PhysicsMaterial? Material;

    /// <summary>The collider's box in its object's space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The axis-aligned world box around the collider.</summary>
    public Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);
}
