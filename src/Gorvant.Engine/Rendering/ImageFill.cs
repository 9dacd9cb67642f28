namespace Gorvant.Engine;

/// <summary>How much of an image shows: all of it, or a share cut from one side or swept round its centre.</summary>
public enum ImageFill
{
    Whole,

    /// <summary>Grows from the left edge.</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge.</summary>
    Vertical,

    /// <summary>Sweeps round the centre, starting at the top.</summary>
    Radial,
}
