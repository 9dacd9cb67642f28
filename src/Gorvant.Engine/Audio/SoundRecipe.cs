namespace Gorvant.Engine;

/// <summary>
/// How to make a sound: its layers, how many variants to bake and how far they may stray from
/// each other, the peak it is normalised to and whether it loops. The same recipe and seed
/// always bake the same samples.
/// </summary>
public sealed record SoundRecipe
{
    public SoundRecipe(string name, int seed, params SoundLayer[] layers)
    {
        Name = name;
        Seed = seed;
        Layers = layers;
    }

    public string Name { get; init; }

    public int Seed { get; init; }

    public SoundLayer[] Layers { get; init; }

    /// <summary>Variants baked; a sound that repeats wants several.</summary>
    public int Variants { get; init; } = 1;

    /// <summary>Each variant's pitch (and speed of its sweeps) moves by up to this fraction either way.</summary>
    public float PitchSpread { get; init; } = 0.06f;

    /// <summary>Each layer's gain in a variant moves by up to this fraction either way.</summary>
    public float GainSpread { get; init; } = 0.15f;

    /// <summary>Each layer's decay in a variant moves by up to this fraction either way.</summary>
    public float DecaySpread { get; init; } = 0.15f;

    /// <summary>The clip is scaled so that its loudest sample has this size.</summary>
    public float Peak { get; init; } = 0.7f;

    /// <summary>A loop is baked to exactly <see cref="LoopLength"/> seconds with its seam cross-faded.</summary>
    public bool Loop { get; init; }

    public float LoopLength { get; init; } = 1;
}
