using Gorvant.Combat.Sound;
using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Interface.Services;
using Gorvant.Services.Ads;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;
using Gorvant.World.Levels;

namespace Gorvant.Interface.Pause;

/// <summary>
/// The pause and settings panel: resume (or close, over the main menu), restart, sound, the
/// haptics line, the privacy button where consent is asked, the mission number and the social
/// links. Opened from play it stands over a paused world; opened from the main menu it pauses
/// nothing and offers no restart. In developer mode it carries the developer menu too.
/// </summary>
public sealed partial class PausePanel : Component
{
    public const string RESUME_LABEL = "Resume";
    public const string CLOSE_LABEL = "Close";
    public const string MISSION_FORMAT = "Mission {0}";

    /// <summary>Seconds a press is ignored after the panel closes, so that the closing tap does not fire.</summary>
    const float RESUME_TOUCH_LOCK = 0.1f;

    public SoundOnOffButton? sound_button;
    public SceneObject? haptic_button_line;
    public Label? level_number_text;
    public Label? resume_button_text;
    public Label? connect_with_us_text;
    public SceneObject? restart_button;
    public SceneObject? privacy_button;

    /// <summary>The marks of the resume button in its two modes: play onward, or close over the main menu.</summary>
    public SceneObject? resume_icon;
    public SceneObject? close_icon;

    public bool main_menu_mode { get; set; }

    /// <summary>Shows or hides the panel; <paramref name="main_menu"/> opens it over the main menu, without a restart.</summary>
    public void show(bool f, bool main_menu)
    {
        main_menu_mode = main_menu;
        restart_button?.SetActive(!main_menu);
        privacy_button?.SetActive(AdConsent.in_gdpr_region);
        SceneObject.SetActive(f);
        if (!f)
        {
            if (S.r is { helicopter_level: true })
            {
                SFX.start_helicopter_loop();
            }

            return;
        }

        update_view();
        SFX.stop_helicopter_loop();
    }

    public void update_view()
    {
        if (resume_button_text is not null)
        {
            resume_button_text.Text = main_menu_mode ? CLOSE_LABEL : RESUME_LABEL;
        }

        resume_icon?.SetActive(!main_menu_mode);
        close_icon?.SetActive(main_menu_mode);

        sound_button?.set_off(PlayerSystem.get_prefs().sound_off);
        haptic_button_line?.SetActive(true);
        if (level_number_text is not null)
        {
            level_number_text.Text = string.Format(MISSION_FORMAT, PlayerSystem.get_player_data().get_level_index_visual() + 1);
        }

        update_debug_view();
    }

    public void resume_tapped()
    {
        SFX.click_positive();
        if (main_menu_mode)
        {
            show(false, false);
            return;
        }

        resume_tapped_logic();
    }

    /// <summary>The world runs again and the panel goes.</summary>
    public void resume_tapped_logic()
    {
        TouchController.i?.set_lock_delay(RESUME_TOUCH_LOCK);
        WorldSystem.resume_game();
        show(false, false);
    }

    /// <summary>The restart is asked for first, so that the resume below finds it under way; the click sounds twice.</summary>
    public void restart_tapped()
    {
        S.level_restart = true;
        GameChains.restart_scene();
        resume_tapped();
        SFX.click_positive();
    }

    /// <summary>A tap beside the panel closes it, except in developer mode, where misses are common.</summary>
    public void black_pad_tapped()
    {
        if (!S.debug_enabled)
        {
            resume_tapped();
        }
    }

    public void sound_tapped()
    {
        var prefs = PlayerSystem.get_prefs();
        prefs.sound_off = !prefs.sound_off;
        PlayerSystem.save_prefs();
        sound_button?.set_off(prefs.sound_off);
        SFX.click_positive();
    }

    public void haptic_tapped() => SFX.click_positive();

    public void privacy_tapped()
    {
        AdConsent.show_consent_dialog(() => sdebug.print("Flow Completed!"));
        SFX.click_positive();
    }

    public void social_link_facebook_tapped() => open_social(Links.FACEBOOK, "facebook");

    public void social_link_instagram_tapped() => open_social(Links.INSTAGRAM, "instagram");

    public void social_link_youtube_tapped() => open_social(Links.YOUTUBE, "youtube");

    public void social_link_twitter_tapped() => open_social(Links.TWITTER, "twitter");

    public void social_link_varnel_tapped() => open_social(Links.VARNEL, "varnel");

    static void open_social(string url, string label)
    {
        Links.opener.open(url);
        AnalyticsSystem.social_link_clicked_event(label);
    }
}
