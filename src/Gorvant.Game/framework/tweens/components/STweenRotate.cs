using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>Turns the target's world rotation from where it is to <see cref="end_rotation"/>; an overshooting easing stops at either end.</summary>
public sealed class STweenRotate : STween
{
    public Quaternion end_rotation = Quaternion.Identity;
    public Action<Quaternion>? on_update;
    public Quaternion _start_rotation = Quaternion.Identity;
    public Transform? _target_transform;

    protected override Tween? create_tween()
    {
        var transform = host.Transform;
        _target_transform = transform;
        _start_rotation = transform.Rotation;
        return STweenTurn.run(this, transform, _start_rotation, end_rotation, 0, 1, on_update);
    }
}
