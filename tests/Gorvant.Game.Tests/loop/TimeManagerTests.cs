/*
 * Follows one STimeManager through pause, scaled forward running and backward running, with frames
 * of 0.1 s, and checks that its time stops at zero.
 */
using Gorvant.Framework.Loop;

namespace Gorvant.Game.Tests;

public class TimeManagerTests
{
    [Fact]
    public void The_clock_starts_paused_applies_the_engine_scale_twice_and_counts_back_to_zero()
    {
        using var game = new HeadlessGame();
        var manager = game.Scene.Create("GameManagers").AddComponent<STimeManager>();
        Assert.True(manager.paused);
        Assert.Same(manager, STimeManager.i);
        Assert.Equal(1, STimeManager.safe_time_scale);

        game.Frames(5, 0.1f);
        Assert.Equal(0, manager.time);

        manager.paused = false;
        manager.time_scale = 2;
        game.Host.Clock.TimeScale = 0.5f;
        game.Frames(4, 0.1f);
        // 0.1 s frames at engine scale 0.5 and clock scale 2: 0.5 × 2 × 0.05 a frame.
        Assert.Equal(0.2f, manager.time, 4);

        manager.forward = false;
        Assert.False(manager.forward);
        // Three frames of 0.05 s back from 0.2 leave 0.05.
        game.Frames(3, 0.1f);
        Assert.Equal(0.05f, manager.time, 4);
        // Three more would lead to -0.1, but the clock does not go below zero.
        game.Frames(3, 0.1f);
        Assert.Equal(0, manager.time);
        Assert.Equal(2, STimeManager.safe_time_scale);
    }
}
