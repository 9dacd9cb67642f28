/*
 * Turns crush flags, queued blast pushes and patrol records into entity changes and into the
 * results other code reads from the static lists and maps. A run first counts down projectiles, so
 * that a lapsed timer is crushed in the same run. The crush pass then fills the destroyed map,
 * which the reveal pass uses to place hidden chunks and the last pass uses to remove child
 * entities. Destroying and enabling go through the command buffer, played once at the end, while
 * poses, velocities and component fields change at once.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Wrecking;
using Gorvant.State.Runtime;

namespace Gorvant.Physics.Shatter;

/// <summary>
/// Carries out the crush orders of the entity world, every fixed step after the physics step:
/// counts down fired projectiles, publishes projectile, limb, mapped block and unit poses for the
/// per-frame bridge, destroys each crush-scheduled body and reveals its hidden chunks with an
/// outward push (or turns those inside the weapon's epicentre into debris), lets settled chunks
/// that were moved again expire, applies the blast pushes the explosion model queued, and raises
/// the special blocks' events. It owns the lists and maps the bridge reads. Structural changes
/// wait for the end of the run, so every pass sees the entities as they were at its start.
/// </summary>
public static class SShatterSystem
{
    public const int PLAYER_KILLED_EVENT = 998;
    public const int HELICOPTER_DOWN_EVENT = 999;

    /// <summary>
    /// Slack for rounding: a timer that repeated subtraction leaves a hair above zero still counts
    /// as run out.
    /// </summary>
    const float COUNTDOWN_DONE = 0.0001f;
    /// <summary>
    /// Compared with a squared distance, so a unit has arrived within about 0.32 units of its
    /// target.
    /// </summary>
    const float WALK_ARRIVED_SQ = 0.1f;
    const float NO_FORCE = 0.001f;
    /// <summary>
    /// Compared with a squared speed, so a chunk counts as settled at about 0.32 units per second
    /// or slower.
    /// </summary>
    const float SETTLED_SPEED_SQ = 0.1f;
    const float MOVED_FROM_REST = 2.0f;
    /// <summary>
    /// Distance at which the push on a revealed chunk falls to zero, for a force above 1.
    /// </summary>
    const float PUSH_FALLOFF = 5;
    const float FULL_PUSH_MASS = 50;
    const float NO_IMPULSE_FORCE = 0.0001f;
    const float STRONG_IMPULSE = 0.1f;

    /// <summary>
    /// The run only adds to this list and the next two and does not empty them; of the public lists
    /// it clears impulse_queue alone, once it has applied it.
    /// </summary>
    public static readonly List<DetachEvent> detach_events = new();
    public static readonly List<SPhysicsExplosionPoint> explosion_events = new(16);
    public static readonly List<int> custom_events = new();
    public static readonly List<SPhysicsExplosionQueuedImpulse> impulse_queue = new();
    /// <summary>
    /// Keyed by unit id. An entry marked destroyed stays as it is through later patrol passes,
    /// until the map is emptied.
    /// </summary>
    public static readonly Dictionary<uint, CharacterPosition> character_map = new(20);
    public static readonly Dictionary<uint, TransformStruct> character_limb_map = new(100);
    /// <summary>
    /// Rebuilt from nothing in each run, so a projectile that no longer exists drops out by itself.
    /// The limb and transform maps are not rebuilt and keep the last pose written.
    /// </summary>
    public static readonly Dictionary<uint, BulletPosition> active_bullet_map = new(20);
    public static readonly Dictionary<uint, TransformStruct> transform_map = new(20);

    /// <summary>One crushed block of the current run.</summary>
    public struct DestroyedBlock
    {
        public Entity entity;
        public uint chunk_group_id;
        public Vector3 position;
        public Quaternion rotation;
        public Vector3 body_velocity;
        public Vector3 collision_point;
        public float explosion_force;
    }

    // Kept between runs and cleared at each, so that a run allocates nothing once they have grown.
    // Those a crush fills start with room for one, so that a process's first crush neither grows
    // them nor compiles their growing then.
    static readonly Dictionary<uint, DestroyedBlock> destroyed = new(64);
    /// <summary>
    /// The entities behind the destroyed map, which is keyed by id; destroy_children needs to look
    /// a parent up by entity.
    /// </summary>
    static readonly HashSet<Entity> crushed = new(64);
    /// <summary>
    /// Maps a pushed entity to the index of its first entry in impulse_queue; filled and emptied
    /// within apply_impulses.
    /// </summary>
    static readonly Dictionary<Entity, int> first_impulse = new();

    /// <summary>
    /// Empties every map and list, for a new level: a restart destroys every entity, and no
    /// entry may outlive the level that made it.
    /// </summary>
    public static void clear()
    {
        detach_events.Clear();
        explosion_events.Clear();
        custom_events.Clear();
        impulse_queue.Clear();
        character_map.Clear();
        character_limb_map.Clear();
        active_bullet_map.Clear();
        transform_map.Clear();
        destroyed.Clear();
        crushed.Clear();
        first_impulse.Clear();
    }

    // This and its steps run every physics step: compiled fully optimised from the first call,
    // so that the first collapse after a load does not run on the quick first form.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void update(GameHost host)
    {
        if (S.r is not { } r)
        {
            return;
        }

        // Copies the shot flag into the runtime state once; nothing here sets it back.
        if (S.shot_made && !r.shot_made)
        {
            r.shot_made = true;
        }

        float dt = host.Clock.FixedDeltaTime;
        var ammo = r.ammo_params;
        var entities = host.Entities;
        var commands = entities.Commands;
        destroyed.Clear();
        active_bullet_map.Clear();

        // Order matters from here on: the countdown sets crush flags that crush reads, crush marks
        // dead units before patrol publishes the living, and reveal needs the destroyed map that
        // crush has filled.
        count_down_projectiles(entities, dt);
        publish_limbs(entities);
        crush(entities, commands, ammo);
        patrol(entities, dt, r.player_spotted);
        reveal(host, commands, ammo);
        expire_chunks(entities, commands, dt);
        if (impulse_queue.Count > 0)
        {
            apply_impulses(entities, commands);
            impulse_queue.Clear();
        }

        if (destroyed.Count > 0)
        {
            // Counts blocks only: crushed units and projectiles never enter the destroyed map, so
            // they add nothing here.
            r.player_runtime_data.blocks_crushed += destroyed.Count;
            crushed.Clear();
            foreach (var block in destroyed.Values)
            {
                crushed.Add(block.entity);
            }

            destroy_children(entities, commands);
        }

        // The queued destroys, additions and enablings take effect here, after the last query has
        // finished.
        commands.Play();
        destroyed.Clear();
        crushed.Clear();
    }

    /// <summary>
    /// Runs the timer of activated projectiles and flags those that reach zero for the crush pass.
    /// A projectile that lapses now is still published in this run, because its entity lives until
    /// the commands are played.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void count_down_projectiles(EntityWorld entities, float dt)
    {
        foreach (var row in entities.Query<SCollision, WreckingBallData, EntityPose>())
        {
            ref var collision = ref row.First;
            if (collision.activated)
            {
                collision.activation_time -= dt;
                if (collision.activation_time < COUNTDOWN_DONE)
                {
                    collision.crush_scheduled = true;
                }
            }

            active_bullet_map[row.Second.id] = new BulletPosition { position = row.Third.Position, type = row.Second.type };
        }
    }

    /// <summary>
    /// Publishes each limb under the unit's id plus the limb's number, so id 100 takes keys 100 to
    /// 114. Unit ids must therefore lie at least 15 apart, or limbs of two units would share a key.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void publish_limbs(EntityWorld entities)
    {
        foreach (var row in entities.Query<CharacterMarker, EntityPose>())
        {
            var pose = row.Second;
            // A pose with NaN or infinity is skipped, which leaves the limb's last good pose in
            // the map.
            if (!finite(pose.Position) || !finite(pose.Rotation))
            {
                continue;
            }

            character_limb_map[row.First.character_id + (uint)row.First.marker_type] = new TransformStruct { position = pose.Position, rotation = pose.Rotation };
        }
    }

    /// <summary>
    /// Handles each body flagged for crushing by its kind: a projectile becomes an explosion and
    /// nothing more, a unit becomes a destroyed entry in the character map, and any other body goes
    /// into the destroyed map for the reveal pass. Bodies that use the transform map are published
    /// whether crushed or not.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void crush(EntityWorld entities, EntityCommands commands, AmmoParams ammo)
    {
        foreach (var row in entities.Query<SCollision, EntityPose>())
        {
            ref var body = ref row.First;
            var pose = row.Second;
            bool is_crushed = body.crush_scheduled;
            if (body.use_transform_map)
            {
                // The flag must be written now, as the entity is gone by the next run. With
                // DESTROYED at 1 the value is 1 << 1 = 2.
                transform_map[body.id] = new TransformStruct { position = pose.Position, rotation = pose.Rotation, flags = is_crushed ? 1 << TransformStruct.DESTROYED : 0 };
            }

            if (!is_crushed)
            {
                continue;
            }

            if (body.wrecking_ball_object)
            {
                // The blast takes its radius and force from the current ammo, not from the
                // projectile. A slicing one gets effect scale 0.
                var blast = new SPhysicsExplosionPoint
                {
                    point = pose.Position,
                    radius = ammo.radius,
                    force = ammo.impulse,
                    effect_scale = body.slice ? 0 : body.effect_scale,
                    leave_scorch_mark = body.leave_scorch_mark,
                    fuel_train = body.fuel_train,
                    from_bullet = true,
                };
                explosion_events.Add(blast);
                commands.Destroy(row.Entity);
                continue;
            }

            // A bomb explodes with its own radius and force and then carries on below, so it is
            // also crushed like any other block and reveals its chunks.
            if (body.bomb)
            {
                explosion_events.Add(new SPhysicsExplosionPoint
                {
                    point = pose.Position,
                    radius = body.explosion_radius,
                    force = body.explosion_force,
                    effect_scale = body.effect_scale,
                    leave_scorch_mark = body.leave_scorch_mark,
                    fuel_train = body.fuel_train,
                });
            }

            // Without a recorded hit point the body's own position serves as the centre of the
            // push.
            var hit = body.hit_point_set ? body.hit_point : pose.Position;
            if (body.character)
            {
                character_map[body.id] = new CharacterPosition
                {
                    position = pose.Position,
                    rotation = pose.Rotation,
                    destroyed = 1,
                    hit_point = hit,
                    explosion_force = body.wrecking_ball_collision ? ammo.impulse : body.explosion_force,
                };
            }
            else
            {
                // Helicopter is tested first, so a body with both marks raises only the helicopter
                // event.
                if (body.helicopter)
                {
                    custom_events.Add(HELICOPTER_DOWN_EVENT);
                }
                else if (body.player_block)
                {
                    custom_events.Add(PLAYER_KILLED_EVENT);
                }

                // Chunks inherit the live velocity of the physics body when the block asks for it
                // and has one, otherwise the velocity stored in the collision record.
                var velocity = body.propagate_velocity && entities.Has<BodyLink>(row.Entity) && entities.Get<BodyLink>(row.Entity).Body is { } physics
                    ? physics.Velocity
                    : body.body_velocity;
                destroyed[body.id] = new DestroyedBlock
                {
                    entity = row.Entity,
                    chunk_group_id = body.id,
                    position = pose.Position,
                    rotation = pose.Rotation,
                    body_velocity = velocity,
                    collision_point = hit,
                    explosion_force = body.explosion_force,
                };
            }

            commands.Destroy(row.Entity);
        }
    }

    /// <summary>
    /// Moves walking units between their two points until the player is spotted, then publishes
    /// every living unit, walking or not. Whether a unit walks is read from its collision record,
    /// the direction from its patrol record.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void patrol(EntityWorld entities, float dt, bool player_spotted)
    {
        foreach (var row in entities.Query<SCharacterData, SCollision, EntityPose>())
        {
            ref var unit = ref row.First;
            ref var pose = ref row.Third;
            if (!player_spotted && row.Second.walk)
            {
                var target = unit.walking_there ? unit.walk_point : unit.start_point;
                var to = target - pose.Position;
                float step = unit.walk_speed * dt;
                // Lands exactly on the target when it is within one step, so a unit cannot
                // overshoot. At speed 2 and a step of 0.02 s, one step is 0.04 units.
                var moved = to.LengthSquared() <= step * step ? target : pose.Position + Math3d.NormalizeSafe(to) * step;
                pose.Position = moved;
                if (entities.Has<BodyLink>(row.Entity) && entities.Get<BodyLink>(row.Entity).Body is { IsInWorld: true } body)
                {
                    // The physics body is moved along with the pose, so that the two do not drift
                    // apart.
                    body.Position = moved;
                }

                if (Vector3.DistanceSquared(moved, target) < WALK_ARRIVED_SQ)
                {
                    unit.walking_there = !unit.walking_there;
                }
            }

            // A unit crushed in this run is still in the query, since its destruction is only
            // queued; without this test its destroyed entry would be overwritten by a live one.
            if (character_map.TryGetValue(unit.id, out var known) && known.destroyed == 1)
            {
                continue;
            }

            character_map[unit.id] = new CharacterPosition
            {
                position = pose.Position,
                rotation = pose.Rotation,
                character_data = unit,
                hp = row.Second.hp,
            };
        }
    }

    /// <summary>
    /// Places the hidden chunks of each crushed block where they sat in it, gives them the block's
    /// velocity plus an outward push, and enables them. IncludeDisabled is needed because a hidden
    /// chunk is a disabled entity.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void reveal(GameHost host, EntityCommands commands, AmmoParams ammo)
    {
        if (destroyed.Count == 0)
        {
            return;
        }

        var entities = host.Entities;
        foreach (var row in entities.Query<SHiddenChunkData, SBlockData, EntityPose>().IncludeDisabled())
        {
            ref var chunk = ref row.First;
            // An enabled chunk has been revealed already and must not be put back into its block.
            if (!entities.Has<Disabled>(row.Entity) || !destroyed.TryGetValue(chunk.parent_id, out var block))
            {
                continue;
            }

            var rotation = Quaternion.Normalize(block.rotation * chunk.local_rotation);
            var position = block.position + Vector3.Transform(chunk.local_position, block.rotation);
            var velocity = block.body_velocity;
            if (block.explosion_force > NO_FORCE)
            {
                var away = position - block.collision_point;
                float d = away.Length();
                // Inside the epicentre the chunk never appears: its place and tone are reported
                // for debris and the entity is destroyed. This is reached only when the block was
                // crushed with some force.
                if (!chunk.dont_destroy_chunks && d < ammo.epicenter_radius)
                {
                    detach_events.Add(new DetachEvent { point = position, fragment_type = row.Second.tone_type });
                    commands.Destroy(row.Entity);
                    continue;
                }

                float f = block.explosion_force;
                // With force 10 the push is 10 - 1 = 9 at distance 0, about 6.8 at 2.5 and 0 at 5.
                // Farther out it would turn negative and pull the chunk inward, hence the clamp,
                // which also catches NaN.
                float push = f - MathF.Pow(f, d / PUSH_FALLOFF);
                if (!(push > 0))
                {
                    push = 0;
                }

                // A chunk right at the point it is pushed from has no way to go, and stays.
                velocity += Math3d.NormalizeSafe(away) * push * mass_share(entities, row.Entity);
            }

            row.Third = new EntityPose { Position = position, Rotation = rotation };
            // A velocity that is not finite is replaced by zero, so the chunk still appears but
            // starts at rest.
            commands.Add(row.Entity, new InitialVelocity { Linear = finite(velocity) ? velocity : Vector3.Zero });
            commands.SetEnabled(row.Entity, true);
            if (host.Conversion.ObjectOf(row.Entity) is { IsDestroyed: false } shown)
            {
                // The visible object is moved at once, so that it does not show at its old place
                // when the chunk is enabled.
                shown.Transform.SetPositionAndRotation(position, rotation);
            }
        }
    }

    /// <summary>
    /// Takes a revealed chunk through three stages: wait until it settles and note where, wait
    /// until it has been moved 2 units from there, then count its lifetime down. A chunk that is
    /// never moved again stays. Chunks revealed in this run are still disabled and are not visited
    /// yet.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void expire_chunks(EntityWorld entities, EntityCommands commands, float dt)
    {
        foreach (var row in entities.Query<SHiddenChunkData, BodyLink, EntityPose>())
        {
            ref var chunk = ref row.First;
            if (chunk.dont_destroy_chunks || row.Second.Body is not { IsInWorld: true } body)
            {
                continue;
            }

            if (!chunk.position_set)
            {
                if (body.Velocity.LengthSquared() > SETTLED_SPEED_SQ)
                {
                    continue;
                }

                // The offset within the block is no longer needed after the reveal, so the field
                // is reused for the world rest position.
                chunk.local_position = row.Third.Position;
                chunk.position_set = true;
                continue;
            }

            if (!chunk.ticking)
            {
                if (Vector3.Distance(row.Third.Position, chunk.local_position) < MOVED_FROM_REST)
                {
                    continue;
                }

                // Ticking stays on, so a chunk that rolls back to its rest place expires all the
                // same.
                chunk.ticking = true;
            }

            chunk.lifetime -= dt;
            if (!(chunk.lifetime > 0))
            {
                commands.Destroy(row.Entity);
            }
        }
    }

    /// <summary>
    /// Applies at most one queued push to each body. Indexing the queue by entity first lets one
    /// pass over the bodies find its entries.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void apply_impulses(EntityWorld entities, EntityCommands commands)
    {
        first_impulse.Clear();
        for (int i = 0; i < impulse_queue.Count; i++)
        {
            // TryAdd keeps the first entry, so further pushes on the same body in this run are
            // dropped.
            first_impulse.TryAdd(impulse_queue[i].entity, i);
        }

        foreach (var row in entities.Query<SBlockData, BodyLink, EntityPose>())
        {
            if (!first_impulse.TryGetValue(row.Entity, out int index)
                || entities.Has<DelayedDestroyData>(row.Entity)
                || entities.Has<SCollision>(row.Entity)
                || entities.Has<KinematicBlockData>(row.Entity)
                || row.Second.Body is not { IsInWorld: true } body)
            {
                continue;
            }

            var entry = impulse_queue[index];
            float f = entry.force;
            // The body is turned into debris when the force is practically zero, whatever its
            // dont_destroy says, or when it lies in the epicentre and is not protected by
            // dont_destroy.
            if (f < NO_IMPULSE_FORCE || (entry.destroy == 1 && row.First.dont_destroy != 1))
            {
                detach_events.Add(new DetachEvent { point = row.Third.Position, fragment_type = row.First.tone_type });
                commands.Destroy(row.Entity);
                continue;
            }

            var direction = Math3d.NormalizeSafe(row.Third.Position - entry.explosion_point);
            var kick = direction * blast_push(f, entry.distance) * mass_share(entities, row.Entity);
            if (finite(kick))
            {
                body.Velocity += kick;
            }
        }

        first_impulse.Clear();
    }

    /// <summary>
    /// Removes the direct children of crushed blocks, disabled ones included. A chunk meant to
    /// survive the reveal must not have the crushed block as its EntityParent, or it is destroyed
    /// here.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void destroy_children(EntityWorld entities, EntityCommands commands)
    {
        foreach (var row in entities.Query<EntityParent>().IncludeDisabled())
        {
            if (crushed.Contains(row.First.Parent))
            {
                commands.Destroy(row.Entity);
            }
        }
    }

    /// <summary>The change of speed a blast of <paramref name="force"/> gives a body of full share at <paramref name="distance"/> from it.</summary>
    public static float blast_push(float force, float distance)
    {
        // With force 20, half is 10: the result is 9 at distance 0, about 6.8 at 10 and 0 at 20.
        // Forces of 0.1 or less divide the distance by 1 instead of by the force, which keeps the
        // exponent small.
        float half = force / 2;
        float e = force > STRONG_IMPULSE ? force : 1;
        return half - MathF.Pow(half, distance / e);
    }

    /// <summary>A body of mass 50 or less takes the whole push, a heavier one its share.</summary>
    public static float push_share(float inverse_mass)
    {
        // Mass 100 has inverse mass 0.01 and takes 0.5 of the push; mass 25 gives 2, capped to 1;
        // inverse mass 0 takes none. A NaN falls back to the full share.
        float k = MathF.Min(1, FULL_PUSH_MASS * inverse_mass);
        return float.IsFinite(k) ? k : 1;
    }

    /// <summary>
    /// An entity without a mass component takes the full push.
    /// </summary>
    static float mass_share(EntityWorld entities, Entity entity) =>
        entities.Has<BodyMass>(entity) ? push_share(entities.Get<BodyMass>(entity).InverseMass) : 1;

    static bool finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
