/*
 * Renders each variant of a recipe into its own sample array, holding no state between calls. Bake
 * works through the variants in turn and BakeAll in parallel, but both end in BakeSamples, which
 * draws the variant's random offsets, lets a LayerVoice add each layer into one buffer, then
 * removes DC, folds a loop's seam and scales the peak. The random sequence starts from the
 * recipe's seed and the variant number alone, so neither thread order nor other recipes affect a
 * result.
 */
namespace Gorvant.Engine;

/// <summary>
/// Renders recipes to clips. Baking is pure: a recipe and its seed give the same samples on any
/// machine, and the game's random source is never touched, so baking at start-up changes no game.
/// Slow enough (milliseconds a clip) to keep off the frame path; safe on any thread.
/// </summary>
public static class SoundBaker
{
    const float FadeOutSeconds = 0.005f;
    const float LoopSeamSeconds = 0.08f;
    const float DcCutoff = 20;
    /// <summary>
    /// The natural logarithm of 1000: exp(-6.9078) is about 0.001, which is 60 dB down in
    /// amplitude.
    /// </summary>
    const float SixtyDecibels = 6.9078f;

    /// <summary>Every variant of the recipe; one variant keeps the recipe's name, several are named name_1, name_2 and so on.</summary>
    public static SoundClip[] Bake(SoundRecipe recipe, int sampleRate = SoundClip.DefaultRate)
    {
        var clips = new SoundClip[VariantCount(recipe)];
        for (int variant = 0; variant < clips.Length; variant++)
        {
            clips[variant] = BakeVariant(recipe, variant, sampleRate);
        }

        return clips;
    }

    /// <summary>Bakes many recipes, every variant side by side with the others; the result is in the order given.</summary>
    public static SoundClip[][] BakeAll(IReadOnlyList<SoundRecipe> recipes, int sampleRate = SoundClip.DefaultRate)
    {
        var baked = recipes.Select(recipe => new SoundClip[VariantCount(recipe)]).ToArray();
        // Flattens recipes and variants into pairs, so two recipes with 2 and 1 variants give
        // (0,0), (0,1), (1,0). Each job writes only its own slot, so no lock is needed and order
        // is kept.
        var jobs = Enumerable.Range(0, recipes.Count).SelectMany(r => Enumerable.Range(0, baked[r].Length).Select(v => (r, v))).ToArray();
        Parallel.ForEach(jobs, job => baked[job.r][job.v] = BakeVariant(recipes[job.r], job.v, sampleRate));
        return baked;
    }

    public static int VariantCount(SoundRecipe recipe) => Math.Max(1, recipe.Variants);

    public static string VariantName(SoundRecipe recipe, int variant) =>
        VariantCount(recipe) == 1 ? recipe.Name : $"{recipe.Name}_{variant + 1}";

    static SoundClip BakeVariant(SoundRecipe recipe, int variant, int sampleRate) =>
        new(VariantName(recipe, variant), BakeSamples(recipe, variant, sampleRate), sampleRate);

    public static float[] BakeSamples(SoundRecipe recipe, int variant, int sampleRate = SoundClip.DefaultRate)
    {
        // The order of draws is part of the result: pitch first, then gain, decay and noise seed
        // for each layer. Adding or moving a draw changes the sound of existing recipes.
        var random = new NoiseRandom(recipe.Seed, variant);
        float pitch = 1 + recipe.PitchSpread * random.Signed();
        // A loop ignores its layers' lengths and renders 0.08 s too much, which CloseLoop needs as
        // the overhang to fold back.
        float seconds = recipe.Loop ? recipe.LoopLength + LoopSeamSeconds : LengthOf(recipe.Layers, pitch);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];
        foreach (var layer in recipe.Layers)
        {
            float gain = layer.Gain * (1 + recipe.GainSpread * random.Signed());
            float decay = layer.Decay * (1 + recipe.DecaySpread * random.Signed());
            var voice = new LayerVoice(layer, pitch, gain, decay, recipe.Loop, random.NextSeed(), sampleRate);
            voice.AddInto(samples);
        }

        // DC goes before the fold because the filter starts from zero state; run afterwards, it
        // would treat the loop's start and end differently and spoil the join. Scaling comes last
        // since both steps alter the peak.
        BlockDc(samples, sampleRate);
        if (recipe.Loop)
        {
            samples = CloseLoop(samples, (int)MathF.Round(recipe.LoopLength * sampleRate));
        }

        Normalise(samples, recipe.Peak);
        return samples;
    }

    static float LengthOf(SoundLayer[] layers, float pitch)
    {
        // The floor gives a recipe without layers 10 ms of silence instead of an empty clip.
        float longest = 0.01f;
        foreach (var layer in layers)
        {
            longest = Math.Max(longest, layer.Delay + layer.Length / pitch);
        }

        return longest;
    }

    static void BlockDc(float[] samples, int sampleRate)
    {
        // A pole just below 1 (about 0.997 at 44100 Hz) makes a gentle high-pass: a constant input
        // adds no difference, so its output dies away.
        float pole = MathF.Exp(-2 * MathF.PI * DcCutoff / sampleRate);
        float lastIn = 0;
        float lastOut = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i];
            lastOut = input - lastIn + pole * lastOut;
            lastIn = input;
            samples[i] = lastOut;
        }
    }

    /// <summary>
    /// Folds the overhang past the loop's end back over its start with an equal-power fade, so
    /// that the last sample leads into the first as smoothly as any two neighbours.
    /// </summary>
    static float[] CloseLoop(float[] samples, int length)
    {
        int seam = samples.Length - length;
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (int i = 0; i < seam && i < length; i++)
        {
            // At i = 0 the result is almost wholly samples[length], the natural successor of the
            // loop's last sample; by the end of the seam it is almost wholly the ordinary start.
            // The squares of the two weights sum to 1.
            float t = (i + 0.5f) / seam;
            float rise = MathF.Sin(t * MathF.PI / 2);
            float fall = MathF.Cos(t * MathF.PI / 2);
            loop[i] = samples[i] * rise + samples[length + i] * fall;
        }

        return loop;
    }

    static void Normalise(float[] samples, float peak)
    {
        float loudest = 0;
        foreach (float sample in samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }

        // Near silence is left as it is, since dividing by it would give a huge or infinite scale.
        if (loudest < 1e-9f)
        {
            return;
        }

        float scale = peak / loudest;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>The running state of one layer while it renders.</summary>
    struct LayerVoice
    {
        readonly SoundLayer layer;
        readonly float pitch;
        readonly float gain;
        readonly float decay;
        readonly bool loop;
        readonly int rate;
        /// <summary>
        /// The noise and the filter are mutable structs, so neither field may be readonly: calls
        /// would then advance a copy.
        /// </summary>
        NoiseRandom noise;
        StateVariableFilter filter;
        double phase;
        float crackle;

        public LayerVoice(SoundLayer layer, float pitch, float gain, float decay, bool loop, int seed, int rate)
        {
            this.layer = layer;
            this.pitch = pitch;
            this.gain = gain;
            this.decay = decay;
            this.loop = loop;
            this.rate = rate;
            noise = new NoiseRandom(seed, 0);
        }

        public void AddInto(float[] samples)
        {
            int start = (int)(layer.Delay * rate);
            float length = loop ? samples.Length / (float)rate - layer.Delay : layer.Length / pitch;
            // Clipped to the buffer; a delay beyond its end makes the count negative and the layer
            // adds nothing.
            int count = Math.Min(samples.Length - start, (int)(length * rate));
            float sweep = layer.Sweep > 0 ? layer.Sweep / pitch : length;
            // Makes an input of 1 come out as 1 whatever the drive; for a drive of 2, tanh gives
            // 0.964 and the scale is 1.037.
            float driveScale = layer.Drive > 0 ? 1 / MathF.Tanh(layer.Drive) : 1;
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)rate;
                float along = Math.Min(t / sweep, 1);
                float value = Oscillate(FrequencyAt(t, along));
                if (layer.Filter != FilterKind.None)
                {
                    value = filter.Process(value, layer.Filter, CutoffAt(along), layer.Resonance, rate);
                }

                if (layer.Drive > 0)
                {
                    value = MathF.Tanh(value * layer.Drive) * driveScale;
                }

                samples[start + i] += value * gain * Envelope(t, length);
            }
        }

        float FrequencyAt(float t, float along)
        {
            float f = layer.Frequency * pitch;
            if (layer.EndFrequency > 0)
            {
                // Equal times give equal ratios: from 440 to 110 Hz, halfway is 220. The ratio
                // leaves out the variant's pitch because f already carries it.
                f *= MathF.Pow(layer.EndFrequency / layer.Frequency, along);
            }

            if (layer.VibratoDepth > 0)
            {
                f *= 1 + layer.VibratoDepth * MathF.Sin(2 * MathF.PI * layer.VibratoRate * t);
            }

            return f;
        }

        float CutoffAt(float along)
        {
            float cutoff = layer.Cutoff * pitch;
            return layer.EndCutoff > 0 ? cutoff * MathF.Pow(layer.EndCutoff / layer.Cutoff, along) : cutoff;
        }

        float Oscillate(float frequency)
        {
            // Phase is accumulated, not computed from time, so a sweep or vibrato changes the
            // frequency without a jump in the wave.
            phase += frequency / rate;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            switch (layer.Wave)
            {
                case Waveform.Sine:
                    return MathF.Sin(2 * MathF.PI * p);
                case Waveform.Triangle:
                    return 1 - 4 * MathF.Abs(p - 0.5f);
                case Waveform.Square:
                    return p < layer.Duty ? 1 : -1;
                case Waveform.Saw:
                    return 2 * p - 1;
                case Waveform.Noise:
                    return noise.Signed();
                default:
                    // A chance per sample: density 200 at 44100 Hz is about 0.0045, so clicks
                    // average 200 a second at irregular times.
                    if (noise.Unit() < layer.Density / rate)
                    {
                        crackle = 0.3f + 0.7f * noise.Unit();
                    }

                    // Each click is a burst of noise that dies within a few milliseconds.
                    crackle *= 0.985f;
                    return crackle * noise.Signed();
            }
        }

        float Envelope(float t, float length)
        {
            float level;
            // A zero attack never enters this branch, so there is no division by zero.
            if (t < layer.Attack)
            {
                level = t / layer.Attack;
            }
            else if (t < layer.Attack + layer.Hold || decay <= 0)
            {
                level = 1;
            }
            else
            {
                // With a decay of 0.3 s, the level is about 0.032 after 0.15 s and 0.001 after 0.3
                // s.
                level = MathF.Exp(-SixtyDecibels * (t - layer.Attack - layer.Hold) / decay);
            }

            if (layer.TremoloDepth > 0)
            {
                // The cosine starts at 1, so tremolo begins at full level and dips to 1 minus the
                // depth half a period later.
                level *= 1 - layer.TremoloDepth * 0.5f * (1 - MathF.Cos(2 * MathF.PI * layer.TremoloRate * t));
            }

            float left = length - t;
            // Ramps the cut end to zero to avoid a click. Loops skip it, because a fade there
            // would silence the overhang CloseLoop blends in.
            if (!loop && left < FadeOutSeconds)
            {
                level *= Math.Max(0, left / FadeOutSeconds);
            }

            return level;
        }
    }
}
