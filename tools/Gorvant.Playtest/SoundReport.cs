using System.Diagnostics;
using Gorvant.Combat.Sound;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Physics.Materials;

namespace Gorvant.Playtest;

/// <summary>
/// Bakes every sound of the game, writes each to a WAV file and prints what can be measured
/// without speakers: length, peak, loudness, where its energy lies, and for loops how smoothly
/// the end runs into the start. Then plays a building coming down through the sound facade of
/// the real game scene and reports the mix's peak. Returns 1 when anything clips.
/// </summary>
internal static class SoundReport
{
    const int FftSize = 4096;
    const int CollapseCrushes = 200;
    const int CollapseExplosions = 20;
    const float CollapseSeconds = 2;

    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var timer = Stopwatch.StartNew();
        var clips = GameSounds.clips;
        long sideBySide = timer.ElapsedMilliseconds;
        timer.Restart();
        foreach (var recipe in GameSounds.recipes())
        {
            SoundBaker.Bake(recipe);
        }

        Console.WriteLine($"baked {clips.Values.Sum(v => v.Length)} clips of {clips.Count} recipes in {sideBySide} ms side by side, {timer.ElapsedMilliseconds} ms on one thread");
        Console.WriteLine($"{"clip",-20} {"secs",5} {"peak",5} {"rms dB",6} {"centroid",8} {"loudest",7} {"<200",4} {"<2k",4} {">2k",4} {"seam",6}");
        bool clipped = false;
        foreach (var clip in clips.Values.SelectMany(v => v))
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WaveEncoding.ToWavFile(clip));
            var line = Measure(clip);
            clipped |= line.peak >= 1;
            Console.WriteLine(line.text);
        }

        clipped |= CollapseThroughFacade(folder);
        clipped |= EverythingAtOnce();
        Console.WriteLine(clipped ? "sounds: something clipped" : "sounds: nothing clipped");
        return clipped ? 1 : 0;
    }

    static (float peak, string text) Measure(SoundClip clip)
    {
        var samples = clip.Samples;
        float peak = samples.Max(MathF.Abs);
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        var (centroid, loudest, bands) = Spectrum(samples, clip.SampleRate);
        string seam = clip.Name.EndsWith("_loop", StringComparison.Ordinal) ? $"{SeamRatio(samples):0.00}" : "-";
        string text = $"{clip.Name,-20} {clip.Length,5:0.00} {peak,5:0.00} {20 * Math.Log10(rms + 1e-12),6:0.0} {centroid,8:0} {loudest,7:0} " +
            $"{bands[0],4:0%} {bands[1],4:0%} {bands[2],4:0%} {seam,6}";
        return (peak, text);
    }

    /// <summary>The energy-weighted mean frequency, the loudest frequency, and the share of energy below 200 Hz, from 200 Hz to 2 kHz and above.</summary>
    static (double centroid, double loudest, double[] bands) Spectrum(float[] samples, int rate)
    {
        var power = new double[FftSize / 2 + 1];
        var window = new FftSharp.Windows.Hanning();
        for (int start = 0; start < samples.Length; start += FftSize / 2)
        {
            var frame = new double[FftSize];
            for (int i = 0; i < FftSize && start + i < samples.Length; i++)
            {
                frame[i] = samples[start + i];
            }

            window.ApplyInPlace(frame);
            var bins = FftSharp.FFT.ForwardReal(frame);
            for (int i = 0; i < power.Length; i++)
            {
                power[i] += bins[i].Magnitude * bins[i].Magnitude;
            }
        }

        double total = power.Sum() + 1e-30;
        double weighted = 0;
        int loudest = 1;
        var bands = new double[3];
        for (int i = 1; i < power.Length; i++)
        {
            double frequency = i * (double)rate / FftSize;
            weighted += frequency * power[i];
            if (power[i] > power[loudest])
            {
                loudest = i;
            }

            bands[frequency < 200 ? 0 : frequency < 2000 ? 1 : 2] += power[i] / total;
        }

        return (weighted / total, loudest * (double)rate / FftSize, bands);
    }

    /// <summary>The jump from the last sample to the first over the typical step between neighbours; near 1 or below is seamless.</summary>
    static double SeamRatio(float[] samples)
    {
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        float typical = steps[(int)(steps.Length * 0.9)];
        return MathF.Abs(samples[0] - samples[^1]) / Math.Max(typical, 1e-6f);
    }

    /// <summary>
    /// The real game scene, and over two seconds 200 crushes (stone, wood, metal, ice) and 20
    /// explosions asked of the facade at random frames, mixed as the speakers mix them.
    /// </summary>
    static bool CollapseThroughFacade(string folder)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-sounds-").FullName;
        var game = PlaytestGame.Start(data);
        game.Frames(30);
        var mixer = new SoundMixer { Recording = new List<float>() };
        var random = new Random(5);
        int frames = (int)(CollapseSeconds / PlaytestGame.FrameSeconds);
        var crushesAt = Enumerable.Range(0, CollapseCrushes).Select(_ => random.Next(frames)).ToLookup(f => f);
        var explosionsAt = Enumerable.Range(0, CollapseExplosions).Select(_ => random.Next(frames / 2)).ToLookup(f => f);
        var materials = new[] { BlockMaterial.Stone, BlockMaterial.Stone, BlockMaterial.Wood, BlockMaterial.Metal, BlockMaterial.Ice };
        int commands = 0;
        for (int frame = 0; frame < frames + 150; frame++)
        {
            foreach (var _ in crushesAt[frame])
            {
                SFX.play_crush(materials[random.Next(materials.Length)]);
            }

            foreach (var _ in explosionsAt[frame])
            {
                SFX.bomb_explosion();
            }

            game.Frame();
            commands += game.Host.Audio.Commands.Count;
            mixer.Apply(game.Host.Audio);
            mixer.Advance(PlaytestGame.FrameSeconds);
        }

        Write(Path.Combine(folder, "collapse.wav"), mixer.Recording);
        Console.WriteLine($"collapse through the facade: {commands} of {CollapseCrushes + CollapseExplosions} sounds passed the gates; " +
            $"peak {mixer.Peak:0.000} (before the limiter {mixer.PeakBeforeLimiter:0.000}), {mixer.VoicesStolen} voices cut short; collapse.wav");
        return mixer.Peak >= 1;
    }

    /// <summary>The worst case: every crush and explosion started in the same instant, with no gate.</summary>
    static bool EverythingAtOnce()
    {
        var mixer = new SoundMixer();
        var clips = GameSounds.clips;
        var crushes = clips["crush_stone"].Concat(clips["crush_wood"]).Concat(clips["crush_metal"]).ToArray();
        for (int i = 0; i < CollapseCrushes; i++)
        {
            mixer.Apply(new SoundCommand { Kind = SoundCommandKind.PlayOnce, Clip = crushes[i % crushes.Length], Volume = 1, Pitch = 1 });
        }

        for (int i = 0; i < CollapseExplosions; i++)
        {
            mixer.Apply(new SoundCommand { Kind = SoundCommandKind.PlayOnce, Clip = clips["explosion"][i % 5], Volume = 1, Pitch = 1 });
        }

        mixer.Advance(CollapseSeconds);
        Console.WriteLine($"everything at once, ungated: peak {mixer.Peak:0.000} (before the limiter {mixer.PeakBeforeLimiter:0.000}), " +
            $"{mixer.VoicesStolen} voices cut short, {mixer.ActiveVoices} still sounding");
        return mixer.Peak >= 1;
    }

    static void Write(string path, List<float> samples) =>
        File.WriteAllBytes(path, WaveEncoding.ToWavFile(new SoundClip(Path.GetFileNameWithoutExtension(path), samples.ToArray())));
}
