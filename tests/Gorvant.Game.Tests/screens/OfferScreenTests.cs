/*
 * Opens the fail window, the med kit offer and the weapon trial through UISystem.show_menu and
 * checks what they show and whether the game stands still meanwhile. A test first sets the runtime
 * or the player, since the screen takes its layout from them as it opens, then reads the panel's
 * objects and the pause flags. Seconds moves the countdowns on even while the game is paused, and
 * Press taps a button at its place on the screen. Leaving an offer has to undo its pause, whether
 * by a tap, by the countdown's end or by stop_all.
 */
using Gorvant.Combat.Weapons;
using Gorvant.Framework.Globals;
using Gorvant.Game.Tests.InterfaceRouter;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.Screens;

/// <summary>The three offers to go on, on the real screens.</summary>
public sealed class OfferScreenTests
{
    /// <summary>
    /// The kind of failure picks the title and the pause: running out of ammo pauses, being killed
    /// does not. The first failure offers that kind's own continue, and the second and third offer
    /// the skip. With previously_failed set, even a first failure gets the skip of the second
    /// button group.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, "FAILED", "PlayOn", false)]
    [InlineData(true, 1, false, "OUT OF AMMO", "GetAmmo", true)]
    [InlineData(false, 2, false, "FAILED", "Skip", false)]
    [InlineData(true, 3, false, "OUT OF AMMO", "Skip", true)]
    [InlineData(false, 1, true, "FAILED", "SecondSkip", false)]
    public void The_fail_window_offers_by_the_failures_of_the_attempt(bool ammo, int fails, bool gaveUpBefore, string title, string offered, bool paused)
    {
        using var ui = new InterfaceGame();
        var window = ui.Window.try_again_elements!;
        window.previously_failed = gaveUpBefore;
        ui.Runtime.fail_count = fails;
        UISystem.show_menu(ammo ? GlobalConsts.GET_AMMO_HASH : GlobalConsts.PLAY_ON_HASH);

        Assert.Equal(title, window.title_text!.Text);
        var shown = new List<string>();
        // The group is checked in the hierarchy first, because a button's own ActiveSelf can stay
        // true under a hidden parent.
        if (window.buttons!.ActiveInHierarchy)
        {
            shown.AddRange(new[] { ("PlayOn", window.play_on_buttons[0]), ("GetAmmo", window.get_ammo_buttons[0]), ("Skip", window.skip_buttons[0]) }
                .Where(b => b.Item2.ActiveSelf).Select(b => b.Item1));
        }

        // Index 1 is the skip button of the second group; index 0 above belongs to the first.
        if (window.buttons_second_fail!.ActiveInHierarchy && window.skip_buttons[1].ActiveSelf)
        {
            shown.Add("SecondSkip");
        }

        // Comparing the whole list also fails the test when a second offer shows beside the
        // expected one.
        Assert.Equal(new[] { offered }, shown);
        Assert.Equal(paused, ui.Runtime.paused);
    }

    [Fact]
    public void A_level_without_play_on_shows_the_fail_window_with_no_offer_and_no_countdown()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.play_on_disabled = true;
        UISystem.show_menu(GlobalConsts.PLAY_ON_HASH);
        var window = ui.Window.try_again_elements!;

        Assert.True(window.SceneObject.ActiveSelf);
        Assert.False(window.buttons!.ActiveSelf);
        Assert.False(window.radial_progress_bar!.SceneObject.ActiveSelf);
        // A tween id of -1 means that no countdown is running.
        Assert.Equal(-1, window.tween_id);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_and_leaves_the_window_waiting_for_no_thanks()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.fail_count = 1;
        UISystem.show_menu(GlobalConsts.GET_AMMO_HASH);
        var window = ui.Window.try_again_elements!;
        // The time scale is zero here, so the waits below can bring the button and end the
        // countdown only if both follow real time.
        Assert.Equal(0, ui.Host.Clock.TimeScale);
        Assert.False(window.no_thanks_button!.ActiveSelf);
        ui.Seconds(window.no_thanks_delay_seconds + 0.1f);
        Assert.True(window.no_thanks_button.ActiveSelf);
        // Together with the wait before it, this passes retry_seconds even when that is counted
        // from the end of the delay. The offer then goes, but the window stays until the player
        // declines.
        ui.Seconds(window.retry_seconds);

        Assert.True(window.SceneObject.ActiveSelf);
        Assert.False(window.buttons!.ActiveSelf);
        Assert.True(window.no_thanks_button.ActiveSelf);
    }

    [Fact]
    public void Declining_the_med_kit_gives_back_the_aim_and_the_world()
    {
        using var ui = new InterfaceGame();
        // Set by hand before the offer opens, so that finding it false at the end shows that
        // closing the offer cleared it.
        ui.Runtime.firing_finished = true;
        UISystem.show_menu(GlobalConsts.MED_KIT_HASH);
        var panel = ui.Window.med_pack_panel!;
        Assert.True(ui.Runtime.paused);
        // The decline button has a delay of its own, so the press has to wait until that has
        // passed.
        ui.Seconds(panel.no_thanks_delay_seconds + 0.1f);
        ui.Press(InterfaceGame.CentreOf(panel.no_thanks_button!));

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(ui.Runtime.firing_finished);
        Assert.False(ui.Runtime.paused);
    }

    [Fact]
    public void The_med_kit_offer_closes_by_itself_when_its_seconds_run_out_and_the_aim_comes_back()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.firing_finished = true;
        UISystem.show_menu(GlobalConsts.MED_KIT_HASH);
        // Nothing is pressed, so the countdown's end alone must close the panel, clear
        // firing_finished and lift the pause.
        ui.Seconds(ui.Window.med_pack_panel!.retry_seconds + 0.2f);

        Assert.False(ui.Window.med_pack_panel.SceneObject.ActiveSelf);
        Assert.False(ui.Runtime.firing_finished);
        Assert.False(ui.Runtime.paused);
    }

    /// <summary>
    /// The minigun comes first, also for a player at level index 30 who owns just the laser. The
    /// laser is lent once the minigun is owned. A player with both gets no panel, and nothing
    /// pauses.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, "MiniGunBullet1")]
    [InlineData(true, false, 5, "Laser")]
    [InlineData(false, true, 30, "MiniGunBullet1")]
    [InlineData(true, true, 5, "")]
    public void The_weapon_trial_lends_the_weapon_the_player_lacks(bool ownsMinigun, bool ownsLaser, int level, string offered)
    {
        using var ui = new InterfaceGame();
        var player = PlayerSystem.get_player_data();
        player.level_index = level;
        if (ownsMinigun)
        {
            player.unlocked_weapons.Add(Weapon.MINIGUN);
        }

        if (ownsLaser)
        {
            player.unlocked_weapons.Add(Weapon.LASER);
        }

        UISystem.show_menu(GlobalConsts.TRY_WEAPON_HASH);
        var panel = ui.Window.try_weapon_panel!;

        Assert.Equal(offered, panel.weapon_type);
        Assert.Equal(offered != "", panel.SceneObject.ActiveSelf);
        // Two pauses go with the panel, the timelines' and the runtime's, and both have to follow
        // it.
        Assert.Equal(offered != "", TimelineUpdateSystem.paused);
        Assert.Equal(offered != "", ui.Runtime.paused);
        // This also runs in the row where no panel opened, so stopping must do no harm when there
        // is nothing to stop.
        panel.stop_all();
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(TimelineUpdateSystem.paused);
        Assert.False(ui.Runtime.paused);
    }

    [Fact]
    public void A_return_from_the_background_that_was_not_saved_leaves_a_paused_screen_paused()
    {
        using var ui = new InterfaceGame();
        UISystem.show_menu(GlobalConsts.TRY_WEAPON_HASH);
        Assert.True(ui.Runtime.paused);

        // The first level before its first shot skips the save.
        UISystem.save_state_on_background();
        // With no save before it, the restore has no state of its own to put back and must not
        // lift the pause.
        UISystem.restore_state_on_background();
        Assert.True(ui.Runtime.paused);
        Assert.True(ui.Window.try_weapon_panel!.SceneObject.ActiveSelf);

        // A shot made lets the save through, so this second restore puts back a stored state,
        // which was a paused one.
        S.shot_made = true;
        UISystem.save_state_on_background();
        UISystem.restore_state_on_background();
        Assert.True(ui.Runtime.paused);
    }
}
