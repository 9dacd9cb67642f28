using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Tints an interface image; putting it back restores the colour the image had when the component was made.</summary>
public sealed class STweenImageColor : STweenColorBase
{
    public Image? image;
    public Color _start_color;

    protected override void fill_references()
    {
        image ??= host.GetComponent<Image>();
        if (image is not null)
        {
            _start_color = image.Color;
        }
    }

    protected override void on_tween_update(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    public override void reset_to_initial()
    {
        base.reset_to_initial();
        on_tween_update(_start_color);
    }
}
