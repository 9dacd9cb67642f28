using Gorvant.Combat.Cameras;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Chains;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;
using Gorvant.Services.Ads;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.World.Flow;

/// <summary>
/// Whole levels: the level load chain that builds and starts a level, the region start, the
/// advance to the next level and the restart in place. Main thread only.
/// </summary>
public static class GameChains
{
    public const uint LEVEL_LOAD_CHAIN_ID = 0xB176E58E;

    public const string LEVEL_DATA_LOADED = "level_data_loaded";
    public const string LEVEL_INTRO_FINISHED = "level_intro_finished";

    /// <summary>Seconds after a completed level load that the banner comes up.</summary>
    public const float BANNER_DELAY = 0.5f;

    public static void on_game_scene_loaded() => level_load_chain_go();

    /// <summary>Clears the world, makes the level's runtime data and runs the load, preparation and start steps.</summary>
    public static void level_load_chain_go()
    {
        clear_world();
        WorldSystem.set_time_scale(1);
        var runtime = WorldSystem.get_runtime(true);
        var chain = new SCallChain();
        var command = LevelLoadSystem.level_load_command;
        chain.add(() => load_step(chain));
        chain.add_resume(LEVEL_DATA_LOADED);
        chain.add(() => preparation_step(runtime));
        if (runtime is null || !runtime.world.intro_disabled)
        {
            chain.add_resume(LEVEL_INTRO_FINISHED);
        }

        chain.add(() => start_step(runtime, command));
        SFog.add(LEVEL_LOAD_CHAIN_ID, (object)chain);
        chain.go();
    }

    public static void on_level_load_chain_start()
    {
    }

    /// <summary>Timelines run again, the statistics count one more level loaded, and but on the first level the banner follows.</summary>
    public static void on_level_load_chain_complete()
    {
        TimelineUpdateSystem.paused = false;
        var stats = PlayerSystem.get_stats();
        stats.levels_loaded++;
        PlayerSystem.save_stats();
        int level = PlayerSystem.get_player_data().get_level_index_visual();
        if (level == 0)
        {
            return;
        }

        STweenSystem.delayed_call(BANNER_DELAY, () => AdObject.i?.show_banner(level, AdObject.LEVEL));
    }

    /// <summary>Stops every tween and clears the world.</summary>
    public static void clear_world()
    {
        STweenSystem.stop_all();
        SCmd.go(InterfaceCommands.clear_ui);
        WorldSystem.clear_world();
        GameSystem.turn_off_helicopter_animation();
    }

    /// <summary>A dynamic region counts as shot at from the start.</summary>
    public static void set_global_vars(RuntimeData runtime, LevelRegionRuntimeData region) => S.shot_made = region.data.dynamic;

    /// <summary>Blocks are not crushed for <paramref name="stabilize_time"/> seconds (1 when not positive).</summary>
    public static void start_stabilizing(float stabilize_time)
    {
        S.stabilizing = true;
        float time = stabilize_time > 0 ? stabilize_time : 1;
        STweenSystem.delayed_call(TouchController.i?.SceneObject, time, () => S.stabilizing = false);
    }

    /// <summary>The region's moving root, the previous region out of sight, stabilisation, and the weapon for the level.</summary>
    public static void on_region_loaded()
    {
        var runtime = S.r;
        var region = runtime?.regions?.current;
        if (runtime is null || region?.region_transform is not { } region_transform)
        {
            return;
        }

        var tweenable = GameHost.Current.Scene.Create("Tweenable", region_transform);
        tweenable.Transform.LocalPosition = default;
        tweenable.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        tweenable.Transform.LocalScale = System.Numerics.Vector3.One;
        runtime.tweenable = tweenable.Transform;
        runtime.regions!.previous?.region_transform?.SceneObject.SetActive(false);
        start_stabilizing(region.data.stabilize_time);
        S.region_ready = true;
        S.scene_transform = region_transform;
        SCmd.go(InterfaceCommands.region_transition_complete);
        set_up_weapon();
        SCmd.go(InterfaceCommands.main_menu_visible, out bool menu);
        SCmd.go(InterfaceCommands.show_ui, !menu, !menu, true);
    }

    /// <summary>The level after a victory: a fresh command that shows no main menu, the old level marked over, a restart in place.</summary>
    public static void next_level_go()
    {
        LevelLoadSystem.level_load_command = new SLevelLoadCommand { source = LevelLoadSource.NextLevel, show_main_menu = false };
        if (S.r is { } runtime)
        {
            runtime.destroyed = true;
        }

        restart_scene();
    }

    /// <summary>Builds the next level in place, without reloading the scene.</summary>
    public static void restart_scene() => SceneWorld.i?.restart_scene();

    /// <summary>
    /// Counts the level won: its coins and score go to the player's records, the index moves on
    /// (a new pass after the last entry; a replayed earlier level does not advance), and
    /// <paramref name="delay"/> seconds later the next level starts.
    /// </summary>
    public static void victory(float delay)
    {
        var runtime = S.r;
        if (runtime is null || runtime.level_completed)
        {
            return;
        }

        runtime.level_completed = true;
        update_stats_on_victory();
        var player = PlayerSystem.get_player_data();
        if (runtime.level_index == player.level_index)
        {
            if (player.level_index < LevelSystem.level_count - 1)
            {
                player.level_index++;
            }
            else
            {
                player.prestige_mode++;
                player.level_index = 0;
            }
        }

        PlayerSystem.save_player_data();
        SCmd.go(InterfaceCommands.clear_previously_failed);
        STweenSystem.delayed_call(delay, next_level_go);
    }

    public static void update_stats_on_victory()
    {
        var runtime = S.r;
        if (runtime is null)
        {
            return;
        }

        var level = runtime.player_runtime_data;
        var player = PlayerSystem.get_player_data();
        var stats = PlayerSystem.get_stats();
        if (level.coins >= 1)
        {
            player.coins += level.coins;
        }

        if (level.score > stats.highest_score)
        {
            stats.highest_score = level.score;
        }

        stats.levels_completed++;
        level.score = 0;
        level.coins = 0;
        PlayerSystem.save_stats();
    }

    static void load_step(SCallChain chain)
    {
        on_level_load_chain_start();
        GameHost.Current.Physics.AutoSimulation = false;
        TimelineUpdateSystem.paused = true;
        SEffectFactory.init();
        LevelLoadSystem.load_from_command(() => chain.resume(LEVEL_DATA_LOADED), keep_scene: false);
    }

    static void preparation_step(RuntimeData? runtime)
    {
        if (runtime is null || runtime.destroyed)
        {
            return;
        }

        FragmentUpdateSystem.go();
        CameraSystem.init();
        SCmd.go(InterfaceCommands.init_ui);
        if (runtime.regions?.current is not { } region)
        {
            return;
        }

        SSingleton<SCameraView>.i?.set_data(region.data.camera_view);
        CameraSystem.tween_to_view(GlobalConsts.DEFAULT_CV, 0, Easing.Linear, false, null);
        set_global_vars(runtime, region);
        region.initial_enemy_count = region.enemy_count;
    }

    static void start_step(RuntimeData? runtime, SLevelLoadCommand? command)
    {
        int level = PlayerSystem.get_player_data().get_level_index_visual();
        if (S.level_restart)
        {
            AnalyticsSystem.level_restarted(level, 0);
            S.level_restart = false;
        }
        else
        {
            AnalyticsSystem.level_started(level, 0);
        }

        SCmd.go(InterfaceCommands.init_ui);
        SCmd.go(InterfaceCommands.show_menu, command?.show_main_menu == true ? GlobalConsts.MAIN_MENU_HASH : GlobalConsts.PLAY_WINDOW_HASH);
        on_region_loaded();
        if (runtime is not null)
        {
            runtime.level_started = true;
        }

        on_level_load_chain_complete();
        SFog.remove(LEVEL_LOAD_CHAIN_ID);
    }

    /// <summary>A weapon trial ends at the next level load: the weapon it replaced comes back.</summary>
    static void set_up_weapon()
    {
        var player = PlayerSystem.get_player_data();
        string weapon = WeaponSystem.player_weapon;
        if (player.weapon_trial)
        {
            player.weapon_trial = false;
            if (!string.IsNullOrEmpty(player.previous_weapon))
            {
                weapon = player.previous_weapon;
            }

            PlayerSystem.save_player_data();
        }

        WeaponSystem.set_weapon(weapon);
    }
}
