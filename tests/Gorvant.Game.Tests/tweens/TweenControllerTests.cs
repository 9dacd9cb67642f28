/*
 * Checks the controller that gathers tweens through its New setter and answers for them as a
 * group: whether one still runs, finishing them at once and speeding them up. Each test starts
 * tweens, hands them to the controller and moves the game on in steps of 0.1 seconds before it
 * looks at values and completions.
 */
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Game.Tests.Tweens;

public class TweenControllerTests : IDisposable
{
    const float Step = 0.1f;

    readonly HeadlessGame game = new();
    readonly TweenController controller = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_is_tweening_only_while_one_of_its_tweens_runs()
    {
        Assert.False(controller.IsTweening);

        controller.New = null;
        controller.New = STweenSystem.value(null, 0, 1, 0.2f, static _ => { });
        controller.New = STweenSystem.value(null, 0, 1, 0.4f, static _ => { });
        Assert.True(controller.IsTweening);

        // At 0.3 seconds the first tween has ended and the second has not.
        game.Frames(3, Step);
        Assert.True(controller.IsTweening);

        game.Frames(2, Step);
        Assert.False(controller.IsTweening);
    }

    [Fact]
    public void Completing_at_once_leaves_each_tween_on_its_last_value_and_completes_it_once()
    {
        float moved = float.NaN;
        float bounced = float.NaN;
        int completions = 0;
        // Adding 100 tells this tween's completion from the others: 102 is one from each, while a
        // second call here would give 202.
        var finished = STweenSystem.value(null, 0, 1, 0.1f, static _ => { }).SetOnComplete(() => completions += 100);
        controller.New = finished;
        controller.New = STweenSystem.value(null, 0, 10, 1, v => moved = v).SetOnComplete(() => completions++);
        controller.New = STweenSystem.value(null, 0, 10, 0.4f, v => bounced = v).SetLoops(3, LoopType.PingPong).SetOnComplete(() => completions++);
        game.Frames(7, Step);
        var next = STweenSystem.value(null, 0, 1, 1, static _ => { });

        controller.CompleteAllImmediately();
        game.Frames(2, Step);

        Assert.Equal(10, moved, 3);
        // The ping-pong tween must rest on its starting value 0, not on 10.
        Assert.Equal(0, bounced, 3);
        Assert.Equal(102, completions);
        Assert.Empty(controller._ds);
        Assert.True(next.IsRunning);
    }

    [Fact]
    public void Speeding_up_keeps_the_value_and_shortens_what_is_left()
    {
        float last = 0;
        bool done = false;
        controller.New = STweenSystem.value(null, 0, 1, 2, v => last = v).SetOnComplete(() => done = true);
        game.Frames(10, Step);

        controller.SpeedUpAll(2);
        game.Frames(1, Step);
        // Ten steps out of two seconds give 0.5; one step at double speed adds 0.1, and the last
        // 0.4 takes the four steps below.
        Assert.Equal(0.6f, last, 3);

        game.Frames(4, Step);
        Assert.True(done);
    }
}
