using Gorvant.Engine;
using Gorvant.Framework.Logging;

namespace Gorvant.Combat.Beats;

/// <summary>
/// Finds the beats of the song its object's audio source plays, live from the spectrum of what
/// plays each frame, ahead of time from the whole clip, or both, and plots them. The analysis
/// ahead of time runs on a worker thread of its own, which publishes each entry once it is final
/// (<see cref="PublishedFlux"/>); the frame reads only what is published and never waits for the
/// worker. The worker stops early when the component is destroyed.
/// </summary>
public sealed class SongController : Component, IFirstFrame, IFrame, IDestroyed
{
    public const string REALTIME_PLOT = "RealtimePlot";
    public const string PREPROCESSED_PLOT = "PreprocessedPlot";

    public float[] realTimeSpectrum = Array.Empty<float>();
    public SpectralFluxAnalyzer? realTimeSpectralFluxAnalyzer;
    public PlotController? realTimePlotController;
    public int numChannels;
    public int numTotalSamples;
    public int sampleRate;
    public float clipLength;
    public float[] multiChannelSamples = Array.Empty<float>();

    /// <summary>The worker's own analyzer: the main thread never reads it, only <see cref="preprocessed_entries"/>.</summary>
    public SpectralFluxAnalyzer? preProcessedSpectralFluxAnalyzer;
    public PlotController? preProcessedPlotController;
    public AudioSource? audioSource;
    public bool realTimeSamples = true;
    public bool preProcessSamples;

    PublishedFlux? published;
    Thread? worker;
    volatile bool cancelled;
    volatile bool finished;

    /// <summary>The entries the worker has finished so far, fixed at the call.</summary>
    public IReadOnlyList<SpectralFluxInfo> preprocessed_entries =>
        published?.snapshot() ?? (IReadOnlyList<SpectralFluxInfo>)Array.Empty<SpectralFluxInfo>();

    /// <summary>Whether the worker has analysed and published the whole clip.</summary>
    public bool preprocessing_done => finished;

    public void FirstFrame()
    {
        audioSource = GetComponent<AudioSource>();
        if (realTimeSamples)
        {
            realTimeSpectrum = new float[SongSpectrum.CHUNK];
            realTimeSpectralFluxAnalyzer = new SpectralFluxAnalyzer();
            realTimePlotController = find_plot(REALTIME_PLOT);
            sampleRate = SoundClip.DefaultRate;
        }

        if (preProcessSamples)
        {
            preprocess();
        }
    }

    public void preprocess()
    {
        preProcessedPlotController = find_plot(PREPROCESSED_PLOT);
        if (audioSource?.Clip is not { } clip)
        {
            sdebug.warning("The song controller has no clip to analyse:", Name);
            return;
        }

        // The worker gets a copy of its own, so nothing the main thread does to the clip reaches it.
        multiChannelSamples = (float[])clip.Samples.Clone();
        numChannels = 1;
        numTotalSamples = multiChannelSamples.Length / numChannels;
        clipLength = clip.Length;
        sampleRate = clip.SampleRate;
        sdebug.print("GetData done");

        preProcessedSpectralFluxAnalyzer = new SpectralFluxAnalyzer();
        published = new PublishedFlux(SongSpectrum.chunk_count(numTotalSamples));
        sdebug.print("Starting Background Thread");
        worker = new Thread(getFullSpectrumThreaded) { IsBackground = true, Name = "Song analysis" };
        worker.Start();
    }

    public void Frame()
    {
        if (realTimeSamples && realTimeSpectralFluxAnalyzer is { } live)
        {
            float time = audioSource?.Time ?? 0;
            if (audioSource?.Clip is { } clip)
            {
                SongSpectrum.live_spectrum(clip.Samples, (int)(time * clip.SampleRate), realTimeSpectrum);
            }

            live.analyzeSpectrum(realTimeSpectrum, time);
            realTimePlotController?.updatePlot(live.spectralFluxSamples, -1);
        }

        if (preProcessSamples && published is not null)
        {
            int index = getIndexFromTime(audioSource?.Time ?? 0);
            preProcessedPlotController?.updatePlot(published.snapshot(), index / SongSpectrum.CHUNK);
        }
    }

    /// <summary>The sample index at <paramref name="curTime"/>; 0 for a clip with no length.</summary>
    public int getIndexFromTime(float curTime)
    {
        if (clipLength <= 0 || numTotalSamples <= 0)
        {
            return 0;
        }

        float lengthPerSample = clipLength / numTotalSamples;
        return (int)MathF.Floor(curTime / lengthPerSample);
    }

    public float getTimeFromIndex(int index) => sampleRate > 0 ? index / (float)sampleRate : 0;

    void IDestroyed.Destroyed() => cancelled = true;

    void getFullSpectrumThreaded()
    {
        try
        {
            var analyzer = preProcessedSpectralFluxAnalyzer!;
            var output = published!;
            var mono = SongSpectrum.mix_to_mono(multiChannelSamples, numChannels);
            sdebug.print("Combine Channels done");
            sdebug.print(mono.Length);

            int chunks = SongSpectrum.chunk_count(mono.Length);
            sdebug.print(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Processing {0} time domain samples for FFT", chunks));
            for (int k = 0; k < chunks && !cancelled; k++)
            {
                analyzer.analyzeSpectrum(SongSpectrum.chunk_spectrum(mono, k), 1f / sampleRate * k * SongSpectrum.CHUNK);

                // The entry before the next to settle still waits for its peak flag.
                output.publish(analyzer.spectralFluxSamples, analyzer.next_index - 1);
            }

            if (cancelled)
            {
                return;
            }

            output.publish(analyzer.spectralFluxSamples, analyzer.spectralFluxSamples.Count);
            finished = true;
            sdebug.print("Spectrum Analysis done");
            sdebug.print("Background Thread Completed");
        }
        catch (Exception exception)
        {
            sdebug.error("The song analysis failed:", exception);
        }
    }

    PlotController? find_plot(string name) => Scene?.FindAnywhere(name)?.GetComponent<PlotController>();
}
