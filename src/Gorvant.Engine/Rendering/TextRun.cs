namespace Gorvant.Engine;

/// <summary>A piece of a rich label: words at one size, or a sprite as tall as a line of that size.</summary>
public struct TextRun
{
    public string? Text;

    /// <summary>Drawn in place of text when set.</summary>
    public Sprite? Sprite;

    /// <summary>The size of this piece as a share of the label's font size.</summary>
    public float SizeScale;
}
