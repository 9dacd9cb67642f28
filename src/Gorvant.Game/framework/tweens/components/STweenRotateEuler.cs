using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// Turns the target's world rotation from where it is to the rotation of the Euler angles
/// <see cref="end_rotation"/> (degrees), and back to where the last turn began.
/// </summary>
public sealed class STweenRotateEuler : STween
{
    public Vector3 end_rotation;
    public Action<Quaternion>? on_update;
    public Quaternion _start_rotation = Quaternion.Identity;
    public Transform? _target_transform;

    protected override Tween? create_tween()
    {
        var transform = host.Transform;
        _target_transform = transform;
        _start_rotation = transform.Rotation;
        return STweenTurn.run(this, transform, _start_rotation, Angles.FromEuler(end_rotation), 0, 1, on_update);
    }

    /// <summary>None before the first forward turn, which is what tells where to turn back to.</summary>
    protected override Tween? create_backward_tween()
    {
        if (_target_transform is not { } transform)
        {
            return null;
        }

        return STweenTurn.run(this, transform, _start_rotation, Angles.FromEuler(end_rotation), 1, 0, on_update);
    }
}
