using Gorvant.Engine;

namespace Gorvant.Combat.Beats;

/// <summary>
/// Finds beats by spectral flux: each spectrum's summed rise over the previous one is compared
/// with a multiple of its neighbours' mean, and local maxima above it are peaks. Not thread safe:
/// one thread feeds and reads an analyzer.
/// </summary>
public sealed class SpectralFluxAnalyzer
{
    public int numSamples = 1024;
    public float thresholdMultiplier = 1.5f;
    public int thresholdWindowSize = 50;
    public readonly List<SpectralFluxInfo> spectralFluxSamples = new();

    readonly float[] curSpectrum;
    readonly float[] prevSpectrum;
    int indexToProcess;

    public SpectralFluxAnalyzer()
    {
        curSpectrum = new float[numSamples];
        prevSpectrum = new float[numSamples];
        indexToProcess = thresholdWindowSize / 2;
    }

    /// <summary>The next entry whose threshold can be settled; the entries before it less one are final.</summary>
    public int next_index => indexToProcess;

    /// <summary>A shorter spectrum fills the first bins and leaves the rest as they were.</summary>
    public void setCurSpectrum(float[] spectrum)
    {
        curSpectrum.CopyTo(prevSpectrum, 0);
        Array.Copy(spectrum, curSpectrum, Math.Min(spectrum.Length, curSpectrum.Length));
    }

    public void analyzeSpectrum(float[] spectrum, float time)
    {
        setCurSpectrum(spectrum);
        spectralFluxSamples.Add(new SpectralFluxInfo { time = time, spectralFlux = calculateRectifiedSpectralFlux() });
        if (spectralFluxSamples.Count < thresholdWindowSize)
        {
            return;
        }

        var entry = spectralFluxSamples[indexToProcess];
        entry.threshold = getFluxThreshold(indexToProcess);
        entry.prunedSpectralFlux = getPrunedSpectralFlux(indexToProcess);
        int previous = indexToProcess - 1;
        if (isPeak(previous))
        {
            spectralFluxSamples[previous].isPeak = true;
        }

        indexToProcess++;
    }

    /// <summary>Rises only: a bin that falls adds nothing.</summary>
    public float calculateRectifiedSpectralFlux()
    {
        float sum = 0;
        for (int i = 0; i < numSamples; i++)
        {
            sum += MathF.Max(0, curSpectrum[i] - prevSpectrum[i]);
        }

        return sum;
    }

    public float getFluxThreshold(int spectralFluxIndex)
    {
        int half = thresholdWindowSize / 2;
        int from = Math.Max(0, spectralFluxIndex - half);
        int to = Math.Min(spectralFluxSamples.Count - 1, spectralFluxIndex + half);
        if (to <= from)
        {
            return 0;
        }

        float sum = 0;
        for (int i = from; i < to; i++)
        {
            sum += spectralFluxSamples[i].spectralFlux;
        }

        return sum / (to - from) * thresholdMultiplier;
    }

    public float getPrunedSpectralFlux(int spectralFluxIndex)
    {
        var entry = spectralFluxSamples[spectralFluxIndex];
        return MathF.Max(0, entry.spectralFlux - entry.threshold);
    }

    public bool isPeak(int spectralFluxIndex)
    {
        float here = spectralFluxSamples[spectralFluxIndex].prunedSpectralFlux;
        return here > spectralFluxSamples[spectralFluxIndex + 1].prunedSpectralFlux
            && here > spectralFluxSamples[spectralFluxIndex - 1].prunedSpectralFlux;
    }

    public void logSample(int indexToLog)
    {
        int half = thresholdWindowSize / 2;
        int from = Math.Max(0, indexToLog - half);
        int to = Math.Min(spectralFluxSamples.Count - 1, indexToLog + half);
        var entry = spectralFluxSamples[indexToLog];
        float start = spectralFluxSamples[from].time;
        float end = spectralFluxSamples[to].time;
        Log.Info(string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "Peak detected at song time {0} with pruned flux of {1} ({2} over thresh of {3}).\nThresh calculated on time window of {4}-{5} ({6} seconds) containing {7} samples.",
            entry.time,
            entry.prunedSpectralFlux,
            entry.spectralFlux,
            entry.threshold,
            start,
            end,
            end - start,
            to - from));
    }
}
