/*
 * Paints each step of the inherited colour tween onto a sprite renderer, and does nothing without
 * one.
 */
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Tints a sprite in the world; putting it back shows <see cref="STweenColorBase.start_color"/>.</summary>
public sealed class STweenSpriteColor : STweenColorBase
{
    public SpriteRenderer? sprite_renderer;

    protected override void fill_references() => sprite_renderer ??= host.GetComponent<SpriteRenderer>();

    protected override void on_tween_update(Color color)
    {
        if (sprite_renderer is not null)
        {
            sprite_renderer.Color = color;
        }
    }

    public override void reset_to_initial()
    {
        base.reset_to_initial();
        // Follows the stop, so no later step repaints it; applies even if no tween ever ran.
        on_tween_update(start_color);
    }
}
