namespace Gorvant.Combat.Beats;

/// <summary>
/// One analysed spectrum of a song: its time, its rise over the previous spectrum, the threshold
/// of its neighbourhood and what rises above it, and whether it is a peak. Settled in steps: the
/// threshold 25 spectra after the entry arrives, the peak flag one spectrum later.
/// </summary>
public sealed class SpectralFluxInfo
{
    public float time;
    public float spectralFlux;
    public float threshold;
    public float prunedSpectralFlux;
    public bool isPeak;
}
