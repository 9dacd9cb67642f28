using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The pictures of the effects, painted from a few numbers and made once, on first use. They
/// are near white where the effect tints them, and every pixel keeps its picture's colour however
/// clear, so that mipmaps fade the edges without a dark fringe.
/// </summary>
public static class EffectSprites
{
    /// <summary>The painted shapes are content, fixed for every run; they do not touch the game's random source.</summary>
    const int SHAPE_SEED = 7319;

    static Sprite? glow;
    static Sprite? soft;
    static Sprite? puff;
    static Sprite? spark;
    static Sprite? ring;
    static Sprite? scorch;
    static Sprite? confetti;
    static Sprite? star;
    static Sprite? coin;
    static Sprite? grumble;
    static Sprite? lightning;
    static Sprite? beam;
    static Sprite? speech;

    /// <summary>A bright centre fading smoothly to nothing: flashes, fire cores, glows.</summary>
    public static Sprite GLOW => glow ??= paint("effect glow", 64, 64, (p, _) =>
    {
        float r = p.Length();
        float a = MathF.Exp(-r * r * 4.5f) * smoothstep(1, 0.8f, r);
        return new Color(1, 1, 1, a);
    });

    /// <summary>A soft round blot: thin smoke and dust.</summary>
    public static Sprite SOFT => soft ??= paint("effect soft", 64, 64, (p, _) =>
    {
        float r = p.Length();
        return new Color(1, 1, 1, smoothstep(1, 0.35f, r) * 0.9f);
    });

    /// <summary>A chunky cartoon puff of overlapping balls, lit from above, with a crisp edge.</summary>
    public static Sprite PUFF => puff ??= make_puff();

    /// <summary>A hard hot dot with a short glow, stretched along its motion into a streak.</summary>
    public static Sprite SPARK => spark ??= paint("effect spark", 32, 32, (p, _) =>
    {
        float r = p.Length();
        float core = smoothstep(0.45f, 0.25f, r);
        float halo = MathF.Exp(-r * r * 6) * smoothstep(1, 0.7f, r) * 0.6f;
        return new Color(1, 1, 1, MathF.Max(core, halo));
    });

    /// <summary>A thin bright ring for a blast's shock wave.</summary>
    public static Sprite RING => ring ??= paint("effect ring", 128, 128, (p, _) =>
    {
        float r = p.Length();
        float band = MathF.Exp(-MathF.Pow((r - 0.78f) / 0.09f, 2));
        return new Color(1, 1, 1, band * smoothstep(1, 0.95f, r));
    });

    /// <summary>A ragged dark blot with a burnt-orange rim, laid on the ground under a blast.</summary>
    public static Sprite SCORCH => scorch ??= make_scorch();

    /// <summary>A paper chip, white for its tint.</summary>
    public static Sprite CONFETTI => confetti ??= paint("effect confetti", 16, 16, (p, _) =>
    {
        float inside = smoothstep(0.98f, 0.85f, MathF.Abs(p.X)) * smoothstep(0.62f, 0.5f, MathF.Abs(p.Y));
        return new Color(1, 1, 1, inside);
    });

    /// <summary>A five-pointed star, near white, with a soft rim; also the inline star of the score texts.</summary>
    public static Sprite STAR => star ??= paint("star", 64, 64, (p, _) =>
    {
        float angle = MathF.Atan2(p.X, p.Y);
        float sector = MathF.Tau / 5;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        float edge = 0.42f + (0.95f - 0.42f) * MathF.Pow(1 - a, 1.6f);
        float r = p.Length();
        float cover = smoothstep(edge + 0.04f, edge - 0.04f, r);
        var color = Color.Lerp(new Color(1, 0.82f, 0.25f), new Color(1, 0.97f, 0.72f), smoothstep(0.8f, 0.1f, r));
        return color.WithAlpha(cover);
    });

    /// <summary>A gold coin seen face on: a rim, a raised face and a bright mark.</summary>
    public static Sprite COIN => coin ??= paint("effect coin", 64, 64, (p, _) =>
    {
        float r = p.Length();
        float cover = smoothstep(0.96f, 0.9f, r);
        var rim = new Color(0.85f, 0.55f, 0.08f);
        var face = Color.Lerp(new Color(1, 0.78f, 0.18f), new Color(1, 0.92f, 0.45f), Math.Clamp(0.5f + p.Y * 0.6f - p.X * 0.2f, 0, 1));
        var color = r > 0.76f ? rim : face;
        float mark = smoothstep(0.2f, 0.12f, MathF.Abs(p.X)) * smoothstep(0.5f, 0.42f, MathF.Abs(p.Y));
        color = Color.Lerp(color, new Color(0.88f, 0.58f, 0.1f), mark);
        return color.WithAlpha(cover);
    });

    /// <summary>The cartoon anger mark: four red arcs bulging toward a cross, with a dark outline.</summary>
    public static Sprite GRUMBLE => grumble ??= paint("effect grumble", 64, 64, (p, _) =>
    {
        float best = 10;
        for (int q = 0; q < 4; q++)
        {
            var centre = new Vector2(q % 2 == 0 ? -0.62f : 0.62f, q < 2 ? -0.62f : 0.62f);
            float d = MathF.Abs(Vector2.Distance(p, centre) - 0.5f);
            var toward = p - centre;
            bool facing_centre = toward.X * -centre.X > 0 && toward.Y * -centre.Y > 0;
            if (facing_centre)
            {
                best = MathF.Min(best, d);
            }
        }

        float fill = smoothstep(0.09f, 0.06f, best);
        float outline = smoothstep(0.15f, 0.12f, best);
        var color = Color.Lerp(new Color(0.35f, 0.05f, 0.05f), new Color(0.95f, 0.15f, 0.12f), fill);
        return color.WithAlpha(outline);
    });

    /// <summary>A jagged bolt across the picture that meets itself at the left and right edges, so that it repeats along a beam.</summary>
    public static Sprite LIGHTNING => lightning ??= make_lightning();

    /// <summary>A bright core across the picture's height, the same all along: tracers and beams.</summary>
    public static Sprite BEAM => beam ??= paint("effect beam", 8, 32, (p, _) =>
    {
        float d = MathF.Abs(p.Y);
        float a = MathF.Max(smoothstep(0.3f, 0.1f, d), MathF.Exp(-d * d * 5) * 0.7f) * smoothstep(1, 0.85f, d);
        return new Color(1, 1, 1, a);
    });

    static Sprite make_puff()
    {
        var random = new Random(SHAPE_SEED);
        var balls = new (Vector2 centre, float radius)[7];
        balls[0] = (Vector2.Zero, 0.5f);
        for (int i = 1; i < balls.Length; i++)
        {
            float angle = i * MathF.Tau / (balls.Length - 1) + (float)random.NextDouble() * 0.4f;
            float reach = 0.36f + (float)random.NextDouble() * 0.12f;
            balls[i] = (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.3f + (float)random.NextDouble() * 0.1f);
        }

        return paint("effect puff", 128, 128, (p, _) =>
        {
            float inside = -10;
            float shade = 0;
            foreach (var (centre, radius) in balls)
            {
                float depth = 1 - Vector2.Distance(p, centre) / radius;
                if (depth > inside)
                {
                    inside = depth;

                    // Each ball is lit from the top: brighter toward its upper side.
                    shade = Math.Clamp(0.5f + (p.Y - centre.Y) / radius * 0.5f, 0, 1);
                }
            }

            float cover = smoothstep(0, 0.06f, inside);
            float light = 0.72f + 0.28f * shade;
            return new Color(light, light, light, cover);
        });
    }

    static Sprite make_scorch()
    {
        var random = new Random(SHAPE_SEED + 1);
        var wobble = new float[5];
        var phase = new float[5];
        for (int i = 0; i < wobble.Length; i++)
        {
            wobble[i] = 0.02f + (float)random.NextDouble() * 0.035f;
            phase[i] = (float)random.NextDouble() * MathF.Tau;
        }

        return paint("effect scorch", 128, 128, (p, _) =>
        {
            float angle = MathF.Atan2(p.Y, p.X);
            float edge = 0.72f;
            for (int i = 0; i < wobble.Length; i++)
            {
                edge += wobble[i] * MathF.Sin(angle * (i + 3) + phase[i]);
            }

            float r = p.Length();
            float cover = smoothstep(edge, edge - 0.3f, r) * 0.7f;
            var color = Color.Lerp(new Color(0.09f, 0.07f, 0.06f), new Color(0.32f, 0.16f, 0.06f), smoothstep(edge - 0.35f, edge, r));
            return color.WithAlpha(cover);
        });
    }

    static Sprite make_lightning()
    {
        const int WIDTH = 128;
        const int HEIGHT = 32;
        const int KINKS = 9;
        var random = new Random(SHAPE_SEED + 2);
        var heights = new float[KINKS + 1];
        for (int i = 1; i < KINKS; i++)
        {
            heights[i] = ((float)random.NextDouble() * 2 - 1) * 0.55f;
        }

        var sprite = paint("effect lightning", WIDTH, HEIGHT, (p, uv) =>
        {
            float along = uv.X * KINKS;
            int k = Math.Min(KINKS - 1, (int)along);
            float y = heights[k] + (heights[k + 1] - heights[k]) * (along - k);
            float d = MathF.Abs(p.Y - y);
            float core = smoothstep(0.14f, 0.05f, d);
            float halo = MathF.Exp(-d * d * 9) * 0.55f;
            return new Color(1, 1, 1, MathF.Max(core, halo) * smoothstep(1, 0.85f, MathF.Abs(p.Y)));
        });
        sprite.Repeat = true;
        return sprite;
    }

    /// <summary>A white speech balloon with a dark outline and its tail at the lower left, half again as wide as it is tall.</summary>
    public static Sprite SPEECH => speech ??= paint("effect speech", 192, 128, (p, _) =>
    {
        // Distances in units of the picture's half height, so that the outline is even all round.
        var q = new Vector2(p.X * 1.5f, p.Y);
        float body = rounded_box(q - new Vector2(0, 0.14f), new Vector2(1.38f, 0.78f), 0.42f);
        float tail = triangle(q, new Vector2(-0.78f, -0.5f), new Vector2(-0.2f, -0.5f), new Vector2(-0.98f, -0.97f));
        float d = MathF.Min(body, tail);
        float alpha = smoothstep(0.025f, -0.025f, d);
        float fill = smoothstep(-0.07f, -0.11f, d);
        return Color.Lerp(new Color(0.16f, 0.14f, 0.15f), Color.White, fill).WithAlpha(alpha);
    });

    static float rounded_box(Vector2 p, Vector2 half, float radius)
    {
        var d = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
    }

    /// <summary>The signed distance to a triangle, negative inside.</summary>
    static float triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float edge(Vector2 from, Vector2 to)
        {
            var e = to - from;
            var w = p - from;
            return (w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1)).Length();
        }

        float cross(Vector2 from, Vector2 to) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        float distance = MathF.Min(edge(a, b), MathF.Min(edge(b, c), edge(c, a)));
        float s1 = cross(a, b);
        float s2 = cross(b, c);
        float s3 = cross(c, a);
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -distance : distance;
    }

    /// <summary>Paints each pixel from its place: p from -1 to 1 across the picture (y up), uv from 0 to 1.</summary>
    static Sprite paint(string name, int width, int height, Func<Vector2, Vector2, Color> shade)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var uv = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
                var p = uv * 2 - Vector2.One;
                var color = shade(p, uv);
                color.A = Math.Clamp(color.A, 0, 1);
                pixels[y * width + x] = Color32.FromColor(color);
            }
        }

        return new Sprite(name, width, height, pixels);
    }

    static float smoothstep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
