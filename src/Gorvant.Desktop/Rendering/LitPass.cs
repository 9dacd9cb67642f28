using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>The shader of lit surfaces: sun and soft shadow, hemisphere ambient, fog.</summary>
public sealed class LitPass : IDisposable
{
    const int SHADOW_SLOT = 1;

    /// <summary>How far along its normal a surface looks up its shadow, in spread shadow texels.</summary>
    public const float NORMAL_OFFSET_TEXELS = 1.5f;

    /// <summary>The width in world units that a shadow's soft edge aims for, where texels are small enough.</summary>
    public const float SOFT_EDGE = 0.3f;

    /// <summary>Taps further apart than this many texels would show as steps.</summary>
    public const float MAX_SPREAD = 2.5f;

    readonly ShaderProgram shader = new("lit", ShaderSources.LIT_VERTEX, ShaderSources.LIT_FRAGMENT);
    readonly int view_projection;
    readonly int[] light_view_projection = new int[ShadowMap.CASCADES];
    readonly int[] cascade_end = new int[ShadowMap.CASCADES];
    readonly int[] shadow_normal_offset = new int[ShadowMap.CASCADES];
    readonly int[] shadow_spread = new int[ShadowMap.CASCADES];
    readonly int shadow_map;
    readonly int shadow_size;
    readonly int shadow_strength;
    readonly int sun_direction;
    readonly int sun_color;
    readonly int ambient_sky;
    readonly int ambient_equator;
    readonly int ambient_ground;
    readonly int camera_position;
    readonly int camera_forward;
    readonly int fog_color;
    readonly int fog_range;
    readonly int light_count;
    readonly int[] light_position_range = new int[PointLight.MaxPerFrame];
    readonly int[] light_color = new int[PointLight.MaxPerFrame];
    readonly int[] chosen_lights = new int[PointLight.MaxPerFrame];
    readonly float[] light_scores = new float[PointLight.MaxPerFrame];

    public LitPass()
    {
        view_projection = shader.Location("u_view_projection");
        for (int i = 0; i < ShadowMap.CASCADES; i++)
        {
            light_view_projection[i] = shader.Location($"u_light_view_projection[{i}]");
            cascade_end[i] = shader.Location($"u_cascade_end[{i}]");
            shadow_normal_offset[i] = shader.Location($"u_shadow_normal_offset[{i}]");
            shadow_spread[i] = shader.Location($"u_shadow_spread[{i}]");
        }

        shadow_map = shader.Location("u_shadow_map");
        shadow_size = shader.Location("u_shadow_size");
        shadow_strength = shader.Location("u_shadow_strength");
        sun_direction = shader.Location("u_sun_direction");
        sun_color = shader.Location("u_sun_color");
        ambient_sky = shader.Location("u_ambient_sky");
        ambient_equator = shader.Location("u_ambient_equator");
        ambient_ground = shader.Location("u_ambient_ground");
        camera_position = shader.Location("u_camera_position");
        camera_forward = shader.Location("u_camera_forward");
        fog_color = shader.Location("u_fog_color");
        fog_range = shader.Location("u_fog_range");
        light_count = shader.Location("u_light_count");
        for (int i = 0; i < PointLight.MaxPerFrame; i++)
        {
            light_position_range[i] = shader.Location($"u_light_position_range[{i}]");
            light_color[i] = shader.Location($"u_light_color[{i}]");
        }
    }

    public void Begin(in CameraView camera, in Matrix4x4 world_to_clip, in LightingView lighting, ShadowMap shadows, ReadOnlySpan<PointLightItem> lights)
    {
        shader.Use();
        ShaderProgram.SetMatrix(view_projection, world_to_clip);
        for (int i = 0; i < ShadowMap.CASCADES; i++)
        {
            float spread = Spread(shadows.TexelWorldSizes[i]);
            ShaderProgram.SetMatrix(light_view_projection[i], shadows.LightViewProjections[i]);
            ShaderProgram.SetFloat(cascade_end[i], shadows.CascadeEnds[i]);
            ShaderProgram.SetFloat(shadow_normal_offset[i], shadows.TexelWorldSizes[i] * spread * NORMAL_OFFSET_TEXELS);
            ShaderProgram.SetFloat(shadow_spread[i], spread);
        }

        Rlgl.ActiveTextureSlot(SHADOW_SLOT);
        Rlgl.EnableTexture(shadows.DepthTexture);
        ShaderProgram.SetInt(shadow_map, SHADOW_SLOT);
        ShaderProgram.SetFloat(shadow_size, ShadowMap.SIZE);
        ShaderProgram.SetFloat(shadow_strength, Math.Clamp(lighting.ShadowStrength, 0, 1));
        ShaderProgram.SetVector3(sun_direction, lighting.SunDirection);
        ShaderProgram.SetVector3(sun_color, lighting.SunColor.ToVector3() * lighting.SunIntensity);
        ShaderProgram.SetVector3(ambient_sky, lighting.AmbientSky.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(ambient_equator, lighting.AmbientEquator.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(ambient_ground, lighting.AmbientGround.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(camera_position, camera.Position);
        ShaderProgram.SetVector3(camera_forward, forward_of(camera));
        ShaderProgram.SetVector3(fog_color, lighting.FogColor.ToVector3());
        ShaderProgram.SetVector3(fog_range, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
        set_point_lights(camera, lights);
    }

    void set_point_lights(in CameraView camera, ReadOnlySpan<PointLightItem> lights)
    {
        int count = PointLightPicker.Pick(lights, camera, chosen_lights, light_scores);
        ShaderProgram.SetInt(light_count, count);
        for (int i = 0; i < count; i++)
        {
            ref readonly var light = ref lights[chosen_lights[i]];
            ShaderProgram.SetVector4(light_position_range[i], new Vector4(light.Position, light.Range));
            ShaderProgram.SetVector3(light_color[i], light.Color.ToVector3() * light.Intensity);
        }
    }

    /// <summary>How many texels apart a cascade's shadow taps lie, so that its soft edge is about <see cref="SOFT_EDGE"/> wide.</summary>
    public static float Spread(float texel_world_size) =>
        Math.Clamp(SOFT_EDGE / (3 * texel_world_size), 1, MAX_SPREAD);

    static Vector3 forward_of(in CameraView camera) =>
        camera.Forward.LengthSquared() > 1e-8f ? Vector3.Normalize(camera.Forward) : Vector3.UnitZ;

    public void Dispose() => shader.Dispose();
}
