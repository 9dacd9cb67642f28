/*
 * Describes the sounds of breaking things as recipes of layered noise, crackle and plain tones.
 * Each private method returns one recipe, and all yields them in turn. The material is told by
 * where the energy lies: stone is low and gritty, wood sits in the middle, metal rings, and ice is
 * high and brittle. Size is told by length and depth, so larger events last longer and reach
 * lower. When tuning one sound, compare it with its neighbours, since they are told apart by these
 * contrasts.
 */
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>Things breaking: explosions, crushed blocks of each material, ice and rubble, and the wrecking ball.</summary>
public static class DestructionSounds
{
    /// <summary>
    /// The list is lazy: a recipe is made when the enumeration reaches it, and made again by a
    /// second enumeration. A recipe method that is not yielded here is never heard of outside the
    /// class.
    /// </summary>
    public static IEnumerable<SoundRecipe> all()
    {
        yield return explosion();
        yield return crush_wood();
        yield return crush_stone();
        yield return crush_metal();
        yield return crush_glass();
        yield return hit_ice();
        yield return debris_ice();
        yield return huge_debris_ice();
        yield return debris_clatter();
        yield return wrecking_ball_hit();
        yield return wrecking_ball_send();
    }

    /// <summary>A crack, a driven roar that darkens as it falls, a sub-bass punch, a long rumble and falling grit.</summary>
    static SoundRecipe explosion() => new("explosion", 7201,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 1500, Decay = 0.06f, Length = 0.12f, Gain = 0.8f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 3000, Filter = FilterKind.BandPass, Cutoff = 3000, Decay = 0.15f, Length = 0.3f, Gain = 0.7f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 1400, EndCutoff = 160, Sweep = 0.8f, Attack = 0.004f, Decay = 1.4f, Length = 1.8f, Gain = 1.3f, Drive = 3 },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 75, EndFrequency = 32, Sweep = 0.4f, Decay = 0.9f, Length = 1.1f, Gain = 1, Drive = 1.5f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 260, Attack = 0.08f, Decay = 2.0f, Length = 2.4f, Gain = 3 },
        new SoundLayer { Wave = Waveform.Crackle, Density = 45, Filter = FilterKind.BandPass, Cutoff = 2200, Resonance = 1.5f, Delay = 0.25f, Attack = 0.1f, Decay = 1.2f, Length = 1.6f, Gain = 0.5f })
    {
        // The layers hand over in time: the crack is gone by 0.12 seconds, the grit enters at 0.25
        // and ends at 1.85, and the rumble carries on to 2.4. The rumble's gain of 3 makes up for
        // its filter, which lets through only the small part of the noise below 260. This is the
        // one recipe here that sets its own Peak.
        Variants = 5,
        PitchSpread = 0.12f,
        Peak = 0.8f,
    };

    /// <summary>A dry snap, the knock of the plank's body and a spray of splinters.</summary>
    static SoundRecipe crush_wood() => new("crush_wood", 7202,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 2600, Resonance = 2, Decay = 0.03f, Length = 0.05f, Gain = 0.9f },
        new SoundLayer { Wave = Waveform.Triangle, Frequency = 330, EndFrequency = 250, Decay = 0.12f, Length = 0.18f, Gain = 0.5f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 700, Resonance = 4, Decay = 0.15f, Length = 0.22f, Gain = 0.7f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 300, Filter = FilterKind.BandPass, Cutoff = 3200, Resonance = 1.2f, Delay = 0.02f, Decay = 0.25f, Length = 0.35f, Gain = 1.2f })
    {
        // The splinters start 0.02 seconds late so that the snap is heard first, then run on to
        // 0.37, after the knock has ended at 0.22. The knock is two layers, a falling triangle
        // tone for pitch and a narrow band of noise for the hollow body.
        Variants = 6,
        PitchSpread = 0.1f,
    };

    /// <summary>A crunch of grinding grit over a dull thud: masonry giving way.</summary>
    static SoundRecipe crush_stone() => new("crush_stone", 7203,
        new SoundLayer { Wave = Waveform.Crackle, Density = 700, Filter = FilterKind.BandPass, Cutoff = 1300, Resonance = 1.5f, Decay = 0.3f, Length = 0.42f, Gain = 3 },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 900, Decay = 0.12f, Length = 0.2f, Gain = 0.8f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 120, EndFrequency = 70, Decay = 0.09f, Length = 0.14f, Gain = 0.6f })
    {
        // The crackle leads with a gain of 3 against 0.8 and 0.6, and lasts to 0.42 seconds, twice
        // as long as the thud beneath it. Lowering it would leave mostly the thud.
        Variants = 6,
        PitchSpread = 0.12f,
    };

    /// <summary>A clang: inharmonic partials of a struck plate that ring and die at their own rates.</summary>
    static SoundRecipe crush_metal() => new("crush_metal", 7204,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 4000, Decay = 0.02f, Length = 0.04f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 523, Decay = 0.8f, Length = 1.0f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 1311, Decay = 0.5f, Length = 0.8f, Gain = 0.45f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 2207, Decay = 0.3f, Length = 0.5f, Gain = 0.35f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 3401, Decay = 0.18f, Length = 0.3f, Gain = 0.25f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 600, Decay = 0.1f, Length = 0.15f, Gain = 0.5f })
    {
        // The partials stand at about 2.5, 4.2 and 6.5 times the lowest, 523. Whole multiples
        // would blend into one musical note; these keep the clang. The higher a partial, the
        // faster it dies, from a decay of 0.8 down to 0.18, as in real struck metal, so keep that
        // order when retuning.
        Variants = 5,
        PitchSpread = 0.15f,
    };

    /// <summary>Ice shattering: bright short partials and a shower of fine high crackle.</summary>
    static SoundRecipe crush_glass() => new("crush_glass", 7205,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 2600, Decay = 0.3f, Length = 0.4f, Gain = 0.35f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 3910, Decay = 0.22f, Length = 0.3f, Gain = 0.3f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 5270, Decay = 0.15f, Length = 0.2f, Gain = 0.25f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 1500, Filter = FilterKind.HighPass, Cutoff = 4500, Decay = 0.3f, Length = 0.5f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 6000, Decay = 0.03f, Length = 0.05f, Gain = 0.5f })
    {
        // The three tones start at 2600, five times the lowest partial of the metal, and die
        // within 0.4 seconds. The crackle lasts to 0.5, so the sound ends in falling splinters and
        // not in a ring.
        Variants = 5,
        PitchSpread = 0.12f,
    };

    /// <summary>
    /// A light tick on ice that does not break: one high tone under a very short hiss. It is over
    /// in 0.22 seconds and has no crackle, which sets it apart from the shattering of crush_glass.
    /// </summary>
    static SoundRecipe hit_ice() => new("hit_ice", 7206,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 3100, Decay = 0.15f, Length = 0.22f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 6000, Decay = 0.02f, Length = 0.04f, Gain = 0.7f })
    {
        Variants = 3,
        PitchSpread = 0.1f,
    };

    /// <summary>
    /// Small chips of ice: a quick, bright crackle around 4200, with a faint tone at a quarter of
    /// its gain to give a hint of pitch.
    /// </summary>
    static SoundRecipe debris_ice() => new("debris_ice", 7207,
        new SoundLayer { Wave = Waveform.Crackle, Density = 800, Filter = FilterKind.BandPass, Cutoff = 4200, Resonance = 1.5f, Decay = 0.15f, Length = 0.25f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 2900, Decay = 0.06f, Length = 0.1f, Gain = 0.25f })
    {
        Variants = 4,
        PitchSpread = 0.1f,
    };

    /// <summary>
    /// The large counterpart of debris_ice. The crackle moves down from 4200 to 2500, is nearly
    /// twice as dense and lasts 0.8 seconds instead of 0.25, while low noise replaces the tone to
    /// add weight.
    /// </summary>
    static SoundRecipe huge_debris_ice() => new("huge_debris_ice", 7208,
        new SoundLayer { Wave = Waveform.Crackle, Density = 1500, Filter = FilterKind.BandPass, Cutoff = 2500, Decay = 0.6f, Length = 0.8f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 1200, Decay = 0.3f, Length = 0.45f, Gain = 0.6f })
    {
        Variants = 3,
    };

    /// <summary>Loose bricks tumbling: a handful of knocks of different sizes scattered over half a second.</summary>
    static SoundRecipe debris_clatter() => new("debris_clatter", 7209,
        new SoundLayer { Wave = Waveform.Crackle, Density = 110, Filter = FilterKind.BandPass, Cutoff = 1700, Resonance = 2.5f, Decay = 0.5f, Length = 0.65f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Crackle, Density = 35, Filter = FilterKind.BandPass, Cutoff = 600, Resonance = 3, Decay = 0.45f, Length = 0.6f, Gain = 0.9f })
    {
        // Two crackles make the different sizes: the dense one around 1700 is the small pieces,
        // the sparse one around 600 the big ones. Their high resonance turns each click into a
        // knock with a pitch of its own.
        Variants = 6,
        PitchSpread = 0.15f,
    };

    /// <summary>
    /// A deep blow: a tone falling from 62 to 38, with low noise and some grit. The drive distorts
    /// the tone and so adds overtones, which keep it audible on small speakers. It sets no variants
    /// or pitch spread and takes the recipe's defaults.
    /// </summary>
    static SoundRecipe wrecking_ball_hit() => new("wrecking_ball_hit", 7210,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 62, EndFrequency = 38, Decay = 0.5f, Length = 0.7f, Gain = 1, Drive = 2.5f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 520, Decay = 0.3f, Length = 0.5f, Gain = 0.8f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 500, Filter = FilterKind.BandPass, Cutoff = 1200, Decay = 0.3f, Length = 0.4f, Gain = 0.6f });

    /// <summary>
    /// The rush of air as the ball sets off. The slow attack of 0.15 seconds makes it swell instead
    /// of strike, and the band rises from 380 to 1300, where the explosion's roar sinks.
    /// </summary>
    static SoundRecipe wrecking_ball_send() => new("wrecking_ball_send", 7211,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 380, EndCutoff = 1300, Resonance = 2, Attack = 0.15f, Decay = 0.4f, Length = 0.7f, Gain = 1 });
}
