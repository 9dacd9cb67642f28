namespace Gorvant.Framework.Maths;

/// <summary>
/// A value along time through keys, each with a slope on either side, joined by cubic Hermite
/// pieces; before the first key and after the last it holds their values. Shared between copies
/// of a template like a mesh; do not change one in use.
/// </summary>
public sealed class KeyedCurve
{
    /// <summary>One key: its time and value and the slopes into and out of it.</summary>
    public readonly record struct Key(float time, float value, float in_slope, float out_slope);

    readonly Key[] keys;

    /// <summary>Keys sorted by time; at least one.</summary>
    public KeyedCurve(params Key[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        this.keys = keys;
    }

    /// <summary>From (time_start, value_start) to (time_end, value_end), flat at both ends: slow out, slow in.</summary>
    public static KeyedCurve ease_in_out(float time_start, float value_start, float time_end, float value_end) =>
        new(new Key(time_start, value_start, 0, 0), new Key(time_end, value_end, 0, 0));

    /// <summary>A straight line between two keys.</summary>
    public static KeyedCurve linear(float time_start, float value_start, float time_end, float value_end)
    {
        float span = time_end - time_start;
        float slope = span == 0 ? 0 : (value_end - value_start) / span;
        return new(new Key(time_start, value_start, slope, slope), new Key(time_end, value_end, slope, slope));
    }

    public float evaluate(float time)
    {
        if (float.IsNaN(time) || time <= keys[0].time)
        {
            return keys[0].value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].time)
            {
                return piece(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].value;
    }

    static float piece(in Key a, in Key b, float time)
    {
        float span = b.time - a.time;
        if (span <= 0)
        {
            return b.value;
        }

        float s = (time - a.time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1;
        float h10 = s3 - 2 * s2 + s;
        float h01 = -2 * s3 + 3 * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.out_slope + h01 * b.value + h11 * span * b.in_slope;
    }
}
