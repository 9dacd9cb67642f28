namespace Gorvant.State.Runtime;

/// <summary>The player's kind of weapon in the per-level counters; carried, read by nothing.</summary>
public enum WeaponType
{
    Draxel = 0,
    Sword = 1,
    Throw = 2,
}
