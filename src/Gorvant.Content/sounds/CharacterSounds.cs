/*
 * Describes the sounds of people as recipes of layered synthetic waves, with no recorded audio.
 * Each private method returns one named recipe, and all hands them out one after another. Within a
 * recipe, layers start together unless a Delay holds one back, and that is how a sound gets its
 * sequence.
 */
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The people of the game: enemy gunfire, enemies hit and falling, the player hit.</summary>
public static class CharacterSounds
{
    /// <summary>
    /// The recipe methods are private, so a new sound is reached only once it is yielded here.
    /// Being an iterator, it builds fresh recipes on each enumeration.
    /// </summary>
    public static IEnumerable<SoundRecipe> all()
    {
        yield return bullet_fire();
        yield return unit_hit();
        yield return unit_death();
        yield return player_hit();
    }

    /// <summary>An enemy's rifle: a crack, a short bark and a little room around it.</summary>
    static SoundRecipe bullet_fire() => new("bullet_fire", 7301,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.HighPass, Cutoff = 1200, Decay = 0.035f, Length = 0.06f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 210, EndFrequency = 90, Sweep = 0.05f, Decay = 0.06f, Length = 0.1f, Gain = 0.7f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 2800, EndCutoff = 700, Attack = 0.003f, Decay = 0.18f, Length = 0.3f, Gain = 0.5f, Drive = 2 })
    {
        // The layers end in turn, at 0.06, 0.1 and 0.3 seconds, so the room is heard alone after
        // the crack and the bark.
        Variants = 4,
        PitchSpread = 0.1f,
    };

    /// <summary>A padded thwack.</summary>
    static SoundRecipe unit_hit() => new("unit_hit", 7302,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.BandPass, Cutoff = 950, Resonance = 1.5f, Decay = 0.06f, Length = 0.1f, Gain = 1 },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 180, EndFrequency = 115, Decay = 0.06f, Length = 0.1f, Gain = 0.8f })
    {
        // Noise and tone share one decay and length, which fuses them into a single blow.
        Variants = 4,
        PitchSpread = 0.12f,
    };

    /// <summary>A cartoon groan sliding down, then the body landing.</summary>
    static SoundRecipe unit_death() => new("unit_death", 7303,
        new SoundLayer { Wave = Waveform.Saw, Frequency = 230, EndFrequency = 105, Sweep = 0.45f, Filter = FilterKind.BandPass, Cutoff = 800, Resonance = 2.5f, Attack = 0.02f, Hold = 0.15f, Decay = 0.4f, Length = 0.55f, Gain = 1, VibratoRate = 7, VibratoDepth = 0.035f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 95, EndFrequency = 50, Delay = 0.45f, Decay = 0.12f, Length = 0.18f, Gain = 0.8f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 700, Delay = 0.45f, Decay = 0.1f, Length = 0.15f, Gain = 0.6f })
    {
        // Both landing layers wait 0.45 seconds, the time the groan's slide takes, so the body
        // lands as the voice reaches its lowest note. Change the Sweep and both Delays together.
        Variants = 3,
        PitchSpread = 0.15f,
    };

    /// <summary>A heavy thump and a short grunt.</summary>
    static SoundRecipe player_hit() => new("player_hit", 7304,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 115, EndFrequency = 60, Decay = 0.15f, Length = 0.22f, Gain = 1, Drive = 1.5f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 1600, Decay = 0.07f, Length = 0.1f, Gain = 0.6f },
        new SoundLayer { Wave = Waveform.Saw, Frequency = 170, EndFrequency = 130, Filter = FilterKind.BandPass, Cutoff = 650, Resonance = 2, Delay = 0.03f, Attack = 0.015f, Decay = 0.18f, Length = 0.25f, Gain = 0.6f })
    {
        // The grunt starts 0.03 seconds after the thump and ends at 0.28, outlasting it by 0.06.
        Variants = 3,
    };
}
