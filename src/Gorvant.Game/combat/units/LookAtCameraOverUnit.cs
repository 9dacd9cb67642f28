using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Units;

/// <summary>
/// The settings of a camera-facing marker over a unit, which finds its unit among its parents
/// when it is made and keeps the local position it was placed at. It has no behaviour of its own
/// each frame.
/// </summary>
public sealed class LookAtCameraOverUnit : Component, ICreated
{
    public const float DEFAULT_FIXED_SIZE = 0.002f;

    public Transform? target;
    public bool disabled;
    public bool keep_size;
    public float fixed_size = DEFAULT_FIXED_SIZE;
    public Transform? _camera_transform;
    public Vector3 initial_position;
    public SUnit? _unit;

    public void Created()
    {
        initial_position = Transform.LocalPosition;
        _unit = GetComponentInParent<SUnit>();
    }
}
