using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Utils;

namespace Gorvant.Content;

/// <summary>The pieces effect templates are made of: an effect root, its emitters, flashes of light and flat pictures.</summary>
public static class EffectParts
{
    /// <summary>A dormant effect root, pooled under the word hash of its name, returned after <paramref name="lifetime"/> seconds (none for 0 or less).</summary>
    public static T root<T>(string name, float lifetime) where T : SEffect, new()
    {
        var obj = new SceneObject(name);
        var effect = obj.AddComponent<T>();
        effect.prefab_id = CU.hash(name);
        effect.destroy_in_seconds = lifetime;
        return effect;
    }

    public static SEffect root(string name, float lifetime) => root<SEffect>(name, lifetime);

    /// <summary>An emitter on a child of <paramref name="parent"/>; the child's turn points the cone, which opens along its local y.</summary>
    public static ParticleSystem emitter(SceneObject parent, string name, ParticleSystem system, Vector3 position = default, Vector3 euler = default)
    {
        var obj = Dormant.node(parent, name, position, euler);
        obj.AddComponent(system);
        return system;
    }

    /// <summary>A point light that flashes each time the effect starts.</summary>
    public static void flash_light(SceneObject parent, Color color, float intensity, float range, float fade_time, Vector3 position = default)
    {
        var obj = Dormant.node(parent, "Light", position);
        obj.AddComponent(new PointLight { Color = color, Intensity = intensity, Range = range });
        obj.AddComponent(new FadingLight { StartIntensity = intensity, FadeTime = fade_time });
    }

    /// <summary>A picture lying flat on the ground, seen from above.</summary>
    public static SpriteRenderer ground_picture(SceneObject parent, string name, Sprite sprite, float size, Color color)
    {
        var obj = Dormant.node(parent, name, Vector3.Zero, new Vector3(90, 0, 0));
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, Size = new Vector2(size), Color = color });
    }

    /// <summary>A picture that always faces the camera.</summary>
    public static SpriteRenderer billboard(SceneObject parent, string name, Sprite sprite, float size, Vector3 position = default)
    {
        var obj = Dormant.node(parent, name, position);
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, Size = new Vector2(size), Billboard = true, SortOrder = 1 });
    }

    /// <summary>Grows fast to full size, then shrinks away over the last part of the life.</summary>
    public static readonly ParticleCurve POP = new(new Vector2(0, 0.2f), new Vector2(0.15f, 1), new Vector2(0.7f, 1), new Vector2(1, 0));

    /// <summary>Starts at part size and keeps swelling.</summary>
    public static readonly ParticleCurve SWELL = new(new Vector2(0, 0.45f), new Vector2(0.3f, 0.85f), new Vector2(1, 1.25f));

    /// <summary>Full size at once, shrinking steadily to nothing.</summary>
    public static readonly ParticleCurve SHRINK = ParticleCurve.Line(1, 0);

    public static ParticleBurst[] burst(int min, int max) => [new ParticleBurst(0, min, max)];
}
