using Gorvant.Engine;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A mission's light, fog and sky. Nothing carries over from the mission before, so every level
/// writes all of them: the skybox, fog colour and density, the three ambient colours and the sun.
/// </summary>
public sealed record LevelLook(
    int sky_box_index,
    Color fog_color,
    float fog_density,
    Color sky_color,
    Color equator_color,
    Color ground_color,
    Color sun_color,
    float sun_intensity)
{
    /// <summary>A clear afternoon: the stage's own light.</summary>
    public static readonly LevelLook AFTERNOON = new(
        Skyboxes.DAY,
        new Color(0.78f, 0.86f, 0.95f),
        0.0022f,
        new Color(0.56f, 0.66f, 0.84f),
        new Color(0.62f, 0.62f, 0.60f),
        new Color(0.46f, 0.42f, 0.34f),
        new Color(1.0f, 0.92f, 0.78f),
        1.22f);

    /// <summary>A bright late morning with a whiter sun and a bluer sky light.</summary>
    public static readonly LevelLook MORNING = new(
        Skyboxes.DAY,
        new Color(0.80f, 0.88f, 0.97f),
        0.0018f,
        new Color(0.58f, 0.70f, 0.90f),
        new Color(0.64f, 0.66f, 0.66f),
        new Color(0.44f, 0.44f, 0.36f),
        new Color(1.0f, 0.96f, 0.88f),
        1.28f);

    /// <summary>Golden hour: a low orange sun, warm haze and violet shade.</summary>
    public static readonly LevelLook GOLDEN = new(
        Skyboxes.GOLDEN,
        new Color(0.94f, 0.80f, 0.66f),
        0.0026f,
        new Color(0.54f, 0.56f, 0.80f),
        new Color(0.70f, 0.60f, 0.54f),
        new Color(0.50f, 0.40f, 0.30f),
        new Color(1.0f, 0.80f, 0.58f),
        1.18f);

    /// <summary>A stormy evening for the fort: a dimmer, redder sun under a heavy sky.</summary>
    public static readonly LevelLook STORM = new(
        Skyboxes.STORM,
        new Color(0.66f, 0.62f, 0.66f),
        0.0032f,
        new Color(0.46f, 0.50f, 0.66f),
        new Color(0.56f, 0.50f, 0.50f),
        new Color(0.40f, 0.32f, 0.28f),
        new Color(1.0f, 0.70f, 0.52f),
        1.05f);

    /// <summary>Writes the look into a region's background settings, turning fog and sky colours on.</summary>
    public void apply(LevelBGData bg)
    {
        bg.sky_box_index = sky_box_index;
        bg.enable_fog = true;
        bg.fog_color = fog_color;
        bg.fog_density = fog_density;
        bg.set_sky_color = true;
        bg.sky_color = sky_color;
        bg.equator_color = equator_color;
        bg.ground_color = ground_color;
        bg.main_light_color = sun_color;
        bg.main_light_intensity = sun_intensity;
    }
}
