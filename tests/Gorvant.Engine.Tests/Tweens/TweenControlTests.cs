/*
 * Tests the life of a tween after it is started: ids, cancelling, binding to a host, callbacks
 * that cancel, chain or throw, and reuse of ended descriptors. Each test starts tweens on the
 * manager of a TweenGame and steps it by frames of 0.1 s, so a tween of one second takes ten.
 * xUnit builds a new instance of the class for each test and disposes it afterwards, and that
 * disposal fails the test if the number of logged errors is not the expected one.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Tweens;

public class TweenControlTests : IDisposable
{
    readonly TweenGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The ways to cancel that the theory below runs through, each with and without completions.
    /// </summary>
    public enum CancelBy
    {
        Id,
        Host,
        All,
    }

    [Fact]
    public void Ids_start_at_one_and_keep_rising_across_kinds()
    {
        var target = game.Spawn("crate");

        var first = game.Tweens.Value(null, 0, 1, 1, static _ => { });
        var second = game.Tweens.Move(target.Transform, Vector3.One, 1);
        game.Tweens.Cancel(second.Id);
        var third = game.Tweens.DelayedCall(null, 1, static () => { });

        // The cancelled second tween does not give its id back: the third still gets 3.
        Assert.Equal(new[] { 1, 2, 3 }, new[] { first.Id, second.Id, third.Id });
        Assert.Equal(third, game.Tweens.Find(3));
        Assert.Null(game.Tweens.Find(second.Id));
        // Ids begin at 1, so 0 and negative numbers can be asked about but match no tween.
        Assert.False(game.Tweens.IsTweening(-1));
        Assert.False(game.Tweens.IsTweening(0));
    }

    [Theory]
    [InlineData(CancelBy.Id, false)]
    [InlineData(CancelBy.Id, true)]
    [InlineData(CancelBy.Host, false)]
    [InlineData(CancelBy.Host, true)]
    [InlineData(CancelBy.All, false)]
    [InlineData(CancelBy.All, true)]
    public void Cancelling_stops_updates_and_runs_completions_only_when_asked(CancelBy by, bool runCompletions)
    {
        var host = game.Spawn("banner");
        var bystander = game.Spawn("other");
        int updates = 0;
        int completions = 0;
        int calls = 0;
        var tween = game.Tweens.Value(host, 0, 1, 1, _ => updates++).SetOnComplete(() => completions++);
        var call = game.Tweens.DelayedCall(host, 1, () => calls++);
        // Loops without end, so it can stop within the test only by being cancelled.
        var other = game.Tweens.Value(bystander, 0, 1, 1, static _ => { }).SetLoops(Tween.Forever);
        // Two frames give two updates and leave both the tween and the call well short of their
        // one second.
        game.Frames(2);

        switch (by)
        {
            case CancelBy.Id:
                game.Tweens.Cancel(tween.Id, runCompletions);
                game.Tweens.Cancel(call.Id, runCompletions);
                break;
            case CancelBy.Host:
                game.Tweens.Cancel(host, runCompletions);
                break;
            case CancelBy.All:
                game.Tweens.CancelAll(runCompletions);
                break;
        }

        // Two more seconds, enough for anything that survived the cancel to finish and raise the
        // counts.
        game.Frames(20);

        int expected = runCompletions ? 1 : 0;
        // Stays at 2 even when completions run: cancelling does not send a last value to the
        // update callback.
        Assert.Equal(2, updates);
        Assert.Equal(expected, completions);
        Assert.Equal(expected, calls);
        Assert.False(game.Tweens.IsTweening(tween.Id));
        Assert.False(game.Tweens.IsTweening(call.Id));
        // Only cancelling everything may reach the tween on the other host.
        Assert.Equal(by != CancelBy.All, other.IsRunning);
    }

    [Fact]
    public void Cancelling_an_ended_tween_does_nothing()
    {
        int completions = 0;
        var tween = game.Tweens.Value(null, 0, 1, 0.1f, static _ => { }).SetOnComplete(() => completions++);
        game.Frames(2);
        // Started after the first one ended, so it may run on the same descriptor; the old id must
        // not reach it.
        var later = game.Tweens.Value(null, 0, 1, 1, static _ => { });

        game.Tweens.Cancel(tween.Id, runCompletions: true);

        Assert.Equal(1, completions);
        Assert.True(later.IsRunning);
    }

    [Fact]
    public void Tweens_die_with_their_host_without_completing_while_the_package_keeps_its_own()
    {
        var host = game.Spawn("enemy");
        bool hostedDone = false;
        bool callDone = false;
        bool ownDone = false;
        var hosted = game.Tweens.Value(host, 0, 1, 0.5f, static _ => { }).SetOnComplete(() => hostedDone = true);
        game.Tweens.DelayedCall(host, 0.5f, () => callDone = true);
        game.Tweens.Value(null, 0, 1, 0.5f, static _ => { }).SetOnComplete(() => ownDone = true);
        // One frame puts the tweens under way before their host goes; their 0.5 s would need five.
        game.Frames(1);

        host.Destroy();
        game.Frames(10);

        Assert.False(hosted.IsRunning);
        Assert.False(hostedDone);
        Assert.False(callDone);
        // A tween started with a null host belongs to no object, so it runs to its end.
        Assert.True(ownDone);
        Assert.Equal(0, game.Tweens.Count);
    }

    [Fact]
    public void A_callback_may_cancel_its_own_tween_mid_run()
    {
        var values = new List<float>();
        bool done = false;
        // Declared before it is assigned so that the callback can capture it. The callback first
        // runs in a later frame, when the real handle is already stored.
        var tween = default(Tween);
        tween = game.Tweens.Value(null, 0, 1, 1, v =>
        {
            values.Add(v);
            if (values.Count == 3)
            {
                game.Tweens.Cancel(tween.Id, runCompletions: false);
            }
        }).SetOnComplete(() => done = true);

        game.Frames(15);

        // Cancelled inside its third update, the tween gets no fourth, though fifteen frames would
        // have finished it.
        Assert.Equal(3, values.Count);
        Assert.False(done);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void A_completion_may_start_a_tween_on_the_host_it_is_being_cancelled_from()
    {
        var host = game.Spawn("icon");
        var followUp = default(Tween);
        game.Tweens.Value(host, 0, 1, 1, static _ => { })
            .SetOnComplete(() => followUp = game.Tweens.Value(host, 1, 0, 1, static _ => { }));

        // The completion adds a tween to this same host while the cancel is still at work, and the
        // cancel must not take the new one with it.
        game.Tweens.Cancel(host, runCompletions: true);

        Assert.True(followUp.IsRunning);
        Assert.True(game.Tweens.IsTweening(followUp.Id));
    }

    [Fact]
    public void A_chain_started_from_a_completion_moves_from_the_next_frame()
    {
        var values = new List<float>();
        game.Tweens.Value(null, 0, 1, 0.1f, static _ => { })
            .SetOnComplete(() => game.Tweens.Value(null, 0, 1, 0.2f, values.Add));

        // This frame ends the 0.1 s tween, whose completion starts the next one; that one gets no
        // update yet.
        game.Frames(1);
        Assert.Empty(values);

        // Each frame is half of 0.2 s, hence the values 0.5 and 1.
        game.Frames(2);
        Assert.Equal(new[] { 0.5f, 1f }, values.ToArray());
    }

    [Fact]
    public void A_throwing_callback_ends_its_tween_once_logged_and_leaves_the_others_running()
    {
        int steps = 0;
        bool otherDone = false;
        bool faultyDone = false;
        var faulty = game.Tweens.Value(null, 0, 1, 0.3f, _ =>
        {
            steps++;
            throw new InvalidOperationException("broken step");
        }).SetOnComplete(() => faultyDone = true);
        game.Tweens.Value(null, 0, 1, 0.3f, static _ => { }).SetOnComplete(() => otherDone = true);
        game.Tweens.DelayedCall(null, 0.1f, static () => throw new InvalidOperationException("broken call"));
        // One error comes from the throwing step and one from the throwing call. Without this line
        // the disposal of the game would fail the test.
        game.ExpectErrors(2);

        game.Frames(5);

        // The tween would have had three steps, but the first throw ends it, without its
        // completion.
        Assert.Equal(1, steps);
        Assert.False(faultyDone);
        Assert.False(game.Tweens.IsTweening(faulty.Id));
        Assert.True(otherDone);
        Assert.Equal(2, game.ErrorsLogged);
    }

    [Fact]
    public void A_tween_bound_to_a_component_dies_with_it_though_its_object_lives()
    {
        var host = game.Spawn("panel");
        var widget = host.AddComponent<Slide>();
        bool done = false;
        // It starts with no host, so its life hangs on the component alone.
        var bound = game.Tweens.DelayedCall(null, 0.5f, () => done = true).BindTo(widget);
        var beside = game.Tweens.Value(host, 0, 1, 5, static _ => { });
        game.Frames(1);

        widget.Destroy();
        game.Frames(10);

        Assert.False(done);
        Assert.False(game.Tweens.IsTweening(bound.Id));
        // The object itself still lives, so the tween hosted by it goes on.
        Assert.True(beside.IsRunning);
    }

    [Fact]
    public void Anchored_tweens_move_from_where_the_target_is_and_the_y_tween_leaves_x_alone()
    {
        var panel = game.Spawn("panel");
        var slide = panel.AddComponent<Slide>();
        slide.AnchoredPosition = new Vector2(10, 20);
        game.Tweens.MoveAnchored(slide, new Vector2(30, 40), 1);
        game.Frames(5);
        // Five of ten frames is halfway from (10, 20) to (30, 40).
        Assert.Equal(new Vector2(20, 30), slide.AnchoredPosition);

        // The first tween is only half done and would go on writing both axes.
        game.Tweens.Cancel(panel);
        game.Tweens.MoveAnchoredY(slide, 50, 1);
        // X is changed after the tween was made, so a tween that wrote back a remembered x would
        // undo the -7. Y is halfway from 30 to 50 after five frames.
        slide.AnchoredPosition = new Vector2(-7, 30);
        game.Frames(5);
        Assert.Equal(new Vector2(-7, 40), slide.AnchoredPosition);

        // Destroying the target component also ends the tween that moves it.
        slide.Destroy();
        game.Frames(2);
        Assert.Equal(0, game.Tweens.Count);
    }

    [Fact]
    public void A_reused_descriptor_starts_with_the_package_defaults()
    {
        int completions = 0;
        int oldUpdates = 0;
        // Sets the options away from their defaults, so that anything left behind on the
        // descriptor would show in the next tween.
        var old = game.Tweens.Value(null, 0, 1, 0.1f, static _ => { })
            .SetEase(Easing.EaseInQuad).SetDelay(0.1f).SetIgnoreTimeScale().SetLoops(2, LoopType.PingPong)
            .SetOnComplete(() => completions++).SetOnUpdate(_ => oldUpdates++);
        game.FramesUntil(() => game.Tweens.Count == 0);
        game.Frames(1);
        int updatesBefore = oldUpdates;

        var values = new List<float>();
        // At half speed a frame advances 0.05 s, a quarter of 0.2 s. A leftover setting to ignore
        // the time scale would give steps of 0.5 instead.
        game.Host.Clock.TimeScale = 0.5f;
        var reused = game.Tweens.Value(null, 0, 1, 0.2f, values.Add);
        var settings = (reused.Easing, reused.LoopType, reused.Loops, reused.Delay, reused.IgnoreTimeScale);
        // The old handle outlives its tween. Calls through it must do nothing, or they would pause
        // the tween now using the descriptor.
        old.Pause().SetLoops(Tween.Forever);
        // Four frames finish the tween; the fifth shows that no further value follows.
        game.Frames(5);

        Assert.Equal((Easing.Linear, LoopType.Once, 1, 0f, false), settings);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, values.ToArray());
        Assert.Equal(1, completions);
        Assert.Equal(updatesBefore, oldUpdates);
        Assert.False(old.IsRunning);
    }

    [Fact]
    public void Updating_and_restarting_tweens_allocates_nothing()
    {
        var target = game.Spawn("crate");
        float sink = 0;
        // The delegates are made once, before counting, since creating a capturing one allocates.
        Action<float> onFloat = v => sink += v;
        Action<Vector3> onVector = v => sink += v.X;
        Action<Color> onColor = c => sink += c.R;
        // Three hundred endless tweens of three value types keep running, so the counted updates
        // include stepping and restarting them.
        for (int i = 0; i < 100; i++)
        {
            game.Tweens.Value(null, 0, 1, 1, onFloat).SetLoops(-1, LoopType.PingPong).SetEase(Easing.EaseOutElastic);
            game.Tweens.Value(target, Vector3.Zero, Vector3.One, 1, onVector).SetLoops(-1);
            game.Tweens.Value(null, Color.Black, Color.White, 0.3f, onColor).SetLoops(-1);
        }

        game.Tweens.Move(target.Transform, Vector3.One, 1).SetLoops(-1);
        game.Tweens.Rotate(target.Transform, Quaternion.CreateFromYawPitchRoll(1, 0, 0), 1).SetLoops(-1);

        Action<float> onShort = static _ => { };
        Action call = () => sink += 1;
        // Warm the same loop first, so that the runtime's own first-call work is done before counting.
        for (int i = 0; i < 50; i++)
        {
            StartShortLived();
            game.Tweens.Update();
        }

        game.Frames(3);

        // A loop that allocates does so every time; while the runtime still settles the code, a
        // stray allocation can land in one count, so the best of a few counts.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 5 && allocated > 0; attempt++)
        {
            // Counts this thread alone, so work on other threads does not disturb the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                StartShortLived();
                game.Tweens.Update();
            }

            // Keeps the lowest count; the loop stops as soon as one reaches zero.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // Proves that the callbacks really ran, as zero allocation would mean little otherwise.
        Assert.True(sink > 0);

        // Tweens that start and end every frame reuse the descriptors of those that ended.
        void StartShortLived()
        {
            // With no duration, both end in the update that follows, which frees their descriptors
            // for the next round.
            game.Tweens.Value(null, 0, 1, 0, onShort);
            game.Tweens.DelayedCall(target, 0, call).SetIgnoreTimeScale();
        }
    }

    /// <summary>
    /// Only stores the position, so a test reads back exactly what it or a tween last wrote.
    /// </summary>
    sealed class Slide : Component, IAnchoredPosition
    {
        public Vector2 AnchoredPosition { get; set; }
    }
}
