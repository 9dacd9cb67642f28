using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Utils;
using Gorvant.Services.Ads;
using Gorvant.State.Runtime;

namespace Gorvant.World.Timelines;

/// <summary>
/// The handlers of the level timelines' commands, each registered under the bare word hash of
/// its name for the signature of one timeline step. A handler reads its parameters from the
/// step's fields; yes-or-no parameters are the word hashes of "true" and "false". What reaches
/// the interface or the game flow goes by the command bus. Main thread only.
/// </summary>
public static partial class TimelineActions
{
    /// <summary>
    /// The level number across passes, counted from 0; handed in at boot by the level list, which
    /// knows how many levels a pass has. Without it every level counts as a later one.
    /// </summary>
    public static Func<int>? level_index_visual;

    /// <summary>Registers every command in its fixed order; an id registered twice is a duplicate-key failure.</summary>
    public static void register()
    {
        add("tween_camera", tween_camera);
        add("scale_time", scale_time);
        add("set_physics_simulation", set_physics_simulation);
        add("disable_touches", disable_touches);
        add("set_active", set_active);
        add("show_menu", show_menu);
        add("play_music", play_music);
        add("rotate_camera", rotate_camera);
        add("set_try_again_disabled", set_try_again_disabled);
        add("intro_in_progress", intro_in_progress);
        add("set_ammo_count", set_ammo_count);
        add("show_tutorial", show_tutorial);
        add("vibrate", vibrate);
        add("tween_thing", tween_thing);
        add("player_spotted", player_spotted);
        add("shot_made", shot_made);
        add("start_helicopter_sound", start_helicopter_sound);
        add("enable_camera_depth_buffer", enable_camera_depth_buffer);
        add("disable_play_on", disable_play_on);
        add("pause_on_main_menu", pause_on_main_menu);
        add("set_pose", set_pose);
        add("stop_animations", stop_animations);
        add("set_layer", set_layer);
        add("victory", victory);
        add("restart", restart);
        add("hide_ui", hide_ui);
        add("print", print);
    }

    static void add(string word, VoidTMTimelineRecord handler) => SCallPatterns.register(CU.hash(word), handler);

    [SCommand]
    public static void tween_camera(STimelineRecord r) => CameraSystem.tween_to_view(r.s ?? "", r.f, Easing.Linear, false, null);

    /// <summary>At once, or eased over <c>f1</c> seconds of real time, so that the change takes as long whatever the scale it passes through.</summary>
    [SCommand]
    public static void scale_time(STimelineRecord r)
    {
        if (r.f1 < float.Epsilon)
        {
            time_update_func(r.f);
            return;
        }

        STweenSystem.value(WorldSystem.play_time_scale, r.f, r.f1, time_update_func).SetIgnoreTimeScale(true);
    }

    /// <summary>The step of "scale_time". It goes through the time scale of play, so that a pause on the way keeps the clock stopped.</summary>
    public static void time_update_func(float v) => WorldSystem.set_time_scale(v);

    [SCommand]
    public static void set_physics_simulation(STimelineRecord r) => GameHost.Current.Physics.AutoSimulation = r.param_hash == GlobalConsts.TRUE_HASH;

    /// <summary>Only the hash of "false" lets touches back; any other value, 0 included, turns them off.</summary>
    [SCommand]
    public static void disable_touches(STimelineRecord r)
    {
        if (TouchController.i is { } touch)
        {
            touch.disabled = r.param_hash != GlobalConsts.FALSE_HASH;
        }
    }

    [SCommand]
    public static void show_menu(STimelineRecord r) => SCmd.go(InterfaceCommands.show_menu, r.hash);

    [SCommand]
    public static void play_music(STimelineRecord r)
    {
    }

    /// <summary>Turns the camera rig by <c>f</c>, <c>f1</c> and <c>i</c> degrees about its own axes.</summary>
    [SCommand]
    public static void rotate_camera(STimelineRecord r)
    {
        if (SCamera.i is { } rig)
        {
            rig.Transform.Rotation *= Angles.FromEuler(r.f, r.f1, r.i);
        }
    }

    [SCommand]
    public static void set_try_again_disabled(STimelineRecord r)
    {
    }

    /// <summary>While the intro runs enemies hold their fire; when it ends the goal panel comes up.</summary>
    [SCommand]
    public static void intro_in_progress(STimelineRecord r)
    {
        if (S.r is not { } runtime)
        {
            return;
        }

        runtime.intro_in_progress = r.param_hash != GlobalConsts.FALSE_HASH;
        if (!runtime.intro_in_progress)
        {
            SCmd.go(InterfaceCommands.show_goal);
        }
    }

    [SCommand]
    public static void set_ammo_count(STimelineRecord r)
    {
        if (S.r is not { } runtime)
        {
            return;
        }

        runtime.ammo.count = r.i;
        SCmd.go(InterfaceCommands.update_ui, runtime);
    }

    /// <summary>Only on the very first level: the overlay, and the blast radius the lesson is set for.</summary>
    [SCommand]
    public static void show_tutorial(STimelineRecord r)
    {
        if (level_index_visual is null || level_index_visual() > 0 || S.r is not { } runtime)
        {
            return;
        }

        SCmd.go(InterfaceCommands.show_tutorial, r.hash);
        runtime.ammo_params.radius = r.f;
    }

    [SCommand]
    public static void vibrate(STimelineRecord r)
    {
    }

    [SCommand]
    public static void player_spotted(STimelineRecord r)
    {
        if (S.r is { } runtime)
        {
            runtime.player_spotted = true;
        }
    }

    /// <summary>From now on blocks may be crushed and deaths count.</summary>
    [SCommand]
    public static void shot_made(STimelineRecord r) => S.shot_made = true;

    [SCommand]
    public static void start_helicopter_sound(STimelineRecord r)
    {
    }

    [SCommand]
    public static void enable_camera_depth_buffer(STimelineRecord r) => SCamera.keep_depth_texture();

    [SCommand]
    public static void disable_play_on(STimelineRecord r)
    {
        if (S.r is { } runtime)
        {
            runtime.play_on_disabled = true;
        }
    }

    /// <summary>Holds the level and its timelines while the main menu or an interstitial covers it.</summary>
    [SCommand]
    public static void pause_on_main_menu(STimelineRecord r)
    {
        SCmd.go(InterfaceCommands.main_menu_visible, out bool menu);
        if (menu || AdObject.i is { interstitial_active: true })
        {
            WorldSystem.pause_game();
            TimelineUpdateSystem.paused = true;
        }
    }

    [SCommand]
    public static void victory(STimelineRecord r) => SCmd.go(FlowCommands.victory);

    [SCommand]
    public static void restart(STimelineRecord r) => SceneWorld.i?.restart_scene();

    /// <summary>The interface buttons stay for any value but the hash of "false"; the ammunition and settings buttons go either way.</summary>
    [SCommand]
    public static void hide_ui(STimelineRecord r) => SCmd.go(InterfaceCommands.show_ui, r.param_hash != GlobalConsts.FALSE_HASH, false, false);

    [SCommand]
    public static void print(STimelineRecord r)
    {
        if (!string.IsNullOrEmpty(r.s))
        {
            sdebug.print(r.s);
        }
        else
        {
            sdebug.print(r.f);
        }
    }

    /// <summary>The level's scripted move target that a tween event names by its object id; none for any other kind of event.</summary>
    public static ObjectTweenEventJsonData? get_tween_event_data(STimelineRecord record) =>
        record.event_type is STimelineEventType.TweenObjectEvent or STimelineEventType.TweenBuddyEvent ? SFog.query_tween_event(record.object_id) : null;

    /// <summary>The runner judges "if_killed" itself.</summary>
    public static bool if_killed(STimelineRecord record) => false;
}
