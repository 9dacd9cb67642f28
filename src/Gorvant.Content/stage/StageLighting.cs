using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The stage's light: one warm sun from behind the player's left, a cool sky, warm ground bounce and fog that meets the horizon.</summary>
public static class StageLighting
{
    public static void apply(SceneLighting light)
    {
        light.SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.78f, 0.55f));
        light.SunColor = new Color(1.0f, 0.93f, 0.80f);
        light.SunIntensity = 1.15f;
        light.ShadowStrength = 0.62f;
        light.ShadowDistance = 200;
        light.AmbientSky = new Color(0.60f, 0.70f, 0.90f);
        light.AmbientEquator = new Color(0.66f, 0.68f, 0.66f);
        light.AmbientGround = new Color(0.50f, 0.44f, 0.34f);
        light.AmbientIntensity = 0.85f;
        light.SkyTop = new Color(0.30f, 0.56f, 0.93f);
        light.SkyHorizon = new Color(0.80f, 0.88f, 0.97f);
        light.SkyBottom = new Color(0.76f, 0.84f, 0.92f);
        light.FogEnabled = true;
        light.FogColor = light.SkyHorizon;
        light.FogStart = 160;
        light.FogEnd = 720;
        light.CloudsEnabled = true;
        light.CloudColor = new Color(1, 1, 1, 0.92f);
        light.CloudCover = 0.45f;
    }
}
