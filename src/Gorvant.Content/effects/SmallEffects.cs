/*
 * Builds the short effects of combat, construction and rewards, one public method for each. Every
 * call creates a new root effect and hangs emitters or a billboard on it; nothing is cached, so a
 * caller that wants to reuse an effect must keep it. The emitters do not loop: they fire a burst
 * at the start, and only the coin's sparkle also emits over time. Particle limits sit at or above
 * the largest burst, so the two should be changed together.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using static Gorvant.Content.EffectParts;

namespace Gorvant.Content;

/// <summary>
/// The small effects: an enemy's cartoon puff, the dust of a piece that builds itself up, the
/// victory confetti, a turret's muzzle flash, the blue glow spark, the grumble mark over a unit
/// and the coin that flies to the counter.
/// </summary>
public static class SmallEffects
{
    /// <summary>
    /// The number of entries sets the number of confetti emitters, so adding a colour also adds a
    /// burst of 26 to 32 chips. Five colours give 130 to 160 chips in all.
    /// </summary>
    static readonly Color[] CONFETTI_COLORS =
    [
        new(0.98f, 0.28f, 0.32f),
        new(1.0f, 0.82f, 0.2f),
        new(0.25f, 0.72f, 1.0f),
        new(0.45f, 0.88f, 0.35f),
        new(0.85f, 0.45f, 1.0f),
    ];

    /// <summary>An enemy's death: a ring of fat white cartoon puffs that pop out and away, with a few stars.</summary>
    public static SEffect blood_hit()
    {
        var effect = root("BloodHit", 1.4f);
        var obj = effect.SceneObject;
        // The puffs leave fast, at 8 to 12, and the heavy drag brakes them almost at once, which
        // makes the ring snap open and then hang instead of flying apart.
        emitter(obj, "Puffs", new ParticleSystem
        {
            MaxParticles = 16,
            StartLifetime = new(0.55f, 0.8f),
            StartSpeed = new(8, 12),
            StartSize = new(2.8f, 3.8f),
            StartRotation = new(0, 360),
            StartSpin = new(-60, 60),
            StartColor = new Color(1, 1, 1),
            StartColorAlt = new Color(0.9f, 0.92f, 0.98f),
            SizeOverLife = POP,
            Drag = 6,
            Radius = 0.4f,
            Bursts = burst(11, 14),
            Sprite = EffectSprites.PUFF,
            CameraOffset = 1,
        }, new Vector3(0, 1.4f, 0));
        // One still puff, larger than any in the ring, covers the middle while the ring opens. It
        // is gone after 0.45 s, before the first ring puff can end at 0.55 s, so the cloud clears
        // from the centre outwards.
        emitter(obj, "Centre", new ParticleSystem
        {
            MaxParticles = 1,
            StartLifetime = 0.45f,
            StartSpeed = 0,
            StartSize = 4.8f,
            SizeOverLife = POP,
            Bursts = burst(1, 1),
            Sprite = EffectSprites.PUFF,
            CameraOffset = 1.5f,
        }, new Vector3(0, 1.4f, 0));
        // Stars live up to 0.9 s against 0.8 s for the puffs, so the last of them are still seen
        // once the cloud has gone. They start slightly higher and off centre in z, and positive
        // gravity pulls them back down.
        emitter(obj, "Stars", new ParticleSystem
        {
            MaxParticles = 6,
            StartLifetime = new(0.6f, 0.9f),
            StartSpeed = new(3, 5),
            StartSize = new(0.8f, 1.1f),
            StartSpin = new(-200, 200),
            SizeOverLife = POP,
            GravityModifier = 0.4f,
            Drag = 2,
            Shape = ParticleShape.Cone,
            ConeAngle = 60,
            Bursts = burst(3, 5),
            Sprite = EffectSprites.STAR,
        }, new Vector3(0, 1.6f, -0.3f));
        return effect;
    }

    /// <summary>Dust rolling out low along the ground from a piece that builds itself up.</summary>
    public static SEffect build_up_dust()
    {
        var effect = root("BuildUpDust", 2.5f);
        // The puffs start anywhere in a wide, flat box just above the ground, which spreads them
        // under the whole piece instead of a single point. They reach full density at 0.15 of
        // their life, about 0.17 to 0.27 s in, so the burst does not appear as a hard pop.
        emitter(effect.SceneObject, "Dust", new ParticleSystem
        {
            MaxParticles = 24,
            StartLifetime = new(1.1f, 1.8f),
            StartSpeed = new(0.6f, 1.6f),
            StartSize = new(2.4f, 3.6f),
            StartRotation = new(0, 360),
            StartSpin = new(-25, 25),
            StartColor = new Color(0.86f, 0.8f, 0.68f),
            StartColorAlt = new Color(0.74f, 0.68f, 0.56f),
            ColorOverLife = new ParticleGradient((0, Color.White.WithAlpha(0)), (0.15f, Color.White.WithAlpha(0.95f)), (1, Color.White.WithAlpha(0))),
            SizeOverLife = SWELL,
            GravityModifier = -0.05f,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(5, 0.3f, 5),
            Bursts = burst(16, 20),
            Sprite = EffectSprites.PUFF,
        }, new Vector3(0, 0.3f, 0));
        return effect;
    }

    /// <summary>Paper chips of five colours thrown up in a fountain, fluttering down.</summary>
    public static SEffect victory_confetti()
    {
        var effect = root("VictoryConfettiEffect", 4.5f);
        // Each emitter mixes just two start colours, so every paper colour needs an emitter of its
        // own. The index in the name keeps the siblings distinct.
        for (int i = 0; i < CONFETTI_COLORS.Length; i++)
        {
            // The second colour is the same paper in shade. Scaling by 0.85 darkens the alpha as
            // well, so 0.15 is added back to it: red (0.98, 0.28, 0.32, 1) becomes about (0.83,
            // 0.24, 0.27, 1). Without that addition the darker chips would be slightly
            // see-through.
            emitter(effect.SceneObject, "Confetti " + i, new ParticleSystem
            {
                MaxParticles = 40,
                StartLifetime = new(2.4f, 3.4f),
                StartSpeed = new(12, 20),
                StartSize = new(0.55f, 0.8f),
                StartRotation = new(0, 360),
                StartSpin = new(-400, 400),
                StartColor = CONFETTI_COLORS[i],
                StartColorAlt = CONFETTI_COLORS[i] * 0.85f + new Color(0, 0, 0, 0.15f),
                ColorOverLife = ParticleGradient.FadeOut(Color.White, 0.8f),
                GravityModifier = 0.35f,
                Drag = 1.4f,
                Shape = ParticleShape.Cone,
                ConeAngle = 35,
                Radius = 0.5f,
                Bursts = burst(26, 32),
                Sprite = EffectSprites.CONFETTI,
            });
        }

        return effect;
    }

    /// <summary>A turret's muzzle flash: a hot star of light, a spit of sparks and a wisp of smoke, all along its local +z.</summary>
    public static SEffect gun_fire()
    {
        var effect = root("GunFire", 0.6f);
        var obj = effect.SceneObject;
        // A quarter turn about x carries +y onto +z. The cones open along +y when unrotated, as
        // the confetti fountain does, so this aims them out of the barrel. An emitter added here
        // without it would fire upwards.
        var forward = new Vector3(90, 0, 0);
        flash_light(obj, new Color(1, 0.8f, 0.45f), 1.5f, 4, 0.1f);
        // The three cones widen as they slow down: 5 degrees for the flash, 18 for the sparks and
        // 20 for the smoke. The default before the rotation leaves the emitter at the muzzle
        // itself.
        emitter(obj, "Flash", new ParticleSystem
        {
            MaxParticles = 3,
            StartLifetime = 0.08f,
            StartSpeed = new(4, 8),
            StartSize = new(0.9f, 1.3f),
            ColorOverLife = ParticleGradient.FadeOut(new Color(1, 0.85f, 0.45f, 0.8f), 0.3f),
            Shape = ParticleShape.Cone,
            ConeAngle = 5,
            Radius = 0.05f,
            Bursts = burst(2, 3),
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.15f,
        }, default, forward);
        emitter(obj, "Sparks", new ParticleSystem
        {
            MaxParticles = 8,
            StartLifetime = new(0.12f, 0.25f),
            StartSpeed = new(10, 18),
            StartSize = new(0.08f, 0.14f),
            ColorOverLife = new ParticleGradient((0, new Color(1, 0.9f, 0.5f)), (1, new Color(1, 0.4f, 0.1f, 0))),
            Shape = ParticleShape.Cone,
            ConeAngle = 18,
            Radius = 0.05f,
            Bursts = burst(4, 7),
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.04f,
        }, default, forward);
        // Both colour keys share one grey and differ only in alpha, so the wisp thins out without
        // changing tint. It is the longest-lived part, at up to 0.6 s, which equals the number
        // given to root; keep that in mind before lengthening it.
        emitter(obj, "Smoke", new ParticleSystem
        {
            MaxParticles = 3,
            StartLifetime = new(0.4f, 0.6f),
            StartSpeed = new(1, 2),
            StartSize = new(0.4f, 0.6f),
            StartRotation = new(0, 360),
            ColorOverLife = new ParticleGradient((0, new Color(0.8f, 0.78f, 0.75f, 0.5f)), (1, new Color(0.8f, 0.78f, 0.75f, 0))),
            SizeOverLife = SWELL,
            GravityModifier = -0.1f,
            Shape = ParticleShape.Cone,
            ConeAngle = 20,
            Bursts = burst(2, 3),
            Sprite = EffectSprites.SOFT,
        }, default, forward);
        return effect;
    }

    /// <summary>A blue spark on a struck body: a cold flash and a few tumbling stars.</summary>
    public static SEffect glow_spark_blue()
    {
        var effect = root("GlowSparkBlue", 0.8f);
        var obj = effect.SceneObject;
        // A single still flash that lasts 0.35 s, while the stars thrown out with it may live
        // until 0.55 s, so the spark ends on the stars.
        emitter(obj, "Glow", new ParticleSystem
        {
            MaxParticles = 2,
            StartLifetime = 0.35f,
            StartSpeed = 0,
            StartSize = 1.6f,
            SizeOverLife = POP,
            StartColor = new Color(0.25f, 0.6f, 1, 0.9f),
            Bursts = burst(1, 1),
            Sprite = EffectSprites.GLOW,
        });
        // The burst is 4 to 6 stars, and the drag of 3 keeps them close to the point that was
        // struck.
        emitter(obj, "Stars", new ParticleSystem
        {
            MaxParticles = 8,
            StartLifetime = new(0.3f, 0.55f),
            StartSpeed = new(2, 4),
            StartSize = new(0.25f, 0.4f),
            StartSpin = new(-300, 300),
            StartColor = new Color(0.45f, 0.8f, 1),
            SizeOverLife = POP,
            Drag = 3,
            Bursts = burst(4, 6),
            Sprite = EffectSprites.STAR,
            Blend = BlendMode.Additive,
        });
        return effect;
    }

    /// <summary>The anger mark that springs up over a grumbling unit; the grumble itself moves and removes it.</summary>
    public static SEffect grumble_symbol()
    {
        var effect = root("GrumbleSymbol", -1);
        // The height is set on the effect's own transform and not on the mark, so code that
        // assigns this local position replaces the 3.2 and has to include it if the mark is to
        // stay above the unit.
        effect.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        billboard(effect.SceneObject, "Mark", EffectSprites.GRUMBLE, 1.2f);
        return effect;
    }

    /// <summary>A coin with a sparkle, for the flight of earned money to the counter.</summary>
    public static SEffect money_icon()
    {
        var effect = root("MoneyIconEffect", 1.5f);
        var obj = effect.SceneObject;
        billboard(obj, "Coin", EffectSprites.COIN, 1.1f);
        // Emits for one second without looping: 3 or 4 stars at once, then 10 more spread over the
        // second. A star born at the end lives up to 0.5 s, so the last is gone by 1.5 s, the same
        // number that root is given. About 5 from the steady rate and 4 from the burst can
        // overlap, which stays within the limit of 10.
        emitter(obj, "Sparkle", new ParticleSystem
        {
            MaxParticles = 10,
            Duration = 1,
            StartLifetime = new(0.3f, 0.5f),
            StartSpeed = new(0.5f, 1.5f),
            StartSize = new(0.3f, 0.5f),
            StartSpin = new(-200, 200),
            StartColor = new Color(1, 0.9f, 0.45f),
            SizeOverLife = POP,
            Radius = 0.5f,
            RateOverTime = 10,
            Bursts = burst(3, 4),
            Sprite = EffectSprites.STAR,
            Blend = BlendMode.Additive,
        });
        return effect;
    }
}
