using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Something the interface paints inside its object's rectangle. Graphics are painted by their
/// canvas in hierarchy order, parents before children and siblings in order, so later ones lie
/// on top. Only enabled graphics on active objects paint or can be hit.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether the interface ray test can find this graphic.</summary>
    public bool RaycastTarget = true;

    /// <summary>
    /// Shown everywhere except inside its nearest mask, which it sits under: the shade around a
    /// highlighted spot. The masks further out still clip it.
    /// </summary>
    public bool ShowsOutsideMask { get; protected set; }

    internal abstract void Paint(DrawList list, in PaintFrame frame);
}

/// <summary>An upright rectangle that a branch of the interface is clipped to, in canvas units while laying out and in window pixels from the top left once painted; none when not active.</summary>
internal readonly record struct ScreenClip(bool Active, Vector2 Min, Vector2 Max)
{
    public ScreenClip Within(Vector2 min, Vector2 max) =>
        Active ? new ScreenClip(true, Vector2.Max(Min, min), Vector2.Max(Vector2.Max(Min, min), Vector2.Min(Max, max))) : new ScreenClip(true, min, max);

    public bool Contains(Vector2 point) =>
        !Active || (point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y);
}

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
