using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>A colour tween from <see cref="start_color"/> to <see cref="end_color"/> and back; each kind says where the colour goes.</summary>
public abstract class STweenColorBase : STween
{
    public Color start_color = Color.White;
    public Color end_color = Color.White;

    protected override Tween? create_tween() => tweens.Value(host, start_color, end_color, tween_time, on_tween_update);

    protected override Tween? create_backward_tween() => tweens.Value(host, end_color, start_color, tween_time, on_tween_update);

    protected virtual void on_tween_update(Color color)
    {
    }
}
