using System.Numerics;

namespace Gorvant.Framework.Maths;

/// <summary>Small vector geometry: dividing a segment, projecting onto a plane, and directions of vectors that may be empty.</summary>
public static class Math3d
{
    // Squared lengths below this have no direction worth trusting.
    const float EMPTY_LENGTH_SQUARED = 1e-12f;

    /// <summary>
    /// The point whose distances to <paramref name="pa"/> and <paramref name="pb"/> stand in the
    /// ratio <paramref name="k1"/> : <paramref name="k2"/> (k1 = 0 gives pa, k2 = 0 gives pb).
    /// Weights that sum to 0 name no point; the midpoint stands in, so that no NaN escapes.
    /// </summary>
    public static Vector3 DivideLineInRatio(Vector3 pa, Vector3 pb, float k1, float k2)
    {
        float sum = k1 + k2;
        if (sum == 0)
        {
            return (pa + pb) * 0.5f;
        }

        return (pb * k1 + pa * k2) / sum;
    }

    /// <summary>The part of <paramref name="vector"/> that lies in the plane; <paramref name="planeNormal"/> must already be a unit vector.</summary>
    public static Vector3 ProjectVectorOnPlane(Vector3 planeNormal, Vector3 vector) =>
        vector - planeNormal * Vector3.Dot(planeNormal, vector);

    /// <summary>
    /// The yaw in degrees that turns +z toward <paramref name="to"/> seen from <paramref name="from"/>
    /// about the vertical; false, with 0, when the point lies straight above or below.
    /// </summary>
    public static bool YawToward(Vector3 from, Vector3 to, out float degrees)
    {
        var d = to - from;
        if (d.X * d.X + d.Z * d.Z < 1e-8f)
        {
            degrees = 0;
            return false;
        }

        degrees = MathF.Atan2(d.X, d.Z) * 180 / MathF.PI;
        return true;
    }

    public static Vector3 NormalizeSafe(Vector3 vector) => NormalizeSafe(vector, Vector3.Zero);

    /// <summary>The unit vector along <paramref name="vector"/>, or <paramref name="fallback"/> when it has no direction.</summary>
    public static Vector3 NormalizeSafe(Vector3 vector, Vector3 fallback)
    {
        float length_squared = vector.LengthSquared();
        if (!(length_squared > EMPTY_LENGTH_SQUARED) || !float.IsFinite(length_squared))
        {
            return fallback;
        }

        return vector / MathF.Sqrt(length_squared);
    }
}
