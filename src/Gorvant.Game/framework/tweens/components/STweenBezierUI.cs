/*
 * Tweens a single number along the spline and turns each value into a world position, so playing
 * forward and back differ only in their ends. The base class fills in the rectangle before it asks
 * for a tween. A forward start throws when the rectangle or spline is missing, whereas playing
 * back yields none.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Carries an interface element along <see cref="spline"/> from its start to its end, and back.</summary>
public sealed class STweenBezierUI : STween
{
    public BezierSpline? spline;
    public IAnchoredPosition? _target_transform;

    /// <summary>Receives the element's world x and y each step.</summary>
    public Action<Vector2>? OnUpdate;

    protected override void fill_references()
    {
        _target_transform ??= host.GetComponent<IAnchoredPosition>();
    }

    protected override Tween? create_tween()
    {
        var rectangle = _target_transform ?? throw new InvalidOperationException($"{this} has no interface rectangle to move.");
        var path = spline ?? throw new InvalidOperationException($"{this} has no spline to follow.");
        // Places the element at the start now, since the tween's first step may come only after
        // the delay; OnUpdate hears of this too.
        place(rectangle, path, 0);
        return follow(rectangle, path, 0, 1);
    }

    protected override Tween? create_backward_tween()
    {
        if (_target_transform is not { } rectangle || spline is not { } path)
        {
            return null;
        }

        // Always begins at 1: an element stopped at 0.4 jumps to the spline's end first.
        return follow(rectangle, path, 1, 0);
    }

    public override void reset_to_initial()
    {
        stop_tween();
        if (_target_transform is not null && spline is not null)
        {
            place(_target_transform, spline, 0);
        }
    }

    Tween follow(IAnchoredPosition rectangle, BezierSpline path, float from, float to) =>
        tweens.Value(host, from, to, tween_time, v => place(rectangle, path, v));

    void place(IAnchoredPosition rectangle, BezierSpline path, float v)
    {
        var point = path.GetPoint(v);
        rectangle.SceneObject.Transform.Position = point;
        OnUpdate?.Invoke(new Vector2(point.X, point.Y));
    }
}
