using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// What a body is made of and how it behaves; where it starts is given when it is made. One
/// description is usually shared by every body made from the same template.
/// </summary>
public sealed record BodyDescription
{
    /// <summary>One shape, or several for a compound body.</summary>
    public required BodyShape[] Shapes { get; init; }

    public BodyMotion Motion { get; init; } = BodyMotion.Dynamic;

    public float Mass { get; init; } = 1;

    public float Friction { get; init; } = 0.2f;

    public float Restitution { get; init; }

    public bool Gravity { get; init; } = true;

    /// <summary>Linear velocity the body starts with, as for a projectile or a flying fragment.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>Angular velocity the body starts with, in radians per second.</summary>
    public Vector3 AngularVelocity { get; init; }

    /// <summary>The axes the body may move along and turn about.</summary>
    public BodyAxes FreeAxes { get; init; } = BodyAxes.All;

    /// <summary>Fraction of linear velocity lost each step, 0 to 1.</summary>
    public float LinearDamping { get; init; } = 0.002f;

    /// <summary>Fraction of angular velocity lost each step, 0 to 1.</summary>
    public float AngularDamping { get; init; } = 0.005f;

    /// <summary>The layers this body is on.</summary>
    public uint Category { get; init; } = 1;

    /// <summary>The layers this body collides with.</summary>
    public uint CollidesWith { get; init; } = uint.MaxValue;

    /// <summary>For log lines; the body's owner or number stands in when empty.</summary>
    public string? Name { get; init; }

    /// <summary>
    /// A fast body, such as a projectile: before each step it is swept along its velocity as a
    /// sphere of its smallest half size, and moved up to whatever it would pass through, so that
    /// it touches a thin wall rather than tunnelling through it.
    /// </summary>
    public bool Swept { get; init; }

    /// <summary>
    /// Whether the world reports this body's contacts after each step. A pair is reported when
    /// either of its bodies reports, so turning it off drops only the touches between two such
    /// bodies: the pieces of a collapse, whose touches among themselves no rule reads.
    /// </summary>
    public bool ReportsContacts { get; init; } = true;
}
