using Gorvant.Combat.Bridge;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Player;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Weapons;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Tweens;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;

namespace Gorvant.World.Flow;

/// <summary>Victory, failure and the continues that bring a failed level back.</summary>
public static partial class GameSystem
{
    public const float MISSION_BANNER_DELAY = 1.5f;
    public const float VICTORY_DELAY = 3.8f;
    public const float HEAL_SECONDS = 3.2f;
    public const int REVIEW_PROMPT_FROM_LEVEL = 3;
    public const int LAST_VICTORY_VIEW_LEVEL = 4;
    public const int HELD_WEAPON_AMMO_FACTOR = 40;
    public const string HEAL_STATE = "Base Layer.Heal";
    public const string KILLED = "Killed";
    public const string AMMO_ENDED = "AmmoEnded";

    /// <summary>The last enemy is down: the goal is fixed, the banner follows and then the victory.</summary>
    public static void start_victory()
    {
        if (S.r is not { } r || r.level_completed || r.goal_reached)
        {
            return;
        }

        r.goal_reached = true;
        DelayedCallUpdateSystem.schedule_delayed_call(MISSION_BANNER_DELAY, () =>
        {
            SCmd.go(InterfaceCommands.show_ammo, false);
            SCmd.go(InterfaceCommands.show_mission_complete, true);
        });
        DelayedCallUpdateSystem.schedule_delayed_call(VICTORY_DELAY, victory);
    }

    /// <summary>Aiming ends for good and the victory screens open, after the rating prompt once a game.</summary>
    public static void victory()
    {
        if (S.r is not { } r || r.level_completed)
        {
            return;
        }

        r.firing_finished = true;
        TouchController.i?.final_zoom_out();
        scale_time(1, 0);
        S.player?.reset();
        var player = PlayerSystem.get_player_data();
        if (player.level_index < REVIEW_PROMPT_FROM_LEVEL || player.review_prompt_shown)
        {
            open_victory_menus();
        }
        else
        {
            player.review_prompt_shown = true;
            PlayerSystem.save_player_data();
            SCmd.go(InterfaceCommands.show_review_prompt, (Action)open_victory_menus);
        }

        AnalyticsSystem.level_completed(visual_level(), player.coins);
    }

    static void open_victory_menus()
    {
        scale_time(1, 0);
        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.SKIN_UNLOCK_HASH);
        SCmd.go(InterfaceCommands.show_ui, false, false, false);
        show_player_health(false);
        if (PlayerSystem.get_player_data().level_index <= LAST_VICTORY_VIEW_LEVEL)
        {
            CameraSystem.tween_to_view(LevelDeserializerSystem.VICTORY_VIEW, false, null);
        }

        SFX.victory();
    }

    /// <summary>The player is dead: once a level, unless the goal was already reached.</summary>
    public static void player_killed()
    {
        if (S.r is not { } r || r.goal_reached || r.level_completed)
        {
            return;
        }

        r.level_completed = true;
        TouchController.i?.final_zoom_out();
        r.fail_count++;
        SHybridEventManager.i?.show_player_ragdoll();
        SCmd.go(InterfaceCommands.show_ui, false, false, false);
        SCmd.go(InterfaceCommands.show_ammo, false);
        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.PLAY_ON_HASH);
        last_failure = KILLED;
        AnalyticsSystem.level_failed(visual_level(), PlayerSystem.get_player_data().coins, KILLED);
    }

    /// <summary>
    /// The magazine is empty and the wait after the last shot is over. A call left over from a
    /// shot before a death and a continue finds ammunition again, and does nothing.
    /// </summary>
    public static void ammo_ended()
    {
        if (S.r is not { } r || r.goal_reached || r.level_completed || !WeaponSystem.is_ammo_empty)
        {
            return;
        }

        WorldSystem.pause_game();
        r.fail_count++;
        SCmd.go(InterfaceCommands.show_ui, false, false, false);
        SCmd.go(InterfaceCommands.show_ammo, false);
        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.GET_AMMO_HASH);
        last_failure = AMMO_ENDED;
        AnalyticsSystem.level_failed(visual_level(), PlayerSystem.get_player_data().coins, AMMO_ENDED);
    }

    /// <summary>The reason of the last failure of this process, "Killed" or "AmmoEnded"; empty before any.</summary>
    public static string last_failure { get; private set; } = "";

    /// <summary>Back to life after "Killed" with a full magazine; the held weapons keep their count.</summary>
    public static void play_on()
    {
        if (S.r is not { } r)
        {
            return;
        }

        r.level_completed = false;
        AnalyticsSystem.play_on_event();
        SHybridEventManager.i?.hide_player_ragdoll();
        r.ammo.count = r.ammo.initial_count;
        WeaponSystem.set_weapon(WeaponSystem.player_weapon);
        SCmd.go(InterfaceCommands.update_ammo);
        r.player_health = 1;
        update_player_health();
        S.player?.reset();
        resume_play(r);
    }

    /// <summary>A full magazine after "AmmoEnded"; the held weapons get forty times as many.</summary>
    public static void get_ammo()
    {
        if (S.r is not { } r)
        {
            return;
        }

        r.level_completed = false;
        AnalyticsSystem.get_ammo_event();
        SHybridEventManager.i?.hide_player_ragdoll();
        r.ammo.count = r.ammo.initial_count;
        r.ammo.minigun_count = r.ammo.initial_count * HELD_WEAPON_AMMO_FACTOR;
        WeaponSystem.set_weapon(WeaponSystem.player_weapon);
        SCmd.go(InterfaceCommands.update_ammo);
        S.player?.update_ammo();
        resume_play(r);
    }

    /// <summary>The level counts as won and the next one starts.</summary>
    public static void skip_level()
    {
        AnalyticsSystem.skip_level_event();
        if (S.r is { } r)
        {
            r.level_completed = false;
        }

        GameChains.victory(0.1f);
    }

    /// <summary>Full health and the healing pose; a dead player is revived first.</summary>
    public static void med_kit_used()
    {
        if (S.r is not { } r)
        {
            return;
        }

        AnalyticsSystem.med_kit_used_event();
        if (r.level_completed)
        {
            r.level_completed = false;
            SHybridEventManager.i?.hide_player_ragdoll();
            r.player_health = 1;
            update_player_health();
            resume_play(r);
        }

        r.player_health = 1;
        update_player_health();
        var player = S.player;
        player?.reset();
        player?.animator?.Play(HEAL_STATE, 0);
        player?.current_weapon_t?.SceneObject.SetActive(false);
        if (player is not null)
        {
            player.being_healed = true;
        }

        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.PLAY_WINDOW_HASH);
        SCmd.go(InterfaceCommands.show_ui, true, true, true);
        SCmd.go(InterfaceCommands.show_ammo, true);
        STweenSystem.delayed_call(HEAL_SECONDS, () =>
        {
            if (player is { IsDestroyed: false, being_healed: true })
            {
                player.being_healed = false;
                WeaponSystem.set_weapon(PlayerSystem.get_player_data().weapon_type);
            }
        });
        AnalyticsSystem.med_kit_used_event();
    }

    /// <summary>Another weapon until the next level load.</summary>
    public static void try_weapon(string weapon_type)
    {
        var player = PlayerSystem.get_player_data();
        player.previous_weapon = player.weapon_type;
        player.weapon_trial = true;
        WeaponSystem.set_weapon(weapon_type);
        AnalyticsSystem.weapon_trial_event(weapon_type);
    }

    public static void ad_reward_received(int reward)
    {
        PlayerSystem.get_player_data().coins += reward;
        PlayerSystem.save_player_data();
    }

    /// <summary>
    /// An interstitial closed: play resumes and the level's title comes up. While a restart is
    /// building the next level, its own start does both.
    /// </summary>
    public static void interstitial_closed(bool was_visible)
    {
        if (!was_visible || S.restart_in_progress)
        {
            return;
        }

        WorldSystem.resume_game();
        level_start_stuff();
    }

    /// <summary>A helicopter is down, or the world clears: its rotor sound stops.</summary>
    public static void turn_off_helicopter_animation()
    {
        if (S.r is null || SceneWorld.i is null)
        {
            return;
        }

        SFX.stop_helicopter_loop();
    }

    static int visual_level() => PlayerSystem.get_player_data().get_level_index_visual();

    static void show_player_health(bool f) => SCmd.go(InterfaceCommands.show_player_health, f);

    static void update_player_health() => SCmd.go(InterfaceCommands.update_player_health);

    static void resume_play(RuntimeData r)
    {
        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.PLAY_WINDOW_HASH);
        SCmd.go(InterfaceCommands.show_ui, true, true, true);
        SCmd.go(InterfaceCommands.show_ammo, true);
        if (r.unit_count_in_level == 0)
        {
            start_victory();
        }
    }
}
