using System.Numerics;
using System.Runtime.CompilerServices;
using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Physics.Collision;

/// <summary>
/// Turns the contacts of each entity physics step into crush orders: a crushable body struck
/// hard enough is scheduled for the shatter system, a projectile that touches anything starts its
/// fuse, and a body a projectile touches is marked. It destroys nothing. Runs every fixed step
/// after the physics step, and only once the level's first shot is made.
/// </summary>
public static class SCollisionSystem
{
    const float REMEMBERED_SPEED_SQ = 0.1f;
    const float CONTACT_BLAST_RADIUS = 2.5f;
    const float NO_SPEED = 0.001f;
    const float NO_ACTIVATION = 0.0001f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void update(GameHost host)
    {
        var entities = host.Entities;
        if (!S.shot_made || entities.CountOf<SCollision>() == 0)
        {
            return;
        }

        var contacts = host.Physics.Entities.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref readonly var contact = ref contacts[i];
            on_event(entities, EntityConversion.EntityOf(contact.A), EntityConversion.EntityOf(contact.B), contact.VelocityA, contact.VelocityB);
        }
    }

    /// <summary>One contact, side A first; the velocities are those the bodies came into the step with.</summary>
    public static void on_event(EntityWorld entities, Entity a, Entity b, Vector3 velocity_a, Vector3 velocity_b)
    {
        float f = 0;
        bool a_has = entities.Has<SCollision>(a);
        bool b_has = entities.Has<SCollision>(b);
        if (a_has)
        {
            ref var ca = ref entities.Get<SCollision>(a);
            if (ca.crush_scheduled)
            {
                return;
            }

            if (ca.wrecking_ball_object)
            {
                ca.activate();
                return;
            }

            if (b_has && entities.Get<SCollision>(b).wrecking_ball_object)
            {
                remember(ref ca, velocity_a);
                ca.wrecking_ball_collision = true;
                entities.Get<SCollision>(b).activate();
                return;
            }

            f = Vector3.Distance(velocity_b, velocity_a);
            if (f >= ca.min_crush_speed)
            {
                schedule(ref ca, velocity_a, f);
            }
        }

        if (!b_has)
        {
            return;
        }

        ref var cb = ref entities.Get<SCollision>(b);
        if (cb.crush_scheduled)
        {
            return;
        }

        if (cb.wrecking_ball_object)
        {
            cb.activate();
            return;
        }

        if (a_has && entities.Get<SCollision>(a).activation_time < NO_ACTIVATION)
        {
            remember(ref cb, velocity_b);
            cb.wrecking_ball_collision = true;
            return;
        }

        if (MathF.Abs(f) < NO_SPEED)
        {
            f = Vector3.Distance(velocity_b, velocity_a);
        }

        if (f >= cb.min_crush_speed)
        {
            schedule(ref cb, velocity_b, f);
        }
    }

    static void schedule(ref SCollision body, Vector3 velocity, float speed)
    {
        remember(ref body, velocity);
        body.crush_scheduled = true;
        if (!body.bomb)
        {
            body.explosion_force = speed;
            body.explosion_radius = CONTACT_BLAST_RADIUS;
        }
    }

    static void remember(ref SCollision body, Vector3 velocity)
    {
        if (body.body_velocity.LengthSquared() < REMEMBERED_SPEED_SQ)
        {
            body.body_velocity = velocity;
        }
    }
}
