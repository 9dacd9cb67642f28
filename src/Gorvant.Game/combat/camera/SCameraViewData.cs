using System.Numerics;

namespace Gorvant;

/// <summary>
/// A framed view: the view object's world pose and the local positions of its four handles (top,
/// bottom, left, right), with the move that leads to it. The timing fields after
/// <see cref="tween_time"/> are carried in level records; the camera does not read them.
/// </summary>
public struct SCameraViewData
{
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
}
