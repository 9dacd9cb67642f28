/*
 * Runs a headless game frame by frame and checks the component callbacks, error handling, fixed
 * steps and scene reload. Small components record what is called on them: Counter counts, Journal
 * keeps the order, and Thrower fails in each frame. Destroying an object and reloading the scene
 * take effect at the end of a frame, so tests check the state both before and after Frames(1).
 */
using Xunit.Sdk;

namespace Gorvant.Engine.Tests;

public class FrameTests
{
    sealed class Thrower : Component, IFrame
    {
        public void Frame() => throw new InvalidOperationException("broken on purpose");
    }

    sealed class Counter : Component, IFrame, IFixedStep, ILateFrame
    {
        public int Frames;
        public int FixedSteps;
        public int LateFrames;

        public void Frame() => Frames++;

        public void FixedStep() => FixedSteps++;

        public void LateFrame() => LateFrames++;
    }

    sealed class Journal : Component, ICreated, IEnabled, IFirstFrame, IFrame, IDisabled, IDestroyed
    {
        public readonly List<string> Calls = new();

        public void Created() => Calls.Add("created");

        public void OnEnable() => Calls.Add("enabled");

        public void FirstFrame() => Calls.Add("first");

        public void Frame() => Calls.Add("frame");

        public void OnDisable() => Calls.Add("disabled");

        public void Destroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_once_and_the_frame_goes_on()
    {
        var lines = new List<LogEntry>();
        void Sink(LogEntry entry) => lines.Add(entry);
        // Log is shared by the whole process, so the finally block must take the sink out and
        // reset the errors, or later tests would see them.
        Log.AddSink(Sink);
        var game = new HeadlessGame();
        try
        {
            game.Scene.Create("broken").AddComponent<Thrower>();
            var counter = game.Scene.Create("healthy").AddComponent<Counter>();

            game.Frames(100);

            var errors = lines.Where(l => l.Level == LogLevel.Error).ToList();
            // The log gets one entry for 100 failures, while ErrorsLogged below still counts each
            // of them.
            Assert.Single(errors);
            Assert.Contains("broken on purpose", errors[0].Message);
            // The text " at " shows that the message carries a stack trace.
            Assert.Contains(" at ", errors[0].Message);
            Assert.Equal(100, counter.Frames);
            Assert.Equal(100, counter.LateFrames);
            Assert.Equal(100, game.ErrorsLogged);

            // The headless host fails its test on any such error.
            Assert.ThrowsAny<XunitException>(game.AssertNoErrors);
        }
        finally
        {
            Log.RemoveSink(Sink);
            Log.ResetErrors();
        }
    }

    [Fact]
    public void Callbacks_come_in_their_order_and_stop_with_the_object()
    {
        using var game = new HeadlessGame();
        var holder = game.Scene.Create("holder");
        var journal = holder.AddComponent<Journal>();
        game.Frames(2);
        holder.SetActive(false);
        game.Frames(1);
        holder.SetActive(true);
        game.Frames(1);
        holder.Destroy();
        // Destroy only marks the object. The next frame still calls Frame once, which is the
        // fourth "frame" in the list, before "disabled" and "destroyed".
        Assert.False(holder.IsDestroyed);
        game.Frames(1);

        Assert.True(holder.IsDestroyed);
        Assert.True(journal.IsDestroyed);
        // "first" appears once: enabling the object again repeats "enabled" but not the
        // first-frame call.
        Assert.Equal(
            new[] { "created", "enabled", "first", "frame", "frame", "disabled", "enabled", "frame", "frame", "disabled", "destroyed" },
            journal.Calls);
    }

    /// <summary>
    /// A fixed step is 0.02 s: ten frames of 0.05 s make 0.5 s, or 25 steps. A frame of 1 s would
    /// need 50 steps but is capped at 5, so three of them give 15.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 10, 25)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(1.0f, 3, 15)]
    public void Fixed_steps_follow_scaled_time_and_a_slow_frame_is_capped(float frameSeconds, int frames, int expectedSteps)
    {
        using var game = new HeadlessGame();
        var counter = game.Scene.Create("counter").AddComponent<Counter>();
        game.Frames(frames, frameSeconds);
        Assert.Equal(expectedSteps, counter.FixedSteps);
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_and_scaled_time()
    {
        using var game = new HeadlessGame();
        var counter = game.Scene.Create("counter").AddComponent<Counter>();
        game.Host.Clock.TimeScale = 0;
        game.Frames(30);
        Assert.Equal(0, counter.FixedSteps);
        Assert.Equal(0, game.Host.Clock.Time);
        // Unscaled time goes on while scaled time stands still, and Frame is still called in each
        // of the 30 frames.
        Assert.True(game.Host.Clock.UnscaledTime > 0.45f);
        Assert.Equal(30, counter.Frames);
    }

    [Fact]
    public void A_scene_reload_clears_every_object_at_the_frame_end_and_builds_the_scene_again()
    {
        using var game = new HeadlessGame();
        int builds = 0;
        // Set after the game is made and called by the reload, so one build is expected.
        game.Host.SceneBuilder = scene =>
        {
            builds++;
            scene.Create("Built");
        };
        var old = game.Scene.Create("Old");
        game.Host.ReloadScene();
        Assert.False(old.IsDestroyed);

        game.Frames(1);

        Assert.True(old.IsDestroyed);
        Assert.Equal(1, builds);
        // "Old" was not made by the builder and must not come back.
        Assert.Equal(["Built"], game.Scene.Roots.Select(root => root.Name));
    }
}
