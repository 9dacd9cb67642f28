using System.Numerics;

namespace Gorvant.Engine;

/// <summary>How a <see cref="PhysicsJoint"/> holds its bodies.</summary>
public enum HoldKind
{
    /// <summary>Welded: neither moves nor turns against the other.</summary>
    Fixed,

    /// <summary>Turns about <see cref="JointSettings.Axis"/> only, within limits and under a motor when asked.</summary>
    Hinge,

    /// <summary>The anchors stay together; the bodies turn freely about them.</summary>
    Pinned,

    /// <summary>The anchors may come closer but never further apart than they were when the joint was made.</summary>
    Rope,
}

/// <summary>
/// A joint between a body and another body, or the world. Points and the axis are in world
/// space at the moment the joint is made; the joint keeps them in its bodies' frames from then on.
/// </summary>
public readonly record struct JointSettings(HoldKind Kind, Vector3 Anchor)
{
    /// <summary>The point on the second body (or in the world); the first anchor when not given.</summary>
    public Vector3? ConnectedAnchor { get; init; }

    /// <summary>The hinge's axis.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitZ;

    /// <summary>Whether the joined bodies still collide with each other.</summary>
    public bool Collide { get; init; }

    /// <summary>Whether the hinge turns only between <see cref="MinDegrees"/> and <see cref="MaxDegrees"/> from where it was made.</summary>
    public bool Limited { get; init; }

    public float MinDegrees { get; init; }

    public float MaxDegrees { get; init; }

    /// <summary>Whether a motor drives the hinge at <see cref="MotorDegreesPerSecond"/> with at most <see cref="MotorTorque"/>.</summary>
    public bool Motor { get; init; }

    public float MotorDegreesPerSecond { get; init; }

    public float MotorTorque { get; init; }
}
