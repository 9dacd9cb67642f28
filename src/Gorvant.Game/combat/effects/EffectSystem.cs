using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Player;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Debris;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Effects;

/// <summary>
/// The game's named effects: which template each uses, where it goes relative to the event, how
/// it is scaled and what goes with it (a camera shake, a vibration). Every templated effect is
/// made through <see cref="SEffectFactory"/> without a budget, so each may come back as none
/// while an overlay hides the game; then nothing is placed and the shake still happens. Holds no
/// state; main thread only.
/// </summary>
public static class EffectSystem
{
    /// <summary>Explosions sit this far toward the player from the blast.</summary>
    const float TOWARD_PLAYER = 0.5f;

    const float FUEL_TRAIN_RISE = 26.85f;
    const float FUEL_TRAIN_TOWARD_PLAYER = 10;
    const float FUEL_TRAIN_SCORCH_SCALE = 15;
    const float MINIGUN_TOWARD_VIEWER = 0.5f;
    const float SCORCH_HEIGHT = 0.07f;
    const float SMALLEST_SCALE = 0.0001f;
    const float GLOW_SPARK_REACH = 100;
    const float GLOW_SPARK_SPREAD = 0.5f;
    const float GLOW_SPARK_DEPTH_TOLERANCE = 4;
    const float GLOW_SPARK_TOWARD_VIEWER = 0.1f;
    const float RECOIL_TIME = 0.05f;
    const float GRUMBLE_FADEOUT_TIME = 0.25f;
    const float GRUMBLE_DELAY_TIME = 0.25f;
    const float GRUMBLE_SPREAD_TIME = 0.25f;
    const float GRUMBLE_END_SCALE = 0.01f;

    const float DETACH_FORCE_MIN = 20;
    const float DETACH_FORCE_MAX = 50;
    const float DEBRIS_LIFETIME_MIN = 4;
    const float DEBRIS_LIFETIME_MAX = 10;
    const float DEBRIS_SPREAD = 0.4f;
    const float BIG_DEBRIS_CHANCE = 0.05f;
    const float BIG_DEBRIS_MIN = 0.5f;
    const float BIG_DEBRIS_MAX = 1.5f;

    public const int EXPLOSION_VIBRATION = 200;
    public const int FUEL_TRAIN_VIBRATION = 1000;
    public const int MINIGUN_VIBRATION = 50;

    static GamePrefabs prefabs => SSingletonScriptableObject<GamePrefabs>.i;

    /// <summary>A blast: the explosion half a unit toward the player, scaled, with an optional shake.</summary>
    public static SEffect? explosion_at(Vector3 world_position, bool do_shake_camera, float shake_strength, float effect_scale, SEffect? effect = null)
    {
        effect ??= prefabs.explosion_effect;
        var instance = SEffectFactory.create(effect, world_position - player_forward() * TOWARD_PLAYER, false);
        apply_scale(instance, prefabs.explosion_effect, effect_scale);
        if (do_shake_camera)
        {
            shake_camera(shake_strength);
        }

        vibrate(EXPLOSION_VIBRATION);
        SFX.bomb_explosion();
        return instance;
    }

    /// <summary>The fuel train's fireball, high above the blast and toward the player, with a wide scorch mark when asked.</summary>
    public static SEffect? fuel_train_explosion_at(Vector3 world_position, bool scorch_mark, bool do_shake_camera, float shake_strength, float effect_scale, SEffect? effect = null)
    {
        effect ??= prefabs.fuel_train_explosion_effect;
        var at = world_position + Vector3.UnitY * FUEL_TRAIN_RISE - player_forward() * FUEL_TRAIN_TOWARD_PLAYER;
        var instance = SEffectFactory.create(effect, at, false);
        apply_scale(instance, prefabs.fuel_train_explosion_effect, effect_scale);
        if (do_shake_camera)
        {
            shake_camera(shake_strength);
        }

        vibrate(FUEL_TRAIN_VIBRATION);
        if (scorch_mark)
        {
            scorch_mark_at(world_position, FUEL_TRAIN_SCORCH_SCALE);
        }

        SFX.bomb_explosion();
        return instance;
    }

    /// <summary>A minigun round's small burst, half a unit toward the viewer; no sound.</summary>
    public static SEffect? minigun_explosion_at(Vector3 world_position, bool do_shake_camera, float shake_strength, float effect_scale, SEffect? effect = null)
    {
        effect ??= prefabs.minigun_hit_effect;
        var instance = SEffectFactory.create(effect, world_position + new Vector3(0, 0, -1) * MINIGUN_TOWARD_VIEWER, false);
        apply_scale(instance, prefabs.minigun_hit_effect, effect_scale);
        if (do_shake_camera)
        {
            shake_camera(shake_strength);
        }

        vibrate(MINIGUN_VIBRATION);
        return instance;
    }

    /// <summary>A scorch mark on the ground under the blast, whatever the blast's height.</summary>
    public static SEffect? scorch_mark_at(Vector3 world_position, float effect_scale)
    {
        var at = new Vector3(world_position.X, SCORCH_HEIGHT, world_position.Z);
        var instance = SEffectFactory.create(prefabs.scorch_mark_effect, at, false);
        apply_scale(instance, prefabs.scorch_mark_effect, effect_scale);
        return instance;
    }

    /// <summary>Shakes the level's camera through the world's shaker.</summary>
    public static void shake_camera(float strength)
    {
        if (S.ready && CameraShaker.current is { } shaker)
        {
            shaker.start_camera_shake(strength);
        }
    }

    /// <summary>
    /// A blue spark where a ray from <paramref name="ray_origin"/> toward <paramref name="t"/>
    /// (spread by half a unit) meets a body near it; false when it is too deep, misses, or meets
    /// the ground, water or a projectile.
    /// </summary>
    public static bool glow_spark(Transform t, Vector3 ray_origin)
    {
        var p = t.Position;
        var c = random_in_unit_circle();
        float dz = p.Z - ray_origin.Z;
        if (dz > GLOW_SPARK_REACH)
        {
            return false;
        }

        var direction = new Vector3(p.X + GLOW_SPARK_SPREAD * c.X - ray_origin.X, p.Y + GLOW_SPARK_SPREAD * c.Y - ray_origin.Y, dz);
        if (direction.LengthSquared() < 1e-10f)
        {
            return false;
        }

        var world = GameHost.Current.Physics.Scene;
        if (!world.RayCast(ray_origin, Vector3.Normalize(direction), GLOW_SPARK_REACH, uint.MaxValue, out var hit))
        {
            return false;
        }

        int layer = (hit.Body.Owner as Component)?.SceneObject.Layer ?? -1;
        if (layer == GlobalConsts.GROUND_LAYER_ID || layer == GlobalConsts.WATER_TRIGGER_LAYER_ID || layer == GlobalConsts.BULLET_LAYER_ID)
        {
            return false;
        }

        if (MathF.Abs(p.Z - hit.Point.Z) > GLOW_SPARK_DEPTH_TOLERANCE)
        {
            return false;
        }

        SEffectFactory.create(prefabs.glow_spark_blue, hit.Point + new Vector3(0, 0, -GLOW_SPARK_TOWARD_VIEWER), false);
        return true;
    }

    /// <summary>
    /// <paramref name="count"/> debris pieces of tone <paramref name="fragment_type"/> thrown from
    /// <paramref name="origin"/> as bodies of their own, outside the debris pool. Nothing for an
    /// unknown tone, no piece templates or no count.
    /// </summary>
    public static void throw_3d_particles_dots(Vector3 origin, int fragment_type, int count)
    {
        var materials = prefabs.fragment_materials;
        var templates = prefabs.fragment_dots_prefabs;
        if (fragment_type < 0 || fragment_type >= materials.Length || templates is not { Length: > 0 } || count <= 0)
        {
            return;
        }

        var host = GameHost.Current;
        var material = materials[fragment_type];
        float scale = S.r?.particle_scale ?? 1;
        float impulse = S.r?.particle_impulse ?? 0;
        for (int i = 0; i < count; i++)
        {
            if (templates[host.Random.Range(0, templates.Length)] is not { } template)
            {
                continue;
            }

            var piece = template.Instantiate(host.Scene);
            piece.Transform.SetPositionAndRotation(origin, Quaternion.Identity);
            if (scale != 1)
            {
                piece.Transform.LocalScale *= scale;
            }

            piece.Transform.LocalRotation = host.Random.Rotation();
            if (piece.GetComponent<PhysicsBodyAuthoring>() is { } body)
            {
                body.InitialLinearVelocity = impulse * host.Random.InsideUnitSphere();
            }

            if (piece.GetComponentInChildren<MeshRenderer>() is { } renderer)
            {
                renderer.Material = material;
            }

            // A pool piece would go to sleep at once; this one flies.
            if (piece.GetComponent<Particle3DDots>() is { } pooled)
            {
                pooled.Enabled = false;
            }

            DotsSystem.convert_simple(piece);
        }
    }

    /// <summary>A classic block lost pieces: its material's debris thrown from the point, and its crush effect there, held to the "general" budget.</summary>
    public static void block_detached(SFragile block, Vector3 world_position, float radius, int detached_count)
    {
        if (detached_count < 1)
        {
            return;
        }

        float force = GameHost.Current.Random.Range(DETACH_FORCE_MIN, DETACH_FORCE_MAX);
        throw_3d_particles(block, block.info?.particles_3d, world_position, detached_count, force, 1, 1);
        show_crush_effect(block, world_position, true);
    }

    /// <summary>
    /// <paramref name="count"/> pooled debris pieces of the block's material thrown from
    /// <paramref name="origin"/>, in the block's debris colour, now and then a big one; a negative
    /// force takes the game's debris push. Each goes back to its pool when it expires.
    /// </summary>
    public static void throw_3d_particles(SFragile parent, Template[]? templates, Vector3 origin, int count, float explosion_force, float explosion_radius, float scale)
    {
        if (templates is not { Length: > 0 })
        {
            return;
        }

        if (explosion_force < 0)
        {
            var game_params = SSingletonScriptableObject<GameParams>.i;
            explosion_force = game_params.fragment_explosion_force;
            explosion_radius = game_params.fragment_explosion_radius;
        }

        var random = GameHost.Current.Random;
        for (int i = 0; i < count; i++)
        {
            if (templates[random.Range(0, templates.Length)]?.Root.GetComponent<Particle3D>() is not { } template
                || SObjectPool<Particle3D>.get_pool(template.prefab_id) is null
                || SObjectPool<Particle3D>.create(template.prefab_id, S.scene_transform) is not { } piece)
            {
                continue;
            }

            throw_piece(parent, template, piece, origin, explosion_force, explosion_radius);
        }
    }

    /// <summary>The block material's crush effect at the point; with <paramref name="purify"/> held to the "general" budget.</summary>
    public static SEffect? show_crush_effect(SFragile block, Vector3 world_position, bool purify) =>
        get_crush_effect(block)?.Root.GetComponent<SEffect>() is { } effect ? SEffectFactory.create(effect, world_position, purify) : null;

    public static Template? get_crush_effect(SFragile block) => block.info?.crush_effect;

    static void throw_piece(SFragile parent, Particle3D template, Particle3D piece, Vector3 origin, float explosion_force, float explosion_radius)
    {
        var random = GameHost.Current.Random;
        BlockToneSystem.set_frag_material(piece.mesh_renderer ?? piece.GetComponentInChildren<MeshRenderer>(), parent);
        piece.destroyed = false;
        piece.destroy_in_seconds = random.Range(DEBRIS_LIFETIME_MIN, DEBRIS_LIFETIME_MAX);
        var body = piece.body ?? piece.GetComponent<BodyComponent>();
        var template_body = (template.body ?? template.GetComponent<BodyComponent>())?.Description;
        var position = origin + random_unit_vector() * DEBRIS_SPREAD;
        var rotation = random.Rotation();
        float s = 1;
        if (NumUtils.is_likely(BIG_DEBRIS_CHANCE))
        {
            s = 1 + random.Range(BIG_DEBRIS_MIN, BIG_DEBRIS_MAX);
        }

        piece.Transform.LocalScale = template.Transform.LocalScale * s;
        if (body is null)
        {
            piece.Transform.SetPositionAndRotation(position, rotation);
        }
        else
        {
            body.MoveTo(position, rotation);
            if (body.Body is { IsDestroyed: false } physics)
            {
                if (template_body is not null)
                {
                    physics.LinearDamping = template_body.LinearDamping;
                    physics.AngularDamping = template_body.AngularDamping;
                }

                if (explosion_force > 0)
                {
                    physics.AddExplosionForce(explosion_force * s, origin, explosion_radius);
                    physics.AngularVelocity = random.InsideUnitSphere();
                }
            }
        }

        FragmentUpdateSystem.start_ticking(piece);
    }

    static Vector3 random_unit_vector()
    {
        var p = GameHost.Current.Random.InsideUnitSphere();
        return p.LengthSquared() > 1e-8f ? Vector3.Normalize(p) : Vector3.UnitY;
    }

    /// <summary>The victory confetti at the play window's confetti anchor.</summary>
    public static SEffect? show_confetti(Vector3 offset)
    {
        var anchor = WorldSystem.get_runtime(false)?.world.play_window?.confetti_position;
        var at = (anchor is { } a ? a.Position : Vector3.Zero) + offset;
        return SEffectFactory.create(prefabs.victory_confetti_effect, at, false);
    }

    /// <summary>A turret's muzzle flash one unit ahead of its point, then carried by it.</summary>
    public static SEffect? gun_fire_at(Transform turret_point)
    {
        var template = prefabs.gun_fire;
        var instance = SEffectFactory.create(template, turret_point.Position + turret_point.Forward, false);
        if (instance is null || template is null)
        {
            return instance;
        }

        instance.Transform.SetParent(turret_point, keepWorldPose: false);
        instance.Transform.LocalScale = template.Transform.LocalScale;
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        SFX.shot(instance.Transform.Position);
        return instance;
    }

    /// <summary>A unit's death: the cartoon puff.</summary>
    public static SEffect? blood_hit(Vector3 point) => SEffectFactory.create(prefabs.blood_hit, point, false);

    /// <summary>The dust of a level piece that builds itself up.</summary>
    public static SEffect? build_up_dust(Vector3 point) => SEffectFactory.create(prefabs.build_up_dust, point, false);

    /// <summary>Kicks a weapon back along its muzzle and brings it home; an interrupted kick first restores its start.</summary>
    public static void emulate_recoil(Transform weapon, Transform muzzle, float strength)
    {
        var tweens = GameHost.Current.Tweens;
        tweens.Cancel(weapon.SceneObject, runCompletions: true);
        var d = muzzle.Forward;
        if (weapon.Parent is { } parent)
        {
            d = parent.InverseTransformDirection(d);
        }

        var start = weapon.LocalPosition;
        tweens.Value(weapon.SceneObject, 0f, 1f, RECOIL_TIME, v => weapon.LocalPosition = start - d * strength * v)
            .SetEase(Easing.EaseInQuad)
            .SetLoops(1, LoopType.PingPong)
            .SetOnComplete(() => weapon.LocalPosition = start);
    }

    /// <summary>A grumble symbol that springs up over a unit, rises and shrinks away.</summary>
    public static void grumble(Transform unit_t, Vector3 tween_offset)
    {
        var template = prefabs.grumble_symbol;
        if (template is null || SObjectPool<SEffect>.get_pool(template.prefab_id) is null)
        {
            return;
        }

        var symbol = SObjectPool<SEffect>.create(template.prefab_id, unit_t.Position, Quaternion.Identity, unit_t);
        if (symbol is null)
        {
            return;
        }

        symbol.Transform.copy_local(template.Transform);
        var random = GameHost.Current.Random;
        int speed = random.Range(3, 5);
        var start = symbol.Transform.LocalPosition;
        var end = start + new Vector3(random.Range(-tween_offset.X, tween_offset.X), tween_offset.Y, 0);
        var tweens = GameHost.Current.Tweens;
        tweens.Value(symbol.SceneObject, 0f, 1f, GRUMBLE_SPREAD_TIME, v => symbol.Transform.LocalPosition = start + (end - start) * Math.Clamp(v, 0, 1))
            .SetOnComplete(() =>
            {
                if (symbol.IsDestroyed)
                {
                    return;
                }

                float rise_time = GRUMBLE_FADEOUT_TIME + GRUMBLE_DELAY_TIME;
                var from = symbol.Transform.LocalPosition;
                var to = new Vector3(from.X, start.Y + rise_time * speed, from.Z);
                tweens.Value(symbol.SceneObject, from, to, rise_time, p => symbol.Transform.LocalPosition = p);
                tweens.Scale(symbol.Transform, new Vector3(GRUMBLE_END_SCALE), GRUMBLE_FADEOUT_TIME)
                    .SetDelay(GRUMBLE_DELAY_TIME)
                    .SetOnComplete(() =>
                    {
                        if (!symbol.IsDestroyed)
                        {
                            SObjectPool<SEffect>.destroy(symbol);
                        }
                    });
            });
    }

    public static void bullet_splash(Vector3 position)
    {
    }

    public static void clear()
    {
    }

    /// <summary>The scale rule: the template's own scale times k, or times 1 for a k of about 0; pooled instances may come back changed.</summary>
    public static void apply_scale(SEffect? instance, SEffect? template, float effect_scale)
    {
        if (instance is null || template is null)
        {
            return;
        }

        float k = MathF.Abs(effect_scale) < SMALLEST_SCALE ? 1 : effect_scale;
        instance.Transform.LocalScale = template.Transform.LocalScale * k;
    }

    /// <summary>Whether device vibration would be asked for: only with the player's vibration setting on.</summary>
    static void vibrate(int milliseconds)
    {
        if (!PlayerSystem.get_prefs().vibrate || milliseconds <= 0)
        {
            return;
        }

        VibrationSystem.vibrate(milliseconds);
    }

    static Vector3 player_forward()
    {
        var player = S.ready ? S.player : null;
        return player is { IsDestroyed: false } ? player.Transform.Forward : Vector3.UnitZ;
    }

    static Vector2 random_in_unit_circle()
    {
        var random = GameHost.Current.Random;
        float angle = random.Range(0f, MathF.Tau);
        float reach = MathF.Sqrt(random.Value());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
    }
}
