/*
 * Pins down the vector helpers of Math3d, the cubic Bezier curve and the BezierSpline component
 * with small values that can be worked out by hand. Near compares points within a distance of 1e-4
 * where rounding may creep in. The spline tests build their object with TwoCurveSpline and compare
 * GetPoint with stored control points or with a direct Bezier evaluation.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Game.Tests;

public class GeometryTests
{
    static readonly Vector3 a = new(1, 2, 3);
    static readonly Vector3 b = new(5, -2, 11);

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// The point is a + (b - a) * k1 / (k1 + k2), so k1 is the share measured from a. For 1 : 3
    /// that is a quarter of (4, -4, 8) added to (1, 2, 3), giving (2, 1, 5).
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3f, 0f, 7f)]
    [InlineData(0f, 3f, 1f, 2f, 3f)]
    [InlineData(3f, 0f, 5f, -2f, 11f)]
    [InlineData(1f, 3f, 2f, 1f, 5f)]
    // Weights that sum to 0 name no point: the midpoint stands in.
    [InlineData(0f, 0f, 3f, 0f, 7f)]
    [InlineData(2f, -2f, 3f, 0f, 7f)]
    public void A_segment_divides_in_the_ratio_of_the_distances(float k1, float k2, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), Math3d.DivideLineInRatio(a, b, k1, k2), Near);
    }

    /// <summary>
    /// The result is v - n * dot(v, n), a true projection only for a unit n. With n = (0, 2, 0) the
    /// dot is 8, so y becomes 4 - 16 = -12.
    /// </summary>
    [Fact]
    public void Projection_removes_the_part_along_the_normal_as_given()
    {
        Assert.Equal(new Vector3(3, 0, 5), Math3d.ProjectVectorOnPlane(Vector3.UnitY, new Vector3(3, 4, 5)));

        // The normal is not normalised for the caller.
        Assert.Equal(new Vector3(3, -12, 5), Math3d.ProjectVectorOnPlane(new Vector3(0, 2, 0), new Vector3(3, 4, 5)));
    }

    [Fact]
    public void Directions_of_empty_or_broken_vectors_fall_back_instead_of_turning_to_nan()
    {
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), Math3d.NormalizeSafe(new Vector3(3, 0, 4)), Near);
        Assert.Equal(Vector3.UnitY, Math3d.NormalizeSafe(new Vector3(0, 1e-20f, 0), Vector3.UnitY));

        // Without a second argument the fallback is the zero vector. A length of 1e-7 already
        // counts as empty.
        var broken = new[] { Vector3.Zero, new Vector3(1e-7f, 0, 0), new Vector3(float.NaN, 1, 0), new Vector3(float.PositiveInfinity, 0, 0) };
        Assert.All(broken, v => Assert.Equal(Vector3.Zero, Math3d.NormalizeSafe(v)));
    }

    /// <summary>
    /// At t = 0.5 the four points weigh 1/8, 3/8, 3/8 and 1/8, so x = 3/8 + 1/8 = 0.5 and y = 3/8 +
    /// 3/8 = 0.75. NaN is treated as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-2f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.75f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(7f, 1f, 0f)]
    public void A_cubic_curve_point_clamps_its_parameter(float t, float x, float y)
    {
        var point = Bezier.GetPoint(Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0), t);

        Assert.Equal(new Vector3(x, y, 0), point, Near);
    }

    /// <summary>
    /// With two curves, t = 0.5 lands on index 3, the end of one curve and the start of the next; t
    /// = 1 must land on index 6 without reading past it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 6)]
    [InlineData(5f, 6)]
    [InlineData(float.NaN, 0)]
    public void A_two_curve_spline_shares_its_middle_point_and_holds_its_ends(float t, int point)
    {
        var spline = TwoCurveSpline();

        Assert.Equal(spline.Transform.TransformPoint(spline.points[point]), spline.GetPoint(t), Near);
    }

    [Fact]
    public void A_spline_point_is_in_world_space_and_each_curve_takes_an_equal_share()
    {
        var spline = TwoCurveSpline();
        spline.Transform.Position = new Vector3(10, 5, 0);
        spline.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.Equal(2, spline.CurveCount);
        Assert.Equal(new Vector3(10, 5, 0), spline.GetPoint(0), Near);

        // A quarter of the way is the middle of the first, short curve, not a quarter of the length.
        var middleOfFirst = Bezier.GetPoint(spline.points[0], spline.points[1], spline.points[2], spline.points[3], 0.5f);
        // Control points are local. The curve's middle (0.5, 0.75, 0) is doubled by the scale and
        // then moved, giving (11, 6.5, 0).
        Assert.Equal(new Vector3(10, 5, 0) + 2 * middleOfFirst, spline.GetPoint(0.25f), Near);
    }

    [Fact]
    public void A_spline_needs_one_whole_curve()
    {
        var spline = new SceneObject("path").AddComponent<BezierSpline>();
        spline.points = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };

        // A curve needs four points, and three make the array access throw, so points must be
        // filled before GetPoint is called.
        Assert.Throws<IndexOutOfRangeException>(() => spline.GetPoint(0.5f));
        Assert.Throws<IndexOutOfRangeException>(() => spline.GetPoint(1));
    }

    /// <summary>
    /// Seven points make two curves because point 3 is shared, and modes has one entry per curve
    /// end, three in all. The second curve is much longer, which lets a test tell equal shares of t
    /// from equal shares of length.
    /// </summary>
    static BezierSpline TwoCurveSpline()
    {
        var spline = new SceneObject("path").AddComponent<BezierSpline>();
        spline.points = new[]
        {
            new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0),
            new Vector3(1, -4, 0), new Vector3(9, -4, 0), new Vector3(9, 0, 0),
        };
        spline.modes = new[] { BezierControlPointMode.Free, BezierControlPointMode.Mirrored, BezierControlPointMode.Free };
        return spline;
    }
}
