/*
 * Describes the interface's sounds as synthesis recipes: a name, a seed and layers of waveform,
 * filter and envelope settings, with no audio made here. GameSounds.recipes() chains all() with
 * the other families, and GameSounds.bake() turns the recipes into clips filed by name.
 * SoundObject fetches clips by such names, so renaming a recipe means changing its lookup too. The
 * bell and brass helpers shape the melodic layers, so a change to either is heard in several
 * sounds.
 */
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>Buttons, rewards, the shop and the end of a level. Bright and short; notes of one key (C major).</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Pitches in hertz. Doubling a value climbs one octave: C5 at 523.25 gives C6 at 1046.5 and C7
    /// at 2093.
    /// </summary>
    const float C5 = 523.25f;
    const float E5 = 659.25f;
    const float G5 = 783.99f;
    const float B5 = 987.77f;
    const float C6 = 1046.5f;
    const float E6 = 1318.5f;
    const float G6 = 1568.0f;
    const float C7 = 2093.0f;

    /// <summary>
    /// An iterator, so each enumeration builds new recipes; GameSounds.bake() calls ToList once to
    /// work on a single set. A recipe not yielded here gets no clip, and a name already used by any
    /// family makes the bake's dictionary throw.
    /// </summary>
    public static IEnumerable<SoundRecipe> all()
    {
        yield return click_positive();
        yield return click_negative();
        yield return popup();
        yield return gems_reward();
        yield return coins_receive();
        yield return purchase_weapon();
        yield return screen_swoosh();
        yield return victory();
        // The three stars climb the C major chord, E6, G6, then C7, each with its own seed.
        yield return star("victory_star1", 7409, E6);
        yield return star("victory_star2", 7410, G6);
        yield return star("victory_star3", 7411, C7);
        yield return failure();
    }

    /// <summary>
    /// The sine rises from 1250 to 1600 Hz; the triangle at 2500 Hz lasts only 0.03 s and adds the
    /// tick at the front.
    /// </summary>
    static SoundRecipe click_positive() => new("click_positive", 7401,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 1250, EndFrequency = 1600, Sweep = 0.03f, Decay = 0.05f, Length = 0.08f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Triangle, Frequency = 2500, Decay = 0.02f, Length = 0.03f, Gain = 0.4f })
    {
        PitchSpread = 0,
    };

    /// <summary>
    /// The opposite gesture to click_positive: a low square falling from 310 to 220 Hz, its harsh
    /// upper harmonics cut by the low-pass.
    /// </summary>
    static SoundRecipe click_negative() => new("click_negative", 7402,
        new SoundLayer { Wave = Waveform.Square, Frequency = 310, EndFrequency = 220, Filter = FilterKind.LowPass, Cutoff = 1500, Decay = 0.12f, Length = 0.18f, Gain = 1 })
    {
        PitchSpread = 0,
    };

    /// <summary>
    /// The triangle runs at twice the sine's frequency at both ends (960 to 480, 2100 to 1050) with
    /// the same sweep time. Change both layers together to keep them an octave apart.
    /// </summary>
    static SoundRecipe popup() => new("popup", 7403,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 480, EndFrequency = 1050, Sweep = 0.08f, Decay = 0.14f, Length = 0.2f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Triangle, Frequency = 960, EndFrequency = 2100, Sweep = 0.08f, Decay = 0.1f, Length = 0.15f, Gain = 0.25f })
    {
        PitchSpread = 0,
    };

    /// <summary>A quick rising arpeggio of bells.</summary>
    static SoundRecipe gems_reward() => new("gems_reward", 7404,
        bell(C6, 0), bell(E6, 0.07f), bell(G6, 0.14f), bell(C7, 0.21f, decay: 0.5f))
    {
        PitchSpread = 0,
    };

    /// <summary>The two-note coin: a short low ding, then the high one that rings.</summary>
    static SoundRecipe coins_receive() => new("coins_receive", 7405,
        new SoundLayer { Wave = Waveform.Square, Duty = 0.25f, Frequency = B5, Filter = FilterKind.LowPass, Cutoff = 5000, Decay = 0.06f, Length = 0.07f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Square, Duty = 0.25f, Frequency = E6, Filter = FilterKind.LowPass, Cutoff = 5000, Delay = 0.065f, Decay = 0.35f, Length = 0.4f, Gain = 0.6f })
    {
        PitchSpread = 0,
    };

    /// <summary>The till: a metallic rattle and a rising chime.</summary>
    static SoundRecipe purchase_weapon() => new("purchase_weapon", 7406,
        new SoundLayer { Wave = Waveform.Crackle, Density = 900, Filter = FilterKind.HighPass, Cutoff = 3000, Decay = 0.08f, Length = 0.12f, Gain = 0.8f },
        bell(G6, 0.08f), bell(C7, 0.16f, decay: 0.6f))
    {
        PitchSpread = 0,
    };

    /// <summary>
    /// Noise has no pitch to slide, so the movement comes from the band-pass centre climbing from
    /// 300 to 3200 Hz.
    /// </summary>
    static SoundRecipe screen_swoosh() => new("screen_swoosh", 7407,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 300, EndCutoff = 3200, Resonance = 1.5f, Attack = 0.15f, Decay = 0.3f, Length = 0.45f, Gain = 1 })
    {
        PitchSpread = 0,
    };

    /// <summary>A brassy arpeggio up to a held top note, with a bell doubling the top.</summary>
    static SoundRecipe victory() => new("victory", 7408,
        brass(C5, 0, 0.14f), brass(E5, 0.13f, 0.14f), brass(G5, 0.26f, 0.14f), brass(C6, 0.39f, 1.2f),
        bell(C7, 0.39f, decay: 1.0f))
    {
        PitchSpread = 0,
    };

    /// <summary>
    /// Only the note, name and seed differ between stars. The sine sits an octave above the bell:
    /// for E6, 1318.5 * 2 = 2637 Hz.
    /// </summary>
    static SoundRecipe star(string name, int seed, float note) => new(name, seed,
        bell(note, 0, decay: 0.45f),
        new SoundLayer { Wave = Waveform.Sine, Frequency = note * 2, Decay = 0.2f, Length = 0.3f, Gain = 0.25f },
        new SoundLayer { Wave = Waveform.Crackle, Density = 70, Filter = FilterKind.HighPass, Cutoff = 6000, Decay = 0.5f, Length = 0.6f, Gain = 0.5f })
    {
        PitchSpread = 0,
    };

    /// <summary>Two sad slides down, the second longer.</summary>
    static SoundRecipe failure() => new("failure", 7412,
        brass(392, 0, 0.3f) with { EndFrequency = 370 },
        brass(349, 0.35f, 0.3f) with { EndFrequency = 330 },
        brass(311, 0.7f, 0.9f) with { EndFrequency = 233, VibratoRate = 5, VibratoDepth = 0.02f })
    {
        PitchSpread = 0,
    };

    /// <summary>
    /// The length follows the decay with 30% to spare for the tail: the default 0.3 s decay gives
    /// 0.39 s, and 0.6 s gives 0.78 s.
    /// </summary>
    static SoundLayer bell(float note, float delay, float decay = 0.3f) =>
        new() { Wave = Waveform.Triangle, Frequency = note, Delay = delay, Decay = decay, Length = decay * 1.3f, Gain = 0.6f };

    /// <summary>
    /// The layer outlasts the given length by 0.1 s. In victory a 0.14 s note gets a 0.07 s hold
    /// and a 0.24 s length, while the next note enters 0.13 s later, so the notes overlap instead
    /// of leaving gaps.
    /// </summary>
    static SoundLayer brass(float note, float delay, float length) =>
        new() { Wave = Waveform.Saw, Frequency = note, Filter = FilterKind.LowPass, Cutoff = 2600, Resonance = 1.2f, Delay = delay, Attack = 0.02f, Hold = length * 0.5f, Decay = length, Length = length + 0.1f, Gain = 0.45f };
}
