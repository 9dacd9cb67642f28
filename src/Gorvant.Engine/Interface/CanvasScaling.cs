namespace Gorvant.Engine;

/// <summary>How a canvas turns its units into window pixels.</summary>
public enum CanvasScaling
{
    /// <summary>One unit is one pixel times <see cref="Canvas.ConstantScale"/>.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is fitted to the window, blending the width and height ratios.</summary>
    ScaleWithScreenSize,
}
