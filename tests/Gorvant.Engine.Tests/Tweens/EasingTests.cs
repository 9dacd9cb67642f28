/*
 * Checks the easing curves by number: the end points of each one, then chosen points along some of
 * them, including input outside 0 to 1 and an unknown easing.
 */
namespace Gorvant.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<int> EveryEasing()
    {
        var data = new TheoryData<int>();
        // Relies on the easings being consecutive integers from None to Last, so one added within
        // that range is tested without a change here.
        for (int easing = Easing.None; easing <= Easing.Last; easing++)
        {
            data.Add(easing);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEasing))]
    public void Every_curve_starts_at_zero_and_ends_at_one_or_back_at_zero(int easing)
    {
        // These two swing around the start value and come back to it, so they end at 0.
        bool returns = easing is Easing.Shake or Easing.Punch;

        Assert.Equal(0, Easing.Evaluate(easing, 0), 5);
        Assert.Equal(returns ? 0 : 1, Easing.Evaluate(easing, 1), 5);
    }

    /// <summary>
    /// EaseOutQuad at 0.5 gives 1 - 0.5 * 0.5 = 0.75. Times outside the range are held to its ends,
    /// so 1.5 gives 1 and -1 gives 0, and the unknown easing 99 runs as linear.
    /// </summary>
    [Theory]
    [InlineData(Easing.None, 0.3f, 0.3f)]
    [InlineData(Easing.Linear, 0.3f, 0.3f)]
    [InlineData(Easing.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Easing.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Easing.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(Easing.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(Easing.EaseOutSine, 0.5f, 0.70711f)]
    [InlineData(Easing.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(Easing.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(Easing.EaseInBounce, 0.5f, 0.234375f)]
    [InlineData(Easing.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(Easing.EaseOutBack, 0.5f, 1.0876975f)]
    [InlineData(Easing.EaseOutElastic, 0.1f, 1.25f)]
    [InlineData(Easing.PingPong, 0.3f, 0.3f)]
    [InlineData(Easing.EaseOutBack, 1.5f, 1f)]
    [InlineData(Easing.EaseInQuad, -1f, 0f)]
    [InlineData(99, 0.4f, 0.4f)]
    public void Curves_pass_through_their_known_values(int easing, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(easing, t), 4);
    }
}
