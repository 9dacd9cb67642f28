using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// Scales the target's local scale to <see cref="scale"/>, or grows it by that when
/// <see cref="relative"/>. The start is read when the tween actually starts, after its delay,
/// so that a delayed grow adds to whatever the scale is by then.
/// </summary>
public sealed class STweenScale : STween
{
    public bool relative = true;
    public Vector3 scale;
    public Transform? _target_transform;

    /// <summary>The scale the last tween started from; a reset returns to it.</summary>
    public Vector3 _start_scale;

    public Vector3 _end_scale;
    public Action<Vector3>? on_update;

    bool started_once;

    protected override void fill_references()
    {
        _target_transform ??= host.Transform;
    }

    protected override Tween? create_tween()
    {
        var transform = host.Transform;
        _target_transform = transform;
        return tweens.Value(host, 0, 1, tween_time, v => step(transform, v))
            .SetOnStart(() => begin(transform));
    }

    /// <summary>
    /// Puts back the scale the last tween started from. Before any tween has started there is
    /// none to go back to unless the scene set one, and a scale of zero would hide the object,
    /// so an unset start leaves the scale alone.
    /// </summary>
    public override void reset_to_initial()
    {
        stop_tween();
        if (_target_transform is not null && (started_once || _start_scale != Vector3.Zero))
        {
            _target_transform.LocalScale = _start_scale;
        }
    }

    void begin(Transform transform)
    {
        started_once = true;
        _start_scale = transform.LocalScale;
        _end_scale = relative ? _start_scale + scale : scale;
    }

    void step(Transform transform, float v)
    {
        var next = _start_scale + (_end_scale - _start_scale) * Math.Clamp(v, 0, 1);
        transform.LocalScale = next;
        on_update?.Invoke(next);
    }
}
