using Gorvant.Combat.Bridge;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens;
using Gorvant.Services.Ads;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;

namespace Gorvant.Interface.Offers;

/// <summary>
/// The fail window after a death ("FAILED") or an empty magazine ("OUT OF AMMO"). The first
/// failure of an attempt offers to play on or to reload for an ad; from the second on only the
/// skip. After the player gave up once, the second group of buttons stands until the level is won.
/// </summary>
public sealed class PlayOnWindow : CountdownOffer
{
    public const string FAILED = "FAILED";
    public const string OUT_OF_AMMO = "OUT OF AMMO";

    /// <summary>Seconds the player's ragdoll falls before a restart out of ammunition.</summary>
    public const float RAGDOLL_RESTART_SECONDS = 2;

    public SceneObject[] play_on_buttons = Array.Empty<SceneObject>();
    public SceneObject[] get_ammo_buttons = Array.Empty<SceneObject>();
    public SceneObject[] skip_buttons = Array.Empty<SceneObject>();

    /// <summary>The buttons shown after an earlier failure of this level.</summary>
    public SceneObject? buttons_second_fail;

    public Label? no_thanks_button_text;
    public Label? title_text;
    public Label? coin_count_text;

    /// <summary>The player gave up on this level once; kept across its restarts until it is won.</summary>
    public bool previously_failed { get; set; }

    public bool ammo_mode { get; set; }

    public void show(bool ammo_mode)
    {
        SceneObject.SetActive(true);
        show_countdown();
        this.ammo_mode = ammo_mode;
        if (title_text is { } title)
        {
            title.Text = ammo_mode ? OUT_OF_AMMO : FAILED;
        }

        if (S.r is { play_on_disabled: true })
        {
            on_timer_completed();
            return;
        }

        foreach (var button in get_ammo_buttons)
        {
            button.SetActive(ammo_mode);
        }

        foreach (var button in play_on_buttons)
        {
            button.SetActive(!ammo_mode);
        }

        buttons?.SetActive(!previously_failed);
        buttons_second_fail?.SetActive(previously_failed);
        if (!previously_failed)
        {
            int fails = S.r?.fail_count ?? 0;
            set_first(skip_buttons, fails > 1);
            set_first(play_on_buttons, !ammo_mode && fails < 2);
            set_first(get_ammo_buttons, ammo_mode && fails < 2);
        }

        if (ammo_mode)
        {
            WorldSystem.pause_game();
        }

        start_countdown();
    }

    public void hide()
    {
        stop_timer();
        SceneObject.SetActive(false);
    }

    /// <summary>The offers go; the window waits for the no-thanks button.</summary>
    public override void on_timer_completed()
    {
        if (buttons is null)
        {
            return;
        }

        buttons_second_fail?.SetActive(false);
        hide_countdown();
    }

    public void play_on_tapped() => offer(AdObject.PLAY_ON, GameSystem.play_on);

    public void get_ammo_tapped() => offer(AdObject.GET_AMMO, GameSystem.get_ammo);

    public void skip_level_tapped() => offer(AdObject.SKIP_LEVEL, GameSystem.skip_level);

    /// <summary>The player gives up: out of ammunition the character falls and the level restarts a moment later; after a death at once.</summary>
    public void continue_tapped()
    {
        if (S.restart_in_progress)
        {
            return;
        }

        WorldSystem.resume_game();
        if (ammo_mode)
        {
            SHybridEventManager.i?.show_player_ragdoll();
            STweenSystem.delayed_call(RAGDOLL_RESTART_SECONDS, restart).SetIgnoreTimeScale();
            SceneObject.SetActive(false);
        }
        else
        {
            restart();
        }

        previously_failed = true;
    }

    void offer(string placement, Action continue_play)
    {
        AdSystem.show_rewarded_ad(placement, () =>
        {
            continue_play();
            lock_touches();
            hide();
        }, WorldSystem.resume_game);
        SFX.click_positive();
    }

    /// <summary>The level again after a failure, with an interstitial from the fourth level of a pass; the next start reports a restart.</summary>
    public static void restart()
    {
        if (S.r is { level_index: >= GlobalConsts.INTERSTITIAL_FROM_LEVEL_INDEX })
        {
            AdSystem.show_interstitial_ad(AdObject.FAIL_CONTINUE);
        }

        S.level_restart = true;
        GameChains.restart_scene();
    }

    static void set_first(SceneObject[] group, bool shown)
    {
        if (group.Length > 0)
        {
            group[0].SetActive(shown);
        }
    }
}
