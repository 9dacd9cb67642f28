/*
 * Paints each step of the inherited colour tween onto a label, if there is one; a reset keeps the
 * colour reached.
 */
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Tints an interface text.</summary>
public sealed class STweenTextColor : STweenColorBase
{
    public Label? text;

    protected override void fill_references() => text ??= host.GetComponent<Label>();

    protected override void on_tween_update(Color color)
    {
        if (text is not null)
        {
            text.Color = color;
        }
    }
}
