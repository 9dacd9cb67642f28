using System.Numerics;
using System.Runtime.InteropServices;
using Gorvant.Desktop;
using Gorvant.Engine;
using Raylib_cs;
using Color = Gorvant.Engine.Color;
using Mesh = Gorvant.Engine.Mesh;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Gorvant.RawBench;

/// <summary>
/// The yardstick of the drawn-frame bench: a game frame's meshes and lights drawn with nothing
/// but the window library's own instanced drawing. Every item of the frame's list is drawn, one
/// call per mesh and colour; every caster goes into every cascade, one call per mesh, with the
/// cascades fitted as the renderer fits them and a depth texture of the same size; the sky and
/// the lit surfaces use the renderer's own fragment shaders and the frame's first point lights.
/// Sorting the list into those calls is part of the drawing, as it would be in any program.
/// </summary>
public sealed unsafe class RawSceneDrawing : IDisposable
{
    const int ShadowSlot = 1;
    const int CullFront = 0;
    const int CullBack = 1;

    readonly int width;
    readonly int height;
    readonly int resolution;
    readonly Matrix4x4[] lightViewProjections = new Matrix4x4[ShadowMap.Cascades];
    readonly float[] cascadeEnds = new float[ShadowMap.Cascades];
    readonly float[] texelWorldSizes = new float[ShadowMap.Cascades];
    readonly Dictionary<Mesh, RaylibMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Mesh, Color), List<Matrix4x4>> opaque = new();
    readonly Dictionary<(Mesh, Color), List<Matrix4x4>> transparent = new();
    readonly Dictionary<Mesh, List<Matrix4x4>> casters = new(ReferenceEqualityComparer.Instance);
    readonly Shader lit;
    readonly Shader depth;
    readonly Shader sky;
    RaylibMaterial litMaterial;
    RaylibMaterial depthMaterial;
    readonly uint shadowFramebuffer;
    readonly uint shadowTexture;
    readonly uint emptyVertexArray;

    public RawSceneDrawing(int width, int height, int shadowResolution)
    {
        this.width = width;
        this.height = height;
        resolution = ShadowMap.Supported(shadowResolution);
        lit = RawBoxDrawing.LoadInstanced(RawBoxDrawing.LitVertex, ShaderSources.LitFragment);
        depth = RawBoxDrawing.LoadInstanced(RawBoxDrawing.DepthVertex, ShaderSources.DepthFragment);
        sky = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth;
        shadowFramebuffer = Rlgl.LoadFramebuffer();
        var (atlasWidth, atlasHeight) = ShadowMap.AtlasSize(resolution);
        shadowTexture = Rlgl.LoadTextureDepth(atlasWidth, atlasHeight, false);
        NativeGl.SixteenBitDepth(shadowTexture, atlasWidth, atlasHeight);
        Rlgl.FramebufferAttach(shadowFramebuffer, shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        NativeGl.CompareOnLookup(shadowTexture);
        emptyVertexArray = Rlgl.LoadVertexArray();
    }

    /// <summary>Begins and ends a picture of the list's world.</summary>
    public void Frame(DrawList list)
    {
        Raylib.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        Sort(list);
        var camera = list.Camera;
        var lighting = list.Lighting;
        var viewProjection = camera.View * GlMatrix.DepthToMinusOneOne(camera.Projection);
        ShadowMap.FitCascades(camera, lighting, (float)width / height, lightViewProjections, cascadeEnds, texelWorldSizes, resolution);
        DrawShadowMap();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        DrawSky(camera, lighting, viewProjection);
        DrawLit(list, camera, lighting, viewProjection);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    void Sort(DrawList list)
    {
        foreach (var poses in opaque.Values)
        {
            poses.Clear();
        }

        foreach (var poses in transparent.Values)
        {
            poses.Clear();
        }

        foreach (var poses in casters.Values)
        {
            poses.Clear();
        }

        foreach (ref var item in list.Items.AsSpan())
        {
            if (item.Mesh is null || item.Material is null || item.Mesh.Indices.Length == 0)
            {
                continue;
            }

            // The library takes its poses in its own matrix order, the transpose of ours.
            var pose = Matrix4x4.Transpose(item.World);
            var groups = item.Material.IsTransparent ? transparent : opaque;
            Poses(groups, (item.Mesh, item.Material.Color)).Add(pose);
            if (item.CastShadows && !item.Material.IsTransparent)
            {
                if (!casters.TryGetValue(item.Mesh, out var cast))
                {
                    casters.Add(item.Mesh, cast = new List<Matrix4x4>());
                }

                cast.Add(pose);
            }
        }
    }

    static List<Matrix4x4> Poses(Dictionary<(Mesh, Color), List<Matrix4x4>> groups, (Mesh, Color) key)
    {
        if (!groups.TryGetValue(key, out var poses))
        {
            groups.Add(key, poses = new List<Matrix4x4>());
        }

        return poses;
    }

    void DrawShadowMap()
    {
        Rlgl.EnableFramebuffer(shadowFramebuffer);
        var (atlasWidth, atlasHeight) = ShadowMap.AtlasSize(resolution);
        Rlgl.Viewport(0, 0, atlasWidth, atlasHeight);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
        {
            var (x, y, side) = ShadowMap.Tile(cascade, resolution);
            Rlgl.Viewport(x, y, side, side);
            Raylib.SetShaderValueMatrix(depth, Location(depth, "u_light_view_projection"), Matrix4x4.Transpose(lightViewProjections[cascade]));
            foreach (var (mesh, poses) in casters)
            {
                Draw(mesh, depthMaterial, poses);
            }
        }

        Rlgl.DisableFramebuffer();
    }

    void DrawSky(in CameraView camera, in LightingView lighting, in Matrix4x4 viewProjection)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        Raylib.SetShaderValueMatrix(sky, Location(sky, "u_inverse_view_projection"), Matrix4x4.Transpose(inverse));
        Set(sky, "u_camera_position", camera.Position);
        Set(sky, "u_sky_top", lighting.SkyTop.ToVector3());
        Set(sky, "u_sky_horizon", lighting.SkyHorizon.ToVector3());
        Set(sky, "u_sky_bottom", lighting.SkyBottom.ToVector3());
        Raylib.SetShaderValue(sky, Location(sky, "u_cloud_color"), lighting.CloudColor.ToVector4(), ShaderUniformDataType.Vec4);
        Set(sky, "u_cloud_cover", lighting.CloudsEnabled ? lighting.CloudCover : 0);
        Set(sky, "u_time", lighting.Time);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableShader(sky.Id);
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
    }

    void DrawLit(DrawList list, in CameraView camera, in LightingView lighting, in Matrix4x4 viewProjection)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        Raylib.SetShaderValueMatrix(lit, Location(lit, "u_view_projection"), Matrix4x4.Transpose(viewProjection));
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            float spread = LitPass.Spread(texelWorldSizes[i]);
            Raylib.SetShaderValueMatrix(lit, Location(lit, $"u_light_view_projection[{i}]"), Matrix4x4.Transpose(lightViewProjections[i]));
            Set(lit, $"u_cascade_end[{i}]", cascadeEnds[i]);
            Set(lit, $"u_shadow_normal_offset[{i}]", texelWorldSizes[i] * spread * LitPass.NormalOffsetTexels);
            Set(lit, $"u_shadow_spread[{i}]", spread);
            var tile = ShadowMap.Tile(i, resolution);
            Set(lit, $"u_shadow_tile[{i}]", new Vector3(tile.X, tile.Y, tile.Side));
        }

        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadowTexture);
        Raylib.SetShaderValue(lit, Location(lit, "u_shadow_map"), ShadowSlot, ShaderUniformDataType.Int);
        var atlas = ShadowMap.AtlasSize(resolution);
        Raylib.SetShaderValue(lit, Location(lit, "u_shadow_atlas"), new Vector2(atlas.Width, atlas.Height), ShaderUniformDataType.Vec2);
        Set(lit, "u_shadow_strength", lighting.ShadowStrength);
        Set(lit, "u_sun_direction", lighting.SunDirection);
        Set(lit, "u_sun_color", lighting.SunColor.ToVector3() * lighting.SunIntensity);
        Set(lit, "u_ambient_sky", lighting.AmbientSky.ToVector3() * lighting.AmbientIntensity);
        Set(lit, "u_ambient_equator", lighting.AmbientEquator.ToVector3() * lighting.AmbientIntensity);
        Set(lit, "u_ambient_ground", lighting.AmbientGround.ToVector3() * lighting.AmbientIntensity);
        Set(lit, "u_camera_position", camera.Position);
        Set(lit, "u_camera_forward", Vector3.Normalize(camera.Forward));
        Set(lit, "u_fog_color", lighting.FogColor.ToVector3());
        Set(lit, "u_fog_range", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
        SetLights(list.Lights.AsSpan());
        DrawGroups(opaque);
        Rlgl.DisableDepthMask();
        DrawGroups(transparent);
        Rlgl.EnableDepthMask();
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    void SetLights(ReadOnlySpan<PointLightItem> lights)
    {
        int count = Math.Min(lights.Length, PointLight.MaxPerFrame);
        Raylib.SetShaderValue(lit, Location(lit, "u_light_count"), count, ShaderUniformDataType.Int);
        for (int i = 0; i < count; i++)
        {
            Raylib.SetShaderValue(lit, Location(lit, $"u_light_position_range[{i}]"), new Vector4(lights[i].Position, lights[i].Range), ShaderUniformDataType.Vec4);
            Set(lit, $"u_light_color[{i}]", lights[i].Color.ToVector3() * lights[i].Intensity);
        }
    }

    void DrawGroups(Dictionary<(Mesh, Color), List<Matrix4x4>> groups)
    {
        foreach (var ((mesh, color), poses) in groups)
        {
            litMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(color);
            Draw(mesh, litMaterial, poses);
        }
    }

    void Draw(Mesh mesh, RaylibMaterial material, List<Matrix4x4> poses)
    {
        if (poses.Count == 0)
        {
            return;
        }

        if (!meshes.TryGetValue(mesh, out var uploaded))
        {
            meshes.Add(mesh, uploaded = RawBoxDrawing.Upload(mesh));
        }

        fixed (Matrix4x4* first = CollectionsMarshal.AsSpan(poses))
        {
            Raylib.DrawMeshInstanced(uploaded, material, first, poses.Count);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(emptyVertexArray);
        Rlgl.UnloadFramebuffer(shadowFramebuffer);
        Rlgl.UnloadTexture(shadowTexture);
        Raylib.UnloadShader(sky);
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(lit);
        foreach (var mesh in meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    static int Location(Shader shader, string name) => Raylib.GetShaderLocation(shader, name);

    static void Set(Shader shader, string name, float value) =>
        Raylib.SetShaderValue(shader, Location(shader, name), value, ShaderUniformDataType.Float);

    static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Location(shader, name), value, ShaderUniformDataType.Vec3);
}
