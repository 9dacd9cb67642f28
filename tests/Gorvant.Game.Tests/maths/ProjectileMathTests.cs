/*
 * Tests ProjectileMath for shots under constant gravity: launch angles from a speed, the speed for
 * an angle, flight time and sampled arc points. Angles are in radians. HeightAt computes the
 * flight separately, so angles are judged by where the shot passes the target and not by the
 * formula under test. Mind the sign of y: LaunchAngle takes the target's height above the launch
 * point, while LaunchSpeed and TimeOfFlight take the launch point's height above the target.
 */
using System.Numerics;
using Gorvant.Framework.Maths;

namespace Gorvant.Game.Tests;

public class ProjectileMathTests
{
    const float QuarterTurn = MathF.PI / 2;

    /// <summary>Height of the arc at <paramref name="distance"/> for a launch at <paramref name="speed"/> and <paramref name="angle"/>.</summary>
    static float HeightAt(float distance, float speed, float angle, float gravity)
    {
        // Level speed is constant, so distance / across is the time at which the shot reaches the
        // target's distance. The angle must stay off vertical, where across shrinks to zero.
        float across = speed * MathF.Cos(angle);
        float t = distance / across;
        return speed * MathF.Sin(angle) * t - 0.5f * gravity * t * t;
    }

    /// <summary>
    /// For the first row, sin(2 * angle) = 9.81 * 15 / 400 = 0.368, which gives a low arc of about
    /// 10.8 degrees and a high one of about 79.2.
    /// </summary>
    [Theory]
    [InlineData(20f, 15f, 0f, 9.81f)]
    [InlineData(150f, 40f, 0f, 9.81f)]
    [InlineData(30f, 25f, 8f, 9.81f)]
    [InlineData(30f, 25f, -12f, 9.81f)]
    [InlineData(15f, 3f, 4f, 20f)]
    public void Both_angles_land_on_the_target_the_high_arc_first(float speed, float distance, float y, float gravity)
    {
        Assert.True(ProjectileMath.LaunchAngle(speed, distance, y, gravity, out float high, out float low));

        Assert.True(high > low);
        // The high arc of a fast shot is nearly vertical, where single precision tells less.
        Assert.Equal(y, HeightAt(distance, speed, high, gravity), 0.05f);
        Assert.Equal(y, HeightAt(distance, speed, low, gravity), 0.01f);
    }

    /// <summary>
    /// Reach on level ground is speed² / gravity = 10, so a distance of 10 just works and 20 fails.
    /// Straight up, the peak is speed² / (2 * gravity) = 5, so a height of 2 is reached and 6 is
    /// not. Input that is NaN or infinite counts as out of reach.
    /// </summary>
    [Theory]
    // Just in reach: the two arcs meet at 45 degrees.
    [InlineData(10f, 10f, 0f, 10f, true, MathF.PI / 4, MathF.PI / 4)]
    [InlineData(10f, 20f, 0f, 10f, false, 0f, 0f)]
    [InlineData(10f, 5f, 20f, 10f, false, 0f, 0f)]
    // Straight above, below, or at the launch point itself: a vertical launch, or a flat one.
    [InlineData(10f, 0f, 2f, 10f, true, QuarterTurn, QuarterTurn)]
    [InlineData(10f, 0f, -2f, 10f, true, QuarterTurn, -QuarterTurn)]
    [InlineData(10f, 0f, 0f, 10f, true, QuarterTurn, 0f)]
    [InlineData(10f, 0f, 6f, 10f, false, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 10f, true, 0f, 0f)]
    // No gravity: straight up, or flat at the target.
    [InlineData(10f, 5f, 0f, 0f, true, QuarterTurn, 0f)]
    [InlineData(float.NaN, 5f, 0f, 10f, false, 0f, 0f)]
    [InlineData(10f, float.NaN, 0f, 10f, false, 0f, 0f)]
    [InlineData(10f, 5f, float.PositiveInfinity, 10f, false, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 5f, 0f, 10f, false, 0f, 0f)]
    public void Launch_angles_at_the_edges_are_finite(float speed, float distance, float y, float gravity, bool reached, float high, float low)
    {
        Assert.Equal(reached, ProjectileMath.LaunchAngle(speed, distance, y, gravity, out float angle0, out float angle1));

        // Both angles are 0 when the target is out of reach, but also for a shot that need not
        // move, so only the returned bool tells these apart.
        Assert.Equal(high, angle0, 5);
        Assert.Equal(low, angle1, 5);
    }

    /// <summary>
    /// The square of the speed is gravity * d² / (2 * cos² * (d * tan + y)). For d = 10, y = -5 at
    /// 45 degrees that is 1000 / 5 = 200, so the speed is 14.142. When the bracket is not positive,
    /// no speed reaches the target and the result is 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 10f, MathF.PI / 4, 10f)]
    // A target 5 above the launch point takes a negative offset.
    [InlineData(10f, -5f, 10f, MathF.PI / 4, 14.1421f)]
    [InlineData(10f, 5f, 10f, 0f, 10f)]
    // Too flat to climb to the target, straight up, backwards, or no distance to cover.
    [InlineData(10f, -20f, 10f, MathF.PI / 8, 0f)]
    [InlineData(10f, 0f, 10f, MathF.PI / 2, 0f)]
    [InlineData(10f, 0f, 10f, MathF.PI, 0f)]
    [InlineData(0f, 5f, 10f, 0.3f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, 0f)]
    [InlineData(10f, 0f, float.NaN, 0.5f, 0f)]
    public void Launch_speed_for_a_fixed_angle_is_finite_and_zero_when_no_speed_reaches(float distance, float y, float gravity, float angle, float expected)
    {
        Assert.Equal(expected, ProjectileMath.LaunchSpeed(distance, y, gravity, angle), 3);
    }

    [Theory]
    [InlineData(30f, 0f, 0.4f)]
    [InlineData(25f, -8f, 0.9f)]
    [InlineData(40f, 6f, 0.2f)]
    public void The_speed_for_an_angle_is_one_that_launch_angle_confirms(float distance, float targetHeight, float angle)
    {
        const float Gravity = 9.81f;
        // The height is negated because the two methods measure it in opposite directions.
        float speed = ProjectileMath.LaunchSpeed(distance, -targetHeight, Gravity, angle);

        Assert.True(ProjectileMath.LaunchAngle(speed, distance, targetHeight, Gravity, out float high, out float low));
        // The given angle may be either of the two solutions, so the nearer one is compared.
        Assert.Equal(angle, MathF.Abs(high - angle) < MathF.Abs(low - angle) ? high : low, 3);
    }

    /// <summary>
    /// A level shot from 5 up falls for sqrt(2 * 5 / 10) = 1 s. In the third row the target is 10
    /// up but the peak is only 5, so the time is 0, as it is without gravity, where a rising shot
    /// never comes back.
    /// </summary>
    [Theory]
    [InlineData(10f, MathF.PI / 4, 0f, 10f, 1.41421f)]
    [InlineData(10f, 0f, 5f, 10f, 1f)]
    [InlineData(10f, MathF.PI / 2, -10f, 10f, 0f)]
    [InlineData(10f, 0.5f, 0f, 0f, 0f)]
    public void Time_of_flight_is_finite_and_zero_when_the_height_is_never_reached(float speed, float angle, float y, float gravity, float expected)
    {
        Assert.Equal(expected, ProjectileMath.TimeOfFlight(speed, angle, y, gravity), 4);
    }

    [Fact]
    public void Arc_points_span_the_distance_and_come_down_at_the_launch_height()
    {
        // The first argument counts steps, so 4 gives 5 points, 2.5 apart. Halfway, at x = 5, the
        // height is 5 - 2.5 = 2.5.
        var arc = ProjectileMath.ProjectileArcPoints(4, 10, 10, 10, MathF.PI / 4);

        Assert.Equal(5, arc.Length);
        Assert.Equal(Vector2.Zero, arc[0]);
        Assert.Equal(new Vector2(5, 2.5f), arc[2], (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.Equal(new Vector2(10, 0), arc[4], (a, b) => Vector2.Distance(a, b) < 1e-4f);

        // Zero steps yield just the launch point, with no division by the count. A vertical launch
        // covers no level distance, yet its points must stay finite.
        Assert.Equal(new[] { Vector2.Zero }, ProjectileMath.ProjectileArcPoints(0, 10, 10, 10, 0.5f));
        Assert.All(ProjectileMath.ProjectileArcPoints(3, 10, 10, 10, MathF.PI / 2), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }
}
