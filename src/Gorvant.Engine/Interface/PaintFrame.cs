using System.Numerics;

namespace Gorvant.Engine;

/// <summary>Where a graphic paints: its rectangle, the mapping from its units to window pixels from the top left, and the inherited alpha.</summary>
internal readonly struct PaintFrame
{
    public readonly InterfaceRect Rect;
    public readonly Matrix3x2 ToScreen;
    public readonly float Alpha;
    public readonly int Layer;
    public readonly ScreenClip Clip;

    /// <summary>The part of the screen left out, for a graphic drawn outside its mask.</summary>
    public readonly ScreenClip Hole;

    public PaintFrame(InterfaceRect rect, Matrix3x2 toScreen, float alpha, int layer, ScreenClip clip, ScreenClip hole = default)
    {
        Rect = rect;
        ToScreen = toScreen;
        Alpha = alpha;
        Layer = layer;
        Clip = clip;
        Hole = hole;
    }

    public void ClipItem(ref ScreenItem item)
    {
        item.Clipped = Clip.Active;
        item.ClipMin = Clip.Min;
        item.ClipMax = Clip.Max;
        item.Holed = Hole.Active;
        item.HoleMin = Hole.Min;
        item.HoleMax = Hole.Max;
    }

    /// <summary>The rectangle's centre, size and clockwise turn on screen.</summary>
    public void Box(out Vector2 center, out Vector2 size, out float rotation)
    {
        center = Vector2.Transform(Rect.Center, ToScreen);
        var xAxis = new Vector2(ToScreen.M11, ToScreen.M12);
        var yAxis = new Vector2(ToScreen.M21, ToScreen.M22);
        size = new Vector2(Rect.Size.X * xAxis.Length(), Rect.Size.Y * yAxis.Length());
        rotation = MathF.Atan2(xAxis.Y, xAxis.X) / Angles.DegToRad;
    }

    /// <summary>How many pixels one unit of height becomes.</summary>
    public float VerticalScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();
}
