/*
 * Checks how a victory's reward is worked out, credited and multiplied. VictoryReward.of does the
 * sum from plain numbers or from the runtime, and the panel opened by show_menu credits it to the
 * run's coins. On the first level the panel shows the continue button alone; from the second a
 * multiplier offer takes its place until a countdown ends. The continue button passes the run's
 * coins to the player, and UISystem.reset stops the countdown and clears the numbers.
 */
using Gorvant.Framework.Globals;
using Gorvant.Game.Tests.InterfaceRouter;
using Gorvant.Interface.Router;
using Gorvant.Interface.Victory;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests.Screens;

/// <summary>The victory screen's reward and its multiplier offer, on the real screen.</summary>
public sealed class VictoryScreenTests
{
    /// <summary>
    /// In the second row the kills give 650 × 4 = 2600 and the destruction 100 × 30 = 3000, cut to
    /// 1000; their sum of 3600 is cut to the level's 2500. The kills' part stays at 2600, because
    /// the level's cap touches the total alone. The first row meets no cap: 750 + 550 = 1300.
    /// </summary>
    [Theory]
    [InlineData(250, 3, 25, 22, 1000, 7000, 750, 550, 1300)]
    [InlineData(650, 4, 100, 30, 1000, 2500, 2600, 1000, 2500)]
    [InlineData(650, 2, 100, 3, 1000, 2500, 1300, 300, 1600)]
    [InlineData(0, 0, 100, 0, 1000, 2500, 0, 0, 0)]
    public void The_reward_is_the_kills_and_the_destruction_cut_to_its_cap_with_the_sum_cut_to_the_level_s_cap(
        int killReward, int units, int destructionReward, int crushed, int destructionCap, int levelCap, int kills, int destruction, int total)
    {
        Assert.Equal(new VictoryReward(kills, destruction, total), VictoryReward.of(killReward, units, destructionReward, crushed, destructionCap, levelCap));
    }

    [Fact]
    public void The_first_level_shows_only_the_way_on_and_credits_its_reward_to_the_level()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.max_unit_count = 3;
        ui.Runtime.player_runtime_data.blocks_crushed = 10;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        var panel = ui.Window.victory_panel!;

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(panel.continue_button!.ActiveSelf);
        Assert.False(panel.double_button!.ActiveSelf);
        // Taken from the same rule as the panel's, so the test holds whatever rewards the level
        // sets.
        int expected = VictoryReward.of(ui.Runtime).total;
        Assert.Equal(expected, panel.calculated_total);
        Assert.Equal(expected, ui.Runtime.player_runtime_data.coins);

        // A second opening of a panel that is up pays nothing more.
        ui.Runtime.player_runtime_data.coins = 0;
        // The coins were set to zero first, so a second payment would show as a number above it.
        panel.show();
        Assert.Equal(0, ui.Runtime.player_runtime_data.coins);
    }

    /// <summary>
    /// The multiplier is read without a press, because the panel keeps it and its text up to date
    /// as the countdown runs. It is 4 at the very start, 3 at both 0.5 s and 1.2 s, and 2 at 2.4 s.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 4)]
    [InlineData(0.5f, 3)]
    [InlineData(1.2f, 3)]
    [InlineData(2.4f, 2)]
    public void From_the_second_level_the_offer_multiplies_by_the_moment_of_the_tap(float tapAfter, int multiplier)
    {
        using var ui = new InterfaceGame();
        // Index 1 is the second level, where the offer first replaces the continue button.
        PlayerSystem.get_player_data().level_index = 1;
        ui.Runtime.max_unit_count = 2;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        var panel = ui.Window.victory_panel!;
        Assert.True(panel.double_button!.ActiveSelf);
        Assert.False(panel.continue_button!.ActiveSelf);
        ui.Seconds(tapAfter);

        Assert.Equal(multiplier, panel.reward_multiplier);
        Assert.Equal($"<size=28>x</size>{multiplier}", panel.timer_text!.Text);
    }

    [Fact]
    public void The_offer_ends_by_itself_after_its_seconds_and_leaves_the_way_on()
    {
        using var ui = new InterfaceGame();
        PlayerSystem.get_player_data().level_index = 1;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        var panel = ui.Window.victory_panel!;
        ui.Seconds(3.2f);

        Assert.False(panel.double_button!.ActiveSelf);
        Assert.True(panel.continue_button!.ActiveSelf);
        // The multiplier stops at its last step of 2 and does not fall further when the offer
        // ends.
        Assert.Equal(2, panel.reward_multiplier);
    }

    [Fact]
    public void The_offer_shrinks_in_even_steps_from_full_size_to_its_smallest()
    {
        using var ui = new InterfaceGame();
        var panel = ui.Window.victory_panel!;

        // Each step takes off one sixth: 3 gives 1, 2 gives 5/6 and 1 gives 4/6. The last argument
        // is the number of decimals compared.
        Assert.Equal(1f, panel.pivot_scale(3), 4);
        Assert.Equal(5f / 6, panel.pivot_scale(2), 4);
        Assert.Equal(2f / 3, panel.pivot_scale(1), 4);
    }

    [Fact]
    public void A_restart_in_place_cancels_a_running_countdown_and_puts_the_numbers_back_to_nothing()
    {
        using var ui = new InterfaceGame();
        PlayerSystem.get_player_data().level_index = 1;
        ui.Runtime.max_unit_count = 2;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        var panel = ui.Window.victory_panel!;
        // Half a second in, the countdown is still running, so the reset has something to cancel.
        ui.Seconds(0.5f);
        UISystem.reset();

        Assert.Equal(-1, panel.tween_id);
        Assert.True(panel.continue_button!.ActiveSelf);
        Assert.Equal("0", panel.total_text!.Text);
        // Three more seconds outlast the whole countdown; a tween left alive would have written a
        // number over the zero by then.
        ui.Seconds(3);
        Assert.Equal("0", panel.total_text.Text);
    }

    [Fact]
    public void The_continue_button_credits_the_level_s_coins_and_advances_the_saved_level()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.max_unit_count = 3;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        // Read before the press, while the panel still shows this victory's total.
        int reward = ui.Window.victory_panel!.calculated_total;
        ui.Press(InterfaceGame.CentreOf(ui.Window.victory_panel.continue_button!));

        var player = PlayerSystem.get_player_data();
        // The first level has no multiplier, so the player gets exactly the plain reward out of
        // the run's coins.
        Assert.Equal(reward, player.coins);
        Assert.True(ui.Runtime.level_completed);
    }
}
