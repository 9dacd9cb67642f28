namespace Gorvant.Engine;

/// <summary>
/// Holds a signal under a ceiling without clipping and without the crackle of a gain that jumps:
/// it looks <see cref="Lookahead"/> samples ahead, so the gain glides down before a peak arrives,
/// and it recovers slowly afterwards. The gain for each sample is an average of minima over
/// windows that all contain that sample, so it never exceeds what that sample needs: no output
/// sample passes the ceiling. The output is late by <see cref="Lookahead"/> samples.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>About 1.5 ms at 44.1 kHz.</summary>
    public const int Lookahead = 64;

    const int Window = Lookahead + 1;

    readonly float ceiling;
    readonly float recovery;
    readonly float[] delayed = new float[Lookahead];
    readonly float[] needed = new float[Window];
    readonly float[] held = new float[Window];
    double heldSum = Window;
    float gain = 1;
    int delayIndex;
    int windowIndex;

    public PeakLimiter(float ceiling, float releaseSeconds, int sampleRate)
    {
        this.ceiling = ceiling;
        recovery = 1 - MathF.Exp(-1 / (releaseSeconds * sampleRate));
        Array.Fill(needed, 1f);
        Array.Fill(held, 1f);
    }

    /// <summary>The gain applied to the last sample out; 1 when the limiter is not working.</summary>
    public float Gain => gain;

    public float Process(float input)
    {
        float size = MathF.Abs(input);
        needed[windowIndex] = size > ceiling ? ceiling / size : 1;
        float hold = 1;
        for (int i = 0; i < Window; i++)
        {
            hold = Math.Min(hold, needed[i]);
        }

        heldSum += hold - held[windowIndex];
        held[windowIndex] = hold;
        windowIndex = (windowIndex + 1) % Window;
        float smooth = (float)Math.Min(1, heldSum / Window);
        gain = Math.Min(smooth, gain + (1 - gain) * recovery);

        float output = delayed[delayIndex];
        delayed[delayIndex] = input;
        delayIndex = (delayIndex + 1) % Lookahead;
        return output * gain;
    }
}
