using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Commands;

/// <summary>
/// The commands that the game below the interface sends it, by the word hash of their command
/// word. The interface registers their handlers when its screens are made; each names the
/// signature it is sent with.
/// </summary>
public static class InterfaceCommands
{
    /// <summary>The menu id.</summary>
    public static readonly uint show_menu = CU.hash("show_menu");

    public static readonly uint hide_all_menus = CU.hash("hide_all_menus");

    /// <summary>Shows (true) or hides the message that no level of the list could be built.</summary>
    public static readonly uint show_level_problem = CU.hash("show_level_problem");

    /// <summary>The home button, the ammunition and the settings buttons.</summary>
    public static readonly uint show_ui = CU.hash("show_ui");

    public static readonly uint show_ammo = CU.hash("show_ammo");

    public static readonly uint update_ammo = CU.hash("update_ammo");

    public static readonly uint show_level_title = CU.hash("show_level_title");

    public static readonly uint show_mission_complete = CU.hash("show_mission_complete");

    public static readonly uint show_loading = CU.hash("show_loading");

    /// <summary>The completion to run once the prompt closes, an <see cref="Action"/>.</summary>
    public static readonly uint show_review_prompt = CU.hash("show_review_prompt");

    /// <summary>A question: whether the main menu is up.</summary>
    public static readonly uint main_menu_visible = CU.hash("main_menu_visible");

    /// <summary>Coin icons flying to the counter, a money record of the interface.</summary>
    public static readonly uint send_money = CU.hash("send_money");

    /// <summary>The red dot on the shop button follows what the player can buy.</summary>
    public static readonly uint update_shop_circle = CU.hash("update_shop_circle");

    /// <summary>A level won: the fail window forgets that the player gave up on it.</summary>
    public static readonly uint clear_previously_failed = CU.hash("clear_previously_failed");

    /// <summary>At each level load.</summary>
    public static readonly uint init_ui = CU.hash("init_ui");

    /// <summary>At each restart in place.</summary>
    public static readonly uint reset_ui = CU.hash("reset_ui");

    /// <summary>At each world clear.</summary>
    public static readonly uint clear_ui = CU.hash("clear_ui");

    public static readonly uint region_transition_complete = CU.hash("region_transition_complete");

    public static readonly uint show_player_health = CU.hash("show_player_health");

    public static readonly uint update_player_health = CU.hash("update_player_health");

    /// <summary>The transform of whoever hit the player.</summary>
    public static readonly uint show_damage = CU.hash("show_damage");

    public static readonly uint start_low_health_blinking = CU.hash("start_low_health_blinking");

    /// <summary>The aiming crosshair, shown or hidden.</summary>
    public static readonly uint show_aim = CU.hash("show_aim");

    /// <summary>The button of the weapon in hand shakes: a press with an empty magazine.</summary>
    public static readonly uint show_no_ammo_feedback = CU.hash("show_no_ammo_feedback");

    /// <summary>A question about a press, whether it started over the interface: the open dialog took it.</summary>
    public static readonly uint visible_dialog_tap_down = CU.hash("visible_dialog_tap_down");

    /// <summary>The aiming crosshair fades in over the given seconds.</summary>
    public static readonly uint fade_in_aim = CU.hash("fade_in_aim");

    /// <summary>The developer menu's button on the play window, shown or hidden.</summary>
    public static readonly uint show_debug_settings_button = CU.hash("show_debug_settings_button");

    /// <summary>The A/B-test label, shown or hidden.</summary>
    public static readonly uint show_max_ab_test_text = CU.hash("show_max_ab_test_text");

    /// <summary>A question: whether the A/B-test label is up.</summary>
    public static readonly uint max_ab_test_text_visible = CU.hash("max_ab_test_text_visible");

    /// <summary>The coin counter counts to the coins now.</summary>
    public static readonly uint update_coin_count = CU.hash("update_coin_count");

    /// <summary>A prize came down: its coins are credited and fly to the counter; the pooled argument is the prize.</summary>
    public static readonly uint prize_landed = CU.hash("prize_landed");

    /// <summary>Developer mode on or off, through the pause panel, which shows what it changes.</summary>
    public static readonly uint switch_debug_mode = CU.hash("switch_debug_mode");
    /// <summary>The tutorial overlay, by the overlay's hash.</summary>
    public static readonly uint show_tutorial = CU.hash("show_tutorial");

    /// <summary>The intro is over: the goal panel comes up with the goal refreshed.</summary>
    public static readonly uint show_goal = CU.hash("show_goal");

    /// <summary>The interface refreshed from the level's runtime data; scoped by the framework's context, as the world's own commands are.</summary>
    public static readonly uint update_ui = SContextSystem.c(scmdc.update_ui, SContextSystem.FRAMEWORK_CONTEXT);
}
