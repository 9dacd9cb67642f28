using System.Numerics;
using FftSharp;

namespace Gorvant.Combat.Beats;

/// <summary>
/// The spectra the beat detector compares, by the FFT library: whole chunks of a song under a
/// Hanning window for the analysis ahead of time, and the latest samples under a Blackman-Harris
/// window for the spectrum of what is playing. Safe on any thread; holds no state.
/// </summary>
public static class SongSpectrum
{
    public const int CHUNK = 1024;

    /// <summary>Samples behind a live spectrum of <see cref="CHUNK"/> bins.</summary>
    public const int LIVE_WINDOW = 2 * CHUNK;

    static readonly double[] hanning = new FftSharp.Windows.Hanning().Create(CHUNK);
    static readonly double hanning_scale = signal_scale(hanning);
    static readonly double[] blackman_harris = blackman_harris_window(LIVE_WINDOW);
    static readonly double blackman_harris_scale = signal_scale(blackman_harris);

    /// <summary>Each group of <paramref name="channels"/> interleaved values becomes their mean.</summary>
    public static float[] mix_to_mono(float[] interleaved, int channels)
    {
        channels = Math.Max(1, channels);
        var mono = new float[interleaved.Length / channels];
        for (int i = 0; i < mono.Length; i++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
            {
                sum += interleaved[i * channels + c];
            }

            mono[i] = sum / channels;
        }

        return mono;
    }

    /// <summary>Whole chunks only: the samples after the last whole chunk are not analysed.</summary>
    public static int chunk_count(int mono_samples) => mono_samples / CHUNK;

    /// <summary>The magnitudes of chunk <paramref name="chunk"/> under the Hanning window, scaled back to the signal's level.</summary>
    public static float[] chunk_spectrum(float[] mono, int chunk)
    {
        var windowed = new double[CHUNK];
        int start = chunk * CHUNK;
        for (int i = 0; i < CHUNK; i++)
        {
            windowed[i] = mono[start + i] * hanning[i];
        }

        return magnitudes(windowed, hanning_scale);
    }

    /// <summary>
    /// The spectrum of the <see cref="LIVE_WINDOW"/> samples that end at <paramref name="end"/>
    /// (silence before the start and after the end of the clip), <see cref="CHUNK"/> bins into
    /// <paramref name="into"/>.
    /// </summary>
    public static void live_spectrum(float[] mono, int end, float[] into)
    {
        var windowed = new double[LIVE_WINDOW];
        int start = end - LIVE_WINDOW;
        for (int i = 0; i < LIVE_WINDOW; i++)
        {
            int at = start + i;
            windowed[i] = at >= 0 && at < mono.Length ? mono[at] * blackman_harris[i] : 0;
        }

        var bins = magnitudes(windowed, blackman_harris_scale);
        Array.Copy(bins, into, Math.Min(into.Length, bins.Length));
    }

    static float[] magnitudes(double[] windowed, double scale)
    {
        Complex[] spectrum = FFT.Forward(windowed);
        double[] magnitude = FFT.Magnitude(spectrum);
        var result = new float[magnitude.Length];
        for (int i = 0; i < magnitude.Length; i++)
        {
            result[i] = (float)(magnitude[i] * scale);
        }

        return result;
    }

    /// <summary>What undoes a window's loss of level: the count of its coefficients over their sum.</summary>
    static double signal_scale(double[] window)
    {
        double sum = 0;
        foreach (double w in window)
        {
            sum += w;
        }

        return sum > 0 ? window.Length / sum : 1;
    }

    // The library has no Blackman-Harris window; these are its four standard cosine terms.
    static double[] blackman_harris_window(int size)
    {
        var window = new double[size];
        for (int n = 0; n < size; n++)
        {
            double x = 2 * Math.PI * n / (size - 1);
            window[n] = 0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x);
        }

        return window;
    }
}
