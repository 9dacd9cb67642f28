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
