using Gorvant.Engine;

namespace Gorvant.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<int> EveryEasing()
    {
        var data = new TheoryData<int>();
        for (int easing = Easing.NONE; easing <= Easing.LAST; easing++)
        {
            data.Add(easing);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEasing))]
    public void Every_curve_starts_at_zero_and_ends_at_one_or_back_at_zero(int easing)
    {
        bool returns = easing is Easing.SHAKE or Easing.PUNCH;

        Assert.Equal(0, Easing.Evaluate(easing, 0), 5);
        Assert.Equal(returns ? 0 : 1, Easing.Evaluate(easing, 1), 5);
    }

    [Theory]
    [InlineData(Easing.NONE, 0.3f, 0.3f)]
    [InlineData(Easing.LINEAR, 0.3f, 0.3f)]
    [InlineData(Easing.EASE_OUT_QUAD, 0.5f, 0.75f)]
    [InlineData(Easing.EASE_IN_QUAD, 0.5f, 0.25f)]
    [InlineData(Easing.EASE_IN_OUT_QUAD, 0.25f, 0.125f)]
    [InlineData(Easing.EASE_IN_CUBIC, 0.5f, 0.125f)]
    [InlineData(Easing.EASE_IN_OUT_CUBIC, 0.75f, 0.9375f)]
    [InlineData(Easing.EASE_OUT_SINE, 0.5f, 0.70711f)]
    [InlineData(Easing.EASE_IN_EXPO, 0.5f, 0.03125f)]
    [InlineData(Easing.EASE_OUT_BOUNCE, 0.5f, 0.765625f)]
    [InlineData(Easing.EASE_IN_BOUNCE, 0.5f, 0.234375f)]
    [InlineData(Easing.EASE_IN_BACK, 0.5f, -0.0876975f)]
    [InlineData(Easing.EASE_OUT_BACK, 0.5f, 1.0876975f)]
    [InlineData(Easing.EASE_OUT_ELASTIC, 0.1f, 1.25f)]
    [InlineData(Easing.PING_PONG, 0.3f, 0.3f)]
    [InlineData(Easing.EASE_OUT_BACK, 1.5f, 1f)]
    [InlineData(Easing.EASE_IN_QUAD, -1f, 0f)]
    [InlineData(99, 0.4f, 0.4f)]
    public void Curves_pass_through_their_known_values(int easing, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(easing, t), 4);
    }
}
