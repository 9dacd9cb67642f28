using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// A picture held on the CPU as rows of colours, bottom row first. The renderer uploads it
/// the first time it draws it, with mipmaps, and again whenever <see cref="Version"/>
/// changes. Sprites are shared like meshes.
/// </summary>
public sealed class Sprite
{
    static int nextId;

    public Sprite(string name, int width, int height, Color32[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width} x {height} pixels, got {pixels.Length}.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the bottom left; call <see cref="MarkChanged"/> after writing into it.</summary>
    public Color32[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>The picture tiles beyond its edges instead of stretching its border, for a texture that runs along a beam.</summary>
    public bool Repeat { get; set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>A sprite of one colour everywhere.</summary>
    public static Sprite Solid(string name, int width, int height, Color32 color)
    {
        var pixels = new Color32[width * height];
        Array.Fill(pixels, color);
        return new Sprite(name, width, height, pixels);
    }

    public void MarkChanged() => Version++;

    /// <summary>The colour at texture coordinates (0, 0 bottom left; 1, 1 top right), blended bilinearly between pixel centres and clamped at the edges.</summary>
    public Color SampleBilinear(float u, float v)
    {
        float x = u * Width - 0.5f;
        float y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        var bottom = Color.LerpUnclamped(Pixel(x0, y0), Pixel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(Pixel(x0, y0 + 1), Pixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    Color Pixel(int x, int y) =>
        Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)].ToColor();

    public override string ToString() => Name;
}
