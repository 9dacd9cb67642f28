/*
 * Checks which objects the static UISystem switches on and off, using a play window built by hand
 * from empty scene objects. The constructor wires window, panel, title, HUD, menu and splash into
 * a WorldAuthoring instance and then asks for a runtime; the tests call the router and read the
 * active flags back. Messages and the title go away with time, so those tests step frames before
 * they look again. Debug switches, player data and the world outlive a test, so Dispose resets
 * them before it ends the game.
 */
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Interface.Hud;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The router's screens and small interface operations on a bare play window.</summary>
public sealed class ScreenRouterTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly PlayWindow window;
    readonly PlayPanel panel;

    public ScreenRouterTests()
    {
        S.first_launch_check_completed = true;
        FrameworkRoot.AddTo(game.Scene.Create("GameManagers"));
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        // The authoring instance is registered before the window exists; window and panel are
        // attached to the same object afterwards, which works because nothing asks the router for
        // them until the tests run.
        WorldAuthoring.set_instance(world);
        window = game.Scene.Create("PlayWindow").AddComponent<PlayWindow>();
        world.play_window = window;
        panel = game.Scene.Create("PlayPanel", window.Transform).AddComponent<PlayPanel>();
        window.play_panel = panel;
        panel.level_title = game.Scene.Create("Title", panel.Transform);
        panel.level_title_text = panel.level_title.AddComponent<Label>();
        // The boss mark is a child of the title, so it goes out of sight together with the title
        // although its own active flag may stay set.
        panel.boss_indication = game.Scene.Create("Boss", panel.level_title.Transform);
        // The title starts hidden, so that finding it active later proves that the router showed
        // it.
        panel.level_title.SetActive(false);
        panel.hud = game.Scene.Create("HUD", panel.Transform).AddComponent<HUD>();
        window.tutorial1 = game.Scene.Create("Tutorial", window.Transform);
        window.main_menu_elements = game.Scene.Create("MainMenu", window.Transform).AddComponent<RectTransform>();
        window.loading_splash = game.Scene.Create("Loading", window.Transform);
        // The entry under the runtime's id is removed first, so that the runtime fetched next does
        // not carry state over from an earlier test.
        SFog.remove(RuntimeData.ID);
        WorldSystem.get_runtime(true);
    }

    public void Dispose()
    {
        // These switches are static; left on, they would keep the interface hidden in whatever
        // test runs next.
        S.debug_enabled = false;
        S.debug_hide_ui = false;
        PlayerSystem.get_player_data().reset();
        WorldSystem.clear_world();
        game.Dispose();
    }

    [Fact]
    public void The_play_window_shows_the_panel_and_the_main_menu_hides_it_and_other_ids_show_nothing()
    {
        UISystem.show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(UISystem.main_menu_visible);

        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(UISystem.main_menu_visible);

        UISystem.show_menu(GlobalConsts.GAME_OVER_HASH);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(UISystem.main_menu_visible);
        // An id with no screen of its own still hides both panel and menu, and it is remembered as
        // the visible dialog.
        Assert.Equal(GlobalConsts.GAME_OVER_HASH, window.visible_dialog);
    }

    [Fact]
    public void The_title_names_the_mission_marks_a_boss_and_goes_after_a_moment()
    {
        // The level index counts from zero while the title counts from one, so index 2 reads as
        // Mission 3.
        PlayerSystem.get_player_data().level_index = 2;
        S.r!.boss_level = true;
        UISystem.show_level_title();

        Assert.Equal("Mission 3", panel.level_title_text!.Text);
        Assert.True(panel.level_title!.ActiveSelf);
        Assert.True(panel.boss_indication!.ActiveSelf);
        game.Frames(100);
        Assert.False(panel.level_title.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_takes_the_hud_down_and_a_message_hides_itself_in_time()
    {
        UISystem.show_tutorial(0);
        Assert.True(UISystem.tutorial_active);
        Assert.True(window.tutorial1!.ActiveSelf);
        UISystem.hide_tutorials();
        Assert.False(UISystem.tutorial_active);
        Assert.False(window.tutorial1.ActiveSelf);

        var message = game.Scene.Create("Message");
        UISystem.show_message(message, true, 0.5f);
        Assert.True(message.ActiveSelf);
        // Forty frames outlast the half second given to the message.
        game.Frames(40);
        Assert.False(message.ActiveSelf);
        // A duration of zero means no time limit: after the same forty frames this message is
        // still up.
        UISystem.show_message(message, true, 0);
        game.Frames(40);
        Assert.True(message.ActiveSelf);

        UISystem.show_aim(false);
        Assert.False(panel.hud!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hidden_interface_switch_leaves_the_splash_and_the_title_alone_only_in_developer_mode()
    {
        // The hide switch has no effect while debug_enabled is off, so the splash still appears
        // here.
        S.debug_hide_ui = true;
        UISystem.show_loading(true);
        Assert.True(window.loading_splash!.ActiveSelf);

        S.debug_enabled = true;
        // With both switches on the call is skipped altogether, so a splash that is already up
        // stays up even though it was asked to go.
        UISystem.show_loading(false);
        UISystem.show_level_title();
        Assert.True(window.loading_splash.ActiveSelf);
        Assert.False(panel.level_title!.ActiveSelf);
    }
}
