namespace Gorvant.Engine;

/// <summary>
/// The easing curves of the tween package, by the numbers that level records, camera views and
/// interface components store. Each maps a pass's progress in [0, 1] to the factor between the
/// start and end value; every curve starts at 0 and ends at 1 except punch and shake, which
/// return to 0. Back, elastic and spring overshoot on purpose.
/// </summary>
public static class Easing
{
    /// <summary>Stored by records that never chose an easing; eases linearly.</summary>
    public const int None = 0;
    public const int Linear = 1;

    // Quadratic lists out before in; the numbers are stored in level data, so the order stays.
    public const int EaseOutQuad = 2;
    public const int EaseInQuad = 3;
    public const int EaseInOutQuad = 4;
    public const int EaseInCubic = 5;
    public const int EaseOutCubic = 6;
    public const int EaseInOutCubic = 7;
    public const int EaseInQuart = 8;
    public const int EaseOutQuart = 9;
    public const int EaseInOutQuart = 10;
    public const int EaseInQuint = 11;
    public const int EaseOutQuint = 12;
    public const int EaseInOutQuint = 13;
    public const int EaseInSine = 14;
    public const int EaseOutSine = 15;
    public const int EaseInOutSine = 16;
    public const int EaseInExpo = 17;
    public const int EaseOutExpo = 18;
    public const int EaseInOutExpo = 19;
    public const int EaseInCirc = 20;
    public const int EaseOutCirc = 21;
    public const int EaseInOutCirc = 22;
    public const int EaseInBounce = 23;
    public const int EaseOutBounce = 24;
    public const int EaseInOutBounce = 25;
    public const int EaseInBack = 26;
    public const int EaseOutBack = 27;
    public const int EaseInOutBack = 28;
    public const int EaseInElastic = 29;
    public const int EaseOutElastic = 30;
    public const int EaseInOutElastic = 31;
    public const int Spring = 32;
    public const int Shake = 33;
    public const int Punch = 34;

    // 35 to 38 share the list with the curves but name ways of repeating and a drawn curve,
    // none of which has a shape of its own here, so they ease linearly.
    public const int Once = 35;
    public const int Clamp = 36;
    public const int PingPong = 37;
    public const int Curve = 38;

    public const int Last = Curve;

    const float BackOvershoot = 1.70158f;
    const float BackInOutOvershoot = BackOvershoot * 1.525f;
    const float ElasticPeriod = 2 * MathF.PI / 3;
    const float ElasticInOutPeriod = 2 * MathF.PI / 4.5f;
    const float BounceStrength = 7.5625f;
    const float BounceSpan = 2.75f;
    const float SpringWaves = 1.25f;
    const float ShakeWaves = 4f;
    const float PunchWaves = 1.5f;

    /// <summary>The factor of <paramref name="easing"/> at progress <paramref name="t"/> (clamped to [0, 1]); unknown numbers ease linearly.</summary>
    public static float Evaluate(int easing, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return easing switch
        {
            EaseOutQuad => 1 - (1 - t) * (1 - t),
            EaseInQuad => t * t,
            EaseInOutQuad => InOutPower(t, 2),
            EaseInCubic => t * t * t,
            EaseOutCubic => 1 - MathF.Pow(1 - t, 3),
            EaseInOutCubic => InOutPower(t, 3),
            EaseInQuart => MathF.Pow(t, 4),
            EaseOutQuart => 1 - MathF.Pow(1 - t, 4),
            EaseInOutQuart => InOutPower(t, 4),
            EaseInQuint => MathF.Pow(t, 5),
            EaseOutQuint => 1 - MathF.Pow(1 - t, 5),
            EaseInOutQuint => InOutPower(t, 5),
            EaseInSine => 1 - MathF.Cos(t * MathF.PI / 2),
            EaseOutSine => MathF.Sin(t * MathF.PI / 2),
            EaseInOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            EaseInExpo => InExpo(t),
            EaseOutExpo => 1 - InExpo(1 - t),
            EaseInOutExpo => t < 0.5f ? InExpo(2 * t) / 2 : 1 - InExpo(2 - 2 * t) / 2,
            EaseInCirc => 1 - MathF.Sqrt(1 - t * t),
            EaseOutCirc => MathF.Sqrt(1 - (1 - t) * (1 - t)),
            EaseInOutCirc => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(2 - 2 * t, 2)) + 1) / 2,
            EaseInBounce => 1 - OutBounce(1 - t),
            EaseOutBounce => OutBounce(t),
            EaseInOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            EaseInBack => InBack(t, BackOvershoot),
            EaseOutBack => 1 - InBack(1 - t, BackOvershoot),
            EaseInOutBack => t < 0.5f ? InBack(2 * t, BackInOutOvershoot) / 2 : 1 - InBack(2 - 2 * t, BackInOutOvershoot) / 2,
            EaseInElastic => InElastic(t),
            EaseOutElastic => 1 - InElastic(1 - t),
            EaseInOutElastic => InOutElastic(t),
            Spring => SpringCurve(t),
            Shake => (1 - t) * MathF.Sin(2 * MathF.PI * ShakeWaves * t),
            Punch => (1 - t) * (1 - t) * MathF.Sin(2 * MathF.PI * PunchWaves * t),
            _ => t,
        };
    }

    static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2 * t, power) / 2 : 1 - MathF.Pow(2 - 2 * t, power) / 2;

    // The exponential curve never quite reaches 0, so its end is pinned.
    static float InExpo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);

    static float InBack(float t, float overshoot) => (overshoot + 1) * t * t * t - overshoot * t * t;

    static float OutBounce(float t)
    {
        if (t < 1 / BounceSpan)
        {
            return BounceStrength * t * t;
        }

        if (t < 2 / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceStrength * t * t + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceStrength * t * t + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return BounceStrength * t * t + 0.984375f;
    }

    static float InElastic(float t)
    {
        if (t <= 0 || t >= 1)
        {
            return t;
        }

        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ElasticPeriod);
    }

    static float InOutElastic(float t)
    {
        if (t <= 0 || t >= 1)
        {
            return t;
        }

        float wave = MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -MathF.Pow(2, 20 * t - 10) * wave / 2
            : MathF.Pow(2, -20 * t + 10) * wave / 2 + 1;
    }

    // Rushes past the end and settles on it in shrinking swings.
    static float SpringCurve(float t) => 1 - MathF.Pow(1 - t, 3) * MathF.Cos(2 * MathF.PI * SpringWaves * t);
}
