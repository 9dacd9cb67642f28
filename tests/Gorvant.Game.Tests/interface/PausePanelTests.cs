/*
 * Exercises the pause panel over an InterfaceGame: opening and closing it, sound, and the
 * developer switches. Some tests tap buttons through the pointer, using Named to find them and
 * Settle to wait for the panel's pop-in, while others call the panel or handler methods directly.
 * Much of what they touch is static (S, SFX, the framework state), so set-up and Dispose reset it
 * around each test.
 */
using System.Text.Json;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Records;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Pause;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The pause panel of the game scene, opened through its buttons, and the developer switches it carries.</summary>
public sealed class PausePanelTests : IDisposable
{
    readonly InterfaceGame ui;

    public PausePanelTests()
    {
        // The reset has to come before InterfaceGame is built, because that constructor adds the
        // framework root and sets up the world. That is why ui is assigned here and not in a field
        // initializer.
        FrameworkState.Reset();
        ui = new InterfaceGame();
    }

    public void Dispose()
    {
        // InterfaceGame.Dispose does not restore the shadow resolution or the SFX component. Left
        // alone, a later test would start with this one's resolution and a component from a
        // disposed scene.
        S.debug_shadow = S.DEFAULT_SHADOW_RESOLUTION;
        SFX.sfx_component = null;
        ui.Dispose();
        FrameworkState.Reset();
    }

    PausePanel Panel => ui.Window.pause_panel!;

    /// <summary>
    /// Searches below root, never root itself, and throws when nothing matches, so a renamed button
    /// fails with its name. Select is lazy, so the search stops at the first child that is, or
    /// contains, a match.
    /// </summary>
    static SceneObject Named(SceneObject root, string name) =>
        root.Transform.Children.Select(child => child.SceneObject.Name == name ? child.SceneObject : Find(child.SceneObject, name)).FirstOrDefault(found => found is not null)
        ?? throw new InvalidOperationException("no " + name);

    /// <summary>
    /// Depth-first: each child is compared before its own descendants, and its whole subtree before
    /// the next sibling. Returns null when the name is not found.
    /// </summary>
    static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            if (Find(child.SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Long enough for the panel's pop-in, so that its buttons stand where they stay.</summary>
    void Settle() => ui.Seconds(0.4f);

    /// <summary>
    /// Call Settle after opening the panel and before the first tap; during the pop-in the button's
    /// centre is not yet where it will stay.
    /// </summary>
    void Tap(string button) => ui.Press(InterfaceGame.CentreOf(Named(Panel.SceneObject, button)));

    [Fact]
    public void The_settings_button_pauses_play_under_the_panel_and_resume_runs_it_again()
    {
        ui.Press(InterfaceGame.CentreOf(ui.Window.settings_button!));
        Settle();

        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(ui.Runtime.paused);
        // The clock is stopped here, yet the panel has popped in and its buttons still respond, so
        // the panel must not depend on scaled time.
        Assert.Equal(0, ui.Host.Clock.TimeScale);
        Assert.Equal((false, true, "Resume"), (Panel.main_menu_mode, Panel.restart_button!.ActiveSelf, Panel.resume_button_text!.Text));

        // A press on the card is the card's; one beside it closes the panel.
        ui.Press(InterfaceGame.CentreOf(Named(Panel.SceneObject, "Mission")));
        Assert.True(Panel.SceneObject.ActiveSelf);
        Tap("ResumeButton");
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(ui.Runtime.paused);
        Assert.Equal(1, ui.Host.Clock.TimeScale);
    }

    [Fact]
    public void Over_the_main_menu_the_settings_button_opens_the_panel_to_close_without_pausing()
    {
        ui.Window.main_menu_elements = ui.Game.Scene.Create("MainMenu", ui.Window.Transform).AddComponent<RectTransform>();
        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);

        // The handler is the same one for both modes; showing the main menu beforehand is what
        // makes the panel open in main menu mode, leaving the clock at 1 and the restart button
        // hidden.
        ui.Window.GetComponent<UIHandlers>()!.pause_tapped();
        Settle();

        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.False(ui.Runtime.paused);
        Assert.Equal(1, ui.Host.Clock.TimeScale);
        Assert.Equal((true, false, "Close"), (Panel.main_menu_mode, Panel.restart_button!.ActiveSelf, Panel.resume_button_text!.Text));
        Tap("ResumeButton");
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.True(UISystem.main_menu_visible);
    }

    [Fact]
    public void Sound_off_is_saved_in_the_players_settings_and_keeps_the_helicopter_loop_quiet()
    {
        var sfx = new Template(SoundObject.build(GameSounds.clips)).Instantiate(ui.Game.Scene).GetComponent<SFXComponent>()!;
        SFX.init();
        var loop = sfx.helicopter_source!.SceneObject;
        // Marks the level as a helicopter level before the loop is asked for; the check below
        // confirms that the loop really plays, so the later silent checks mean something.
        ui.Runtime.helicopter_level = true;
        SFX.start_helicopter_loop();
        Assert.True(loop.ActiveSelf);

        UISystem.show_settings(true);
        Settle();
        // The open panel alone quiets the loop, with sound still on. The check after resuming is
        // therefore the one that shows the sound setting at work.
        Assert.False(loop.ActiveSelf);
        Tap("SoundButton");
        Assert.Same(PauseIcons.sound_off, Panel.sound_button!.icon!.Sprite);
        Tap("ResumeButton");
        Assert.False(loop.ActiveSelf);

        // Reads the store's file on disk and not the preferences in memory, so the setting must
        // really have been written. The file maps keys to strings, and the string under
        // PlayerPrefs.KEY is itself JSON, which is laid over a fresh object.
        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(ui.Game.Folder, KeyValueStore.FileName)))!;
        var prefs = new PlayerPrefs();
        SAux.from_json_overwrite(saved[PlayerPrefs.KEY], prefs);
        Assert.True(prefs.sound_off);

        // The scene's sound handler brings the loop back with the sound, and stops it with it at once.
        var handlers = ui.Window.GetComponent<UIHandlers>()!;
        // Each call flips the setting: the first turns sound back on, the second off again. No
        // frame runs in between, so the loop has to follow at once.
        handlers.sound_tapped();
        Assert.True(loop.ActiveSelf);
        handlers.sound_tapped();
        Assert.False(loop.ActiveSelf);
    }

    /// <summary>
    /// Each row is the resolution before, the one after and the label for the one after. 2048, 4096
    /// and 8192 form the cycle, with 8192 wrapping round to 2048; 1024 is outside it and stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(2048, 4096, "High")]
    [InlineData(4096, 8192, "Ultra")]
    [InlineData(8192, 2048, "Med")]
    [InlineData(1024, 1024, "Low")]
    public void The_shadow_switch_cycles_med_high_ultra_and_hands_the_resolution_to_the_lighting(int from, int to, string name)
    {
        var lighting = ui.Game.Scene.Lighting;
        // The switch is expected to act on the world's main light, so the scene's lighting is
        // registered there to make the change visible to the test.
        SceneWorld.i!.main_light = lighting;
        S.debug_enabled = true;
        S.debug_shadow = from;
        UISystem.show_settings(true);

        Panel.debug_switch_shadows_tapped();

        Assert.Equal(to, S.debug_shadow);
        Assert.Equal(to, lighting.ShadowResolution);
        Assert.Equal("Shadow: " + name, Panel.debug_shadows_text!.Text);
    }

    [Fact]
    public void The_background_switch_hides_the_scenery_under_a_flat_sky_and_keeps_the_buildings_and_the_units()
    {
        var lighting = ui.Game.Scene.Lighting;
        SceneWorld.i!.main_light = lighting;
        // Remembered before the switch replaces it, to check at the end that the second press
        // restores this very sky.
        var sky = lighting.SkyTop;
        var region = ui.Game.Scene.Create("Region");
        // The region is registered in the runtime data, and everything the switch is tested on
        // hangs below its transform.
        ui.Runtime.regions = new LevelRegions { regions = { new LevelRegionRuntimeData { region_transform = region.Transform } } };
        var tree = ui.Game.Scene.Create("Tree", region.Transform).AddComponent<MeshRenderer>();
        var wall = ui.Game.Scene.Create("Wall", region.Transform);
        wall.AddComponent<ConvertToEntity>();
        // The renderer sits on a child, not on the object carrying ConvertToEntity, so the
        // exemption has to hold for descendants too. The unit and its arm test the same for SUnit.
        var brick = ui.Game.Scene.Create("Brick", wall.Transform).AddComponent<MeshRenderer>();
        var unit = ui.Game.Scene.Create("Unit", region.Transform);
        unit.AddComponent<SUnit>();
        var arm = ui.Game.Scene.Create("Arm", unit.Transform).AddComponent<MeshRenderer>();
        S.debug_enabled = true;

        Panel.debug_switch_bg_tapped();
        // Only the plain tree loses its renderer; it is disabled, not destroyed, which lets the
        // second press bring it back.
        Assert.Equal((false, true, true), (tree.Enabled, brick.Enabled, arm.Enabled));
        Assert.Equal((GameSystem.DEBUG_SKY, false), (lighting.SkyTop, lighting.CloudsEnabled));
        Assert.Equal("BG: OFF", Panel.debug_switch_bg_text!.Text);

        Panel.debug_switch_bg_tapped();
        Assert.True(tree.Enabled);
        Assert.Equal((sky, true), (lighting.SkyTop, lighting.CloudsEnabled));
    }

    [Fact]
    public void Developer_mode_shows_the_menu_and_its_button_and_leaving_it_hides_both_but_keeps_the_switches()
    {
        UISystem.show_settings(true);
        // Opening the settings is not enough to show the developer menu; it appears only after the
        // mode is switched on.
        Assert.False(Panel.debug_panel!.ActiveSelf);

        Panel.switch_debug_mode();
        Panel.toggle_max_ab_script_tapped();
        Panel.debug_switch_ui_tapped();

        Assert.True(Panel.debug_panel.ActiveSelf && ui.Window.debug_settings_button!.ActiveSelf);
        Assert.True(ui.Window.debug_max_ab_test_text!.SceneObject.ActiveSelf);
        Assert.Equal(("Max AB Text: ON", "UI: OFF"), (Panel.debug_max_ab_script_text!.Text, Panel.debug_switch_ui_text!.Text));
        Assert.False(ui.Window.settings_button!.ActiveSelf);

        // With the mode on, a tap beside the panel does not close it.
        Panel.black_pad_tapped();
        Assert.True(Panel.SceneObject.ActiveSelf);

        Panel.switch_debug_mode();
        Assert.False(Panel.debug_panel.ActiveSelf || ui.Window.debug_settings_button.ActiveSelf);
        // Leaving the mode hides its menu and button but does not undo the switches: the hidden
        // interface and the text flag both stay set.
        Assert.True(S.debug_hide_ui && S.debug_max_ab_script);
        // InterfaceGame.Dispose clears debug_hide_ui but not this static flag, so the test puts it
        // back itself.
        S.debug_max_ab_script = false;
    }
}
