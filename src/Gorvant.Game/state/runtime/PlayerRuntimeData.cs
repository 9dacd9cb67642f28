namespace Gorvant.State.Runtime;

/// <summary>The player's counters for one level.</summary>
public sealed class PlayerRuntimeData
{
    public float hp;
    public float initial_hp;
    public WeaponType weapon_type = WeaponType.Throw;
    public int score;

    /// <summary>The level's coins, set by the victory screen.</summary>
    public int coins;

    public int shots_made;
    public int boosts_used;
    public int units_killed;
    public int blocks_crushed;
    public int props_crushed;
    public int chests_opened;
    public int bombs_detonated;
}
