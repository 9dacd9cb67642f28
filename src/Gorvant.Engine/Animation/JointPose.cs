using System.Numerics;

namespace Gorvant.Engine;

/// <summary>The local pose of one joint: position, rotation and scale relative to its parent.</summary>
public struct JointPose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    public JointPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    public static JointPose Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static JointPose Of(Transform transform) => new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    /// <summary>Positions and scales blend straight, rotations along the shorter arc.</summary>
    public static JointPose Blend(in JointPose a, in JointPose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        Vector3.Lerp(a.Scale, b.Scale, t));

    public readonly void ApplyTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }
}
