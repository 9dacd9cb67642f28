/*
 * Drives the scene's buttons, the escape key and the loss of the window through a headless
 * interface, and checks what reaches the game. Each interface test builds its own InterfaceGame
 * and feeds it presses or an altered idle input, then reads the pause state, the clock or a
 * counter put in place of the restart action. The link tests replace the static opener, or inspect
 * the process start settings without launching anything. Pausing shows in two places, the runtime
 * and the timeline system, and the start button has to release both.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Elements;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Navigation;
using Gorvant.Interface.Router;
using Gorvant.Interface.Services;
using Gorvant.State.Runtime;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The scene's buttons, the back key and the pause when the window goes to the background.</summary>
public sealed class SceneButtonTests
{
    sealed class RecordingOpener : ILinkOpener
    {
        public readonly List<string> Opened = new();

        public void open(string url) => Opened.Add(url);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void A_press_on_the_home_button_is_the_interface_s_and_restarts_while_a_press_beside_it_is_the_game_s(int width, int height)
    {
        using var ui = new InterfaceGame(width, height);
        var backKey = ui.Window.GetComponent<AndroidEscHandler>()!;
        int restarts = 0;
        // The restart action is replaced by a counter, so the level stays as it is and the same
        // button can be checked again later in the test.
        backKey.restart = () => restarts++;
        var home = ui.Panel.home_button!;
        var onHome = InterfaceGame.CentreOf(home);

        // The search starts from the element under the point and climbs to its parents, so a hit
        // on a child of the button still yields the button.
        Assert.Same(home.GetComponent<Button>(), UIUtils.GetElementUnderPoint<Button>(onHome, ElementSearchType.GetComponentInParent));
        ui.Press(onHome);
        Assert.True(ui.Host.Pointer.StartedOverInterface);
        Assert.Equal(1, restarts);

        // This point, halfway across and at 30 % of the height, has no button under it at either
        // window size, so the press belongs to the game.
        ui.Press(new Vector2(width * 0.5f, height * 0.3f));
        Assert.False(ui.Host.Pointer.StartedOverInterface);
        Assert.Null(UIUtils.GetElementUnderPoint<Button>(new Vector2(width * 0.5f, height * 0.3f), ElementSearchType.GetComponentInParent));
        Assert.Equal(1, restarts);

        var settings = InterfaceGame.CentreOf(ui.Window.settings_button!);
        ui.Press(settings);
        Assert.True(ui.Host.Pointer.StartedOverInterface);
        Assert.True(ui.Runtime.paused);
    }

    [Fact]
    public void Holding_escape_restarts_the_level_every_quarter_second_of_real_time_even_while_paused()
    {
        using var ui = new InterfaceGame();
        var backKey = ui.Window.GetComponent<AndroidEscHandler>()!;
        var restarts = new List<float>();
        // Restart times are taken from the unscaled clock because the pause below would hold
        // scaled time still.
        backKey.restart = () => restarts.Add(ui.Host.Clock.UnscaledTime);
        WorldSystem.pause_game();
        var held = ui.Idle;
        held.KeysDown.Add(Key.Escape);

        ui.Seconds(1.2f, held);

        // With a quarter-second repeat, 1.2 s has room for restarts near 0, 0.25, 0.5, 0.75 and
        // 1.0 s; four are accepted in case the first one comes late.
        Assert.InRange(restarts.Count, 4, 5);
        for (int i = 1; i < restarts.Count; i++)
        {
            // The key is only looked at once a frame, so a repeat may come slightly after its time
            // but must not come before it.
            Assert.InRange(restarts[i] - restarts[i - 1], AndroidEscHandler.REPEAT_SECONDS, AndroidEscHandler.REPEAT_SECONDS + 0.03f);
        }

        // Let go and press again at once: too soon after the last restart.
        ui.Frames(1);
        // Letting go does not reset the interval: the new press lasts only two frames and must not
        // add to this count.
        int before = restarts.Count;
        ui.Frames(2, held);
        Assert.Equal(before, restarts.Count);
    }

    [Fact]
    public void Each_escape_tap_shorter_than_a_frame_restarts_the_level_when_a_quarter_second_apart()
    {
        using var ui = new InterfaceGame();
        var backKey = ui.Window.GetComponent<AndroidEscHandler>()!;
        int restarts = 0;
        backKey.restart = () => restarts++;
        var tapped = ui.Idle;
        // The key goes into KeysPressed but not KeysDown, which is how a tap that begins and ends
        // between two frames looks to the handler.
        tapped.KeysPressed.Add(Key.Escape);
        // The wait is longer than the repeat time and comes before the first tap as well, so that
        // no tap, the first included, can fall inside the interval.
        ui.Seconds(0.3f);

        for (int tap = 0; tap < 6; tap++)
        {
            ui.Frames(1, tapped);
            ui.Seconds(0.3f);
        }

        Assert.Equal(6, restarts);
    }

    [Fact]
    public void Losing_the_window_pauses_play_under_the_pause_panel_and_coming_back_resumes_it()
    {
        using var ui = new InterfaceGame();
        // Once a shot was made the exemption of the untouched first level no longer holds, so
        // losing the window must pause.
        S.shot_made = true;
        var away = ui.Idle;
        away.Suspended = true;

        ui.Frames(2, away);
        Assert.True(ui.Runtime.paused);
        Assert.Equal(0, ui.Host.Clock.TimeScale);
        // This pause does not count as a menu, which is why coming back may lift it without any
        // button press.
        Assert.False(UISystem.menu_visible);

        ui.Frames(2);
        Assert.False(ui.Runtime.paused);
        Assert.Equal(1, ui.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_first_level_before_its_first_shot_keeps_running_in_the_background_and_a_menu_stays_as_it_was()
    {
        using var ui = new InterfaceGame();
        var away = ui.Idle;
        away.Suspended = true;

        // No shot has been made yet in this game, so going to the background must leave the
        // runtime running.
        ui.Frames(2, away);
        Assert.False(ui.Runtime.paused);
        ui.Frames(2);

        S.shot_made = true;
        // A bare object serves as the main menu, giving show_menu something to switch on and
        // main_menu_visible something to report.
        ui.Window.main_menu_elements = ui.Game.Scene.Create("MainMenu", ui.Window.Transform).AddComponent<RectTransform>();
        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);
        ui.Frames(2, away);
        Assert.True(UISystem.menu_visible);
        // Under an open menu the world still pauses while away, but the menu itself stays and the
        // return lifts only the pause.
        Assert.True(ui.Runtime.paused);
        ui.Frames(2);
        Assert.True(UISystem.main_menu_visible);
        Assert.False(ui.Runtime.paused);

        // Paused under the menu before it went: it stays paused on the way back.
        WorldSystem.pause_game();
        ui.Frames(2, away);
        ui.Frames(2);
        Assert.True(UISystem.main_menu_visible);
        Assert.True(ui.Runtime.paused);
    }

    [Fact]
    public void The_start_button_brings_up_play_and_runs_the_world()
    {
        using var ui = new InterfaceGame();
        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);
        WorldSystem.pause_game();
        // The timeline system has a pause flag of its own beside the runtime's, so both are set
        // here to prove that the start button clears both.
        TimelineUpdateSystem.paused = true;

        ui.Window.GetComponent<UIHandlers>()!.main_menu_start_tapped();

        Assert.False(UISystem.main_menu_visible);
        Assert.True(ui.Panel.SceneObject.ActiveSelf);
        Assert.True(ui.Panel.home_button!.ActiveSelf);
        Assert.True(ui.Window.settings_button!.ActiveSelf);
        Assert.True(ui.Panel.level_title!.ActiveSelf);
        Assert.False(ui.Runtime.paused);
        Assert.False(TimelineUpdateSystem.paused);
    }

    [Fact]
    public void The_feedback_mail_reaches_the_opener_whole_with_its_subject_spaces_as_percent_twenty()
    {
        using var ui = new InterfaceGame();
        var previous = Links.opener;
        var recorder = new RecordingOpener();
        // The opener is static and shared with other tests, so it is put back in the finally block
        // even when the handler throws.
        Links.opener = recorder;
        try
        {
            ui.Window.GetComponent<UIHandlers>()!.get_in_touch_tapped();
        }
        finally
        {
            Links.opener = previous;
        }

        var mail = Assert.Single(recorder.Opened);
        // Spaces in the subject must arrive as %20; a plus sign, as form encoding writes it, would
        // show up literally in many mail programs.
        Assert.Equal("mailto:" + Links.CONTACT_ADDRESS + "?subject=Gorvant!%20Feedback&body=Hi", mail);
    }

    /// <summary>
    /// The second link is full of characters a shell would split on or expand: a space, quotes, a
    /// semicolon, a tilde, a command substitution and backticks.
    /// </summary>
    [Theory]
    [InlineData("mailto:feedback@gorvant.game?subject=Gorvant!%20Feedback&body=Hi")]
    [InlineData("https://example.org/a b?x=1&y=\"2\";rm -rf ~ $(reboot) `id` 'q'")]
    public void The_system_opener_gets_the_link_as_its_one_argument_with_no_shell(string url)
    {
        // Only the start settings are built and examined, so no process runs during the test.
        var info = SystemLinkOpener.start_info(url);

        Assert.False(info.UseShellExecute);
        // An entry in ArgumentList reaches the program as one argument whatever it contains,
        // whereas text in Arguments would be split at spaces; that is why Arguments has to stay
        // empty.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.DoesNotContain(info.FileName, new[] { "sh", "/bin/sh", "bash", "cmd.exe", "cmd" });
    }
}
