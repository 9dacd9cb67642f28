using System.Numerics;

namespace Gorvant.Engine;

/// <summary>An axis-aligned box, given by its lowest and highest corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>A box of zero size at <paramref name="point"/>.</summary>
    public static Bounds At(Vector3 point) => new(point, point);

    /// <summary>The smallest box that holds both.</summary>
    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box that holds this box carried through <paramref name="matrix"/>.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var first = Vector3.Transform(Min, matrix);
        var result = At(first);
        for (int corner = 1; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? Min.X : Max.X,
                (corner & 2) == 0 ? Min.Y : Max.Y,
                (corner & 4) == 0 ? Min.Z : Max.Z);
            result = result.Encapsulate(At(Vector3.Transform(local, matrix)));
        }

        return result;
    }
}
