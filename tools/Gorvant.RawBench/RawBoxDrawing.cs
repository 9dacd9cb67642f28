/*
 * Draws one fixed set of boxes from one fixed camera, using instanced calls. The constructor does
 * the lasting work: it fits the shadow cascades, groups the poses by tone, and loads the mesh,
 * shaders, materials and shadow target. Frame then fills the shadow map, draws the sky through
 * RawFrameState and draws the lit boxes, in that order, because the lit pass reads the shadow map
 * and has to cover the sky. Construction, Frame and Dispose need the window's GL context to be
 * current.
 */
using System.Numerics;
using Gorvant.Desktop;
using Gorvant.Engine;
using Raylib_cs;
using static Gorvant.RawBench.RawFrameState;
using Color = Gorvant.Engine.Color;
using Mesh = Gorvant.Engine.Mesh;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Gorvant.RawBench;

/// <summary>
/// The yardstick of the draw bench: the same boxes drawn with nothing but the window library's
/// own instanced mesh drawing, one call per colour and one for the shadow map, with the
/// renderer's own fragment shaders and a depth texture of the same size. The library's call
/// uploads a fresh buffer of poses each time, as it always does.
/// Both shaders read the poses at one fixed attribute location: the call leaves the per-instance
/// setting on the mesh's vertex array, so two shaders whose poses the linker placed differently
/// would leave normals and colours stepping per instance, read from a buffer already deleted.
/// </summary>
public sealed unsafe class RawBoxDrawing : IDisposable
{
    /// <summary>
    /// The library feeds vertexPosition, vertexNormal, vertexColor and colDiffuse by these names,
    /// and the outputs must match the inputs of the fragment shader linked with them. The mat4 at
    /// location 8 takes up 8 to 11, one per column. The inverse transpose keeps normals
    /// perpendicular under uneven scale: a box stretched by 2 along x has the x part of its normals
    /// halved, so they need not be unit length.
    /// </summary>
    internal const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;

        uniform mat4 u_view_projection;
        uniform vec4 colDiffuse;

        out vec3 v_world_position;
        out vec3 v_normal;
        out vec4 v_color;
        out vec4 v_emission_gloss;

        void main()
        {
            vec4 position = instanceTransform * vec4(vertexPosition, 1.0);
            v_world_position = position.xyz;
            v_normal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            v_color = vertexColor * colDiffuse;
            v_emission_gloss = vec4(0.0);
            gl_Position = u_view_projection * position;
        }
        """;

    /// <summary>
    /// Leaves out normals and colours, as the shadow target has only a depth attachment. Its matrix
    /// is set anew for each cascade.
    /// </summary>
    internal const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;

        uniform mat4 u_light_view_projection;

        void main()
        {
            gl_Position = u_light_view_projection * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    readonly int width;
    readonly int height;
    readonly CameraView camera;
    readonly LightingView lighting;
    readonly Matrix4x4 viewProjection;
    /// <summary>
    /// Filled once in the constructor and indexed by cascade, like the two arrays below. The shadow
    /// pass draws with these matrices and the lit pass looks up with the same ones, so they must
    /// not change between the two.
    /// </summary>
    readonly Matrix4x4[] lightViewProjections = new Matrix4x4[ShadowMap.Cascades];
    readonly float[] cascadeEnds = new float[ShadowMap.Cascades];
    readonly float[] texelWorldSizes = new float[ShadowMap.Cascades];
    readonly Matrix4x4[] allPoses;
    readonly Matrix4x4[][] posesByTone;
    readonly Color[] tones;
    readonly RaylibMesh mesh;
    readonly Shader lit;
    readonly Shader depth;
    readonly Shader sky;
    readonly RaylibMaterial litMaterial;
    readonly RaylibMaterial depthMaterial;
    readonly uint shadowFramebuffer;
    readonly uint shadowTexture;
    readonly uint emptyVertexArray;

    public RawBoxDrawing(Mesh box, Matrix4x4[] poses, int[] toneOf, Color[] tones, in CameraView camera, in LightingView lighting, int width, int height)
    {
        this.width = width;
        this.height = height;
        this.camera = camera;
        this.lighting = lighting;
        this.tones = tones;
        // View comes first because System.Numerics multiplies row vectors. The projection is
        // converted for GL, whose clip depth runs from -1 to 1.
        viewProjection = camera.View * GlMatrix.DepthToMinusOneOne(camera.Projection);
        ShadowMap.FitCascades(camera, lighting, (float)width / height, lightViewProjections, cascadeEnds, texelWorldSizes);

        // The library takes its poses in its own matrix order, the transpose of ours.
        allPoses = poses.Select(Matrix4x4.Transpose).ToArray();
        // Groups poses by tone, keeping their order: toneOf of 0, 1, 0 puts poses 0 and 2 in the
        // first array and pose 1 in the second. A pose whose tone is no index into tones would
        // still cast a shadow but never be drawn lit.
        posesByTone = Enumerable.Range(0, tones.Length)
            .Select(tone => poses.Where((_, i) => toneOf[i] == tone).Select(Matrix4x4.Transpose).ToArray())
            .ToArray();

        mesh = Upload(box);
        lit = LoadInstanced(LitVertex, ShaderSources.LitFragment);
        depth = LoadInstanced(DepthVertex, ShaderSources.DepthFragment);
        sky = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth;

        shadowFramebuffer = Rlgl.LoadFramebuffer();
        var (atlasWidth, atlasHeight) = ShadowMap.AtlasSize(ShadowMap.Size);
        // The false asks for a texture, not a renderbuffer, because the lit shader has to sample
        // the depth written here.
        shadowTexture = Rlgl.LoadTextureDepth(atlasWidth, atlasHeight, false);
        NativeGl.SixteenBitDepth(shadowTexture, atlasWidth, atlasHeight);
        Rlgl.FramebufferAttach(shadowFramebuffer, shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        NativeGl.CompareOnLookup(shadowTexture);
        // The sky triangle has no vertex data, yet a core profile context draws nothing unless a
        // vertex array is bound.
        emptyVertexArray = Rlgl.LoadVertexArray();
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        // Flushes what the library has batched so far, before the direct GL calls below change the
        // state it was queued under.
        Rlgl.DrawRenderBatchActive();
        DrawShadowMap();
        // The shadow pass leaves the viewport on its last tile, so it goes back to the whole
        // window here.
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        RawFrameState.DrawSky(sky, emptyVertexArray, camera, lighting, viewProjection);
        DrawLit();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    void DrawShadowMap()
    {
        Rlgl.EnableFramebuffer(shadowFramebuffer);
        var (atlasWidth, atlasHeight) = ShadowMap.AtlasSize(ShadowMap.Size);
        Rlgl.Viewport(0, 0, atlasWidth, atlasHeight);
        // Clears the whole atlas once. Inside the loop it would wipe the tiles already drawn,
        // since a clear ignores the viewport.
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
        {
            var (x, y, side) = ShadowMap.Tile(cascade, ShadowMap.Size);
            Rlgl.Viewport(x, y, side, side);
            Raylib.SetShaderValueMatrix(depth, Location(depth, "u_light_view_projection"), Matrix4x4.Transpose(lightViewProjections[cascade]));
            // Each cascade draws every box, whether or not it falls inside: 1,000 boxes and 4
            // cascades would make 4 calls and 4,000 instances.
            Raylib.DrawMeshInstanced(mesh, depthMaterial, allPoses, allPoses.Length);
        }

        Rlgl.DisableFramebuffer();
    }

    void DrawLit()
    {
        RawFrameState.BeginLit(lit, shadowTexture, ShadowMap.Size, camera, lighting, viewProjection, lightViewProjections, cascadeEnds, texelWorldSizes);
        for (int tone = 0; tone < tones.Length; tone++)
        {
            // Maps points to native memory, so this write takes effect although the field is
            // readonly. The draw call sends the colour as colDiffuse. A tone without boxes still
            // makes its call, with a count of 0.
            litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(tones[tone]);
            Raylib.DrawMeshInstanced(mesh, litMaterial, posesByTone[tone], posesByTone[tone].Length);
        }

        RawFrameState.EndLit();
    }

    /// <summary>
    /// The materials hold copies of these shader handles, so nothing can be drawn afterwards.
    /// </summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexArray(emptyVertexArray);
        Rlgl.UnloadFramebuffer(shadowFramebuffer);
        Rlgl.UnloadTexture(shadowTexture);
        Raylib.UnloadShader(sky);
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(lit);
        Raylib.UnloadMesh(mesh);
    }


    internal static Shader LoadInstanced(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // When compiling fails the library can hand back its default shader, which counts as
        // valid, so the id is compared too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("a bench shader did not compile");
        }

        // The instanced draw call takes the location of its pose attribute from the model matrix
        // slot. Locs is a native array, so the returned copy of the struct sees the change.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }

    /// <summary>Our mesh's own vertices, normals, colours and triangles, handed to the library as its mesh.</summary>
    internal static RaylibMesh Upload(Mesh box)
    {
        var mesh = new RaylibMesh
        {
            VertexCount = box.Vertices.Length,
            TriangleCount = box.Indices.Length / 3,
        };
        // The arrays come from the library's allocator because UnloadMesh frees them with it. A
        // mesh of 24 vertices takes 288 bytes here and 96 for colours.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(box.Vertices.Length * sizeof(Vector3)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(box.Vertices.Length * sizeof(Vector3)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(box.Vertices.Length * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(box.Indices.Length * sizeof(ushort)));
        box.Vertices.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, box.Vertices.Length));
        box.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, box.Vertices.Length));
        box.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, box.Indices.Length));
        var colors = new Span<byte>(mesh.Colors, box.Vertices.Length * 4);
        for (int i = 0; i < box.Vertices.Length; i++)
        {
            // Without one colour per vertex the mesh is white, which leaves the tone unchanged
            // when the shader multiplies the two.
            var color = box.Colors is { } given && given.Length == box.Vertices.Length ? given[i] : new Color32(255, 255, 255);
            colors[i * 4] = color.R;
            colors[i * 4 + 1] = color.G;
            colors[i * 4 + 2] = color.B;
            colors[i * 4 + 3] = color.A;
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
