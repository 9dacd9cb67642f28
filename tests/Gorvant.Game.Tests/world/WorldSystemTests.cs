/*
 * Follows the runtime that WorldSystem makes for a WorldAuthoring component: its creation, its
 * lookup through S.r, pausing, and its end in clear_world. SceneWithWorld sets up the scene and
 * the static world instance, and each test then calls WorldSystem directly. The runtime is held in
 * static state that outlives a game, so it is removed before a test begins.
 */
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.World;

public sealed class WorldSystemTests
{
    static (HeadlessGame game, WorldAuthoring world) SceneWithWorld()
    {
        var game = new HeadlessGame();
        // These tests drive the world system by hand, without the scene bootstrap.
        S.first_launch_check_completed = true;
        var root = game.Scene.Create("World");
        var world = root.AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        world.bin_transform = game.Scene.Create("Bin").Transform;
        WorldAuthoring.set_instance(world);
        // A runtime left by an earlier test would otherwise be found by S.r before this one has
        // made its own.
        SFog.remove(RuntimeData.ID);
        return (game, world);
    }

    [Fact]
    public void A_runtime_lives_from_its_creation_to_the_world_clear()
    {
        var (game, world) = SceneWithWorld();
        using var _ = game;
        Assert.Null(S.r);
        var made = WorldSystem.get_runtime(true)!;
        Assert.Same(world, made.world);
        Assert.Same(world.level_transform, made.level);
        Assert.Same(world.bin_transform, S.bin_transform);
        Assert.Same(made, S.r);
        Assert.Equal((650, 100, 2500, 1000, 1f), (made.kill_reward, made.destruction_reward, made.level_reward_cap, made.destruction_reward_cap, made.player_health));

        // Set so that level_live being false afterwards comes from the clearing and not from a
        // level that never began.
        made.level_started = true;
        var parked = game.Scene.Create("Parked", world.bin_transform);
        WorldSystem.clear_world();
        // The parked object is checked only after a frame has been turned, which gives a deferred
        // destruction time to happen.
        game.Frames(1);

        Assert.Null(S.r);
        Assert.True(made.destroyed);
        Assert.False(made.level_live);
        Assert.True(parked.IsDestroyed);
    }

    [Fact]
    public void A_runtime_whose_level_root_is_gone_is_not_found()
    {
        var (game, world) = SceneWithWorld();
        using var _ = game;
        WorldSystem.get_runtime(true);
        // Destroyed at once, since no frame is turned before S.r looks the runtime up.
        world.level_transform!.SceneObject.DestroyImmediate();
        Assert.Null(S.r);
        WorldSystem.clear_world();
    }

    [Fact]
    public void Pausing_twice_and_resuming_once_runs_the_game_again()
    {
        var (game, _) = SceneWithWorld();
        using var __ = game;
        var runtime = WorldSystem.get_runtime(true)!;
        // Resuming a game that was not paused must leave the clock at normal speed.
        WorldSystem.resume_game();
        Assert.Equal(1, game.Host.Clock.TimeScale);

        WorldSystem.pause_game();
        // Pauses are not counted, so the single resume below has to undo both.
        WorldSystem.pause_game();
        Assert.True(runtime.paused);
        Assert.Equal(0, game.Host.Clock.TimeScale);

        WorldSystem.resume_game();
        Assert.False(runtime.paused);
        Assert.Equal(1, game.Host.Clock.TimeScale);
        WorldSystem.clear_world();
    }

    [Fact]
    public void Without_a_world_component_no_runtime_is_made()
    {
        using var game = new HeadlessGame();
        // The instance is static, so a world set by another test must be cleared for this case to
        // hold.
        WorldAuthoring.set_instance(null);
        SFog.remove(RuntimeData.ID);
        Assert.Null(WorldSystem.get_runtime(true));
    }
}
