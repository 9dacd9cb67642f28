using System.Numerics;

namespace Gorvant.Engine;

/// <summary>A blast's push on a body, our own rule: full strength at the centre, falling off linearly to nothing at the radius.</summary>
public static class PhysicsExplosion
{
    /// <summary>
    /// The force a blast of <paramref name="force"/> at <paramref name="point"/> puts on a body at
    /// <paramref name="position"/>: directed away from the centre (straight up from the centre
    /// itself), zero beyond <paramref name="radius"/>; a radius of 0 or less reaches everywhere
    /// at full strength. Always finite.
    /// </summary>
    public static Vector3 ForceAt(Vector3 position, float force, Vector3 point, float radius)
    {
        if (!float.IsFinite(force) || !PhysicsGuard.IsFinite(point) || !PhysicsGuard.IsFinite(position))
        {
            return Vector3.Zero;
        }

        var away = position - point;
        float distance = away.Length();
        float share = 1;
        if (float.IsFinite(radius) && radius > 0)
        {
            if (distance > radius)
            {
                return Vector3.Zero;
            }

            share = 1 - distance / radius;
        }

        var direction = distance > 1e-6f ? away / distance : Vector3.UnitY;
        return direction * (force * share);
    }

    /// <summary>Adds the blast's force to the body for its next step.</summary>
    public static void AddExplosionForce(this PhysicsBody body, float force, Vector3 point, float radius)
    {
        var push = ForceAt(body.Position, force, point, radius);
        if (push != Vector3.Zero)
        {
            body.AddForce(push);
        }
    }
}
