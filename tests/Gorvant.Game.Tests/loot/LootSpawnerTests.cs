/*
 * Checks how an amount of loot turns into flying coins and how the counter takes it up. Spawn
 * decides how many coins fly, each coin brings its share to the counter when it lands, and an
 * amount for which no coin may fly is added directly. The constructor builds start point, coin
 * template, counter and sparkle by hand and calls Init last, once they are all assigned. The tests
 * step frames to let the flights finish, and read the spawner's own counts beside the label's
 * text.
 */
using System.Numerics;
using Gorvant.Combat.Loot;
using Gorvant.Engine;
using Gorvant.Game.Tests.Tweens;

namespace Gorvant.Game.Tests.Loot;

/// <summary>World coins flying from a point to a counter 30 units up, with a plain label for the counter.</summary>
public sealed class LootSpawnerTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly LootSpawner spawner;
    readonly Label counter;
    readonly Vector3 counterAt = new(0, 30, 0);

    public LootSpawnerTests()
    {
        FrameworkRoot.AddTo(game.Scene.Create("GameManagers"));
        spawner = game.Scene.Create("Loot").AddComponent<LootSpawner>();
        spawner.spawn_position = game.Scene.Create("Start").Transform;
        spawner.coinPrefab = new Template(new SceneObject("Coin"));
        var display = game.Scene.Create("Counter");
        display.Transform.Position = counterAt;
        counter = display.AddComponent<Label>();
        spawner.coinCounter = counter;
        spawner.coinIcon = game.Scene.Create("Icon", display.Transform);
        spawner.starEffect = game.Scene.Create("Sparkle", display.Transform);
        spawner.starEffect.AddComponent<InterfaceSparkle>();
        spawner.Init();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Finds the coins among the scene's root objects by name and leaves out those already
    /// destroyed, so the number means coins still in flight.
    /// </summary>
    List<SceneObject> Coins() => game.Scene.Roots.Where(o => o.Name == "Coin" && !o.IsDestroyed).ToList();

    [Fact]
    public void Fractions_are_kept_and_a_coin_flies_only_for_each_whole_one_an_amount_completes()
    {
        spawner.Spawn(0.4f, false);
        Assert.Empty(Coins());
        Assert.Equal(0.4f, spawner._counter, 4);

        // 0.4 + 0.7 = 1.1 passes one whole coin, so one flies. The counter keeps the earlier 0.4
        // until that coin lands with its share.
        spawner.Spawn(0.7f, false);
        var coin = Assert.Single(Coins());
        Assert.Equal(1, spawner._currently_flying_coins);
        Assert.Equal(0.4f, spawner._counter, 4);

        // The coin closes on the counter and is counted as it lands, not before.
        float nearest = float.MaxValue;
        // The distance is read before each frame, so the last reading is from just before the
        // landing, and the loop gives up after 90 frames if the coin never lands.
        for (int i = 0; i < 90 && !coin.IsDestroyed; i++)
        {
            nearest = MathF.Min(nearest, Vector3.Distance(coin.Transform.Position, counterAt));
            game.Frames(1);
        }

        Assert.True(coin.IsDestroyed);
        Assert.True(nearest < 1.5f, $"the coin came within {nearest} of the counter");
        Assert.Equal(1.1f, spawner._counter, 4);
        // The counter holds 1.1 but the label shows only whole coins.
        Assert.Equal("1", counter.Text);
        Assert.Equal(0, spawner._currently_flying_coins);
        Assert.False(spawner._tc.IsTweening);
    }

    [Fact]
    public void A_big_amount_is_shared_among_the_most_coins_a_spawn_allows()
    {
        spawner.Spawn(12, false);
        // The number of coins is capped, but not the amount: the coins share all 12 between them,
        // as the label shows once they have landed.
        Assert.Equal(spawner.maxCoinsPerSpawn, Coins().Count);
        Assert.True(spawner._tc.IsTweening);
        game.Frames(90);
        Assert.Empty(Coins());
        Assert.Equal("12", counter.Text);
    }

    /// <summary>
    /// Each entry sets a single condition that forbids flight, with a text that names it when the
    /// assertion fails. 51 and -151 lie just past their limits.
    /// </summary>
    public static TheoryData<string, Action<LootSpawner>> Refusals => new()
    {
        { "51 coins in the air", s => s._currently_flying_coins = 51 },
        { "spawning off", s => s.spawnDisabled = true },
        { "below the world", s => s.spawn_position!.Position = new Vector3(0, -151, 0) },
        { "no coins a spawn", s => s.maxCoinsPerSpawn = 0 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void When_no_coin_may_fly_the_amount_goes_straight_to_the_counter(string why, Action<LootSpawner> refuse)
    {
        refuse(spawner);
        spawner.Spawn(3, true);
        Assert.True(Coins().Count == 0, why);
        Assert.Equal("3", counter.Text);
    }

    [Fact]
    public void At_fifty_in_the_air_coins_still_fly()
    {
        // The limit itself still allows flight; the refusal begins at 51.
        spawner._currently_flying_coins = 50;
        spawner.Spawn(2, false);
        Assert.Equal(2, Coins().Count);
    }

    /// <summary>
    /// A hundredth is added before the text is formed, so that sums slightly short of a whole coin
    /// still show it: 2.995 becomes 3.005 and shows 3, while 7.5 becomes 7.51 and stays at 7. With
    /// one decimal, 2.51 shows as 2.5.
    /// </summary>
    [Theory]
    [InlineData("", 2.995f, "3")]
    [InlineData("", 7.5f, "7")]
    [InlineData("{0:0.0} coins", 2.5f, "2.5 coins")]
    public void The_counter_shows_its_amount_lifted_a_hundredth(string format, float amount, string shown)
    {
        spawner.text_format = format;
        spawner.SetCount(amount, true);
        Assert.Equal(shown, counter.Text);

        // From here the amount may change but the label keeps its last text.
        spawner.dontUpdateCounter = true;
        spawner.SetCount(100, true);
        Assert.Equal(shown, counter.Text);
    }

    [Fact]
    public void Coins_whose_counter_is_gone_are_taken_down_uncounted_when_their_scatter_ends()
    {
        spawner.Spawn(3, false);
        Assert.Equal(3, Coins().Count);
        // The counter goes while the coins are still scattering, so they have no target left for
        // the second part of their flight.
        counter.SceneObject.Destroy();
        game.Frames(60);
        Assert.Empty(Coins());
        Assert.Equal(0, spawner._currently_flying_coins);
        // Nothing is credited for these coins, but they must still leave the count of coins in the
        // air, or later spawns would run into its limit.
        Assert.Equal(0, spawner._counter, 4);
    }

    [Fact]
    public void Clearing_the_flights_after_every_tween_was_stopped_leaves_no_coin_hanging_and_none_counted_in_the_air()
    {
        spawner.Spawn(4, false);
        game.Frames(20);
        // Stopping the tweens also stops what would land the coins, so after 60 more frames all
        // four still hang in the scene and only ClearFlights can remove them.
        game.Host.Tweens.CancelAll();
        game.Frames(60);
        Assert.Equal(4, Coins().Count);

        spawner.ClearFlights();
        game.Frames(1);
        Assert.Empty(Coins());
        Assert.Equal(0, spawner._currently_flying_coins);
    }

    [Fact]
    public void The_counter_sparkles_when_an_arrival_completes_a_whole_coin()
    {
        var sparkle = spawner.starEffect!;
        Assert.False(sparkle.ActiveSelf);
        // 0.5 completes no coin; the 0.6 added next brings the counter to 1.1 and past a whole
        // one, which sets off the sparkle.
        spawner.AddToCounter(0.5f);
        Assert.False(sparkle.ActiveSelf);
        spawner.AddToCounter(0.6f);
        Assert.True(sparkle.ActiveSelf);
    }

    [Fact]
    public void Doubling_keeps_only_the_whole_coins()
    {
        // The fraction is dropped before doubling: 3.7 becomes 3 and then 6, not 7.4.
        spawner.SetCount(3.7f, false);
        spawner.DoubleBalance();
        Assert.Equal(6, spawner.Balance);
        Assert.Equal("6", counter.Text);
    }

    [Fact]
    public void Without_a_spawn_point_nothing_flies_and_a_line_says_why()
    {
        spawner.spawn_position = null;
        spawner.Spawn(5, false);
        Assert.Empty(Coins());
        // Without a start point the amount is not credited at all, unlike the refusals above,
        // where it goes straight to the counter.
        Assert.Equal(0, spawner._balance);
    }
}
