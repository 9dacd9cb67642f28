using System.Numerics;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Tweens;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Player;

/// <summary>
/// The player character: its six weapon models with their muzzles, the switch between them, and
/// the damage flash. The scene's world component holds the current one; the region build places it.
/// </summary>
public sealed class PlayerAuthoring : SSerializable
{
    public const string TOQ_IDLE = "Base Layer.rocketlauncher_combat_idle";
    public const string HEAVY_IDLE = "Base Layer.heavy_combat_idle";
    public const string MINIGUN_IDLE = "Base Layer.minigun_idle";
    public const string HEAVY_SHOOT = "Base Layer.heavy_combat_shoot";
    public const string MINIGUN_SHOOT = "Base Layer.minigun_shoot";
    public const string TOQ_SHOOT = "Base Layer.rocketlauncher_combat_shoot";

    static readonly Quaternion side_grip = Angles.FromEuler(new Vector3(0, -90, 0));

    /// <summary>The character's animation states: idling and shooting per weapon.</summary>
    public Animator? animator;

    /// <summary>The loaded rocket shown on the rocket launcher.</summary>
    public Transform? rocket_t;

    public Transform? toq_weapon;
    public Transform? grenade_launcher_weapon;
    public Transform? minigun_weapon;
    public Transform? laser_weapon;
    public Transform? bfg_weapon;
    public Transform? disk_thrower_weapon;
    public Transform? toq_weapon_muzzle;
    public Transform? grenade_launcher_weapon_muzzle;
    public Transform? minigun_weapon_muzzle;
    public Transform? laser_weapon_muzzle;
    public Transform? bfg_weapon_muzzle;
    public Transform? disk_thrower_weapon_muzzle;

    /// <summary>Where the figure's joints are, below the character, for its fall when the player dies.</summary>
    public FigureJoints? skeleton;

    /// <summary>Tinted by the damage flash.</summary>
    public Material[] materials = Array.Empty<Material>();

    public float flash_duration = 0.2f;

    /// <summary>The launch point of shots: the current weapon's muzzle.</summary>
    public Transform? muzzle { get; private set; }

    public Transform? current_weapon_t { get; private set; }

    /// <summary>The current model's local rotation, which the aiming applies.</summary>
    public Quaternion weapon_correction { get; private set; } = Quaternion.Identity;

    /// <summary>The med-kit pose is playing.</summary>
    public bool being_healed { get; set; }

    public void set_toq_weapon() => set_weapon(toq_weapon, toq_weapon_muzzle, Quaternion.Identity, TOQ_IDLE);

    public void set_grenade_launcher_weapon() => set_weapon(grenade_launcher_weapon, grenade_launcher_weapon_muzzle, Quaternion.Identity, HEAVY_IDLE);

    public void set_minigun_weapon() => set_weapon(minigun_weapon, minigun_weapon_muzzle, Quaternion.Identity, MINIGUN_IDLE);

    public void set_laser_weapon() => set_weapon(laser_weapon, laser_weapon_muzzle, side_grip, MINIGUN_IDLE);

    public void set_bfg_weapon() => set_weapon(bfg_weapon, bfg_weapon_muzzle, side_grip, MINIGUN_IDLE);

    public void set_disk_thrower_weapon() => set_weapon(disk_thrower_weapon, disk_thrower_weapon_muzzle, side_grip, MINIGUN_IDLE);

    public void hide_weapons()
    {
        foreach (var model in new[] { toq_weapon, grenade_launcher_weapon, minigun_weapon, laser_weapon, bfg_weapon, disk_thrower_weapon })
        {
            model?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The current character, while a level is loaded, shows the model of <paramref name="weapon"/>; an unknown id switches nothing.</summary>
    public static void show_weapon(string weapon)
    {
        var player = S.no_runtime ? null : S.player;
        if (player is null)
        {
            return;
        }

        Action? show = weapon switch
        {
            Weapon.TOQ => player.set_toq_weapon,
            Weapon.GRENADE_LAUNCHER => player.set_grenade_launcher_weapon,
            Weapon.MINIGUN => player.set_minigun_weapon,
            Weapon.DISK_THROWER => player.set_disk_thrower_weapon,
            Weapon.LASER => player.set_laser_weapon,
            Weapon.BPG => player.set_bfg_weapon,
            _ => null,
        };
        show?.Invoke();
    }

    /// <summary>Shows the loaded rocket while the rocket launcher is held and shots are left.</summary>
    public void update_ammo()
    {
        if (!WeaponSystem.is_ammo_empty && WeaponSystem.player_weapon == Weapon.TOQ)
        {
            rocket_t?.SceneObject.SetActive(true);
        }
    }

    public void set_shade(Color colour)
    {
        foreach (var material in materials)
        {
            material.Color = colour;
        }
    }

    /// <summary>Shades the character red, then back to white over <see cref="flash_duration"/>; a second hit starts again from red.</summary>
    public void flash_red()
    {
        STweenSystem.stop(SceneObject);
        set_shade(Color.Red);
        STweenSystem.value(SceneObject, 0, 1, flash_duration, v => set_shade(Color.Lerp(Color.Red, Color.White, v)));
    }

    /// <summary>Stops the character's tweens and shades it white.</summary>
    public void reset()
    {
        STweenSystem.stop(SceneObject);
        set_shade(Color.White);
    }

    /// <summary>Plays the shot of the weapon in hand, unless no shot is left.</summary>
    public void play_shooting_animation()
    {
        if (WeaponSystem.is_ammo_empty)
        {
            return;
        }

        string state = WeaponSystem.player_weapon switch
        {
            Weapon.GRENADE_LAUNCHER => HEAVY_SHOOT,
            Weapon.MINIGUN or Weapon.DISK_THROWER or Weapon.LASER or Weapon.BPG => MINIGUN_SHOOT,
            _ => TOQ_SHOOT,
        };
        animator?.Play(state);
    }

    void set_weapon(Transform? model, Transform? model_muzzle, Quaternion correction, string idle)
    {
        hide_weapons();
        model?.SceneObject.SetActive(true);
        current_weapon_t = model;
        weapon_correction = correction;
        if (model is not null)
        {
            model.LocalRotation = correction;
        }

        muzzle = model_muzzle;
        animator?.Play(idle);
    }
}
