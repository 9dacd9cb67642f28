using System.Numerics;

namespace Gorvant.Desktop;

/// <summary>Conversions between the engine's matrices and what the card expects.</summary>
public static class GlMatrix
{
    /// <summary>
    /// The engine's projections put depth in 0..1; the card clips to -1..1. Remapping keeps the
    /// near plane a clipping plane and the whole depth buffer in use.
    /// </summary>
    public static Matrix4x4 DepthToMinusOneOne(in Matrix4x4 projection)
    {
        var remap = Matrix4x4.Identity;
        remap.M33 = 2;
        remap.M43 = -1;
        return projection * remap;
    }

    /// <summary>Whether a camera was set at all; an empty one has a zero projection.</summary>
    public static bool IsSet(in Matrix4x4 projection) => projection.M11 != 0 && projection.M22 != 0;
}
