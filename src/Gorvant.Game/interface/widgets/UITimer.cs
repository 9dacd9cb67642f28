using System.Globalization;
using Gorvant.Engine;

namespace Gorvant.Interface.Widgets;

/// <summary>A countdown shown to a tenth of a second, updated <see cref="updateRate"/> times a second; its object shows while it counts and hides when it ends.</summary>
public sealed class UITimer : Component, IDestroyed
{
    public const string FORMAT = "0.0";

    public int updateRate = 10;
    public Label? _timer_text;
    public float _time;

    public Label? TimeText => _timer_text ??= SceneObject.GetComponentInChildren<Label>(includeInactive: true);

    public void StartTimer(float secs)
    {
        if (SceneObject.ActiveSelf)
        {
            StopTimer();
        }

        SceneObject.SetActive(true);
        _time = secs;
        TimerUpdate();
        if (SceneObject.ActiveSelf)
        {
            Invoke(TimerUpdate, 0, step());
        }
    }

    public void StopTimer()
    {
        CancelInvokes();
        SceneObject.SetActive(false);
    }

    public void TimerUpdate()
    {
        if (TimeText is { } text)
        {
            text.Text = _time.ToString(FORMAT, CultureInfo.CurrentCulture);
        }

        _time -= step();
        if (_time <= 0)
        {
            StopTimer();
        }
    }

    public void Destroyed() => CancelInvokes();

    // A rate of 0 or less would make the repeat a division by zero; it updates once a second then.
    float step() => updateRate > 0 ? 1f / updateRate : 1;
}
