using System.Numerics;

namespace Gorvant.Engine;

/// <summary>A value drawn uniformly between two ends, both included.</summary>
public struct ParticleRange
{
    public float Min;
    public float Max;

    public ParticleRange(float min, float max)
    {
        Min = min;
        Max = max;
    }

    public ParticleRange(float value)
        : this(value, value)
    {
    }

    public readonly float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);

    public static implicit operator ParticleRange(float value) => new(value);
}

/// <summary>A burst of a whole number of particles, drawn between two counts, at a time into each cycle of the system.</summary>
public struct ParticleBurst
{
    public float Time;
    public int Min;
    public int Max;

    public ParticleBurst(float time, int min, int max)
    {
        Time = time;
        Min = min;
        Max = max;
    }
}

/// <summary>
/// A value over a particle's life, 0 at birth and 1 at death, as straight pieces between keys
/// sorted by time. Shared between copies like a mesh; do not change one in use.
/// </summary>
public sealed class ParticleCurve
{
    readonly Vector2[] keys;

    /// <summary>Keys as (time, value) pairs; times ascend in [0, 1].</summary>
    public ParticleCurve(params Vector2[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        this.keys = keys;
    }

    /// <summary>Stays at 1.</summary>
    public static readonly ParticleCurve One = new(new Vector2(0, 1));

    /// <summary>A straight line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static ParticleCurve Line(float start, float end) => new(new Vector2(0, start), new Vector2(1, end));

    public float Evaluate(float t)
    {
        if (t <= keys[0].X)
        {
            return keys[0].Y;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].X)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.X - a.X;
                return span <= 0 ? b.Y : a.Y + (b.Y - a.Y) * ((t - a.X) / span);
            }
        }

        return keys[^1].Y;
    }
}

/// <summary>A colour over a particle's life, as straight blends between keys sorted by time. Shared like <see cref="ParticleCurve"/>.</summary>
public sealed class ParticleGradient
{
    readonly float[] times;
    readonly Color[] colors;

    public ParticleGradient(params (float time, Color color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        times = keys.Select(key => key.time).ToArray();
        colors = keys.Select(key => key.color).ToArray();
    }

    public static readonly ParticleGradient White = new((0, Color.White));

    /// <summary>Full colour at birth, fading to clear from <paramref name="fadeFrom"/> of the life on.</summary>
    public static ParticleGradient FadeOut(Color color, float fadeFrom = 0.5f) =>
        new((0, color), (fadeFrom, color), (1, color.WithAlpha(0)));

    public Color Evaluate(float t)
    {
        if (t <= times[0])
        {
            return colors[0];
        }

        for (int i = 1; i < times.Length; i++)
        {
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                return span <= 0 ? colors[i] : Color.LerpUnclamped(colors[i - 1], colors[i], (t - times[i - 1]) / span);
            }
        }

        return colors[^1];
    }
}
