using Gorvant.Framework.Registry;

namespace Gorvant.State.Progress;

/// <summary>The player's saved progress: level position, coins, and the owned and selected weapon and skin.</summary>
public sealed class PlayerData : IFogStored
{
    public const uint ID = 0x58D75DEB;
    public const string KEY = "player_data";

    public const string DEFAULT_WEAPON = "TOQBullet1";
    public const string DEFAULT_SKIN = "Vessa";

    /// <summary>Position in the level list within the current pass.</summary>
    public int level_index;

    /// <summary>Completed passes through the level list.</summary>
    public int prestige_mode;

    public int coins;
    public bool review_prompt_shown;

    /// <summary>The level list length when the index was last mapped; below 1 counts as 100.</summary>
    public int level_count;

    public string player_skin_name = DEFAULT_SKIN;
    public string weapon_type = DEFAULT_WEAPON;
    public List<string> unlocked_weapons = new() { DEFAULT_WEAPON };
    public List<string> unlocked_skins = new() { DEFAULT_SKIN };

    /// <summary>The weapon to return to when a weapon trial ends.</summary>
    public string previous_weapon = "";
    public bool weapon_trial;
    public LaunchInGDPRCountry last_launch_in_gdpr_country = LaunchInGDPRCountry.UNKNOWN;

    /// <summary>Repairs a saved record whose lists or selections are empty; names of unknown items stay.</summary>
    public void check()
    {
        // A saved null list reads as null, so it is repaired like an empty one.
        unlocked_weapons ??= new();
        unlocked_skins ??= new();
        if (unlocked_weapons.Count == 0)
        {
            unlocked_weapons.Add(DEFAULT_WEAPON);
        }

        if (string.IsNullOrEmpty(weapon_type))
        {
            weapon_type = DEFAULT_WEAPON;
        }

        if (unlocked_skins.Count == 0)
        {
            unlocked_skins.Add(DEFAULT_SKIN);
        }

        if (string.IsNullOrEmpty(player_skin_name))
        {
            player_skin_name = DEFAULT_SKIN;
        }
    }

    /// <summary>The level number across passes, counted from 0, for a level list of <paramref name="list_length"/> entries.</summary>
    public int get_level_index_visual(int list_length) => level_index + prestige_mode * list_length;

    public void unlock_weapon(string id) => add_once(unlocked_weapons, id);

    public void unlock_skin(string id) => add_once(unlocked_skins, id);

    public bool is_weapon_unlocked(string id) => unlocked_weapons.Contains(id);

    public bool is_skin_unlocked(string id) => unlocked_skins.Contains(id);

    /// <summary>The progress reset: back to the first level with the default weapon and skin; the trial and consent fields stay.</summary>
    public void reset()
    {
        level_index = 0;
        prestige_mode = 0;
        coins = 0;
        review_prompt_shown = false;
        level_count = 0;
        player_skin_name = DEFAULT_SKIN;
        weapon_type = DEFAULT_WEAPON;
        unlocked_weapons = new() { DEFAULT_WEAPON };
        unlocked_skins = new() { DEFAULT_SKIN };
    }

    static void add_once(List<string> list, string id)
    {
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }

    FogInterface? IFogStored.store(uint id)
    {
        Fog_PlayerData.instance = this;
        return Fog_PlayerData.fog_interface;
    }
}
