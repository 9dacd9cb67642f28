/*
 * Checks how tweens spend time: steps, delays, loops, pauses, a stopped clock and changes of
 * duration or passed time, on plain values, transforms and colours. A test starts tweens through
 * game.Tweens, advances them with game.Frames and reads what reached a callback, a transform or
 * the tween itself. The expected numbers rest on a frame of 0.1 s, so a tween of 1 s takes ten
 * frames. xUnit makes a new instance for each test case, so no tween carries over from one to the
 * next.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Tweens;

public class TweenTimingTests : IDisposable
{
    readonly TweenGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The tenth frame completes the 1 s. The three frames after it are there to catch a tween that
    /// keeps reporting values or completes twice, which would break the count of 10 or the single
    /// completion.
    /// </summary>
    [Fact]
    public void A_float_tween_steps_evenly_and_completes_once_on_its_last_frame()
    {
        var values = new List<float>();
        int completions = 0;
        var tween = game.Tweens.Value(null, 0, 10, 1, values.Add).SetOnComplete(() => completions++);

        game.Frames(9);
        Assert.Equal(0, completions);
        game.Frames(1);
        game.Frames(3);

        Assert.Equal(10, values.Count);
        for (int i = 0; i < values.Count; i++)
        {
            Assert.Equal(i + 1, values[i], 3);
        }

        Assert.Equal(1, completions);
        Assert.False(tween.IsRunning);
        Assert.False(game.Tweens.IsTweening(tween.Id));
        Assert.Null(game.Tweens.Find(tween.Id));
    }

    [Fact]
    public void A_delay_holds_the_tween_back_and_its_remainder_counts_towards_the_first_pass()
    {
        var values = new List<float>();
        int starts = 0;
        game.Tweens.Value(null, 0, 1, 0.2f, values.Add).SetDelay(0.25f).SetOnStart(() => starts++);

        game.Frames(2);
        Assert.Empty(values);
        Assert.Equal(0, starts);

        // At 0.3 s the delay of 0.25 s has been over for 0.05 s, a quarter of the 0.2 s duration,
        // hence 0.25. The next frame gives 0.15 / 0.2 = 0.75, and the last is held at 1 instead of
        // 1.25.
        game.Frames(3);
        Assert.Equal(1, starts);
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, values.ToArray(), new FloatNear(1e-3f));
    }

    /// <summary>
    /// A pass takes two frames. Loop counts single passes, so 3 take 6 frames, while PingPong
    /// counts round trips, so 1 takes 4 frames and ends back at 0. Once plays a single pass,
    /// whatever the count of 5 says.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Loop, 6, 1f)]
    [InlineData(1, LoopType.PingPong, 4, 0f)]
    [InlineData(2, LoopType.PingPong, 8, 0f)]
    [InlineData(5, LoopType.Once, 2, 1f)]
    public void Loops_play_their_passes_and_end_on_the_right_value(int loops, LoopType type, int frames, float end)
    {
        float last = float.NaN;
        bool done = false;
        game.Tweens.Value(null, 0, 1, 0.2f, v => last = v).SetLoops(loops, type).SetOnComplete(() => done = true);

        Assert.Equal(frames, game.FramesUntil(() => done));
        Assert.Equal(end, last, 3);
    }

    [Fact]
    public void Ping_pong_comes_back_through_the_same_values()
    {
        var values = new List<float>();
        // EaseInQuad squares the progress, so 0.25, 0.5 and 0.75 become 0.0625, 0.25 and 0.5625.
        // The way back mirrors these; easing afresh from 1 would give 0.9375 first.
        game.Tweens.Value(null, 0, 1, 0.4f, values.Add).SetLoops(1, LoopType.PingPong).SetEase(Easing.EaseInQuad);

        game.Frames(8);

        Assert.Equal(new[] { 0.0625f, 0.25f, 0.5625f, 1f, 0.5625f, 0.25f, 0.0625f, 0f }, values.ToArray(), new FloatNear(1e-3f));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void Endless_loop_counts_never_finish(int loops)
    {
        var tween = game.Tweens.Value(null, 0, 1, 0.1f, static _ => { }).SetLoops(loops, LoopType.PingPong);

        // 5 s leave room for 25 round trips of 0.2 s, so a count taken literally as 0 or -1 would
        // have ended long before.
        game.Frames(50);

        Assert.True(game.Tweens.IsTweening(tween.Id));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Only_tweens_and_calls_that_ignore_the_time_scale_run_while_time_stands_still(bool ignore, float expected)
    {
        // NaN would show that no value came at all: the scaled tween must still report its start
        // value of 0 while the clock stands still.
        float last = float.NaN;
        game.Host.Clock.TimeScale = 0;
        bool called = false;
        var tween = game.Tweens.Value(null, 0, 1, 1, v => last = v).SetIgnoreTimeScale(ignore);
        game.Tweens.DelayedCall(game.Spawn("timer"), 0.3f, () => called = true).SetIgnoreTimeScale(ignore);

        // Unscaled time reaches 0.5 s, past the 0.3 s of the delayed call, while scaled time stays
        // at 0.
        game.Frames(5);

        Assert.Equal(expected, last, 3);
        Assert.True(tween.IsRunning);
        Assert.Equal(ignore, called);
    }

    [Fact]
    public void A_paused_tween_keeps_its_place()
    {
        float last = 0;
        var tween = game.Tweens.Value(null, 0, 1, 1, v => last = v);
        game.Frames(2);

        tween.Pause();
        game.Frames(5);
        Assert.Equal(0.2f, last, 3);

        // Paused time is not made up afterwards: the next frame gives 0.3, not 0.8.
        tween.Resume();
        game.Frames(1);
        Assert.Equal(0.3f, last, 3);
    }

    [Fact]
    public void A_shorter_duration_mid_run_keeps_the_value_and_speeds_up_the_rest()
    {
        float last = 0;
        bool done = false;
        var tween = game.Tweens.Value(null, 0, 1, 1, v => last = v).SetOnComplete(() => done = true);
        game.Frames(5);

        // A new duration rescales the passed time to keep the progress, so 0.5 of 1 s becomes 0.25
        // of 0.5 s. A frame then adds 0.1 / 0.5 = 0.2, which gives 0.7, 0.9 and then the end.
        tween.Duration = 0.5f;
        Assert.Equal(0.25f, tween.Passed, 3);
        game.Frames(1);
        Assert.Equal(0.7f, last, 3);

        Assert.Equal(2, game.FramesUntil(() => done));
        Assert.Equal(1, last);
    }

    [Fact]
    public void Setting_the_passed_time_and_applying_shows_that_point_at_once()
    {
        var target = game.Spawn("crate");
        var tween = game.Tweens.Move(target.Transform, new Vector3(0, 8, 0), 2).SetDelay(1);

        // Passed leaves the delay out, and Apply writes the value without waiting for it or for a
        // frame: 0.5 / 2 of the way to 8 is 2.
        tween.Passed = 0.5f;
        tween.Apply();

        Assert.Equal(new Vector3(0, 2, 0), target.Transform.Position);
    }

    [Fact]
    public void A_ping_pong_counts_its_passed_time_over_the_round_trip()
    {
        float last = float.NaN;
        var tween = game.Tweens.Value(null, 0, 1, 0.4f, v => last = v).SetLoops(2, LoopType.PingPong);
        game.Frames(6);
        Assert.Equal(0.6f, tween.Passed, 3);
        Assert.Equal(0.5f, last, 3);

        tween.Passed = 0.1f;
        tween.Apply();
        Assert.Equal(0.25f, last, 3);

        // 0.1 s before the end of the 0.8 s round trip shows the same value as 0.1 s after its
        // start, yet Passed must stay 0.7 and not fold back to 0.1.
        tween.Passed = 0.7f;
        tween.Apply();
        Assert.Equal(0.25f, last, 3);
        Assert.Equal(0.7f, tween.Passed, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moves_reach_half_way_in_world_or_local_space(bool world)
    {
        var parent = game.Spawn("rig");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = game.Spawn("gun", parent.Transform);
        // With the parent at x 10 both targets are the same place, so one expected local position
        // serves both cases. Taking the wrong space would put x at 5 or -5.
        var to = world ? new Vector3(10, 4, 0) : new Vector3(0, 4, 0);

        game.Tweens.Move(child.Transform, to, 1, world);
        game.Frames(5);

        AssertNear(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Rotation_and_scale_reach_half_way_at_half_time()
    {
        var target = game.Spawn("door");
        game.Tweens.Rotate(target.Transform, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), 1);
        game.Tweens.Scale(target.Transform, new Vector3(3, 3, 3), 1);

        game.Frames(5);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, target.Transform.Rotation)) > 0.9999f, $"rotation {target.Transform.Rotation}");
        AssertNear(new Vector3(2, 2, 2), target.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_move_starts_from_where_the_target_is_when_the_delay_ends()
    {
        var target = game.Spawn("lift");
        game.Tweens.Move(target.Transform, new Vector3(0, 10, 0), 1).SetDelay(0.3f);
        game.Frames(1);

        // Moved while the delay still runs. Starting from 6, half the way to 10 is 8; a start read
        // when the tween was made would give 5.
        target.Transform.Position = new Vector3(0, 6, 0);
        game.Frames(2);
        Assert.Equal(6, target.Transform.Position.Y, 3);

        game.Frames(5);
        Assert.Equal(8, target.Transform.Position.Y, 3);
    }

    [Fact]
    public void Colour_tweens_blend_every_channel()
    {
        var last = Color.Clear;
        game.Tweens.Value(null, new Color(0, 0, 0, 0), new Color(1, 0.5f, 0.2f, 1), 1, c => last = c);

        game.Frames(5);

        AssertNear(new Vector4(0.5f, 0.25f, 0.1f, 0.5f), last.ToVector4());
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Lets whole arrays be compared within a tolerance, element by element.
    /// </summary>
    sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so the
        /// hash is the same for all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
