using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Triangle data on the CPU. The renderer uploads a mesh the first time it draws it and again
/// whenever <see cref="Version"/> changes. Meshes are shared: every copy of a template draws the
/// same instance.
/// </summary>
public sealed class Mesh
{
    static int nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, ushort[] indices, Color32[]? colors = null)
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
    }

    public int Id { get; }

    public string Name { get; set; }

    public Vector3[] Vertices { get; private set; }

    public Vector3[] Normals { get; private set; }

    /// <summary>Per-vertex tint multiplied into the material colour; white when none.</summary>
    public Color32[]? Colors { get; private set; }

    /// <summary>Triangles as index triples; front faces wind clockwise seen from outside (left-handed).</summary>
    public ushort[] Indices { get; private set; }

    public int Version { get; private set; }

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Changes with every <see cref="SetData"/>; not when only the vertices move in place.</summary>
    public int ShapeVersion { get; private set; }

    /// <summary>
    /// Tells the renderers that <see cref="Vertices"/> and <see cref="Normals"/> were written in place,
    /// with the same count and triangles: the card's copy is refreshed rather than rebuilt.
    /// </summary>
    public void VerticesMoved()
    {
        RecalculateBounds();
        Version++;
    }

    public void SetData(Vector3[] vertices, Vector3[] normals, ushort[] indices, Color32[]? colors = null)
    {
        ShapeVersion++;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
        Version++;
    }

    float[] areaSums = Array.Empty<float>();
    int areaSumsVersion = -1;

    /// <summary>
    /// Running sums of the triangles' areas, for picking a triangle by its share of the surface.
    /// Made once for each <see cref="Version"/> and shared by every emitter that samples the mesh.
    /// </summary>
    public float[] TriangleAreaSums()
    {
        if (areaSumsVersion == Version)
        {
            return areaSums;
        }

        int triangles = Indices.Length / 3;
        if (areaSums.Length != triangles)
        {
            areaSums = new float[triangles];
        }

        float sum = 0;
        for (int t = 0; t < triangles; t++)
        {
            var a = Vertices[Indices[t * 3]];
            var b = Vertices[Indices[t * 3 + 1]];
            var c = Vertices[Indices[t * 3 + 2]];
            sum += Vector3.Cross(b - a, c - a).Length() * 0.5f;
            areaSums[t] = sum;
        }

        areaSumsVersion = Version;
        return areaSums;
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>A mesh of its own with the same data, for an object that reshapes its mesh in place.</summary>
    public Mesh Copy() => new(Name, (Vector3[])Vertices.Clone(), (Vector3[])Normals.Clone(), (ushort[])Indices.Clone(), (Color32[]?)Colors?.Clone());

    public override string ToString() => Name;
}
