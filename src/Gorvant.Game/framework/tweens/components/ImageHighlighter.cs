using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// Blinks an interface image: the object shows itself, its alpha rises to
/// <see cref="maxAlpha"/> and falls back the given number of times on real time, and then the
/// object hides again. Disabling it mid-blink stops the blink. Main thread only.
/// </summary>
public sealed class ImageHighlighter : Component, IDisabled
{
    const int NO_BLINK = 0;

    public float blinkTime = 0.1f;
    public int defaultBlinkTimes = 1;
    public float maxAlpha = 0.2f;
    public IAnchoredPosition? _rt;
    public Image? _icon;
    public int _tween_id = NO_BLINK;

    /// <summary>The alpha the blink gives the image.</summary>
    public float alpha
    {
        get => _alpha;
        private set
        {
            _alpha = value;
            if (_icon is not null)
            {
                var colour = _icon.Color;
                colour.A = value;
                _icon.Color = colour;
            }
        }
    }

    public Image? Icon => _icon;

    float _alpha;

    public bool IsTweening => _tween_id != NO_BLINK && Host.Tweens.IsTweening(_tween_id);

    public void Blink() => Blink(defaultBlinkTimes);

    /// <summary>Blinks <paramref name="times"/> times from clear to <see cref="maxAlpha"/> and back; 0 blinks until stopped.</summary>
    public void Blink(int times)
    {
        prepare(0);
        _tween_id = fade(0, maxAlpha).SetLoops(times, LoopType.PingPong).Id;
    }

    /// <summary>One fade from <see cref="maxAlpha"/> to clear.</summary>
    public void BlinkFromMax()
    {
        prepare(maxAlpha);
        _tween_id = fade(maxAlpha, 0).Id;
    }

    /// <summary>Ends a running blink and hides the object; does nothing when none runs.</summary>
    public void Stop()
    {
        if (!IsTweening)
        {
            return;
        }

        Host.Tweens.Cancel(_tween_id);
        deactivate();
    }

    void IDisabled.OnDisable() => Stop();

    void prepare(float start_alpha)
    {
        if (IsTweening)
        {
            Stop();
        }

        if (_rt is null && _icon is null)
        {
            _rt = GetComponent<IAnchoredPosition>();
            _icon = GetComponent<Image>();
        }
        alpha = start_alpha;
        SceneObject.SetActive(true);
    }

    Tween fade(float from, float to) =>
        Host.Tweens.Value(SceneObject, from, to, blinkTime, v => alpha = v)
            .SetIgnoreTimeScale()
            .SetOnComplete(deactivate);

    void deactivate()
    {
        _tween_id = NO_BLINK;
        SceneObject.SetActive(false);
    }
}
