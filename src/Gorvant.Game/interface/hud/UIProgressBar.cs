using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Hud;

/// <summary>
/// A filled image that slides to a new share on real time, so that it moves while the game is
/// paused. A completion waits for the slide that reaches its value; asked for the value it shows
/// already, it keeps waiting.
/// </summary>
public sealed class UIProgressBar : Component
{
    public Image? fill_bar;
    public float tween_time = 1;
    public float default_fill = 1;

    int _tween_id = STweenSystem.NO_TWEEN;
    Action? _on_complete;

    public float fill => fill_bar?.FillAmount ?? 0;

    public void set_value(float fill)
    {
        if (fill_bar is not null)
        {
            fill_bar.FillAmount = fill;
        }
    }

    public void tween_value_to(float fill, Action? on_complete = null)
    {
        _on_complete = on_complete;
        stop_tweens();
        if (MathF.Abs(this.fill - fill) < float.Epsilon)
        {
            return;
        }

        var slide = STweenSystem.value(this.fill, fill, tween_time, set_value)
            .SetIgnoreTimeScale()
            .SetOnComplete(finish);
        _tween_id = slide.Id;
    }

    public void stop_tweens() => STweenSystem.stop(ref _tween_id);

    public void reset()
    {
        stop_tweens();
        set_value(default_fill);
        _on_complete = null;
    }

    void finish()
    {
        _tween_id = STweenSystem.NO_TWEEN;
        var done = _on_complete;
        _on_complete = null;
        done?.Invoke();
    }
}
