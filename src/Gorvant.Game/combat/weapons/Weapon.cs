using Gorvant.Framework.Globals;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Weapons;

/// <summary>
/// The weapon catalogue: the six weapons by their saved ids, with price, launch force, default
/// blast, name and preview. Ids are compared exactly; an unknown or missing id reads as the
/// default weapon's figures, free, named by itself and without a preview.
/// </summary>
public static class Weapon
{
    public const string TOQ = "TOQBullet1";
    public const string DEFAULT_WEAPON = TOQ;
    public const string GRENADE_LAUNCHER = "GrenadeLauncherBullet1";
    public const string MINIGUN = "MiniGunBullet1";
    public const string DISK_THROWER = "DiskThrower";
    public const string LASER = "Laser";
    public const string BPG = "BFG";

    /// <summary>The weapons the shop sells, in shop order.</summary>
    public static readonly string[] FOR_SALE = { GRENADE_LAUNCHER, MINIGUN, DISK_THROWER, LASER, BPG };

    public const int NO_PREVIEW = -1;

    static readonly WeaponEntry unlisted = new(null, 0, 250, new AmmoParams(50, 9, 9, 1), NO_PREVIEW, "toq_bullet_prefab");

    static readonly Dictionary<string, WeaponEntry> catalogue = new(StringComparer.Ordinal)
    {
        [TOQ] = new("TOQ", 0, 250, new AmmoParams(50, 9, 9, 1), 0, "toq_bullet_prefab"),
        [GRENADE_LAUNCHER] = new("Grenade Launcher", 75000, 150, new AmmoParams(50, 14, 14, 1), 1, "grenade_launcher_bullet_prefab"),
        [MINIGUN] = new("Minigun", 150000, 290, new AmmoParams(5, 2, 1, 0.08f), 2, "minigun_bullet_prefab"),
        [DISK_THROWER] = new("Disk Thrower", 200000, 200, new AmmoParams(50, 12, 12, 1), 3, "disk_thrower_bullet_prefab"),
        [LASER] = new(null, 175000, 250, new AmmoParams(20, 4, 4, 0.08f), 4, "laser_bullet_prefab"),
        [BPG] = new("BPG", 250000, 80, new AmmoParams(25, 8, 8, 1), 5, "bfg_bullet_prefab"),
    };

    /// <summary>Whether the catalogue lists the id.</summary>
    public static bool is_listed(string? weapon) => weapon is not null && catalogue.ContainsKey(weapon);

    public static int get_cost(string? weapon_type) => entry(weapon_type).cost;

    /// <summary>The launch speed of the weapon's shot. The grenade launcher's is listed but never used: its shot takes the aiming's own speed.</summary>
    public static float fire_force(string? weapon) => entry(weapon).fire_force;

    /// <summary>The name shown for a weapon; the id itself where the catalogue gives none, none for no id.</summary>
    public static string? to_readable(string? weapon) => entry(weapon).readable ?? weapon;

    /// <summary>The blast and pause of <paramref name="weapon"/> before any level override.</summary>
    public static AmmoParams ammo_params(string? weapon) => entry(weapon).ammo;

    /// <summary>
    /// The current weapon's blast and pause, with the level's impulse and radius overrides where
    /// they are set (above 0); the epicentre radius always stays the weapon's own.
    /// </summary>
    public static AmmoParams get_default_ammo_params()
    {
        var ammo = ammo_params(PlayerSystem.get_player_data().weapon_type);
        var runtime = S.r;
        if (runtime is null)
        {
            return ammo;
        }

        if (runtime.weapon_impulse_override > 0)
        {
            ammo.impulse = runtime.weapon_impulse_override;
        }

        if (runtime.weapon_radius_override > 0)
        {
            ammo.radius = runtime.weapon_radius_override;
        }

        return ammo;
    }

    /// <summary>Index of the weapon's picture in the preview list; <see cref="NO_PREVIEW"/> for an unlisted or missing id.</summary>
    public static int preview_index(string? weapon) => entry(weapon).preview;

    /// <summary>The name of the projectile template the weapon fires; the default weapon's for an unlisted id.</summary>
    public static string projectile_prefab(string? weapon) => entry(weapon).projectile_prefab;

    static WeaponEntry entry(string? weapon) =>
        weapon is not null && catalogue.TryGetValue(weapon, out var found) ? found : unlisted;

    /// <summary>One line of the catalogue; a null name means the id is its own name.</summary>
    readonly record struct WeaponEntry(string? readable, int cost, float fire_force, AmmoParams ammo, int preview, string projectile_prefab);
}
