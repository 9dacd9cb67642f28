/*
 * Builds the effect templates for blasts, bullet and wrecking ball hits, and the scorch mark. Each
 * public method makes a root that carries the pool id and lifetime, hangs emitters or a picture
 * under it and returns the root's effect. The full blasts share add_blast, which multiplies most
 * sizes, speeds and offsets by one size factor, while the small hits use fixed numbers. The
 * colours and gradients are shared by the emitters, so changing one alters several effects. A
 * root's lifetime has to cover the delay, emission and particle life of its slowest emitter.
 */
using System.Numerics;
using Gorvant.Combat.Effects.Components;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using static Gorvant.Content.EffectParts;

namespace Gorvant.Content;

/// <summary>
/// The blasts: a white flash with its light, a ball of chunky fire puffs over a hot core, dark
/// smoke that swells and rises, sparks that streak out and fall, a shock ring and dust low on the
/// ground. The fuel train's is the same made huge, standing on a column of fire down to the ground.
/// </summary>
public static class ExplosionEffects
{
    /// <summary>
    /// Has to outlast the slowest piece of add_blast, the smoke: 0.3 s of delay plus at most 2.6 s
    /// of life makes 2.9 s, inside the 3.5.
    /// </summary>
    public const float LIFETIME = 3.5f;
    /// <summary>
    /// The distance from the fuel train blast's origin down to the foot of its column; it sets both
    /// the height of the column boxes and how far they are lowered.
    /// </summary>
    const float FUEL_TRAIN_HEIGHT = 26.85f;

    const float SCORCH_LIFETIME = 14;

    /// <summary>The mark spreads over the ground this fast, and has faded this long before its pool takes it back.</summary>
    const float SCORCH_SPREAD_TIME = 0.3f;
    const float SCORCH_FADE_MARGIN = 1;

    /// <summary>
    /// These colours have to stay above the gradients: static fields are initialised in the order
    /// they are written, so a gradient placed earlier would read colours that are not yet set.
    /// </summary>
    static readonly Color HOT = new(1, 0.93f, 0.55f);
    static readonly Color FLAME = new(1, 0.56f, 0.12f);
    static readonly Color EMBER = new(0.8f, 0.22f, 0.06f);
    static readonly Color SOOT = new(0.22f, 0.2f, 0.2f);
    static readonly Color SMOKE = new(0.36f, 0.34f, 0.33f);
    static readonly Color DUST = new(0.78f, 0.7f, 0.56f);

    /// <summary>
    /// Key times are fractions of a particle's life, so a puff living 0.95 s turns to ember at
    /// about 0.52 s. The last two keys differ only in alpha, which lets the soot fade out without
    /// changing colour.
    /// </summary>
    static readonly ParticleGradient FIRE_LIFE = new((0, HOT), (0.2f, FLAME), (0.55f, EMBER), (0.8f, SOOT.WithAlpha(0.8f)), (1, SOOT.WithAlpha(0)));
    static readonly ParticleGradient CORE_LIFE = new((0, new Color(1, 0.85f, 0.5f, 0.55f)), (0.5f, new Color(1, 0.45f, 0.1f, 0.4f)), (1, new Color(1, 0.3f, 0.05f, 0)));
    /// <summary>
    /// Starts at zero alpha, so smoke fades in over the first 12% of its life, about 0.19 to 0.31 s
    /// for the blast's smoke, and does not pop into view over the fire.
    /// </summary>
    static readonly ParticleGradient SMOKE_LIFE = new((0, SMOKE.WithAlpha(0)), (0.12f, SMOKE.WithAlpha(0.85f)), (0.6f, SMOKE.WithAlpha(0.6f)), (1, new Color(0.5f, 0.48f, 0.46f, 0)));
    static readonly ParticleGradient SPARK_LIFE = new((0, new Color(1, 0.95f, 0.6f)), (0.6f, new Color(1, 0.6f, 0.15f)), (1, new Color(1, 0.35f, 0.05f, 0)));
    static readonly ParticleGradient DUST_LIFE = new((0, DUST.WithAlpha(0)), (0.15f, DUST.WithAlpha(0.7f)), (1, DUST.WithAlpha(0)));

    /// <summary>The rocket's, grenade's, disk's and BFG's blast.</summary>
    public static SEffect explosion(string name = "ExplosionEffect", float size = 1.8f)
    {
        // The root's pool id is the hash of this name, so a call with another size needs another
        // name, as bomb does, to keep the two templates in separate pools.
        var effect = root(name, LIFETIME);
        add_blast(effect.SceneObject, size, Vector3.Zero);
        return effect;
    }

    /// <summary>A bomb barrel's blast: the same, hotter and wider.</summary>
    public static SEffect bomb() => explosion("BombEffect", 2.3f);

    /// <summary>The fuel train's blast: a huge fireball high in the air on a column of fire that reaches the ground below it.</summary>
    public static SEffect fuel_train()
    {
        // The extra 1.5 s is for the column smoke: 0.3 s of delay, 1.2 s of emission and up to 3.5
        // s of life come to 5.0 s, exactly this lifetime. Lengthening any of the three means
        // raising it too.
        var effect = root("FuelTrainExplosionEffect", LIFETIME + 1.5f);
        var obj = effect.SceneObject;
        add_blast(obj, 4, Vector3.Zero);
        // Emits steadily instead of in a burst: 140 a second for 0.6 s is 84 particles, under the
        // cap of 90. Lowering the emitter by half the height makes the box run from the fireball
        // at 0 down to -26.85.
        emitter(obj, "Column fire", new ParticleSystem
        {
            MaxParticles = 90,
            Duration = 0.6f,
            StartLifetime = new(0.8f, 1.4f),
            StartSpeed = new(2, 6),
            StartSize = new(6, 10),
            StartRotation = new(0, 360),
            ColorOverLife = FIRE_LIFE,
            SizeOverLife = SWELL,
            Drag = 1.5f,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(6, FUEL_TRAIN_HEIGHT, 6),
            RateOverTime = 140,
            Sprite = EffectSprites.PUFF,
        }, new Vector3(0, -FUEL_TRAIN_HEIGHT / 2, 0));
        // Starts 0.3 s after the fire and emits for twice as long, so smoke replaces the flames
        // along the same column. 45 a second for 1.2 s is 54 particles, under the cap of 60.
        emitter(obj, "Column smoke", new ParticleSystem
        {
            MaxParticles = 60,
            Duration = 1.2f,
            StartDelay = 0.3f,
            StartLifetime = new(2.5f, 3.5f),
            StartSpeed = new(1, 3),
            StartSize = new(9, 14),
            StartRotation = new(0, 360),
            StartSpin = new(-20, 20),
            ColorOverLife = SMOKE_LIFE,
            SizeOverLife = SWELL,
            GravityModifier = -0.1f,
            Drag = 0.6f,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(8, FUEL_TRAIN_HEIGHT, 8),
            RateOverTime = 45,
            Sprite = EffectSprites.PUFF,
        }, new Vector3(0, -FUEL_TRAIN_HEIGHT / 2, 0));
        return effect;
    }

    /// <summary>
    /// Adds the light and seven emitters under obj, each placed relative to at. Lifetimes, particle
    /// counts and drag do not depend on size, so a bigger blast spreads wider but lasts no longer
    /// and needs no more particles. CameraOffset falls from 7 to 0.5 times size between the flash
    /// and the smoke, which keeps those layers in a fixed order of depth.
    /// </summary>
    static void add_blast(SceneObject obj, float size, Vector3 at)
    {
        // Only the range grows with size, 50.4 at 1.8 and 112 at 4; the intensity, the fade time
        // and the height of 1 stay the same.
        flash_light(obj, new Color(1, 0.75f, 0.4f), 6, 28 * size, 0.45f, at + new Vector3(0, 1, 0));
        emitter(obj, "Flash", new ParticleSystem
        {
            MaxParticles = 2,
            StartLifetime = 0.16f,
            StartSpeed = 0,
            StartSize = 11 * size,
            SizeOverLife = ParticleCurve.Line(0.6f, 1.2f),
            ColorOverLife = ParticleGradient.FadeOut(new Color(1, 0.9f, 0.7f, 0.6f), 0.2f),
            Bursts = burst(1, 1),
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
            CameraOffset = 7 * size,
        }, at);
        // One particle grown by its curve makes the wave: at size 1.8 it starts at 21.6 * 0.3,
        // about 6.5, and reaches 21.6 * 1.2, about 25.9, in 0.3 s.
        emitter(obj, "Shock ring", new ParticleSystem
        {
            MaxParticles = 1,
            StartLifetime = 0.3f,
            StartSpeed = 0,
            StartSize = 12 * size,
            SizeOverLife = ParticleCurve.Line(0.3f, 1.2f),
            ColorOverLife = ParticleGradient.FadeOut(new Color(1, 0.85f, 0.6f, 0.45f), 0.1f),
            Bursts = burst(1, 1),
            Sprite = EffectSprites.RING,
            Blend = BlendMode.Additive,
            CameraOffset = 6 * size,
        }, at);
        // The lower speed is a fixed 1 while the upper one is 4 * size, so a size under 0.25 would
        // turn the range round.
        emitter(obj, "Core", new ParticleSystem
        {
            MaxParticles = 12,
            StartLifetime = new(0.25f, 0.45f),
            StartSpeed = new(1, 4 * size),
            StartSize = new(5 * size, 8 * size),
            ColorOverLife = CORE_LIFE,
            SizeOverLife = SWELL,
            Drag = 4,
            Radius = 0.6f * size,
            Bursts = burst(8, 10),
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
            CameraOffset = 3 * size,
        }, at);
        // Negative gravity makes the puffs climb, and the strong drag soon brakes their burst
        // outward, so they gather into a ball instead of flying apart.
        emitter(obj, "Fireball", new ParticleSystem
        {
            MaxParticles = 24,
            StartLifetime = new(0.55f, 0.95f),
            StartSpeed = new(5 * size, 11 * size),
            StartSize = new(3.2f * size, 5 * size),
            StartRotation = new(0, 360),
            StartSpin = new(-90, 90),
            ColorOverLife = FIRE_LIFE,
            SizeOverLife = SWELL,
            GravityModifier = -0.25f,
            Drag = 3.5f,
            Radius = 0.8f * size,
            Bursts = burst(18, 22),
            Sprite = EffectSprites.PUFF,
            CameraOffset = 1.5f * size,
        }, at);
        // The delay lets the fire show first; the fireball's puffs live 0.55 to 0.95 s, so the
        // smoke fades in while they are still burning down. It has its own curve because it swells
        // to 1.7 times its start size, where SWELL ends at 1.25.
        emitter(obj, "Smoke", new ParticleSystem
        {
            MaxParticles = 20,
            StartDelay = 0.3f,
            StartLifetime = new(1.6f, 2.6f),
            StartSpeed = new(2 * size, 5 * size),
            StartSize = new(4 * size, 6 * size),
            StartRotation = new(0, 360),
            StartSpin = new(-30, 30),
            ColorOverLife = SMOKE_LIFE,
            SizeOverLife = new ParticleCurve(new Vector2(0, 0.5f), new Vector2(0.4f, 1.1f), new Vector2(1, 1.7f)),
            GravityModifier = -0.18f,
            Drag = 2,
            Radius = 1.2f * size,
            Bursts = burst(12, 15),
            Sprite = EffectSprites.PUFF,
            CameraOffset = 0.5f * size,
        }, at + new Vector3(0, 1.6f * size, 0));
        emitter(obj, "Sparks", new ParticleSystem
        {
            MaxParticles = 60,
            StartLifetime = new(0.45f, 1.0f),
            StartSpeed = new(14 * size, 28 * size),
            StartSize = new(0.35f * size, 0.55f * size),
            ColorOverLife = SPARK_LIFE,
            GravityModifier = 1.4f,
            Drag = 1.2f,
            Radius = 0.5f * size,
            Bursts = burst(45, 60),
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.06f,
        }, at);
        // Set below the centre, 2.7 down at size 1.8, with a cone wide enough to send the puffs
        // out nearly level.
        emitter(obj, "Dust", new ParticleSystem
        {
            MaxParticles = 16,
            StartLifetime = new(1.4f, 2.2f),
            StartDelay = 0.05f,
            StartSpeed = new(5 * size, 9 * size),
            StartSize = new(2.5f * size, 4 * size),
            StartRotation = new(0, 360),
            ColorOverLife = DUST_LIFE,
            SizeOverLife = SWELL,
            Drag = 3f,
            Shape = ParticleShape.Cone,
            ConeAngle = 85,
            Radius = 2f * size,
            Bursts = burst(10, 14),
            Sprite = EffectSprites.PUFF,
        }, at + new Vector3(0, -1.5f * size, 0));
    }

    /// <summary>The scorch mark: a dark blot that spreads over the ground at once and fades late.</summary>
    public static SEffect scorch_mark()
    {
        var effect = root("ScorchMarkEffect", SCORCH_LIFETIME);
        var mark = ground_picture(effect.SceneObject, "Mark", EffectSprites.SCORCH, 3.5f, Color.White);
        // The scaling sits on the picture's own node, so the spread leaves the root's scale alone.
        mark.SceneObject.AddComponent(new ScaleCurves { GraphTimeMultiplier = SCORCH_SPREAD_TIME });
        var fading = effect.SceneObject.AddComponent<EffectModifier>();
        fading.target = effect.SceneObject;
        fading.deactivateAfterDelay = true;
        fading.deactivate_smoothly = true;
        // Fading begins at 14 - 1 = 13 s, which leaves the last second for it before the pool
        // takes the effect back. A margin of zero would cut the mark off at full strength.
        fading.delay = SCORCH_LIFETIME - SCORCH_FADE_MARGIN;
        return effect;
    }

    /// <summary>A minigun round's burst: a small hot flash, a few sparks and a puff of dust.</summary>
    public static SEffect minigun_hit()
    {
        // Covers the dust, the slowest piece at 0.8 s. Unlike add_blast, this adds no point light,
        // so the flash is only a glowing sprite.
        var effect = root("MinigunHitEffect", 1.2f);
        var obj = effect.SceneObject;
        emitter(obj, "Flash", new ParticleSystem
        {
            MaxParticles = 2,
            StartLifetime = 0.12f,
            StartSpeed = 0,
            StartSize = new(3.6f, 4.6f),
            CameraOffset = 1.5f,
            ColorOverLife = ParticleGradient.FadeOut(new Color(1, 0.9f, 0.6f), 0.2f),
            Bursts = burst(1, 1),
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        });
        emitter(obj, "Sparks", new ParticleSystem
        {
            MaxParticles = 12,
            StartLifetime = new(0.2f, 0.45f),
            StartSpeed = new(8, 16),
            StartSize = new(0.3f, 0.45f),
            ColorOverLife = SPARK_LIFE,
            GravityModifier = 1.5f,
            Radius = 0.1f,
            Bursts = burst(10, 14),
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.04f,
        });
        emitter(obj, "Dust", new ParticleSystem
        {
            MaxParticles = 4,
            StartLifetime = new(0.5f, 0.8f),
            StartSpeed = new(0.8f, 2f),
            StartSize = new(2.2f, 3.2f),
            StartRotation = new(0, 360),
            ColorOverLife = DUST_LIFE,
            SizeOverLife = SWELL,
            Bursts = burst(3, 4),
            Sprite = EffectSprites.PUFF,
        });
        return effect;
    }

    /// <summary>A wrecking ball's knock: dust thrown out sideways and a spray of sparks.</summary>
    public static SEffect wrecking_ball_hit()
    {
        // Two seconds cover the dust's longest life of 1.5 s; the sparks are gone after 0.6 s.
        var effect = root("WreckingBallHitEffect", 2);
        var obj = effect.SceneObject;
        emitter(obj, "Dust", new ParticleSystem
        {
            MaxParticles = 14,
            StartLifetime = new(0.9f, 1.5f),
            StartSpeed = new(3, 6),
            StartSize = new(1.8f, 3),
            StartRotation = new(0, 360),
            ColorOverLife = DUST_LIFE,
            SizeOverLife = SWELL,
            Drag = 3,
            Radius = 0.8f,
            Bursts = burst(10, 12),
            Sprite = EffectSprites.PUFF,
        });
        emitter(obj, "Sparks", new ParticleSystem
        {
            MaxParticles = 20,
            StartLifetime = new(0.3f, 0.6f),
            StartSpeed = new(8, 14),
            StartSize = new(0.15f, 0.25f),
            ColorOverLife = SPARK_LIFE,
            GravityModifier = 1.2f,
            Bursts = burst(12, 16),
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.04f,
        });
        return effect;
    }
}
