/*
 * Paints small flat icons from distance shapes placed in a square that runs from 0 to 1 both ways,
 * with y growing upwards. Each property hands get a name and a recipe; get runs the recipe only
 * when the name is missing from the shared dictionary, then keeps the sprite, so later reads
 * return the same object. PauseScreen also finds scene objects by these sprites' names. Names must
 * therefore stay distinct here: two properties with one name would both show whichever was painted
 * first.
 */
using System.Numerics;
using Gorvant.Engine;
using static Gorvant.Content.IconPainter;

namespace Gorvant.Content;

/// <summary>
/// The icons of the pause panel and the developer menu, painted once on first use: resume,
/// close, the speaker on and off, the phone that buzzes, the privacy shield, the five social
/// marks and the developer's wrench.
/// </summary>
public static class PauseIcons
{
    static readonly Color ink = Color.FromHex("1E2233");
    static readonly Color white = Color.White;
    static readonly Color red = Color.FromHex("E8383D");

    static readonly Dictionary<string, Sprite> made = new();

    public static Sprite play => get("icon_play", () => new IconPainter(ink)
        .Add(Polygon(new(0.32f, 0.18f), new(0.32f, 0.82f), new(0.84f, 0.5f)), white));

    public static Sprite close => get("icon_close", () => new IconPainter(ink)
        .Add(Union(Capsule(new(0.25f, 0.25f), new(0.75f, 0.75f), 0.08f), Capsule(new(0.25f, 0.75f), new(0.75f, 0.25f), 0.08f)), white));

    /// <summary>
    /// Both waves are cut from rings around (0.5, 0.5), just in front of the speaker's front edge
    /// at x 0.48, so they stay concentric at radii 0.2 and 0.34.
    /// </summary>
    public static Sprite sound_on => get("icon_sound_on", () => speaker()
        .Add(Sector(Ring(new(0.5f, 0.5f), 0.2f, 0.045f), new(0.5f, 0.5f), 0, 50), white)
        .Add(Sector(Ring(new(0.5f, 0.5f), 0.34f, 0.045f), new(0.5f, 0.5f), 0, 50), white));

    /// <summary>
    /// The cross starts at x 0.62, clear of the speaker's edge at 0.48, and takes the place of the
    /// waves.
    /// </summary>
    public static Sprite sound_off => get("icon_sound_off", () => speaker()
        .Add(Union(Capsule(new(0.62f, 0.36f), new(0.86f, 0.64f), 0.05f), Capsule(new(0.62f, 0.64f), new(0.86f, 0.36f), 0.05f)), red));

    public static Sprite haptics => get("icon_haptics", () => new IconPainter(ink)
        .Add(Box(new(0.5f, 0.5f), new(0.15f, 0.3f), 0.06f), white)
        .AddInner(Box(new(0.5f, 0.52f), new(0.1f, 0.2f), 0.02f), Color.FromHex("3D7BD9"))
        .Add(Union(Capsule(new(0.2f, 0.38f), new(0.2f, 0.62f), 0.035f), Capsule(new(0.8f, 0.38f), new(0.8f, 0.62f), 0.035f)), white));

    public static Sprite shield => get("icon_shield", () => new IconPainter(ink)
        .Add(Polygon(new(0.5f, 0.88f), new(0.82f, 0.76f), new(0.78f, 0.4f), new(0.5f, 0.1f), new(0.22f, 0.4f), new(0.18f, 0.76f)), white)
        .AddInner(Union(Capsule(new(0.36f, 0.5f), new(0.46f, 0.39f), 0.045f), Capsule(new(0.46f, 0.39f), new(0.66f, 0.64f), 0.045f)), Color.FromHex("3CB44B")));

    /// <summary>
    /// The hook's ring has its centre at x 0.7 and radius 0.18, so its leftmost point is (0.52,
    /// 0.64), exactly the stem's upper end. Move one and the other has to follow.
    /// </summary>
    public static Sprite facebook => get("icon_facebook", () => new IconPainter(ink)
        .Add(Union(
            Capsule(new(0.52f, 0.16f), new(0.52f, 0.64f), 0.075f),
            Sector(Ring(new(0.7f, 0.64f), 0.18f, 0.075f), new(0.7f, 0.64f), 135, 50),
            Capsule(new(0.36f, 0.52f), new(0.68f, 0.52f), 0.065f)), white));

    public static Sprite instagram => get("icon_instagram", () => new IconPainter(ink)
        .Add(Subtract(Box(new(0.5f, 0.5f), new(0.32f, 0.32f), 0.11f), Box(new(0.5f, 0.5f), new(0.23f, 0.23f), 0.06f)), white)
        .Add(Ring(new(0.5f, 0.5f), 0.12f, 0.045f), white)
        .Add(Circle(new(0.68f, 0.68f), 0.035f), white));

    public static Sprite youtube => get("icon_youtube", () => new IconPainter(ink)
        .Add(Box(new(0.5f, 0.5f), new(0.36f, 0.25f), 0.1f), white)
        .AddInner(Polygon(new(0.42f, 0.36f), new(0.42f, 0.64f), new(0.65f, 0.5f)), Color.FromHex("E8383D")));

    /// <summary>A small bird in flight: a round body, a raised wing, a beak and a tail.</summary>
    public static Sprite twitter => get("icon_twitter", () => new IconPainter(ink)
        .Add(Union(
            Circle(new(0.52f, 0.46f), 0.2f),
            Circle(new(0.68f, 0.62f), 0.11f),
            Polygon(new(0.76f, 0.66f), new(0.9f, 0.66f), new(0.77f, 0.57f)),
            Polygon(new(0.36f, 0.5f), new(0.18f, 0.72f), new(0.48f, 0.6f)),
            Polygon(new(0.36f, 0.38f), new(0.12f, 0.3f), new(0.38f, 0.3f))), white));

    public static Sprite globe => get("icon_globe", () => new IconPainter(ink)
        .Add(Ring(new(0.5f, 0.5f), 0.32f, 0.045f), white)
        .Add(Union(
            Capsule(new(0.2f, 0.5f), new(0.8f, 0.5f), 0.035f),
            Capsule(new(0.5f, 0.2f), new(0.5f, 0.8f), 0.035f),
            ellipse(new(0.5f, 0.5f), new(0.15f, 0.31f), 0.035f)), white));

    /// <summary>
    /// The notch is subtracted from the head alone, before the union, so the handle keeps its full
    /// shape. Head, notch and handle share the diagonal x = y, which makes the jaw open straight
    /// away from the handle.
    /// </summary>
    public static Sprite wrench => get("icon_wrench", () => new IconPainter(ink)
        .Add(Union(
            Capsule(new(0.3f, 0.3f), new(0.62f, 0.62f), 0.075f),
            Subtract(Circle(new(0.68f, 0.68f), 0.18f), Box(new(0.76f, 0.76f), new(0.07f, 0.14f), 0, -45))), white));

    /// <summary>Three sliders with their knobs at different places: the options column.</summary>
    public static Sprite options => get("icon_options", () => new IconPainter(ink)
        .Add(Union(
            Capsule(new(0.2f, 0.72f), new(0.8f, 0.72f), 0.04f),
            Capsule(new(0.2f, 0.5f), new(0.8f, 0.5f), 0.04f),
            Capsule(new(0.2f, 0.28f), new(0.8f, 0.28f), 0.04f)), white)
        .Add(Union(Circle(new(0.36f, 0.72f), 0.09f), Circle(new(0.64f, 0.5f), 0.09f), Circle(new(0.44f, 0.28f), 0.09f)), white));

    /// <summary>A speed dial with its needle near the top: the frame-rate display.</summary>
    public static Sprite frame_rate => get("icon_frame_rate", () => new IconPainter(ink)
        .Add(Sector(Ring(new(0.5f, 0.42f), 0.32f, 0.05f), new(0.5f, 0.42f), 90, 220), white)
        .Add(Union(Capsule(new(0.5f, 0.42f), new(0.68f, 0.64f), 0.045f), Circle(new(0.5f, 0.42f), 0.08f)), white));

    /// <summary>
    /// Returns a new painter on each call, so the waves and the cross are each added to a speaker
    /// of their own.
    /// </summary>
    static IconPainter speaker() => new IconPainter(ink)
        .Add(Polygon(new(0.14f, 0.38f), new(0.28f, 0.38f), new(0.48f, 0.2f), new(0.48f, 0.8f), new(0.28f, 0.62f), new(0.14f, 0.62f)), white);

    /// <summary>The outline of an upright ellipse, a meridian of the globe.</summary>
    static Shape ellipse(Vector2 centre, Vector2 radii, float half_thickness) => p =>
    {
        // Dividing by the radii turns the ellipse into the unit circle; the shorter radius then
        // brings the result back to picture units. For radii 0.15 and 0.31 the centre gives 0.15 -
        // 0.035 = 0.115, outside the line, and the side point (0.65, 0.5) gives -0.035, inside it.
        // The distance is true only along the shorter axis, so the line comes out thicker at the
        // top and bottom.
        var q = (p - centre) / radii;
        return MathF.Abs((q.Length() - 1) * MathF.Min(radii.X, radii.Y)) - half_thickness;
    };

    static Sprite get(string name, Func<IconPainter> make)
    {
        if (!made.TryGetValue(name, out var sprite))
        {
            // Stored only after painting succeeds, so a recipe that throws is run again on the
            // next read.
            sprite = make().Paint(name);
            made[name] = sprite;
        }

        return sprite;
    }
}
