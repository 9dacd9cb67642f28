using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Hud;

/// <summary>An enemy's health bar over its head: the fill is the bar's width scale, sliding on game time when the enemy is hit.</summary>
public sealed class HealthBarWidget : UnitHealthBar
{
    public Transform? fill_bar;
    public float tween_time = 1;

    int _tween_id = STweenSystem.NO_TWEEN;
    Action? _on_complete;

    public float fill_value
    {
        get => fill_bar?.LocalScale.X ?? 0;
        set
        {
            if (fill_bar is not null)
            {
                var scale = fill_bar.LocalScale;
                fill_bar.LocalScale = new Vector3(value, scale.Y, scale.Z);
            }
        }
    }

    /// <summary>Slides the fill to <paramref name="fill"/>; asked for the value it shows, it does nothing and the completion keeps waiting.</summary>
    public override void tween_value_to(float fill, Action? on_complete = null)
    {
        _on_complete = on_complete;
        STweenSystem.stop(ref _tween_id);
        if (MathF.Abs(fill_value - fill) < float.Epsilon)
        {
            return;
        }

        var slide = STweenSystem.value(SceneObject, fill_value, fill, tween_time, v => fill_value = v)
            .SetOnComplete(finish);
        _tween_id = slide.Id;
    }

    void finish()
    {
        _tween_id = STweenSystem.NO_TWEEN;
        var done = _on_complete;
        _on_complete = null;
        done?.Invoke();
    }
}
