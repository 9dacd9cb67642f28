using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Explosions;

/// <summary>A blast's push on a body without a collision record, applied by the next shatter pass.</summary>
public struct SPhysicsExplosionQueuedImpulse
{
    public Entity entity;
    public Vector3 explosion_point;

    /// <summary>0 when blast impulses are off for the level.</summary>
    public float force;

    /// <summary>1 when the body lies within the weapon's epicentre.</summary>
    public int destroy;

    /// <summary>From the blast centre to the body's nearest point.</summary>
    public float distance;
}
