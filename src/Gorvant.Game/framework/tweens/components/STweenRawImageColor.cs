using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Tints an interface picture drawn straight from its texture.</summary>
public sealed class STweenRawImageColor : STweenColorBase
{
    public Image? image;

    protected override void fill_references() => image ??= host.GetComponent<Image>();

    protected override void on_tween_update(Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}
