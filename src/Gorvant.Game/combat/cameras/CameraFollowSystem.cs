using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// Lets the camera rig trail a fired projectile: each frame the rig is smoothed toward the
/// projectile plus the offset the two had when following began, and is left where it is on a
/// frame whose smoothed position would lie farther than the maximum distance from the start
/// point. Main thread only; all state is static.
/// </summary>
public static class CameraFollowSystem
{

    static SCamera? _camera;
    static Transform? _camera_transform;
    static Transform? _follow_target;
    static Vector3 _camera_follow_delta;
    static Vector3 _current_camera_velocity;
    static float _max_distance;
    static Vector3 _from_point;

    public static bool paused { get; set; }

    public static bool active { get; private set; }

    /// <summary>The smoothing's velocity, kept between frames and between follows until <see cref="stop"/>.</summary>
    public static Vector3 current_camera_velocity => _current_camera_velocity;

    public static void start_following(Transform t, float max_distance, Vector3 from_point)
    {
        _camera = SCamera.i;
        _camera_transform = _camera?.Transform;
        _follow_target = t;
        _max_distance = max_distance;
        _from_point = from_point;
        _camera_follow_delta = (_camera_transform?.Position ?? Vector3.Zero) - t.Position;
        active = true;
        paused = false;
    }

    public static void update()
    {
        if (!active || paused || _follow_target is null || _follow_target.SceneObject.IsDestroyed || S.no_runtime)
        {
            return;
        }

        if (_camera_transform is null || _camera_transform.SceneObject.IsDestroyed)
        {
            return;
        }

        var goal = _follow_target.Position + _camera_follow_delta;
        float smooth_time = _camera?.smooth_follow_time ?? 0.1f;
        var p = NumUtils.smooth_damp(_camera_transform.Position, goal, ref _current_camera_velocity, smooth_time, GameHost.Current.Clock.DeltaTime);
        if (_max_distance > 0 && Vector3.Distance(_from_point, p) > _max_distance)
        {
            return;
        }

        _camera_transform.Position = p;
    }

    public static void stop()
    {
        active = false;
        _camera = null;
        _camera_transform = null;
        _follow_target = null;
        _camera_follow_delta = Vector3.Zero;
        _current_camera_velocity = Vector3.Zero;
    }
}
