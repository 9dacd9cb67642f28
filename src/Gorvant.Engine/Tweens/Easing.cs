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
    public const int NONE = 0;
    public const int LINEAR = 1;

    // Quadratic lists out before in; the numbers are stored in level data, so the order stays.
    public const int EASE_OUT_QUAD = 2;
    public const int EASE_IN_QUAD = 3;
    public const int EASE_IN_OUT_QUAD = 4;
    public const int EASE_IN_CUBIC = 5;
    public const int EASE_OUT_CUBIC = 6;
    public const int EASE_IN_OUT_CUBIC = 7;
    public const int EASE_IN_QUART = 8;
    public const int EASE_OUT_QUART = 9;
    public const int EASE_IN_OUT_QUART = 10;
    public const int EASE_IN_QUINT = 11;
    public const int EASE_OUT_QUINT = 12;
    public const int EASE_IN_OUT_QUINT = 13;
    public const int EASE_IN_SINE = 14;
    public const int EASE_OUT_SINE = 15;
    public const int EASE_IN_OUT_SINE = 16;
    public const int EASE_IN_EXPO = 17;
    public const int EASE_OUT_EXPO = 18;
    public const int EASE_IN_OUT_EXPO = 19;
    public const int EASE_IN_CIRC = 20;
    public const int EASE_OUT_CIRC = 21;
    public const int EASE_IN_OUT_CIRC = 22;
    public const int EASE_IN_BOUNCE = 23;
    public const int EASE_OUT_BOUNCE = 24;
    public const int EASE_IN_OUT_BOUNCE = 25;
    public const int EASE_IN_BACK = 26;
    public const int EASE_OUT_BACK = 27;
    public const int EASE_IN_OUT_BACK = 28;
    public const int EASE_IN_ELASTIC = 29;
    public const int EASE_OUT_ELASTIC = 30;
    public const int EASE_IN_OUT_ELASTIC = 31;
    public const int SPRING = 32;
    public const int SHAKE = 33;
    public const int PUNCH = 34;

    // 35 to 38 share the list with the curves but name ways of repeating and a drawn curve,
    // none of which has a shape of its own here, so they ease linearly.
    public const int ONCE = 35;
    public const int CLAMP = 36;
    public const int PING_PONG = 37;
    public const int CURVE = 38;

    public const int LAST = CURVE;

    const float BACK_OVERSHOOT = 1.70158f;
    const float BACK_IN_OUT_OVERSHOOT = BACK_OVERSHOOT * 1.525f;
    const float ELASTIC_PERIOD = 2 * MathF.PI / 3;
    const float ELASTIC_IN_OUT_PERIOD = 2 * MathF.PI / 4.5f;
    const float BOUNCE_STRENGTH = 7.5625f;
    const float BOUNCE_SPAN = 2.75f;
    const float SPRING_WAVES = 1.25f;
    const float SHAKE_WAVES = 4f;
    const float PUNCH_WAVES = 1.5f;

    /// <summary>The factor of <paramref name="easing"/> at progress <paramref name="t"/> (clamped to [0, 1]); unknown numbers ease linearly.</summary>
    public static float Evaluate(int easing, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return easing switch
        {
            EASE_OUT_QUAD => 1 - (1 - t) * (1 - t),
            EASE_IN_QUAD => t * t,
            EASE_IN_OUT_QUAD => in_out_power(t, 2),
            EASE_IN_CUBIC => t * t * t,
            EASE_OUT_CUBIC => 1 - MathF.Pow(1 - t, 3),
            EASE_IN_OUT_CUBIC => in_out_power(t, 3),
            EASE_IN_QUART => MathF.Pow(t, 4),
            EASE_OUT_QUART => 1 - MathF.Pow(1 - t, 4),
            EASE_IN_OUT_QUART => in_out_power(t, 4),
            EASE_IN_QUINT => MathF.Pow(t, 5),
            EASE_OUT_QUINT => 1 - MathF.Pow(1 - t, 5),
            EASE_IN_OUT_QUINT => in_out_power(t, 5),
            EASE_IN_SINE => 1 - MathF.Cos(t * MathF.PI / 2),
            EASE_OUT_SINE => MathF.Sin(t * MathF.PI / 2),
            EASE_IN_OUT_SINE => (1 - MathF.Cos(MathF.PI * t)) / 2,
            EASE_IN_EXPO => in_expo(t),
            EASE_OUT_EXPO => 1 - in_expo(1 - t),
            EASE_IN_OUT_EXPO => t < 0.5f ? in_expo(2 * t) / 2 : 1 - in_expo(2 - 2 * t) / 2,
            EASE_IN_CIRC => 1 - MathF.Sqrt(1 - t * t),
            EASE_OUT_CIRC => MathF.Sqrt(1 - (1 - t) * (1 - t)),
            EASE_IN_OUT_CIRC => t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - MathF.Pow(2 - 2 * t, 2)) + 1) / 2,
            EASE_IN_BOUNCE => 1 - out_bounce(1 - t),
            EASE_OUT_BOUNCE => out_bounce(t),
            EASE_IN_OUT_BOUNCE => t < 0.5f ? (1 - out_bounce(1 - 2 * t)) / 2 : (1 + out_bounce(2 * t - 1)) / 2,
            EASE_IN_BACK => in_back(t, BACK_OVERSHOOT),
            EASE_OUT_BACK => 1 - in_back(1 - t, BACK_OVERSHOOT),
            EASE_IN_OUT_BACK => t < 0.5f ? in_back(2 * t, BACK_IN_OUT_OVERSHOOT) / 2 : 1 - in_back(2 - 2 * t, BACK_IN_OUT_OVERSHOOT) / 2,
            EASE_IN_ELASTIC => in_elastic(t),
            EASE_OUT_ELASTIC => 1 - in_elastic(1 - t),
            EASE_IN_OUT_ELASTIC => in_out_elastic(t),
            SPRING => spring(t),
            SHAKE => (1 - t) * MathF.Sin(2 * MathF.PI * SHAKE_WAVES * t),
            PUNCH => (1 - t) * (1 - t) * MathF.Sin(2 * MathF.PI * PUNCH_WAVES * t),
            _ => t,
        };
    }

    static float in_out_power(float t, int power) =>
        t < 0.5f ? MathF.Pow(2 * t, power) / 2 : 1 - MathF.Pow(2 - 2 * t, power) / 2;

    // The exponential curve never quite reaches 0, so its end is pinned.
    static float in_expo(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * t - 10);

    static float in_back(float t, float overshoot) => (overshoot + 1) * t * t * t - overshoot * t * t;

    static float out_bounce(float t)
    {
        if (t < 1 / BOUNCE_SPAN)
        {
            return BOUNCE_STRENGTH * t * t;
        }

        if (t < 2 / BOUNCE_SPAN)
        {
            t -= 1.5f / BOUNCE_SPAN;
            return BOUNCE_STRENGTH * t * t + 0.75f;
        }

        if (t < 2.5f / BOUNCE_SPAN)
        {
            t -= 2.25f / BOUNCE_SPAN;
            return BOUNCE_STRENGTH * t * t + 0.9375f;
        }

        t -= 2.625f / BOUNCE_SPAN;
        return BOUNCE_STRENGTH * t * t + 0.984375f;
    }

    static float in_elastic(float t)
    {
        if (t <= 0 || t >= 1)
        {
            return t;
        }

        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * ELASTIC_PERIOD);
    }

    static float in_out_elastic(float t)
    {
        if (t <= 0 || t >= 1)
        {
            return t;
        }

        float wave = MathF.Sin((20 * t - 11.125f) * ELASTIC_IN_OUT_PERIOD);
        return t < 0.5f
            ? -MathF.Pow(2, 20 * t - 10) * wave / 2
            : MathF.Pow(2, -20 * t + 10) * wave / 2 + 1;
    }

    // Rushes past the end and settles on it in shrinking swings.
    static float spring(float t) => 1 - MathF.Pow(1 - t, 3) * MathF.Cos(2 * MathF.PI * SPRING_WAVES * t);
}
