/*
 * Sets the GL state and uniforms for the sky and for the lit boxes, holding no state of its own. A
 * frame calls DrawSky first, then BeginLit, its own draw calls, and EndLit. The uniforms stay with
 * the shader program, so one BeginLit serves all the draws that follow it. Matrices are transposed
 * on the way to the library, which keeps them in the other order.
 */
using System.Numerics;
using Gorvant.Desktop;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.RawBench;

/// <summary>
/// What both raw drawings hand the renderer's own shaders each frame: the sky, drawn as one
/// full-window triangle, and the lit pass's camera, sun, ambient, fog and shadow cascades.
/// </summary>
internal static class RawFrameState
{
    /// <summary>
    /// Slot 0 is where the library binds a material's albedo texture while drawing, so the shadow
    /// map needs another.
    /// </summary>
    public const int ShadowSlot = 1;
    /// <summary>
    /// These follow the library's numbering and name the side that is thrown away, not the side
    /// that is kept.
    /// </summary>
    public const int CullFront = 0;
    public const int CullBack = 1;

    /// <summary>
    /// Gives -1 for a name the linked shader does not use, and the library then skips the set
    /// without an error, so a misspelt uniform goes unnoticed.
    /// </summary>
    public static int Location(Shader shader, string name) => Raylib.GetShaderLocation(shader, name);

    public static void Set(Shader shader, string name, float value) =>
        Raylib.SetShaderValue(shader, Location(shader, name), value, ShaderUniformDataType.Float);

    public static void Set(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Location(shader, name), value, ShaderUniformDataType.Vec3);

    public static void DrawSky(Shader sky, uint emptyVertexArray, in CameraView camera, in LightingView lighting, in Matrix4x4 viewProjection)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        Raylib.SetShaderValueMatrix(sky, Location(sky, "u_inverse_view_projection"), Matrix4x4.Transpose(inverse));
        Set(sky, "u_camera_position", camera.Position);
        Set(sky, "u_sky_top", lighting.SkyTop.ToVector3());
        Set(sky, "u_sky_horizon", lighting.SkyHorizon.ToVector3());
        Set(sky, "u_sky_bottom", lighting.SkyBottom.ToVector3());
        Raylib.SetShaderValue(sky, Location(sky, "u_cloud_color"), lighting.CloudColor.ToVector4(), ShaderUniformDataType.Vec4);
        // Disabled clouds are sent as a cover of 0, with no separate switch.
        Set(sky, "u_cloud_cover", lighting.CloudsEnabled ? lighting.CloudCover : 0);
        Set(sky, "u_time", lighting.Time);
        // With depth neither tested nor written, the sky fills the window and anything drawn later
        // covers it. Drawn after the boxes, it would hide them.
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableShader(sky.Id);
        Rlgl.EnableVertexArray(emptyVertexArray);
        // Three vertices with no buffers behind them, so the vertex shader has to work out the
        // corners by itself.
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        // Boxes must write depth again, and a depth clear does nothing while the mask is off. The
        // depth test stays off until BeginLit.
        Rlgl.EnableDepthMask();
    }

    /// <summary>Readies the lit pass: depth and culling, the shader's uniforms, and the shadow map bound to its slot.</summary>
    public static void BeginLit(Shader lit, uint shadowTexture, int resolution, in CameraView camera, in LightingView lighting, in Matrix4x4 viewProjection,
        Matrix4x4[] lightViewProjections, float[] cascadeEnds, float[] texelWorldSizes)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // The shadow pass culls the opposite side, so each pass has to set its own.
        Rlgl.SetCullFace(CullFront);
        Raylib.SetShaderValueMatrix(lit, Location(lit, "u_view_projection"), Matrix4x4.Transpose(viewProjection));
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            float spread = LitPass.Spread(texelWorldSizes[i]);
            Raylib.SetShaderValueMatrix(lit, Location(lit, $"u_light_view_projection[{i}]"), Matrix4x4.Transpose(lightViewProjections[i]));
            Set(lit, $"u_cascade_end[{i}]", cascadeEnds[i]);
            // The offset is in world units and grows with the cascade's texels: a texel of 0.02
            // and a spread of 1.5 give 0.03 times NormalOffsetTexels.
            Set(lit, $"u_shadow_normal_offset[{i}]", texelWorldSizes[i] * spread * LitPass.NormalOffsetTexels);
            Set(lit, $"u_shadow_spread[{i}]", spread);
            // In atlas texels, and the same tile the shadow pass used as its viewport only if
            // resolution matches the size it drew with.
            var tile = ShadowMap.Tile(i, resolution);
            Set(lit, $"u_shadow_tile[{i}]", new Vector3(tile.X, tile.Y, tile.Side));
        }

        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadowTexture);
        // A sampler takes the slot number, not the texture's id.
        Raylib.SetShaderValue(lit, Location(lit, "u_shadow_map"), ShadowSlot, ShaderUniformDataType.Int);
        var atlas = ShadowMap.AtlasSize(resolution);
        Raylib.SetShaderValue(lit, Location(lit, "u_shadow_atlas"), new Vector2(atlas.Width, atlas.Height), ShaderUniformDataType.Vec2);
        Set(lit, "u_shadow_strength", lighting.ShadowStrength);
        Set(lit, "u_sun_direction", lighting.SunDirection);
        // Intensity is multiplied in here, so a channel can pass 1: 0.8 at intensity 1.5 is sent
        // as 1.2.
        Set(lit, "u_sun_color", lighting.SunColor.ToVector3() * lighting.SunIntensity);
        Set(lit, "u_ambient_sky", lighting.AmbientSky.ToVector3() * lighting.AmbientIntensity);
        Set(lit, "u_ambient_equator", lighting.AmbientEquator.ToVector3() * lighting.AmbientIntensity);
        Set(lit, "u_ambient_ground", lighting.AmbientGround.ToVector3() * lighting.AmbientIntensity);
        Set(lit, "u_camera_position", camera.Position);
        Set(lit, "u_camera_forward", Vector3.Normalize(camera.Forward));
        Set(lit, "u_fog_color", lighting.FogColor.ToVector3());
        // The third component is the on switch: fog from 20 to 100 is sent as (20, 100, 1), or
        // with 0 last when disabled.
        Set(lit, "u_fog_range", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
    }

    /// <summary>Unbinds the shadow map after the lit pass.</summary>
    public static void EndLit()
    {
        // Drawing may have changed the active slot, so it is chosen again before unbinding. Slot
        // 0, GL's default, is left active.
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }
}
