using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The pictures of the sky, painted from a few numbers: a sun disc in its soft glow, near white
/// so that the level's sunlight can tint it, a paler
/// moon, and puffy clouds. Made once, on first use, and shared by every background. Every
/// pixel keeps its picture's colour, however clear, so that mipmaps fade the edges without a
/// dark fringe.
/// </summary>
public static class SkySprites
{
    const int SUN_SIZE = 256;
    const int CLOUD_WIDTH = 256;
    const int CLOUD_HEIGHT = 128;

    /// <summary>Share of the sun picture's half width that the disc fills; the rest is glow.</summary>
    public const float SUN_DISC = 0.3f;

    /// <summary>The puffs are content, fixed for every run; they do not touch the game's random source.</summary>
    const int PUFF_SEED = 4191;

    static Sprite? sun;
    static Sprite? moon;
    static Sprite[]? clouds;

    public static Sprite SUN => sun ??= glowing_disc("Sun", new Color(1.0f, 1.0f, 0.96f), new Color(1.0f, 0.90f, 0.64f), 0.9f);

    public static Sprite MOON => moon ??= glowing_disc("Moon", new Color(0.93f, 0.95f, 1.0f), new Color(0.70f, 0.78f, 1.0f), 0.30f);

    /// <summary>Three cloud shapes, each wider than tall, flat underneath.</summary>
    public static Sprite[] CLOUDS => clouds ??= make_clouds();

    /// <summary>A disc with a softened rim in a glow that falls off smoothly to nothing at the picture's edge.</summary>
    static Sprite glowing_disc(string name, Color disc, Color glow, float glow_strength)
    {
        var pixels = new Color32[SUN_SIZE * SUN_SIZE];
        float half = SUN_SIZE / 2f;
        float rim = 1.5f / half;
        for (int y = 0; y < SUN_SIZE; y++)
        {
            for (int x = 0; x < SUN_SIZE; x++)
            {
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half)) / half;
                float cover = smoothstep(SUN_DISC + rim, SUN_DISC - rim, r);
                float outside = Math.Clamp((r - SUN_DISC) / (1 - SUN_DISC), 0, 1);
                float edge_fade = smoothstep(1, 0.85f, r);
                float halo = (MathF.Exp(-outside * 5f) * 0.75f + (1 - outside) * (1 - outside) * 0.25f) * glow_strength * edge_fade;
                var color = Color.Lerp(glow, disc, cover);
                pixels[y * SUN_SIZE + x] = Color32.FromColor(color.WithAlpha(Math.Max(cover, halo)));
            }
        }

        return new Sprite(name, SUN_SIZE, SUN_SIZE, pixels);
    }

    static Sprite[] make_clouds()
    {
        var scatter = new Random(PUFF_SEED);
        var made = new Sprite[3];
        for (int i = 0; i < made.Length; i++)
        {
            made[i] = cloud($"Cloud {i + 1}", 5 + i, scatter);
        }

        return made;
    }

    /// <summary>
    /// Round puffs along a flat base, the middle ones biggest; where their summed density passes
    /// a threshold the cloud is solid, with a soft edge. Lit from above: white on top, a little
    /// grey and blue underneath.
    /// </summary>
    static Sprite cloud(string name, int puff_count, Random scatter)
    {
        var puffs = new (Vector2 at, float radius)[puff_count];
        for (int i = 0; i < puff_count; i++)
        {
            float along = (i + 0.5f) / puff_count;
            float middle = 1 - MathF.Abs(along - 0.5f) * 2;
            float radius = 0.13f + 0.11f * middle + scatter.Next(40) / 1000f;
            float x = 0.12f + along * 0.76f + (scatter.Next(40) - 20) / 1000f;
            float y = 0.30f + radius * 0.9f + scatter.Next(60) / 1000f;
            puffs[i] = (new Vector2(x, y * 0.5f), radius * 0.5f);
        }

        var top = new Color(1, 1, 1);
        var under = new Color(0.80f, 0.84f, 0.92f);
        var pixels = new Color32[CLOUD_WIDTH * CLOUD_HEIGHT];
        for (int y = 0; y < CLOUD_HEIGHT; y++)
        {
            for (int x = 0; x < CLOUD_WIDTH; x++)
            {
                // Both axes in widths of the picture, so that the puffs stay round.
                var p = new Vector2((x + 0.5f) / CLOUD_WIDTH, (y + 0.5f) / CLOUD_WIDTH);
                float density = 0;
                foreach (var (at, radius) in puffs)
                {
                    float d = Vector2.Distance(p, at) / radius;
                    density += MathF.Exp(-d * d * 1.6f);
                }

                float v = (y + 0.5f) / CLOUD_HEIGHT;
                float base_fade = smoothstep(0.16f, 0.30f, v);
                float alpha = smoothstep(0.35f, 0.7f, density) * base_fade;
                var color = Color.Lerp(under, top, smoothstep(0.25f, 0.75f, v));
                pixels[y * CLOUD_WIDTH + x] = Color32.FromColor(color.WithAlpha(alpha));
            }
        }

        return new Sprite(name, CLOUD_WIDTH, CLOUD_HEIGHT, pixels);
    }

    static float smoothstep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
