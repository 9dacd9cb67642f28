using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Combat.Actors;

/// <summary>
/// A pooled marker effect that follows its target at an offset and turns to look at the camera
/// rig, playing its move tween while it is shown.
/// </summary>
public sealed class TargetEmplacement : SEffect, IEnabled, IDisabled, IFixedStep
{
    public STweenMove? tween;
    public Transform? target;
    public bool always_look_at_camera;
    public bool position_relative_to_target;
    public Vector3 relative_distance;
    public Transform? _camera_transform;

    public void OnEnable() => tween?.start_tween();

    public void OnDisable() => tween?.stop_tween();

    public void FixedStep()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return;
        }

        if (position_relative_to_target)
        {
            Transform.Position = target.Position + relative_distance;
        }

        if (!always_look_at_camera)
        {
            return;
        }

        if (_camera_transform is null || _camera_transform.SceneObject.IsDestroyed)
        {
            _camera_transform = SCamera.i?.Transform;
        }

        if (_camera_transform is { } eye && Vector3.DistanceSquared(eye.Position, Transform.Position) > 1e-12f)
        {
            Transform.LookAt(eye.Position);
        }
    }
}
