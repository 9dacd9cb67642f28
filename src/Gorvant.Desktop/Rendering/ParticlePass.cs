/*
 * Turns a frame's particle items into textured quads and draws them in two groups, alpha-blended
 * and then additive. Draw runs the steps in a fixed order: Arrange sorts item indices into the
 * order array, WriteVertices lays out six vertices per quad in that same order, Upload sends them,
 * and DrawRuns issues one draw for each run of equal sprites. Because the vertices follow the
 * order array, position k in it is also quad k in the buffer. The arrays and the buffer grow when
 * needed and are kept between frames.
 */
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
    const int PictureSlot = 0;
    const int DepthSlot = 2;

    /// <summary>How far in front of the scenery a quad fades out from, when the scene's depth is kept.</summary>
    public const float SoftDistance = 0.6f;
    const int VerticesPerQuad = 6;

    /// <summary>
    /// Copied to the card byte for byte. The fields lie at offsets 0, 12, 20 and 36, 40 bytes in
    /// all, and RecreateBuffer repeats those offsets, so a change here must be made there too.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public Vector4 Color;
        public float Fog;
    }

    /// <summary>
    /// Two triangles that share the diagonal from (0,0) to (1,1), in units of the quad's width and
    /// height.
    /// </summary>
    static readonly Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];

    readonly ShaderProgram shader = new("particle", ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
    readonly uint vertexArray;
    readonly int viewProjection;
    readonly int picture;
    readonly int cameraPosition;
    readonly int fogColor;
    readonly int fogRange;
    readonly int additive;
    readonly int sceneDepth;
    readonly int softDistance;
    readonly int depthView;
    /// <summary>
    /// Both comparisons are kept as delegates so that sorting doesn't allocate new ones each frame.
    /// </summary>
    readonly Comparison<int> farFirst;
    readonly Comparison<int> byPicture;
    uint vertexBuffer;
    /// <summary>
    /// Size of the buffer on the card in vertices, which can lag behind the vertices array until
    /// Upload catches up.
    /// </summary>
    int capacity;
    Vertex[] vertices = new Vertex[256 * VerticesPerQuad];
    int[] order = new int[256];
    float[] distances = new float[256];
    /// <summary>
    /// The list that ComparePicture reads; set just while Arrange sorts.
    /// </summary>
    GrowList<ParticleItem>? sorting;

    public ParticlePass()
    {
        viewProjection = shader.Location("u_view_projection");
        picture = shader.Location("u_picture");
        cameraPosition = shader.Location("u_camera_position");
        fogColor = shader.Location("u_fog_color");
        fogRange = shader.Location("u_fog_range");
        additive = shader.Location("u_additive");
        sceneDepth = shader.Location("u_scene_depth");
        softDistance = shader.Location("u_soft_distance");
        depthView = shader.Location("u_depth_view");
        farFirst = CompareDistance;
        byPicture = ComparePicture;
        vertexArray = Rlgl.LoadVertexArray();
        RecreateBuffer();
    }

    /// <summary>Quads drawn in the last frame, and the draws they took.</summary>
    public int LastQuads { get; private set; }

    public int LastDraws { get; private set; }

    /// <summary>Draws the frame's quads; <paramref name="depth"/>, the scene's depth texture or 0, softens where they meet the scenery.</summary>
    public void Draw(DrawList list, in Matrix4x4 worldToClip, SpriteCache sprites, uint depth)
    {
        int count = list.Particles.Count;
        // Reset before the early return, so an empty frame reports zero for both.
        LastQuads = 0;
        LastDraws = 0;
        if (count == 0)
        {
            return;
        }

        // Splits the order array: positions below this are alpha-blended, the rest additive.
        int blended = Arrange(list, count);
        WriteVertices(list, count);
        Upload(count);
        ref readonly var lighting = ref list.Lighting;
        shader.Use();
        ShaderProgram.SetMatrix(viewProjection, worldToClip);
        ShaderProgram.SetVector3(cameraPosition, list.Camera.Position);
        ShaderProgram.SetVector3(fogColor, lighting.FogColor.ToVector3());
        ShaderProgram.SetVector3(fogRange, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
        ShaderProgram.SetInt(picture, PictureSlot);
        SetSceneDepth(list, depth);
        // Scenery in front still hides the quads, but with depth writes off the quads don't hide
        // one another. Culling is off so that a quad shows whichever way its Right and Up turn it.
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.ActiveTextureSlot(PictureSlot);
        DrawRuns(list, 0, blended, sprites, false);
        DrawRuns(list, blended, count, sprites, true);
        // Puts back alpha blending, depth writes and culling, and unbinds both texture slots, so
        // that later drawing doesn't inherit this pass's state.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(PictureSlot);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        LastQuads = count;
    }

    void SetSceneDepth(DrawList list, uint depth)
    {
        // Without a depth texture the distance is 0, which tells the shader that there is no
        // softening to do.
        ShaderProgram.SetFloat(softDistance, depth != 0 ? SoftDistance : 0);
        ShaderProgram.SetInt(sceneDepth, DepthSlot);
        // Packs the size of one pixel as a fraction of the screen with the camera's near and far
        // planes. The maximum with 1 avoids dividing by zero when a side is 0.
        ShaderProgram.SetVector4(depthView, new Vector4(1f / Math.Max(1, list.Width), 1f / Math.Max(1, list.Height), list.Camera.Near, list.Camera.Far));
        Rlgl.ActiveTextureSlot(DepthSlot);
        if (depth != 0)
        {
            Rlgl.EnableTexture(depth);
        }
        else
        {
            Rlgl.DisableTexture();
        }

        // Back to the picture slot, since DrawRuns binds sprites to whichever slot is active.
        Rlgl.ActiveTextureSlot(PictureSlot);
    }

    /// <summary>
    /// Draws positions from (inclusive) to to (exclusive) of the order array. An empty range
    /// returns before any blend mode is changed.
    /// </summary>
    void DrawRuns(DrawList list, int from, int to, SpriteCache sprites, bool adding)
    {
        if (from >= to)
        {
            return;
        }

        // A change of blend mode flushes the library's own batch, which may leave its shader and
        // vertex array bound, so ours are bound again after it.
        Rlgl.SetBlendMode(adding ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        shader.Use();
        Rlgl.EnableVertexArray(vertexArray);
        ShaderProgram.SetInt(additive, adding ? 1 : 0);
        int start = from;
        while (start < to)
        {
            // Merges neighbours alone: sprites A, A, B, A take three draws. Joining the last A to
            // the first two would break the far-to-near order of blended quads.
            var sprite = list.Particles[order[start]].Sprite;
            int end = start + 1;
            while (end < to && ReferenceEquals(list.Particles[order[end]].Sprite, sprite))
            {
                end++;
            }

            Rlgl.EnableTexture(sprites.Get(sprite).Id);
            Rlgl.DrawVertexArray(start * VerticesPerQuad, (end - start) * VerticesPerQuad);
            LastDraws++;
            start = end;
        }
    }

    /// <summary>Fills <see cref="order"/>: blended quads far to near, then additive ones by picture. Returns the number of blended ones.</summary>
    int Arrange(DrawList list, int count)
    {
        // Both arrays grow together, to twice the need. Old contents can be dropped because the
        // loop below refills them.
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
            // Fills the array from both ends, so one pass separates the groups. With five items of
            // which 0, 2 and 3 are alpha, it becomes 0, 2, 3, 4, 1 and blended is 3. Any mode
            // other than Alpha lands in the additive group.
            if (item.Blend == BlendMode.Alpha)
            {
                order[blended++] = i;
            }
            else
            {
                order[--last] = i;
            }

            // Squared distance sorts the same as distance and saves the root.
            distances[i] = Vector3.DistanceSquared(item.Center, eye);
        }

        sorting = list.Particles;
        order.AsSpan(0, blended).Sort(farFirst);
        order.AsSpan(blended, count - blended).Sort(byPicture);
        sorting = null;
        return blended;
    }

    void WriteVertices(DrawList list, int count)
    {
        // For 300 quads, 1800 vertices exceed the initial 1536, so the array grows to 3600.
        if (vertices.Length < count * VerticesPerQuad)
        {
            vertices = new Vertex[count * 2 * VerticesPerQuad];
        }

        int v = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref list.Particles[order[i]];
            var color = item.Color.ToVector4();
            for (int c = 0; c < VerticesPerQuad; c++)
            {
                var corner = corners[c];
                ref var vertex = ref vertices[v++];
                // Maps corners from 0..1 to -1..1, so Right and Up are half the quad's width and
                // height, measured from its centre.
                vertex.Position = item.Center + item.Right * (corner.X * 2 - 1) + item.Up * (corner.Y * 2 - 1);

                // Pictures are uploaded top row first.
                vertex.Uv = new Vector2(item.UvOffset.X + corner.X * item.UvScale.X, 1 - (item.UvOffset.Y + corner.Y * item.UvScale.Y));
                vertex.Color = color;
                vertex.Fog = item.Fog;
            }
        }
    }

    void Upload(int count)
    {
        // The array may have grown in WriteVertices; the buffer must be at least as large before
        // it is written. Just the vertices in use are then sent.
        if (capacity < vertices.Length)
        {
            RecreateBuffer();
        }

        fixed (Vertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * VerticesPerQuad * sizeof(Vertex), 0);
        }
    }

    /// <summary>
    /// Replaces the buffer with one as long as the vertices array. The attribute pointers have to
    /// be set again each time, because the vertex array remembers the buffer that was bound when
    /// they were set.
    /// </summary>
    void RecreateBuffer()
    {
        if (vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
        }

        capacity = vertices.Length;
        int stride = sizeof(Vertex);
        Rlgl.EnableVertexArray(vertexArray);
        // Allocates without data; Upload fills it. The load leaves the buffer bound for the
        // attribute calls that follow.
        vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * stride, true);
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

    /// <summary>
    /// The operands are swapped to sort descending: squared distances 4 and 25 put the 25 first.
    /// Ties fall back to the item index, because the span sort is not stable and equal quads could
    /// otherwise swap places between frames.
    /// </summary>
    int CompareDistance(int a, int b)
    {
        int byDistance = distances[b].CompareTo(distances[a]);
        return byDistance != 0 ? byDistance : a.CompareTo(b);
    }

    /// <summary>
    /// Brings equal sprites together so that DrawRuns can merge them; reordering is harmless here
    /// because additive blending gives the same sum in any order.
    /// </summary>
    int ComparePicture(int a, int b)
    {
        int byId = sorting![a].Sprite.Id.CompareTo(sorting[b].Sprite.Id);
        return byId != 0 ? byId : a.CompareTo(b);
    }

    public void Dispose()
    {
        if (vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            vertexBuffer = 0;
        }

        Rlgl.UnloadVertexArray(vertexArray);
        shader.Dispose();
    }
}
