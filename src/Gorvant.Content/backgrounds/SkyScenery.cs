using System.Numerics;
using Gorvant.Engine;
using Gorvant.World.Backgrounds;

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

    /// <summary>Across the disc, in degrees; with its glow the picture is 1 / <see cref="SkySprites.SUN_DISC"/> times as wide.</summary>
    const float SUN_DEGREES = 4.2f;

    const float MOON_DEGREES = 3.2f;

    const float SUN_FOG = 0.12f;
    const float CLOUD_FOG = 0.35f;

    /// <summary>Clouds take half the sunlight's tint; the moon and night clouds none.</summary>
    const float CLOUD_SUNLIGHT = 0.5f;

    /// <summary>Clouds in the dark, lit only by the city.</summary>
    static readonly Color NIGHT_CLOUD = new(0.42f, 0.46f, 0.62f, 0.8f);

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

    /// <summary>How one picture of the sky is drawn; see <see cref="SpriteRenderer"/> and <see cref="SkyTint"/>.</summary>
    readonly record struct Look(Sprite picture, Color tint, float fog, int order, float sunlight);

    public static void build(SceneObject root, Light light)
    {
        var sky = Dormant.node(root, "Sky", default);
        if (light == Light.Day)
        {
            add(sky, "Sun", new Look(SkySprites.SUN, Color.White, SUN_FOG, 0, 1), sun_heading, SUN_DISTANCE, SUN_DEGREES / SkySprites.SUN_DISC);
        }
        else
        {
            add(sky, "Moon", new Look(SkySprites.MOON, Color.White, SUN_FOG, 0, 0), sun_heading, SUN_DISTANCE, MOON_DEGREES / SkySprites.SUN_DISC);
        }

        var tint = light == Light.Day ? Color.White : NIGHT_CLOUD;
        float sunlight = light == Light.Day ? CLOUD_SUNLIGHT : 0;
        foreach (var (heading, distance, degrees, shape) in clouds)
        {
            add(sky, "Cloud", new Look(SkySprites.CLOUDS[shape], tint, CLOUD_FOG, 1, sunlight), heading, distance, degrees);
        }
    }

    /// <summary>A picture <paramref name="degrees"/> wide as the stage's camera sees it, <paramref name="distance"/> away along <paramref name="heading"/>.</summary>
    static void add(SceneObject sky, string name, in Look look, Vector2 heading, float distance, float degrees)
    {
        var obj = Dormant.node(sky, name, GameScene.CAMERA_POSITION + direction(heading) * distance);
        float width = 2 * distance * MathF.Tan(degrees * 0.5f * Angles.DegToRad);
        var size = new Vector2(width, width * look.picture.Height / look.picture.Width);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.picture;
        renderer.Size = size;
        renderer.Color = look.tint;
        renderer.Billboard = true;
        renderer.Fog = look.fog;
        renderer.SortOrder = look.order;
        var holder = obj.AddComponent<BackgroundSprite>();
        holder.sprite_renderer = renderer;
        holder.scaleToY = size.Y;
        var by_sky = obj.AddComponent<SkyTint>();
        by_sky.sprite_renderer = renderer;
        by_sky.color = look.tint;
        by_sky.sunlight = look.sunlight;
    }

    /// <summary>The unit direction of a heading (degrees right of +z) and an elevation (degrees above level).</summary>
    static Vector3 direction(Vector2 heading)
    {
        float yaw = heading.X * Angles.DegToRad;
        float pitch = heading.Y * Angles.DegToRad;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}
