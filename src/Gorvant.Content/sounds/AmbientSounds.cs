using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>Loops that sound with something in the level: the helicopter and a fire.</summary>
public static class AmbientSounds
{
    public static IEnumerable<SoundRecipe> all()
    {
        yield return helicopter_loop();
        yield return fire_loop();
    }

    /// <summary>
    /// The rotor's beat, eleven a second: a thudding low tone and a puff of air on every blade
    /// pass, over the turbine's thin whine. Every rate divides the loop's one second.
    /// </summary>
    static SoundRecipe helicopter_loop() => new("helicopter_loop", 7501,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 55, Decay = 0, Gain = 0.9f, TremoloRate = 11, TremoloDepth = 1 },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 450, Resonance = 1.2f, Decay = 0, Gain = 1, TremoloRate = 11, TremoloDepth = 0.9f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 1800, Decay = 0, Gain = 0.05f, VibratoRate = 2, VibratoDepth = 0.004f })
    {
        Loop = true,
        LoopLength = 1,
        PitchSpread = 0,
        Peak = 0.6f,
    };

    /// <summary>A low roar with pops and crackles.</summary>
    static SoundRecipe fire_loop() => new("fire_loop", 7502,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 500, Decay = 0, Gain = 0.5f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 30, Filter = FilterKind.BandPass, Cutoff = 2000, Resonance = 1.2f, Decay = 0, Gain = 1 })
    {
        Loop = true,
        LoopLength = 2,
        PitchSpread = 0,
        Peak = 0.5f,
    };
}
