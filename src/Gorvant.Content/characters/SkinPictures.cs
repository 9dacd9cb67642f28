/*
 * Paints one sticker per skin from simple shapes and keeps the finished sprites for reuse. Both
 * unlocked and locked go through picture, which looks in the cache first and otherwise has paint
 * stack the shapes on an IconPainter. Positions are fractions of the picture with y pointing up.
 * Parts of the head are measured in head radii from its centre and most of the torso in shoulder
 * half-widths, so they follow head_size and bulk. Shapes added later cover earlier ones, so the
 * order of calls in paint is part of the drawing.
 */
using System.Numerics;
using Gorvant.Engine;
using static Gorvant.Content.IconPainter;

namespace Gorvant.Content;

/// <summary>
/// The pictures of the characters for the shop and the unlock screen: a head-and-shoulders
/// sticker of each skin, painted from the same look as its figure, so that headgear, build and
/// kit give each its own outline. The locked picture is that outline in pale grey, which the
/// screens tint or lay over the colour one. Each sprite is named after its skin id.
/// </summary>
public static class SkinPictures
{
    const int SIZE = 256;

    /// <summary>
    /// Besides being the painter's ink, it colours the eyes and is mixed into skin and gear for
    /// darker shades.
    /// </summary>
    static readonly Color ink = Color.FromHex("1E2233");
    /// <summary>
    /// Entries are never dropped and are found by name alone, so a look changed under the same name
    /// still gets its first picture.
    /// </summary>
    static readonly Dictionary<string, Sprite> made = new();

    /// <summary>
    /// Follows the order of LOOKS, as locked does, so the same index means the same skin in both.
    /// The array is new on each call, but the sprites are shared.
    /// </summary>
    public static Sprite[] unlocked() => PlayerTemplates.LOOKS.Select(look => picture(look, true)).ToArray();

    public static Sprite[] locked() => PlayerTemplates.LOOKS.Select(look => picture(look, false)).ToArray();

    public static Sprite picture(FigureLook look, bool unlocked)
    {
        // Both versions carry the plain skin name as sprite name, so only the key tells them
        // apart: "Korrin" and "Korrin locked".
        string key = look.name + (unlocked ? "" : " locked");
        if (!made.TryGetValue(key, out var sprite))
        {
            var painter = paint(look);
            sprite = (unlocked ? painter : painter.Silhouette(InterfaceIcons.LOCKED_FILL)).Paint(look.name, SIZE);
            made[key] = sprite;
        }

        return sprite;
    }

    /// <summary>Back to front: what shows behind the shoulders, the torso, the head, then what sits on it.</summary>
    static IconPainter paint(FigureLook look)
    {
        var p = new IconPainter(ink, 0.035f);
        // Half the width of the shoulders. Bulk 0.9 gives 0.31 and Brask's 1.45 gives 0.365. The
        // limit of 0.41, reached at bulk 1.9, keeps the torso between 0.09 and 0.91 of the
        // picture.
        float shoulders = Math.Min(0.22f + 0.1f * look.bulk, 0.41f);
        float head = 0.165f * look.head_size;
        var head_centre = new Vector2(0.5f, 0.5f);
        behind(p, look, head_centre, head, shoulders);
        torso(p, look, shoulders);
        // The neck runs from 0.26 to 0.40. It overlaps the torso, whose top is at 0.30, and the
        // head, whose lowest point is about 0.335, so no gap shows. The head is added after it and
        // covers the upper end.
        p.Add(Box(new(0.5f, 0.33f), new(0.065f, 0.07f), 0.03f), look.skin);
        p.Add(Circle(head_centre, head), look.skin);
        face(p, look, head_centre, head);
        on_head(p, look, head_centre, head);
        return p;
    }

    /// <summary>
    /// Has to run before torso and the head, which hide the inner parts of these shapes. Headgear
    /// with nothing behind the head has no case here.
    /// </summary>
    static void behind(IconPainter p, FigureLook look, Vector2 c, float head, float shoulders)
    {
        if (look.kit.HasFlag(Kit.Backpack))
        {
            // Set off to one side, with its top at 0.43, so that it shows above the shoulder line
            // at 0.30.
            p.Add(Box(new(0.5f + shoulders * 0.55f, 0.3f), new(0.1f, 0.13f), 0.04f), look.gear);
        }

        switch (look.headgear)
        {
            case Headgear.Ponytail:
                // Starts inside the hair cap that on_head adds later and ends 1.35 radii to the
                // side, clear of the head.
                p.Add(Capsule(c + new Vector2(head * 0.7f, head * 0.5f), c + new Vector2(head * 1.35f, -head * 1.0f), 0.055f), look.hair);
                break;
            case Headgear.BeretBob:
                p.Add(Box(c + new Vector2(0, -head * 0.15f), new(head * 1.2f, head * 0.85f), head * 0.6f), look.hair);
                break;
            case Headgear.Hood:
                // The union makes the round top and the drape one shape. The drape ends at height
                // 0.2, behind the torso, so its lower edge stays hidden.
                p.Add(Union(Circle(c + new Vector2(0, head * 0.12f), head * 1.3f), Polygon(c + new Vector2(-head * 1.3f, 0), c + new Vector2(head * 1.3f, 0), new(0.5f + shoulders * 0.8f, 0.2f), new(0.5f - shoulders * 0.8f, 0.2f))), look.gear);
                break;
        }
    }

    static void torso(IconPainter p, FigureLook look, float shoulders)
    {
        p.Add(Box(new(0.5f, 0.17f), new(shoulders, 0.13f), 0.1f), look.shirt);
        // At 0.78 of the shoulder width, the vest leaves the shirt showing as sleeves. The
        // triangle that follows puts shirt colour back at the collar, so it has to come after the
        // vest.
        p.AddInner(Box(new(0.5f, 0.15f), new(shoulders * 0.78f, 0.11f), 0.07f), look.vest);
        p.AddInner(Polygon(new(0.42f, 0.27f), new(0.58f, 0.27f), new(0.5f, 0.17f)), look.shirt);
        if (look.kit.HasFlag(Kit.ShoulderPads))
        {
            // Placed by shoulder width, so the pads move out with the build: for Brask they sit at
            // about 0.20 and 0.80.
            p.Add(Circle(new(0.5f - shoulders * 0.82f, 0.25f), 0.085f), look.gear);
            p.Add(Circle(new(0.5f + shoulders * 0.82f, 0.25f), 0.085f), look.gear);
        }

        if (look.kit.HasFlag(Kit.Bandolier))
        {
            p.AddInner(Capsule(new(0.5f - shoulders * 0.6f, 0.26f), new(0.5f + shoulders * 0.55f, 0.07f), 0.03f), look.trim);
        }

        if (look.kit.HasFlag(Kit.Backpack))
        {
            // The straps are the front half of the backpack, whose bag was painted in behind.
            p.AddInner(Capsule(new(0.5f - shoulders * 0.5f, 0.27f), new(0.5f - shoulders * 0.45f, 0.08f), 0.022f), look.trim);
            p.AddInner(Capsule(new(0.5f + shoulders * 0.5f, 0.27f), new(0.5f + shoulders * 0.45f, 0.08f), 0.022f), look.trim);
        }

        if (look.kit.HasFlag(Kit.Scarf))
        {
            p.Add(Box(new(0.5f, 0.29f), new(0.13f, 0.045f), 0.04f), look.gear);
            p.Add(Capsule(new(0.56f, 0.27f), new(0.64f, 0.13f), 0.035f), look.gear);
        }
    }

    /// <summary>
    /// Runs before on_head, so a cap or helmet can cover the top of the face.
    /// </summary>
    static void face(IconPainter p, FigureLook look, Vector2 c, float head)
    {
        if (look.headgear == Headgear.BaldBeard)
        {
            // The circle is the jaw and the box the sideburns. It drops to 1.17 radii below the
            // centre, past the chin, which changes the outline. The mouth is added afterwards or
            // the beard would cover it.
            p.Add(Union(Circle(c + new Vector2(0, -head * 0.45f), head * 0.72f), Box(c + new Vector2(0, -head * 0.2f), new(head * 0.98f, head * 0.2f), head * 0.15f)), look.hair);
            p.AddInner(Box(c + new Vector2(0, -head * 0.35f), new(head * 0.3f, head * 0.06f), head * 0.05f), Color.Lerp(look.skin, ink, 0.45f));
        }
        else
        {
            p.AddInner(Capsule(c + new Vector2(-head * 0.22f, -head * 0.45f), c + new Vector2(head * 0.22f, -head * 0.45f), head * 0.05f), Color.Lerp(look.skin, ink, 0.5f));
        }

        // Side takes only -1 and 1. The white glint is shifted the same way in both eyes, not
        // mirrored, so the light seems to come from one side.
        for (int side = -1; side <= 1; side += 2)
        {
            p.AddInner(Circle(c + new Vector2(side * head * 0.36f, -head * 0.02f), head * 0.11f), ink);
            p.AddInner(Circle(c + new Vector2(side * head * 0.36f + head * 0.04f, head * 0.03f), head * 0.035f), Color.White);
        }
    }

    static void on_head(IconPainter p, FigureLook look, Vector2 c, float head)
    {
        switch (look.headgear)
        {
            case Headgear.Helmet:
                // The box cuts away the circle below 0.05 radii above the centre, leaving a dome,
                // and the next shape lays a brim over the cut edge.
                p.Add(Subtract(Circle(c + new Vector2(0, head * 0.1f), head * 1.12f), Box(c + new Vector2(0, -head), new(head * 2, head * 1.05f))), look.gear);
                p.Add(Box(c + new Vector2(0, head * 0.08f), new(head * 1.3f, head * 0.13f), head * 0.1f), Color.Lerp(look.gear, ink, 0.2f));
                break;
            case Headgear.Ponytail:
                p.Add(Subtract(Circle(c + new Vector2(0, head * 0.08f), head * 1.06f), Box(c + new Vector2(-head * 0.2f, -head * 0.55f), new(head * 1.3f, head * 0.75f))), look.hair);
                p.Add(Box(c + new Vector2(head * 0.25f, head * 0.62f), new(head * 0.75f, head * 0.16f), head * 0.14f, -18), look.gear);
                break;
            case Headgear.BeretBob:
                // The cut ends at 0.15 radii above the centre, just over the eyes, whose tops are
                // at 0.09. The hair beside the face is the box painted in behind.
                p.Add(Subtract(Circle(c + new Vector2(0, head * 0.1f), head * 1.05f), Box(c + new Vector2(0, -head * 0.55f), new(head * 1.3f, head * 0.7f))), look.hair);
                p.Add(Box(c + new Vector2(-head * 0.2f, head * 0.92f), new(head * 1.05f, head * 0.3f), head * 0.28f, 10), look.gear);
                p.Add(Circle(c + new Vector2(-head * 0.1f, head * 1.22f), head * 0.13f), look.gear);
                break;
            case Headgear.BaldBeard:
                // Only the eyebrows are left to add, as the beard belongs to face.
                p.AddInner(Capsule(c + new Vector2(-head * 0.5f, head * 0.32f), c + new Vector2(-head * 0.15f, head * 0.36f), head * 0.07f), look.hair);
                p.AddInner(Capsule(c + new Vector2(head * 0.15f, head * 0.36f), c + new Vector2(head * 0.5f, head * 0.32f), head * 0.07f), look.hair);
                break;
            case Headgear.Mohawk:
                // The base at 0.7 radii lies inside the head circle, so the crest grows out of the
                // skull without a gap.
                p.Add(Polygon(c + new Vector2(-head * 0.28f, head * 0.7f), c + new Vector2(-head * 0.12f, head * 1.75f), c + new Vector2(head * 0.12f, head * 1.6f), c + new Vector2(head * 0.28f, head * 0.7f)), look.gear);
                break;
            case Headgear.Hood:
                p.AddInner(Ring(c + new Vector2(0, head * 0.05f), head * 1.08f, head * 0.07f), look.trim);
                break;
        }

        // Kept outside the switch because goggles go with any headgear, and after it so that they
        // lie on top of a helmet. Lenses of 0.13 on discs of 0.2 leave a rim of 0.07 radii.
        if (look.kit.HasFlag(Kit.Goggles))
        {
            var band = c + new Vector2(0, head * 0.5f);
            p.Add(Box(band, new(head * 0.95f, head * 0.1f), head * 0.05f), look.trim);
            p.Add(Circle(band + new Vector2(-head * 0.35f, 0), head * 0.2f), look.trim);
            p.Add(Circle(band + new Vector2(head * 0.35f, 0), head * 0.2f), look.trim);
            p.AddInner(Circle(band + new Vector2(-head * 0.35f, 0), head * 0.13f), Color.FromHex("7FD3F0"));
            p.AddInner(Circle(band + new Vector2(head * 0.35f, 0), head * 0.13f), Color.FromHex("7FD3F0"));
        }
    }
}
