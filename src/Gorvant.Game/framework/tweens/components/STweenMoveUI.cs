using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// Slides an interface element's anchored position from where it is to <see cref="position"/>
/// (or by it when <see cref="relative"/>), and back to where the last slide began. The element
/// is the target's anchored rectangle, found when the component is created.
/// </summary>
public sealed class STweenMoveUI : STween
{
    public bool relative;
    public Vector2 position;
    public IAnchoredPosition? _target_transform;
    public Vector2 _start_position;
    public Action<Vector2>? OnUpdate;

    protected override void fill_references()
    {
        _target_transform ??= host.GetComponent<IAnchoredPosition>();
        if (_target_transform is not null)
        {
            _start_position = _target_transform.AnchoredPosition;
        }
    }

    protected override Tween? create_tween()
    {
        var rectangle = _target_transform ?? throw new InvalidOperationException($"{this} has no interface rectangle to move.");
        var start = rectangle.AnchoredPosition;
        _start_position = start;
        rectangle.AnchoredPosition = start;
        return slide(rectangle, start, relative ? start + position : position);
    }

    protected override Tween? create_backward_tween()
    {
        if (_target_transform is not { } rectangle)
        {
            return null;
        }

        return slide(rectangle, rectangle.AnchoredPosition, _start_position);
    }

    public override void reset_to_initial()
    {
        stop_tween();
        if (_target_transform is not null)
        {
            _target_transform.AnchoredPosition = _start_position;
        }
    }

    Tween slide(IAnchoredPosition rectangle, Vector2 from, Vector2 to) =>
        tweens.Value(host, from, to, tween_time, v =>
        {
            rectangle.AnchoredPosition = v;
            OnUpdate?.Invoke(v);
        });
}
