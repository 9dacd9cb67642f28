namespace Gorvant.Engine;

/// <summary>
/// Text in the one display font, outlined, placed in its rectangle by <see cref="Alignment"/>.
/// The host measures and draws it; the rectangle does not grow to fit.
/// </summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    public string Text = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 36;

    public TextAlignment Alignment = TextAlignment.Center;

    public Color OutlineColor = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth = 3;

    internal override void Paint(DrawList list, in PaintFrame frame)
    {
        var color = Color.WithAlpha(Color.A * frame.Alpha);
        if (color.A <= 0 || string.IsNullOrEmpty(Text))
        {
            return;
        }

        frame.Box(out var center, out var size, out float rotation);
        float scale = frame.VerticalScale;
        ref var item = ref list.Screen.AddRef();
        item.Kind = ScreenItemKind.Text;
        item.Layer = frame.Layer;
        item.Center = center;
        item.Size = size;
        item.Rotation = rotation;
        item.Color = color;
        item.Text = Text;
        item.TextSize = FontSize * scale;
        item.Alignment = Alignment;
        item.OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * frame.Alpha);
        item.Outline = OutlineWidth * scale;
    }
}
