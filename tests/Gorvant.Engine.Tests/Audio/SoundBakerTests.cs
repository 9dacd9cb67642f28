/*
 * Checks the samples that come out of baking a sound recipe, without a mixer or a running game.
 * One test bakes the same four-variant recipe repeatedly and compares the arrays, so it rests on
 * the seed being the only source of randomness. The other bakes a loop and judges its seam against
 * the steps inside it.
 */
namespace Gorvant.Engine.Tests;

public class SoundBakerTests
{
    static readonly SoundRecipe crunch = new("crunch", 41,
        new SoundLayer { Wave = Waveform.Crackle, Density = 600, Filter = FilterKind.BandPass, Cutoff = 1300, Decay = 0.25f, Length = 0.4f },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 120, EndFrequency = 70, Decay = 0.1f, Length = 0.15f })
    {
        Variants = 4,
    };

    [Fact]
    public void Variants_differ_from_each_other_but_each_seed_bakes_the_same_samples_every_time()
    {
        var first = SoundBaker.Bake(crunch);
        var again = SoundBaker.Bake(crunch);
        // Only the seed differs, 42 for 41, so a changed sample can come from nothing else.
        var reseeded = SoundBaker.Bake(crunch with { Seed = 42 });

        Assert.Equal(["crunch_1", "crunch_2", "crunch_3", "crunch_4"], first.Select(c => c.Name));
        for (int i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i].Samples, again[i].Samples);
            Assert.NotEqual(first[i].Samples, reseeded[i].Samples);
            // Starting after i compares each pair once: four variants make six pairs.
            for (int j = i + 1; j < first.Length; j++)
            {
                Assert.NotEqual(first[i].Samples, first[j].Samples);
            }
        }

        // Normalised to the recipe's peak, and ending in silence so that a one-shot never clicks off.
        Assert.All(first, clip => Assert.Equal(crunch.Peak, clip.Samples.Max(MathF.Abs), 3));
        Assert.All(first, clip => Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{clip.Name} ends on {clip.Samples[^1]}"));
    }

    [Fact]
    public void A_loop_is_exactly_its_length_and_its_seam_is_no_bigger_a_step_than_any_other()
    {
        // At 97.3 Hz the saw runs 48.65 cycles in half a second, so its end does not meet its
        // start unless the baker joins them.
        var hum = new SoundRecipe("hum", 7,
            new SoundLayer { Wave = Waveform.Saw, Frequency = 97.3f, Filter = FilterKind.LowPass, Cutoff = 900, Decay = 0 },
            new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 400, Decay = 0, Gain = 0.5f })
        {
            Loop = true,
            LoopLength = 0.5f,
        };

        var samples = SoundBaker.Bake(hum)[0].Samples;

        Assert.Equal(SoundClip.DefaultRate / 2, samples.Length);
        float largestStep = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }

        // Played round, the last sample is followed by the first, a step the loop above does not
        // measure.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, "the seam jumps further than any step inside the loop");
    }
}
