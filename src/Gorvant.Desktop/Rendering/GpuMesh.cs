/*
 * Copies a mesh's vertices, normals, colours and 16-bit indices to the card and draws many
 * instances of it in one call. MeshCache creates the object, calls Upload again when the mesh's
 * version differs, and calls Unload when it lets the mesh go. For each batch, Bind comes first and
 * leaves the vertex array bound for Draw. The instance buffer must be uploaded before Bind,
 * because growing it replaces its id.
 */
using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;
using Mesh = Gorvant.Engine.Mesh;

namespace Gorvant.Desktop;

/// <summary>
/// One engine mesh on the graphics card: a vertex array with positions, normals and colours.
/// The per-instance attributes point into the shared <see cref="InstanceBuffer"/> and are set
/// again for every batch. Owned by <see cref="MeshCache"/>; main thread only.
/// </summary>
public sealed unsafe class GpuMesh
{
    public const uint Position = 0;
    public const uint Normal = 1;
    public const uint Color = 2;

    /// <summary>First of the four columns of the instance's world matrix.</summary>
    public const uint InstanceWorld = 3;
    public const uint InstanceColor = 7;
    public const uint InstanceEmission = 8;

    uint vao;
    uint positions;
    uint normals;
    uint colors;
    uint elements;
    /// <summary>
    /// Together with vertexCount this tells Upload whether the buffers on the card still fit the
    /// mesh.
    /// </summary>
    int shapeVersion = -1;
    int vertexCount;

    public GpuMesh(Mesh mesh)
    {
        Upload(mesh);
    }

    public int Version { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The last frame that drew this mesh, so that unused meshes can be let go.</summary>
    public long LastUsedFrame { get; set; }

    public void Upload(Mesh mesh)
    {
        // Overwriting in place needs buffers of the same size, so both lengths must match. Colours
        // and indices are not sent again here, so a change to either has to come with a new
        // ShapeVersion.
        if (vao != 0 && shapeVersion == mesh.ShapeVersion && vertexCount == mesh.Vertices.Length && mesh.Normals.Length == vertexCount)
        {
            // Only the vertices moved: write them over the card's copy.
            Version = mesh.Version;
            fixed (Vector3* data = mesh.Vertices)
            {
                Rlgl.UpdateVertexBuffer(positions, data, vertexCount * sizeof(Vector3), 0);
            }

            fixed (Vector3* data = mesh.Normals)
            {
                Rlgl.UpdateVertexBuffer(normals, data, vertexCount * sizeof(Vector3), 0);
            }

            return;
        }

        // Frees the old buffers before their ids are overwritten below; on first use vao is 0 and
        // this does nothing.
        Unload();
        Version = mesh.Version;
        shapeVersion = mesh.ShapeVersion;
        vertexCount = mesh.Vertices.Length;
        IndexCount = mesh.Indices.Length;
        vao = Rlgl.LoadVertexArray();
        // Stays bound until the end of the method, since the vertex array records the attribute
        // pointers and the element buffer set while it is bound.
        Rlgl.EnableVertexArray(vao);
        positions = UploadVec3(mesh.Vertices, Position);
        normals = UploadVec3(NormalsOf(mesh), Normal);
        colors = UploadColors(ColorsOf(mesh));
        fixed (ushort* data = mesh.Indices)
        {
            elements = Rlgl.LoadVertexBufferElement(data, mesh.Indices.Length * sizeof(ushort), false);
        }

        // Covers locations 3 to 8: four matrix columns, colour and emission. A divisor of 1
        // advances them once per instance instead of once per vertex; Bind supplies their
        // pointers.
        for (uint i = 0; i < 6; i++)
        {
            Rlgl.EnableVertexAttribute(InstanceWorld + i);
            Rlgl.SetVertexAttributeDivisor(InstanceWorld + i, 1);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Binds the mesh with its instance attributes reading from <paramref name="first"/> on.</summary>
    public void Bind(InstanceBuffer instances, int first)
    {
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(instances.Id);
        // An instance is 96 bytes: 64 of matrix, 16 of colour, 16 of emission and gloss. With
        // first = 10, start is 960, the columns lie at 960, 976, 992 and 1008, colour at 1024 and
        // emission at 1040.
        int stride = sizeof(InstanceData);
        int start = first * stride;
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(InstanceWorld + column, 4, Rlgl.FLOAT, false, stride, start + (int)column * 16);
        }

        Rlgl.SetVertexAttribute(InstanceColor, 4, Rlgl.FLOAT, false, stride, start + 64);
        Rlgl.SetVertexAttribute(InstanceEmission, 4, Rlgl.FLOAT, false, stride, start + 80);
    }

    public void Draw(int instanceCount) => Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, instanceCount);

    public void Unload()
    {
        if (vao == 0)
        {
            return;
        }

        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(colors);
        Rlgl.UnloadVertexBuffer(elements);
        Rlgl.UnloadVertexArray(vao);
        vao = 0;
    }

    /// <summary>
    /// Missing or mismatched normals become zero vectors, so the buffer has one entry per vertex.
    /// </summary>
    static Vector3[] NormalsOf(Mesh mesh) =>
        mesh.Normals.Length == mesh.Vertices.Length ? mesh.Normals : new Vector3[mesh.Vertices.Length];

    static Color32[] ColorsOf(Mesh mesh)
    {
        if (mesh.Colors is { } colors && colors.Length == mesh.Vertices.Length)
        {
            return colors;
        }

        var white = new Color32[mesh.Vertices.Length];
        Array.Fill(white, new Color32(255, 255, 255));
        return white;
    }

    static uint UploadVec3(Vector3[] data, uint location)
    {
        uint id;
        fixed (Vector3* pointer = data)
        {
            id = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(Vector3), false);
        }

        // The pointer refers to the buffer that LoadVertexBuffer has just left bound, so this must
        // follow the load directly. Stride 0 means tightly packed.
        Rlgl.SetVertexAttribute(location, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    static uint UploadColors(Color32[] data)
    {
        uint id;
        fixed (Color32* pointer = data)
        {
            id = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(Color32), false);
        }

        // Normalised bytes reach the shader as 0 to 1, so 255 becomes 1.
        Rlgl.SetVertexAttribute(Color, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute(Color);
        return id;
    }
}
