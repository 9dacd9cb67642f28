/*
 * Builds both rocket effects through one shared builder, which hangs a body, a nose, a flame and a
 * smoke trail under an effect root and returns it. Meshes come from a static cache shared by the
 * two variants, so size is applied through node scale, offsets and particle sizes. Materials are
 * made anew on each call, since their colour and name differ.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using static Gorvant.Content.EffectParts;

namespace Gorvant.Content;

/// <summary>The enemies' rockets: a small rocket along its +z with a flame and a smoke trail; the boss's is bigger and red.</summary>
public static class UnitRockets
{
    static readonly Dictionary<string, Mesh> meshes = new();

    public static SEffect unit_rocket() => rocket("UnitRocket", 1, new Color(0.42f, 0.46f, 0.3f));

    public static SEffect boss_unit_rocket() => rocket("BossUnitRocket", 1.6f, Color.FromHex("FF2B2B"));

    static SEffect rocket(string name, float size, Color body_color)
    {
        // Back to the pool a while after its flight of half a second, hit or miss.
        var effect = root(name, 1);
        var obj = effect.SceneObject;
        var body_material = new Material(name + " body", body_color) { Gloss = 0.3f };
        var nose_material = new Material(name + " nose", new Color(0.9f, 0.9f, 0.88f)) { Gloss = 0.3f };
        var body = Dormant.node(obj, "Body", Vector3.Zero, default, size);
        body.Transform.LocalRotation = Dormant.ALONG_Z;
        Dormant.draw(body, mesh("rocket body", () => MeshBuilder.Cylinder("Rocket body", 0.12f, 0.8f, 10)), body_material);
        // The offset is half the body mesh's 0.8 length, multiplied by size because a node's scale
        // does not move the node itself: 0.4 for the small rocket, 0.64 for the boss's.
        var nose = Dormant.node(obj, "Nose", new Vector3(0, 0, 0.4f * size), default, size);
        nose.Transform.LocalRotation = Dormant.ALONG_Z;
        Dormant.draw(nose, mesh("rocket nose", () => MeshBuilder.Cone("Rocket nose", 0.12f, 0.3f, 10)), nose_material);
        // Local space keeps the flame attached to the moving rocket. At 60 a second living 0.08
        // seconds, about 5 are alive, under the cap of 10.
        emitter(obj, "Flame", new ParticleSystem
        {
            MaxParticles = 10,
            Looping = true,
            StartLifetime = 0.08f,
            StartSpeed = 0,
            StartSize = new(0.6f * size, 0.9f * size),
            StartColor = new Color(1, 0.7f, 0.3f),
            SizeOverLife = SHRINK,
            Space = SimulationSpace.Local,
            RateOverTime = 60,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        }, new Vector3(0, 0, -0.45f * size));
        // At 80 a second living up to 0.9 seconds, at most about 72 puffs are alive, so the cap of
        // 90 leaves the trail unbroken.
        emitter(obj, "Smoke", new ParticleSystem
        {
            MaxParticles = 90,
            Looping = true,
            StartLifetime = new(0.6f, 0.9f),
            StartSpeed = new(0.1f, 0.4f),
            StartSize = new(0.4f * size, 0.6f * size),
            StartRotation = new(0, 360),
            ColorOverLife = new ParticleGradient((0, Color.White.WithAlpha(0.8f)), (1, new Color(0.8f, 0.8f, 0.8f, 0))),
            SizeOverLife = new ParticleCurve(new Vector2(0, 0.6f), new Vector2(1, 2)),
            Radius = 0.05f,
            RateOverTime = 80,
            Sprite = EffectSprites.PUFF,
        }, new Vector3(0, 0, -0.5f * size));
        return effect;
    }

    /// <summary>
    /// The key alone picks the mesh: make runs only on a miss, so a factory that depended on size
    /// would give later callers the first caller's shape.
    /// </summary>
    static Mesh mesh(string key, Func<Mesh> make)
    {
        if (!meshes.TryGetValue(key, out var made))
        {
            made = make();
            meshes[key] = made;
        }

        return made;
    }
}
