using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static class RectTransformUtils
{
    /// <summary>The anchored position that puts the centre of <paramref name="to"/> over the centre of <paramref name="from"/>, wherever the two stand in the interface.</summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        var screen = from.LocalToScreen(from.Rect.Center);
        if (!to.ScreenToLocal(screen, out var local))
        {
            return to.AnchoredPosition;
        }

        var scale = to.Transform.LocalScale;
        return to.AnchoredPosition + (local - to.Rect.Center) * new Vector2(scale.X, scale.Y);
    }
}
