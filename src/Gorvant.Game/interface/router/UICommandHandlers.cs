/*
 * Binds the command ids in InterfaceCommands to code that acts on the interface, so that a sender
 * such as the pause panel calls SCmd.go and needs no reference to a window. register fills the
 * table: many entries go straight to UISystem, the others to lambdas and private methods here.
 * Those reach their targets through UISystem's play_window, play_panel and cross_hairs at the
 * moment of the call, so one registration serves whichever window is current. Where a target is
 * missing, the null checks turn the command into a no-op. Queries answer through an out parameter.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Pools;
using Gorvant.Interface.Elements;
using Gorvant.State.Runtime;

namespace Gorvant.Interface.Router;

/// <summary>
/// The interface's answers to the commands that the game below it sends: the router's operations
/// and the HUD's reactions to the player's health. Registered once per process, when the first
/// play window is made, before any level is built. Main thread only.
/// </summary>
public static class UICommandHandlers
{
    /// <summary>Degrees added to the attacker's bearing to turn the damage mark toward it.</summary>
    const float DAMAGE_SEGMENT_TURN = 45;

    /// <summary>
    /// Static, so it outlives the window that set it; nothing here sets it back to false.
    /// </summary>
    static bool registered;

    /// <summary>
    /// Called from PlayWindow.Created, so it runs again for each new window and must tolerate
    /// repeats.
    /// </summary>
    public static void register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        SCallPatterns.register(InterfaceCommands.show_menu, UISystem.show_menu);
        SCallPatterns.register(InterfaceCommands.hide_all_menus, UISystem.hide_all_menus);
        // When UISystem has no window, the one held by the scene is tried; the cast gives null for
        // any other type, and then nothing is shown.
        SCallPatterns.register(InterfaceCommands.show_level_problem, (bool f) => (UISystem.play_window ?? SceneWorld.i?.play_window as PlayWindow)?.level_problem?.SetActive(f));
        SCallPatterns.register(InterfaceCommands.show_ui, UISystem.show_ui);
        SCallPatterns.register(InterfaceCommands.show_ammo, UISystem.show_ammo);
        SCallPatterns.register(InterfaceCommands.update_ammo, UISystem.update_ammo);
        SCallPatterns.register(InterfaceCommands.show_level_title, UISystem.show_level_title);
        SCallPatterns.register(InterfaceCommands.show_mission_complete, UISystem.show_mission_complete);
        SCallPatterns.register(InterfaceCommands.show_loading, UISystem.show_loading);
        // The command carries a plain object, so the callback is cast back here; anything other
        // than an Action reaches UISystem as null.
        SCallPatterns.register(InterfaceCommands.show_review_prompt, (SCallPatterns.VoidObj)(on_complete => UISystem.show_review_prompt(on_complete as Action)));
        SCallPatterns.register(InterfaceCommands.main_menu_visible, (out bool visible) => visible = UISystem.main_menu_visible);
        SCallPatterns.register(InterfaceCommands.clear_previously_failed, clear_previously_failed);
        SCallPatterns.register(InterfaceCommands.update_shop_circle, UISystem.update_shop_circle);
        // The payment travels as one message and is unpacked here into the separate arguments that
        // UISystem takes.
        MoneySend.register(InterfaceCommands.send_money, money => UISystem.send_money(money.total_t, money.target_t, money.money_send_time, money.money_send_delay, money.quick));
        SCallPatterns.register(InterfaceCommands.init_ui, UISystem.init_ui);
        SCallPatterns.register(InterfaceCommands.reset_ui, UISystem.reset);
        SCallPatterns.register(InterfaceCommands.clear_ui, UISystem.clear);
        SCallPatterns.register(InterfaceCommands.region_transition_complete, UISystem.region_transition_complete);
        SCallPatterns.register(InterfaceCommands.show_player_health, show_player_health);
        SCallPatterns.register(InterfaceCommands.update_player_health, update_player_health);
        SCallPatterns.register(InterfaceCommands.show_damage, (SCallPatterns.VoidObj)show_damage);
        SCallPatterns.register(InterfaceCommands.start_low_health_blinking, start_low_health_blinking);
        SCallPatterns.register(InterfaceCommands.show_aim, UISystem.show_aim);
        SCallPatterns.register(InterfaceCommands.fade_in_aim, (SCallPatterns.VoidFloat)fade_in_aim);
        SCallPatterns.register(InterfaceCommands.show_no_ammo_feedback, show_no_ammo_feedback);
        SCallPatterns.register(InterfaceCommands.visible_dialog_tap_down, visible_dialog_tap_down);
        SCallPatterns.register(InterfaceCommands.show_debug_settings_button, (bool f) => UISystem.play_window?.debug_settings_button?.SetActive(f));
        SCallPatterns.register(InterfaceCommands.show_max_ab_test_text, (bool f) => UISystem.play_window?.debug_max_ab_test_text?.SceneObject.SetActive(f));
        // Answers false when the window or label is missing or the label is destroyed; ActiveSelf
        // is read only after the pattern has matched. The pause panel turns the answer into "Max
        // AB Text: ON" or "OFF".
        SCallPatterns.register(InterfaceCommands.max_ab_test_text_visible, (out bool visible) => visible = UISystem.play_window?.debug_max_ab_test_text is { IsDestroyed: false } text && text.SceneObject.ActiveSelf);
        SCallPatterns.register(InterfaceCommands.update_coin_count, () => UISystem.play_window?.coin_widget?.update_count());
        SCallPatterns.register(InterfaceCommands.prize_landed, (VoidSRecyclable)PrizePayout.pay);
        SCallPatterns.register(InterfaceCommands.switch_debug_mode, () => UISystem.play_window?.pause_panel?.switch_debug_mode());
        SCallPatterns.register(InterfaceCommands.show_tutorial, UISystem.show_tutorial);
        SCallPatterns.register(InterfaceCommands.show_goal, show_goal);
        SCallPatterns.register(InterfaceCommands.update_ui, (VoidWorldRuntimeData)UISystem.update_ui);
        // This hook is a delegate assigned directly, not a command; the assignment replaces any
        // earlier receiver.
        Pattern_TM_shot_happened.notify_interface = UISystem.shot_happened;
    }

    static void show_goal()
    {
        UISystem.play_panel?.goal_panel_ui?.SceneObject.SetActive(true);
        // Runs even when there was no goal panel to activate, since only the line above is
        // null-guarded.
        UISystem.update_goal();
    }

    static void clear_previously_failed()
    {
        if (UISystem.play_window?.try_again_elements is { } fail_window)
        {
            fail_window.previously_failed = false;
        }
    }

    static void fade_in_aim(float time)
    {
        if (UISystem.cross_hairs is { } crosshair)
        {
            UIUtils.tween_alpha(crosshair.SceneObject, 0, 1, time, false, false, false, 0);
        }
    }

    /// <summary>
    /// The icon is looked up by the player's weapon at the time of the call, so the feedback
    /// follows a weapon switch.
    /// </summary>
    static void show_no_ammo_feedback() => UISystem.play_panel?.get_ammo_icon_by_type(WeaponSystem.player_weapon)?.no_ammo_feedback();

    /// <summary>
    /// With no window, or with visible_dialog at 0, taken is false and UISystem is not asked;
    /// otherwise the result is whatever the visible screen answers.
    /// </summary>
    static void visible_dialog_tap_down(bool over_interface, out bool taken) =>
        taken = UISystem.play_window is { visible_dialog: not 0 } window && UISystem.visible_dialog_tap_down(window.visible_dialog, over_interface);

    static void show_player_health(bool f) => UISystem.play_panel?.player_health_widget?.SceneObject.SetActive(f);

    static void update_player_health() => UISystem.play_panel?.player_health_widget?.update();

    /// <summary>The damage mark over the crosshair, turned toward <paramref name="attacker"/> (a transform) as seen from the player.</summary>
    static void show_damage(object attacker)
    {
        var hud = UISystem.cross_hairs;
        // The mark is shown before the direction is worked out, so a hit from an unknown source
        // still registers on screen.
        hud?.show_damage();
        var player = S.player;
        // The turn needs a segment, a player, an attacker that is a Transform and a successful
        // YawToward; if one fails, the segment keeps its last angle.
        if (hud?.damage_segment is { } segment && player is not null && attacker is Transform source && Math3d.YawToward(player.Transform.Position, source.Position, out float yaw))
        {
            // A yaw of 90 gives a Z angle of 135, and a yaw of -45 gives 0; X and Y stay at zero,
            // so the segment turns only within its own plane.
            segment.Transform.LocalEulerAngles = new Vector3(0, 0, yaw + DAMAGE_SEGMENT_TURN);
        }
    }

    static void start_low_health_blinking() => UISystem.cross_hairs?.start_low_health_blinking();
}
