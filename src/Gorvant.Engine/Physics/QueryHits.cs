using System.Numerics;

namespace Gorvant.Engine;

/// <summary>The nearest body a ray met.</summary>
public readonly record struct RayHit(PhysicsBody Body, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// The first body a moving sphere met. <see cref="Centre"/> is where the sphere's centre is when
/// it touches, <see cref="Time"/> the seconds of motion until then, and <see cref="Normal"/> points
/// out of the body at <see cref="Point"/>. A sphere that starts inside a body hits at time 0 with
/// <see cref="StartedInside"/> set and a normal pointing out of that body.
/// </summary>
public readonly record struct SweepHit(PhysicsBody Body, Vector3 Centre, Vector3 Point, Vector3 Normal, float Time, bool StartedInside);

/// <summary>A body within reach of a point: its nearest point and the distance to it, 0 from inside.</summary>
public readonly record struct OverlapHit(PhysicsBody Body, Vector3 NearestPoint, float Distance);
