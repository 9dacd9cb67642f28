using System.Numerics;

namespace Gorvant.Physics.Shatter;

/// <summary>A unit's body as the character map reports it; a destroyed entry is never overwritten by a live one.</summary>
public struct CharacterPosition
{
    public Vector3 position;
    public Quaternion rotation;

    /// <summary>All zero in a destroyed entry.</summary>
    public SCharacterData character_data;

    public float hp;
    public int destroyed;

    /// <summary>Where the unit's ragdoll is thrown from.</summary>
    public Vector3 hit_point;

    /// <summary>How hard it is thrown, before the bridge's cap.</summary>
    public float explosion_force;
}
