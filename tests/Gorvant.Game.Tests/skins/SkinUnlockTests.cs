/*
 * Opens the unlock screen for a chosen level index and moves time forward to follow its fill. The
 * panel picks the next character from the index and fills towards its milestone. A full picture
 * waits for the player to continue or take the reward, while a partial one gives way to the
 * victory screen after a delay. When no character is left, or the target is already owned, the
 * victory screen opens at once.
 */
using Gorvant.Framework.Globals;
using Gorvant.Game.Tests.InterfaceRouter;
using Gorvant.Interface.Router;
using Gorvant.Interface.Unlocks;
using Gorvant.State.Progress;
using Gorvant.World.Skins;

namespace Gorvant.Game.Tests.Skins;

/// <summary>The progress picture after a victory, on the real unlock screen: how far it fills, which character it aims at, and when the victory screen follows.</summary>
public sealed class SkinUnlockTests : IDisposable
{
    readonly InterfaceGame ui = new();

    SkinUnlockPanel Panel => ui.Window.skin_unlock_panel!;

    /// <summary>The victory screen is what the player sees: the unlock screen is down and the victory's banner up.</summary>
    bool VictoryShown => !Panel.SceneObject.ActiveSelf && ui.Window.mission_complete!.ActiveSelf;

    public void Dispose() => ui.Dispose();

    /// <summary>Opens the screen as the victory does, after winning the level of visual index <paramref name="won"/>.</summary>
    void Win(int won)
    {
        // The index counts from zero, so 9 means that level 10 was won. It is set before the menu
        // opens because the panel chooses its target on showing.
        PlayerSystem.get_player_data().level_index = won;
        UISystem.show_menu(GlobalConsts.SKIN_UNLOCK_HASH);
    }

    [Fact]
    public void Winning_level_10_fills_from_90_to_100_percent_and_announces_the_first_new_character()
    {
        Win(9);
        // One frame shows the start of the fill: 9 of 10 levels give 90%, and the white image
        // covers the remaining 0.1.
        ui.Frames(1);
        Assert.Equal(PlayerSkinData.KORRIN, Panel.skin_name);
        Assert.True(Panel.skin_unlocked);
        Assert.Equal("90%", Panel.percent_text!.Text);
        Assert.Equal(0.1f, Panel.unlock_image_white!.FillAmount, 2);
        Assert.False(Panel.set_skin_buttons!.ActiveSelf);

        ui.Seconds(Panel.tween_time + 0.1f);
        Assert.Equal("NEW CHARACTER!", Panel.percent_text.Text);
        Assert.Equal(0, Panel.unlock_image_white.FillAmount, 3);
        Assert.True(Panel.set_skin_buttons.ActiveSelf);

        // It waits for the player: no victory screen comes by itself.
        ui.Seconds(3);
        Assert.False(VictoryShown);
        Panel.continue_tapped();
        Assert.True(VictoryShown);
    }

    [Fact]
    public void Winning_level_11_aims_at_the_second_from_0_to_a_fifteenth_and_the_victory_follows_a_second_after_the_fill()
    {
        // Index 10 lies between Korrin's milestone of 10 and Brask's of 25, a span of 15 levels.
        // The fill runs from 0/15 to 1/15, which reads as 7%, and white keeps 1 - 1/15.
        Win(10);
        ui.Frames(1);
        Assert.Equal(PlayerSkinData.BRASK, Panel.skin_name);
        Assert.False(Panel.skin_unlocked);
        Assert.Equal("0%", Panel.percent_text!.Text);

        ui.Seconds(Panel.tween_time + 0.05f);
        Assert.Equal("7%", Panel.percent_text.Text);
        Assert.Equal(1 - 1f / 15, Panel.unlock_image_white!.FillAmount, 3);
        // Together with the wait above this stops 0.1 s before tween_time + final_delay. The next
        // 0.2 s step ends 0.1 s after it.
        ui.Seconds(Panel.final_delay - 0.15f);
        Assert.False(VictoryShown);
        ui.Seconds(0.2f);
        Assert.True(VictoryShown);
        Assert.False(Panel.set_skin_buttons!.ActiveSelf);
    }

    [Fact]
    public void A_fill_cut_short_by_a_hide_does_not_finish_into_the_next_showing()
    {
        // The first fill is stopped halfway. If it went on running, it would overwrite the text
        // and the fill amount of the second showing.
        Win(36);
        ui.Seconds(Panel.tween_time / 2);
        UISystem.hide_all_menus();

        Win(9);
        ui.Seconds(Panel.tween_time + 0.1f);

        Assert.Equal("NEW CHARACTER!", Panel.percent_text!.Text);
        Assert.Equal(0, Panel.unlock_image_white!.FillAmount, 3);
    }

    [Theory]
    [InlineData(120)]
    [InlineData(250)]
    public void Past_the_last_milestone_the_victory_opens_at_once(int won)
    {
        Win(won);
        Assert.True(VictoryShown);
    }

    [Fact]
    public void Level_120_still_announces_the_last_character()
    {
        // Index 119 is the last that still has a target, since winning that level reaches
        // Morvith2's milestone of 120. The cases above begin one later.
        Win(119);
        Assert.Equal(PlayerSkinData.MORVITH2, Panel.skin_name);
        Assert.True(Panel.skin_unlocked);
        Assert.False(VictoryShown);
    }

    [Fact]
    public void A_target_the_player_already_owns_skips_the_display()
    {
        // Index 12 aims at Brask. As he is owned, the panel goes straight to the victory and does
        // not look for a later character.
        PlayerSystem.get_player_data().unlock_skin(PlayerSkinData.BRASK);
        Win(12);
        Assert.True(VictoryShown);
    }

    [Fact]
    public void The_ad_reward_gives_the_new_character_and_wears_it()
    {
        Win(9);
        ui.Seconds(Panel.tween_time + 0.1f);
        // Calling the reward handler directly must do three things: unlock Korrin, put him on and
        // leave for the victory screen.
        Panel.skin_rewarded();

        var data = PlayerSystem.get_player_data();
        Assert.True(data.is_skin_unlocked(PlayerSkinData.KORRIN));
        Assert.Equal(PlayerSkinData.KORRIN, SkinSystem.get_current_skin_name());
        Assert.True(VictoryShown);
    }
}
