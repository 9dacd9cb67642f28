/*
 * Checks how a tween chain lays its items out in time, plays them and changes them on the way.
 * xUnit builds a new instance for each test, so the game, the chain and the list of fired items
 * belong to one test. The two helpers make items that note their name and the chain's clock in
 * that list. A test then moves time on with Frames, in steps of 0.1 seconds, and compares the list
 * or the chain's state.
 */
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Game.Tests.Tweens;

public class TweenChainTests : IDisposable
{
    const float Step = 0.1f;

    readonly HeadlessGame game = new();
    readonly List<string> fired = new();
    readonly STweenChain chain = new();

    public TweenChainTests() => FrameworkRoot.AddTo(game.Scene.Create("GameManagers"));

    public void Dispose() => game.Dispose();

    void Frames(int count) => game.Frames(count, Step);

    /// <summary>A tween of <paramref name="seconds"/> that writes down the chain's clock the first time it moves.</summary>
    Tween Tween(string name, float seconds, int loops = 1)
    {
        // The callback runs on each update of the tween, so this flag keeps it to one entry a
        // tween.
        bool moved = false;
        var tween = STweenSystem.value(null, 0, 1, seconds, _ =>
        {
            if (!moved)
            {
                moved = true;
                fired.Add($"{name}@{chain.clock:0.0}");
            }
        });
        return loops > 1 ? tween.SetLoops(loops) : tween;
    }

    /// <summary>
    /// The clock is read when the action runs, not when it is made.
    /// </summary>
    Action Action(string name) => () => fired.Add($"{name}@{chain.clock:0.0}");

    [Fact]
    public void Items_go_after_the_last_added_one_ends_together_with_it_or_after_a_delay()
    {
        chain.add(Tween("t1", 1));
        Assert.Equal(1, chain.final_time);
        chain.add(Tween("t2", 0.5f));
        Assert.Equal(1.5f, chain.final_time);
        // t3 starts with t2 at 1 and ends at 1.2, so final_time drops from 1.5: it follows the
        // item added last, not the latest end.
        chain.add_at_last_time(Tween("t3", 0.2f));
        chain.add(Action("a"));
        Assert.Equal(1.2f, chain.final_time);
        chain.add_with_delay(0.3f, Action("b"));
        // Three loops of one second take the chain from 1.5 to 4.5.
        chain.add(Tween("looped", 1, loops: 3));
        chain.add(Action("after loops"));

        Assert.Equal(new[] { 0, 1, 1, 1.2f, 1.5f, 1.5f, 4.5f }, chain.items.Select(i => i.time), (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void Added_tweens_wait_paused_until_the_clock_reaches_them()
    {
        chain.add(Action("a"));
        chain.add_at(0.3f, Tween("t1", 1));
        chain.add_at(0.3f, Action("b"));
        chain.add_at(0.6f, Tween("t2", 1));

        // Added first, so it holds back the earlier item added after it.
        chain.add_at(0.1f, Action("early"));
        Frames(5);
        Assert.Empty(fired);
        Assert.False(chain.is_tweening);

        chain.go();
        // The first step brings the clock to 0.1, so the item at 0 reads 0.1, and "early" waits
        // behind t2 until 0.6.
        Frames(12);

        // A resumed tween first moves in the next frame, ahead of the driver, so it still reads the clock at which it was resumed.
        Assert.Equal(new[] { "a@0.1", "b@0.3", "t1@0.3", "early@0.6", "t2@0.6" }, fired);
        Assert.False(chain.is_tweening);
        Assert.Null(chain.update_tween);
    }

    [Fact]
    public void The_clock_follows_scaled_time_and_a_stopped_chain_goes_on_from_it()
    {
        chain.add_at(0.5f, Action("a"));
        chain.add_at(1, Action("b"));
        chain.go();
        Frames(4);
        Assert.True(chain.is_tweening);
        game.Host.Clock.TimeScale = 0;
        Frames(10);
        game.Host.Clock.TimeScale = 1;
        chain.stop();
        Frames(10);
        Assert.Empty(fired);

        // The clock stands near 0.4, so three steps pass 0.5; from zero they would reach only 0.3
        // and fire nothing.
        chain.go();
        Frames(3);
        Assert.Equal(new[] { "a@0.5" }, fired);

        chain.clear();
        Assert.Equal(0, chain.clock);
        chain.go();
        Frames(2);
        // The emptied chain takes one step from zero and ends, so the second frame adds nothing.
        Assert.Equal(Step, chain.clock, 3);
        Assert.False(chain.is_tweening);
    }

    [Fact]
    public void An_empty_chain_stops_at_its_first_step()
    {
        chain.go();
        Assert.True(chain.is_tweening);
        Frames(1);
        Assert.False(chain.is_tweening);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Fact]
    public void A_rescale_stretches_only_what_lies_ahead_of_the_clock()
    {
        chain.add_at(0.2f, Action("a"));
        chain.add_at(0.4f, Tween("t1", 1));
        chain.go();
        Frames(3);
        chain.set_scale(2);

        Assert.Equal(0.2f, chain.items[0].time, 4);
        // At clock 0.3 the item at 0.4 is 0.1 ahead; doubled, it moves to 0.5, while the passed
        // item stays at 0.2.
        Assert.Equal(0.3f + 0.1f * 2, chain.items[1].time, 4);
        Assert.Equal(2, chain.items[1].tween.Duration, 4);
    }

    [Fact]
    public void The_timeline_is_printed_one_line_an_item()
    {
        using var log = new LogLines();
        chain.add_at(0.5f, Action("a"));

        chain.print_timeline();

        Assert.Equal("Timeline:", log.Lines[0]);
        Assert.StartsWith("Time:, 0.5, Type:, Action, tween:, ", log.Lines[1]);
        Assert.Contains("action:, ", log.Lines[1]);
    }
}
