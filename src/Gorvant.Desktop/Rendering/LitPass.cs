using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>The shader of lit surfaces: sun and soft shadow, hemisphere ambient, fog.</summary>
public sealed class LitPass : IDisposable
{
    const int SHADOW_SLOT = 1;

    /// <summary>How far along its normal a surface looks up its shadow, in shadow texels.</summary>
    const float NORMAL_OFFSET_TEXELS = 1.5f;

    readonly ShaderProgram shader = new("lit", ShaderSources.LIT_VERTEX, ShaderSources.LIT_FRAGMENT);
    readonly int view_projection;
    readonly int light_view_projection;
    readonly int shadow_map;
    readonly int shadow_texel;
    readonly int shadow_strength;
    readonly int shadow_normal_offset;
    readonly int sun_direction;
    readonly int sun_color;
    readonly int ambient_sky;
    readonly int ambient_equator;
    readonly int ambient_ground;
    readonly int camera_position;
    readonly int fog_color;
    readonly int fog_range;

    public LitPass()
    {
        view_projection = shader.Location("u_view_projection");
        light_view_projection = shader.Location("u_light_view_projection");
        shadow_map = shader.Location("u_shadow_map");
        shadow_texel = shader.Location("u_shadow_texel");
        shadow_strength = shader.Location("u_shadow_strength");
        shadow_normal_offset = shader.Location("u_shadow_normal_offset");
        sun_direction = shader.Location("u_sun_direction");
        sun_color = shader.Location("u_sun_color");
        ambient_sky = shader.Location("u_ambient_sky");
        ambient_equator = shader.Location("u_ambient_equator");
        ambient_ground = shader.Location("u_ambient_ground");
        camera_position = shader.Location("u_camera_position");
        fog_color = shader.Location("u_fog_color");
        fog_range = shader.Location("u_fog_range");
    }

    public void Begin(in CameraView camera, in Matrix4x4 world_to_clip, in LightingView lighting, ShadowMap shadows)
    {
        shader.Use();
        ShaderProgram.SetMatrix(view_projection, world_to_clip);
        ShaderProgram.SetMatrix(light_view_projection, shadows.LightViewProjection);
        Rlgl.ActiveTextureSlot(SHADOW_SLOT);
        Rlgl.EnableTexture(shadows.DepthTexture);
        ShaderProgram.SetInt(shadow_map, SHADOW_SLOT);
        ShaderProgram.SetFloat(shadow_texel, 1f / ShadowMap.SIZE);
        ShaderProgram.SetFloat(shadow_strength, Math.Clamp(lighting.ShadowStrength, 0, 1));
        ShaderProgram.SetFloat(shadow_normal_offset, shadows.TexelWorldSize * NORMAL_OFFSET_TEXELS);
        ShaderProgram.SetVector3(sun_direction, lighting.SunDirection);
        ShaderProgram.SetVector3(sun_color, lighting.SunColor.ToVector3() * lighting.SunIntensity);
        ShaderProgram.SetVector3(ambient_sky, lighting.AmbientSky.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(ambient_equator, lighting.AmbientEquator.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(ambient_ground, lighting.AmbientGround.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(camera_position, camera.Position);
        ShaderProgram.SetVector3(fog_color, lighting.FogColor.ToVector3());
        ShaderProgram.SetVector3(fog_range, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
    }

    public void Dispose() => shader.Dispose();
}
