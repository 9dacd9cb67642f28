/*
 * Holds the two ends of a unit's patrol, its speed and its current direction, which the shatter
 * system advances and copies into the character map.
 */
using System.Numerics;
using Gorvant.Framework.Ids;

namespace Gorvant.Physics.Shatter;

/// <summary>The patrol record of an enemy unit's body.</summary>
public struct SCharacterData
{
    public const int WALK = 1;
    public const int WALKING_THERE = 2;

    /// <summary>The unit's block id.</summary>
    public uint id;

    public int flags;
    public Vector3 walk_point;
    public Vector3 start_point;
    public float walk_speed;

    public bool walk { readonly get => SBitSystem.is_set(flags, WALK); set => flags = value ? SBitSystem.set(flags, WALK) : SBitSystem.unset(flags, WALK); }

    /// <summary>
    /// Picks the patrol target: walk_point when set, start_point when clear; arrival flips it.
    /// </summary>
    public bool walking_there { readonly get => SBitSystem.is_set(flags, WALKING_THERE); set => flags = value ? SBitSystem.set(flags, WALKING_THERE) : SBitSystem.unset(flags, WALKING_THERE); }
}
