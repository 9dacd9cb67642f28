using System.Numerics;

namespace Gorvant.Framework.Maths;

/// <summary>
/// Clips one 2D polygon by another: the result is the part of the subject that lies inside the
/// clip polygon. Either winding is accepted and the result is clockwise. The clip polygon must be
/// convex; a concave one is not detected. Faults are thrown, never papered over.
/// </summary>
public static class SutherlandHodgman
{
    const double NEAR_ZERO = 1e-9;

    /// <summary>Points closer than this in both x and y count as one.</summary>
    const float SAME_POINT = 0.01f;

    /// <summary>A directed edge of a polygon.</summary>
    public readonly struct Edge
    {
        public readonly Vector2 From;
        public readonly Vector2 To;

        public Edge(Vector2 from, Vector2 to)
        {
            From = from;
            To = to;
        }
    }

    public static Vector2[] GetIntersectedPolygon(Vector2[] subjectPoly, Vector2[] clipPoly)
    {
        if (subjectPoly.Length < 3 || clipPoly.Length < 3)
        {
            throw new ArgumentException($"The polygons passed in must have at least 3 points: subject={subjectPoly.Length}, clip={clipPoly.Length}");
        }

        var output = new List<Vector2>(subjectPoly);
        if (!IsClockwise(subjectPoly))
        {
            output.Reverse();
        }

        foreach (var edge in IterateEdgesClockwise(clipPoly))
        {
            var input = output.ToList();
            output.Clear();
            if (input.Count == 0)
            {
                break;
            }

            clip_by_edge(input, edge, output);
        }

        return output.ToArray();
    }

    /// <summary>Judged by the first point off the line of the first edge, so it is exact for convex polygons.</summary>
    public static bool IsClockwise(Vector2[] polygon)
    {
        var first = new Edge(polygon[0], polygon[1]);
        for (int i = 2; i < polygon.Length; i++)
        {
            if (IsLeftOf(first, polygon[i]) is { } left)
            {
                return !left;
            }
        }

        throw new ArgumentException("All the points in the polygon are colinear");
    }

    /// <summary>The polygon's edges in clockwise order; the winding is judged once, when the walk starts.</summary>
    public static IEnumerable<Edge> IterateEdgesClockwise(Vector2[] polygon)
    {
        int last = polygon.Length - 1;
        if (IsClockwise(polygon))
        {
            for (int i = 0; i < last; i++)
            {
                yield return new Edge(polygon[i], polygon[i + 1]);
            }

            yield return new Edge(polygon[last], polygon[0]);
        }
        else
        {
            for (int i = last; i > 0; i--)
            {
                yield return new Edge(polygon[i], polygon[i - 1]);
            }

            yield return new Edge(polygon[0], polygon[last]);
        }
    }

    /// <summary>True left of the edge, false right of it, none exactly on its line.</summary>
    public static bool? IsLeftOf(Edge edge, Vector2 test)
    {
        float side = cross(edge.To - edge.From, test - edge.To);
        if (side > 0)
        {
            return true;
        }

        if (side < 0)
        {
            return false;
        }

        return null;
    }

    /// <summary>Right of a clockwise edge is inside; a point on its line counts as inside.</summary>
    public static bool IsInside(Edge edge, Vector2 test) => IsLeftOf(edge, test) != true;

    /// <summary>Where the two infinite lines cross; none when they are parallel.</summary>
    public static Vector2? GetIntersect(Vector2 line1From, Vector2 line1To, Vector2 line2From, Vector2 line2To)
    {
        var direction1 = line1To - line1From;
        var direction2 = line2To - line2From;
        float denominator = cross(direction1, direction2);
        if (IsNearZero(denominator))
        {
            return null;
        }

        float t = cross(line2From - line1From, direction2) / denominator;
        return line1From + direction1 * t;
    }

    public static bool IsNearZero(double testValue) => Math.Abs(testValue) <= NEAR_ZERO;

    /// <summary>Appends <paramref name="point"/> unless the list already holds one within the same-point window.</summary>
    public static void AddPointToList(List<Vector2> outputList, Vector2 point)
    {
        foreach (var held in outputList)
        {
            if (MathF.Abs(held.X - point.X) < SAME_POINT && MathF.Abs(held.Y - point.Y) < SAME_POINT)
            {
                return;
            }
        }

        outputList.Add(point);
    }

    static void clip_by_edge(List<Vector2> input, Edge edge, List<Vector2> output)
    {
        var previous = input[^1];
        foreach (var point in input)
        {
            bool previous_inside = IsInside(edge, previous);
            if (IsInside(edge, point))
            {
                if (!previous_inside)
                {
                    AddPointToList(output, crossing(previous, point, edge));
                }

                AddPointToList(output, point);
            }
            else if (previous_inside)
            {
                AddPointToList(output, crossing(previous, point, edge));
            }

            previous = point;
        }
    }

    static Vector2 crossing(Vector2 from, Vector2 to, Edge edge) =>
        GetIntersect(from, to, edge.From, edge.To) ?? throw new ApplicationException("Line segments don't intersect");

    static float cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
