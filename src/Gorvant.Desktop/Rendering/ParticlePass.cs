using System.Numerics;
using System.Runtime.InteropServices;
using Gorvant.Engine;
using Raylib_cs;
using BlendMode = Gorvant.Engine.BlendMode;

namespace Gorvant.Desktop;

/// <summary>
/// The effects' quads (particles and lines), drawn after the world's sprites from one vertex
/// buffer written each frame: the alpha-blended ones from far to near, then the additive ones,
/// which need no order; consecutive quads of one picture share a draw. Tested against depth,
/// writing none, unlit, fogged like the sprites: an alpha quad fades into the fog's colour, an
/// additive one fades out. Main thread only.
/// </summary>
public sealed unsafe class ParticlePass : IDisposable
{
    const int PICTURE_SLOT = 0;
    const int VERTICES_PER_QUAD = 6;

    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public Vector4 Color;
        public float Fog;
    }

    static readonly Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    readonly ShaderProgram shader = new("particle", ShaderSources.PARTICLE_VERTEX, ShaderSources.PARTICLE_FRAGMENT);
    readonly uint vertex_array;
    readonly int view_projection;
    readonly int picture;
    readonly int camera_position;
    readonly int fog_color;
    readonly int fog_range;
    readonly int additive;
    readonly Comparison<int> far_first;
    readonly Comparison<int> by_picture;
    uint vertex_buffer;
    int capacity;
    Vertex[] vertices = new Vertex[256 * VERTICES_PER_QUAD];
    int[] order = new int[256];
    float[] distances = new float[256];
    GrowList<ParticleItem>? sorting;

    public ParticlePass()
    {
        view_projection = shader.Location("u_view_projection");
        picture = shader.Location("u_picture");
        camera_position = shader.Location("u_camera_position");
        fog_color = shader.Location("u_fog_color");
        fog_range = shader.Location("u_fog_range");
        additive = shader.Location("u_additive");
        far_first = compare_distance;
        by_picture = compare_picture;
        vertex_array = Rlgl.LoadVertexArray();
        recreate_buffer();
    }

    /// <summary>Quads drawn in the last frame, and the draws they took.</summary>
    public int LastQuads { get; private set; }

    public int LastDraws { get; private set; }

    public void Draw(DrawList list, in Matrix4x4 world_to_clip, SpriteCache sprites)
    {
        int count = list.Particles.Count;
        LastQuads = 0;
        LastDraws = 0;
        if (count == 0)
        {
            return;
        }

        int blended = arrange(list, count);
        write_vertices(list, count);
        upload(count);
        ref readonly var lighting = ref list.Lighting;
        shader.Use();
        ShaderProgram.SetMatrix(view_projection, world_to_clip);
        ShaderProgram.SetVector3(camera_position, list.Camera.Position);
        ShaderProgram.SetVector3(fog_color, lighting.FogColor.ToVector3());
        ShaderProgram.SetVector3(fog_range, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
        ShaderProgram.SetInt(picture, PICTURE_SLOT);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableVertexArray(vertex_array);
        Rlgl.ActiveTextureSlot(PICTURE_SLOT);
        draw_runs(list, 0, blended, sprites, false);
        draw_runs(list, blended, count, sprites, true);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        LastQuads = count;
    }

    void draw_runs(DrawList list, int from, int to, SpriteCache sprites, bool adding)
    {
        if (from >= to)
        {
            return;
        }

        // A change of blend mode flushes the library's own batch, which may leave its shader and
        // vertex array bound, so ours are bound again after it.
        Rlgl.SetBlendMode(adding ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        shader.Use();
        Rlgl.EnableVertexArray(vertex_array);
        ShaderProgram.SetInt(additive, adding ? 1 : 0);
        int start = from;
        while (start < to)
        {
            var sprite = list.Particles[order[start]].Sprite;
            int end = start + 1;
            while (end < to && ReferenceEquals(list.Particles[order[end]].Sprite, sprite))
            {
                end++;
            }

            Rlgl.EnableTexture(sprites.Get(sprite).Id);
            Rlgl.DrawVertexArray(start * VERTICES_PER_QUAD, (end - start) * VERTICES_PER_QUAD);
            LastDraws++;
            start = end;
        }
    }

    /// <summary>Fills <see cref="order"/>: blended quads far to near, then additive ones by picture. Returns the number of blended ones.</summary>
    int arrange(DrawList list, int count)
    {
        if (order.Length < count)
        {
            order = new int[count * 2];
            distances = new float[count * 2];
        }

        var eye = list.Camera.Position;
        int blended = 0;
        int last = count;
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref list.Particles[i];
            if (item.Blend == BlendMode.Alpha)
            {
                order[blended++] = i;
            }
            else
            {
                order[--last] = i;
            }

            distances[i] = Vector3.DistanceSquared(item.Center, eye);
        }

        sorting = list.Particles;
        order.AsSpan(0, blended).Sort(far_first);
        order.AsSpan(blended, count - blended).Sort(by_picture);
        sorting = null;
        return blended;
    }

    void write_vertices(DrawList list, int count)
    {
        if (vertices.Length < count * VERTICES_PER_QUAD)
        {
            vertices = new Vertex[count * 2 * VERTICES_PER_QUAD];
        }

        int v = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref list.Particles[order[i]];
            var color = item.Color.ToVector4();
            for (int c = 0; c < VERTICES_PER_QUAD; c++)
            {
                var corner = corners[c];
                ref var vertex = ref vertices[v++];
                vertex.Position = item.Center + item.Right * (corner.X * 2 - 1) + item.Up * (corner.Y * 2 - 1);

                // Pictures are uploaded top row first.
                vertex.Uv = new Vector2(item.UvOffset.X + corner.X * item.UvScale.X, 1 - (item.UvOffset.Y + corner.Y * item.UvScale.Y));
                vertex.Color = color;
                vertex.Fog = item.Fog;
            }
        }
    }

    void upload(int count)
    {
        if (capacity < vertices.Length)
        {
            recreate_buffer();
        }

        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertex_buffer, data, count * VERTICES_PER_QUAD * sizeof(Vertex), 0);
        }
    }

    void recreate_buffer()
    {
        if (vertex_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertex_buffer);
        }

        capacity = vertices.Length;
        int stride = sizeof(Vertex);
        Rlgl.EnableVertexArray(vertex_array);
        vertex_buffer = Rlgl.LoadVertexBuffer(null, capacity * stride, true);
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, Rlgl.FLOAT, false, stride, 20);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(3, 1, Rlgl.FLOAT, false, stride, 36);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    int compare_distance(int a, int b)
    {
        int by_distance = distances[b].CompareTo(distances[a]);
        return by_distance != 0 ? by_distance : a.CompareTo(b);
    }

    int compare_picture(int a, int b)
    {
        int by_id = sorting![a].Sprite.Id.CompareTo(sorting[b].Sprite.Id);
        return by_id != 0 ? by_id : a.CompareTo(b);
    }

    public void Dispose()
    {
        if (vertex_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertex_buffer);
            vertex_buffer = 0;
        }

        Rlgl.UnloadVertexArray(vertex_array);
        shader.Dispose();
    }
}
