using System.Diagnostics;
using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Draws the engine's draw list into the window's back buffer: the sun's shadow map, opaque
/// batches, the sky where they left the far plane, transparent batches from far to near, the world's sprites, the effects'
/// particles and lines, then the flat overlay. Call
/// <see cref="Render"/> between BeginDrawing and EndDrawing. Owns every graphics resource it
/// makes; main thread only, after the window is open.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly MeshCache meshes = new();
    readonly InstanceBuffer instances = new();
    readonly BatchBuilder batches = new();
    ShadowMap shadowMap = new();
    readonly SkyPass sky = new();
    readonly SpriteCache spriteTextures = new();
    readonly SpritePass sprites = new();
    readonly ParticlePass particles = new();
    readonly SceneDepth sceneDepth = new();
    readonly ScreenOverlay overlay;
    readonly DepthPass depth;
    readonly LitPass lit;
    readonly PassTimes passTimes = new();
    readonly PassTimes passWork = new();
    long passStart;
    bool? multisampling;
    TimeSpan passWorkStart;

    public Renderer(string fontPath)
    {
        overlay = new ScreenOverlay(new DisplayFont(fontPath), spriteTextures);
        depth = new DepthPass();
        lit = new LitPass();
    }

    /// <summary>
    /// Draws <see cref="RendererWarmUp"/>'s picture into the back buffer and waits for the card,
    /// so that the first real picture finds every drawing state compiled. The next
    /// <see cref="Render"/> clears what it left.
    /// </summary>
    public void WarmUp(int width, int height)
    {
        Raylib.BeginDrawing();
        Render(RendererWarmUp.Picture(width, height), width, height);
        Rlgl.DrawRenderBatchActive();
        GpuFinish.Load()();
    }

    public int MeshCount => meshes.Count;

    public int TextureCount => spriteTextures.Count;

    /// <summary>
    /// When set, the renderer waits for the card with it after each pass and keeps the passes'
    /// times in <see cref="PassTimes"/>: for benches, since the waits cost the overlap of card
    /// and processor.
    /// </summary>
    public Action? PassFinish { get; set; }

    /// <summary>The last picture's times, while <see cref="PassFinish"/> is set.</summary>
    public PassTimes PassTimes => passTimes;

    /// <summary>
    /// The processor time of the whole process in each pass of the last picture, the software
    /// card's threads included: the work a pass costs, which a busy machine does not inflate
    /// as it does the times.
    /// </summary>
    public PassTimes PassWork => passWork;

    public void Render(DrawList list, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        passTimes.Clear();
        passWork.Clear();
        StartPass();
        if (GlMatrix.IsSet(list.Camera.Projection))
        {
            DrawWorld(list, width, height);
        }
        else
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(list.Lighting.SkyHorizon));
        }

        overlay.Draw(list);
        Rlgl.DrawRenderBatchActive();
        EndPass(PassSlot.Overlay);
        meshes.EndFrame();
    }

    void DrawWorld(DrawList list, int width, int height)
    {
        ref var camera = ref list.Camera;
        ref var lighting = ref list.Lighting;
        MatchMultisampling(camera.Multisampling);
        MatchShadowResolution(lighting.ShadowResolution);
        shadowMap.Fit(camera, lighting, height > 0 ? (float)width / height : 1);
        batches.Build(list, meshes, instances, shadowMap);
        instances.Upload();
        EndPass(PassSlot.Sorting);
        var viewProjection = camera.View * GlMatrix.DepthToMinusOneOne(camera.Projection);
        DrawShadows();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.ClearScreenBuffers();
        DrawLit(camera, viewProjection, lighting, list.Lights.AsSpan(), width, height);
        sprites.Draw(list, viewProjection, spriteTextures);
        EndPass(PassSlot.Sprites);
        particles.Draw(list, viewProjection, spriteTextures, camera.DepthTexture ? sceneDepth.Texture : 0);
        EndPass(PassSlot.Particles);
        RestoreState();
    }

    void StartPass()
    {
        if (PassFinish is not null)
        {
            passStart = Stopwatch.GetTimestamp();
            passWorkStart = Environment.CpuUsage.TotalTime;
        }
    }

    /// <summary>Waits for the card and books the time and the work since the last pass ended to the pass that <paramref name="pass"/> picks.</summary>
    void EndPass(PassSlot pass)
    {
        if (PassFinish is not { } finish)
        {
            return;
        }

        finish();
        long now = Stopwatch.GetTimestamp();
        var work = Environment.CpuUsage.TotalTime;
        passTimes.Book(pass, Stopwatch.GetElapsedTime(passStart, now).TotalMilliseconds);
        passWork.Book(pass, (work - passWorkStart).TotalMilliseconds);
        passStart = now;
        passWorkStart = work;
    }

    /// <summary>
    /// Multisampling as the camera allows. It shows only in a window opened with samples, which
    /// the program does not ask for: on a software renderer they cost more than the frame has.
    /// </summary>
    void MatchMultisampling(bool allowed)
    {
        if (multisampling != allowed)
        {
            NativeGl.Multisampling(allowed);
            multisampling = allowed;
        }
    }

    /// <summary>A new map when the scene asks for another resolution than the card supports now; rare, a developer's switch.</summary>
    void MatchShadowResolution(int wanted)
    {
        if (ShadowMap.Supported(wanted) == shadowMap.Resolution)
        {
            return;
        }

        shadowMap.Dispose();
        shadowMap = new ShadowMap(wanted);
    }

    /// <summary>Clears and draws the cascades that the schedule redraws this frame; the others keep their depth.</summary>
    void DrawShadows()
    {
        var redraw = shadowMap.Schedule.Redraw;
        Rlgl.EnableFramebuffer(shadowMap.Framebuffer);
        ClearCascades(redraw);
        EndPass(PassSlot.ShadowClear);
        if (batches.AnyCasters)
        {
            Rlgl.EnableDepthTest();

            // Only the sides turned away from the sun: half the work, and a lit surface is never
            // compared against its own depth.
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullBack);
            for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
            {
                if (!redraw[cascade])
                {
                    continue;
                }

                var (x, y, side) = ShadowMap.Tile(cascade, shadowMap.Resolution);
                Rlgl.Viewport(x, y, side, side);
                depth.Begin(shadowMap.LightViewProjections[cascade]);
                foreach (var batch in batches.Casters[cascade])
                {
                    DrawBatch(batch);
                }

                EndPass(PassSlot.Cascade0 + cascade);
                passTimes.CascadesRedrawn++;
                passWork.CascadesRedrawn++;
            }
        }

        Rlgl.DisableFramebuffer();
    }

    /// <summary>Clears the squares of the cascades drawn this frame: the whole texture at once when that is all of them.</summary>
    void ClearCascades(bool[] redraw)
    {
        var (width, height) = ShadowMap.AtlasSize(shadowMap.Resolution);
        Rlgl.Viewport(0, 0, width, height);
        if (Array.TrueForAll(redraw, drawn => drawn))
        {
            Rlgl.ClearScreenBuffers();
            return;
        }

        Rlgl.EnableScissorTest();
        for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
        {
            if (redraw[cascade])
            {
                var (x, y, side) = ShadowMap.Tile(cascade, shadowMap.Resolution);
                Rlgl.Scissor(x, y, side, side);
                Rlgl.ClearScreenBuffers();
            }
        }

        Rlgl.DisableScissorTest();
    }

    void DrawLit(in CameraView camera, in Matrix4x4 viewProjection, in LightingView lighting, ReadOnlySpan<PointLightItem> lights, int width, int height)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        // Our meshes wind clockwise from outside, which the left-handed view keeps on screen.
        Rlgl.SetCullFace(CullFront);
        lit.Begin(camera, viewProjection, lighting, shadowMap, lights);
        foreach (var batch in batches.Opaque)
        {
            DrawBatch(batch);
        }

        if (camera.DepthTexture)
        {
            sceneDepth.Copy(width, height);
        }

        EndPass(PassSlot.Opaque);
        sky.Draw(camera, viewProjection, lighting);
        EndPass(PassSlot.Sky);
        lit.Use();
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableDepthMask();
        foreach (var batch in batches.Transparent)
        {
            DrawBatch(batch);
        }

        Rlgl.EnableDepthMask();
        EndPass(PassSlot.Transparent);
    }

    void DrawBatch(in DrawBatch batch)
    {
        batch.Mesh.Bind(instances, batch.First);
        batch.Mesh.Draw(batch.Count);
    }

    static void RestoreState()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    const int CullFront = 0;
    const int CullBack = 1;

    public void Dispose()
    {
        overlay.Dispose();
        sprites.Dispose();
        particles.Dispose();
        sceneDepth.Dispose();
        spriteTextures.Dispose();
        lit.Dispose();
        depth.Dispose();
        sky.Dispose();
        shadowMap.Dispose();
        instances.Dispose();
        meshes.Dispose();
    }
}
