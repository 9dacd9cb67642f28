using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Widgets;

/// <summary>
/// A panel that slides up and down by <see cref="slideDistance"/> from where it stands when set
/// up, which is its down place unless <see cref="upIsDefault"/>. A slide never starts while
/// another runs on the panel, except that a forced slide down ends the running one first (its
/// completion runs) and goes from where the panel is. Its label may fade out going down and back
/// in going up.
/// </summary>
public sealed class SlidingPanel : Component, IFirstFrame
{
    /// <summary>The slide when told to go at once.</summary>
    const float IMMEDIATE_TIME = 0.01f;

    const float PLACE_TOLERANCE = 0.01f;
    const float FADE_OUT_SHARE = 0.25f;
    const float FADE_IN_SHARE = 0.75f;

    public SceneObject? target;
    public float slideDistance = 100;
    public float tweenTimeUp = 0.5f;
    public float tweenTimeDown = 0.5f;
    public bool upIsDefault;
    public bool tweenTextAlpha;
    public bool init_at_start;
    public float _y;
    public float _y_down;
    public float _default_alpha;
    public Label? text;
    public RectTransform? rt;
    public Action? _on_complete_up;
    public Action? _on_complete_down;

    public bool sliding_locked { get; set; }

    public bool is_up => rt is not null && MathF.Abs(rt.AnchoredPosition.Y - _y) < PLACE_TOLERANCE;

    public bool is_down => rt is not null && MathF.Abs(rt.AnchoredPosition.Y - _y_down) < PLACE_TOLERANCE;

    public bool is_tweening => target is not null && Host.Tweens.IsTweening(target);

    public void FirstFrame()
    {
        if (init_at_start)
        {
            init();
        }
    }

    /// <summary>Takes the panel's place now as its default one and finds its label.</summary>
    public void init()
    {
        rt = target?.GetComponent<RectTransform>();
        if (rt is null)
        {
            return;
        }

        float a = rt.AnchoredPosition.Y;
        _y = upIsDefault ? a : a + slideDistance;
        _y_down = upIsDefault ? a - slideDistance : a;
        text = target!.GetComponentInChildren<Label>(includeInactive: true);
        if (text is not null)
        {
            _default_alpha = text.Color.A;
        }
    }

    public void slide_up()
    {
        if (rt is null || is_tweening || is_up || sliding_locked)
        {
            return;
        }

        slide(_y, tweenTimeUp, _on_complete_up);
        if (tweenTextAlpha && text is not null)
        {
            STweenSystem.tween_tmp_text(text, text.Color.A, _default_alpha, tweenTimeUp * FADE_IN_SHARE);
        }
    }

    public void slide_down(bool immediately, bool force)
    {
        if (force && is_tweening)
        {
            CancelCurrentTweens();
        }

        if (rt is null || is_down || is_tweening || sliding_locked)
        {
            return;
        }

        slide(_y_down, immediately ? IMMEDIATE_TIME : tweenTimeDown, _on_complete_down);
        if (tweenTextAlpha && text is not null)
        {
            STweenSystem.tween_tmp_text(text, text.Color.A, 0, tweenTimeDown * FADE_OUT_SHARE);
        }
    }

    /// <summary>Ends every tween on the panel, their completions run.</summary>
    public void CancelCurrentTweens()
    {
        if (target is not null)
        {
            Host.Tweens.Cancel(target, runCompletions: true);
        }
    }

    public void set_text(string t)
    {
        if (text is not null)
        {
            text.Text = t;
        }
    }

    public void SetOnCompleteUp(Action action) => _on_complete_up = action;

    public void SetOnCompleteDown(Action action) => _on_complete_down = action;

    void slide(float to, float time, Action? on_complete)
    {
        var rect = rt!;
        STweenSystem.value(target, rect.AnchoredPosition.Y, to, time, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y))
            .SetOnComplete(() => on_complete?.Invoke());
    }
}
