namespace Gorvant.Engine;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form, which stays stable while its cutoff
/// moves every sample (the sweeps of the synthesiser need that).
/// </summary>
public struct StateVariableFilter
{
    float low_state;
    float band_state;

    public float Process(float input, FilterKind kind, float cutoff, float resonance, int sample_rate)
    {
        float nyquist_safe = Math.Clamp(cutoff, 10, sample_rate * 0.45f);
        float g = MathF.Tan(MathF.PI * nyquist_safe / sample_rate);
        float k = 1 / Math.Max(resonance, 0.05f);
        float a1 = 1 / (1 + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = input - low_state;
        float v1 = a1 * band_state + a2 * v3;
        float v2 = low_state + a2 * band_state + a3 * v3;
        band_state = 2 * v1 - band_state;
        low_state = 2 * v2 - low_state;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - k * v1 - v2,
            FilterKind.BandPass => v1,
            _ => input,
        };
    }
}
