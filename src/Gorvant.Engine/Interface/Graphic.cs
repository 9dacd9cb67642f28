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

    internal abstract void Paint(DrawList list, in PaintFrame frame);
}

/// <summary>Where a graphic paints: its rectangle, the mapping from its units to window pixels from the top left, and the inherited alpha.</summary>
internal readonly struct PaintFrame
{
    public readonly InterfaceRect Rect;
    public readonly Matrix3x2 ToScreen;
    public readonly float Alpha;
    public readonly int Layer;

    public PaintFrame(InterfaceRect rect, Matrix3x2 to_screen, float alpha, int layer)
    {
        Rect = rect;
        ToScreen = to_screen;
        Alpha = alpha;
        Layer = layer;
    }

    /// <summary>The rectangle's centre, size and clockwise turn on screen.</summary>
    public void Box(out Vector2 center, out Vector2 size, out float rotation)
    {
        center = Vector2.Transform(Rect.Center, ToScreen);
        var x_axis = new Vector2(ToScreen.M11, ToScreen.M12);
        var y_axis = new Vector2(ToScreen.M21, ToScreen.M22);
        size = new Vector2(Rect.Size.X * x_axis.Length(), Rect.Size.Y * y_axis.Length());
        rotation = MathF.Atan2(x_axis.Y, x_axis.X) / Angles.DEG_TO_RAD;
    }

    /// <summary>How many pixels one unit of height becomes.</summary>
    public float VerticalScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();
}
