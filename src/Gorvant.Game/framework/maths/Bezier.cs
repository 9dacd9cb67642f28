using System.Numerics;

namespace Gorvant.Framework.Maths;

/// <summary>Points of one cubic Bézier curve.</summary>
public static class Bezier
{
    /// <summary>The curve's point at <paramref name="t"/>, clamped to [0, 1]; a NaN counts as 0.</summary>
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = t > 0 ? MathF.Min(t, 1) : 0;
        float u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
