using Gorvant.Combat.Cameras;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Player;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Loop;
using Gorvant.Physics.Blocks;
using Gorvant.Services.Ads;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.World.Flow;

/// <summary>
/// Hands the game's systems to the framework, once per process and before the game scene is
/// built: the world's and the timelines' command handlers, the player character's weapon models, and the steps of the frame loop and of the world clear in
/// their fixed order around the framework's delayed calls.
/// </summary>
public static class FrameworkHooks
{
    /// <summary>Longest frame the timelines advance by.</summary>
    public const float MAX_TIMELINE_STEP = 0.2f;

    static bool installed;

    public static void install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        SCallPatterns.register_world_handlers = WorldCommands.register;
        SCallPatterns.register_timeline_handlers = TimelineActions.register;
        TimelineActions.level_index_visual = () => PlayerSystem.get_player_data().get_level_index_visual();
        register_flow_handlers();
        WeaponSystem.show_model = PlayerAuthoring.show_weapon;
        PlayerSystem.is_known_weapon = Weapon.is_listed;
        add_frame_steps();
        add_clear_steps();
        install_ad_hooks();
        SFragileSystem.install_calls();
    }

    /// <summary>What units, the bridge and aiming tell the flow about the level's outcome.</summary>
    static void register_flow_handlers()
    {
        SCallPatterns.register(FlowCommands.start_victory, GameSystem.start_victory);
        SCallPatterns.register(FlowCommands.player_killed, GameSystem.player_killed);
        SCallPatterns.register(FlowCommands.ammo_ended, GameSystem.ammo_ended);
        SCallPatterns.register(FlowCommands.turn_off_helicopter_animation, GameSystem.turn_off_helicopter_animation);
        SCallPatterns.register(FlowCommands.update_debug_elements, GameSystem.update_debug_elements);
        SCallPatterns.register(FlowCommands.victory, GameSystem.victory);
    }

    /// <summary>What the ads ask of the sound and the flow above them, and what the sound asks of the ads.</summary>
    static void install_ad_hooks()
    {
        AdObject.stop_sound_loops = SFX.stop_loops;
        AdObject.start_helicopter_loop = SFX.start_helicopter_loop;
        AdObject.game_interstitial_closed = GameSystem.interstitial_closed;
        AdSystem.visual_level_index = () => PlayerSystem.get_player_data().get_level_index_visual();
        SFX.interstitial_active = () => AdObject.i is { interstitial_active: true };
    }

    /// <summary>The timelines, the framework's delayed calls, the camera follow.</summary>
    static void add_frame_steps()
    {
        Systems.add_update(StepPlace.BeforeDelayedCalls, advance_timelines);
        Systems.add_update(StepPlace.AfterDelayedCalls, CameraFollowSystem.update);
    }

    /// <summary>The debris, the camera, the effects, the framework's delayed calls, the timelines, the game flow, the camera follow, the scripted move targets.</summary>
    static void add_clear_steps()
    {
        Systems.add_clear(StepPlace.BeforeDelayedCalls, FragmentUpdateSystem.shutdown);
        Systems.add_clear(StepPlace.BeforeDelayedCalls, CameraSystem.clear);
        Systems.add_clear(StepPlace.BeforeDelayedCalls, EffectSystem.clear);
        Systems.add_clear(StepPlace.AfterDelayedCalls, TimelineUpdateSystem.clear);
        Systems.add_clear(StepPlace.AfterDelayedCalls, GameSystem.clear);
        Systems.add_clear(StepPlace.AfterDelayedCalls, CameraFollowSystem.stop);
        Systems.add_clear(StepPlace.AfterDelayedCalls, Fog_TMObjectTweenEventJsonData.instances.Clear);
    }

    static void advance_timelines() => TimelineUpdateSystem.update(Math.Min(MAX_TIMELINE_STEP, GameHost.Current.Clock.UnscaledDeltaTime));
}
