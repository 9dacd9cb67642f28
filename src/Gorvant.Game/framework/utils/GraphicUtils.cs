using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

public static class GraphicUtils
{
    /// <summary>The signed volume of the tetrahedron spanned by the triangle and the origin.</summary>
    public static float SignedVolumeOfTriangle(Vector3 p1, Vector3 p2, Vector3 p3) =>
        Vector3.Dot(p1, Vector3.Cross(p2, p3)) / 6f;

    /// <summary>The enclosed volume of a closed mesh, in its own coordinates.</summary>
    public static float VolumeOfMesh(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        float volume = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            volume += SignedVolumeOfTriangle(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
        }

        return MathF.Abs(volume);
    }
}
