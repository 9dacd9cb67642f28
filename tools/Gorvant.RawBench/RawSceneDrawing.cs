/*
 * Draws a whole frame from a DrawList with instanced calls, keeping its groups and uploaded meshes
 * from one frame to the next. Frame sorts the items into pose lists, fits the cascades, fills the
 * shadow atlas, then draws the sky, the opaque groups and the transparent ones. The order matters:
 * the lit pass reads the atlas and the cascade arrays written before it. The constructor, Frame
 * and Dispose all need the window's OpenGL context to be current.
 */
using System.Numerics;
using System.Runtime.InteropServices;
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
/// The yardstick of the drawn-frame bench: a game frame's meshes and lights drawn with nothing
/// but the window library's own instanced drawing. Every item of the frame's list is drawn, one
/// call per mesh and colour; every caster goes into every cascade, one call per mesh, with the
/// cascades fitted as the renderer fits them and a depth texture of the same size; the sky and
/// the lit surfaces use the renderer's own fragment shaders and the frame's first point lights.
/// Sorting the list into those calls is part of the drawing, as it would be in any program.
/// </summary>
public sealed unsafe class RawSceneDrawing : IDisposable
{
    readonly int width;
    readonly int height;
    readonly int resolution;
    readonly Matrix4x4[] lightViewProjections = new Matrix4x4[ShadowMap.Cascades];
    readonly float[] cascadeEnds = new float[ShadowMap.Cascades];
    readonly float[] texelWorldSizes = new float[ShadowMap.Cascades];
    /// <summary>
    /// Filled by Draw when a mesh is first needed and kept until Dispose. The key is the mesh
    /// object itself, so two equal but separate meshes are uploaded separately, and a mesh altered
    /// after its upload is still drawn as it was.
    /// </summary>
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
        // The supported size may differ from the one asked for, so the atlas, the tiles and the
        // cascade fit all use this field, not the parameter.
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
        // Flushes what the library has batched so far, before the calls below change the OpenGL
        // state directly.
        Rlgl.DrawRenderBatchActive();
        Sort(list);
        var camera = list.Camera;
        var lighting = list.Lighting;
        // Vectors are rows here, so the view comes first and the projection second. OpenGL clips
        // depth to -1..1, hence the converted projection.
        var viewProjection = camera.View * GlMatrix.DepthToMinusOneOne(camera.Projection);
        // Fills the three cascade arrays that both the shadow pass and the lit pass read, so it
        // must run before either. The cast keeps the aspect ratio from being an integer division:
        // 1280 by 720 gives 1.78, not 1.
        ShadowMap.FitCascades(camera, lighting, (float)width / height, lightViewProjections, cascadeEnds, texelWorldSizes, resolution);
        DrawShadowMap();
        // Leaving the shadow framebuffer does not restore the viewport, which still covers the
        // last cascade's tile.
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        RawFrameState.DrawSky(sky, emptyVertexArray, camera, lighting, viewProjection);
        DrawLit(list, camera, lighting, viewProjection);
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Empties the pose lists but keeps them and their keys, so later frames reuse the storage. A
    /// group with no item this frame stays behind empty, and Draw skips it.
    /// </summary>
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
            // Three opaque casters sharing a mesh, two red and one blue, give two lit groups of 2
            // and 1 poses but a single caster group of 3, since depth does not depend on colour.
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
        // A clear ignores the viewport and covers the whole atlas, so it is done once here; inside
        // the loop it would wipe the cascades already drawn.
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
        {
            var (x, y, side) = ShadowMap.Tile(cascade, resolution);
            Rlgl.Viewport(x, y, side, side);
            // The uniform holds for the draws that follow, so it is set once per tile, before the
            // casters. It is transposed for the same reason as the poses.
            Raylib.SetShaderValueMatrix(depth, Location(depth, "u_light_view_projection"), Matrix4x4.Transpose(lightViewProjections[cascade]));
            foreach (var (mesh, poses) in casters)
            {
                Draw(mesh, depthMaterial, poses);
            }
        }

        Rlgl.DisableFramebuffer();
    }

    void DrawLit(DrawList list, in CameraView camera, in LightingView lighting, in Matrix4x4 viewProjection)
    {
        RawFrameState.BeginLit(lit, shadowTexture, resolution, camera, lighting, viewProjection, lightViewProjections, cascadeEnds, texelWorldSizes);
        SetLights(list.Lights.AsSpan());
        DrawGroups(opaque);
        // Transparent surfaces are still tested against the opaque depth but write none, so one
        // cannot hide another drawn after it. The mask must be on again afterwards, because it
        // also blocks depth clears, including the next frame's.
        Rlgl.DisableDepthMask();
        DrawGroups(transparent);
        Rlgl.EnableDepthMask();
        RawFrameState.EndLit();
    }

    void SetLights(ReadOnlySpan<PointLightItem> lights)
    {
        // Lights past the limit are dropped in list order, with no choice by distance or strength.
        int count = Math.Min(lights.Length, PointLight.MaxPerFrame);
        Raylib.SetShaderValue(lit, Location(lit, "u_light_count"), count, ShaderUniformDataType.Int);
        for (int i = 0; i < count; i++)
        {
            Raylib.SetShaderValue(lit, Location(lit, $"u_light_position_range[{i}]"), new Vector4(lights[i].Position, lights[i].Range), ShaderUniformDataType.Vec4);
            // Intensity is folded into the colour: (1, 0.5, 0) at intensity 4 is sent as (4, 2,
            // 0).
            Set(lit, $"u_light_color[{i}]", lights[i].Color.ToVector3() * lights[i].Intensity);
        }
    }

    void DrawGroups(Dictionary<(Mesh, Color), List<Matrix4x4>> groups)
    {
        foreach (var ((mesh, color), poses) in groups)
        {
            // Maps is a pointer, so the material passed by value to Draw still sees this colour.
            // It has to be written before each group's call.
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

        // The span is the list's own storage, pinned for the call without a copy. Nothing may add
        // to the list meanwhile, as growing it would move the poses elsewhere.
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

}
