using System.Numerics;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Widgets;

/// <summary>
/// An on/off switch whose knob slides between two markers and takes the colour of the one it
/// reaches. A switch always slides from the marker of the state it leaves, wherever the knob
/// happens to be, on real time.
/// </summary>
public sealed class ARButtonWidget : Component
{
    public RectTransform? circle_transform;
    public Image? circle;

    /// <summary>The knob's place and colour when off.</summary>
    public Image? left_circle_pos;

    /// <summary>The knob's place and colour when on.</summary>
    public Image? right_circle_pos;

    public float tween_time = 0.25f;
    public int _tween_id = STweenSystem.NO_TWEEN;
    public bool _on;

    public void set_on(bool on)
    {
        stop_tweens();
        _on = on;
        var from = place_of(on ? left_circle_pos : right_circle_pos);
        var to = place_of(on ? right_circle_pos : left_circle_pos);
        var arrived = on ? right_circle_pos : left_circle_pos;
        if (circle_transform is { } knob)
        {
            _tween_id = STweenSystem.value(knob.SceneObject, from, to, tween_time, p => knob.AnchoredPosition = new Vector2(p.X, p.Y))
                .SetIgnoreTimeScale()
                .SetOnComplete(() =>
                {
                    _tween_id = STweenSystem.NO_TWEEN;
                    if (circle is not null && arrived is not null)
                    {
                        circle.Color = arrived.Color;
                    }
                })
                .Id;
        }

        if (on)
        {
            SFX.click_positive();
        }
        else
        {
            SFX.click_negative();
        }
    }

    public void stop_tweens()
    {
        if (_tween_id != STweenSystem.NO_TWEEN && Host.Tweens.IsTweening(_tween_id))
        {
            STweenSystem.stop_tween(_tween_id);
        }

        _tween_id = STweenSystem.NO_TWEEN;
    }

    static Vector3 place_of(Image? marker) =>
        marker?.SceneObject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.AnchoredPosition, 0) : Vector3.Zero;
}
