using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Finite-value checks: one NaN written into a body spreads to everything it touches. The checks
/// that take a body refuse a bad value with one log line naming that body, and hand back the value
/// to keep.
/// </summary>
static class PhysicsGuard
{
    /// <summary>Lighter bodies make the solver's mass ratios blow up.</summary>
    public const float MinMass = 0.001f;

    public static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    public static bool IsFinite(Quaternion value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W);

    /// <summary>Whether <paramref name="value"/> is refused for <paramref name="body"/>, which keeps its old value then.</summary>
    public static bool Refuses(Vector3 value, string what, PhysicsBody body)
    {
        if (IsFinite(value))
        {
            return false;
        }

        Log.Error($"Physics: refused {what} {value} for {body}; kept the old value.");
        return true;
    }

    /// <summary>Whether a rotation is refused because it is not finite or has no length to normalise.</summary>
    public static bool RefusesRotation(Quaternion value, PhysicsBody body)
    {
        if (IsFinite(value) && value.LengthSquared() >= 1e-12f)
        {
            return false;
        }

        Log.Error($"Physics: refused orientation {value} for {body}; kept the old one.");
        return true;
    }

    /// <summary>A static body has no velocity: a write of one is ignored with a warning.</summary>
    public static bool RefusesStatic(BodyMotion motion, string what, PhysicsBody body)
    {
        if (motion != BodyMotion.Static)
        {
            return false;
        }

        Log.Warning($"Physics: {body} is static and has no {what}; ignored.");
        return true;
    }

    public static Vector3 Accept(Vector3 value, Vector3 fallback, string what, PhysicsBody body) => Refuses(value, what, body) ? fallback : value;

    /// <summary>The rotation normalised, or <paramref name="fallback"/> when it is not finite or has no length.</summary>
    public static Quaternion AcceptRotation(Quaternion value, Quaternion fallback, PhysicsBody body)
    {
        if (IsFinite(value) && value.LengthSquared() > 1e-12f)
        {
            return Quaternion.Normalize(value);
        }

        Log.Error($"Physics: refused orientation {value} for {body}; kept {fallback}.");
        return fallback;
    }

    /// <summary>A finite mass of at least <see cref="MinMass"/>, or <paramref name="fallback"/> for one that is not finite.</summary>
    public static float Mass(float value, float fallback, PhysicsBody body)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Physics: refused mass {value} for {body}; kept {fallback}.");
            return fallback;
        }

        if (value < MinMass)
        {
            Log.Warning($"Physics: mass {value} for {body} is too small; using {MinMass}.");
            return MinMass;
        }

        return value;
    }

    public static float NonNegative(float value, float fallback, string what, PhysicsBody body) => Math.Max(0, Finite(value, fallback, what, body));

    /// <summary>A share from 0 to 1, as restitution and damping are.</summary>
    public static float Fraction(float value, float fallback, string what, PhysicsBody body) => Math.Clamp(Finite(value, fallback, what, body), 0, 1);

    static float Finite(float value, float fallback, string what, PhysicsBody body)
    {
        if (float.IsFinite(value))
        {
            return value;
        }

        Log.Error($"Physics: refused {what} {value} for {body}; kept {fallback}.");
        return fallback;
    }
}
