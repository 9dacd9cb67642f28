/*
 * Draws the interface's pictures in code and keeps each one after its first use. A property passes
 * a name and a recipe to get, which returns the sprite held in made or runs the recipe and stores
 * the result. Most recipes stack shapes in an IconPainter, whose Paint asks the shared BakedStore
 * first; the vignette fills its own pixels instead. Weapon pictures come from one recipe per
 * weapon, shared by the ammunition icon and the shop preview. Names act as cache keys, so two
 * different pictures must never share one.
 */
using System.Numerics;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using static Gorvant.Content.IconPainter;

namespace Gorvant.Content;

/// <summary>
/// The icons of the interface, painted once on first use: the buttons' marks, the coin, the
/// heart of the health bar, the crosshair's rings and the damage arc, and one picture of each
/// weapon for its ammunition button, each weapon side on and pointing right.
/// </summary>
public static class InterfaceIcons
{
    static readonly Color ink = Color.FromHex("1E2233");
    static readonly Color white = Color.White;
    static readonly Color steel = Color.FromHex("5A6470");
    static readonly Color steel_light = Color.FromHex("8C97A5");
    static readonly Color gold = Color.FromHex("FFC928");
    static readonly Color gold_dark = Color.FromHex("E09A00");
    static readonly Color red = Color.FromHex("E8383D");

    /// <summary>
    /// Holds sprites by name, and nothing here removes them. A plain Dictionary does not allow
    /// concurrent writes, so first uses must not run on several threads at once.
    /// </summary>
    static readonly Dictionary<string, Sprite> made = new();

    /// <summary>The sprites that texts name inline, as in &lt;sprite name="star"&gt;.</summary>
    public static void register(ResourceStore store)
    {
        // Each entry is a lambda, so a picture is painted only when the store calls it and not at
        // registration. Both coin names lead to the same sprite.
        store.AddLazy("star", () => star);
        store.AddLazy("coin", () => coin);
        store.AddLazy("coin_angled_white", () => coin);
    }

    /// <summary>
    /// The sector keeps 145 degrees either side of 245, from 100 round to 390, leaving a gap
    /// between 30 and 100 degrees. The arrowhead's base sits on the ring's end at 100 degrees,
    /// about (0.45, 0.74), and points right, so the arrow reads clockwise.
    /// </summary>
    public static Sprite restart => get("icon_restart", () => new IconPainter(ink)
        .Add(Sector(Ring(new(0.5f, 0.47f), 0.27f, 0.075f), new(0.5f, 0.47f), 245, 145), white)
        .Add(Polygon(new(0.46f, 0.9f), new(0.46f, 0.58f), new(0.68f, 0.74f)), white));

    public static Sprite gear => get("icon_gear", () =>
    {
        // Each tooth is turned by its own angle so that its long side points outward. It spans
        // 0.225 to 0.375 from the centre, starting inside the disc of radius 0.25, so no seam
        // shows between them.
        var teeth = new List<Shape> { Circle(new(0.5f, 0.5f), 0.25f) };
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 45;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
            teeth.Add(Box(new Vector2(0.5f, 0.5f) + new Vector2(cos, sin) * 0.3f, new(0.075f, 0.06f), 0.02f, angle));
        }

        // The hole is cut from the shape rather than painted over it, so the background shows
        // through. The outline grows inward by 0.045 and leaves a clear radius of about 0.055.
        return new IconPainter(ink).Add(Subtract(Union(teeth.ToArray()), Circle(new(0.5f, 0.5f), 0.1f)), white);
    });

    /// <summary>
    /// The lighter face sits 0.02 above the coin's centre, which makes the dark rim thicker below
    /// (0.11) than above (0.07) and gives the coin depth.
    /// </summary>
    public static Sprite coin => get("coin", () => new IconPainter(ink)
        .Add(Circle(new(0.5f, 0.5f), 0.4f), gold_dark)
        .AddInner(Circle(new(0.5f, 0.52f), 0.31f), gold)
        .AddInner(Capsule(new(0.5f, 0.36f), new(0.5f, 0.68f), 0.06f), gold_dark)
        .AddInner(Capsule(new(0.33f, 0.62f), new(0.4f, 0.72f), 0.035f), Color.FromHex("FFF2B0")));

    public static Sprite heart => get("heart", () => new IconPainter(ink)
        .Add(Union(Circle(new(0.35f, 0.6f), 0.19f), Circle(new(0.65f, 0.6f), 0.19f), Polygon(new(0.17f, 0.55f), new(0.5f, 0.14f), new(0.83f, 0.55f), new(0.5f, 0.6f))), red)
        .AddInner(Capsule(new(0.29f, 0.64f), new(0.35f, 0.7f), 0.04f), Color.FromHex("FF9A9C")));

    /// <summary>
    /// The rings overlap by 0.07 in the middle, since each reaches 0.205 from its centre and the
    /// centres are 0.34 apart; moving them further apart than 0.41 would split the sign.
    /// </summary>
    public static Sprite infinity => get("infinity", () => new IconPainter(ink)
        .Add(Union(Ring(new(0.33f, 0.5f), 0.15f, 0.055f), Ring(new(0.67f, 0.5f), 0.15f, 0.055f)), white));

    public static Sprite star => get("star", () =>
    {
        // Even points are tips and odd ones are notches, 36 degrees apart, starting straight up at
        // (0.5, 0.89). The centre is at 0.47 because the upper tip reaches further than the lower
        // two, which end near 0.13.
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float radius = i % 2 == 0 ? 0.42f : 0.18f;
            var (sin, cos) = MathF.SinCos((90 + i * 36) * MathF.PI / 180);
            points[i] = new Vector2(0.5f, 0.47f) + new Vector2(cos, sin) * radius;
        }

        return new IconPainter(ink).Add(Polygon(points), gold);
    });

    /// <summary>A thin ring with the outline of every icon.</summary>
    public static Sprite cross_ring => get("cross_ring", () => new IconPainter(ink, 0.02f)
        .Add(Ring(new(0.5f, 0.5f), 0.44f, 0.018f), white));

    /// <summary>The held weapons' ring: broken by four gaps, with ticks pointing in.</summary>
    public static Sprite cross_ring_held => get("cross_ring_held", () =>
    {
        Shape ring = Ring(new(0.5f, 0.5f), 0.44f, 0.022f);
        // The two bars are longer than the ring is wide, so each cuts it on both sides, making
        // four gaps 0.12 wide. The ticks lie inside those bars, so they must be joined after the
        // subtraction or they would be cut away too.
        var gaps = Union(Box(new(0.5f, 0.5f), new(0.06f, 0.6f)), Box(new(0.5f, 0.5f), new(0.6f, 0.06f)));
        var ticks = Union(
            Capsule(new(0.5f, 0.7f), new(0.5f, 0.86f), 0.016f),
            Capsule(new(0.5f, 0.14f), new(0.5f, 0.3f), 0.016f),
            Capsule(new(0.14f, 0.5f), new(0.3f, 0.5f), 0.016f),
            Capsule(new(0.7f, 0.5f), new(0.86f, 0.5f), 0.016f));
        return new IconPainter(ink, 0.02f).Add(Union(Subtract(ring, gaps), ticks), white);
    });

    /// <summary>
    /// The outline is thicker than the default because the HUD draws this dot only 22 units wide:
    /// 0.1 gives about 2 units of ink, where 0.045 would give 1.
    /// </summary>
    public static Sprite cross_dot => get("cross_dot", () => new IconPainter(ink, 0.1f).Add(Circle(new(0.5f, 0.5f), 0.22f), white));

    /// <summary>
    /// A clear outline of no width draws nothing, but its white still becomes the colour of the
    /// transparent pixels, so the edge shows no dark fringe when the image is tinted.
    /// </summary>
    public static Sprite disc => get("disc", () => new IconPainter(white.WithAlpha(0), 0).Add(Circle(new(0.5f, 0.5f), 0.49f), white));

    /// <summary>A fifth of a ring near the picture's edge, facing right; the HUD turns it toward an attacker.</summary>
    public static Sprite damage_arc => get("damage_arc", () => new IconPainter(white.WithAlpha(0), 0)
        .Add(Sector(Ring(new(0.5f, 0.5f), 0.42f, 0.035f), new(0.5f, 0.5f), 0, 36), white));

    /// <summary>
    /// Reaches 4 degrees further at each end than damage_arc and is twice as thick around the same
    /// radius, so it shows on every side of the arc laid under it. Its outer edge, 0.49, just fits
    /// the picture.
    /// </summary>
    public static Sprite damage_arc_glow => get("damage_arc_glow", () => new IconPainter(white.WithAlpha(0), 0)
        .Add(Sector(Ring(new(0.5f, 0.5f), 0.42f, 0.07f), new(0.5f, 0.5f), 0, 40), white));

    /// <summary>Clear in the middle, rising to solid at the corners; tinted by its image.</summary>
    public static Sprite vignette => get("vignette", () =>
    {
        const int size = 128;
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Doubling puts the edges at 1 from the centre and the corners at about 1.41.
                // Opacity starts at 0.7 and is full at 1.4, eased by a smoothstep: the middle of
                // an edge has t = 0.43 and about 0.39 opacity.
                var p = new Vector2((x + 0.5f) / size - 0.5f, (y + 0.5f) / size - 0.5f) * 2;
                float t = Math.Clamp((p.Length() - 0.7f) / 0.7f, 0, 1);
                pixels[y * size + x] = Color32.FromColor(white.WithAlpha(t * t * (3 - 2 * t)));
            }
        }

        return new Sprite("vignette", size, size, pixels);
    });

    /// <summary>A hand pointing up, its fingertip near the top middle, for the tutorial.</summary>
    public static Sprite hand => get("hand", () => new IconPainter(ink)
        .Add(Union(
            Capsule(new(0.42f, 0.5f), new(0.42f, 0.86f), 0.075f),
            Box(new(0.54f, 0.38f), new(0.2f, 0.17f), 0.09f),
            Capsule(new(0.55f, 0.5f), new(0.55f, 0.56f), 0.065f),
            Capsule(new(0.67f, 0.48f), new(0.67f, 0.53f), 0.06f),
            Capsule(new(0.25f, 0.46f), new(0.33f, 0.34f), 0.06f)), white)
        .Add(Box(new(0.56f, 0.14f), new(0.16f, 0.07f), 0.03f), Color.FromHex("3D7BD9"))
        .AddInner(Capsule(new(0.4f, 0.79f), new(0.4f, 0.84f), 0.03f), Color.FromHex("DDE6F0")));

    /// <summary>The ring where the finger touches the screen.</summary>
    public static Sprite touch_ring => get("touch_ring", () => new IconPainter(ink, 0.03f)
        .Add(Ring(new(0.5f, 0.5f), 0.36f, 0.05f), white));

    /// <summary>The picture of a weapon by its id; the default weapon's for an id it does not know.</summary>
    public static Sprite weapon(string id) => get(weapon_icon_name(id), () => weapon_painter(id));

    /// <summary>The shop's picture of a weapon, named after its id: in colour, or as a pale silhouette while it is not the player's.</summary>
    public static Sprite weapon_preview(string id, bool unlocked) =>
        get(id + (unlocked ? "" : LOCKED_SUFFIX), () => (unlocked ? weapon_painter(id) : weapon_painter(id).Silhouette(LOCKED_FILL)).Paint(id, 256));

    /// <summary>The fill of a silhouette: a pale grey that takes a tint well.</summary>
    public static readonly Color LOCKED_FILL = Color.FromHex("E4E9F2");

    /// <summary>
    /// Keeps the locked and unlocked previews apart in made. Both sprites are still named by the
    /// bare id, and the baked store tells them apart because its key includes the layers' colours.
    /// </summary>
    const string LOCKED_SUFFIX = " locked";

    /// <summary>
    /// Must list the same ids as weapon_painter. An id with a painter but no name here would share
    /// "weapon_rocket", and whichever picture was asked for first would then serve both.
    /// </summary>
    static string weapon_icon_name(string id) => id switch
    {
        Weapon.GRENADE_LAUNCHER => "weapon_grenade",
        Weapon.MINIGUN => "weapon_minigun",
        Weapon.DISK_THROWER => "weapon_disk",
        Weapon.LASER => "weapon_laser",
        Weapon.BPG => "weapon_big",
        _ => "weapon_rocket",
    };

    /// <summary>
    /// Makes a new painter on each call, so a silhouette never alters the coloured one. Weapon.TOQ
    /// has no case and takes the default, the rocket launcher.
    /// </summary>
    static IconPainter weapon_painter(string id) => id switch
    {
        Weapon.GRENADE_LAUNCHER => grenade_launcher(),
        Weapon.MINIGUN => minigun(),
        Weapon.DISK_THROWER => disk_thrower(),
        Weapon.LASER => laser(),
        Weapon.BPG => big_gun(),
        _ => rocket_launcher(),
    };

    /// <summary>
    /// Later layers cover earlier ones, so the grip comes first and the tube hides its top; the
    /// negative angle swings the grip's lower end back. The nose starts at 0.81, exactly where the
    /// tube ends (0.47 + 0.34).
    /// </summary>
    static IconPainter rocket_launcher() => new IconPainter(ink)
        .Add(Box(new(0.34f, 0.38f), new(0.05f, 0.1f), 0.02f, -12), steel)
        .Add(Box(new(0.47f, 0.55f), new(0.34f, 0.095f), 0.03f), Color.FromHex("6E8B3D"))
        .Add(Polygon(new(0.81f, 0.66f), new(0.96f, 0.55f), new(0.81f, 0.44f)), red)
        .Add(Box(new(0.1f, 0.55f), new(0.05f, 0.13f), 0.02f), steel)
        .AddInner(Box(new(0.47f, 0.6f), new(0.3f, 0.02f)), Color.FromHex("93B35A"));

    /// <summary>
    /// The drum comes after the barrel to cover its rear end, which starts at the drum's centre, x
    /// = 0.36.
    /// </summary>
    static IconPainter grenade_launcher() => new IconPainter(ink)
        .Add(Box(new(0.3f, 0.33f), new(0.05f, 0.11f), 0.02f, -15), steel)
        .Add(Box(new(0.63f, 0.57f), new(0.27f, 0.1f), 0.03f), steel)
        .Add(Circle(new(0.36f, 0.52f), 0.18f), Color.FromHex("E07B2A"))
        .AddInner(Ring(new(0.36f, 0.52f), 0.1f, 0.02f), Color.FromHex("A8521A"))
        .AddInner(Box(new(0.68f, 0.61f), new(0.2f, 0.02f)), steel_light);

    /// <summary>
    /// The barrels are 0.02 apart, less than the outline's width, so ink fills the gaps and
    /// separates them. The body ends at 0.44 and covers their rounded rear ends.
    /// </summary>
    static IconPainter minigun() => new IconPainter(ink)
        .Add(Capsule(new(0.35f, 0.64f), new(0.92f, 0.64f), 0.035f), steel_light)
        .Add(Capsule(new(0.35f, 0.55f), new(0.92f, 0.55f), 0.035f), steel_light)
        .Add(Capsule(new(0.35f, 0.46f), new(0.92f, 0.46f), 0.035f), steel_light)
        .Add(Box(new(0.82f, 0.55f), new(0.03f, 0.14f), 0.01f), steel)
        .Add(Box(new(0.27f, 0.55f), new(0.17f, 0.16f), 0.05f), Color.FromHex("D9A520"))
        .Add(Box(new(0.2f, 0.3f), new(0.05f, 0.1f), 0.02f), steel);

    /// <summary>
    /// The dark hub is an ink-coloured layer and not a hole as in the gear, so the disc stays solid
    /// there; as an inner layer it also disappears from the silhouette.
    /// </summary>
    static IconPainter disk_thrower() => new IconPainter(ink)
        .Add(Capsule(new(0.06f, 0.62f), new(0.2f, 0.62f), 0.025f), white)
        .Add(Capsule(new(0.03f, 0.5f), new(0.19f, 0.5f), 0.025f), white)
        .Add(Capsule(new(0.06f, 0.38f), new(0.2f, 0.38f), 0.025f), white)
        .Add(Circle(new(0.58f, 0.5f), 0.33f), Color.FromHex("4FC3E8"))
        .AddInner(Ring(new(0.58f, 0.5f), 0.22f, 0.025f), Color.FromHex("B8ECFF"))
        .AddInner(Circle(new(0.58f, 0.5f), 0.08f), ink);

    static IconPainter laser() => new IconPainter(ink)
        .Add(Box(new(0.3f, 0.36f), new(0.045f, 0.1f), 0.02f, -12), steel)
        .Add(Box(new(0.47f, 0.55f), new(0.37f, 0.075f), 0.05f), Color.FromHex("DDE6F0"))
        .Add(Polygon(new(0.36f, 0.62f), new(0.5f, 0.78f), new(0.6f, 0.78f), new(0.56f, 0.62f)), Color.FromHex("A9B8C9"))
        .Add(Circle(new(0.86f, 0.55f), 0.08f), Color.FromHex("FF3B3B"))
        .AddInner(Circle(new(0.86f, 0.55f), 0.035f), Color.FromHex("FFD0D0"));

    /// <summary>
    /// The ball overlaps the body's right end (0.59 against 0.72) and is added later, so it appears
    /// in front.
    /// </summary>
    static IconPainter big_gun() => new IconPainter(ink)
        .Add(Box(new(0.28f, 0.3f), new(0.05f, 0.1f), 0.02f, -12), steel)
        .Add(Box(new(0.42f, 0.53f), new(0.3f, 0.2f), 0.08f), Color.FromHex("3CB44B"))
        .Add(Circle(new(0.76f, 0.53f), 0.17f), Color.FromHex("B6FF3C"))
        .AddInner(Circle(new(0.76f, 0.53f), 0.08f), white)
        .AddInner(Box(new(0.36f, 0.62f), new(0.18f, 0.025f)), Color.FromHex("7ED87F"));

    /// <summary>
    /// The painter is built inside the lambda, so a name already held costs only the lookup. The
    /// compiler picks between the two overloads by what the recipe returns.
    /// </summary>
    static Sprite get(string name, Func<IconPainter> make) => get(name, () => make().Paint(name));

    static Sprite get(string name, Func<Sprite> make)
    {
        if (!made.TryGetValue(name, out var sprite))
        {
            // Stored only once the recipe has returned, so one that throws leaves no entry and
            // runs again at the next request.
            sprite = make();
            made[name] = sprite;
        }

        return sprite;
    }
}
