using Gorvant.Engine;
using static Gorvant.Content.IconPainter;

namespace Gorvant.Content;

/// <summary>The marks of the screens between levels: the way on, the ad that pays an offer, the med kit, the skip and the magazine.</summary>
public static class OfferIcons
{
    static readonly Color ink = Color.FromHex("1E2233");
    static readonly Color white = Color.White;
    static readonly Dictionary<string, Sprite> made = new();

    /// <summary>A fat arrow pointing right.</summary>
    public static Sprite next => get("icon_next", () => new IconPainter(ink)
        .Add(Union(Box(new(0.38f, 0.5f), new(0.2f, 0.1f), 0.03f), Polygon(new(0.5f, 0.78f), new(0.84f, 0.5f), new(0.5f, 0.22f))), white));

    /// <summary>A film card with a play mark: an ad pays for this.</summary>
    public static Sprite video => get("icon_video", () => new IconPainter(ink)
        .Add(Box(new(0.5f, 0.5f), new(0.36f, 0.27f), 0.08f), white)
        .AddInner(Polygon(new(0.42f, 0.65f), new(0.66f, 0.5f), new(0.42f, 0.35f)), Color.FromHex("E8383D")));

    /// <summary>A white case with a red cross.</summary>
    public static Sprite med_kit => get("icon_med_kit", () => new IconPainter(ink)
        .Add(Box(new(0.5f, 0.7f), new(0.14f, 0.08f), 0.03f), Color.FromHex("C9D2DC"))
        .Add(Box(new(0.5f, 0.47f), new(0.34f, 0.24f), 0.07f), white)
        .AddInner(Union(Box(new(0.5f, 0.47f), new(0.05f, 0.15f)), Box(new(0.5f, 0.47f), new(0.15f, 0.05f))), Color.FromHex("E8383D")));

    /// <summary>Two arrows past a bar: skip the level.</summary>
    public static Sprite skip => get("icon_skip", () => new IconPainter(ink)
        .Add(Polygon(new(0.18f, 0.75f), new(0.46f, 0.5f), new(0.18f, 0.25f)), white)
        .Add(Polygon(new(0.44f, 0.75f), new(0.72f, 0.5f), new(0.44f, 0.25f)), white)
        .Add(Box(new(0.79f, 0.5f), new(0.05f, 0.25f), 0.02f), white));

    /// <summary>A cartridge: more ammunition.</summary>
    public static Sprite ammo => get("icon_ammo", () => new IconPainter(ink)
        .Add(Box(new(0.5f, 0.4f), new(0.13f, 0.22f), 0.03f), Color.FromHex("FFC928"))
        .Add(Union(Box(new(0.5f, 0.68f), new(0.13f, 0.08f)), Circle(new(0.5f, 0.74f), 0.13f)), Color.FromHex("C77A00")));

    /// <summary>A heart that beats on: play on after a death.</summary>
    public static Sprite play_on => get("icon_play_on", () => new IconPainter(ink)
        .Add(Union(Circle(new(0.35f, 0.6f), 0.19f), Circle(new(0.65f, 0.6f), 0.19f), Polygon(new(0.17f, 0.55f), new(0.5f, 0.14f), new(0.83f, 0.55f), new(0.5f, 0.6f))), Color.FromHex("E8383D"))
        .AddInner(Polygon(new(0.43f, 0.62f), new(0.62f, 0.5f), new(0.43f, 0.38f)), white));

    /// <summary>A shopping cart with a coin in it: the shop.</summary>
    public static Sprite shop => get("icon_shop", () => new IconPainter(ink)
        .Add(Union(
            Capsule(new(0.1f, 0.78f), new(0.22f, 0.78f), 0.045f),
            Capsule(new(0.22f, 0.78f), new(0.32f, 0.36f), 0.045f),
            Capsule(new(0.32f, 0.36f), new(0.8f, 0.36f), 0.045f),
            Polygon(new(0.25f, 0.7f), new(0.9f, 0.7f), new(0.8f, 0.42f), new(0.31f, 0.42f)),
            Circle(new(0.38f, 0.2f), 0.075f),
            Circle(new(0.74f, 0.2f), 0.075f)), white)
        .AddInner(Circle(new(0.58f, 0.56f), 0.1f), Color.FromHex("FFC928")));

    /// <summary>A play mark: start.</summary>
    public static Sprite play => get("icon_play", () => new IconPainter(ink)
        .Add(Polygon(new(0.3f, 0.8f), new(0.82f, 0.5f), new(0.3f, 0.2f)), white));

    /// <summary>A letter: write to us.</summary>
    public static Sprite mail => get("icon_mail", () => new IconPainter(ink)
        .Add(Box(new(0.5f, 0.5f), new(0.34f, 0.24f), 0.04f), white)
        .AddInner(Polygon(new(0.18f, 0.72f), new(0.5f, 0.45f), new(0.82f, 0.72f), new(0.82f, 0.66f), new(0.5f, 0.38f), new(0.18f, 0.66f)), Color.FromHex("3D7BD9")));

    static Sprite get(string name, Func<IconPainter> make)
    {
        if (!made.TryGetValue(name, out var sprite))
        {
            sprite = make().Paint(name);
            made[name] = sprite;
        }

        return sprite;
    }
}
