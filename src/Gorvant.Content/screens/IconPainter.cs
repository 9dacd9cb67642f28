using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// Paints the interface's icons from shapes: each shape is a signed distance (negative inside)
/// over the unit square, y up, filled with its colour in order, and the union of all of them is
/// ringed first with one dark outline, so that every icon reads as a sticker on any
/// background. Edges are smoothed over a pixel. Made once per icon.
/// </summary>
public sealed class IconPainter
{
    public delegate float Shape(Vector2 p);

    readonly List<(Shape shape, Color color, bool outlined)> layers = new();
    readonly Color outline;
    readonly float outline_width;

    public IconPainter(Color outline, float outline_width = 0.045f)
    {
        this.outline = outline;
        this.outline_width = outline_width;
    }

    public IconPainter Add(Shape shape, Color color)
    {
        layers.Add((shape, color, true));
        return this;
    }

    /// <summary>A layer inside the others that adds nothing to the outline, such as a highlight or a mark.</summary>
    public IconPainter AddInner(Shape shape, Color color)
    {
        layers.Add((shape, color, false));
        return this;
    }

    /// <summary>The same outline filled with one colour and without the inner marks: the picture of something not yet got.</summary>
    public IconPainter Silhouette(Color fill)
    {
        var silhouette = new IconPainter(outline, outline_width);
        foreach (var (shape, _, outlined) in layers)
        {
            if (outlined)
            {
                silhouette.Add(shape, fill);
            }
        }

        return silhouette;
    }

    /// <summary>The picture, from the build's baked pictures when they hold it.</summary>
    public Sprite Paint(string name, int size = 128) => Paint(name, size, BakedStore.shared);

    public Sprite Paint(string name, int size, BakedStore store) => store.picture(Key(name, size), name, () => paint(name, size));

    /// <summary>Rows are painted side by side; every pixel depends on its place alone.</summary>
    Sprite paint(string name, int size)
    {
        var pixels = new Color32[size * size];
        float pixel = 1f / size;
        Parallel.For(0, size, y =>
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel, (y + 0.5f) * pixel);
                pixels[y * size + x] = Color32.FromColor(shade(p, pixel));
            }
        });

        return new Sprite(name, size, size, pixels);
    }

    /// <summary>
    /// What tells this picture from any other: its name and size, the outline, and each layer's
    /// colour and its distances at a few points spread over the square.
    /// </summary>
    public ulong Key(string name, int size)
    {
        const int PROBES = 7;
        var parts = new List<object> { name, size, outline, outline_width };
        foreach (var (shape, color, outlined) in layers)
        {
            parts.Add(color);
            parts.Add(outlined);
            for (int i = 0; i < PROBES * PROBES; i++)
            {
                parts.Add(shape(new Vector2((i % PROBES + 0.37f) / PROBES, (i / PROBES + 0.61f) / PROBES)));
            }
        }

        return BakedStore.key(parts.ToArray());
    }

    Color shade(Vector2 p, float pixel)
    {
        float union = float.MaxValue;
        foreach (var (shape, _, outlined) in layers)
        {
            if (outlined)
            {
                union = MathF.Min(union, shape(p));
            }
        }

        // Colours stay as they are where the picture is clear, so that mipmaps leave no dark fringe.
        var result = outline.WithAlpha(0);
        result = over(result, outline, cover(union - outline_width, pixel));
        foreach (var (shape, color, _) in layers)
        {
            result = over(result, color, cover(shape(p), pixel));
        }

        return result;
    }

    static float cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0, 1);

    static Color over(Color below, Color above, float amount)
    {
        float a = above.A * amount;
        if (a <= 0)
        {
            return below;
        }

        float out_a = a + below.A * (1 - a);
        var rgb = (above.ToVector3() * a + below.ToVector3() * below.A * (1 - a)) / MathF.Max(out_a, 1e-5f);
        if (below.A <= 0)
        {
            rgb = above.ToVector3();
        }

        return new Color(rgb.X, rgb.Y, rgb.Z, out_a);
    }

    public static Shape Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Shape Ring(Vector2 centre, float radius, float half_thickness) => p => MathF.Abs(Vector2.Distance(p, centre) - radius) - half_thickness;

    /// <summary>A box of half size <paramref name="half"/> with rounded corners, turned by <paramref name="degrees"/> anticlockwise.</summary>
    public static Shape Box(Vector2 centre, Vector2 half, float corner = 0, float degrees = 0)
    {
        float turn = -degrees * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(turn);
        return p =>
        {
            var local = p - centre;
            local = new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
            var q = Vector2.Abs(local) - half + new Vector2(corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
        };
    }

    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length() - radius;
    };

    /// <summary>A convex or concave polygon through <paramref name="points"/>, in order.</summary>
    public static Shape Polygon(params Vector2[] points) => p =>
    {
        float d = Vector2.DistanceSquared(p, points[0]);
        float sign = 1;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= points[i].Y;
            bool c2 = p.Y < points[j].Y;
            bool c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    };

    /// <summary>The part of <paramref name="shape"/> within <paramref name="degrees"/> either side of the direction <paramref name="facing"/> (degrees anticlockwise from +x), as seen from <paramref name="centre"/>.</summary>
    public static Shape Sector(Shape shape, Vector2 centre, float facing, float degrees) => p =>
    {
        var d = p - centre;
        float angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        float off = MathF.Abs(((angle - facing) % 360 + 540) % 360 - 180);
        float outside = (off - degrees) * MathF.PI / 180 * d.Length();
        return MathF.Max(shape(p), outside);
    };

    public static Shape Union(params Shape[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }

        return d;
    };

    public static Shape Subtract(Shape shape, Shape cut) => p => MathF.Max(shape(p), -cut(p));
}
