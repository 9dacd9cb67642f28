/*
 * Builds two particle effects, the looping fire and the one-off dust, each on first use, and keeps
 * them in static fields so that later reads return the same object. The builders make a root
 * effect and hang named emitters on it; the gradients and curves above them are shared and give
 * each emitter its course over a particle's life. Every emitter of the fire, and the dust's main
 * one, passes through fitted, which attaches the sizes and limits needed to scale it to a block.
 * The flakes skip that step and keep fixed sizes and counts.
 */
using System.Numerics;
using Gorvant.Combat.Effects.Components;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Utils;
using static Gorvant.Content.EffectParts;

namespace Gorvant.Content;

/// <summary>
/// A burning block's fire and the dust it leaves. The fire licks up from every face of the block
/// (its emitters take the block's own mesh as their shape when it is lit): chunky flame puffs
/// going from yellow through orange to soot, a warm glow behind them, embers and a thin dark
/// smoke; it loops until it is put out or burns the block down. The dust is a short puff of
/// ash-brown from the same surface, in the burned colour, with a few flakes falling.
/// </summary>
public static class FireEffects
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these colours must stay above the gradients
    /// that use them. Moved below, a gradient would be built from a default colour and no error
    /// would show it.
    /// </summary>
    static readonly Color HOT = new(1, 0.92f, 0.5f);
    static readonly Color FLAME = new(1, 0.55f, 0.12f);
    static readonly Color EMBER = new(0.85f, 0.24f, 0.06f);
    static readonly Color SOOT = new(0.2f, 0.18f, 0.17f);
    static readonly Color ASH = new(0.62f, 0.52f, 0.45f);
    static readonly Color ASH_LIGHT = new(0.8f, 0.73f, 0.64f);

    /// <summary>
    /// Each key pairs a fraction of the particle's life with a colour. For a flame that lives 0.5
    /// s, the key at 0.3 is reached after 0.15 s and the one at 0.75 after 0.375 s. The last key
    /// repeats the ember colour with zero alpha, so the flame fades without changing hue.
    /// </summary>
    static readonly ParticleGradient FLAME_LIFE = new((0, HOT.WithAlpha(0.95f)), (0.3f, FLAME), (0.75f, EMBER.WithAlpha(0.8f)), (1, EMBER.WithAlpha(0)));
    static readonly ParticleGradient CORE_LIFE = new((0, new Color(1, 0.95f, 0.7f, 0.7f)), (0.5f, new Color(1, 0.7f, 0.25f, 0.5f)), (1, new Color(1, 0.45f, 0.1f, 0)));
    /// <summary>
    /// Starts and ends at zero alpha and peaks at only 0.35, so glows that overlap in additive
    /// blending neither pop in nor burn out to a flat patch.
    /// </summary>
    static readonly ParticleGradient GLOW_LIFE = new((0, new Color(1, 0.6f, 0.2f, 0)), (0.3f, new Color(1, 0.55f, 0.18f, 0.35f)), (1, new Color(1, 0.35f, 0.08f, 0)));
    static readonly ParticleGradient SMOKE_LIFE = new((0, SOOT.WithAlpha(0)), (0.25f, SOOT.WithAlpha(0.35f)), (1, new Color(0.4f, 0.38f, 0.36f, 0)));
    static readonly ParticleGradient EMBER_LIFE = new((0, new Color(1, 0.9f, 0.5f)), (0.6f, new Color(1, 0.5f, 0.1f)), (1, new Color(0.9f, 0.25f, 0.05f, 0)));
    /// <summary>
    /// All keys are white and only the alpha changes, which leaves the hue to the emitter's own
    /// start colours. It peaks early, at 0.12 of the life, so a puff that lives 1 s is at its
    /// densest after 0.12 s.
    /// </summary>
    static readonly ParticleGradient DUST_LIFE = new((0, Color.White.WithAlpha(0)), (0.12f, Color.White.WithAlpha(0.9f)), (0.6f, Color.White.WithAlpha(0.6f)), (1, Color.White.WithAlpha(0)));

    /// <summary>Flames swell as they leave the surface and shrink away as they cool.</summary>
    static readonly ParticleCurve LICK = new(new Vector2(0, 0.5f), new Vector2(0.25f, 1), new Vector2(0.7f, 0.8f), new Vector2(1, 0.1f));

    /// <summary>Dust puffs that keep opening out.</summary>
    static readonly ParticleCurve BILLOW = new(new Vector2(0, 0.6f), new Vector2(0.4f, 1.6f), new Vector2(1, 2.4f));

    /// <summary>
    /// Both stay null until the matching property is first read, so a session in which nothing
    /// burns builds neither effect.
    /// </summary>
    static SEffect? fire_template;
    static SEffect? dust_template;

    /// <summary>The fire around a burning block; it never expires by itself.</summary>
    public static SEffect fire => fire_template ??= make_fire();

    /// <summary>
    /// Hands out the one cached instance each time, as fire does, so a change made to the returned
    /// object is seen by everyone who reads the property afterwards.
    /// </summary>
    public static SEffect burn_dust => dust_template ??= make_dust();

    /// <summary>
    /// Stacks five looping emitters under one root. None sets StartSize, because fitted writes it
    /// from its size arguments and would overwrite a value given here.
    /// </summary>
    static SEffect make_fire()
    {
        var effect = root("FireEffect", 0);
        var obj = effect.SceneObject;
        fitted(emitter(obj, "Glow", new ParticleSystem
        {
            MaxParticles = 16,
            Looping = true,
            StartLifetime = new(0.5f, 0.8f),
            StartSpeed = 0.2f,
            ColorOverLife = GLOW_LIFE,
            GravityModifier = -0.1f,
            RateOverTime = 8,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
            CameraOffset = 0.8f,
        }), size: 2.6f, size_max: 3.4f, max_rate: 2);
        // Starts 0.2 s after the rest, so the flames show before any smoke. The strong negative
        // gravity lifts it, while the drag keeps the rise slow.
        fitted(emitter(obj, "Smoke", new ParticleSystem
        {
            MaxParticles = 20,
            Looping = true,
            StartDelay = 0.2f,
            StartLifetime = new(1.1f, 1.6f),
            StartSpeed = new(0.3f, 0.7f),
            StartRotation = new(0, 360),
            StartSpin = new(-30, 30),
            ColorOverLife = SMOKE_LIFE,
            SizeOverLife = SWELL,
            GravityModifier = -0.45f,
            Drag = 0.8f,
            RateOverTime = 5,
            Sprite = EffectSprites.PUFF,
        }), size: 1.2f, size_max: 1.8f, max_rate: 2);
        // At 45 particles a second living at most 0.6 s, about 27 are alive at once. The limit of
        // 120 leaves ample room for a higher rate on a larger surface; a rate raised beyond what
        // the limit holds would thin the flames out.
        fitted(emitter(obj, "Flames", new ParticleSystem
        {
            MaxParticles = 120,
            Looping = true,
            StartLifetime = new(0.35f, 0.6f),
            StartSpeed = new(0.2f, 0.6f),
            ColorOverLife = FLAME_LIFE,
            SizeOverLife = LICK,
            GravityModifier = -1.1f,
            Drag = 1,
            RateOverTime = 45,
            Sprite = EffectSprites.PUFF,
            VelocityStretch = 0.14f,
            CameraOffset = 0.4f,
        }), size: 0.8f, size_max: 1.35f, max_rate: 3);
        fitted(emitter(obj, "Core", new ParticleSystem
        {
            MaxParticles = 40,
            Looping = true,
            StartLifetime = new(0.2f, 0.35f),
            StartSpeed = 0.3f,
            ColorOverLife = CORE_LIFE,
            SizeOverLife = LICK,
            GravityModifier = -0.8f,
            RateOverTime = 24,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.1f,
            CameraOffset = 0.6f,
        }), size: 0.9f, size_max: 1.3f, max_rate: 3);
        fitted(emitter(obj, "Embers", new ParticleSystem
        {
            MaxParticles = 40,
            Looping = true,
            StartLifetime = new(0.6f, 1.1f),
            StartSpeed = new(1.5f, 3),
            ColorOverLife = EMBER_LIFE,
            GravityModifier = -0.3f,
            Drag = 0.8f,
            RateOverTime = 10,
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.05f,
        }), size: 0.18f, size_max: 0.3f, max_rate: 3);
        return effect;
    }

    static SEffect make_dust()
    {
        var effect = root("BurnDust", 2);
        var obj = effect.SceneObject;
        // Neither a size nor a burst is given here: the next statement supplies both through the
        // fitting parameters.
        var puffs = emitter(obj, "Dust", new ParticleSystem
        {
            MaxParticles = 48,
            StartLifetime = new(0.8f, 1.4f),
            StartSpeed = new(0.6f, 1.6f),
            StartRotation = new(0, 360),
            StartSpin = new(-40, 40),
            StartColor = ASH,
            StartColorAlt = ASH_LIGHT,
            ColorOverLife = DUST_LIFE,
            SizeOverLife = BILLOW,
            GravityModifier = -0.05f,
            Drag = 2,
            Sprite = EffectSprites.PUFF,
            CameraOffset = 0.3f,
        });
        // The size range is 1 to 1, so puffs differ only by their growth over life, from 0.6 to
        // 2.4 units across the BILLOW curve. The upper burst range ends at 40, below the emitter's
        // limit of 48; raise the limit with it if it grows.
        fitted(puffs, size: 1, size_max: 1, max_rate: 1).burst_by(new MinMax(8, 12), new MinMax(30, 40));
        var flakes = emitter(obj, "Flakes", new ParticleSystem
        {
            MaxParticles = 24,
            StartLifetime = new(0.7f, 1.2f),
            StartSpeed = new(1, 2.5f),
            StartSize = new(0.12f, 0.22f),
            StartSpin = new(-300, 300),
            StartColor = SOOT,
            StartColorAlt = ASH,
            ColorOverLife = ParticleGradient.FadeOut(Color.White, 0.7f),
            GravityModifier = 0.6f,
            Drag = 1,
            Sprite = EffectSprites.CONFETTI,
        });
        flakes.Bursts = burst(12, 18);
        return effect;
    }

    /// <summary>The emitter's parameters for fitting it to a burning volume.</summary>
    static ParticleSystemParams fitted(ParticleSystem system, float size, float size_max, int max_rate)
    {
        // The range is stored twice: on the system, so that it has a usable size as built, and on
        // the component, so that code fitting it to a volume can read the base values. Both must
        // agree, which is why callers pass the sizes here only.
        system.StartSize = new ParticleRange(size, size_max);
        return system.SceneObject.AddComponent(new ParticleSystemParams { startSize = size, startSizeMax = size_max, maxEmissionRate = max_rate });
    }

    /// <summary>
    /// Switches the parameters to a burst and records its two ranges. It returns nothing, so it has
    /// to come last in a chain after fitted.
    /// </summary>
    static void burst_by(this ParticleSystemParams p, MinMax target, MinMax cap)
    {
        p.burst = true;
        p.burstTarget = target;
        p.burstMinMax = cap;
    }
}
