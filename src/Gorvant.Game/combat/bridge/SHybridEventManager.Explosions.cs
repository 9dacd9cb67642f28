using Gorvant.Combat.Effects;
using Gorvant.Combat.Trails;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Shatter;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Bridge;

/// <summary>The explosion model: effect, the bodies within reach, crush orders and queued pushes.</summary>
public sealed partial class SHybridEventManager
{
    public const float BFG_REACH = 50;
    public const float BFG_RADIUS = 8;
    public const float BFG_FORCE = 25;
    const int MAX_BLAST_HITS = 4096;

    readonly OverlapHit[] distance_hits = new OverlapHit[MAX_BLAST_HITS];

    /// <summary>
    /// Evaluates one explosion: its effect and scorch mark, then every body within its reach is
    /// scheduled for crushing (crushable bodies) or given a queued push for the next fixed step;
    /// a classic block within reach takes the blast at once.
    /// </summary>
    public void calculate_explosion(SPhysicsExplosionPoint blast, bool skip_effect)
    {
        var r = S.r;
        if (r is not null && !r.particles_disabled && !skip_effect)
        {
            show_explosion(blast);
        }

        if (blast.leave_scorch_mark)
        {
            EffectSystem.scorch_mark_at(blast.point, blast.effect_scale);
        }

        var entities = Host.Entities;
        float epicentre = r?.ammo_params.epicenter_radius ?? 0;
        int count = Host.Physics.Entities.Overlap(blast.point, blast.radius, uint.MaxValue, distance_hits);
        for (int i = 0; i < count; i++)
        {
            ref readonly var hit = ref distance_hits[i];
            var entity = EntityConversion.EntityOf(hit.Body);
            if (!entities.IsAlive(entity))
            {
                if (hit.Body.Owner is BodyComponent classic)
                {
                    blast_classic(classic, hit.NearestPoint, hit.Distance, blast, r?.explosion_impulse_disabled == true);
                }

                continue;
            }

            float d = hit.Distance;
            if (entities.Has<SCollision>(entity))
            {
                ref var body = ref entities.Get<SCollision>(entity);
                if (body.player_block
                    || (body.crush_scheduled && body.explosion_force <= blast.force)
                    || body.wrecking_ball_object
                    || (body.character && d > epicentre))
                {
                    continue;
                }

                body.crush_scheduled = true;
                body.hit_point = hit.NearestPoint;
                if (!body.bomb)
                {
                    body.explosion_force = blast.force;
                    body.explosion_radius = blast.radius;
                }

                continue;
            }

            SShatterSystem.impulse_queue.Add(new SPhysicsExplosionQueuedImpulse
            {
                entity = entity,
                explosion_point = blast.point,
                force = r?.explosion_impulse_disabled == true ? 0 : blast.force,
                destroy = d < epicentre ? 1 : 0,
                distance = d,
            });
        }
    }

    const float BLAST_SHAKE = 0.25f;

    /// <summary>The blast's look: a fuel-train fireball, a plain one, or the light weapons' small hit.</summary>
    static void show_explosion(in SPhysicsExplosionPoint blast)
    {
        if (blast.fuel_train)
        {
            EffectSystem.fuel_train_explosion_at(blast.point, blast.leave_scorch_mark, false, BLAST_SHAKE, blast.effect_scale);
        }
        else if (blast.from_bullet && (WeaponSystem.is_minigun || WeaponSystem.is_disk_thrower || WeaponSystem.is_laser))
        {
            EffectSystem.minigun_explosion_at(blast.point, false, BLAST_SHAKE, blast.effect_scale);
        }
        else
        {
            EffectSystem.explosion_at(blast.point, true, BLAST_SHAKE, blast.effect_scale);
        }
    }

    /// <summary>
    /// One strike attempt of the flying heavy ball: the first crushable body within reach, or
    /// the last body walked, takes a small blast and the lightning shows. It strikes at most once
    /// per the trail's effect time; in between only the lightning is refreshed.
    /// </summary>
    public void bfg_hit(BFGBulletTrail trail)
    {
        float now = Host.Clock.Time;
        if (trail.beam_alive(now))
        {
            trail.show_lightning();
            return;
        }

        int count = Host.Physics.Entities.Overlap(trail.Transform.Position, BFG_REACH, uint.MaxValue, distance_hits);
        if (count == 0)
        {
            return;
        }

        var entities = Host.Entities;
        for (int i = 0; i < count; i++)
        {
            trail.last_hit_point = distance_hits[i].NearestPoint;
            if (entities.Has<SCollision>(EntityConversion.EntityOf(distance_hits[i].Body)))
            {
                break;
            }
        }

        trail.hit_happened = true;
        trail.last_hit_time = now;
        trail.show_lightning();
        calculate_explosion(new SPhysicsExplosionPoint { point = trail.last_hit_point, radius = BFG_RADIUS, force = BFG_FORCE, effect_scale = 1, from_bullet = true }, true);
    }
}
