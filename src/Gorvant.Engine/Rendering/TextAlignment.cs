namespace Gorvant.Engine;

/// <summary>Where a text sits in its box; the host measures it in the display font.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
