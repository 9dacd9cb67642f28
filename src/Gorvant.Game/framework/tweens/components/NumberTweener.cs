using System.Globalization;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// Counts a number shown as text up or down to a new value: during the count the text shows the
/// whole part of the passing value, and at the end the value itself, both through
/// <see cref="format"/> in the current culture (so "{0:n0}" groups thousands). The count runs on
/// the tween package's own object, so that it survives its label being hidden. Main thread only.
/// </summary>
public sealed class NumberTweener : Component, IFirstFrame
{
    // Targets closer than this to the current number are already there.
    const float SAME_NUMBER = 0.01f;

    const int NO_COUNT = 0;

    public float tweenTime = 1;
    public bool ignoreTimeScale;
    public bool init_with_string;
    public string initString = "0";
    public int easeType = Easing.EaseOutQuad;
    public bool init_at_start = true;
    public string format = "{0:n0}";
    public int _tween_id = NO_COUNT;

    Action<int>? _on_update;
    bool _initialized;

    /// <summary>The value of the last count, set as soon as the count begins.</summary>
    public float number { get; set; }

    /// <summary>The label the count is written into.</summary>
    public Label? target_text;

    /// <summary>The text the label shows.</summary>
    public string shown_text { get; private set; } = "";

    /// <summary>Counts from the current number to <paramref name="number"/> after <paramref name="delay"/> seconds; a number already reached does nothing.</summary>
    public void tween_to(float number, float delay)
    {
        float target = number;
        if (MathF.Abs(this.number - target) < SAME_NUMBER)
        {
            return;
        }

        stop();
        var count = Host.Tweens.Value(null, this.number, target, tweenTime, step)
            .SetDelay(delay)
            .SetEase(easeType)
            .SetIgnoreTimeScale(ignoreTimeScale)
            .SetOnComplete(finish);
        _tween_id = count.Id;
        this.number = target;
    }

    /// <summary>Sets the number without a count, and shows it as a count would when <paramref name="set_string"/>.</summary>
    public void init_with_number(float n, bool set_string)
    {
        number = n;
        if (set_string)
        {
            show_whole(n);
        }
    }

    /// <summary>Back to zero and not initialised, then initialised again.</summary>
    public void reset()
    {
        stop();
        _initialized = false;
        number = 0;
        init();
    }

    public void stop()
    {
        if (_tween_id != NO_COUNT)
        {
            Host.Tweens.Cancel(_tween_id);
        }

        _tween_id = NO_COUNT;
    }

    public void set_format(string format)
    {
        this.format = format;
    }

    /// <summary>Receives the whole part of the passing value at each step of a count.</summary>
    public void set_on_update(Action<int>? on_update)
    {
        _on_update = on_update;
    }

    /// <summary>Once until the next <see cref="reset"/>: shows <see cref="initString"/> when asked to.</summary>
    public void init()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        if (init_with_string)
        {
            show(initString);
        }
    }

    void IFirstFrame.FirstFrame()
    {
        if (init_at_start)
        {
            init();
        }
    }

    void step(float value)
    {
        init();
        int whole = show_whole(value);
        _on_update?.Invoke(whole);
    }

    void finish()
    {
        init();
        show(string.Format(CultureInfo.CurrentCulture, format, number));
    }

    int show_whole(float value)
    {
        int whole = (int)MathF.Floor(value);
        show(string.Format(CultureInfo.CurrentCulture, format, whole));
        return whole;
    }

    void show(string text)
    {
        shown_text = text;
        if (target_text is not null)
        {
            target_text.Text = text;
        }
    }
}
