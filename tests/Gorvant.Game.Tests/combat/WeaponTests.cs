/*
 * Checks the weapon catalogue, the choice and saving of the held weapon, the ammunition counts and
 * the shop's offer. Weapon answers from the id alone, while WeaponSystem combines the id with the
 * level's runtime data and the player's saved record. Each test starts from reset framework state
 * and a fresh world whose runtime the constructor keeps. The ammunition is held twice, as shots
 * and as minigun bullets at 40 to the shot, and several tests check that the two agree.
 */
using Gorvant.Combat.Weapons;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.Combat;

public sealed class WeaponTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly RuntimeData runtime;

    public WeaponTests()
    {
        // The saved weapon and coins are static state, so they are reset before the world is built
        // and again in Dispose; otherwise one test's purchases would show in the next.
        FrameworkState.Reset();
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        world.bin_transform = game.Scene.Create("Bin").Transform;
        WorldAuthoring.set_instance(world);
        runtime = WorldSystem.get_runtime(true)!;
    }

    public void Dispose()
    {
        WorldSystem.clear_world();
        FrameworkState.Reset();
        game.Dispose();
    }

    /// <summary>
    /// Ids match by exact case: "laser" is not "Laser", so it gets the default blast and
    /// projectile, costs 0 and has preview index -1. An unknown id, even null, comes back unchanged
    /// as its readable name.
    /// </summary>
    [Theory]
    [InlineData("TOQBullet1", "TOQ", 0, 250f, 50f, 9f, 9f, 1f, 0, "toq_bullet_prefab")]
    [InlineData("GrenadeLauncherBullet1", "Grenade Launcher", 75000, 150f, 50f, 14f, 14f, 1f, 1, "grenade_launcher_bullet_prefab")]
    [InlineData("MiniGunBullet1", "Minigun", 150000, 290f, 5f, 2f, 1f, 0.08f, 2, "minigun_bullet_prefab")]
    [InlineData("DiskThrower", "Disk Thrower", 200000, 200f, 50f, 12f, 12f, 1f, 3, "disk_thrower_bullet_prefab")]
    [InlineData("Laser", "Laser", 175000, 250f, 20f, 4f, 4f, 0.08f, 4, "laser_bullet_prefab")]
    [InlineData("BFG", "BPG", 250000, 80f, 25f, 8f, 8f, 1f, 5, "bfg_bullet_prefab")]
    [InlineData("laser", "laser", 0, 250f, 50f, 9f, 9f, 1f, -1, "toq_bullet_prefab")]
    [InlineData("Railgun", "Railgun", 0, 250f, 50f, 9f, 9f, 1f, -1, "toq_bullet_prefab")]
    [InlineData(null, null, 0, 250f, 50f, 9f, 9f, 1f, -1, "toq_bullet_prefab")]
    public void The_catalogue_reads_each_id_exactly_and_an_unknown_one_as_the_default_weapon_for_free(
        string? id, string? readable, int cost, float force, float impulse, float radius, float epicenter, float delay, int preview, string projectile)
    {
        Assert.Equal(readable, Weapon.to_readable(id));
        Assert.Equal(cost, Weapon.get_cost(id));
        Assert.Equal(force, Weapon.fire_force(id));
        Assert.Equal(new AmmoParams(impulse, radius, epicenter, delay), Weapon.ammo_params(id));
        Assert.Equal(preview, Weapon.preview_index(id));
        Assert.Equal(projectile, Weapon.projectile_prefab(id));
    }

    /// <summary>
    /// An override counts only when it is above zero, so -3 and -1 leave the BFG at 25 and 8. A
    /// radius of 20 replaces the minigun's 2, while its epicentre stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "DiskThrower", 50f, 12f, 12f)]
    [InlineData(0, 20, "DiskThrower", 50f, 20f, 12f)]
    [InlineData(0, 20, "MiniGunBullet1", 5f, 20f, 1f)]
    [InlineData(70, 0, "BFG", 70f, 8f, 8f)]
    [InlineData(-3, -1, "BFG", 25f, 8f, 8f)]
    public void The_level_overrides_replace_impulse_and_radius_but_never_the_epicentre(
        float impulseOverride, float radiusOverride, string weapon, float impulse, float radius, float epicenter)
    {
        runtime.weapon_impulse_override = impulseOverride;
        runtime.weapon_radius_override = radiusOverride;

        WeaponSystem.set_weapon(weapon);

        var blast = runtime.ammo_params;
        Assert.Equal((impulse, radius, epicenter), (blast.impulse, blast.radius, blast.epicenter_radius));
        // The default blast already includes the overrides, so resetting to it in mid-level does
        // not lose them.
        Assert.Equal(blast, Weapon.get_default_ammo_params());
    }

    [Fact]
    public void Setting_the_weapon_saves_a_new_one_and_resets_a_changed_blast_even_when_unchanged()
    {
        WeaponSystem.set_weapon(Weapon.LASER);
        Assert.True(WeaponSystem.is_laser && WeaponSystem.is_held_weapon);
        Assert.Equal(Weapon.LASER, WeaponSystem.player_weapon);

        // The blast is altered in place while the weapon stays the same. Setting that weapon again
        // must still write the laser's radius of 4, so set_weapon may not return early for an
        // unchanged id.
        runtime.ammo_params.radius = 99;
        WeaponSystem.set_weapon(Weapon.LASER);
        Assert.Equal(4, runtime.ammo_params.radius);

        // The saved record is what a new process reads.
        FrameworkState.Reset();
        Assert.Equal(Weapon.LASER, PlayerSystem.get_player_data().weapon_type);
    }

    /// <summary>
    /// The values on both sides of each limit are tried: 25 is kept and 26 becomes 5, while 99999
    /// alone stands for unlimited and 99998 falls back to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(26, 5)]
    [InlineData(1000, 5)]
    [InlineData(-4, 5)]
    [InlineData(1, 1)]
    [InlineData(25, 25)]
    [InlineData(99998, 5)]
    [InlineData(99999, 99999)]
    public void A_level_keeps_one_to_twenty_five_shots_or_unlimited_and_otherwise_gets_five(int asked, int kept)
    {
        var ammo = new AmmoSlot();

        Assert.Equal(kept, ammo.fill(asked));
        Assert.Equal((kept, kept, kept * 40), (ammo.count, ammo.initial_count, ammo.minigun_count));
    }

    [Fact]
    public void Shots_and_bullets_stay_in_step_whichever_weapon_fires()
    {
        runtime.ammo.fill(5);
        WeaponSystem.set_weapon(Weapon.MINIGUN);
        // Five shots are 200 bullets. The minigun spends one, leaving 199, which is less than five
        // full shots, so the shot count rounds down to 4.
        WeaponSystem.dec();
        Assert.Equal((199, 4), (WeaponSystem.ammo_count, runtime.ammo.count));

        WeaponSystem.set_weapon(Weapon.TOQ);
        Assert.Equal(4, WeaponSystem.ammo_count);
        // Another weapon spends a whole shot, which is 40 bullets: 4 becomes 3 and 199 becomes
        // 159. The bullet already fired stays spent.
        WeaponSystem.dec();
        Assert.Equal((3, 159), (runtime.ammo.count, runtime.ammo.minigun_count));

        runtime.ammo.fill(5);
        WeaponSystem.dec();
        Assert.Equal((4, 160), (runtime.ammo.count, runtime.ammo.minigun_count));

        runtime.ammo.fill(1);
        WeaponSystem.dec();
        Assert.True(WeaponSystem.is_ammo_empty);
    }

    [Fact]
    public void Unlimited_ammunition_is_never_spent()
    {
        runtime.ammo.fill(99999);
        for (int i = 0; i < 3; i++)
        {
            // Two different weapons take turns, so that neither the change of weapon nor the shot
            // can touch the unlimited count.
            WeaponSystem.set_weapon(i % 2 == 0 ? Weapon.LASER : Weapon.GRENADE_LAUNCHER);
            WeaponSystem.dec();
        }

        Assert.Equal((99999, 99999 * 40), (runtime.ammo.count, runtime.ammo.minigun_count));
    }

    [Fact]
    public void A_weapon_is_for_purchase_when_one_on_sale_is_affordable_and_not_owned()
    {
        var data = PlayerSystem.get_player_data();
        // One coin short of the grenade launcher, the cheapest weapon with a price. The free
        // default weapon does not count as an offer.
        data.coins = 74999;
        Assert.False(WeaponSystem.is_weapon_available_for_purchase());

        data.coins = 75000;
        Assert.True(WeaponSystem.is_weapon_available_for_purchase());

        data.unlock_weapon(Weapon.GRENADE_LAUNCHER);
        Assert.True(WeaponSystem.is_unlocked(Weapon.GRENADE_LAUNCHER));
        // With the launcher owned, 75000 coins buy nothing else, so the offer goes away until the
        // minigun's 150000 is reached.
        Assert.False(WeaponSystem.is_weapon_available_for_purchase());

        data.coins = 150000;
        Assert.True(WeaponSystem.is_weapon_available_for_purchase());
    }

    [Fact]
    public void Without_a_level_the_weapon_still_changes_and_there_is_nothing_to_spend()
    {
        // Clearing the world takes the runtime data away. The choice of weapon lives in the
        // player's record and still works, while spending does nothing and the ammunition reads as
        // empty.
        WorldSystem.clear_world();

        WeaponSystem.set_weapon(Weapon.BPG);
        WeaponSystem.dec();

        Assert.True(WeaponSystem.is_bfg);
        Assert.True(WeaponSystem.is_ammo_empty);
    }
}
