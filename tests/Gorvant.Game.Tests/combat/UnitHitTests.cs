/*
 * Runs enemy fire, unit deaths and level outcomes in a headless game with a minimal world. The
 * constructor prepares the static state, the world and its runtime data, and adds one idle
 * attacker. Tests of the rules call UnitSystem and GameSystem directly, while tests of shooting
 * add a camera rig, a player and a rocket pool through Shooter and then run frames. Results are
 * read from the shared runtime S.r, mainly the player's health, where 1 is full.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Player;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Flow;

namespace Gorvant.Game.Tests.Combat;

/// <summary>Enemy hits on the player, deaths of units and the victory and failure they lead to.</summary>
public sealed class UnitHitTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly SUnit attacker;

    public UnitHitTests()
    {
        S.first_launch_check_completed = true;
        S.shot_made = true;
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        // The runtime data is kept under an id in a static store, so it is removed before
        // get_runtime(true) asks for it; otherwise counts and flags of an earlier test could carry
        // over.
        SFog.remove(RuntimeData.ID);
        var r = WorldSystem.get_runtime(true)!;
        // Both numbers are set because a continue refills the magazine to initial_count, which the
        // last test expects to be 5.
        r.ammo.initial_count = r.ammo.count = 5;
        attacker = game.Scene.Create("Enemy").AddComponent<UnitAuthoring>();
    }

    public void Dispose()
    {
        // The flag is static and outlives the game, so it has to be put back by hand. The world is
        // cleared while its scene still exists.
        S.shot_made = false;
        WorldSystem.clear_world();
        game.Dispose();
    }

    [Fact]
    public void A_lethal_hit_at_full_health_leaves_the_player_at_the_edge_and_offers_the_med_kit_and_the_next_kills()
    {
        var r = S.r!;
        // A damage of 1.5 is more than full health, yet the first lethal hit stops at MIN_HEALTH
        // and makes the offer instead of ending the level.
        UnitSystem.hit_player(attacker, 1.5f);

        Assert.Equal(UnitSystem.MIN_HEALTH, r.player_health);
        Assert.True(r.med_kit_offered);
        Assert.True(r.firing_finished);
        Assert.False(r.level_completed);

        // The offer has been made by now, so a further hit of only 0.2 completes the level as a
        // failure.
        UnitSystem.hit_player(attacker, 0.2f);
        Assert.True(r.level_completed);
        Assert.Equal(GameSystem.KILLED, GameSystem.last_failure);
    }

    /// <summary>A shooter 30 m out that fires at every chance and always hits.</summary>
    UnitAuthoring Shooter(SEffect? shell = null)
    {
        var rig = game.Scene.Create("CameraRig");
        var lens = game.Scene.Create("Main Camera", rig.Transform).AddComponent<Camera>();
        rig.AddComponent<SCamera>().main_camera = lens;
        var world = WorldAuthoring.i!;
        world.player = game.Scene.Create("Hero").AddComponent<PlayerAuthoring>();
        // Without a given shell a bare object with an SEffect serves as the rocket. It belongs to
        // no scene and is only the prefab from which the pool makes its instances.
        var rocket = shell ?? new SceneObject("unit rocket").AddComponent<SEffect>();
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs { unit_rocket = rocket });
        SObjectPool<SEffect>.create_pool(rocket);
        var shooter = game.Scene.Create("Shooter").AddComponent<UnitAuthoring>();
        shooter.Transform.Position = new Vector3(0, 0, 30);
        shooter.muzzle = game.Scene.Create("Muzzle", shooter.Transform).Transform;
        // A certain hit takes chance out of the tests. At 60 frames a second, 240 frames are 4
        // seconds, so about 8 shots of 0.05 take some 0.4 and the player survives the run.
        shooter.hit_chance = 1;
        shooter.recharging_delay = 0.5f;
        shooter.damage = 0.05f;
        return shooter;
    }

    /// <summary>A wall between a unit and the camera blocks its fire, unless the wall is one that units pass through.</summary>
    [Theory]
    [InlineData(uint.MaxValue, false)]
    [InlineData(~SUnit.UNIT_CATEGORY, true)]
    public void A_unit_fires_through_only_what_does_not_stop_units(uint wallCollidesWith, bool hit)
    {
        Shooter();
        // The wall stands at z 15, half way to the shooter at z 30. A mask of all bits stops units
        // and therefore their fire; clearing the unit bit lets both through.
        var wall = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(10, 10, 1))], Motion = BodyMotion.Static, CollidesWith = wallCollidesWith };
        game.Host.Physics.Entities.CreateBody(wall, new Vector3(0, 0, 15));
        S.r!.player_spotted = true;

        game.Frames(240);

        Assert.Equal(hit, S.r!.player_health < 1);
    }

    [Fact]
    public void A_unit_holds_its_fire_until_the_player_is_spotted_and_after_the_last_kill()
    {
        var r = S.r!;
        Shooter();

        game.Frames(240);
        Assert.Equal(1, r.player_health);

        r.player_spotted = true;
        game.Frames(240);
        float afterSpotting = r.player_health;
        Assert.True(afterSpotting < 1, "a spotted player is shot at");

        // The last kill: what is in the air lands, and nothing more leaves the muzzle.
        r.goal_reached = true;
        game.Frames(40);
        for (int i = 0; i < 200; i++)
        {
            game.Frames(1);
            // Looking after each single frame catches even a rocket that would leave and return to
            // the pool between two coarser checks.
            Assert.Null(game.Scene.FindFirst<SEffect>());
        }

        // The health was noted before the rockets in flight landed, so equality also shows that a
        // hit landing after the goal is reached takes nothing.
        Assert.Equal(afterSpotting, r.player_health);
    }

    [Fact]
    public void The_game_s_rockets_go_back_to_their_pool_after_their_flight_hit_or_miss()
    {
        game.Scene.Create("GameManagers").AddComponent<SystemWideUpdates>();
        var rocket = UnitRockets.unit_rocket();
        var shooter = Shooter(rocket);
        shooter.hit_chance = 0.5f;
        // Twenty hits of 0.001 take only 0.02, so the player outlives the run and the firing goes
        // on. The even hit chance brings both hits and misses into the same run.
        shooter.damage = 0.001f;
        S.r!.player_spotted = true;

        // Some twenty rockets in ten seconds, a second in the air at most each.
        game.Frames(600);

        var pool = SObjectPool<SEffect>.get_pool(rocket.prefab_id)!;
        Assert.True(S.r!.player_health < 1, "the shooter hit nothing");
        // Some twenty launches from at most four instances are possible only if landed rockets are
        // used again; a rocket that never came back would force a new instance.
        Assert.InRange(pool.instance_count, 1, 4);
        Assert.True(pool.parked_count > 0, "no rocket was back in the pool");
    }

    [Fact]
    public void Only_the_last_death_after_the_first_shot_starts_the_victory_and_a_death_counts_once()
    {
        var r = S.r!;
        r.unit_count_in_level = 2;
        var other = game.Scene.Create("Other").AddComponent<UnitAuthoring>();
        S.shot_made = false;
        // Before the first shot a kill is ignored altogether: the unit stays alive and can still
        // be killed and counted later.
        UnitSystem.kill(attacker);
        Assert.False(attacker.killed);

        S.shot_made = true;
        UnitSystem.kill(attacker);
        // The second call finds the unit already killed, so the count stays at 1. Were it counted,
        // the goal would be reached while the other unit still lives.
        UnitSystem.kill(attacker);
        Assert.Equal(1, r.unit_count_in_level);
        Assert.False(r.goal_reached);

        UnitSystem.kill(other);
        Assert.True(r.goal_reached);
        // Once the goal is reached a hit of five times full health leaves the player untouched, so
        // a won level cannot turn into a failure.
        UnitSystem.hit_player(attacker, 5);
        Assert.Equal(1, r.player_health);
    }

    [Fact]
    public void A_leftover_out_of_ammunition_call_after_a_continue_with_a_full_magazine_does_nothing()
    {
        var r = S.r!;
        r.ammo.count = 0;
        GameSystem.player_killed();
        GameSystem.play_on();
        Assert.Equal(5, r.ammo.count);

        // The call arrives with 5 rounds back in the magazine. It must not pause the game again,
        // and the fail count stays at the 1 that player_killed added.
        GameSystem.ammo_ended();

        Assert.False(r.paused);
        Assert.Equal(1, r.fail_count);
    }
}
