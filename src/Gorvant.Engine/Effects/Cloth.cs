using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// A sheet of cloth hanging from its object: a grid of <see cref="Columns"/> × <see cref="Rows"/>
/// points, the first column pinned along the object's local y axis (a flag's pole), the rest
/// moved by verlet steps of 1/60 s under gravity, <see cref="ExternalAcceleration"/> (the wind)
/// and a gust that comes and goes, and pulled back to their rest distances along and across the
/// grid. It is drawn from both sides as a mesh of its own, rebuilt in place every frame; nothing
/// in the physics world feels it. It lies in the object's local x-y plane, <see cref="Size"/> big.
/// </summary>
public sealed class Cloth : Component, ICreated, IFrame, IDrawable, IDestroyed
{
    // A cloth's mesh goes back here when its object goes, for the next cloth of its grid: a level
    // built anew makes a new flag, and a mesh of its own each time would pile up on the card.
    static readonly List<Mesh> spareMeshes = new();

    const float StepSeconds = 1f / 60f;
    const int MaxStepsPerFrame = 4;

    public int Columns = 10;
    public int Rows = 7;
    public Vector2 Size = new(1.6f, 1f);

    /// <summary>World acceleration besides gravity, units/s².</summary>
    public Vector3 ExternalAcceleration = new(16, 0, 3);

    /// <summary>How far the wind swells and fades about <see cref="ExternalAcceleration"/>, as a share of it.</summary>
    public float Gust = 0.5f;

    /// <summary>Share of its speed a point loses each step.</summary>
    public float Damping = 0.03f;

    public int Iterations = 4;
    public float Gravity = 10;
    public Material? Material;
    public bool CastShadows = true;

    Vector3[] points = [];
    Vector3[] previous = [];
    Vector3[] vertices = [];
    Vector3[] normals = [];
    Mesh? mesh;
    float remainder;
    float time;

    /// <summary>The mesh drawn, in the object's local space: the front face's vertices, then the back's.</summary>
    public Mesh? Mesh => mesh;

    /// <summary>A point of the grid in world space, column by column from the pinned edge.</summary>
    public Vector3 Point(int column, int row) => points[row * Columns + column];

    public void Created() => Build();

    /// <summary>Lays the grid out flat on its object again, at rest.</summary>
    public void Build()
    {
        Columns = Math.Max(2, Columns);
        Rows = Math.Max(2, Rows);
        int count = Columns * Rows;
        points = new Vector3[count];
        previous = new Vector3[count];
        vertices = new Vector3[count * 2];
        normals = new Vector3[count * 2];
        var world = Transform.LocalToWorld;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                points[row * Columns + column] = Vector3.Transform(Rest(column, row), world);
            }
        }

        points.CopyTo(previous, 0);
        ReturnMesh();
        mesh = SpareMesh(count * 2) ?? new Mesh($"{SceneObject.Name} cloth", vertices, normals, Triangles());
        vertices = mesh.Vertices;
        normals = mesh.Normals;
        UpdateMesh();
    }

    public void Destroyed() => ReturnMesh();

    /// <summary>A spare mesh of this grid (the same columns and rows), taken off the shelf.</summary>
    Mesh? SpareMesh(int vertexCount)
    {
        int triangles = (Columns - 1) * (Rows - 1) * 12;
        for (int i = 0; i < spareMeshes.Count; i++)
        {
            var spare = spareMeshes[i];
            if (spare.Vertices.Length == vertexCount && spare.Indices.Length == triangles && spare.Indices[2] == Columns)
            {
                spareMeshes.RemoveAt(i);
                return spare;
            }
        }

        return null;
    }

    void ReturnMesh()
    {
        if (mesh is not null)
        {
            spareMeshes.Add(mesh);
            mesh = null;
        }
    }

    Vector3 Rest(int column, int row) =>
        new(Size.X * column / (Columns - 1), -Size.Y * row / (Rows - 1), 0);

    public void Frame()
    {
        if (points.Length == 0)
        {
            return;
        }

        remainder = MathF.Min(remainder + SceneHost.Clock.DeltaTime, StepSeconds * MaxStepsPerFrame);
        bool moved = false;
        while (remainder >= StepSeconds)
        {
            remainder -= StepSeconds;
            time += StepSeconds;
            Step();
            moved = true;
        }

        if (moved)
        {
            UpdateMesh();
        }
    }

    /// <summary>One verlet step: the pinned edge follows the object, the rest falls and blows, then the grid holds itself together.</summary>
    public void Step()
    {
        var world = Transform.LocalToWorld;
        for (int row = 0; row < Rows; row++)
        {
            int i = row * Columns;
            points[i] = previous[i] = Vector3.Transform(Rest(0, row), world);
        }

        float swell = 1 + Gust * MathF.Sin(time * 1.7f) * MathF.Sin(time * 0.63f + 1);
        var pull = (new Vector3(0, -Gravity, 0) + ExternalAcceleration * swell) * (StepSeconds * StepSeconds);
        float keep = 1 - Math.Clamp(Damping, 0, 1);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 1; column < Columns; column++)
            {
                int i = row * Columns + column;
                var p = points[i];

                // A ripple that runs along the cloth away from the pole, so that it flutters rather than hangs flat.
                float ripple = MathF.Sin(time * 9 - column * 1.3f + row * 0.4f) * 0.35f * column / Columns;
                var flutter = new Vector3(0, 0, ripple) * (StepSeconds * StepSeconds) * ExternalAcceleration.Length();
                points[i] = p + (p - previous[i]) * keep + pull + flutter;
                previous[i] = p;
            }
        }

        float across = Size.X / (Columns - 1);
        float down = Size.Y / (Rows - 1);
        for (int pass = 0; pass < Iterations; pass++)
        {
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    int i = row * Columns + column;
                    if (column + 1 < Columns)
                    {
                        Hold(i, i + 1, across);
                    }

                    if (row + 1 < Rows)
                    {
                        Hold(i, i + Columns, down);
                    }
                }
            }
        }
    }

    /// <summary>Moves two points towards their rest distance; a pinned point stays and its partner takes the whole move.</summary>
    void Hold(int a, int b, float rest)
    {
        var delta = points[b] - points[a];
        float length = delta.Length();
        if (length < 1e-6f)
        {
            return;
        }

        var correction = delta * ((length - rest) / length);
        bool aPinned = a % Columns == 0;
        bool bPinned = b % Columns == 0;
        if (aPinned && bPinned)
        {
            return;
        }

        if (aPinned)
        {
            points[b] -= correction;
        }
        else if (bPinned)
        {
            points[a] += correction;
        }
        else
        {
            points[a] += correction * 0.5f;
            points[b] -= correction * 0.5f;
        }
    }

    void UpdateMesh()
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
        {
            return;
        }

        int count = points.Length;
        for (int i = 0; i < count; i++)
        {
            vertices[i] = vertices[i + count] = Vector3.Transform(points[i], toLocal);
        }

        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                var along = vertices[row * Columns + Math.Min(column + 1, Columns - 1)] - vertices[row * Columns + Math.Max(column - 1, 0)];
                var downward = vertices[Math.Min(row + 1, Rows - 1) * Columns + column] - vertices[Math.Max(row - 1, 0) * Columns + column];
                var normal = Vector3.Cross(downward, along);
                normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -Vector3.UnitZ;
                int i = row * Columns + column;
                normals[i] = normal;
                normals[i + count] = -normal;
            }
        }

        mesh!.VerticesMoved();
    }

    ushort[] Triangles()
    {
        int count = Columns * Rows;
        var indices = new ushort[(Columns - 1) * (Rows - 1) * 12];
        int k = 0;
        for (int row = 0; row + 1 < Rows; row++)
        {
            for (int column = 0; column + 1 < Columns; column++)
            {
                ushort a = (ushort)(row * Columns + column);
                ushort b = (ushort)(a + 1);
                ushort c = (ushort)(a + Columns);
                ushort d = (ushort)(c + 1);
                foreach (var index in new[] { a, b, c, b, d, c })
                {
                    indices[k++] = index;
                }

                foreach (var index in new[] { a, c, b, b, c, d })
                {
                    indices[k++] = (ushort)(index + count);
                }
            }
        }

        return indices;
    }

    public void Draw(DrawList list)
    {
        if (mesh is not null && Material is not null)
        {
            list.Add(mesh, Material, Transform.LocalToWorld, CastShadows);
        }
    }
}
