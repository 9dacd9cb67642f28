/*
 * Checks the counting rules of two limiters, the named budgets held in a PurifierList and the
 * single Purifier component. Asking for room also spends it, so the order and number of calls in
 * each test matter. A budget's count goes back to zero after its number of steps, which the tests
 * trigger either with next_frame or by running frames of a headless game. Purifier.disabled is
 * static and applies to the named budgets as well.
 */
using Gorvant.Engine;
using Gorvant.Framework.Limits;

namespace Gorvant.Game.Tests;

public class RateLimiterTests
{
    static PurifierList.PurifierData Budget(int maxCount, int frameCount = 1) =>
        new() { name = "general", max_count = maxCount, frame_count = frameCount };

    /// <summary>
    /// Counts how many of the given number of asks are granted; ask runs once per try, and each
    /// grant uses up part of the budget.
    /// </summary>
    static int Grants(Func<bool> ask, int tries) => Enumerable.Range(0, tries).Count(_ => ask());

    /// <summary>
    /// can_fit_one grants while the count is below the maximum, but can_fit needs the count after
    /// the grant to stay below it. With a maximum of 3 the first grants at counts 0, 1 and 2, the
    /// second only at 0 and 1; with a maximum of 1 the second grants nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(5, 5, 4)]
    public void One_use_asks_differ_at_the_limit(int maxCount, int oneGrants, int fitOneGrants)
    {
        var a = Budget(maxCount);
        Assert.Equal(oneGrants, Grants(() => a.can_fit_one, 10));
        Assert.Equal(oneGrants, a.current_count);

        var b = Budget(maxCount);
        Assert.Equal(fitOneGrants, Grants(() => b.can_fit(1), 10));
    }

    [Fact]
    public void A_batch_must_stay_below_the_limit_and_a_refusal_counts_nothing()
    {
        var a = Budget(3);
        Assert.True(a.can_fit(2));
        // 2 + 1 is not below 3, so this is refused and the count stays at 2, which leaves room for
        // the single ask that follows.
        Assert.False(a.can_fit(1));
        Assert.Equal(2, a.current_count);
        Assert.True(a.can_fit_one);
        Assert.False(a.can_fit_one);

        var b = Budget(3);
        Assert.True(b.can_fit(0));
        Assert.Equal(0, b.current_count);
    }

    /// <summary>
    /// With a frame count of 4 the fourth step brings the count back to zero, so one grant before
    /// each step leaves 1, 2, 3, 0, 1. A frame count of 0 behaves like 1 and restarts at each step.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(4, new[] { 1, 2, 3, 0, 1 })]
    public void The_window_restarts_every_frame_count_steps(int frameCount, int[] countAfterEachStep)
    {
        var a = Budget(10, frameCount);
        foreach (int expected in countAfterEachStep)
        {
            Assert.True(a.can_fit_one);
            a.next_frame();
            Assert.Equal(expected, a.current_count);
        }
    }

    [Fact]
    public void The_list_finds_the_first_budget_of_a_name_and_steps_them_all_each_fixed_step()
    {
        using var game = new HeadlessGame();
        var list = game.Scene.Create("effects").AddComponent<PurifierList>();
        list.purifiers.Add(Budget(1));
        list.purifiers.Add(Budget(5));
        list.purifiers.Add(new PurifierList.PurifierData { name = "score", max_count = 2, frame_count = 1000 });

        Assert.Same(list.purifiers[0], list.get_by_name("general"));
        Assert.Null(list.get_by_name("General"));
        Assert.Null(list.get_by_name("missing"));

        var general = list.get_by_name("general")!;
        var score = list.get_by_name("score")!;
        Assert.True(general.can_fit_one);
        Assert.False(general.can_fit_one);
        Assert.True(score.can_fit_one);

        // One and a half fixed steps of time let one fixed step run: it refills the budget with a
        // window of one step, while the one with 1000 steps keeps its count.
        game.Frames(1, Clock.FixedStep * 1.5f);
        Assert.True(general.can_fit_one);
        Assert.Equal(1, score.current_count);
    }

    [Fact]
    public void A_single_budget_lets_one_batch_run_past_its_maximum_until_the_frame_ends()
    {
        using var game = new HeadlessGame();
        var limiter = game.Scene.Create("vibration").AddComponent<Purifier>();
        limiter.maxCountPerFrames = 2;
        limiter.numberOfFrames = 2;

        // This limiter only asks whether it is already full before it adds, so a batch of 5 passes
        // against a maximum of 2 and then blocks everything until the window of two frames ends.
        Assert.True(limiter.CanFit(5));
        Assert.False(limiter.Available);
        Assert.False(limiter.CanFit(1));

        game.Frames(1);
        Assert.False(limiter.Available);
        game.Frames(1);
        // Reading Available takes a use, so with a maximum of 2 it is true twice and then false.
        Assert.True(limiter.Available);
        Assert.True(limiter.Available);
        Assert.False(limiter.Available);
    }

    [Fact]
    public void The_off_switch_grants_everything_without_counting()
    {
        var a = Budget(1);
        // With a maximum of 1 can_fit(1) would refuse each time, so five grants can only come from
        // the switch. It is static and must be turned back off for other tests.
        Purifier.disabled = true;
        try
        {
            Assert.Equal(5, Grants(() => a.can_fit(1), 5));
            Assert.Equal(0, a.current_count);
        }
        finally
        {
            Purifier.disabled = false;
        }
    }
}
