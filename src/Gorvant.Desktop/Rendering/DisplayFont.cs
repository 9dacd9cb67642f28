using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;
using EngineColor = Gorvant.Engine.Color;

namespace Gorvant.Desktop;

/// <summary>
/// The one display font, loaded large with mipmaps and trilinear filtering so that small text
/// stays whole, for the Latin-1 code points. Outlines are copies drawn around the text.
/// </summary>
public sealed class DisplayFont : IDisposable
{
    public const string FileName = "LilitaOne_400Regular.ttf";
    public const int LoadSize = 96;

    /// <summary>Offsets of the outline copies as unit directions; more for thick outlines.</summary>
    static readonly Vector2[] ring = MakeRing(16);

    readonly Font font;

    public DisplayFont(string path)
    {
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
        font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            throw new FileNotFoundException($"The display font did not load from {path}.");
        }

        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        var texture = MipmappedTexture.Upload(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.UnloadTexture(font.Texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Fonts", FileName);

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, 0);

    public void Draw(string text, Vector2 topLeft, float size, EngineColor color, EngineColor outlineColor, float outline)
    {
        if (outline > 0 && outlineColor.A > 0)
        {
            var outlineTint = ColorConvert.ToRaylib(outlineColor);
            int copies = outline <= 2 ? 8 : 16;
            int step = ring.Length / copies;
            for (int i = 0; i < ring.Length; i += step)
            {
                Raylib.DrawTextEx(font, text, topLeft + ring[i] * outline, size, 0, outlineTint);
            }
        }

        Raylib.DrawTextEx(font, text, topLeft, size, 0, ColorConvert.ToRaylib(color));
    }

    /// <summary>
    /// Draws text placed in a box by an alignment: the box's centre and size in pixels, turned
    /// clockwise by <paramref name="rotation"/> degrees about its centre.
    /// </summary>
    public void DrawInBox(string text, Vector2 center, Vector2 box, float rotation, TextAlignment alignment, float size, EngineColor color, EngineColor outlineColor, float outline)
    {
        var measured = Measure(text, size);
        var topLeftInBox = Placement(alignment, box, measured);

        // The text turns about the box's centre: its origin is that centre seen from the text's top left.
        var origin = box * 0.5f - topLeftInBox;
        if (outline > 0 && outlineColor.A > 0)
        {
            var outlineTint = ColorConvert.ToRaylib(outlineColor);
            int copies = outline <= 2 ? 8 : 16;
            int step = ring.Length / copies;
            for (int i = 0; i < ring.Length; i += step)
            {
                Raylib.DrawTextPro(font, text, center + ring[i] * outline, origin, rotation, size, 0, outlineTint);
            }
        }

        Raylib.DrawTextPro(font, text, center, origin, rotation, size, 0, ColorConvert.ToRaylib(color));
    }

    /// <summary>
    /// Draws the runs of rich text on one line placed in a box like <see cref="DrawInBox"/>:
    /// words at their sizes and sprites as tall as a line of theirs, bottoms aligned.
    /// </summary>
    public void DrawRunsInBox(ReadOnlySpan<TextRun> runs, Func<Sprite, Texture2D> textureOf, Vector2 center, Vector2 box, float rotation, TextAlignment alignment, float size, EngineColor color, EngineColor outlineColor, float outline)
    {
        var line = Vector2.Zero;
        foreach (ref readonly var run in runs)
        {
            var measured = MeasureRun(run, size);
            line.X += measured.X;
            line.Y = Math.Max(line.Y, measured.Y);
        }

        var start = Placement(alignment, box, line);
        float x = 0;
        var tint = ColorConvert.ToRaylib(color);
        foreach (ref readonly var run in runs)
        {
            var measured = MeasureRun(run, size);
            var topLeft = start + new Vector2(x, line.Y - measured.Y);
            var origin = box * 0.5f - topLeft;
            if (run.Sprite is { } sprite)
            {
                var texture = textureOf(sprite);
                var source = new Rectangle(0, 0, texture.Width, texture.Height);
                Raylib.DrawTexturePro(texture, source, new Rectangle(center.X, center.Y, measured.X, measured.Y), origin, rotation, tint);
            }
            else if (!string.IsNullOrEmpty(run.Text))
            {
                float runSize = size * run.SizeScale;
                if (outline > 0 && outlineColor.A > 0)
                {
                    var outlineTint = ColorConvert.ToRaylib(outlineColor);
                    int copies = outline <= 2 ? 8 : 16;
                    int step = ring.Length / copies;
                    for (int i = 0; i < ring.Length; i += step)
                    {
                        Raylib.DrawTextPro(font, run.Text, center + ring[i] * outline, origin, rotation, runSize, 0, outlineTint);
                    }
                }

                Raylib.DrawTextPro(font, run.Text, center, origin, rotation, runSize, 0, tint);
            }

            x += measured.X;
        }
    }

    Vector2 MeasureRun(in TextRun run, float size)
    {
        float runSize = size * run.SizeScale;
        if (run.Sprite is { } sprite)
        {
            return new Vector2(runSize * sprite.Width / sprite.Height, runSize);
        }

        return string.IsNullOrEmpty(run.Text) ? new Vector2(0, runSize) : Measure(run.Text, runSize);
    }

    /// <summary>Where text of a measured size starts inside a box, from the box's top left.</summary>
    public static Vector2 Placement(TextAlignment alignment, Vector2 box, Vector2 measured)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        var free = box - measured;
        return new Vector2(free.X * column * 0.5f, free.Y * row * 0.5f);
    }

    public void Dispose() => Raylib.UnloadFont(font);

    static Vector2[] MakeRing(int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return points;
    }
}
