namespace Gorvant.Engine;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form, which stays stable while its cutoff
/// moves every sample (the sweeps of the synthesiser need that).
/// </summary>
public struct StateVariableFilter
{
    float lowState;
    float bandState;

    public float Process(float input, FilterKind kind, float cutoff, float resonance, int sampleRate)
    {
        float nyquistSafe = Math.Clamp(cutoff, 10, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * nyquistSafe / sampleRate);
        float k = 1 / Math.Max(resonance, 0.05f);
        float a1 = 1 / (1 + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = input - lowState;
        float v1 = a1 * bandState + a2 * v3;
        float v2 = lowState + a2 * bandState + a3 * v3;
        bandState = 2 * v1 - bandState;
        lowState = 2 * v2 - lowState;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - k * v1 - v2,
            FilterKind.BandPass => v1,
            _ => input,
        };
    }
}
