namespace Gorvant.Engine;

/// <summary>
/// Renders recipes to clips. Baking is pure: a recipe and its seed give the same samples on any
/// machine, and the game's random source is never touched, so baking at start-up changes no game.
/// Slow enough (milliseconds a clip) to keep off the frame path; safe on any thread.
/// </summary>
public static class SoundBaker
{
    const float FADE_OUT_SECONDS = 0.005f;
    const float LOOP_SEAM_SECONDS = 0.08f;
    const float DC_CUTOFF = 20;
    const float SIXTY_DECIBELS = 6.9078f;

    /// <summary>Every variant of the recipe; one variant keeps the recipe's name, several are named name_1, name_2 and so on.</summary>
    public static SoundClip[] Bake(SoundRecipe recipe, int sample_rate = SoundClip.DEFAULT_RATE)
    {
        var clips = new SoundClip[variant_count(recipe)];
        for (int variant = 0; variant < clips.Length; variant++)
        {
            clips[variant] = bake_variant(recipe, variant, sample_rate);
        }

        return clips;
    }

    /// <summary>Bakes many recipes, every variant side by side with the others; the result is in the order given.</summary>
    public static SoundClip[][] BakeAll(IReadOnlyList<SoundRecipe> recipes, int sample_rate = SoundClip.DEFAULT_RATE)
    {
        var baked = recipes.Select(recipe => new SoundClip[variant_count(recipe)]).ToArray();
        var jobs = Enumerable.Range(0, recipes.Count).SelectMany(r => Enumerable.Range(0, baked[r].Length).Select(v => (r, v))).ToArray();
        Parallel.ForEach(jobs, job => baked[job.r][job.v] = bake_variant(recipes[job.r], job.v, sample_rate));
        return baked;
    }

    static int variant_count(SoundRecipe recipe) => Math.Max(1, recipe.Variants);

    static SoundClip bake_variant(SoundRecipe recipe, int variant, int sample_rate)
    {
        string name = variant_count(recipe) == 1 ? recipe.Name : $"{recipe.Name}_{variant + 1}";
        return new SoundClip(name, BakeSamples(recipe, variant, sample_rate), sample_rate);
    }

    public static float[] BakeSamples(SoundRecipe recipe, int variant, int sample_rate = SoundClip.DEFAULT_RATE)
    {
        var random = new NoiseRandom(recipe.Seed, variant);
        float pitch = 1 + recipe.PitchSpread * random.Signed();
        float seconds = recipe.Loop ? recipe.LoopLength + LOOP_SEAM_SECONDS : length_of(recipe.Layers, pitch);
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sample_rate))];
        foreach (var layer in recipe.Layers)
        {
            float gain = layer.Gain * (1 + recipe.GainSpread * random.Signed());
            float decay = layer.Decay * (1 + recipe.DecaySpread * random.Signed());
            var voice = new LayerVoice(layer, pitch, gain, decay, recipe.Loop, random.NextSeed(), sample_rate);
            voice.AddInto(samples);
        }

        block_dc(samples, sample_rate);
        if (recipe.Loop)
        {
            samples = close_loop(samples, (int)MathF.Round(recipe.LoopLength * sample_rate));
        }

        normalise(samples, recipe.Peak);
        return samples;
    }

    static float length_of(SoundLayer[] layers, float pitch)
    {
        float longest = 0.01f;
        foreach (var layer in layers)
        {
            longest = Math.Max(longest, layer.Delay + layer.Length / pitch);
        }

        return longest;
    }

    static void block_dc(float[] samples, int sample_rate)
    {
        float pole = MathF.Exp(-2 * MathF.PI * DC_CUTOFF / sample_rate);
        float last_in = 0;
        float last_out = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i];
            last_out = input - last_in + pole * last_out;
            last_in = input;
            samples[i] = last_out;
        }
    }

    /// <summary>
    /// Folds the overhang past the loop's end back over its start with an equal-power fade, so
    /// that the last sample leads into the first as smoothly as any two neighbours.
    /// </summary>
    static float[] close_loop(float[] samples, int length)
    {
        int seam = samples.Length - length;
        var loop = new float[length];
        Array.Copy(samples, loop, length);
        for (int i = 0; i < seam && i < length; i++)
        {
            float t = (i + 0.5f) / seam;
            float rise = MathF.Sin(t * MathF.PI / 2);
            float fall = MathF.Cos(t * MathF.PI / 2);
            loop[i] = samples[i] * rise + samples[length + i] * fall;
        }

        return loop;
    }

    static void normalise(float[] samples, float peak)
    {
        float loudest = 0;
        foreach (float sample in samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }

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
            int count = Math.Min(samples.Length - start, (int)(length * rate));
            float sweep = layer.Sweep > 0 ? layer.Sweep / pitch : length;
            float drive_scale = layer.Drive > 0 ? 1 / MathF.Tanh(layer.Drive) : 1;
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)rate;
                float along = Math.Min(t / sweep, 1);
                float value = oscillate(frequency_at(t, along));
                if (layer.Filter != FilterKind.None)
                {
                    value = filter.Process(value, layer.Filter, cutoff_at(along), layer.Resonance, rate);
                }

                if (layer.Drive > 0)
                {
                    value = MathF.Tanh(value * layer.Drive) * drive_scale;
                }

                samples[start + i] += value * gain * envelope(t, length);
            }
        }

        float frequency_at(float t, float along)
        {
            float f = layer.Frequency * pitch;
            if (layer.EndFrequency > 0)
            {
                f *= MathF.Pow(layer.EndFrequency / layer.Frequency, along);
            }

            if (layer.VibratoDepth > 0)
            {
                f *= 1 + layer.VibratoDepth * MathF.Sin(2 * MathF.PI * layer.VibratoRate * t);
            }

            return f;
        }

        float cutoff_at(float along)
        {
            float cutoff = layer.Cutoff * pitch;
            return layer.EndCutoff > 0 ? cutoff * MathF.Pow(layer.EndCutoff / layer.Cutoff, along) : cutoff;
        }

        float oscillate(float frequency)
        {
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
                    if (noise.Unit() < layer.Density / rate)
                    {
                        crackle = 0.3f + 0.7f * noise.Unit();
                    }

                    // Each click is a burst of noise that dies within a few milliseconds.
                    crackle *= 0.985f;
                    return crackle * noise.Signed();
            }
        }

        float envelope(float t, float length)
        {
            float level;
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
                level = MathF.Exp(-SIXTY_DECIBELS * (t - layer.Attack - layer.Hold) / decay);
            }

            if (layer.TremoloDepth > 0)
            {
                level *= 1 - layer.TremoloDepth * 0.5f * (1 - MathF.Cos(2 * MathF.PI * layer.TremoloRate * t));
            }

            float left = length - t;
            if (!loop && left < FADE_OUT_SECONDS)
            {
                level *= Math.Max(0, left / FADE_OUT_SECONDS);
            }

            return level;
        }
    }
}
