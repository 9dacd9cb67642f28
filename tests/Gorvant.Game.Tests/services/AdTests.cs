/*
 * Runs the ad object against a local ad network and checks when ads load, show, pay and close.
 * AdGame takes the forced outcomes before it builds the network; a test then calls init to start
 * the loads and moves the clock on with Seconds or Paused. Requests go through the static AdSystem
 * or the ad object itself, and their results are read from counters, ready flags and the network's
 * own state. Waits between ads and between load retries follow game time, which stands still
 * during a pause. The later tests add a canvas, a world and a play window for the cross-promotion
 * box.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Interface.Router;
using Gorvant.Services.Ads;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.Services;

/// <summary>The rewarded and interstitial rules over the local ad network, with its outcomes forced.</summary>
public sealed class AdTests
{
    /// <summary>
    /// Counts how often a request's reward and closing actions run, so a test can tell one answer
    /// from none or from a repeated one.
    /// </summary>
    sealed class Answers
    {
        public int Rewards;
        public int Closes;

        public void Ask(string placement = AdObject.PLAY_ON) => AdSystem.show_rewarded_ad(placement, () => Rewards++, () => Closes++);
    }

    /// <summary>
    /// A row holds a name, the change made to the rewarded ad's outcomes and the number of rewards
    /// expected; the name serves as the message when the ad is not ready.
    /// </summary>
    public static TheoryData<string, Action<AdOutcomes>, int> ReadyPaths => new()
    {
        { "runs to its end", _ => { }, 1 },
        { "closes without reward", outcomes => outcomes.reward = false, 0 },
        { "fails to display", outcomes => outcomes.display_fails = true, 0 },
    };

    [Theory]
    [MemberData(nameof(ReadyPaths))]
    public void A_ready_rewarded_ad_ends_with_its_closing_action_once_and_pays_only_when_it_ran_to_its_end(string path, Action<AdOutcomes> force, int rewards)
    {
        using var ads = new AdGame(settings => force(settings.rewarded));
        ads.Ads.init();
        // The load takes 0.1 s in AdGame's settings, so 0.2 s is enough for the ad to be ready.
        ads.Seconds(0.2f);
        Assert.True(ads.Ads.is_rewarded_ready, path);

        var answers = new Answers();
        answers.Ask();
        ads.Seconds(ads.Settings.display_seconds + 0.2f);

        Assert.Equal((rewards, 1), (answers.Rewards, answers.Closes));
        // Ten more seconds give a late or repeated answer time to show up; the counts must stay as
        // they were.
        ads.Seconds(10);
        Assert.Equal((rewards, 1), (answers.Rewards, answers.Closes));
    }

    [Fact]
    public void The_ad_object_s_frame_allocates_nothing_once_its_ads_are_loaded()
    {
        using var ads = new AdGame();
        ads.Ads.init();
        ads.Seconds(0.2f);
        // One frame runs before the measuring, so that what a first call allocates is not counted.
        ads.Ads.Frame();

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ads.Ads.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Two_requests_during_a_load_that_fails_both_close_once_and_the_load_that_later_succeeds_answers_neither_again()
    {
        // One forced failure: the load started by init fails and its retry succeeds.
        using var ads = new AdGame(settings => settings.rewarded.load_failures = 1);
        ads.Ads.init();
        var first = new Answers();
        var second = new Answers();
        // Both ask while that load is still under way, so they wait on the same result.
        first.Ask();
        second.Ask();
        Assert.True(ads.Ads.rewarded_ad_being_loaded);

        ads.Seconds(0.2f);
        // The pairs are rewards and closes. A failed load answers both waiting requests with their
        // closing action and pays neither.
        Assert.Equal((0, 1, 0, 1), (first.Rewards, first.Closes, second.Rewards, second.Closes));

        // The retry after 2 s loads the ad; nobody is waiting for it any more.
        ads.Seconds(2.5f);
        Assert.True(ads.Ads.is_rewarded_ready);
        Assert.Equal((0, 1, 0, 1), (first.Rewards, first.Closes, second.Rewards, second.Closes));
        // No placement was recorded, so the ad that loaded later was not shown on behalf of the
        // old requests.
        Assert.Equal("", ads.Network.rewarded.placement);
    }

    [Fact]
    public void In_developer_mode_a_rewarded_ad_pays_at_once_without_an_ad_or_a_closing_action()
    {
        using var ads = new AdGame();
        ads.Ads.init();
        ads.Seconds(0.2f);
        // Switched on after the load, so an ad is ready and could be shown; developer mode must
        // pass it by.
        S.debug_enabled = true;

        var answers = new Answers();
        answers.Ask();
        ads.Seconds(ads.Settings.display_seconds + 1);

        Assert.Equal((1, 0), (answers.Rewards, answers.Closes));
        Assert.False(ads.Network.rewarded.is_showing);
        Assert.Equal("", ads.Network.rewarded.placement);
    }

    [Fact]
    public void Failed_loads_retry_after_2_4_8_16_32_64_and_64_seconds_of_game_time_and_a_success_starts_the_count_again()
    {
        // With no latency, the time between two failures is the retry's wait and nothing else.
        using var ads = new AdGame(settings =>
        {
            settings.interstitial.load_failures = AdOutcomes.ALWAYS;
            settings.interstitial.load_latency = 0;
        });
        var failures = new List<(float game, float real)>();
        // Both clocks are noted, since the waits are measured in game time and the pause shows in
        // real time alone. The handler is added before init so that the first failure is caught
        // too.
        ads.Network.interstitial.load_failed += () => failures.Add((ads.Clock.Time, ads.Clock.UnscaledTime));
        ads.Ads.init();

        ads.Seconds(1);
        // Paused time does not count: the wait for the first retry lasts 5 s longer in real time.
        ads.Paused(5);
        // The seven waits add up to 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190 s, which fit into the 201
        // s of game time run here.
        ads.Seconds(200);

        // Each failure is paired with the next one, so eight failures give seven gaps. Rounding
        // takes out the small excess that comes from retries falling on whole frames.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => b.game - a.game).Take(7).ToArray();
        Assert.Equal(new float[] { 2, 4, 8, 16, 32, 64, 64 }, gaps.Select(gap => MathF.Round(gap)));
        // The first wait is 2 s of game time plus the 5 s pause, 7 s in real time.
        Assert.Equal(7, failures[1].real - failures[0].real, 0.1f);

        ads.Settings.interstitial.load_failures = 0;
        // The longest wait is 64 s, so the next retry falls within this run; it succeeds, and the
        // attempt count goes back to zero.
        ads.Seconds(64);
        Assert.True(ads.Ads.is_interstitial_ready);
        Assert.Equal(0, ads.Ads.interstitial_load_retry_attempt);
    }

    [Fact]
    public void An_interstitial_waits_20_seconds_of_game_time_after_the_last_one_showed_and_shows_once_loaded()
    {
        using var ads = new AdGame(settings => settings.interstitial.load_latency = 1);
        ads.Ads.init();
        // The ad has loaded by now, after 1 s, so the refusal below comes from the waiting time.
        // AdGame sets the last shown time to zero, so the first 20 s count from the start.
        ads.Seconds(5);
        AdSystem.show_interstitial_ad(AdObject.VICTORY_CONTINUE);
        ads.Seconds(0.1f);
        Assert.False(ads.Network.interstitial.is_showing, "none in the first 20 s");

        // This brings game time to about 21.1 s, past the first 20.
        ads.Seconds(16);
        AdSystem.show_interstitial_ad(AdObject.VICTORY_CONTINUE);
        Assert.True(ads.Ads.interstitial_active);
        ads.Seconds(0.1f);
        float shown = AdSystem.lastInterShownTime;
        Assert.Equal(ads.Clock.Time, shown, 0.1f);

        // Closed by itself after its display time, and loaded again a second later.
        ads.Seconds(ads.Settings.display_seconds + 1.5f);
        Assert.False(ads.Ads.interstitial_active);
        // Ten real seconds pass without moving game time; if they counted, the next request would
        // be granted too early.
        ads.Paused(10);
        // Runs up to 19.9 s after the last showing, where the request is still refused. The 0.1 s
        // and 0.2 s that follow bring the next request to about 20.2 s.
        ads.Seconds(shown + 19.9f - ads.Clock.Time);
        AdSystem.show_interstitial_ad(AdObject.FAIL_CONTINUE);
        ads.Seconds(0.1f);
        Assert.False(ads.Network.interstitial.is_showing, "19.9 s after the last, paused time not counted");

        ads.Seconds(0.2f);
        AdSystem.show_interstitial_ad(AdObject.FAIL_CONTINUE);
        ads.Seconds(0.1f);
        Assert.True(ads.Network.interstitial.is_showing);
        Assert.Equal(AdObject.FAIL_CONTINUE, ads.Network.interstitial.placement);
    }

    [Fact]
    public void An_ad_object_that_is_destroyed_leaves_the_network_to_the_next_one()
    {
        using var ads = new AdGame();
        ads.Ads.init();
        // The interval has to pass first, or the interstitial would be refused for its timing and
        // no close could be counted.
        ads.Seconds(AdSystem.SHOW_INTERSTITIAL_INTERVAL + 1);
        ads.Ads.SceneObject.DestroyImmediate();
        // The second object starts on the same network, which outlives the first.
        ads.Game.Scene.Create("AdObject").AddComponent<AdObject>().init();
        // The closing action is static and shared with other tests, so it is kept here and put
        // back in the finally block even when an assertion fails.
        var gameClosed = AdObject.game_interstitial_closed;
        int closes = 0;
        AdObject.game_interstitial_closed = _ => closes++;
        try
        {
            AdSystem.show_interstitial_ad(AdObject.VICTORY_CONTINUE);
            ads.Seconds(ads.Settings.display_seconds + 0.5f);
            // One close means that the new object hears the network and the destroyed one does not
            // add a second.
            Assert.Equal(1, closes);
        }
        finally
        {
            AdObject.game_interstitial_closed = gameClosed;
        }
    }

    [Fact]
    public void The_developer_ads_switch_stops_the_banner_the_interstitials_and_the_cross_promotion_but_not_the_rewarded_ads()
    {
        using var ads = new AdGame();
        var menuBox = PromoCanvas(ads).Create(ads.Game.Scene, new Vector2(100, 100), new Vector2(200, 100));
        var window = WindowWith(ads, menuBox);
        ads.Ads.init();
        // After 21 s the interstitial is loaded and its waiting time is over, so the switch alone
        // can keep it from showing.
        ads.Seconds(21);
        S.debug_enabled = true;
        S.debug_ads_disabled = true;

        ads.Ads.show_banner(1, AdObject.LEVEL);
        AdSystem.show_interstitial_ad(AdObject.VICTORY_CONTINUE);
        UISystem.ShowCrossPromoOnMainMenu();
        ads.Seconds(0.5f);
        Assert.Equal((false, false, false), (ads.Network.banner.is_shown, ads.Network.interstitial.is_showing, ads.Network.cross_promo!.is_shown));

        int rewards = 0;
        // The closing action is null here; a rewarded request may come without one.
        ads.Ads.show_rewarded(1, AdObject.GET_AMMO, () => rewards++, null);
        ads.Seconds(ads.Settings.display_seconds + 0.2f);
        Assert.Equal(1, rewards);

        // Developer mode stays on and the ads switch alone is turned off, so the banner and the
        // box coming back shows that this switch had held them.
        S.debug_ads_disabled = false;
        ads.Ads.show_banner(1, AdObject.LEVEL);
        UISystem.ShowCrossPromoOnMainMenu();
        Assert.Equal((true, true), (ads.Network.banner.is_shown, ads.Network.cross_promo.is_shown));
        window.SceneObject.Destroy();
    }

    [Fact]
    public void The_cross_promotion_box_is_measured_unturned_in_hundredths_of_the_window_and_refused_when_it_leaves_it()
    {
        using var ads = new AdGame();
        var promo = ads.Game.Scene.Create("CrossPromo").AddComponent<CrossPromoInit>();
        var canvas = PromoCanvas(ads);
        ads.Seconds(0.1f);
        var box = ads.Network.cross_promo!;

        // The expected numbers fit a window of 1280 × 720. The left edge is 128 / 1280 = 10, and
        // the top edge, counted from above, is (720 − 72 − 144) / 720 = 70. Both sizes are shares
        // of the height: 256 / 720 = 35.56 and 144 / 720 = 20.
        var inside = canvas.Create(ads.Game.Scene, new Vector2(128, 72), new Vector2(256, 144));
        inside.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        promo.Show(inside);
        Assert.True(box.is_shown);
        Assert.Equal(new Vector2(10, 70), Round(box.position_percent));
        Assert.Equal(new Vector2(35.56f, 20), Round(box.size_percent));
        // The box counts its angle the other way round, so a turn of 30 becomes -30. The element
        // must have its own turn back after the measuring, which the next line checks.
        Assert.Equal(-30, box.degrees, 0.01f);
        Assert.Equal(30, inside.Transform.LocalEulerAngles.Z, 0.01f);

        // Hidden first, so that finding it hidden after the refusal shows that the second call did
        // not bring it up.
        box.hide();
        using var warnings = new Warnings();
        // The left edge at -100 lies outside the window, so the box is refused with one warning
        // and stays hidden.
        promo.Show(canvas.Create(ads.Game.Scene, new Vector2(-100, 72), new Vector2(256, 144)));
        Assert.False(box.is_shown);
        Assert.Equal([CrossPromoInit.INVALID_DIMENSIONS], warnings.Lines);
    }

    static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 2), MathF.Round(value.Y, 2));

    /// <summary>A canvas of one canvas unit to the pixel, whose elements stand by their bottom left corners.</summary>
    sealed class PromoCanvasRoot(Transform root)
    {
        /// <summary>
        /// With anchor and pivot both at zero, the anchored position is the bottom left corner
        /// measured from the parent's, so the tests can give plain pixel positions.
        /// </summary>
        public RectTransform Create(Scene scene, Vector2 bottomLeft, Vector2 size)
        {
            var rect = scene.Create("Box", root).AddComponent<RectTransform>();
            rect.SetAnchor(Vector2.Zero);
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = bottomLeft;
            rect.SizeDelta = size;
            return rect;
        }
    }

    static PromoCanvasRoot PromoCanvas(AdGame ads)
    {
        var root = ads.Game.Scene.Create("Menus");
        // Constant pixel size keeps one canvas unit equal to one pixel whatever the window's size;
        // another scaling would change the percentages expected.
        root.AddComponent<Canvas>().Scaling = CanvasScaling.ConstantPixelSize;
        return new PromoCanvasRoot(root.Transform);
    }

    /// <summary>The scene's world with a play window whose main menu has its cross-promotion rectangle, and the box's object.</summary>
    static PlayWindow WindowWith(AdGame ads, RectTransform menuBox)
    {
        ads.Game.Scene.Create("CrossPromo").AddComponent<CrossPromoInit>();
        S.first_launch_check_completed = true;
        var world = ads.Game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = ads.Game.Scene.Create("Level").Transform;
        // The world is made the current instance before the runtime is asked for at the end, and
        // its level and play window are filled in by then as well.
        WorldAuthoring.set_instance(world);
        var window = ads.Game.Scene.Create("Interface").AddComponent<PlayWindow>();
        window.main_menu_cross_promo = menuBox.SceneObject;
        world.play_window = window;
        // Drops the runtime registered under this id, so that the call after it does not pick up
        // one left by an earlier game.
        SFog.remove(RuntimeData.ID);
        WorldSystem.get_runtime(true);
        return window;
    }

    /// <summary>The warnings logged while it is open.</summary>
    sealed class Warnings : IDisposable
    {
        /// <summary>
        /// Kept in a field because removing the sink needs the same delegate that was added.
        /// </summary>
        readonly Action<LogEntry> sink;

        public Warnings()
        {
            sink = entry =>
            {
                if (entry.Level == LogLevel.Warning)
                {
                    Lines.Add(entry.Message);
                }
            };
            Log.AddSink(sink);
        }

        /// <summary>
        /// Set by its initializer, which runs before the constructor's body, so the list exists
        /// when the sink is added and the first entry may come.
        /// </summary>
        public List<string> Lines { get; } = new();

        public void Dispose() => Log.RemoveSink(sink);
    }
}
