using System.Numerics;

namespace Gorvant.Engine;

/// <summary>How two bodies are held together at a point.</summary>
public enum JointKind
{
    /// <summary>A ball in a socket: the second body swings within a cone round the axis and twists a little about it.</summary>
    Ball,

    /// <summary>A hinge about the axis, bent between two angles.</summary>
    Hinge,
}

/// <summary>A joint between two bodies: a world anchor and axis at the moment it is made, and its limits in degrees.</summary>
public readonly record struct JointDescription(JointKind Kind, Vector3 Anchor, Vector3 Axis, float ConeDegrees, float TwistDegrees, float MinDegrees, float MaxDegrees);

/// <summary>A joint that holds now: its two bodies, how it was made, and its anchor and axis in the first body's frame.</summary>
public readonly record struct JointRecord(PhysicsBody A, PhysicsBody B, JointDescription Description, Vector3 LocalAnchor, Vector3 LocalAxis)
{
    /// <summary>The joint as it would be made now, where its first body stands.</summary>
    public JointDescription PlacedNow => Description with
    {
        Anchor = A.Position + Vector3.Transform(LocalAnchor, A.Orientation),
        Axis = Vector3.Transform(LocalAxis, A.Orientation),
    };
}
