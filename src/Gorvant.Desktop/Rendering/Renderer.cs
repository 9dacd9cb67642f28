using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Draws the engine's draw list into the window's back buffer: the sun's shadow map, the sky,
/// opaque batches, transparent batches from far to near, the world's sprites, the effects'
/// particles and lines, then the flat overlay. Call
/// <see cref="Render"/> between BeginDrawing and EndDrawing. Owns every graphics resource it
/// makes; main thread only, after the window is open.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly MeshCache meshes = new();
    readonly InstanceBuffer instances = new();
    readonly BatchBuilder batches = new();
    readonly ShadowMap shadow_map = new();
    readonly SkyPass sky = new();
    readonly SpriteCache sprite_textures = new();
    readonly SpritePass sprites = new();
    readonly ParticlePass particles = new();
    readonly ScreenOverlay overlay;
    readonly DepthPass depth;
    readonly LitPass lit;

    public Renderer(string font_path)
    {
        overlay = new ScreenOverlay(new DisplayFont(font_path), sprite_textures);
        depth = new DepthPass();
        lit = new LitPass();
    }

    public int MeshCount => meshes.Count;

    public void Render(DrawList list, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (GlMatrix.IsSet(list.Camera.Projection))
        {
            draw_world(list, width, height);
        }
        else
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(list.Lighting.SkyHorizon));
        }

        overlay.Draw(list);
        meshes.EndFrame();
    }

    void draw_world(DrawList list, int width, int height)
    {
        ref var camera = ref list.Camera;
        ref var lighting = ref list.Lighting;
        shadow_map.Fit(camera, lighting, height > 0 ? (float)width / height : 1);
        batches.Build(list, meshes, instances, shadow_map);
        instances.Upload();
        var view_projection = camera.View * GlMatrix.DepthToMinusOneOne(camera.Projection);
        draw_shadows();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        sky.Draw(camera, view_projection, lighting);
        draw_lit(camera, view_projection, lighting, list.Lights.AsSpan());
        sprites.Draw(list, view_projection, sprite_textures);
        particles.Draw(list, view_projection, sprite_textures);
        restore_state();
    }

    void draw_shadows()
    {
        Rlgl.EnableFramebuffer(shadow_map.Framebuffer);
        Rlgl.Viewport(0, 0, ShadowMap.SIZE * ShadowMap.CASCADES, ShadowMap.SIZE);
        Rlgl.ClearScreenBuffers();
        if (batches.AnyCasters)
        {
            Rlgl.EnableDepthTest();

            // Only the sides turned away from the sun: half the work, and a lit surface is never
            // compared against its own depth.
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CULL_BACK);
            for (int cascade = 0; cascade < ShadowMap.CASCADES; cascade++)
            {
                Rlgl.Viewport(cascade * ShadowMap.SIZE, 0, ShadowMap.SIZE, ShadowMap.SIZE);
                depth.Begin(shadow_map.LightViewProjections[cascade]);
                foreach (var batch in batches.Casters[cascade])
                {
                    draw_batch(batch);
                }
            }
        }

        Rlgl.DisableFramebuffer();
    }

    void draw_lit(in CameraView camera, in Matrix4x4 view_projection, in LightingView lighting, ReadOnlySpan<PointLightItem> lights)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        // Our meshes wind clockwise from outside, which the left-handed view keeps on screen.
        Rlgl.SetCullFace(CULL_FRONT);
        lit.Begin(camera, view_projection, lighting, shadow_map, lights);
        foreach (var batch in batches.Opaque)
        {
            draw_batch(batch);
        }

        Rlgl.DisableDepthMask();
        foreach (var batch in batches.Transparent)
        {
            draw_batch(batch);
        }

        Rlgl.EnableDepthMask();
    }

    void draw_batch(in DrawBatch batch)
    {
        batch.Mesh.Bind(instances, batch.First);
        batch.Mesh.Draw(batch.Count);
    }

    static void restore_state()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CULL_BACK);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    const int CULL_FRONT = 0;
    const int CULL_BACK = 1;

    public void Dispose()
    {
        overlay.Dispose();
        sprites.Dispose();
        particles.Dispose();
        sprite_textures.Dispose();
        lit.Dispose();
        depth.Dispose();
        sky.Dispose();
        shadow_map.Dispose();
        instances.Dispose();
        meshes.Dispose();
    }
}
