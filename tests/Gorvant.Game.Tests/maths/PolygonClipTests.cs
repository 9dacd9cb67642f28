/*
 * Exercises SutherlandHodgman, which cuts a subject polygon by each edge of a clip polygon in
 * turn, from its entry GetIntersectedPolygon down to the helpers for winding, edges, crossings and
 * near-duplicate points. Poly builds points from flat x, y lists, and square is the shared
 * reference shape. Inputs may wind either way, but results come back clockwise with y up.
 * AssertSameCyclic compares them, so no test depends on which corner comes first.
 */
using System.Numerics;
using Gorvant.Framework.Maths;

namespace Gorvant.Game.Tests;

public class PolygonClipTests
{
    /// <summary>
    /// Numbers are taken in pairs; the integer division drops an unpaired last one.
    /// </summary>
    static Vector2[] Poly(params float[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    /// <summary>
    /// Gives a new array, so the shared square keeps its clockwise order.
    /// </summary>
    static Vector2[] Reversed(Vector2[] polygon) => polygon.Reverse().ToArray();

    /// <summary>Square of side 2 at the origin, wound clockwise (y up).</summary>
    static readonly Vector2[] square = Poly(0, 0, 0, 2, 2, 2, 2, 0);

    /// <summary>
    /// Finds expected[0] in the result and walks both from there, wrapping with the modulo. Only
    /// the start may differ: a reversed winding fails. The expected polygon must not be empty.
    /// </summary>
    static void AssertSameCyclic(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        int start = Array.FindIndex(actual, p => Vector2.Distance(p, expected[0]) < 1e-4f);
        Assert.True(start >= 0, $"{expected[0]} is missing from {string.Join(" ", actual)}");
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[(start + i) % actual.Length]) < 1e-4f, $"expected {string.Join(" ", expected)}, got {string.Join(" ", actual)}");
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_square_clipped_by_itself_is_its_four_corners_clockwise_whatever_the_windings(bool reverseSubject, bool reverseClip)
    {
        var subject = reverseSubject ? Reversed(square) : square;
        var clip = reverseClip ? Reversed(square) : square;

        var result = SutherlandHodgman.GetIntersectedPolygon(subject, clip);

        AssertSameCyclic(square, result);
        Assert.True(SutherlandHodgman.IsClockwise(result));
    }

    [Fact]
    public void Overlaps_keep_the_shared_part_and_a_contained_subject_comes_back_whole_and_clockwise()
    {
        var shifted = Poly(1, 1, 1, 3, 3, 3, 3, 1);
        AssertSameCyclic(Poly(1, 1, 1, 2, 2, 2, 2, 1), SutherlandHodgman.GetIntersectedPolygon(square, Reversed(shifted)));

        // This triangle winds counter-clockwise, so the expected result is its reverse although
        // nothing is cut off.
        var triangle = Poly(0.5f, 0.5f, 1.5f, 0.5f, 1, 1.5f);
        Assert.False(SutherlandHodgman.IsClockwise(triangle));
        AssertSameCyclic(Reversed(triangle), SutherlandHodgman.GetIntersectedPolygon(triangle, square));

        // A corner cut by a diagonal clip edge gains the two crossings.
        var half = Poly(0, 0, 0, 2, 2, 0);
        // The clip's diagonal x + y = 2 passes through the corners (0, 2) and (2, 0), so the
        // crossings coincide with kept corners and three points remain.
        AssertSameCyclic(Poly(0, 0, 0, 2, 2, 0), SutherlandHodgman.GetIntersectedPolygon(square, half));
        // The corner (1.5, 1.5) sums to 3 and lies beyond the diagonal. The crossings (0.5, 1.5)
        // and (1.5, 0.5) replace it, making five points of four.
        var result = SutherlandHodgman.GetIntersectedPolygon(Poly(0, 0, 0, 1.5f, 1.5f, 1.5f, 1.5f, 0), Poly(0, 0, 0, 2, 2, 0));
        AssertSameCyclic(Poly(0, 0, 0, 1.5f, 0.5f, 1.5f, 1.5f, 0.5f, 1.5f, 0), result);
    }

    [Fact]
    public void Disjoint_polygons_give_nothing_and_points_on_a_clip_edge_count_as_inside()
    {
        Assert.Empty(SutherlandHodgman.GetIntersectedPolygon(square, Poly(5, 5, 5, 6, 6, 6, 6, 5)));

        // The subject's left side lies on the clip's right side: only that side is shared.
        var touching = SutherlandHodgman.GetIntersectedPolygon(Poly(2, 0, 2, 2, 4, 2, 4, 0), square);
        // The result can have fewer than three points, so a non-empty array does not yet mean an
        // area of overlap.
        AssertSameCyclic(Poly(2, 0, 2, 2), touching);
    }

    [Fact]
    public void Points_within_a_hundredth_in_both_axes_are_kept_once()
    {
        // A point is dropped only when both differences are inside 0.01. The first added differs
        // by 0.009 in x and y and goes; the others are 0.011 off in x or 0.02 off in y and stay.
        var list = new List<Vector2> { new(1, 1) };
        SutherlandHodgman.AddPointToList(list, new Vector2(1.009f, 0.991f));
        SutherlandHodgman.AddPointToList(list, new Vector2(1.011f, 1));
        SutherlandHodgman.AddPointToList(list, new Vector2(1, 0.98f));
        Assert.Equal(new[] { new Vector2(1, 1), new Vector2(1.011f, 1), new Vector2(1, 0.98f) }, list);

        // The window also swallows the distinct corners of a very small polygon.
        var speck = Poly(1, 1, 1, 1.005f, 1.005f, 1.005f, 1.005f, 1);
        Assert.Single(SutherlandHodgman.GetIntersectedPolygon(speck, square));

        // A subject corner just beside a crossing already added is not added again.
        var result = SutherlandHodgman.GetIntersectedPolygon(Poly(0.5f, 0.5f, 0.5f, 1.5f, 2.5f, 1.5f, 1.995f, 1.4f), square);
        Assert.Equal(4, result.Length);
        Assert.DoesNotContain(new Vector2(1.995f, 1.4f), result);
    }

    [Fact]
    public void The_winding_is_decided_by_the_first_point_off_the_first_edge()
    {
        // The first three points are in line and say nothing about winding, so the test must go on
        // to the fourth: (2, 2) lies right of the upward edge, (-2, 2) left of it.
        var clockwise = Poly(0, 0, 0, 1, 0, 2, 2, 2, 2, 0);
        var counter = Poly(0, 0, 0, 1, 0, 2, -2, 2, -2, 0);
        Assert.True(SutherlandHodgman.IsClockwise(clockwise));
        Assert.False(SutherlandHodgman.IsClockwise(counter));

        // These points wind counter-clockwise, so the edges are walked from the last point back to
        // the first. Each edge starts where the one before it ended, and the last closes the loop.
        var edges = SutherlandHodgman.IterateEdgesClockwise(Poly(0, 0, 1, 0, 1, 1)).ToArray();
        Assert.Equal(new[] { (new Vector2(1, 1), new Vector2(1, 0)), (new Vector2(1, 0), new Vector2(0, 0)), (new Vector2(0, 0), new Vector2(1, 1)) }, edges.Select(e => (e.From, e.To)));

        AssertSameCyclic(Poly(-1, 0, -1, 1, 0, 1, 0, 0), SutherlandHodgman.GetIntersectedPolygon(Poly(-1, 0, -1, 1, 1, 1, 1, 0), counter));
    }

    [Fact]
    public void Lines_cross_beyond_their_segments_and_parallel_lines_do_not_cross()
    {
        // The inputs stand for infinite lines: (3, 3) lies outside both point pairs. Clipping
        // needs this, as a subject edge may cross a clip edge's extension.
        Assert.Equal(new Vector2(3, 3), SutherlandHodgman.GetIntersect(new(0, 0), new(1, 1), new(3, 0), new(3, 1)));
        Assert.Null(SutherlandHodgman.GetIntersect(new(0, 0), new(1, 1), new(0, 1), new(2, 3)));
        // The tolerance is 1e-9 on either side of zero.
        Assert.True(SutherlandHodgman.IsNearZero(-1e-9));
        Assert.False(SutherlandHodgman.IsNearZero(1.1e-9));
    }

    [Fact]
    public void Bad_polygons_fail_with_their_reason()
    {
        var few = Assert.Throws<ArgumentException>(() => SutherlandHodgman.GetIntersectedPolygon(Poly(0, 0, 1, 1), square));
        Assert.Equal("The polygons passed in must have at least 3 points: subject=2, clip=4", few.Message);

        // With no point off the first edge there is no winding to find, so the clip polygon is
        // refused before any cutting.
        var line = Assert.Throws<ArgumentException>(() => SutherlandHodgman.GetIntersectedPolygon(square, Poly(0, 0, 1, 1, 2, 2)));
        Assert.Equal("All the points in the polygon are colinear", line.Message);

        // Edges so short that their cross product is within the tolerance count as parallel.
        var tiny = Poly(0, 0, 0, 2e-5f, 2e-5f, 2e-5f, 2e-5f, 0);
        var clip = Poly(1e-5f, -1e-5f, 1e-5f, 3e-5f, 3e-5f, 3e-5f, 3e-5f, -1e-5f);
        // An edge of 2e-5 against one of 4e-5 has a cross product of 8e-10, under the 1e-9
        // tolerance. The corners lie on opposite sides, so a crossing is needed but none is
        // returned, and that raises the exception.
        var parallel = Assert.Throws<ApplicationException>(() => SutherlandHodgman.GetIntersectedPolygon(tiny, clip));
        Assert.Equal("Line segments don't intersect", parallel.Message);
    }
}
