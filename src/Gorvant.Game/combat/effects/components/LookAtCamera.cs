using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;

namespace Gorvant.Combat.Effects.Components;

/// <summary>
/// Turns its object's face toward the camera rig every frame, optionally held one unit toward the
/// camera from where it was placed and scaled with the distance so that it keeps one apparent
/// size. Does nothing while <see cref="target"/> is unset: the field only switches it on.
/// </summary>
public sealed class LookAtCamera : Component, ICreated, IFrame
{
    public const float DEFAULT_FIXED_SIZE = 0.002f;

    public Transform? target;
    public bool disabled;
    public bool keep_size;
    public bool keep_position;
    public float fixed_size = DEFAULT_FIXED_SIZE;
    public Transform? _camera_transform;

    /// <summary>The local position the object had when it was made.</summary>
    public Vector3 initial_position;

    public void Created() => initial_position = Transform.LocalPosition;

    public void Frame()
    {
        if (target is null || disabled)
        {
            return;
        }

        if (_camera_transform is null || _camera_transform.SceneObject.IsDestroyed)
        {
            _camera_transform = SCamera.i?.Transform;
        }

        if (_camera_transform is not { } eye)
        {
            return;
        }

        face(Transform, eye.Position);
        if (keep_position)
        {
            Transform.LocalPosition = initial_position;
            Transform.Position -= Transform.Forward;
        }

        if (keep_size)
        {
            float field_of_view = Scene?.MainCamera?.FieldOfView ?? 60;
            Transform.LocalScale = new Vector3(Vector3.Distance(Transform.Position, eye.Position) * fixed_size * field_of_view);
        }
    }

    /// <summary>Looks at <paramref name="point"/>, then turns half round about its own up axis, so that its face is toward the point.</summary>
    public static void face(Transform t, Vector3 point)
    {
        if (Vector3.DistanceSquared(t.Position, point) < 1e-12f)
        {
            return;
        }

        t.LookAt(point);
        t.Rotation *= Angles.FromEuler(0, 180, 0);
    }
}
