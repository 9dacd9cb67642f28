using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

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
    /// scheduled for crushing (crushable bodies) or given a queued push for the next fixed step.
    /// </summary>
    public void calculate_explosion(SPhysicsExplosionPoint blast, bool skip_effect)
    {
        var r = S.r;
        if (r is not null && !r.particles_disabled && !skip_effect)
        {
            PendingCalls.explosion_effect(blast);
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

    /// <summary>
    /// One strike attempt of the flying heavy ball at <paramref name="position"/>: the first
    /// crushable body within reach, or the last body walked, takes a small blast. It strikes at
    /// most once per <paramref name="effect_time"/>.
    /// </summary>
    public bool bfg_strike(Vector3 position, ref bool hit_happened, ref float last_hit_time, ref Vector3 last_hit_point, float effect_time)
    {
        float now = Host.Clock.Time;
        if (hit_happened && now - last_hit_time < effect_time)
        {
            return false;
        }

        int count = Host.Physics.Entities.Overlap(position, BFG_REACH, uint.MaxValue, distance_hits);
        if (count == 0)
        {
            return false;
        }

        var entities = Host.Entities;
        for (int i = 0; i < count; i++)
        {
            last_hit_point = distance_hits[i].NearestPoint;
            if (entities.Has<SCollision>(EntityConversion.EntityOf(distance_hits[i].Body)))
            {
                break;
            }
        }

        hit_happened = true;
        last_hit_time = now;
        calculate_explosion(new SPhysicsExplosionPoint { point = last_hit_point, radius = BFG_RADIUS, force = BFG_FORCE, effect_scale = 1, from_bullet = true }, true);
        return true;
    }
}
