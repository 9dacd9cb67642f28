using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens;
using Gorvant.Interface.Hud;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;

namespace Gorvant.Interface.Router;

/// <summary>
/// The router and facade of the interface: one screen at a time by menu id, the level title, the
/// loading splash and the HUD's buttons. It reaches every screen through the play window of the
/// scene's world. Main thread only.
/// </summary>
public static partial class UISystem
{
    public const string TITLE_FORMAT = "Mission {0}";

    /// <summary>Seconds the level title stays up.</summary>
    const float TITLE_SECONDS = 1.5f;

    /// <summary>Seconds after the title that the level-start offer opens.</summary>
    const float LEVEL_START_OFFER_SECONDS = 0.1f;

    public static bool menu_visible;
    public static bool was_paused_before_background;

    /// <summary>The last trip to the background paused the world; a return undoes only what a save did.</summary>
    static bool saved_for_background;

    public static PlayWindow? play_window => WorldSystem.get_runtime(false)?.world.play_window as PlayWindow;

    public static PlayPanel? play_panel => play_window?.play_panel;

    public static HUD? cross_hairs => play_panel?.hud;

    public static bool tutorial_active => play_window?.tutorial_active ?? false;

    public static bool main_menu_visible => play_window?.main_menu_elements is { } menu && menu.SceneObject.ActiveSelf;

    /// <summary>Hides every screen and shows the one of <paramref name="id"/>; an id without a screen shows nothing. The id is kept.</summary>
    public static void show_menu(uint id)
    {
        WorldSystem.get_runtime(true);
        var window = play_window;
        hide_all_menus();
        if (window is null)
        {
            return;
        }

        // Stored before the screen opens: a screen that finishes at once opens the next one, whose id must stand.
        window.visible_dialog = id;
        switch (id)
        {
            case GlobalConsts.MAIN_MENU_HASH:
                if (PlayerSystem.get_player_data().coins > 0)
                {
                    show_coins(true, false);
                }

                window.main_menu_elements?.SceneObject.SetActive(true);
                break;
            case GlobalConsts.PLAY_WINDOW_HASH:
                show_coins(false, false);
                window.play_panel?.SceneObject.SetActive(true);
                break;
            case GlobalConsts.SKIN_UNLOCK_HASH:
                show_mission_complete(false);
                if (window.skin_unlock_panel is { } unlock)
                {
                    unlock.show(() => show_menu(GlobalConsts.VICTORY_HASH));
                }
                else
                {
                    show_menu(GlobalConsts.VICTORY_HASH);
                }

                break;
            case GlobalConsts.VICTORY_HASH:
                show_mission_complete(true);
                window.victory_panel?.show();
                show_coins(true, true);
                break;
            case GlobalConsts.PLAY_ON_HASH:
                window.try_again_elements?.show(false);
                break;
            case GlobalConsts.GET_AMMO_HASH:
                window.try_again_elements?.show(true);
                break;
            case GlobalConsts.MED_KIT_HASH:
                window.med_pack_panel?.show();
                break;
            case GlobalConsts.TRY_WEAPON_HASH:
                window.try_weapon_panel?.show();
                break;
        }

    }

    public static void hide_all_menus()
    {
        if (play_window is not { } window)
        {
            return;
        }

        window.visible_dialog = 0;
        window.play_panel?.SceneObject.SetActive(false);
        window.main_menu_elements?.SceneObject.SetActive(false);
        window.skins_panel?.SceneObject.SetActive(false);
        window.victory_panel?.SceneObject.SetActive(false);
        window.options_widget?.hide_buttons(true);
        window.contacts_elements?.SceneObject.SetActive(false);
        window.skin_unlock_panel?.SceneObject.SetActive(false);
        window.try_again_elements?.hide();
        window.med_pack_panel?.hide();
        show_mission_complete(false);
    }

    /// <summary>The HUD's buttons: the home button, the ammunition and the settings and shop buttons; the developer's hidden-interface switch takes them all down.</summary>
    public static void show_ui(bool visible, bool ammo_visible, bool settings_button_visible)
    {
        if (play_window is not { } window)
        {
            return;
        }

        var panel = window.play_panel;
        if (S.debug_hide_ui)
        {
            hide_tutorials();
            panel?.ammo_object?.SetActive(false);
            panel?.home_button?.SetActive(false);
            window.settings_button?.SetActive(false);
            window.skins_button?.SetActive(false);
            return;
        }

        if (panel is not null)
        {
            panel.SceneObject.SetActive(true);
            panel.ammo_object?.SetActive(ammo_visible);
            panel.home_button?.SetActive(visible);
            panel.update_ammo_buttons();
        }

        window.settings_button?.SetActive(settings_button_visible);
        window.skins_button?.SetActive(settings_button_visible);
        if (settings_button_visible)
        {
            update_shop_circle();
        }

        if (!visible && window.tutorial_active)
        {
            hide_tutorials();
        }
    }

    /// <summary>"Mission N" over the level for a moment, with the boss mark on a boss level.</summary>
    public static void show_level_title()
    {
        if (S.debug_enabled && S.debug_hide_ui)
        {
            return;
        }

        if (play_panel is not { } panel || S.r is not { } runtime)
        {
            return;
        }

        int number = PlayerSystem.get_player_data().get_level_index_visual() + 1;
        if (panel.level_title_text is { } text)
        {
            text.Text = string.Format(TITLE_FORMAT, number);
        }

        panel.level_title?.SetActive(true);
        panel.boss_indication?.SetActive(runtime.boss_level);
        if (!runtime.level_start_offer_displayed)
        {
            runtime.level_start_offer_displayed = true;
            STweenSystem.delayed_call(LEVEL_START_OFFER_SECONDS, level_start_offer);
        }

        STweenSystem.delayed_call(TITLE_SECONDS, () => panel.level_title?.SetActive(false));
        ShowCrossPromoOnMainMenu();
    }

    /// <summary>The level-start offer, once per attempt: the weapon trial on a boss level.</summary>
    static void level_start_offer()
    {
        if (S.r is { boss_level: true })
        {
            play_window?.try_weapon_panel?.show();
        }
    }

    /// <summary>At each level load: the ammunition and the coins refreshed, the play window and its panel up, the tutorial down.</summary>
    public static void init_ui()
    {
        if (play_window is not { } window)
        {
            return;
        }

        window.play_panel?.update_ammo_buttons();
        window.coin_widget?.init();
        window.SceneObject.SetActive(true);
        window.play_panel?.SceneObject.SetActive(true);
        window.tutorial1?.SetActive(false);
        window.tutorial_active = false;
        update_shop_circle();
    }

    /// <summary>At each restart in place.</summary>
    public static void reset()
    {
        hide_all_menus();
        if (play_panel is not { } panel)
        {
            return;
        }

        panel.SceneObject.SetActive(true);
        play_window?.victory_panel?.reset();
        panel.player_health_widget?.reset();
        panel.hud?.reset();
    }

    public static void update_ammo() => play_panel?.update_ammo_buttons();

    /// <summary>Shows the button of the weapon in hand, or hides every ammunition button.</summary>
    public static void show_ammo(bool f)
    {
        if (play_panel is not { } panel)
        {
            return;
        }

        if (f)
        {
            panel.update_ammo_buttons();
            return;
        }

        for (int i = 0; i < panel.ammo_buttons.Length; i++)
        {
            panel.ammo_buttons[i]?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The coin counter on or off; shown, it counts to the coins now unless <paramref name="skip_update"/>.</summary>
    public static void show_coins(bool f, bool skip_update) => play_window?.coin_widget?.set_shown(f, skip_update);

    /// <summary>The pause and settings panel in play mode.</summary>
    public static void show_settings(bool show) => play_window?.pause_panel?.show(show, false);

    public static void show_skins_popup() => play_window?.skins_panel?.show();

    /// <summary>
    /// When the application goes to the background: remembers whether the world was paused and
    /// whether a screen was up, opens the pause panel over bare play, and pauses the world. Not
    /// during a restart, nor on the first level before its first shot.
    /// </summary>
    public static void save_state_on_background()
    {
        if (S.restart_in_progress)
        {
            return;
        }

        if (PlayerSystem.get_player_data().get_level_index_visual() == 0 && !S.shot_made)
        {
            return;
        }

        saved_for_background = true;
        was_paused_before_background = S.r?.paused ?? false;
        menu_visible = any_menu_up();
        if (!menu_visible)
        {
            show_settings(true);
        }

        WorldSystem.pause_game();
    }

    /// <summary>
    /// Back from the background: the pause panel the save opened goes and the world runs again,
    /// unless it was paused before. A return whose trip was not saved (a restart under way, the
    /// first level before its first shot) leaves everything as it is, so a screen that paused the
    /// world keeps it paused.
    /// </summary>
    public static void restore_state_on_background()
    {
        if (!saved_for_background)
        {
            return;
        }

        saved_for_background = false;
        if (!menu_visible)
        {
            resume_from_pause_panel();
        }

        if (!was_paused_before_background)
        {
            WorldSystem.resume_game();
        }
    }

    public static void show_loading(bool f)
    {
        if (S.debug_enabled && S.debug_hide_ui)
        {
            return;
        }

        play_window_any()?.loading_splash?.SetActive(f);
    }

    /// <summary>The rating prompt, with <paramref name="on_complete"/> when it closes; without a prompt the completion runs at once.</summary>
    public static void show_review_prompt(Action? on_complete)
    {
        if (play_window?.review_prompt is { } prompt)
        {
            prompt.show(on_complete);
        }
        else
        {
            on_complete?.Invoke();
        }
    }

    /// <summary>The crosshair on or off.</summary>
    public static void show_aim(bool f) => cross_hairs?.SceneObject.SetActive(f);

    /// <summary>Hides <paramref name="msg"/>; or shows it and, with a positive <paramref name="hide_time"/>, hides it again that many seconds later.</summary>
    public static void show_message(SceneObject? msg, bool show, float hide_time)
    {
        if (msg is null)
        {
            return;
        }

        msg.SetActive(false);
        if (!show)
        {
            return;
        }

        msg.SetActive(true);
        if (hide_time > 0)
        {
            STweenSystem.delayed_call(hide_time, () =>
            {
                if (!msg.IsDestroyed)
                {
                    msg.SetActive(false);
                }
            });
        }
    }

    /// <summary>The tutorial overlay over a HUD whose buttons are down but for the settings; the hash names no overlay of its own.</summary>
    public static void show_tutorial(uint hash)
    {
        if (play_window is not { } window)
        {
            return;
        }

        window.tutorial1?.SetActive(true);
        show_ui(false, false, true);
        window.tutorial_active = true;
    }

    public static void hide_tutorials()
    {
        if (play_window is not { } window)
        {
            return;
        }

        window.tutorial1?.SetActive(false);
        window.tutorial_active = false;
    }

    public static void show_mission_complete(bool f)
    {
        hide_tutorials();
        play_window?.mission_complete?.SetActive(f);
    }

    public static void update_shop_circle() => play_window?.shop_circle?.SetActive(WeaponSystem.is_weapon_available_for_purchase());

    /// <summary>A tap on the main menu away from the interface starts play; one on the interface is the interface's.</summary>
    public static bool visible_dialog_tap_down(uint id, bool over_ui)
    {
        if (id != GlobalConsts.MAIN_MENU_HASH)
        {
            return false;
        }

        if (over_ui)
        {
            return true;
        }

        show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        return false;
    }

    public static void update_ui(RuntimeData? runtime)
    {
    }

    public static void update_goal()
    {
    }

    public static void shot_happened()
    {
    }

    public static void region_transition_complete()
    {
    }

    /// <summary>
    /// Whether a screen is up that keeps the world as it is under it. The weapon trial counts too:
    /// it paused the world itself, and a return from the background must not resume it.
    /// </summary>
    static bool any_menu_up()
    {
        if (play_window is not { } window)
        {
            return false;
        }

        return active(window.try_again_elements) || active(window.pause_panel) || active(window.med_pack_panel) || active(window.victory_panel)
            || main_menu_visible || active(window.skin_unlock_panel) || active(window.review_prompt) || active(window.skins_panel)
            || active(window.try_weapon_panel);
    }

    static bool active(Component? screen) => screen is { IsDestroyed: false } && screen.SceneObject.ActiveSelf;

    /// <summary>What the pause panel's resume does: the world runs again and the panel goes.</summary>
    static void resume_from_pause_panel()
    {
        if (play_window?.pause_panel is { } panel)
        {
            panel.resume_tapped_logic();
        }
        else
        {
            WorldSystem.resume_game();
        }
    }

    /// <summary>The loading splash is shown before a level exists too, so it is found through the scene's world directly.</summary>
    static PlayWindow? play_window_any() => play_window ?? SceneWorld.i?.play_window as PlayWindow;
}
