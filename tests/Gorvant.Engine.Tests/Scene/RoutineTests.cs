/*
 * Steps a headless game by fixed frames to pin on which frame a routine resumes after each kind of
 * wait, and that destroying its host drops it. A second test compares seeded random draws.
 */
using System.Collections;

namespace Gorvant.Engine.Tests;

public class RoutineTests
{
    sealed class Host : Component
    {
    }

    [Fact]
    public void Routines_wait_for_scaled_seconds_and_frame_ends_and_die_with_their_host()
    {
        using var game = new HeadlessGame();
        var host = game.Scene.Create("host").AddComponent<Host>();
        var steps = new List<string>();

        IEnumerator Waits()
        {
            steps.Add("start");
            yield return new WaitForSeconds(0.5f);
            steps.Add("half a second");
            yield return WaitForFrameEnd.Instance;
            steps.Add("frame end");
            yield return null;
            steps.Add("next frame");
            yield return new WaitForSeconds(10);
            steps.Add("never");
        }

        host.StartRoutine(Waits());
        Assert.Equal(new[] { "start" }, steps);
        // Five frames of 0.1 s use up the 0.5 s wait, and the frame-end wait is over within that
        // fifth frame; `yield return null` needs a sixth.
        game.Frames(5, 0.1f);
        Assert.Equal(new[] { "start", "half a second", "frame end" }, steps);
        game.Frames(1, 0.1f);
        Assert.Equal("next frame", steps[^1]);
        host.SceneObject.Destroy();
        // 200 frames make 20 s, twice the last wait, so a routine that outlived its host would
        // have added a fifth step.
        game.Frames(200, 0.1f);
        Assert.Equal(4, steps.Count);
        Assert.Equal(0, game.Host.Routines.Count);
    }

    [Fact]
    public void Same_seed_gives_the_same_draws_within_their_ranges()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Value(), b.Value());
        }

        Assert.Equal(a.NextGuid(), b.NextGuid());
        var wide = new GameRandom(3);
        for (int i = 0; i < 100_000; i++)
        {
            float v = wide.Value();
            Assert.InRange(v, 0f, 1f);
        }

        // Equal bounds leave one possible result.
        Assert.Equal(4, new GameRandom(1).Range(4, 4));
    }
}
