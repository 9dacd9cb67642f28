using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Widgets;

/// <summary>A clock hand that ticks a quarter turn at a time, with a pause between ticks, for as long as it lives; it starts afresh whenever it is shown.</summary>
public sealed class TimerHandRotator : Component, IEnabled
{
    const float TICK_DEGREES = 90;

    public Transform? hand_t;
    public int tween_type = Easing.None;

    /// <summary>Seconds between ticks.</summary>
    public float delay_time = 1;

    /// <summary>Seconds a tick takes.</summary>
    public float move_time = 0.2f;

    public int _tween_id = STweenSystem.NO_TWEEN;

    public void OnEnable() => start_tween();

    public void start_tween()
    {
        stop_tween();
        tick(0);
    }

    public void stop_tween() => STweenSystem.stop(ref _tween_id);

    void tick(float delay)
    {
        if (hand_t is not { } hand || hand.SceneObject.IsDestroyed)
        {
            return;
        }

        var from = hand.LocalRotation;
        var to = from * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TICK_DEGREES * Angles.DegToRad);
        var turn = STweenSystem.rotate(hand, from, to, false, move_time).SetEase(tween_type).SetDelay(delay);
        int id = turn.Id;
        turn.SetOnComplete(() =>
        {
            if (_tween_id == id)
            {
                tick(delay_time);
            }
        });
        _tween_id = id;
    }
}
