using System.Drawing;
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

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

    /// <summary>
    /// The union of the world boxes of the sprite renderers on the object and its descendants,
    /// skipping inactive objects; a box of zero size at the origin when there is none.
    /// </summary>
    public static Bounds GetSpriteBounds(SceneObject go)
    {
        var renderers = go.GetComponentsInChildren<SpriteRenderer>();
        if (renderers.Count == 0)
        {
            return Bounds.At(Vector3.Zero);
        }

        var bounds = renderers[0].Bounds;
        for (int i = 1; i < renderers.Count; i++)
        {
            bounds = bounds.Encapsulate(renderers[i].Bounds);
        }

        return bounds;
    }

    /// <summary>The world box of the object's mesh renderer; a box of zero size at the object when it draws no mesh.</summary>
    public static Bounds GetMeshBounds(SceneObject go)
    {
        var mesh = go.GetComponent<MeshRenderer>()?.Mesh;
        if (mesh is null)
        {
            return Bounds.At(go.Transform.Position);
        }

        return new Bounds(mesh.BoundsMin, mesh.BoundsMax).Transformed(go.Transform.LocalToWorld);
    }

    /// <summary>
    /// The screen rectangle, from the top left, between the main camera's screen points of the box's
    /// top-left (min x, max y) and bottom-right (max x, min y) corners on the plane z = 0.
    /// </summary>
    public static RectangleF BoundsToScreenRect(Bounds bounds)
    {
        var camera = CU.main_camera();
        var a = camera.WorldToScreenPoint(new Vector3(bounds.Min.X, bounds.Max.Y, 0));
        var b = camera.WorldToScreenPoint(new Vector3(bounds.Max.X, bounds.Min.Y, 0));
        return new RectangleF(a.X, camera.Host.ScreenHeight - a.Y, b.X - a.X, a.Y - b.Y);
    }
}
