using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The player's weapons: a shot for each, and the held weapons' loops and run-down.</summary>
public static class WeaponSounds
{
    public static IEnumerable<SoundRecipe> all()
    {
        yield return rocket_launch();
        yield return grenade_thump();
        yield return disk_throw();
        yield return bfg_shot();
        yield return minigun_loop();
        yield return minigun_end();
        yield return laser_loop();
    }

    /// <summary>A sharp hiss, a falling whoosh of exhaust and a low kick.</summary>
    static SoundRecipe rocket_launch() => new("rocket_launch", 7101,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 2500, Decay = 0.04f, Length = 0.08f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 3200, EndCutoff = 380, Resonance = 1.2f, Attack = 0.01f, Decay = 0.9f, Length = 0.9f, Gain = 1.8f, Drive = 1.5f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 95, EndFrequency = 42, Sweep = 0.2f, Decay = 0.28f, Length = 0.35f, Gain = 0.9f })
    {
        Variants = 3,
    };

    /// <summary>A hollow tube pop: a falling low tone with a puff of air.</summary>
    static SoundRecipe grenade_thump() => new("grenade_thump", 7102,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 170, EndFrequency = 58, Sweep = 0.12f, Decay = 0.2f, Length = 0.3f, Gain = 1, Drive = 1.2f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 900, Decay = 0.12f, Length = 0.2f, Gain = 0.5f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 2400, Resonance = 2, Decay = 0.015f, Length = 0.03f, Gain = 0.4f })
    {
        Variants = 3,
    };

    /// <summary>A spinning blade: a whistle that wavers as the disk turns, over a band of rushing air.</summary>
    static SoundRecipe disk_throw() => new("disk_throw", 7103,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 1800, EndCutoff = 2600, Resonance = 3, Attack = 0.03f, Decay = 0.55f, Length = 0.6f, Gain = 1, TremoloRate = 16, TremoloDepth = 0.7f },
        new SoundLayer { Wave = Waveform.Triangle, Frequency = 720, EndFrequency = 560, Attack = 0.02f, Decay = 0.4f, Length = 0.5f, Gain = 0.3f, VibratoRate = 16, VibratoDepth = 0.03f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 3500, Decay = 0.02f, Length = 0.04f, Gain = 0.4f })
    {
        Variants = 2,
    };

    /// <summary>A heavy charge released: a growling sub drop, a rising resonant sweep and a crackle of energy.</summary>
    static SoundRecipe bfg_shot() => new("bfg_shot", 7104,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 70, EndFrequency = 30, Sweep = 0.5f, Decay = 0.8f, Length = 1.1f, Gain = 1, Drive = 3.5f },
        new SoundLayer { Wave = Waveform.Saw, Frequency = 110, EndFrequency = 55, Filter = FilterKind.LowPass, Cutoff = 220, EndCutoff = 3200, Sweep = 0.35f, Resonance = 5, Attack = 0.01f, Decay = 0.7f, Length = 1.0f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 900, Filter = FilterKind.BandPass, Cutoff = 3500, Resonance = 1.5f, Attack = 0.02f, Decay = 0.6f, Length = 0.9f, Gain = 0.6f })
    {
        Variants = 2,
        PitchSpread = 0.04f,
    };

    /// <summary>
    /// Twenty shots a second over the motor's whine. A twenty-hertz saw through a high-pass gives
    /// each shot its crack; the loop holds a whole number of shots and vibrato cycles, so its seam is one more shot.
    /// </summary>
    static SoundRecipe minigun_loop() => new("minigun_loop", 7105,
        new SoundLayer { Wave = Waveform.Saw, Frequency = 20, Filter = FilterKind.HighPass, Cutoff = 900, Resonance = 0.9f, Decay = 0, Gain = 0.9f, Drive = 2 },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 1400, Resonance = 1.2f, Decay = 0, Gain = 0.8f, TremoloRate = 20, TremoloDepth = 0.95f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 80, Decay = 0, Gain = 0.6f, TremoloRate = 20, TremoloDepth = 1 },
        new SoundLayer { Wave = Waveform.Triangle, Frequency = 240, Decay = 0, Gain = 0.12f, VibratoRate = 5, VibratoDepth = 0.01f })
    {
        Loop = true,
        LoopLength = 1,
        PitchSpread = 0,
        Peak = 0.6f,
    };

    /// <summary>The barrels running down: shots slowing from twenty a second to a few, and the whine falling away.</summary>
    static SoundRecipe minigun_end() => new("minigun_end", 7106,
        new SoundLayer { Wave = Waveform.Saw, Frequency = 18, EndFrequency = 5, Filter = FilterKind.HighPass, Cutoff = 1200, Decay = 0.6f, Length = 0.7f, Gain = 0.8f },
        new SoundLayer { Wave = Waveform.Triangle, Frequency = 240, EndFrequency = 70, Decay = 0.55f, Length = 0.7f, Gain = 0.25f })
    {
        Variants = 2,
    };

    /// <summary>A buzzing resonant beam with a shimmering overtone; whole cycles of its wobble fit the loop.</summary>
    static SoundRecipe laser_loop() => new("laser_loop", 7107,
        new SoundLayer { Wave = Waveform.Saw, Frequency = 220, Filter = FilterKind.LowPass, Cutoff = 2400, Resonance = 4, Decay = 0, Gain = 0.7f, VibratoRate = 6, VibratoDepth = 0.015f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 1760, Decay = 0, Gain = 0.25f, TremoloRate = 30, TremoloDepth = 0.6f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 4000, Resonance = 2, Decay = 0, Gain = 0.15f })
    {
        Loop = true,
        LoopLength = 1,
        PitchSpread = 0,
        Peak = 0.55f,
    };
}
