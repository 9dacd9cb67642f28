/*
 * Tests beat finding from the bottom up: the flux analyser on flat spectra with flux that can be
 * worked out by hand, then the chunking, then the controller on made-up songs whose beat times are
 * known, and last the plot's window. Song builds the clip together with its beats, and Controller
 * puts it in a scene for analysis ahead of time or live. Ahead of time a worker thread does the
 * analysis while the tests step frames, so they poll preprocessing_done instead of counting
 * frames.
 */
using System.Diagnostics;
using Gorvant.Combat.Beats;
using Gorvant.Engine;

namespace Gorvant.Game.Tests;

public class BeatDetectorTests
{
    const int Rate = SoundClip.DefaultRate;
    /// <summary>
    /// Length of one chunk in seconds, used as the tolerance between a peak and its beat. Without
    /// the cast, the division would be done in whole numbers.
    /// </summary>
    const float FrameSeconds = SongSpectrum.CHUNK / (float)Rate;

    /// <summary>
    /// Tone bursts at <paramref name="bpm"/> beats a minute, the first at <paramref name="first"/>
    /// seconds, each a 1.2 kHz tone dying away over 80 ms, over a steady quiet hum that no beat
    /// detector should hear.
    /// </summary>
    static (SoundClip clip, float[] beats) Song(float seconds, float bpm, float first)
    {
        var samples = new float[(int)(seconds * Rate)];
        float period = 60 / bpm;
        var beats = new List<float>();
        // At 120 bpm the period is 0.5 s, so a first beat at 0.31 is followed by 0.81, 1.31 and so
        // on, short of the song's end. The bpm has to be positive for t to climb there.
        for (float t = first; t < seconds; t += period)
        {
            beats.Add(t);
        }

        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            float sample = 0.05f * MathF.Sin(MathF.Tau * 220 * t);
            foreach (float beat in beats)
            {
                float since = t - beat;
                // By 0.3 s the tone has fallen to exp(-3.75), about 2 % of its start, so cutting
                // it there leaves hardly a step. At 120 bpm this also ends a burst before the next
                // begins, which keeps the sum within 0.65.
                if (since >= 0 && since < 0.3f)
                {
                    sample += 0.6f * MathF.Exp(-since / 0.08f) * MathF.Sin(MathF.Tau * 1200 * since);
                }
            }

            samples[i] = sample;
        }

        return (new SoundClip("beats", samples, Rate), beats.ToArray());
    }

    /// <summary>
    /// With one value in all 1024 bins, a rise of 1 between two spectra makes a flux of exactly
    /// 1024.
    /// </summary>
    static float[] Flat(float value) => Enumerable.Repeat(value, 1024).ToArray();

    /// <summary>
    /// The flags are set before any frame runs, so callers have to step the game once for the
    /// controller to act on them.
    /// </summary>
    static SongController Controller(HeadlessGame game, SoundClip clip, bool preprocess, bool live)
    {
        var song = game.Scene.Create("Song");
        song.AddComponent<AudioSource>().Clip = clip;
        var controller = song.AddComponent<SongController>();
        controller.preProcessSamples = preprocess;
        controller.realTimeSamples = live;
        return controller;
    }

    /// <summary>
    /// Keeps the game stepping while the worker runs, and gives up after 20 s so that an analysis
    /// that never ends fails the test instead of hanging it.
    /// </summary>
    static void WaitFor(HeadlessGame game, SongController controller)
    {
        var clock = Stopwatch.StartNew();
        while (!controller.preprocessing_done)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "the analysis did not finish");
            game.Frames(1);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void Flux_counts_only_rises_and_thresholds_settle_half_a_window_behind()
    {
        var analyzer = new SpectralFluxAnalyzer();
        // With nothing before it, the first spectrum counts as a rise from zero. The equal and the
        // lower one after it give 0, since falls are not subtracted.
        analyzer.analyzeSpectrum(Flat(1), 0);
        Assert.Equal(1024, analyzer.spectralFluxSamples[0].spectralFlux);
        analyzer.analyzeSpectrum(Flat(1), 1);
        analyzer.analyzeSpectrum(Flat(0.5f), 2);
        Assert.Equal(0, analyzer.spectralFluxSamples[1].spectralFlux);
        Assert.Equal(0, analyzer.spectralFluxSamples[2].spectralFlux);

        // A spike at entry 24 over a floor that rises by 1 in every bin each time.
        analyzer = new SpectralFluxAnalyzer();
        for (int i = 0; i < 49; i++)
        {
            // Entry 24 rises from 23 to 34, a flux of 11 x 1024, and entry 25 falls back to 25, so
            // its flux is 0. The others give 1024, except the first, which rises from 0 to 0.
            analyzer.analyzeSpectrum(Flat(i == 24 ? i + 10 : i), i);
        }

        Assert.All(analyzer.spectralFluxSamples, e => Assert.Equal(0, e.threshold));
        Assert.Equal(25, analyzer.next_index);

        // The fiftieth spectrum settles the first threshold, that of entry 25. Its window is
        // entries 0 to 48, with the newest left out: 58368 / 49 = 1191.2, times 1.5 is about
        // 1786.8.
        analyzer.analyzeSpectrum(Flat(49), 49);
        var samples = analyzer.spectralFluxSamples;
        float mean = samples.Skip(0).Take(49).Sum(e => e.spectralFlux) / 49;
        Assert.Equal(mean * 1.5f, samples[25].threshold, 2);
        Assert.Equal(Math.Max(0, samples[25].spectralFlux - samples[25].threshold), samples[25].prunedSpectralFlux, 2);
        Assert.Equal(0, samples[26].threshold);
        Assert.Equal(26, analyzer.next_index);

        // Entry 24's pruned flux was never settled, so it cannot beat its neighbours.
        Assert.False(samples[24].isPeak);
    }

    [Fact]
    public void A_peak_is_a_local_maximum_of_the_pruned_flux()
    {
        var analyzer = new SpectralFluxAnalyzer();
        for (int i = 0; i < 90; i++)
        {
            // A steady climb, with one jump of 20 in every bin at spectrum 40.
            analyzer.analyzeSpectrum(Flat(i + (i >= 40 ? 20 : 0)), i);
        }

        // The jump gives entry 40 a flux of 21 x 1024 = 21504 against a threshold of about 2163.
        // The steady 1024 elsewhere stays under its threshold of at least 1536 and is pruned to 0,
        // and a run of equal zeros holds no peak.
        var peaks = analyzer.spectralFluxSamples.Where(e => e.isPeak).Select(e => e.time).ToArray();
        Assert.Equal(new[] { 40f }, peaks);
    }

    [Fact]
    public void The_clip_is_cut_in_whole_chunks_and_stereo_is_mixed_to_its_mean()
    {
        Assert.Equal(1, SongSpectrum.chunk_count(1500));
        Assert.Equal(0, SongSpectrum.chunk_count(1023));
        // The pairs (1, 0) and (-1, -1) give 0.5 and -1; the odd fifth sample has no partner and
        // is dropped.
        Assert.Equal(new[] { 0.5f, -1f }, SongSpectrum.mix_to_mono(new[] { 1f, 0f, -1f, -1f, 7f }, 2));
    }

    [Fact]
    public void Ahead_of_time_it_finds_every_beat_of_a_120_bpm_song_within_one_fft_frame_and_logs_its_steps()
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();
        var (clip, beats) = Song(12, 120, 0.31f);
        var controller = Controller(game, clip, preprocess: true, live: false);

        game.Frames(1);
        WaitFor(game, controller);

        var entries = controller.preprocessed_entries;
        int chunks = clip.Samples.Length / SongSpectrum.CHUNK;
        Assert.Equal(chunks, entries.Count);
        Assert.Equal(new[]
        {
            "GetData done",
            "Starting Background Thread",
            "Combine Channels done",
            clip.Samples.Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"Processing {chunks} time domain samples for FFT",
            "Spectrum Analysis done",
            "Background Thread Completed",
        }, log.Lines);

        // Peaks are decided only where a whole threshold window lies on both sides.
        float decidedFrom = entries[25].time;
        // With n entries the last threshold settled is at n - 25, and a peak needs its later
        // neighbour settled too, so n - 26 is the last one decided. Stopping at n - 27 keeps one
        // entry of margin.
        float decidedUntil = entries[entries.Count - 27].time;
        var peaks = entries.Where(e => e.isPeak).Select(e => e.time).ToArray();
        var heard = beats.Where(b => b > decidedFrom && b < decidedUntil).ToArray();
        // Keeps the loop below from passing on a near-empty list. The song has 24 beats, and those
        // close to either end are left out.
        Assert.True(heard.Length >= 20);
        foreach (float beat in heard)
        {
            Assert.Contains(peaks, p => Math.Abs(p - beat) <= FrameSeconds);
        }

        // The other way round, to catch false peaks. It looks among all the beats, because a peak
        // near the edge may belong to one outside the decided range.
        Assert.All(peaks, p => Assert.Contains(beats, b => Math.Abs(p - b) <= FrameSeconds));

        int first = entries.Select((e, i) => (e, i)).First(x => x.e.isPeak).i;
        controller.preProcessedSpectralFluxAnalyzer!.logSample(first);
        var line = log.Lines[^1];
        Assert.StartsWith($"Peak detected at song time {entries[first].time.ToString(System.Globalization.CultureInfo.InvariantCulture)} with pruned flux of ", line);
        Assert.Contains("Thresh calculated on time window of ", line);
        Assert.EndsWith("containing 50 samples.", line);
    }

    [Fact]
    public void The_frame_reads_only_final_entries_and_never_waits_for_the_worker()
    {
        using var game = new HeadlessGame();
        // Long enough for the analysis to spread over several frames; if no frame met an
        // unfinished list, sawPart would fail the test.
        var (clip, _) = Song(90, 120, 0.31f);
        var controller = Controller(game, clip, preprocess: true, live: false);
        var seen = new Dictionary<int, (float, float, float, float, bool)>();
        bool sawPart = false;

        game.Frames(1);
        while (!controller.preprocessing_done)
        {
            var frame = Stopwatch.StartNew();
            game.Frames(1);
            Assert.True(frame.Elapsed.TotalMilliseconds < 250, "a frame waited for the analysis");
            var entries = controller.preprocessed_entries;
            sawPart |= entries.Count < clip.Samples.Length / SongSpectrum.CHUNK;
            // seen.Count is the next index not yet read. Values are copied when an entry first
            // appears, so the comparison at the end reveals any change made after the frame could
            // see it.
            for (int i = seen.Count; i < entries.Count; i++)
            {
                var e = entries[i];
                seen[i] = (e.time, e.spectralFlux, e.threshold, e.prunedSpectralFlux, e.isPeak);
            }
        }

        Assert.True(sawPart);
        var final = controller.preprocessed_entries;
        foreach (var (i, values) in seen)
        {
            var e = final[i];
            Assert.Equal(values, (e.time, e.spectralFlux, e.threshold, e.prunedSpectralFlux, e.isPeak));
        }
    }

    [Fact]
    public void Destroying_the_controller_stops_the_worker_and_a_song_without_a_clip_is_only_a_warning()
    {
        using var game = new HeadlessGame();
        // The long song should still be in work when the controller goes. The 300 ms pause then
        // gives a worker that ran on regardless time to report itself done.
        var (clip, _) = Song(120, 120, 0.31f);
        var controller = Controller(game, clip, preprocess: true, live: false);
        game.Frames(1);
        controller.SceneObject.Destroy();
        game.Frames(1);
        Thread.Sleep(300);
        Assert.False(controller.preprocessing_done);

        var silent = game.Scene.Create("Silent");
        silent.AddComponent<AudioSource>();
        var none = silent.AddComponent<SongController>();
        none.preProcessSamples = true;
        game.Frames(2);
        Assert.Empty(none.preprocessed_entries);
        Assert.Equal(0, none.getIndexFromTime(3));
    }

    [Fact]
    public void Live_it_hears_the_beats_of_what_plays_and_plots_the_latest_entries()
    {
        using var game = new HeadlessGame();
        var (clip, beats) = Song(6, 120, 0.31f);
        var controller = Controller(game, clip, preprocess: false, live: true);
        game.Frames(1);
        controller.audioSource!.Play();
        // 5.5 s at 60 frames a second, so the test ends while the 6 s clip is still playing.
        game.Frames((int)(5.5f * 60));

        var entries = controller.realTimeSpectralFluxAnalyzer!.spectralFluxSamples;
        var peaks = entries.Where(e => e.isPeak).Select(e => e.time).ToArray();
        var heard = beats.Where(b => b > entries[25].time && b < entries[^27].time).ToArray();
        Assert.NotEmpty(heard);

        // A live spectrum looks back two chunks, so a beat shows within that span after it sounds.
        foreach (float beat in heard)
        {
            // The slack of 0.02 s is a little more than one frame of 1/60 s, the grain at which
            // live spectra are taken.
            Assert.Contains(peaks, p => p >= beat - 0.02f && p <= beat + 2 * FrameSeconds + 0.02f);
        }
    }

    [Fact]
    public void The_plot_shows_a_window_round_the_playing_entry_or_the_latest_live()
    {
        using var game = new HeadlessGame();
        var plot = game.Scene.Create("plot").AddComponent<PlotController>();

        // The arguments are the entry count and the playing index, with -1 for live. Live shows
        // the last 300 entries, or all when there are fewer; otherwise 150 lie on either side of
        // the playing one, cut at 0 and at the last index, so 10 of 250 gives 0 to 160.
        Assert.Equal((0, 40), plot.shown_range(40, -1));
        Assert.Equal((99, 399), plot.shown_range(400, -1));
        Assert.Equal((50, 350), plot.shown_range(1000, 200));
        Assert.Equal((0, 160), plot.shown_range(250, 10));
        Assert.Equal((50, 249), plot.shown_range(250, 200));

        var point = game.Scene.Create("point").Transform;
        PlotController.setPointHeight(point, 10);
        Assert.Equal(0.6f, point.LocalPosition.Y, 4);
    }
}
