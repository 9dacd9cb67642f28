using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Interface.Offers;
using Gorvant.Interface.Router;
using Gorvant.Interface.Services;
using Gorvant.Services.Ads;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.Interface.Handlers;

/// <summary>
/// The handlers that the scene's buttons are bound to (main menu, HUD, fail window, victory), and the
/// hook that saves and restores the interface when the window goes to the background and comes
/// back. Holds no state: the background flags live in the router.
/// </summary>
public sealed class UIHandlers : Component, IEnabled, IDisabled
{
    /// <summary>Seconds between the victory's continue and the next level.</summary>
    public const float NEXT_LEVEL_DELAY = 0.1f;

    public void OnEnable() => Host.SuspendChanged += on_application_pause;

    public void OnDisable() => Host.SuspendChanged -= on_application_pause;

    /// <summary>
    /// The settings button of the HUD and of the main menu: over the main menu the panel in its
    /// main-menu mode, silent and pausing nothing; otherwise a click and the game paused under it.
    /// </summary>
    public void pause_tapped()
    {
        if (UISystem.main_menu_visible)
        {
            UISystem.play_window?.pause_panel?.show(true, true);
            return;
        }

        SFX.click_positive();
        pause_tapped_logic();
    }

    public void pause_tapped_logic()
    {
        if (S.restart_in_progress)
        {
            return;
        }

        UISystem.show_settings(true);
        WorldSystem.pause_game();
    }

    public void main_menu_start_tapped()
    {
        SFX.click_positive();
        UISystem.show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        UISystem.show_ui(true, true, true);
        UISystem.show_level_title();
        WorldSystem.resume_game();
        TimelineUpdateSystem.paused = false;
        UISystem.HideCrossPromo();
    }

    public void main_menu_skins_tapped()
    {
        UISystem.show_skins_popup();
        SFX.click_positive();
    }

    /// <summary>The player gives up after a failure: an interstitial from the fourth level of a pass, then the level again.</summary>
    public void restart_after_fail_tapped()
    {
        if (S.restart_in_progress)
        {
            return;
        }

        PlayOnWindow.restart();
        if (UISystem.play_window?.try_again_elements is { } fail_window)
        {
            fail_window.previously_failed = true;
        }
    }

    /// <summary>Sound on or off, saved at once; the helicopter's loop follows at once.</summary>
    public void sound_tapped()
    {
        var prefs = PlayerSystem.get_prefs();
        prefs.sound_off = !prefs.sound_off;
        PlayerSystem.save_prefs();
        if (prefs.sound_off)
        {
            SFX.stop_helicopter_loop();
        }
        else if (S.r is { helicopter_level: true })
        {
            SFX.start_helicopter_loop();
        }
    }

    public void haptic_tapped() => SFX.click_positive();

    /// <summary>
    /// The victory's multiplier: the offer ends whatever the ad does; its reward pays the total
    /// times the multiplier shown at the tap, less the total already paid.
    /// </summary>
    public void victory_double_money_tapped()
    {
        if (UISystem.play_window?.victory_panel is not { } panel)
        {
            return;
        }

        panel.stop_timer();
        panel.show_continue();
        int multiplier = panel.reward_multiplier;
        int total = panel.calculated_total;
        int extra = total * (multiplier - 1);
        AdSystem.show_rewarded_ad(AdObject.VICTORY_DOUBLE, () =>
        {
            panel.reward_multiplied(total + extra);
            GameSystem.ad_reward_received(extra);
            AnalyticsSystem.money_reward_increased_event(multiplier, extra);
        }, WorldSystem.resume_game);
    }

    /// <summary>On to the next level, after an interstitial from the fourth level of a pass.</summary>
    public void victory_continue_tapped()
    {
        if (S.r is { level_index: >= GlobalConsts.INTERSTITIAL_FROM_LEVEL_INDEX })
        {
            AdSystem.show_interstitial_ad(AdObject.VICTORY_CONTINUE);
        }

        UISystem.HideCrossPromo();
        GameChains.victory(NEXT_LEVEL_DELAY);
    }

    /// <summary>Back to the first level with no coins and no best score, and that level loaded at once.</summary>
    public void reset_level_progress_tapped()
    {
        var player = PlayerSystem.get_player_data();
        player.level_index = 0;
        player.coins = 0;
        PlayerSystem.save_player_data();
        var stats = PlayerSystem.get_stats();
        stats.highest_score = 0;
        SDataSystem.set_data(Tav.state_db, SConsts.TABLE_STATE, PlayerStatsData.ID, stats);
        WorldSystem.load_level(new SLevelLoadCommand { source = LevelLoadSource.NextLevelGroup });
        SFX.click_positive();
    }

    /// <summary>Opens a mail to the developers with the feedback subject.</summary>
    public void get_in_touch_tapped()
    {
        Links.opener.open(Links.feedback_mail());
        SFX.click_positive();
    }

    /// <summary>The window lost (true) or regained (false) the player: the interface is saved or restored.</summary>
    void on_application_pause(bool paused)
    {
        if (S.no_runtime)
        {
            return;
        }

        if (paused)
        {
            UISystem.save_state_on_background();
        }
        else
        {
            UISystem.restore_state_on_background();
        }
    }
}
