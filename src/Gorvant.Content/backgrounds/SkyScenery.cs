using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The sun (or at night the moon) and a few clouds of a background: pictures facing the camera,
/// far beyond the mountains and placed by their direction from the stage's camera. The stage's
/// sunlight comes from behind the player's left shoulder, out of sight, so the sun stands up
/// to the left where the shadows say it is, ahead instead of behind. They take only part of the
/// fog, enough to pick up each sky's haze without fading out: the sun shines through it, the
/// clouds dim towards the horizon. Each follows its level's sunlight (<see cref="SkyTint"/>), so a
/// storm's sun burns dim and red and a golden hour's clouds glow.
/// </summary>
public static class SkyScenery
{
    /// <summary>Farther than every mountain, nearer than the camera's far plane.</summary>
    const float SUN_DISTANCE = 1150;

    /// <summary>Across the disc, in degrees; the picture with its glow is wider by <see cref="SkySprites.SUN_DISC"/>.</summary>
    const float SUN_DEGREES = 4.2f;

    const float SUN_FOG = 0.12f;
    const float CLOUD_FOG = 0.35f;

    /// <summary>Clouds take half the sunlight's tint; the moon and night clouds none.</summary>
    const float CLOUD_SUNLIGHT = 0.5f;

    /// <summary>Left of ahead and above the level, in degrees, where the start view has open sky.</summary>
    static readonly Vector2 sun_heading = new(-7, 14);

    /// <summary>Each cloud: heading and elevation in degrees, distance, width in degrees, and which picture.</summary>
    static readonly (Vector2 heading, float distance, float degrees, int shape)[] clouds =
    [
        (new Vector2(-30, 9), 900, 22, 0),
        (new Vector2(6, 16.5f), 1050, 16, 1),
        (new Vector2(13, 11), 950, 20, 2),
        (new Vector2(34, 14), 1000, 18, 0),
        (new Vector2(-50, 12), 1000, 20, 1),
        (new Vector2(55, 8), 900, 22, 2),
    ];

    public enum Light
    {
        Day,
        Night,
    }

    public static void build(SceneObject root, Light light)
    {
        var sky = Dormant.node(root, "Sky", default);
        if (light == Light.Day)
        {
            add(sky, "Sun", SkySprites.SUN, sun_heading, SUN_DISTANCE, SUN_DEGREES / SkySprites.SUN_DISC, Color.White, SUN_FOG, 0, 1);
        }
        else
        {
            add(sky, "Moon", SkySprites.MOON, sun_heading, SUN_DISTANCE, SUN_DEGREES * 0.75f / SkySprites.SUN_DISC, Color.White, SUN_FOG, 0, 0);
        }

        var tint = light == Light.Day ? Color.White : new Color(0.42f, 0.46f, 0.62f, 0.8f);
        float sunlight = light == Light.Day ? CLOUD_SUNLIGHT : 0;
        for (int i = 0; i < clouds.Length; i++)
        {
            var (heading, distance, degrees, shape) = clouds[i];
            add(sky, "Cloud", SkySprites.CLOUDS[shape], heading, distance, degrees, tint, CLOUD_FOG, 1, sunlight);
        }
    }

    static void add(SceneObject sky, string name, Sprite picture, Vector2 heading, float distance, float degrees, Color tint, float fog, int order, float sunlight)
    {
        var obj = Dormant.node(sky, name, GameScene.CAMERA_POSITION + direction(heading) * distance);
        float width = 2 * distance * MathF.Tan(degrees * 0.5f * Angles.DEG_TO_RAD);
        var size = new Vector2(width, width * picture.Height / picture.Width);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.Size = size;
        renderer.Color = tint;
        renderer.Billboard = true;
        renderer.Fog = fog;
        renderer.SortOrder = order;
        var holder = obj.AddComponent<BackgroundSprite>();
        holder.sprite_renderer = renderer;
        holder.scaleToY = size.Y;
        var tint_by_sky = obj.AddComponent<SkyTint>();
        tint_by_sky.sprite_renderer = renderer;
        tint_by_sky.color = tint;
        tint_by_sky.sunlight = sunlight;
    }

    /// <summary>The unit direction of a heading (degrees right of +z) and an elevation (degrees above level).</summary>
    static Vector3 direction(Vector2 heading)
    {
        float yaw = heading.X * Angles.DEG_TO_RAD;
        float pitch = heading.Y * Angles.DEG_TO_RAD;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}
