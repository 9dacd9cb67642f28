using System.Globalization;
using Gorvant.Engine;

namespace Gorvant.Interface.Widgets;

/// <summary>
/// A countdown of whole seconds shown as minutes and seconds (hours are not shown). Its first
/// second is taken off at once, so a timer of n seconds shows n − 1 and completes n − 1 seconds
/// after it starts. It runs on the game's time and stops when destroyed.
/// </summary>
public sealed class LevelTimerUI : Component, IDestroyed
{
    public const string FORMAT = "{0:00}:{1:00}";

    const float TICK = 1;

    public Label? timer_text;
    public int seconds = 10;
    public Action? _on_complete;
    public int _current_seconds;

    public void start()
    {
        stop();
        _current_seconds = seconds;
        update_timer();
        if (_current_seconds > 0)
        {
            Invoke(update_timer, TICK, TICK);
        }
    }

    public void stop() => CancelInvokes();

    public void set_on_complete(Action on_complete) => _on_complete = on_complete;

    public void update_timer()
    {
        _current_seconds--;
        if (timer_text is not null)
        {
            var left = TimeSpan.FromSeconds(Math.Max(0, _current_seconds));
            timer_text.Text = string.Format(CultureInfo.CurrentCulture, FORMAT, left.Minutes, left.Seconds);
        }

        if (_current_seconds <= 0)
        {
            stop();
            _on_complete?.Invoke();
        }
    }

    public void Destroyed() => stop();
}
