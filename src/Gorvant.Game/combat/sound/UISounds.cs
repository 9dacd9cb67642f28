/*
 * Names interface sounds; SFX.play_ui_sound plays four and stays silent for the rest.
 */
namespace Gorvant.Combat.Sound;

public enum UISounds
{
    click_positive = 0,
    click_negative = 1,
    click_pause = 2,
    popup = 3,
    coins_receive = 4,
    gems_reward = 5,
    level_start = 6,
    scroll_left = 7,
    scroll_right = 8,
}
