/*
 * Holds three counters in one shared record that PlayerSystem loads on first use.
 */
using Gorvant.Framework.Registry;

namespace Gorvant.State.Progress;

/// <summary>The player's statistics.</summary>
public sealed class PlayerStatsData : IFogStored
{
    public const uint ID = 0x8A409320;
    public const string KEY = "player_stats";

    public int highest_score;
    public int levels_completed;
    public int levels_loaded;

    /// <summary>
    /// Clears memory only; the saved counts stay until save_stats runs.
    /// </summary>
    public void reset()
    {
        highest_score = 0;
        levels_completed = 0;
        levels_loaded = 0;
    }

    FogInterface? IFogStored.store(uint id)
    {
        Fog_PlayerStatsData.instance = this;
        // Hands the registry the means to empty this slot later.
        return Fog_PlayerStatsData.fog_interface;
    }
}
