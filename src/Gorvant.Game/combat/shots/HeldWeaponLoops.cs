using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;

namespace Gorvant.Combat.Shots;

/// <summary>The looping sounds of the minigun and the laser, which run while they fire and stop with the finger.</summary>
public static class HeldWeaponLoops
{
    /// <summary>Keeps the loop of <paramref name="weapon"/> going while it fires, and stops it otherwise.</summary>
    public static void play(string weapon, bool firing)
    {
        if (firing)
        {
            start(weapon);
        }
        else
        {
            stop(weapon);
        }
    }

    public static void stop_all() => SFX.stop_weapon_loops();

    static void start(string weapon)
    {
        if (weapon == Weapon.MINIGUN)
        {
            SFX.minigun_loop_start();
        }
        else
        {
            SFX.laser_loop_start();
        }
    }

    static void stop(string weapon)
    {
        if (weapon == Weapon.MINIGUN)
        {
            SFX.minigun_loop_stop();
        }
        else
        {
            SFX.laser_loop_stop();
        }
    }
}
