using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>What sits on a figure's head; each gives the figure its own outline.</summary>
public enum Headgear
{
    Helmet,
    Ponytail,
    BeretBob,
    BaldBeard,
    Mohawk,
    Hood,
    Beanie,
    Bandana,
    HornedHelmet,
    BushHat,
    VisorHelmet,
}

/// <summary>Kit worn over the clothes.</summary>
[Flags]
public enum Kit
{
    None = 0,
    Backpack = 1,
    ShoulderPads = 2,
    Scarf = 4,
    Bandolier = 8,
    Goggles = 16,
    KneePads = 32,
    Radio = 64,
    Mask = 128,
}

/// <summary>
/// The parameters of a jointed figure: proportions as multiples of the common build, and the
/// colours of each piece of clothing. A figure of the common build stands about 1.95 tall.
/// </summary>
public sealed record FigureLook
{
    public required string name { get; init; }

    public Headgear headgear { get; init; }

    public Kit kit { get; init; }

    /// <summary>Width and depth of the torso and thickness of the limbs.</summary>
    public float bulk { get; init; } = 1;

    public float leg_length { get; init; } = 1;

    public float head_size { get; init; } = 1;

    public Color skin { get; init; } = new(0.93f, 0.74f, 0.58f);

    public Color hair { get; init; } = new(0.33f, 0.22f, 0.14f);

    /// <summary>The helmet, hat, crest or band.</summary>
    public Color gear { get; init; } = new(0.38f, 0.45f, 0.27f);

    public Color shirt { get; init; } = new(0.70f, 0.64f, 0.48f);

    public Color vest { get; init; } = new(0.36f, 0.43f, 0.26f);

    public Color trousers { get; init; } = new(0.33f, 0.36f, 0.25f);

    public Color boots { get; init; } = new(0.30f, 0.22f, 0.16f);

    public Color gloves { get; init; } = new(0.22f, 0.20f, 0.18f);

    /// <summary>Belt, straps and small trim.</summary>
    public Color trim { get; init; } = new(0.24f, 0.20f, 0.15f);
}
