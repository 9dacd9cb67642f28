using System.Numerics;

namespace Gorvant.Engine;

public enum ScreenItemKind
{
    /// <summary>A filled rectangle, optionally rounded, or a sprite when one is set.</summary>
    Image,

    /// <summary>A block of outlined text in the display font.</summary>
    Text,
}

/// <summary>
/// One picture of the interface, already laid out in window pixels from the top left. Images and
/// text share the struct so that a single list keeps their painting order.
/// </summary>
public struct ScreenItem
{
    public ScreenItemKind Kind;

    /// <summary>The canvas's sort order: higher layers paint over lower ones.</summary>
    public int Layer;

    /// <summary>Centre of the box in pixels from the top left of the window.</summary>
    public Vector2 Center;

    /// <summary>Width and height of the box in pixels, before <see cref="Rotation"/>.</summary>
    public Vector2 Size;

    /// <summary>Clockwise turn on screen about the centre, in degrees.</summary>
    public float Rotation;

    /// <summary>Fill colour, or the tint of the sprite, or the colour of the text; alpha already includes the canvas groups.</summary>
    public Color Color;

    /// <summary>Corner radius in pixels, for an untextured image.</summary>
    public float Radius;

    public Sprite? Sprite;

    public ImageFill Fill;

    /// <summary>Share of the image shown by <see cref="Fill"/>, 0 to 1.</summary>
    public float FillAmount;

    /// <summary>For a radial fill, whether it grows clockwise from the top.</summary>
    public bool FillClockwise;

    public string? Text;

    /// <summary>Height of a line in pixels.</summary>
    public float TextSize;

    public TextAlignment Alignment;

    /// <summary>For rich text, its runs: the first <see cref="RunCount"/> of them, laid on one line. The label owns the array.</summary>
    public TextRun[]? Runs;

    public int RunCount;

    public Color OutlineColor;

    /// <summary>Outline thickness in pixels; 0 for none.</summary>
    public float Outline;

    /// <summary>Whether only the part inside <see cref="ClipMin"/> to <see cref="ClipMax"/> shows.</summary>
    public bool Clipped;

    /// <summary>The clip's top-left corner in pixels from the top left of the window.</summary>
    public Vector2 ClipMin;

    public Vector2 ClipMax;

    /// <summary>Whether the part inside <see cref="HoleMin"/> to <see cref="HoleMax"/> is left out: a picture masked the other way round.</summary>
    public bool Holed;

    public Vector2 HoleMin;

    public Vector2 HoleMax;
}

/// <summary>A light at a point that fades out to nothing at its range.</summary>
public struct PointLightItem
{
    public Vector3 Position;
    public Color Color;
    public float Intensity;
    public float Range;
}
