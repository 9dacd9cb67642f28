using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Joins this object's body to <see cref="Connected"/>'s once both are converted and made, at
/// this object's origin, about <see cref="Axis"/> in this object's own frame.
/// </summary>
public sealed class PhysicsJointAuthoring : Component
{
    public SceneObject? Connected;
    public JointKind Kind = JointKind.Ball;
    public Vector3 Axis = Vector3.UnitY;
    public float ConeDegrees = 45;
    public float TwistDegrees = 20;
    public float MinDegrees;
    public float MaxDegrees = 90;
}
