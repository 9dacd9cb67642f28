using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Maths;

/// <summary>
/// A chain of cubic Bézier curves placed with the scene: curve k uses points 3k to 3k + 3, so
/// neighbours share their end point. The points are in the component's local space. The chain is
/// parameterised by curve, not by length: each curve takes an equal share of [0, 1].
/// </summary>
public sealed class BezierSpline : Component
{
    public Vector3[] points = Array.Empty<Vector3>();

    /// <summary>One mode per shared end point: how the handles were kept in line when the curve was drawn; the game does not read it.</summary>
    public BezierControlPointMode[] modes = Array.Empty<BezierControlPointMode>();

    /// <summary>Whether the last end point coincides with the first, as drawn; the game does not read it.</summary>
    public bool loop;

    public int CurveCount => (points.Length - 1) / 3;

    /// <summary>
    /// The chain's world position at <paramref name="t"/> in [0, 1]; beyond either end it holds
    /// the end point. Needs at least one whole curve (4 points): fewer is an index error.
    /// </summary>
    public Vector3 GetPoint(float t)
    {
        int i;
        if (t >= 1)
        {
            t = 1;
            i = points.Length - 4;
        }
        else
        {
            t = (t > 0 ? t : 0) * CurveCount;
            i = (int)t;
            t -= i;
            i *= 3;
        }

        var local = Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], t);
        return Transform.TransformPoint(local);
    }
}
