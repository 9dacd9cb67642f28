using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Weapons;

/// <summary>
/// The weapon in hand and the level's ammunition. The weapon is the saved
/// <see cref="PlayerData.weapon_type"/>, so the choice outlives restarts; the ammunition is the
/// current level's <see cref="RuntimeData.ammo"/>, and without a level there is none to spend.
/// Main thread only.
/// </summary>
public static partial class WeaponSystem
{
    public static string player_weapon => PlayerSystem.get_player_data().weapon_type;

    public static bool is_minigun => player_weapon == Weapon.MINIGUN;

    public static bool is_laser => player_weapon == Weapon.LASER;

    public static bool is_bfg => player_weapon == Weapon.BPG;

    public static bool is_disk_thrower => player_weapon == Weapon.DISK_THROWER;

    /// <summary>The minigun and the laser fire while the finger is held and count in bullets.</summary>
    public static bool is_held_weapon => is_minigun || is_laser;

    public static int ammo_count => S.r?.ammo.left(is_held_weapon) ?? 0;

    public static bool is_ammo_empty => ammo_count <= 0;

    /// <summary>Shows the model of a weapon taken up on the player character; the character's room sets it.</summary>
    public static Action<string>? show_model;

    /// <summary>
    /// Takes up <paramref name="weapon"/> and resets the level's blast to its defaults, also when
    /// it is already in hand, so that a blast changed earlier in the level is lost. A new weapon
    /// is saved at once.
    /// </summary>
    public static void set_weapon(string weapon)
    {
        show_model?.Invoke(weapon);
        var data = PlayerSystem.get_player_data();
        if (data.weapon_type == weapon)
        {
            apply_default_ammo_params();
            return;
        }

        data.weapon_type = weapon;
        PlayerSystem.save_player_data();
        apply_default_ammo_params();
        SCmd.go(InterfaceCommands.update_ammo);
    }

    /// <summary>The shop's picture of the weapon in hand; none for an id the catalogue does not list.</summary>
    public static Sprite? get_player_weapon_preview()
    {
        int index = Weapon.preview_index(player_weapon);
        var previews = SSingletonScriptableObject<GamePrefabs>.i.weapon_previews;
        return index >= 0 && index < previews.Length ? previews[index] : null;
    }

    /// <summary>One shot of the weapon in hand is spent from the level's ammunition.</summary>
    public static void dec() => S.r?.ammo.dec(is_held_weapon);

    public static bool is_unlocked(string weapon_type) => PlayerSystem.get_player_data().is_weapon_unlocked(weapon_type);

    /// <summary>Whether the player could buy a weapon now: one on sale, not owned, within the coins.</summary>
    public static bool is_weapon_available_for_purchase()
    {
        var data = PlayerSystem.get_player_data();
        foreach (var weapon in Weapon.FOR_SALE)
        {
            if (Weapon.get_cost(weapon) <= data.coins && !data.is_weapon_unlocked(weapon))
            {
                return true;
            }
        }

        return false;
    }

    static void apply_default_ammo_params()
    {
        if (S.r is { } runtime)
        {
            runtime.ammo_params = Weapon.get_default_ammo_params();
        }
    }
}
