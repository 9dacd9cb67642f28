/*
 * Builds the object that a projectile carries in flight, with build as the single way in: it picks
 * a builder by weapon index, and each call returns a new tree. The builders start from trail_root,
 * which makes the object and its trail component, then add emitters and, for the grenade and disk,
 * a drawn body. The bodies' meshes and materials are static and shared between trails. The BFG
 * builder also hands its lightning parts to its trail component and leaves them switched off.
 */
using System.Numerics;
using Gorvant.Combat.Trails;
using Gorvant.Engine;
using static Gorvant.Content.EffectParts;

namespace Gorvant.Content;

/// <summary>
/// The trail objects of the six projectiles, by the weapons' preview index (0 rocket, 1 grenade,
/// 2 minigun, 3 disk, 4 laser, 5 BFG): what the player sees of a shot in flight. Each is a
/// dormant "effect" object with a <see cref="BulletTrail"/> (the BFG's a <see cref="BFGBulletTrail"/>
/// with its lightning) to hang under a projectile template. Smoke and streaks live in the world,
/// so a moving trail leaves them behind; glows and bodies ride with the object.
/// </summary>
public static class ProjectileTrails
{
    /// <summary>
    /// These values are a contract with the callers of build, which switches on them. A new weapon
    /// needs both a constant and an arm in that switch, since an index without an arm throws.
    /// </summary>
    public const int ROCKET = 0;
    public const int GRENADE = 1;
    public const int MINIGUN = 2;
    public const int DISK = 3;
    public const int LASER = 4;
    public const int BFG = 5;

    /// <summary>
    /// Every trail root gets this same name whatever the weapon, so it serves to find the trail
    /// under a projectile but not to tell which weapon it belongs to.
    /// </summary>
    public const string OBJECT_NAME = "effect";

    static readonly Color BFG_GREEN = new(0.45f, 1, 0.35f);
    static readonly Color DISK_CYAN = new(0.3f, 0.9f, 1);

    /// <summary>
    /// Each mesh is made when the first trail of its kind is built and then reused, so editing one
    /// in place would alter every trail that draws it.
    /// </summary>
    static Mesh? grenade_mesh;
    static Mesh? disk_mesh;
    /// <summary>
    /// Shared in the same way as the meshes: tinting one grenade or disk through its material tints
    /// them all.
    /// </summary>
    static readonly Material grenade_material = new("Grenade", new Color(0.33f, 0.4f, 0.22f)) { Gloss = 0.4f };
    static readonly Material disk_material = new("Disk", new Color(0.55f, 0.95f, 1)) { EmissionEnabled = true, Emission = new Color(0.2f, 0.75f, 0.9f), Gloss = 0.6f };

    /// <summary>The trail of the weapon with this preview index.</summary>
    public static SceneObject build(int weapon_index) => weapon_index switch
    {
        ROCKET => rocket(),
        GRENADE => grenade(),
        MINIGUN => tracer("MinigunTracer", new Color(1, 0.78f, 0.2f), 0.32f, 0.09f),
        DISK => disk(),
        LASER => tracer("LaserBeam", new Color(1, 0.12f, 0.25f), 0.55f, 0.16f),
        BFG => bfg(),
        _ => throw new ArgumentOutOfRangeException(nameof(weapon_index), weapon_index, "weapons have preview indices 0 to 5"),
    };

    /// <summary>
    /// The out parameter keeps the concrete component type, which lets the BFG builder fill in its
    /// extra fields. The other builders have nothing to set on the plain trail and discard it.
    /// </summary>
    static SceneObject trail_root<T>(out T trail) where T : BulletTrail, new()
    {
        var obj = new SceneObject(OBJECT_NAME);
        trail = obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// The flame is simulated in local space and so stays at the tail of the rocket, while smoke
    /// and embers are left behind along its path.
    /// </summary>
    static SceneObject rocket()
    {
        var obj = trail_root<BulletTrail>(out _);
        emitter(obj, "Flame", new ParticleSystem
        {
            MaxParticles = 12,
            Looping = true,
            StartLifetime = 0.1f,
            StartSpeed = 0,
            StartSize = new(1.0f, 1.5f),
            StartColor = new Color(1, 0.75f, 0.3f),
            SizeOverLife = SHRINK,
            Space = SimulationSpace.Local,
            Radius = 0.05f,
            RateOverTime = 60,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        });
        // This emitter runs close to its limit: 110 puffs a second living up to 1.4 s come to 154,
        // against 160 allowed. Raising the rate or the lifetime without the limit would open gaps
        // in the smoke. The warm first key lasts until 0.12 of the life, about 0.11 to 0.17 s, so
        // only the smoke nearest the rocket looks lit by its flame.
        emitter(obj, "Smoke", new ParticleSystem
        {
            MaxParticles = 160,
            Looping = true,
            StartLifetime = new(0.9f, 1.4f),
            StartSpeed = new(0.2f, 0.8f),
            StartSize = new(1.0f, 1.4f),
            StartRotation = new(0, 360),
            StartSpin = new(-40, 40),
            StartColor = new Color(0.95f, 0.93f, 0.9f),
            StartColorAlt = new Color(0.78f, 0.76f, 0.74f),
            ColorOverLife = new ParticleGradient((0, new Color(1, 0.8f, 0.5f, 0.9f)), (0.12f, Color.White.WithAlpha(0.85f)), (1, Color.White.WithAlpha(0))),
            SizeOverLife = new ParticleCurve(new Vector2(0, 0.5f), new Vector2(1, 2.2f)),
            GravityModifier = -0.04f,
            Radius = 0.15f,
            RateOverTime = 110,
            Sprite = EffectSprites.PUFF,
        });
        emitter(obj, "Embers", new ParticleSystem
        {
            MaxParticles = 30,
            Looping = true,
            StartLifetime = new(0.2f, 0.4f),
            StartSpeed = new(1, 3),
            StartSize = new(0.12f, 0.2f),
            StartColor = new Color(1, 0.7f, 0.25f),
            ColorOverLife = ParticleGradient.FadeOut(Color.White, 0.4f),
            GravityModifier = 0.5f,
            RateOverTime = 40,
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
        });
        return obj;
    }

    static SceneObject grenade()
    {
        var obj = trail_root<BulletTrail>(out _);
        var shell = Dormant.node(obj, "Shell", Vector3.Zero);
        Dormant.draw(shell, grenade_mesh ??= MeshBuilder.Sphere("Grenade", 0.35f, 14), grenade_material);
        // Blinks by looping a single-particle burst every 0.3 s. The particle lives 0.15 s, so the
        // light is on for half of each cycle; a lifetime of 0.3 s or more would turn it into a
        // steady glow.
        emitter(obj, "Blink", new ParticleSystem
        {
            MaxParticles = 4,
            Looping = true,
            StartLifetime = 0.15f,
            StartSpeed = 0,
            StartSize = 0.7f,
            StartColor = new Color(1, 0.3f, 0.2f),
            SizeOverLife = POP,
            Space = SimulationSpace.Local,
            Duration = 0.3f,
            Bursts = burst(1, 1),
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        }, new Vector3(0, 0.3f, 0));
        // Has no speed of its own, so the puffs hang where they were dropped and trace the
        // grenade's arc. At most 60 times 0.6, or 36, are alive together.
        emitter(obj, "Trail", new ParticleSystem
        {
            MaxParticles = 60,
            Looping = true,
            StartLifetime = new(0.4f, 0.6f),
            StartSpeed = 0,
            StartSize = new(0.35f, 0.5f),
            StartRotation = new(0, 360),
            ColorOverLife = new ParticleGradient((0, Color.White.WithAlpha(0.6f)), (1, Color.White.WithAlpha(0))),
            SizeOverLife = SWELL,
            Radius = 0.1f,
            RateOverTime = 60,
            Sprite = EffectSprites.SOFT,
        });
        return obj;
    }

    /// <summary>A streak of light that stays a moment where the shot passed, behind a bright head.</summary>
    static SceneObject tracer(string name, Color color, float width, float linger)
    {
        var obj = trail_root<BulletTrail>(out _);
        // The head is four times as wide as the streak, 1.28 for the minigun and 2.2 for the
        // laser. Its colour is moved 40 percent towards white, so the minigun's (1, 0.78, 0.2)
        // becomes about (1, 0.87, 0.52). Local space keeps it on the shot.
        emitter(obj, name + " head", new ParticleSystem
        {
            MaxParticles = 4,
            Looping = true,
            StartLifetime = 0.05f,
            StartSpeed = 0,
            StartSize = width * 4,
            StartColor = Color.Lerp(color, Color.White, 0.4f).WithAlpha(0.7f),
            Space = SimulationSpace.Local,
            RateOverTime = 60,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        });
        // The streak is a dense row of still particles, not a line, so its length is the shot's
        // speed times linger. The rate has to be high to close the gaps: at 60 units a second,
        // 1500 particles lie 0.04 apart, well within the width. The count alive is 1500 times
        // linger, 135 for the minigun and 240 for the laser, so a linger above about 0.26 s would
        // run into the limit of 400.
        emitter(obj, name, new ParticleSystem
        {
            MaxParticles = 400,
            Looping = true,
            StartLifetime = linger,
            StartSpeed = 0,
            StartSize = width,
            StartColor = color,
            SizeOverLife = SHRINK,
            Radius = 0,
            RateOverTime = 1500,
            Sprite = EffectSprites.SPARK,
        });
        return obj;
    }

    /// <summary>
    /// The solid body casts no shadow, in keeping with its glowing material. Glow moves with the
    /// disk, and the wake stays behind it.
    /// </summary>
    static SceneObject disk()
    {
        var obj = trail_root<BulletTrail>(out _);
        var body = Dormant.node(obj, "Disk", Vector3.Zero);
        Dormant.draw(body, disk_mesh ??= MeshBuilder.Cylinder("Disk", 0.7f, 0.12f, 20), disk_material, shadows: false);
        emitter(obj, "Glow", new ParticleSystem
        {
            MaxParticles = 6,
            Looping = true,
            StartLifetime = 0.12f,
            StartSpeed = 0,
            StartSize = 2.6f,
            StartColor = DISK_CYAN.WithAlpha(0.45f),
            Space = SimulationSpace.Local,
            RateOverTime = 40,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        });
        // Up to 360 times 0.3, or 108, particles are alive against a limit of 120, so there is
        // little room to lengthen the wake without raising the limit.
        emitter(obj, "Wake", new ParticleSystem
        {
            MaxParticles = 120,
            Looping = true,
            StartLifetime = new(0.2f, 0.3f),
            StartSpeed = 0,
            StartSize = new(0.9f, 1.2f),
            StartColor = DISK_CYAN.WithAlpha(0.6f),
            SizeOverLife = SHRINK,
            Radius = 0.3f,
            RateOverTime = 360,
            Sprite = EffectSprites.SOFT,
        });
        return obj;
    }

    /// <summary>
    /// Ball, core and crackle are local and travel as one body, while the wake is left in the
    /// world. The lightning comes last and is wired into the trail component, which holds the
    /// references to its parts.
    /// </summary>
    static SceneObject bfg()
    {
        var obj = trail_root<BFGBulletTrail>(out var trail);
        emitter(obj, "Ball", new ParticleSystem
        {
            MaxParticles = 16,
            Looping = true,
            StartLifetime = 0.25f,
            StartSpeed = 0,
            StartSize = new(3.2f, 4.2f),
            StartColor = new Color(0.3f, 0.95f, 0.2f, 0.75f),
            SizeOverLife = POP,
            Space = SimulationSpace.Local,
            RateOverTime = 50,
            Sprite = EffectSprites.GLOW,
        });
        emitter(obj, "Core", new ParticleSystem
        {
            MaxParticles = 8,
            Looping = true,
            StartLifetime = 0.1f,
            StartSpeed = 0,
            StartSize = 1.6f,
            StartColor = new Color(0.9f, 1, 0.85f, 0.6f),
            Space = SimulationSpace.Local,
            RateOverTime = 60,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        });
        emitter(obj, "Crackle", new ParticleSystem
        {
            MaxParticles = 40,
            Looping = true,
            StartLifetime = new(0.15f, 0.3f),
            StartSpeed = new(3, 6),
            StartSize = new(0.15f, 0.25f),
            StartColor = new Color(0.8f, 1, 0.7f),
            Space = SimulationSpace.Local,
            Radius = 1,
            RateOverTime = 90,
            Sprite = EffectSprites.SPARK,
            Blend = BlendMode.Additive,
            VelocityStretch = 0.05f,
        });
        emitter(obj, "Wake", new ParticleSystem
        {
            MaxParticles = 150,
            Looping = true,
            StartLifetime = new(0.35f, 0.5f),
            StartSpeed = new(0, 0.5f),
            StartSize = new(1.4f, 2),
            StartColor = new Color(0.35f, 0.9f, 0.25f, 0.35f),
            SizeOverLife = SHRINK,
            Radius = 0.6f,
            RateOverTime = 240,
            Sprite = EffectSprites.SOFT,
        });
        // The two caps are separate objects, so each end of the lightning can be placed and
        // switched on by itself.
        trail.start = lightning_cap(obj, "LightningStart");
        trail.end = lightning_cap(obj, "LightningEnd");
        var beam = Dormant.node(obj, "LightningBeam", Vector3.Zero);
        // The trail keeps both the renderer, for its line, and the object holding it, for
        // switching it on and off. The two fields must refer to the same node, or toggling the
        // beam would leave the drawn line as it was.
        trail.line = beam.AddComponent(new LineRenderer
        {
            Sprite = EffectSprites.LIGHTNING,
            Color = new Color(0.55f, 1, 0.4f),
            EndColor = new Color(0.4f, 1, 0.3f),
            Width = 1.8f,
            Blend = BlendMode.Additive,
        });
        // Hidden as built, like both caps, so a shot shows no lightning until something activates
        // it.
        beam.SetActive(false);
        trail.beam = beam;
        return obj;
    }

    /// <summary>
    /// Puts the flare on a child of the cap, so moving or toggling the cap takes the flare with it.
    /// Its local space matters here, because a cap that jumps to another place would otherwise
    /// leave old flares behind.
    /// </summary>
    static SceneObject lightning_cap(SceneObject parent, string name)
    {
        var cap = Dormant.node(parent, name, Vector3.Zero);
        emitter(cap, "Flare", new ParticleSystem
        {
            MaxParticles = 10,
            Looping = true,
            StartLifetime = 0.12f,
            StartSpeed = 0,
            StartSize = new(1.6f, 2.4f),
            StartColor = BFG_GREEN.WithAlpha(0.6f),
            Space = SimulationSpace.Local,
            RateOverTime = 50,
            Sprite = EffectSprites.GLOW,
            Blend = BlendMode.Additive,
        });
        cap.SetActive(false);
        return cap;
    }
}
