/*
 * Feeds the lit shader everything it needs for a frame: camera, shadow cascades, sun, ambient
 * light, fog and the chosen point lights. The constructor looks up the uniform locations once, and
 * Begin writes values to them each time it is called. Begin reads the shadow map's matrices, texel
 * sizes and depth texture, so those must be up to date beforehand. If another pass runs in
 * between, Use binds the program again, and its uniforms still hold what Begin wrote.
 */
using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>The shader of lit surfaces: sun and soft shadow, hemisphere ambient, fog.</summary>
public sealed class LitPass : IDisposable
{
    /// <summary>
    /// Texture slot that the shadow atlas is bound to, and the value given to its sampler uniform.
    /// </summary>
    const int ShadowSlot = 1;

    /// <summary>How far along its normal a surface looks up its shadow, in spread shadow texels.</summary>
    public const float NormalOffsetTexels = 1.5f;

    /// <summary>The width in world units that a shadow's soft edge aims for, where texels are small enough.</summary>
    public const float SoftEdge = 0.3f;

    /// <summary>Lookups further apart than this many texels, the width that each blends over, would show as steps.</summary>
    public const float MaxSpread = 2;

    /// <summary>
    /// Created by the field initialiser, so it exists before the constructor body asks it for
    /// locations.
    /// </summary>
    readonly ShaderProgram shader = new("lit", ShaderSources.LitVertex, ShaderSources.LitFragment);
    readonly int viewProjection;
    readonly int[] lightViewProjection = new int[ShadowMap.Cascades];
    readonly int[] cascadeEnd = new int[ShadowMap.Cascades];
    readonly int[] shadowNormalOffset = new int[ShadowMap.Cascades];
    readonly int[] shadowSpread = new int[ShadowMap.Cascades];
    readonly int shadowMap;
    readonly int[] shadowTile = new int[ShadowMap.Cascades];
    readonly int shadowAtlas;
    readonly int shadowStrength;
    readonly int sunDirection;
    readonly int sunColor;
    readonly int ambientSky;
    readonly int ambientEquator;
    readonly int ambientGround;
    readonly int cameraPosition;
    readonly int cameraForward;
    readonly int fogColor;
    readonly int fogRange;
    readonly int lightCount;
    readonly int[] lightPositionRange = new int[PointLight.MaxPerFrame];
    readonly int[] lightColor = new int[PointLight.MaxPerFrame];
    /// <summary>
    /// Scratch space for SetPointLights, allocated once and reused by each call: the picker fills
    /// this with indices into the frame's light list.
    /// </summary>
    readonly int[] chosenLights = new int[PointLight.MaxPerFrame];
    readonly float[] lightScores = new float[PointLight.MaxPerFrame];

    public LitPass()
    {
        viewProjection = shader.Location("u_view_projection");
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            // Elements of a uniform array are looked up by name, one location for each cascade.
            lightViewProjection[i] = shader.Location($"u_light_view_projection[{i}]");
            cascadeEnd[i] = shader.Location($"u_cascade_end[{i}]");
            shadowNormalOffset[i] = shader.Location($"u_shadow_normal_offset[{i}]");
            shadowSpread[i] = shader.Location($"u_shadow_spread[{i}]");
            shadowTile[i] = shader.Location($"u_shadow_tile[{i}]");
        }

        shadowMap = shader.Location("u_shadow_map");
        shadowAtlas = shader.Location("u_shadow_atlas");
        shadowStrength = shader.Location("u_shadow_strength");
        sunDirection = shader.Location("u_sun_direction");
        sunColor = shader.Location("u_sun_color");
        ambientSky = shader.Location("u_ambient_sky");
        ambientEquator = shader.Location("u_ambient_equator");
        ambientGround = shader.Location("u_ambient_ground");
        cameraPosition = shader.Location("u_camera_position");
        cameraForward = shader.Location("u_camera_forward");
        fogColor = shader.Location("u_fog_color");
        fogRange = shader.Location("u_fog_range");
        lightCount = shader.Location("u_light_count");
        for (int i = 0; i < PointLight.MaxPerFrame; i++)
        {
            lightPositionRange[i] = shader.Location($"u_light_position_range[{i}]");
            lightColor[i] = shader.Location($"u_light_color[{i}]");
        }
    }

    public void Begin(in CameraView camera, in Matrix4x4 worldToClip, in LightingView lighting, ShadowMap shadows, ReadOnlySpan<PointLightItem> lights)
    {
        // Must come first: the static setters below take just a location, and a uniform write goes
        // to the program in use.
        shader.Use();
        ShaderProgram.SetMatrix(viewProjection, worldToClip);
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            // For a texel of 0.12 units, 0.3 / 0.12 - 1 gives 1.5. A texel of 0.05 would give 5
            // and is held to 2; one of 0.3 would give 0 and is raised to 1.
            float spread = Spread(shadows.TexelWorldSizes[i]);
            ShaderProgram.SetMatrix(lightViewProjection[i], shadows.LightViewProjections[i]);
            ShaderProgram.SetFloat(cascadeEnd[i], shadows.CascadeEnds[i]);
            // Turns the offset from texels into world units, growing with the spread: a 0.12 texel
            // at spread 1.5 gives 0.12 * 1.5 * 1.5 = 0.27.
            ShaderProgram.SetFloat(shadowNormalOffset[i], shadows.TexelWorldSizes[i] * spread * NormalOffsetTexels);
            ShaderProgram.SetFloat(shadowSpread[i], spread);
            // Where this cascade's square lies in the shared atlas, as x, y and side length, for
            // the same resolution that the atlas size below is taken from.
            var (x, y, side) = ShadowMap.Tile(i, shadows.Resolution);
            ShaderProgram.SetVector3(shadowTile[i], new Vector3(x, y, side));
        }

        // The slot is chosen before the texture is bound, because binding affects the active slot.
        // It is not switched back here, so later code that binds a texture must choose its own
        // slot.
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadows.DepthTexture);
        ShaderProgram.SetInt(shadowMap, ShadowSlot);
        var (width, height) = ShadowMap.AtlasSize(shadows.Resolution);
        ShaderProgram.SetVector2(shadowAtlas, new Vector2(width, height));
        ShaderProgram.SetFloat(shadowStrength, Math.Clamp(lighting.ShadowStrength, 0, 1));
        ShaderProgram.SetVector3(sunDirection, lighting.SunDirection);
        // Intensity is multiplied in here, for the sun as for the three ambient colours, so the
        // shader receives one vector for each.
        ShaderProgram.SetVector3(sunColor, lighting.SunColor.ToVector3() * lighting.SunIntensity);
        ShaderProgram.SetVector3(ambientSky, lighting.AmbientSky.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(ambientEquator, lighting.AmbientEquator.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(ambientGround, lighting.AmbientGround.ToVector3() * lighting.AmbientIntensity);
        ShaderProgram.SetVector3(cameraPosition, camera.Position);
        ShaderProgram.SetVector3(cameraForward, ForwardOf(camera));
        ShaderProgram.SetVector3(fogColor, lighting.FogColor.ToVector3());
        // The third component is the fog switch, 1 for on and 0 for off, packed in with the start
        // and end distances.
        ShaderProgram.SetVector3(fogRange, new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogEnabled ? 1 : 0));
        SetPointLights(camera, lights);
    }

    /// <summary>Takes the shader up again after another pass, with the uniforms <see cref="Begin"/> set.</summary>
    public void Use() => shader.Use();

    void SetPointLights(in CameraView camera, ReadOnlySpan<PointLightItem> lights)
    {
        // The count is at most the length of the scratch arrays, which matches the number of
        // uniform slots looked up in the constructor.
        int count = PointLightPicker.Pick(lights, camera, chosenLights, lightScores);
        ShaderProgram.SetInt(lightCount, count);
        for (int i = 0; i < count; i++)
        {
            // The picker returns indices, not copies, so the light is read from the caller's span.
            // Slots from count on are not written and keep their earlier values.
            ref readonly var light = ref lights[chosenLights[i]];
            ShaderProgram.SetVector4(lightPositionRange[i], new Vector4(light.Position, light.Range));
            ShaderProgram.SetVector3(lightColor[i], light.Color.ToVector3() * light.Intensity);
        }
    }

    /// <summary>
    /// How many texels apart a cascade's shadow lookups lie, so that its soft edge, the spread
    /// and a texel more, is about <see cref="SoftEdge"/> wide.
    /// </summary>
    public static float Spread(float texelWorldSize) =>
        Math.Clamp(SoftEdge / texelWorldSize - 1, 1, MaxSpread);

    /// <summary>
    /// Normalising a zero vector would give NaN, so a forward shorter than about 0.0001 (squared
    /// length 1e-8) is replaced by the Z axis.
    /// </summary>
    static Vector3 ForwardOf(in CameraView camera) =>
        camera.Forward.LengthSquared() > 1e-8f ? Vector3.Normalize(camera.Forward) : Vector3.UnitZ;

    public void Dispose() => shader.Dispose();
}
