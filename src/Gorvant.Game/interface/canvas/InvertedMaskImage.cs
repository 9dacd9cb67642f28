using Gorvant.Engine;

namespace Gorvant.Interface.Canvas;

/// <summary>
/// An image drawn only where its mask is not: placed under a mask, it shades everything round
/// the mask's rectangle and leaves the rectangle itself clear. Otherwise a plain image.
/// </summary>
public sealed class InvertedMaskImage : Image
{
    public InvertedMaskImage() => ShowsOutsideMask = true;
}
