using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Ids;

namespace Gorvant.Physics.Records;

/// <summary>A chunk or simple block that a blast removed, to be replaced by debris and a crush sound.</summary>
public struct DetachEvent
{
    public Vector3 point;
    public int fragment_type;
}

/// <summary>One explosion to evaluate.</summary>
public struct SPhysicsExplosionPoint
{
    public const int LEAVE_SCORCH_MARK = 1;
    public const int FUEL_TRAIN = 2;
    public const int FROM_BULLET = 3;
    public const int NO_EFFECT = 4;

    public Vector3 point;
    public float radius;
    public float force;
    public float effect_scale;
    public int flags;

    public bool leave_scorch_mark { readonly get => get(LEAVE_SCORCH_MARK); set => put(LEAVE_SCORCH_MARK, value); }

    public bool fuel_train { readonly get => get(FUEL_TRAIN); set => put(FUEL_TRAIN, value); }

    public bool from_bullet { readonly get => get(FROM_BULLET); set => put(FROM_BULLET, value); }

    readonly bool get(int bit) => SBitSystem.is_set(flags, bit);

    void put(int bit, bool value) => flags = value ? SBitSystem.set(flags, bit) : SBitSystem.unset(flags, bit);
}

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
