using System.Numerics;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// A framed view: the view object's world pose and the local positions of its four handles (top,
/// bottom, left, right), with the move that leads to it. The timing fields after
/// <see cref="tween_time"/> are carried in level records; the camera does not read them. A copy
/// shares the handle list with its original.
/// </summary>
public struct SCameraViewData
{
    public const int TOP = 0;
    public const int BOTTOM = 1;
    public const int LEFT = 2;
    public const int RIGHT = 3;
    public const int HANDLE_COUNT = 4;

    public Vector3 position;
    public List<Vector3> handles;
    public Quaternion rotation;

    /// <summary>Easing number of a move to this view.</summary>
    public int tween_type;

    public float tween_time;
    public bool slow_time;
    public bool ignore_time_scale;
    public float time_scale;
    public float time_scaling_duration;
    public string tutorial;

    /// <summary>Takes the move and the carried timing of <paramref name="other"/>; its own frame, pose and time-scale flag stay.</summary>
    public void take_timing(in SCameraViewData other)
    {
        tween_type = other.tween_type;
        tween_time = other.tween_time;
        slow_time = other.slow_time;
        time_scale = other.time_scale;
        time_scaling_duration = other.time_scaling_duration;
        tutorial = other.tutorial;
    }
}
