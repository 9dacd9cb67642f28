using System.Numerics;

namespace Gorvant.Engine;

/// <summary>Finite-value checks: one NaN written into a body spreads to everything it touches.</summary>
static class PhysicsGuard
{
    public static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    public static bool IsFinite(Quaternion value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W);
}
