/*
 * Carries one frame's sun, shadow, ambient, fog, sky and cloud values as plain fields without
 * logic. DrawList holds one by value and its Clear leaves it alone, so old values stay until a new
 * set is assigned.
 */
using System.Numerics;

namespace Gorvant.Engine;

/// <summary>The lighting of one frame, copied out for the host.</summary>
public struct LightingView
{
    public Vector3 SunDirection;
    public Color SunColor;
    public float SunIntensity;
    public float ShadowStrength;
    public float ShadowDistance;
    public int ShadowResolution;
    public Color AmbientSky;
    public Color AmbientEquator;
    public Color AmbientGround;
    public float AmbientIntensity;
    public bool FogEnabled;
    public Color FogColor;
    public float FogStart;
    public float FogEnd;
    public Color SkyTop;
    public Color SkyHorizon;
    public Color SkyBottom;
    public bool CloudsEnabled;
    public Color CloudColor;
    public float CloudCover;

    /// <summary>Scaled seconds, for drifting clouds.</summary>
    public float Time;
}
