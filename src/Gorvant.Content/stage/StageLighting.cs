using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The stage's light: one warm afternoon sun from the player's left, low enough that shadows
/// fall long and sideways where the camera sees them; a cool sky light that tints the shadows
/// blue, a warm bounce from the ground, and fog that melts the far ground into the horizon.
/// </summary>
public static class StageLighting
{
    public static void apply(SceneLighting light)
    {
        light.SunDirection = Vector3.Normalize(new Vector3(0.66f, -0.46f, 0.40f));
        light.SunColor = new Color(1.0f, 0.92f, 0.78f);
        light.SunIntensity = 1.22f;
        light.ShadowStrength = 0.78f;
        light.ShadowDistance = 200;
        light.AmbientSky = new Color(0.56f, 0.66f, 0.84f);
        light.AmbientEquator = new Color(0.62f, 0.62f, 0.60f);
        light.AmbientGround = new Color(0.46f, 0.42f, 0.34f);
        light.AmbientIntensity = 0.62f;
        light.SkyTop = new Color(0.28f, 0.52f, 0.90f);
        light.SkyHorizon = new Color(0.78f, 0.86f, 0.95f);
        light.SkyBottom = new Color(0.74f, 0.82f, 0.90f);
        light.FogEnabled = true;
        light.FogColor = light.SkyHorizon;
        light.FogStart = 90;
        light.FogEnd = 900;
        light.CloudsEnabled = true;
        light.CloudColor = new Color(1, 1, 1, 0.92f);
        light.CloudCover = 0.45f;
    }
}
