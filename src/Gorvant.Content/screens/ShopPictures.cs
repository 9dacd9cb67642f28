/*
 * Draws the shop's pads pixel by pixel and its marks with IconPainter, each on first use, and
 * gathers the weapons' pictures from InterfaceIcons. The properties go through get, which keeps
 * finished sprites by name. The recipe returns the finished sprite, so each property states its
 * name twice, as the key for get and as the sprite's own name, and the two must match.
 */
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using static Gorvant.Content.IconPainter;

namespace Gorvant.Content;

/// <summary>
/// The shop's own pictures: the entry pads (a light card, yellow when selected) and the strips
/// under them, the close cross, the padlock and the video mark of an entry got by an ad.
/// </summary>
public static class ShopPictures
{
    static readonly Color ink = Color.FromHex("1E2233");
    static readonly Dictionary<string, Sprite> made = new();

    public static Sprite pad_selected => get("skin_button_pad_sellected", () => pad("skin_button_pad_sellected", 240, 200, Color.FromHex("FFD84D"), Color.FromHex("FFC21A"), 26));

    public static Sprite pad_unselected => get("skin_button_pad_unsellected", () => pad("skin_button_pad_unsellected", 240, 200, Color.FromHex("F4F7FC"), Color.FromHex("D5DEEC"), 26));

    public static Sprite bottom_pad_selected => get("skin_button_bottom_pad_sellected", () => pad("skin_button_bottom_pad_sellected", 240, 56, Color.FromHex("E89A10"), Color.FromHex("C77A00"), 20));

    public static Sprite bottom_pad_unselected => get("skin_button_bottom_pad_unsellected", () => pad("skin_button_bottom_pad_unsellected", 240, 56, Color.FromHex("4A86E0"), Color.FromHex("2A56A0"), 20));

    /// <summary>
    /// PauseIcons has an icon_close of its own with thinner strokes; the two do not clash, because
    /// each class keeps a private dictionary.
    /// </summary>
    public static Sprite close => get("icon_close", () => new IconPainter(ink)
        .Add(Union(Capsule(new(0.27f, 0.27f), new(0.73f, 0.73f), 0.085f), Capsule(new(0.27f, 0.73f), new(0.73f, 0.27f), 0.085f)), Color.White)
        .Paint("icon_close"));

    public static Sprite padlock => get("icon_padlock", () => new IconPainter(ink)
        .Add(Ring(new(0.5f, 0.58f), 0.17f, 0.05f), Color.FromHex("B8C2D0"))
        .Add(Box(new(0.5f, 0.36f), new(0.27f, 0.2f), 0.06f), Color.FromHex("FFC21A"))
        .AddInner(Capsule(new(0.5f, 0.31f), new(0.5f, 0.41f), 0.045f), Color.FromHex("8A5A00"))
        .Paint("icon_padlock"));

    public static Sprite video => get("icon_video", () => new IconPainter(ink)
        .Add(Box(new(0.42f, 0.5f), new(0.3f, 0.22f), 0.07f), Color.FromHex("E8383D"))
        .Add(Polygon(new(0.7f, 0.5f), new(0.92f, 0.68f), new(0.92f, 0.32f)), Color.FromHex("E8383D"))
        .AddInner(Polygon(new(0.34f, 0.62f), new(0.34f, 0.38f), new(0.52f, 0.5f)), Color.White)
        .Paint("icon_video"));

    /// <summary>The weapons' pictures in the catalogue's preview order, each named after its weapon id.</summary>
    public static Sprite[] weapon_previews(bool unlocked)
    {
        string[] order = [Weapon.TOQ, Weapon.GRENADE_LAUNCHER, Weapon.MINIGUN, Weapon.DISK_THROWER, Weapon.LASER, Weapon.BPG];
        // The sort decides the order, so the list above only says which weapons take part.
        return order.OrderBy(Weapon.preview_index).Select(id => InterfaceIcons.weapon_preview(id, unlocked)).ToArray();
    }

    /// <summary>A rounded card with a lighter face over a darker lower edge.</summary>
    static Sprite pad(string name, int width, int height, Color face, Color edge, float corner)
    {
        var pixels = new Color32[width * height];
        // Both heights in use reach the cap: 200 * 0.18 = 36 and 56 * 0.18 = 10.08 both give 10.
        // Only a pad less than about 56 high gets a thinner lip.
        float lip = Math.Min(10, height * 0.18f);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float outside = rounded(x + 0.5f, y + 0.5f, width, height, corner);
                // The face is lifted by the lip and shortened by as much, so its top matches the
                // card's and the edge colour shows only below.
                float face_outside = rounded(x + 0.5f, y + 0.5f - lip, width, height - lip, corner);
                // Distance becomes coverage over one pixel: -0.5 or less gives 1, 0 gives 0.5, and
                // 0.5 or more gives 0, which smooths the border.
                var colour = Color.Lerp(edge, face, Math.Clamp(0.5f - face_outside, 0, 1));
                pixels[y * width + x] = Color32.FromColor(colour.WithAlpha(Math.Clamp(0.5f - outside, 0, 1)));
            }
        }

        return new Sprite(name, width, height, pixels);
    }

    /// <summary>Signed distance, in pixels, to a rounded rectangle whose lower left corner is at the origin.</summary>
    static float rounded(float x, float y, float width, float height, float corner)
    {
        // For 240 by 200 with corner 26, the point (0, 100) has dx 26 and dy -74 and returns 26 -
        // 26 = 0, on the edge; the middle returns -74 - 26 = -100, its depth below the top. The
        // corner must not exceed half the shorter side.
        float dx = MathF.Abs(x - width / 2) - (width / 2 - corner);
        float dy = MathF.Abs(y - height / 2) - (height / 2 - corner);
        float outer = MathF.Sqrt(MathF.Max(dx, 0) * MathF.Max(dx, 0) + MathF.Max(dy, 0) * MathF.Max(dy, 0));
        return outer + MathF.Min(MathF.Max(dx, dy), 0) - corner;
    }

    static Sprite get(string name, Func<Sprite> make)
    {
        if (!made.TryGetValue(name, out var sprite))
        {
            sprite = make();
            made[name] = sprite;
        }

        return sprite;
    }
}
