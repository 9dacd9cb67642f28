/*
 * Tweens a position vector whose start is read when the tween is created, before its delay, and
 * whose end is worked out once from it. The space is captured too, so changing the fields affects
 * only the next start. Resetting merely stops the move where it is.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Moves the target's world (or local) position from where it is to <see cref="position"/>, or by it when <see cref="relative"/>.</summary>
public sealed class STweenMove : STween
{
    public bool relative;
    public bool world_space = true;
    public Vector3 position;
    public Transform? _target_transform;
    public Action<Vector3>? OnUpdate;

    protected override Tween? create_tween()
    {
        var transform = host.Transform;
        _target_transform = transform;
        bool world = world_space;
        var start = world ? transform.Position : transform.LocalPosition;
        place(transform, world, start);
        // From x = 1 with position x = 2, a relative move ends at 3, an absolute one at 2.
        var end = relative ? start + position : position;
        return tweens.Value(host, start, end, tween_time, v =>
        {
            place(transform, world, v);
            OnUpdate?.Invoke(v);
        });
    }

    static void place(Transform transform, bool world, Vector3 value)
    {
        if (world)
        {
            transform.Position = value;
        }
        else
        {
            transform.LocalPosition = value;
        }
    }
}
