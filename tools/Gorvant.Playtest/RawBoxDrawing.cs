/*
 * Draws a fixed set of boxes by instancing, with a cascaded shadow map and a sky behind them. The
 * constructor does the work that is the same for every frame: it fits the cascades, transposes and
 * groups the poses, uploads the mesh, compiles the shaders and creates the shadow target. Frame
 * then runs three passes in order: shadow depth, sky, lit boxes; the last samples the depth
 * texture the first has filled. Camera and lighting are taken once, so later changes to them need
 * a new instance. Everything needs the window's GL context, from the constructor to Dispose.
 */
using System.Numerics;
using Gorvant.Desktop;
using Gorvant.Engine;
using Raylib_cs;
using Color = Gorvant.Engine.Color;
using Mesh = Gorvant.Engine.Mesh;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Gorvant.Playtest;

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
    /// Normals go through the inverse transpose of the pose, which keeps them perpendicular to
    /// their faces when a box is scaled unevenly. A mat4 attribute fills four locations, here 8 to
    /// 11, so no other attribute may be placed there.
    /// </summary>
    const string LIT_VERTEX = """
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

    const string DEPTH_VERTEX = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;

        uniform mat4 u_light_view_projection;

        void main()
        {
            gl_Position = u_light_view_projection * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Unit 1 keeps the shadow map clear of unit 0, where the instanced call binds the material's
    /// albedo texture.
    /// </summary>
    const int SHADOW_SLOT = 1;
    const int CULL_FRONT = 0;
    const int CULL_BACK = 1;

    readonly int width;
    readonly int height;
    readonly CameraView camera;
    readonly LightingView lighting;
    readonly Matrix4x4 view_projection;
    /// <summary>
    /// This array and the next two are filled in place by FitCascades and run in parallel: index i
    /// is the same cascade in each.
    /// </summary>
    readonly Matrix4x4[] light_view_projections = new Matrix4x4[ShadowMap.Cascades];
    readonly float[] cascade_ends = new float[ShadowMap.Cascades];
    readonly float[] texel_world_sizes = new float[ShadowMap.Cascades];
    readonly Matrix4x4[] all_poses;
    /// <summary>
    /// Transposed poses grouped by tone, in their given order. With two tones and tone_of {1, 0,
    /// 1}, entry 0 holds pose 1 and entry 1 holds poses 0 and 2. A pose whose tone is outside the
    /// list would cast a shadow through all_poses but not be drawn lit.
    /// </summary>
    readonly Matrix4x4[][] poses_by_tone;
    readonly Color[] tones;
    readonly RaylibMesh mesh;
    readonly Shader lit;
    readonly Shader depth;
    readonly Shader sky;
    readonly RaylibMaterial lit_material;
    readonly RaylibMaterial depth_material;
    readonly uint shadow_framebuffer;
    readonly uint shadow_texture;
    /// <summary>
    /// Holds no attributes; a core profile context needs some vertex array bound even for a draw
    /// that reads no buffers.
    /// </summary>
    readonly uint empty_vertex_array;

    public RawBoxDrawing(Mesh box, Matrix4x4[] poses, int[] tone_of, Color[] tones, in CameraView camera, in LightingView lighting, int width, int height)
    {
        this.width = width;
        this.height = height;
        this.camera = camera;
        this.lighting = lighting;
        this.tones = tones;
        // System.Numerics multiplies row vectors, so the view stands left of the projection and is
        // applied first.
        view_projection = camera.View * GlMatrix.DepthToMinusOneOne(camera.Projection);
        // The cast comes before the division: 1280 by 720 gives about 1.78, where integer division
        // would give 1.
        ShadowMap.FitCascades(camera, lighting, (float)width / height, light_view_projections, cascade_ends, texel_world_sizes);

        // The library takes its poses in its own matrix order, the transpose of ours.
        all_poses = poses.Select(Matrix4x4.Transpose).ToArray();
        poses_by_tone = Enumerable.Range(0, tones.Length)
            .Select(tone => poses.Where((_, i) => tone_of[i] == tone).Select(Matrix4x4.Transpose).ToArray())
            .ToArray();

        mesh = upload(box);
        lit = load_instanced(LIT_VERTEX, ShaderSources.LitFragment);
        depth = load_instanced(DEPTH_VERTEX, ShaderSources.DepthFragment);
        sky = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        lit_material = Raylib.LoadMaterialDefault();
        lit_material.Shader = lit;
        depth_material = Raylib.LoadMaterialDefault();
        depth_material.Shader = depth;

        shadow_framebuffer = Rlgl.LoadFramebuffer();
        // One row of square tiles, one per cascade: a size of 1024 with 3 cascades would make 3072
        // by 1024. The false asks for a texture and not a renderbuffer, since the lit pass has to
        // sample it.
        shadow_texture = Rlgl.LoadTextureDepth(ShadowMap.Size * ShadowMap.Cascades, ShadowMap.Size, false);
        Rlgl.FramebufferAttach(shadow_framebuffer, shadow_texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        empty_vertex_array = Rlgl.LoadVertexArray();
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        // Flushes what the library has queued, so that it is not drawn later under the state the
        // passes below set.
        Rlgl.DrawRenderBatchActive();
        draw_shadow_map();
        // The shadow pass leaves the viewport on its last tile, so it must be set back to the
        // window before anything is drawn there.
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        draw_sky();
        draw_lit();
        Rlgl.SetCullFace(CULL_BACK);
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    void draw_shadow_map()
    {
        Rlgl.EnableFramebuffer(shadow_framebuffer);
        Rlgl.Viewport(0, 0, ShadowMap.Size * ShadowMap.Cascades, ShadowMap.Size);
        // Cleared once, before the loop: a clear ignores the viewport, so clearing per cascade
        // would wipe the tiles already drawn.
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CULL_BACK);
        for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
        {
            Rlgl.Viewport(cascade * ShadowMap.Size, 0, ShadowMap.Size, ShadowMap.Size);
            // One program draws every cascade, so its matrix has to be replaced before each draw.
            Raylib.SetShaderValueMatrix(depth, location(depth, "u_light_view_projection"), Matrix4x4.Transpose(light_view_projections[cascade]));
            Raylib.DrawMeshInstanced(mesh, depth_material, all_poses, all_poses.Length);
        }

        Rlgl.DisableFramebuffer();
    }

    void draw_sky()
    {
        Matrix4x4.Invert(view_projection, out var inverse);
        Raylib.SetShaderValueMatrix(sky, location(sky, "u_inverse_view_projection"), Matrix4x4.Transpose(inverse));
        set(sky, "u_camera_position", camera.Position);
        set(sky, "u_sky_top", lighting.SkyTop.ToVector3());
        set(sky, "u_sky_horizon", lighting.SkyHorizon.ToVector3());
        set(sky, "u_sky_bottom", lighting.SkyBottom.ToVector3());
        Raylib.SetShaderValue(sky, location(sky, "u_cloud_color"), lighting.CloudColor.ToVector4(), ShaderUniformDataType.Vec4);
        set(sky, "u_cloud_cover", lighting.CloudsEnabled ? lighting.CloudCover : 0);
        set(sky, "u_time", lighting.Time);
        // The sky neither tests nor writes depth, so the boxes drawn after it meet only the
        // cleared depth buffer.
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableShader(sky.Id);
        Rlgl.EnableVertexArray(empty_vertex_array);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        // The mask must be back on before the boxes are drawn, and before the next frame's clears,
        // which could not reset depth with it off.
        Rlgl.EnableDepthMask();
    }

    void draw_lit()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The cull face is GL state that outlasts a call, so each pass sets its own: back faces
        // are dropped in the shadow pass, front faces here.
        Rlgl.SetCullFace(CULL_FRONT);
        Raylib.SetShaderValueMatrix(lit, location(lit, "u_view_projection"), Matrix4x4.Transpose(view_projection));
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            // The normal offset below is in world units and grows with both texel size and spread:
            // a texel of 0.02, a spread of 2 and 1.5 offset texels would give 0.06.
            float spread = LitPass.Spread(texel_world_sizes[i]);
            Raylib.SetShaderValueMatrix(lit, location(lit, $"u_light_view_projection[{i}]"), Matrix4x4.Transpose(light_view_projections[i]));
            set(lit, $"u_cascade_end[{i}]", cascade_ends[i]);
            set(lit, $"u_shadow_normal_offset[{i}]", texel_world_sizes[i] * spread * LitPass.NormalOffsetTexels);
            set(lit, $"u_shadow_spread[{i}]", spread);
        }

        // EnableTexture binds to the active slot, so the slot is chosen first. The sampler is then
        // given the slot number, not the texture's id, and as an integer, which the float helper
        // could not send.
        Rlgl.ActiveTextureSlot(SHADOW_SLOT);
        Rlgl.EnableTexture(shadow_texture);
        Raylib.SetShaderValue(lit, location(lit, "u_shadow_map"), SHADOW_SLOT, ShaderUniformDataType.Int);
        set(lit, "u_shadow_size", ShadowMap.Size);
        set(lit, "u_shadow_strength", lighting.ShadowStrength);
        set(lit, "u_sun_direction", lighting.SunDirection);
        set(lit, "u_sun_color", lighting.SunColor.ToVector3() * lighting.SunIntensity);
        set(lit, "u_ambient_sky", lighting.AmbientSky.ToVector3() * lighting.AmbientIntensity);
        set(lit, "u_ambient_equator", lighting.AmbientEquator.ToVector3() * lighting.AmbientIntensity);
        set(lit, "u_ambient_ground", lighting.AmbientGround.ToVector3() * lighting.AmbientIntensity);
        set(lit, "u_camera_position", camera.Position);
        set(lit, "u_camera_forward", Vector3.Normalize(camera.Forward));
        set(lit, "u_fog_color", lighting.FogColor.ToVector3());
        set(lit, "u_fog_range", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
        for (int tone = 0; tone < tones.Length; tone++)
        {
            // The instanced call sends this colour as colDiffuse, which the vertex shader
            // multiplies by the vertex colour. It is written through the Maps pointer, so it must
            // be set before each tone's draw.
            lit_material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(tones[tone]);
            Raylib.DrawMeshInstanced(mesh, lit_material, poses_by_tone[tone], poses_by_tone[tone].Length);
        }

        Rlgl.ActiveTextureSlot(SHADOW_SLOT);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Call once, while the window is still open. UnloadMesh also frees the arrays that upload
    /// allocated.
    /// </summary>
    public void Dispose()
    {
        Rlgl.UnloadVertexArray(empty_vertex_array);
        Rlgl.UnloadFramebuffer(shadow_framebuffer);
        Rlgl.UnloadTexture(shadow_texture);
        Raylib.UnloadShader(sky);
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(lit);
        Raylib.UnloadMesh(mesh);
    }

    /// <summary>
    /// Gives -1 for a name the linked shader lacks, and GL ignores a value set there, so a misspelt
    /// uniform raises no error.
    /// </summary>
    static int location(Shader shader, string name) => Raylib.GetShaderLocation(shader, name);

    /// <summary>
    /// Integer arguments such as ShadowMap.Size convert to float here, so the uniform must be
    /// declared float.
    /// </summary>
    static void set(Shader shader, string name, float value) =>
        Raylib.SetShaderValue(shader, location(shader, name), value, ShaderUniformDataType.Float);

    static void set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, location(shader, name), value, ShaderUniformDataType.Vec3);

    static Shader load_instanced(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // The library can fall back to its default shader when compiling fails, and that one
        // passes the validity check, so the id is compared as well.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("a bench shader did not compile");
        }

        // The instanced call reads the location of its pose attribute from this slot, so without
        // this line the poses would not reach instanceTransform.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        return shader;
    }

    /// <summary>Our mesh's own vertices, normals, colours and triangles, handed to the library as its mesh.</summary>
    static RaylibMesh upload(Mesh box)
    {
        var mesh = new RaylibMesh
        {
            VertexCount = box.Vertices.Length,
            TriangleCount = box.Indices.Length / 3,
        };
        // These arrays come from the library's allocator because UnloadMesh frees them with its
        // counterpart.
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
            // Colours count only when there is one per vertex; otherwise white is used, which
            // leaves the tone unchanged in the shader.
            var color = box.Colors is { } given && given.Length == box.Vertices.Length ? given[i] : new Color32(255, 255, 255);
            colors[i * 4] = color.R;
            colors[i * 4 + 1] = color.G;
            colors[i * 4 + 2] = color.B;
            colors[i * 4 + 3] = color.A;
        }

        // Writes the vertex array and buffer ids into the struct, so the copy returned must be
        // taken after it. The false marks the buffers as static.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
