/*
 * Carries one blast's position, reach and strength as a plain value, its yes/no options packed
 * into one integer that the boolean properties read and write through SBitSystem.
 */
using System.Numerics;
using Gorvant.Framework.Ids;

namespace Gorvant.Physics.Explosions;

/// <summary>One explosion to evaluate.</summary>
public struct SPhysicsExplosionPoint
{
    /// <summary>
    /// Passed to SBitSystem as bit arguments; ORing them straight into flags would confuse options,
    /// since 1 | 2 equals 3.
    /// </summary>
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
