namespace Gorvant.Engine;

/// <summary>
/// A filled rectangle, optionally rounded, or a sprite stretched over the rectangle and tinted
/// by the colour. A fill shows only a share of it, cut from one side or swept round the centre.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Corner radius in canvas units, for an image without a sprite.</summary>
    public float CornerRadius;

    public ImageFill Fill;

    float fillAmount = 1;

    /// <summary>Share shown by <see cref="Fill"/>, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>For a radial fill, whether it grows clockwise from the top.</summary>
    public bool FillClockwise = true;

    internal sealed override void Paint(DrawList list, in PaintFrame frame)
    {
        var color = Color.WithAlpha(Color.A * frame.Alpha);
        if (color.A <= 0 || (Fill != ImageFill.Whole && fillAmount <= 0))
        {
            return;
        }

        frame.Box(out var center, out var size, out float rotation);
        ref var item = ref list.Screen.AddRef();
        frame.ClipItem(ref item);
        item.Kind = ScreenItemKind.Image;
        item.Layer = frame.Layer;
        item.Center = center;
        item.Size = size;
        item.Rotation = rotation;
        item.Color = color;
        item.Radius = CornerRadius * frame.VerticalScale;
        item.Sprite = Sprite;
        item.Fill = Fill;
        item.FillAmount = fillAmount;
        item.FillClockwise = FillClockwise;
    }
}
