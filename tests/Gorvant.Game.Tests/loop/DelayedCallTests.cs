/*
 * Checks the queue of delayed calls, both stepped by hand and driven by the scene's
 * SystemWideUpdates component. The queue is static: scheduling adds a record, each step takes time
 * off the records and runs those that are due, and spent records stay in the list until a
 * compaction tick removes them. The test classes clear the queue before and after each test, which
 * also sets the tick counter back to zero. Calls append names to a list, so the tests can check
 * order as well as whether a call ran.
 */
using Gorvant.Engine;
using Gorvant.Framework.Loop;

namespace Gorvant.Game.Tests;

public sealed class DelayedCallTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly List<string> ran = new();

    public DelayedCallTests()
    {
        DelayedCallUpdateSystem.clear();
    }

    public void Dispose()
    {
        DelayedCallUpdateSystem.clear();
        game.Dispose();
    }

    void Schedule(float time, string name) => DelayedCallUpdateSystem.schedule_delayed_call(time, () => ran.Add(name));

    /// <summary>The update in which the call ran, counting from 1; 0 when it never did.</summary>
    int UpdateThatRuns(float time, float dt, int updates)
    {
        bool done = false;
        // The queue holds just this call, because the constructor cleared it, so the update number
        // depends on nothing but time and dt.
        DelayedCallUpdateSystem.schedule_delayed_call(time, () => done = true);
        for (int n = 1; n <= updates; n++)
        {
            DelayedCallUpdateSystem.step(dt);
            if (done)
            {
                return n;
            }
        }

        return 0;
    }

    /// <summary>
    /// A call is due once its remaining time is zero or less. 1.0 at steps of 0.5 reaches exactly
    /// zero in the second update, and 0.7 goes to 0.2 and then below zero, also in the second.
    /// Steps of zero length never finish a wait of 0.5, but a call with no wait runs at once.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 2)]
    [InlineData(0.0f, 0.5f, 1)]
    [InlineData(-1.0f, 0.5f, 1)]
    [InlineData(0.7f, 0.5f, 2)]
    [InlineData(1.2f, 0.5f, 3)]
    [InlineData(0.5f, 0.0f, 0)]
    [InlineData(0.0f, 0.0f, 1)]
    public void A_call_runs_in_the_update_its_lifetime_runs_out(float time, float dt, int expected)
    {
        Assert.Equal(expected, UpdateThatRuns(time, dt, updates: 5));
    }

    [Fact]
    public void Calls_due_together_run_in_order_and_a_call_scheduled_by_a_call_joins_the_same_pass()
    {
        Schedule(0.3f, "late");
        DelayedCallUpdateSystem.schedule_delayed_call(0.1f, () =>
        {
            ran.Add("first");
            // The nested record goes to the end of the list while the pass is still walking it, so
            // it runs in the same step but after "second".
            Schedule(0, "nested");
        });
        Schedule(0.2f, "second");

        // 0.25 s covers the waits of 0.1 and 0.2 but not the 0.3 of "late", which must not appear
        // in the list.
        DelayedCallUpdateSystem.step(0.25f);

        Assert.Equal(new[] { "first", "second", "nested" }, ran);
    }

    [Fact]
    public void Compaction_at_every_seventeenth_tick_keeps_only_live_records_in_order()
    {
        Schedule(0, "a");
        Schedule(100, "kept 1");
        Schedule(0, "b");
        Schedule(100, "kept 2");
        // The first step after a clear is itself a compaction tick, so the two spent records are
        // gone right after it.
        DelayedCallUpdateSystem.step(0.01f);
        Assert.Equal(2, DelayedCallUpdateSystem.objects.count);

        // This call runs in the first step of the loop, yet its spent record still counts in the
        // list until the next compaction.
        Schedule(0, "c");
        for (int tick = 1; tick < DelayedCallUpdateSystem.CLEANUP_TICK; tick++)
        {
            DelayedCallUpdateSystem.step(0.01f);
            Assert.Equal(3, DelayedCallUpdateSystem.objects.count);
        }

        DelayedCallUpdateSystem.step(0.01f);
        Assert.Equal(2, DelayedCallUpdateSystem.objects.count);

        // A step longer than the 100 s wait makes both kept calls due, and they run in the order
        // they were scheduled, unharmed by two compactions.
        DelayedCallUpdateSystem.step(200);
        Assert.Equal(new[] { "a", "b", "c", "kept 1", "kept 2" }, ran);
    }

    [Fact]
    public void The_scene_component_counts_in_scaled_time_frozen_at_scale_zero_and_a_clear_drops_pending_calls()
    {
        game.Scene.Create("GameManagers").AddComponent<SystemWideUpdates>();
        Schedule(0.06f, "timed");
        Schedule(0, "now");

        // At scale zero each frame adds no time, so the call with no wait still runs while the
        // timed one makes no progress however many frames pass.
        game.Host.Clock.TimeScale = 0;
        game.Frames(20);
        Assert.Equal(new[] { "now" }, ran);

        game.Host.Clock.TimeScale = 1;
        // The 0.06 s wait ends between the third and fourth frame, which holds for a default frame
        // longer than 0.015 s and up to 0.02 s.
        game.Frames(3);
        Assert.Equal(new[] { "now" }, ran);
        game.Frames(1);
        Assert.Equal(new[] { "now", "timed" }, ran);

        Schedule(0, "dropped");
        Systems.clear();
        game.Frames(2);
        Assert.Equal(new[] { "now", "timed" }, ran);
        // The clear also set the tick counter to zero, so it shows just the two frames that
        // followed.
        Assert.Equal(2, DelayedCallUpdateSystem.update_tick);
    }

    [Fact]
    public void A_paused_updater_leaves_the_calls_waiting()
    {
        var updates = game.Scene.Create("GameManagers").AddComponent<SystemWideUpdates>();
        updates.paused = true;
        // With no wait this would run in the very first frame, so an empty list after three frames
        // shows that the pause stopped the stepping.
        Schedule(0, "waiting");

        game.Frames(3);
        Assert.Empty(ran);

        updates.paused = false;
        game.Frames(1);
        Assert.Equal(new[] { "waiting" }, ran);
    }
}

/// <summary>Without a game, whose end would count the logged error as a failure.</summary>
public sealed class ThrowingDelayedCallTests : IDisposable
{
    public ThrowingDelayedCallTests()
    {
        DelayedCallUpdateSystem.clear();
    }

    public void Dispose() => DelayedCallUpdateSystem.clear();

    [Fact]
    public void A_call_that_throws_is_logged_and_the_pass_goes_on()
    {
        var ran = new List<string>();
        // The error count is global and keeps growing, so the test compares against its value from
        // before.
        int errorsBefore = Log.ErrorCount;
        DelayedCallUpdateSystem.schedule_delayed_call(0, () => throw new InvalidOperationException("broken on purpose"));
        DelayedCallUpdateSystem.schedule_delayed_call(0, () => ran.Add("after"));

        DelayedCallUpdateSystem.step(0.1f);

        Assert.Equal(new[] { "after" }, ran);
        // The tick still advances after a throw, so later compactions keep their rhythm.
        Assert.Equal(1, DelayedCallUpdateSystem.update_tick);
        Assert.Equal(errorsBefore + 1, Log.ErrorCount);
    }
}
