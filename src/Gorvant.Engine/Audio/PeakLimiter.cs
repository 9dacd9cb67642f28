namespace Gorvant.Engine;

/// <summary>
/// Holds a signal under a ceiling without clipping and without the crackle of a gain that jumps:
/// it looks <see cref="LOOKAHEAD"/> samples ahead, so the gain glides down before a peak arrives,
/// and it recovers slowly afterwards. The gain for each sample is an average of minima over
/// windows that all contain that sample, so it never exceeds what that sample needs: no output
/// sample passes the ceiling. The output is late by <see cref="LOOKAHEAD"/> samples.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>About 1.5 ms at 44.1 kHz.</summary>
    public const int LOOKAHEAD = 64;

    const int WINDOW = LOOKAHEAD + 1;

    readonly float ceiling;
    readonly float recovery;
    readonly float[] delayed = new float[LOOKAHEAD];
    readonly float[] needed = new float[WINDOW];
    readonly float[] held = new float[WINDOW];
    double held_sum = WINDOW;
    float gain = 1;
    int delay_index;
    int window_index;

    public PeakLimiter(float ceiling, float release_seconds, int sample_rate)
    {
        this.ceiling = ceiling;
        recovery = 1 - MathF.Exp(-1 / (release_seconds * sample_rate));
        Array.Fill(needed, 1f);
        Array.Fill(held, 1f);
    }

    /// <summary>The gain applied to the last sample out; 1 when the limiter is not working.</summary>
    public float Gain => gain;

    public float Process(float input)
    {
        float size = MathF.Abs(input);
        needed[window_index] = size > ceiling ? ceiling / size : 1;
        float hold = 1;
        for (int i = 0; i < WINDOW; i++)
        {
            hold = Math.Min(hold, needed[i]);
        }

        held_sum += hold - held[window_index];
        held[window_index] = hold;
        window_index = (window_index + 1) % WINDOW;
        float smooth = (float)Math.Min(1, held_sum / WINDOW);
        gain = Math.Min(smooth, gain + (1 - gain) * recovery);

        float output = delayed[delay_index];
        delayed[delay_index] = input;
        delay_index = (delay_index + 1) % LOOKAHEAD;
        return output * gain;
    }
}
