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

    /// <summary>
    /// The union of the world boxes of the colliders on the object and its descendants; without
    /// colliders, of its mesh renderers; without either, a box of zero size at the object.
    /// </summary>
    public static Bounds GetBoundsOf(SceneObject go)
    {
        var colliders = go.GetComponentsInChildren<Collider>();
        if (colliders.Count > 0)
        {
            var bounds = colliders[0].WorldBounds;
            for (int i = 1; i < colliders.Count; i++)
            {
                bounds = bounds.Encapsulate(colliders[i].WorldBounds);
            }

            return bounds;
        }

        var renderers = go.GetComponentsInChildren<MeshRenderer>();
        Bounds? meshes = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                var box = new Bounds(mesh.BoundsMin, mesh.BoundsMax).Transformed(renderer.Transform.LocalToWorld);
                meshes = meshes is { } sum ? sum.Encapsulate(box) : box;
            }
        }

        return meshes ?? Bounds.At(go.Transform.Position);
    }

    /// <summary>
    /// A new picture of the given size, each pixel sampled bilinearly from the source at its
    /// bottom-left corner, row by row from the bottom.
    /// </summary>
    public static Sprite ScaleTexture(Sprite source, int target_width, int target_height)
    {
        var pixels = new Color32[target_width * target_height];
        for (int n = 0; n < pixels.Length; n++)
        {
            float u = (float)(n % target_width) / target_width;
            float v = (float)(n / target_width) / target_height;
            pixels[n] = sample(source, u, v);
        }

        return new Sprite(source.Name, target_width, target_height, pixels);
    }

    static Color32 sample(Sprite source, float u, float v)
    {
        float x = u * source.Width - 0.5f;
        float y = v * source.Height - 0.5f;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        var a = pixel(source, x0, y0);
        var b = pixel(source, x0 + 1, y0);
        var c = pixel(source, x0, y0 + 1);
        var d = pixel(source, x0 + 1, y0 + 1);
        byte mix(byte p, byte q, byte r, byte s) => (byte)MathF.Round((p * (1 - fx) + q * fx) * (1 - fy) + (r * (1 - fx) + s * fx) * fy);
        return new Color32(mix(a.R, b.R, c.R, d.R), mix(a.G, b.G, c.G, d.G), mix(a.B, b.B, c.B, d.B), mix(a.A, b.A, c.A, d.A));
    }

    static Color32 pixel(Sprite source, int x, int y) =>
        source.Pixels[Math.Clamp(y, 0, source.Height - 1) * source.Width + Math.Clamp(x, 0, source.Width - 1)];
}
