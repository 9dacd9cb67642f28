using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Services.Ads;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;

namespace Gorvant.Interface.Offers;

/// <summary>
/// The med-kit offer when a hit all but kills the player, once a level. The hit that opened it
/// stopped the aiming and the world; closing it in any way gives both back.
/// </summary>
public sealed class MedKitPanel : CountdownOffer
{
    public Label? no_thanks_button_text;
    public Label? coin_count_text;

    public void show()
    {
        WorldSystem.pause_game();
        SceneObject.SetActive(true);
        buttons?.SetActive(true);
        show_countdown();
        start_countdown();
    }

    public void hide()
    {
        stop_timer();
        SceneObject.SetActive(false);
    }

    public void close_logic()
    {
        hide();
        if (S.r is { } runtime)
        {
            runtime.firing_finished = false;
            // Opening the offer took the play panel down; a player who turned it down plays on
            // near death, and needs the crosshair, the buttons and the low-health warning back.
            if (!runtime.level_completed)
            {
                SCmd.go(InterfaceCommands.show_menu, GlobalConsts.PLAY_WINDOW_HASH);
                SCmd.go(InterfaceCommands.show_ui, true, true, true);
            }
        }

        WorldSystem.resume_game();
    }

    public void no_thanks_tapped() => close_logic();

    public void use_medkit_tapped()
    {
        stop_timer();
        AdSystem.show_rewarded_ad(AdObject.MED_KIT, () =>
        {
            GameSystem.med_kit_used();
            lock_touches();
            close_logic();
        }, close_logic);
        SFX.click_positive();
    }

    public override void on_timer_completed()
    {
        if (buttons is null)
        {
            return;
        }

        hide_countdown();
        close_logic();
    }
}
