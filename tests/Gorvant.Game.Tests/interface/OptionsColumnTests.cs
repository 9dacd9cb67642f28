/*
 * Works the main menu's options column as a player would, by pressing at the centre of named
 * buttons and stepping frames. The constructor brings up the main menu over an InterfaceGame, and
 * each test then compares the column's live button states with its stored folded and unfolded
 * positions. Preferences are static state shared with other tests, so Dispose puts back the two
 * that the switches change.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.Interface.Pause;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The options column of the main menu, pressed through the pointer: it folds out and back, the router folds it, and its two switches.</summary>
public sealed class OptionsColumnTests : IDisposable
{
    readonly InterfaceGame ui = new();

    public OptionsColumnTests() => UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);

    public void Dispose()
    {
        PlayerSystem.get_prefs().sound_off = false;
        PlayerSystem.get_prefs().show_fps = false;
        ui.Dispose();
    }

    OptionsWidget Column => ui.Window.options_widget!;

    /// <summary>
    /// The centre is read at the moment of the press, so a button that is still moving must be
    /// given time to settle first. First throws when no button has the name.
    /// </summary>
    void Press(string name) => ui.Press(InterfaceGame.CentreOf(ui.Game.Scene.FindAll<Button>(true).First(b => b.SceneObject.Name == name).SceneObject));

    (bool shown, Vector2 at)[] Buttons => Column.buttons.Select(b => (b!.SceneObject.ActiveSelf, b.AnchoredPosition)).ToArray();

    [Fact]
    public void The_options_button_folds_the_column_out_one_button_after_another_and_back_in()
    {
        var unfolded = Column.unfolded_positions.Select(p => new Vector2(p.X, p.Y)).ToArray();
        Assert.Equal(2, unfolded.Length);
        Assert.All(Buttons, b => Assert.False(b.shown));

        Press("OptionsButton");
        Assert.True(Column.buttons_visible);
        // A press lasts only four frames, by which time the first button is out and the second has
        // not yet appeared.
        Assert.Equal([true, false], Buttons.Select(b => b.shown));
        ui.Seconds(0.5f);
        Assert.Equal(unfolded.Select(at => (true, at)), Buttons);

        Press("OptionsButton");
        ui.Seconds(0.5f);
        Assert.False(Column.buttons_visible);
        // Folded buttons are not just switched off but moved back to the centre position, from
        // where the next unfolding starts.
        Assert.Equal(unfolded.Select(_ => (false, Column.center_position!.AnchoredPosition)), Buttons);
    }

    [Fact]
    public void A_menu_change_folds_the_column_at_once_and_the_next_press_unfolds_it()
    {
        Press("OptionsButton");
        ui.Seconds(0.5f);

        UISystem.show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        // No frame runs between the menu change and this check, so the router must fold the column
        // within the call, without an animation.
        Assert.All(Buttons, b => Assert.False(b.shown));
        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);

        Press("OptionsButton");
        ui.Seconds(0.5f);
        Assert.All(Buttons, b => Assert.True(b.shown));
    }

    [Fact]
    public void The_sound_and_frame_rate_switches_are_kept_in_the_players_settings()
    {
        var rig = ui.Game.Scene.Create("CameraRig").AddComponent<SCamera>();
        rig.fps_counter = ui.Game.Scene.Create("Counter").AddComponent<HUDFPS>();
        // The counter starts switched off, so that finding it enabled later can only come from the
        // press.
        rig.fps_counter.Enabled = false;
        Press("OptionsButton");
        ui.Seconds(0.5f);

        Press("OptionsSoundButton");
        Press("FrameRateButton");

        Assert.Equal((true, true), (PlayerSystem.get_prefs().sound_off, PlayerSystem.get_prefs().show_fps));
        Assert.Same(PauseIcons.sound_off, Column.sound_button!.icon!.Sprite);
        Assert.True(SSingleton<SCamera>.i!.fps_counter!.Enabled);

        Press("FrameRateButton");
        Assert.False(rig.fps_counter.Enabled);
    }
}
