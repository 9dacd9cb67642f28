using Gorvant.Engine;

namespace Gorvant.World.Backgrounds;

/// <summary>
/// How background settings reach the engine's sky and fog. A skybox material paints the sky: its
/// colour is the zenith and its emission colour the horizon. Fog given as a density thickens
/// with distance; the engine's fog runs linearly, so it ends where such fog would hide nine
/// tenths of the scene.
/// </summary>
public static class SkyboxLook
{
    /// <summary>-ln(0.1): the optical depth at which nine tenths are hidden.</summary>
    const float NINE_TENTHS_DEPTH = 2.3026f;

    public static void apply(Material skybox, SceneLighting lighting)
    {
        lighting.SkyTop = skybox.Color;
        if (skybox.EmissionEnabled)
        {
            lighting.SkyHorizon = skybox.Emission;
            lighting.SkyBottom = skybox.Emission;
        }
    }

    /// <summary>A density of 0 or less, or not a number, keeps the fog's current reach.</summary>
    public static void apply_fog_density(float density, SceneLighting lighting)
    {
        if (!(density > 0) || !float.IsFinite(density))
        {
            return;
        }

        lighting.FogStart = 0;
        lighting.FogEnd = NINE_TENTHS_DEPTH / density;
    }
}
