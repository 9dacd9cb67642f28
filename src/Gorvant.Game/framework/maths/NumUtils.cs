using System.Globalization;
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Maths;

/// <summary>
/// Small numeric helpers: component-wise vector arithmetic, rounding, random signs and chances,
/// colours as hexadecimal text, angle wrapping, 2D segment intersection and quaternion smoothing.
/// Random draws come from the engine's generator, in [0, 1] with both ends included. Main thread only.
/// </summary>
public static class NumUtils
{
    // Below this a value counts as zero: eight times the smallest positive float.
    const float ZERO_TOLERANCE = float.Epsilon * 8;

    // The smallest positive float; a cross product below it means parallel segments.
    const float PARALLEL_TOLERANCE = float.Epsilon;

    const string HEX_PREFIX = "0x";
    const string HEX_MARK = "#";
    const int HEX_WITH_ALPHA_LENGTH = 8;

    public static bool is_0(float p) => MathF.Abs(p) < ZERO_TOLERANCE;

    /// <summary>Turns an axis mask into its complement: 1 where a component is 0, else 0.</summary>
    public static Vector3 invert(Vector3 v) => new(is_0(v.X) ? 1 : 0, is_0(v.Y) ? 1 : 0, is_0(v.Z) ? 1 : 0);

    /// <summary>1 for 0 and above (negative zero included), else -1.</summary>
    public static int get_sign(float v) => v >= 0 ? 1 : -1;

    public static int random_sign() => GameHost.Current.Random.Value() < 0.5f ? 1 : -1;

    /// <summary>True with probability <paramref name="p"/>: never for 0 or less, always above 1.</summary>
    public static bool is_likely(float p) => GameHost.Current.Random.Value() < p;

    public static Vector3 abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>Each component's remainder by <paramref name="n"/>, with the sign of the component.</summary>
    public static Vector3 modulo(Vector3 v, int n) => new(v.X % n, v.Y % n, v.Z % n);

    public static Vector3 modulo(Vector3 v, Vector3 n) => new(v.X % n.X, v.Y % n.Y, v.Z % n.Z);

    public static Vector3 mult(Vector3 v1, Vector3 v2) => v1 * v2;

    public static Vector2 mult(Vector2 v1, Vector2 v2) => v1 * v2;

    /// <summary>Component-wise quotient; a zero divisor gives an infinity or NaN in its component.</summary>
    public static Vector3 div(Vector3 v1, Vector3 v2) => v1 / v2;

    public static Vector2 div(Vector2 v1, Vector2 v2) => v1 / v2;

    /// <summary>Halves round up: -0.5 gives 0 and -1.5 gives -1.</summary>
    public static Vector3 round(Vector3 v1) =>
        new(MathF.Floor(v1.X + 0.5f), MathF.Floor(v1.Y + 0.5f), MathF.Floor(v1.Z + 0.5f));

    public static Vector3 floor_to_int(Vector3 v1) => new(MathF.Floor(v1.X), MathF.Floor(v1.Y), MathF.Floor(v1.Z));

    /// <summary>Each component moves on its own by at most <paramref name="max_delta"/>, not along the vector.</summary>
    public static Vector3 move_towards(Vector3 current, Vector3 target, float max_delta) =>
        new(move_towards(current.X, target.X, max_delta),
            move_towards(current.Y, target.Y, max_delta),
            move_towards(current.Z, target.Z, max_delta));

    static float move_towards(float current, float target, float max_delta)
    {
        float gap = target - current;
        return MathF.Abs(gap) <= max_delta ? target : current + MathF.Sign(gap) * max_delta;
    }

    /// <summary>Red, green and blue as two upper-case hexadecimal digits each; alpha is left out.</summary>
    public static string color_to_hex(Color32 color) =>
        color.R.ToString("X2", CultureInfo.InvariantCulture)
        + color.G.ToString("X2", CultureInfo.InvariantCulture)
        + color.B.ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads RRGGBB or RRGGBBAA, with any "0x" and "#" removed first; alpha is read only when exactly
    /// eight characters remain, else it is opaque. A pair that is not hexadecimal is a format error,
    /// fewer than six characters an index error.
    /// </summary>
    public static Color hex_to_color(string hex)
    {
        hex = hex.Replace(HEX_PREFIX, "", StringComparison.Ordinal).Replace(HEX_MARK, "", StringComparison.Ordinal);
        byte r = hex_byte(hex, 0);
        byte g = hex_byte(hex, 2);
        byte b = hex_byte(hex, 4);
        byte a = hex.Length == HEX_WITH_ALPHA_LENGTH ? hex_byte(hex, 6) : byte.MaxValue;
        return new Color32(r, g, b, a).ToColor();
    }

    static byte hex_byte(string hex, int start) =>
        byte.Parse(hex.Substring(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>
    /// Where segments p1-p2 and p3-p4 cross, end points included; parallel segments never do.
    /// <paramref name="intersection"/> is (0, 0) when the answer is false.
    /// </summary>
    public static bool line_segments_intersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var r = p2 - p1;
        var s = p4 - p3;
        var q = p3 - p1;
        float d = cross(r, s);
        if (MathF.Abs(d) < PARALLEL_TOLERANCE)
        {
            return false;
        }

        float u = cross(q, r) / d;
        if (u > 1 || u < 0)
        {
            return false;
        }

        float t = cross(q, s) / d;
        if (t < 0 || t > 1)
        {
            return false;
        }

        intersection = p1 + r * t;
        return true;
    }

    static float cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>One frame of smoothing <paramref name="rot"/> towards <paramref name="target"/> the short way round, over the frame's scaled time.</summary>
    public static Quaternion smooth_dump(Quaternion rot, Quaternion target, ref Vector4 deriv, float time) =>
        smooth_dump(rot, target, ref deriv, time, GameHost.Current.Clock.DeltaTime);

    /// <summary>
    /// Each component follows a critically damped spring; the result is normalised and
    /// <paramref name="deriv"/> becomes the velocity actually taken. A frame of no time (the game
    /// stands still) changes nothing, so the velocity is not spoilt by a division by zero.
    /// </summary>
    public static Quaternion smooth_dump(Quaternion rot, Quaternion target, ref Vector4 deriv, float time, float dt)
    {
        if (dt <= 0)
        {
            return rot;
        }

        var from = new Vector4(rot.X, rot.Y, rot.Z, rot.W);
        var to = new Vector4(target.X, target.Y, target.Z, target.W);
        if (Vector4.Dot(from, to) <= 0)
        {
            to = -to;
        }

        var smoothed = new Vector4(
            smooth_damp(from.X, to.X, ref deriv.X, time, dt),
            smooth_damp(from.Y, to.Y, ref deriv.Y, time, dt),
            smooth_damp(from.Z, to.Z, ref deriv.Z, time, dt),
            smooth_damp(from.W, to.W, ref deriv.W, time, dt));
        var result = Vector4.Normalize(smoothed);
        deriv = (result - from) / dt;
        return new Quaternion(result.X, result.Y, result.Z, result.W);
    }

    const float SHORTEST_SMOOTH_TIME = 0.0001f;

    /// <summary>The spring of a smooth step: its stiffness and how much of the gap is left after <paramref name="dt"/>.</summary>
    static (float omega, float decay) spring(float smooth_time, float dt)
    {
        float omega = 2f / MathF.Max(SHORTEST_SMOOTH_TIME, smooth_time);
        float x = omega * dt;
        return (omega, 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x));
    }

    /// <summary>
    /// A critically damped spring step towards <paramref name="target"/> without a speed limit; it
    /// never overshoots. <paramref name="velocity"/> carries the speed from frame to frame.
    /// </summary>
    public static float smooth_damp(float current, float target, ref float velocity, float smooth_time, float dt)
    {
        var (omega, decay) = spring(smooth_time, dt);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }

        return output;
    }

    /// <summary>The same step for a point: it never passes the goal along the line it came from.</summary>
    public static Vector3 smooth_damp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smooth_time, float dt)
    {
        var (omega, decay) = spring(smooth_time, dt);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var output = goal + (change + temp) * decay;
        if (Vector3.Dot(goal - current, output - goal) > 0)
        {
            output = goal;
            velocity = Vector3.Zero;
        }

        return output;
    }

    /// <summary>One wrap only: -400 gives -40.</summary>
    public static float abs_euler_angle(float angle) => angle < 0 ? angle + 360 : angle;

    /// <summary>The same direction in (0, 360]: 0 gives 360 and -10 gives 350.</summary>
    public static float angle_1to360(float angle)
    {
        float wrapped = angle % 360;
        return wrapped <= 0 ? wrapped + 360 : wrapped;
    }

    /// <summary>Whether <paramref name="N"/> lies on the arc from a to b, both ends included; an arc past 360 wraps, and a equal to b covers the full turn.</summary>
    public static bool angle_is_between_angles(float N, float a, float b)
    {
        N = angle_1to360(N);
        a = angle_1to360(a);
        b = angle_1to360(b);
        if (a < b)
        {
            return a <= N && N <= b;
        }

        return N >= a || N <= b;
    }
}
