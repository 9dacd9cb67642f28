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
    public const string FILE_NAME = "LilitaOne_400Regular.ttf";
    public const int LOAD_SIZE = 96;

    /// <summary>Offsets of the outline copies as unit directions; more for thick outlines.</summary>
    static readonly Vector2[] ring = make_ring(16);

    readonly Font font;

    public DisplayFont(string path)
    {
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
        font = Raylib.LoadFontEx(path, LOAD_SIZE, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            throw new FileNotFoundException($"The display font did not load from {path}.");
        }

        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Fonts", FILE_NAME);

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, 0);

    public void Draw(string text, Vector2 top_left, float size, EngineColor color, EngineColor outline_color, float outline)
    {
        if (outline > 0 && outline_color.A > 0)
        {
            var outline_tint = ColorConvert.ToRaylib(outline_color);
            int copies = outline <= 2 ? 8 : 16;
            int step = ring.Length / copies;
            for (int i = 0; i < ring.Length; i += step)
            {
                Raylib.DrawTextEx(font, text, top_left + ring[i] * outline, size, 0, outline_tint);
            }
        }

        Raylib.DrawTextEx(font, text, top_left, size, 0, ColorConvert.ToRaylib(color));
    }

    /// <summary>
    /// Draws text placed in a box by an alignment: the box's centre and size in pixels, turned
    /// clockwise by <paramref name="rotation"/> degrees about its centre.
    /// </summary>
    public void DrawInBox(string text, Vector2 center, Vector2 box, float rotation, TextAlignment alignment, float size, EngineColor color, EngineColor outline_color, float outline)
    {
        var measured = Measure(text, size);
        var top_left_in_box = Placement(alignment, box, measured);

        // The text turns about the box's centre: its origin is that centre seen from the text's top left.
        var origin = box * 0.5f - top_left_in_box;
        if (outline > 0 && outline_color.A > 0)
        {
            var outline_tint = ColorConvert.ToRaylib(outline_color);
            int copies = outline <= 2 ? 8 : 16;
            int step = ring.Length / copies;
            for (int i = 0; i < ring.Length; i += step)
            {
                Raylib.DrawTextPro(font, text, center + ring[i] * outline, origin, rotation, size, 0, outline_tint);
            }
        }

        Raylib.DrawTextPro(font, text, center, origin, rotation, size, 0, ColorConvert.ToRaylib(color));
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

    static Vector2[] make_ring(int count)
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
