/*
 * Calls the game's own entry points, such as UnitSystem.hit_player, GameSystem.victory and the
 * interface commands, and checks what the game scene's interface shows afterwards. The path under
 * test runs from the game systems through the router to the window, the play panel and the HUD.
 * Each test gets a fresh InterfaceGame with five shots and a player object, and the window's
 * visible_dialog tells which screen is up.
 */
using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Interface.Rating;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.World.Bootstrap;
using Gorvant.World.Flow;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The game's hits, failures and level starts as the interface of the game scene shows them.</summary>
public sealed class GameToInterfaceTests : IDisposable
{
    readonly InterfaceGame ui = new();

    /// <summary>
    /// Shots are needed for the ammunition button, and hits need a player in the world. The hero
    /// stays at the origin, which is why the angle to an attacker can be measured from
    /// Vector3.Zero.
    /// </summary>
    public GameToInterfaceTests()
    {
        ui.Runtime.ammo.initial_count = ui.Runtime.ammo.count = 5;
        WorldAuthoring.i!.player = ui.Game.Scene.Create("Hero").AddComponent<PlayerAuthoring>();
    }

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_hit_fills_the_health_bar_and_turns_the_damage_mark_toward_the_attacker_and_near_death_blinks_and_offers_the_med_kit()
    {
        var hud = ui.Panel.hud!;
        var widget = ui.Panel.player_health_widget!;
        var attacker = ui.Game.Scene.Create("Enemy").AddComponent<UnitAuthoring>();
        attacker.Transform.Position = new Vector3(20, 0, 20);
        UISystem.reset();

        // The first hit of 0.3 must show the bar and the mark but leave the player clear of low
        // health; the second, of 1, must start the blinking and open the med kit window.
        UnitSystem.hit_player(attacker, 0.3f);

        Assert.True(widget.SceneObject.ActiveSelf);
        Assert.True(hud.damage_segment!.SceneObject.ActiveSelf);
        Assert.True(Math3d.YawToward(Vector3.Zero, attacker.Transform.Position, out float yaw));
        // The mark is turned by the attacker's yaw plus 45 degrees, compared to three decimals.
        Assert.Equal(yaw + 45, hud.damage_segment.Transform.LocalEulerAngles.Z, 3);
        Assert.False(hud.low_health_blinking);
        Assert.NotEqual(GlobalConsts.MED_KIT_HASH, ui.Window.visible_dialog);

        UnitSystem.hit_player(attacker, 1);

        Assert.True(hud.low_health_blinking);
        Assert.Equal(GlobalConsts.MED_KIT_HASH, ui.Window.visible_dialog);
    }

    /// <summary>
    /// Goes through death and back, since what the first step hides, the home button and the
    /// ammunition, the second has to show again.
    /// </summary>
    [Fact]
    public void A_death_opens_the_play_on_window_without_the_ammunition_and_playing_on_brings_the_panel_back()
    {
        GameSystem.player_killed();

        Assert.Equal(GlobalConsts.PLAY_ON_HASH, ui.Window.visible_dialog);
        Assert.False(ui.Panel.home_button!.ActiveSelf);
        Assert.DoesNotContain(ui.Panel.ammo_buttons, b => b.SceneObject.ActiveSelf);

        GameSystem.play_on();

        Assert.Equal(GlobalConsts.PLAY_WINDOW_HASH, ui.Window.visible_dialog);
        Assert.True(ui.Panel.SceneObject.ActiveSelf);
        Assert.True(ui.Panel.home_button.ActiveSelf);
        Assert.Single(ui.Panel.ammo_buttons, b => b.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_level_title_shows_at_the_level_start_unless_the_main_menu_is_up()
    {
        var title = ui.Panel.level_title!;
        // The scene has no main menu screen yet.
        ui.Window.main_menu_elements = ui.Game.Scene.Create("MainMenu", ui.Window.Transform).AddComponent<RectTransform>();
        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);

        // The same call is made twice with a different screen up, so the main menu alone decides
        // whether the title appears.
        GameSystem.level_start_stuff();
        Assert.False(title.ActiveSelf);

        UISystem.show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        GameSystem.level_start_stuff();
        Assert.True(title.ActiveSelf);
    }

    [Fact]
    public void The_first_victory_from_the_fourth_level_on_passes_the_rating_prompt_and_opens_the_skin_unlock()
    {
        var player = PlayerSystem.get_player_data();
        // Both values are needed: a level past the last one with a plain victory view, and a
        // prompt not yet shown. The flag must be set as soon as the prompt opens.
        player.level_index = GameSystem.LAST_VICTORY_VIEW_LEVEL + 1;
        player.review_prompt_shown = false;

        GameSystem.victory();

        Assert.True(player.review_prompt_shown);
        Assert.True(ui.Window.review_prompt!.SceneObject.ActiveSelf);
        Assert.NotEqual(GlobalConsts.SKIN_UNLOCK_HASH, ui.Window.visible_dialog);

        // The skin unlock waits behind the prompt. After a star is tapped the thanks stay up for
        // THANKS_SECONDS, and the extra 0.1 seconds lets them run out before the next window is
        // checked.
        ui.Window.review_prompt.star_tapped(2);
        ui.Seconds(ReviewPanel.THANKS_SECONDS + 0.1f);
        Assert.False(ui.Window.review_prompt.SceneObject.ActiveSelf);
        Assert.Equal(GlobalConsts.SKIN_UNLOCK_HASH, ui.Window.visible_dialog);
    }

    [Fact]
    public void Aiming_shows_and_hides_the_crosshair_and_a_press_beside_the_main_menu_closes_it_and_goes_on_to_aim()
    {
        var crosshair = ui.Panel.hud!.SceneObject;

        SCmd.go(InterfaceCommands.show_aim, true);
        Assert.True(crosshair.ActiveSelf);
        SCmd.go(InterfaceCommands.show_aim, false);
        Assert.False(crosshair.ActiveSelf);

        UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);
        // The argument says whether the press is over a button, and the result whether the
        // interface keeps it. Over a button it is kept and the menu stays; beside one the menu
        // closes and false lets the same press go on to aiming.
        SCmd.go(InterfaceCommands.visible_dialog_tap_down, true, out bool takenOverButton);
        Assert.True(takenOverButton);
        Assert.Equal(GlobalConsts.MAIN_MENU_HASH, ui.Window.visible_dialog);

        SCmd.go(InterfaceCommands.visible_dialog_tap_down, false, out bool takenBeside);
        Assert.False(takenBeside);
        Assert.NotEqual(GlobalConsts.MAIN_MENU_HASH, ui.Window.visible_dialog);

        SCmd.go(InterfaceCommands.visible_dialog_tap_down, false, out bool takenWithNoDialog);
        Assert.False(takenWithNoDialog);
    }
}
