using System.Numerics;

namespace Gorvant.Framework.Maths;

/// <summary>
/// Closed-form launches under constant gravity without drag. Angles are radians, gravity is a
/// positive magnitude, distances are horizontal and heights vertical offsets. Every result is
/// finite, so that a caller can hand it to a physics body as it is: a launch that cannot be
/// solved says so (false, or a speed or time of 0) instead of returning an infinity or NaN.
/// </summary>
public static class ProjectileMath
{
    const float HALF_PI = MathF.PI / 2;

    // Below this a horizontal speed carries the projectile nowhere.
    const float STILL_SPEED = 1e-6f;

    /// <summary>
    /// The two elevations at which <paramref name="speed"/> lands on a target
    /// <paramref name="distance"/> away and <paramref name="yOffset"/> above the launch point:
    /// the high arc in <paramref name="angle0"/>, the low one in <paramref name="angle1"/>. False,
    /// with both 0, when the target is out of reach. A target straight above or below (distance 0)
    /// is reached by a vertical launch, and a target at the launch point itself by a flat one.
    /// </summary>
    public static bool LaunchAngle(float speed, float distance, float yOffset, float gravity, out float angle0, out float angle1)
    {
        angle0 = 0;
        angle1 = 0;
        float speed2 = speed * speed;
        float speed4 = MathF.Pow(speed, 4);
        float pull = gravity * (gravity * distance * distance + 2 * yOffset * speed2);
        if (!(pull <= speed4))
        {
            // Out of reach; a NaN argument fails here too.
            return false;
        }

        float root = MathF.Sqrt(speed4 - pull);
        float across = gravity * distance;
        float high = elevation(speed2 + root, across);
        float low = elevation(speed2 - root, across);
        if (!float.IsFinite(high) || !float.IsFinite(low))
        {
            return false;
        }

        angle0 = high;
        angle1 = low;
        return true;
    }

    /// <summary>
    /// The speed at which a launch at <paramref name="angle"/> lands on a target
    /// <paramref name="distance"/> away and <paramref name="yOffset"/> below the launch point
    /// (the opposite sign of <see cref="LaunchAngle"/>'s offset). 0 when no speed can: the angle
    /// is too flat to climb to the target, or points backwards or straight up.
    /// </summary>
    public static float LaunchSpeed(float distance, float yOffset, float gravity, float angle)
    {
        float cos = MathF.Cos(angle);
        float climb = 2 * distance * MathF.Sin(angle) + 2 * yOffset * cos;
        if (!(cos > 0) || !(climb > 0) || !(gravity >= 0))
        {
            return 0;
        }

        float speed = MathF.Sqrt(gravity) * distance * MathF.Sqrt(1 / cos) / MathF.Sqrt(climb);
        return float.IsFinite(speed) ? speed : 0;
    }

    /// <summary>
    /// Seconds until a projectile launched at <paramref name="speed"/> and <paramref name="angle"/>
    /// has fallen to <paramref name="yOffset"/> below its launch height; 0 when it never gets
    /// there (the height lies above its peak, or there is no gravity to bring it down).
    /// </summary>
    public static float TimeOfFlight(float speed, float angle, float yOffset, float gravity)
    {
        float rise = speed * MathF.Sin(angle);
        float radicand = rise * rise + 2 * gravity * yOffset;
        if (!(gravity > 0) || !(radicand >= 0))
        {
            return 0;
        }

        float time = (rise + MathF.Sqrt(radicand)) / gravity;
        return float.IsFinite(time) && time > 0 ? time : 0;
    }

    /// <summary>
    /// <paramref name="iterations"/> + 1 points (x along the ground, y up) of the arc in its
    /// vertical plane, evenly spaced in x from 0 to <paramref name="distance"/>. A launch without
    /// horizontal speed never moves along x, so its points stay at launch height.
    /// </summary>
    public static Vector2[] ProjectileArcPoints(int iterations, float speed, float distance, float gravity, float angle)
    {
        int count = Math.Max(0, iterations);
        var points = new Vector2[count + 1];
        float step = count > 0 ? distance / count : 0;
        float across = speed * MathF.Cos(angle);
        float rise = speed * MathF.Sin(angle);
        bool moves = MathF.Abs(across) > STILL_SPEED;
        for (int i = 0; i <= count; i++)
        {
            float x = step * i;
            float t = moves ? x / across : 0;
            points[i] = new Vector2(x, rise * t - 0.5f * gravity * t * t);
        }

        return points;
    }

    /// <summary>atan(rise / across), with the limits where across is 0: a vertical launch, or a flat one when rise is 0 too.</summary>
    static float elevation(float rise, float across)
    {
        if (across != 0)
        {
            return MathF.Atan(rise / across);
        }

        return rise > 0 ? HALF_PI : rise < 0 ? -HALF_PI : 0;
    }
}
