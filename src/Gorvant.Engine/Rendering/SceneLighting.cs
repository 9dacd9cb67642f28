using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Light, sky and fog of a scene: one sun with soft shadows, hemisphere ambient (sky above,
/// equator, ground below), linear fog that melts into a gradient sky with clouds. Every level
/// sets all of it.
/// </summary>
public sealed class SceneLighting
{
    /// <summary>The direction the sunlight travels, in world space.</summary>
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Color SunColor = new(1f, 0.95f, 0.85f);
    public float SunIntensity = 1.1f;

    /// <summary>How dark a shadow is: 0 none, 1 no sun at all.</summary>
    public float ShadowStrength = 0.75f;

    /// <summary>How far ahead of the camera shadows reach.</summary>
    public float ShadowDistance = 180;

    /// <summary>Texels along a side of the sun's shadow map; the renderer holds it within what the card allows.</summary>
    public int ShadowResolution = 2048;

    public Color AmbientSky = new(0.55f, 0.65f, 0.85f);
    public Color AmbientEquator = new(0.55f, 0.55f, 0.55f);
    public Color AmbientGround = new(0.35f, 0.3f, 0.25f);
    public float AmbientIntensity = 1f;

    /// <summary>Where the ambient colours come from: the three set here, the sky colour alone, or the sky's gradient.</summary>
    public AmbientMode AmbientMode = AmbientMode.Hemisphere;

    public bool FogEnabled = true;
    public Color FogColor = new(0.78f, 0.86f, 0.95f);
    public float FogStart = 120;
    public float FogEnd = 420;

    public Color SkyTop = new(0.30f, 0.55f, 0.92f);
    public Color SkyHorizon = new(0.78f, 0.86f, 0.95f);
    public Color SkyBottom = new(0.70f, 0.78f, 0.86f);

    public bool CloudsEnabled = true;
    public Color CloudColor = new(1, 1, 1, 0.9f);

    /// <summary>Share of the sky covered by clouds, 0 to 1.</summary>
    public float CloudCover = 0.45f;

    public LightingView Snapshot(float time) => new()
    {
        SunDirection = SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(SunDirection) : -Vector3.UnitY,
        SunColor = SunColor,
        SunIntensity = SunIntensity,
        ShadowStrength = ShadowStrength,
        ShadowDistance = ShadowDistance,
        ShadowResolution = ShadowResolution,
        AmbientSky = AmbientMode == AmbientMode.Sky ? SkyTop : AmbientSky,
        AmbientEquator = AmbientMode switch
        {
            AmbientMode.Flat => AmbientSky,
            AmbientMode.Sky => SkyHorizon,
            _ => AmbientEquator,
        },
        AmbientGround = AmbientMode switch
        {
            AmbientMode.Flat => AmbientSky,
            AmbientMode.Sky => SkyBottom,
            _ => AmbientGround,
        },
        AmbientIntensity = AmbientIntensity,
        FogEnabled = FogEnabled,
        FogColor = FogColor,
        FogStart = FogStart,
        FogEnd = FogEnd,
        SkyTop = SkyTop,
        SkyHorizon = SkyHorizon,
        SkyBottom = SkyBottom,
        CloudsEnabled = CloudsEnabled,
        CloudColor = CloudColor,
        CloudCover = CloudCover,
        Time = time,
    };
}

/// <summary>The ambient light's source, by the number a level document stores.</summary>
public enum AmbientMode
{
    /// <summary>Sky colour from above, equator colour from the side, ground colour from below.</summary>
    Hemisphere = 0,

    /// <summary>The sky colour from every side.</summary>
    Flat = 1,

    /// <summary>The sky's own gradient: its top from above, its horizon from the side, its bottom from below.</summary>
    Sky = 2,
}
