/*
 * Follows the coins that fly from the victory panel to the coin counter, from their burst to their
 * landing. Opening the victory menu spawns them at once as LootCoin children of the loot's
 * ui_parent, and _currently_flying_coins counts those still in the air. The tests move time on in
 * frames or seconds and expect that count to be back at zero after the landing or a restart. Coins
 * added by an ad go through reward_multiplied and start a new flight.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Game.Tests.InterfaceRouter;
using Gorvant.Interface.Router;

namespace Gorvant.Game.Tests.Screens;

/// <summary>The coins a victory credits, flying on the real interface to the coin counter.</summary>
public sealed class VictoryLootTests
{
    /// <summary>
    /// One wide and one tall window, because the bounds and distances below are measured in pixels
    /// of the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_won_coins_burst_out_and_land_on_the_counter_s_coin(int width, int height)
    {
        using var ui = new InterfaceGame(width, height);
        // Set before the menu opens, because show_menu credits the reward and spawns the coins
        // within the same call.
        ui.Runtime.max_unit_count = 3;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        var loot = ui.Window.victory_panel!.loot!;
        // The list is copied now, so that coins which have landed can still be asked whether they
        // are destroyed.
        var coins = loot.ui_parent!.Children.Where(c => c.SceneObject.Name == "LootCoin").Select(c => c.SceneObject).ToList();
        Assert.Equal(loot.maxCoinsPerSpawn, coins.Count);
        Assert.Equal(coins.Count, loot._currently_flying_coins);

        // They burst out within the window, where the level stands, not from beyond its edge.
        ui.Frames(1, InputFrame.Idle(width, height));
        Assert.All(coins, c =>
        {
            var at = c.GetComponent<RectTransform>()!.ScreenPosition;
            Assert.InRange(at.X, 0, width);
            Assert.InRange(at.Y, 0, height);
        });

        var icon = loot.coinIcon!.GetComponent<RectTransform>()!;
        float Away(SceneObject coin) => Vector2.Distance(coin.GetComponent<RectTransform>()!.ScreenPosition, icon.ScreenPosition);
        // The start distance stays fixed while the nearest one shrinks from frame to frame. A coin
        // that starts 500 pixels away must later be seen within 0.08 × 500 = 40 pixels of the
        // icon.
        var start = coins.ToDictionary(c => c, Away);
        var nearest = coins.ToDictionary(c => c, Away);
        // The limit of 120 frames makes a coin that does not land fail the check below instead of
        // looping without end.
        for (int i = 0; i < 120 && coins.Any(c => !c.IsDestroyed); i++)
        {
            ui.Frames(1, InputFrame.Idle(width, height));
            foreach (var coin in coins.Where(c => !c.IsDestroyed))
            {
                nearest[coin] = MathF.Min(nearest[coin], Away(coin));
            }
        }

        Assert.All(coins, c => Assert.True(c.IsDestroyed));
        // The last frame of a flight seen is within a frame's share of the way from the counter.
        Assert.All(coins, c => Assert.True(nearest[c] < 0.08f * start[c], $"a coin came within {nearest[c]} pixels of the counter, from {start[c]}"));
        Assert.Equal(0, loot._currently_flying_coins);
    }

    [Fact]
    public void The_coins_an_ad_adds_fly_too_and_none_when_it_adds_nothing()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.max_unit_count = 3;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        var panel = ui.Window.victory_panel!;
        var loot = panel.loot!;
        // The first burst has to land before the ad's coins are counted, or the two flights would
        // mix.
        ui.Seconds(2);
        Assert.Equal(0, loot._currently_flying_coins);

        // The argument is the new total, not a factor. Passing the same total adds nothing and no
        // coin flies; three times the total adds two more totals and starts a full burst.
        panel.reward_multiplied(panel.calculated_total);
        Assert.Equal(0, loot._currently_flying_coins);
        panel.reward_multiplied(panel.calculated_total * 3);
        Assert.Equal(loot.maxCoinsPerSpawn, loot._currently_flying_coins);
    }

    [Fact]
    public void A_restart_takes_the_coins_still_in_the_air_down()
    {
        using var ui = new InterfaceGame();
        ui.Runtime.max_unit_count = 3;
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        ui.Frames(10);
        var loot = ui.Window.victory_panel!.loot!;
        Assert.True(loot._currently_flying_coins > 0);

        UISystem.reset();
        ui.Frames(1);
        // A destroyed coin may still stand among the children, so the check passes over it.
        Assert.DoesNotContain(loot.ui_parent!.Children, c => c.SceneObject.Name == "LootCoin" && !c.SceneObject.IsDestroyed);
        Assert.Equal(0, loot._currently_flying_coins);
    }
}
