/*
 * Copies simulation results held in SShatterSystem's static maps and event lists onto scene
 * objects, matching the two sides by uint id. LateFrame drives the work: it reads the maps, acts
 * on the event lists and then empties them. A unit's death passes through several methods:
 * update_units sees the destroyed flag, create_buddy spawns the ragdoll, and follow_ragdoll fills
 * limb_list, which update_limbs reads from the next frame on. Level code fills the public lists
 * and maps, and clear() empties them before another level registers its own. The debris pool is
 * separate: init() makes it once, and make_debris_pool() can be called again when the entities are
 * gone.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Player;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Trails;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Debris;
using Gorvant.Physics.Materials;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Bridge;

/// <summary>
/// Carries the entity world's results over to the scene objects once a frame, after every frame
/// update: dead units' bones follow their ragdolls, units follow their bodies (and crushed ones
/// become ragdolls), removed chunks become debris and crush sounds, the special blocks' events
/// are acted on, projectile trails follow their projectiles, following transforms follow their
/// blocks, and the explosions of the last fixed steps are evaluated. It owns the maps through
/// which the level registers its units, trails and following transforms.
/// </summary>
public sealed partial class SHybridEventManager : SSingleton<SHybridEventManager>, ILateFrame, ICreated
{
    /// <summary>
    /// Degrees per second, applied only to walking units; a frame of 1/60 s allows a turn of 3.5
    /// degrees.
    /// </summary>
    public const float FULL_TURN_PER_SECOND = 210;
    const int DEBRIS_PER_CHUNK = 4;
    const float CRUSH_EFFECT_SKIP = 0.75f;

    /// <summary>Shown at a quarter of the removed chunks.</summary>
    public SEffect? crush_effect;

    /// <summary>
    /// Zero or less means no pool is made.
    /// </summary>
    public int particle_pool_size = 100;
    public Vector3 ragdoll_position_correction;
    /// <summary>
    /// Upper limit of the speed a dead unit is thrown with, and also the speed used when the
    /// explosion force is not a finite number.
    /// </summary>
    public float max_unit_explosion_force = 25;
    public Template? buddy2_prefab;
    /// <summary>
    /// Degrees added to the yaw each time a unit is turned toward a point.
    /// </summary>
    public float unit_correction = -90;
    public bool disabled;

    /// <summary>
    /// Each limb has a pair: Euler angles multiplied onto the limb's rotation, and an offset added
    /// to the bone's local position. corrections() picks the pair by marker type.
    /// </summary>
    public Vector3 head_angle_correction, head_pos_correction;
    public Vector3 torso_angle_correction, torso_pos_correction;
    public Vector3 r_upper_arm_angle_correction, r_upper_arm_pos_correction;
    public Vector3 r_fore_arm_angle_correction, r_fore_arm_pos_correction;
    public Vector3 l_upper_arm_angle_correction, l_upper_arm_pos_correction;
    public Vector3 l_fore_arm_angle_correction, l_fore_arm_pos_correction;
    public Vector3 l_thigh_angle_correction, l_thigh_pos_correction;
    public Vector3 l_calf_angle_correction, l_calf_pos_correction;
    public Vector3 r_thigh_angle_correction, r_thigh_pos_correction;
    public Vector3 r_calf_angle_correction, r_calf_pos_correction;

    public readonly List<SUnit> units = new();
    public readonly Dictionary<uint, BulletTrail> bullet_map = new();
    /// <summary>
    /// Up to ten entries for each killed unit. update_limbs skips stale entries but does not remove
    /// them; clear() empties the list.
    /// </summary>
    public readonly List<LimbTransformUpdate> limb_list = new(64);
    public readonly Dictionary<uint, Transform> transform_map = new();

    /// <summary>
    /// Ids collected while transform_map is being walked, removed from it after the walk. It is a
    /// field so that the list is reused from frame to frame.
    /// </summary>
    readonly List<uint> gone = new();
    readonly PlayerRagdoll player_ragdoll = new();
    bool initialized;

    /// <summary>One bone of a dead unit that follows a ragdoll limb.</summary>
    public struct LimbTransformUpdate
    {
        /// <summary>
        /// Key into SShatterSystem.character_limb_map: the unit's id plus a fixed number for the
        /// limb.
        /// </summary>
        public uint limb_hash;
        public Transform t;
        public CharacterMarker.CharacterMarkerType marker_type;
    }

    public bool is_initialized => initialized;

    /// <summary>The entity world scene objects are converted into.</summary>
    public static EntityWorld DefaultWorld => GameHost.Current.Entities;

    public new void Created()
    {
        // This method hides the base one instead of overriding it, so the base's own set-up runs
        // only through this call.
        base.Created();
        SObjectPool<SEffect>.create_pool(crush_effect);
    }

    /// <summary>Once per component: the sleeping debris pool of the scene.</summary>
    public void init()
    {
        if (initialized)
        {
            return;
        }

        // The flag guards only this method; make_debris_pool() does not look at it, which lets a
        // restart build the pool again.
        initialized = true;
        make_debris_pool();
    }

    /// <summary>
    /// The debris pool again: a restart destroys every entity, the sleeping pieces with them, so
    /// each new level makes its own.
    /// </summary>
    public void make_debris_pool()
    {
        var templates = SSingletonScriptableObject<GamePrefabs>.i?.fragment_dots_prefabs;
        if (templates is not { Length: > 0 } || particle_pool_size <= 0)
        {
            return;
        }

        var random = Host.Random;
        float scale = S.r?.particle_scale ?? 1;
        for (int i = 0; i < particle_pool_size; i++)
        {
            var piece = templates[random.Range(0, templates.Length)].Instantiate(Host.Scene);
            // The random factor varies the size by up to a quarter either way: with a
            // particle_scale of 2, a piece is scaled by between 1.5 and 2.5. Size and rotation are
            // set before convert_simple so that they are in place when the piece is converted.
            piece.Transform.LocalScale *= random.Range(0.75f, 1.25f) * scale;
            piece.Transform.Rotation = random.Rotation();
            DotsSystem.convert_simple(piece);
        }
    }

    /// <summary>For a new level: the trails and following transforms go, and the maps empty.</summary>
    public void clear()
    {
        foreach (var trail in bullet_map.Values)
        {
            // A trail can already be destroyed while its entry is still in the map, so each one is
            // tested first.
            if (!trail.SceneObject.IsDestroyed)
            {
                trail.SceneObject.Destroy();
            }
        }

        foreach (var follower in transform_map.Values)
        {
            if (!follower.SceneObject.IsDestroyed)
            {
                follower.SceneObject.Destroy();
            }
        }

        bullet_map.Clear();
        transform_map.Clear();
        limb_list.Clear();
        // Units are only forgotten here, not destroyed, unlike the trails and followers above.
        units.Clear();
        player_ragdoll.clear();
    }

    /// <summary>
    /// A second transform under the same id replaces the first, which then stops following but is
    /// not destroyed.
    /// </summary>
    public void add_transform_map_object(uint id, Transform t) => transform_map[id] = t;

    /// <summary>The player goes limp: weapon away, animator off, the scene's physics running by itself.</summary>
    public void show_player_ragdoll()
    {
        var player = S.player;
        player?.current_weapon_t?.SceneObject.SetActive(false);
        if (player?.animator is { } animator)
        {
            animator.Enabled = false;
        }

        if (player is not null)
        {
            player_ragdoll.fall(player);
        }

        // Set even when there is no player; hide_player_ragdoll switches it off again.
        Host.Physics.AutoSimulation = true;
        S.force_skin_reload = true;
    }

    /// <summary>
    /// Undoes show_player_ragdoll: the ragdoll is ended by stand() before the animator is enabled,
    /// the reverse of the order used for the fall.
    /// </summary>
    public void hide_player_ragdoll()
    {
        var player = S.player;
        player?.current_weapon_t?.SceneObject.SetActive(true);
        Host.Physics.AutoSimulation = false;
        player_ragdoll.stand();
        if (player?.animator is { } animator)
        {
            animator.Enabled = true;
        }
    }

    /// <summary>The ragdoll that replaces a dead unit, thrown with <paramref name="velocity"/>.</summary>
    public SceneObject? create_buddy(uint unit_id, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (buddy2_prefab is null)
        {
            return null;
        }

        var ragdoll = buddy2_prefab.Instantiate(Host.Scene);
        ragdoll.Transform.SetPositionAndRotation(position, rotation);
        // follow_ragdoll counts its limb keys from this same id, so both calls must be given the
        // same unit's id.
        ragdoll.GetComponent<Buddy2Authoring>()?.set_unit_id(unit_id);
        foreach (var part in ragdoll.GetComponentsInChildren<PhysicsBodyAuthoring>())
        {
            // Each part starts with the same velocity, so the body leaves as a whole. It is set
            // before the part is converted.
            part.InitialLinearVelocity = velocity;
            DotsSystem.convert_simple(part.SceneObject);
        }

        return ragdoll;
    }

    public static BlockMaterial material_by_frag(int fragment_type) => BlockMaterial.Stone;

    public void LateFrame()
    {
        // Runs before update_units, so the bones of a unit killed in this frame start to follow
        // its ragdoll in the next one. This step and the player's ragdoll need no runtime data.
        update_limbs();
        player_ragdoll.follow();
        if (S.r is not { } r)
        {
            // Without runtime data the event lists are left uncleared, so what they hold waits for
            // a later frame.
            return;
        }

        update_units(r);
        foreach (var detached in SShatterSystem.detach_events)
        {
            detach_event(detached, r);
        }

        // Emptied after the loop so that no chunk is handled again in the next frame.
        SShatterSystem.detach_events.Clear();
        custom_events(r);
        move_trails();
        move_mapped_transforms();
        foreach (var blast in SShatterSystem.explosion_events)
        {
            calculate_explosion(blast, false);
        }

        SShatterSystem.explosion_events.Clear();
    }

    void update_limbs()
    {
        // The disabled flag stops only this step; the rest of LateFrame goes on.
        if (disabled || limb_list.Count == 0)
        {
            return;
        }

        var limbs = SShatterSystem.character_limb_map;
        foreach (var entry in limb_list)
        {
            // An entry is passed over while its limb is not in the map, when its bone is
            // destroyed, or when its marker type has no corrections.
            if (!limbs.TryGetValue(entry.limb_hash, out var limb) || entry.t.SceneObject.IsDestroyed || !corrections(entry.marker_type, out var angle, out var offset))
            {
                continue;
            }

            // The world pose comes first because both corrections build on it: the offset is added
            // in the parent's space, and the angle, multiplied on the right, turns the bone about
            // its own axes.
            entry.t.SetPositionAndRotation(limb.position, limb.rotation);
            entry.t.LocalPosition += offset;
            entry.t.Rotation *= Angles.FromEuler(angle);
        }
    }

    /// <summary>The corrections of the ten limbs that bones follow; false for the other marker types.</summary>
    bool corrections(CharacterMarker.CharacterMarkerType type, out Vector3 angle, out Vector3 offset)
    {
        (bool follows, angle, offset) = type switch
        {
            CharacterMarker.CharacterMarkerType.Head => (true, head_angle_correction, head_pos_correction),
            CharacterMarker.CharacterMarkerType.Torso => (true, torso_angle_correction, torso_pos_correction),
            CharacterMarker.CharacterMarkerType.RightUpperArm => (true, r_upper_arm_angle_correction, r_upper_arm_pos_correction),
            CharacterMarker.CharacterMarkerType.RightForeArm => (true, r_fore_arm_angle_correction, r_fore_arm_pos_correction),
            CharacterMarker.CharacterMarkerType.RightThigh => (true, r_thigh_angle_correction, r_thigh_pos_correction),
            CharacterMarker.CharacterMarkerType.RightCalf => (true, r_calf_angle_correction, r_calf_pos_correction),
            CharacterMarker.CharacterMarkerType.LeftUpperArm => (true, l_upper_arm_angle_correction, l_upper_arm_pos_correction),
            CharacterMarker.CharacterMarkerType.LeftForeArm => (true, l_fore_arm_angle_correction, l_fore_arm_pos_correction),
            CharacterMarker.CharacterMarkerType.LeftThigh => (true, l_thigh_angle_correction, l_thigh_pos_correction),
            CharacterMarker.CharacterMarkerType.LeftCalf => (true, l_calf_angle_correction, l_calf_pos_correction),
            _ => (false, Vector3.Zero, Vector3.Zero),
        };
        return follows;
    }

    void update_units(RuntimeData r)
    {
        var camera_position = SCamera.i?.main_camera?.Transform.Position ?? Vector3.Zero;
        var map = SShatterSystem.character_map;
        float dt = Host.Clock.DeltaTime;
        foreach (var unit in units)
        {
            // A unit with no entry in the map keeps its pose.
            if (unit.IsDestroyed || unit.killed || !map.TryGetValue(unit.id, out var entry))
            {
                continue;
            }

            if (entry.destroyed == 1)
            {
                r.killed_unit_count++;
                UnitSystem.kill(unit);
                // With the entry gone, later frames skip this unit, so it is counted and replaced
                // by a ragdoll only once.
                map.Remove(unit.id);
                // The entry's position has not been applied yet, so this is the pose the unit was
                // last shown in.
                var p = unit.Transform.Position;
                var q = unit.Transform.Rotation;
                // A unit crushed right where it stands has nowhere to be thrown but up.
                var direction = Math3d.NormalizeSafe(p - entry.hit_point, Vector3.UnitY);
                // With the limit at 25, a force of 10 gives 10, a force of 40 gives 25, and
                // infinity or NaN gives 25.
                float speed = float.IsFinite(entry.explosion_force) ? MathF.Min(max_unit_explosion_force, entry.explosion_force) : max_unit_explosion_force;
                create_buddy(unit.id, p + ragdoll_position_correction, q, direction * speed);
                follow_ragdoll(unit);
                continue;
            }

            unit.Transform.Position = entry.position;
            // A boss's bar appears only after its first loss of health. The fraction is 0 when
            // full_hp is not positive, which avoids dividing by zero.
            if (unit.boss && entry.hp < unit.full_hp)
            {
                unit.skull_icon?.SetActive(false);
                if (unit.health_bar is { } bar)
                {
                    bar.SceneObject.SetActive(true);
                    bar.tween_value_to(unit.full_hp > 0 ? entry.hp / unit.full_hp : 0);
                }
            }

            if (r.player_spotted)
            {
                // Once the player is spotted, units face the camera at once, with no limit on the
                // turn. The entry's rotation supplies the other two angles and face() replaces the
                // yaw.
                unit.Transform.Rotation = entry.rotation;
                face(unit, camera_position);
            }
            else if (entry.character_data.walk)
            {
                var before = unit.Transform.Rotation;
                // The full turn is written to the transform only to work out the goal; the last
                // line then goes from the old rotation toward it by a limited step. At 60 frames a
                // second a turn of 90 degrees takes 26 frames.
                unit.Transform.Rotation = entry.rotation;
                face(unit, entry.character_data.walking_there ? entry.character_data.walk_point : entry.character_data.start_point);
                unit.Transform.Rotation = Angles.RotateTowards(before, unit.Transform.Rotation, FULL_TURN_PER_SECOND * dt);
            }
        }
    }

    /// <summary>Turns the unit toward a point about the vertical only, then by the unit correction.</summary>
    void face(SUnit unit, Vector3 point)
    {
        // When no yaw can be given for the point, the rotation stays as it is.
        if (Math3d.YawToward(unit.Transform.Position, point, out float yaw))
        {
            // A yaw of 30 with the correction at -90 gives -60.
            unit.Transform.EulerAngles = unit.Transform.EulerAngles with { Y = yaw + unit_correction };
        }
    }

    /// <summary>
    /// Sides are crossed throughout: the unit's left bones take the Right marker types and the
    /// right bones the Left ones, so a key and its type must be changed together. Upper limbs are
    /// added before lower ones; update_limbs goes in list order, so moving a parent bone does not
    /// displace a child already placed.
    /// </summary>
    void follow_ragdoll(SUnit unit)
    {
        uint id = unit.id;
        add_limb(id + 1, unit.torso_t, CharacterMarker.CharacterMarkerType.Torso);
        add_limb(id + 0, unit.head_t, CharacterMarker.CharacterMarkerType.Head);
        add_limb(id + 2, unit.left_upper_arm_t, CharacterMarker.CharacterMarkerType.RightUpperArm);
        add_limb(id + 3, unit.left_fore_arm_t, CharacterMarker.CharacterMarkerType.RightForeArm);
        add_limb(id + 8, unit.right_upper_arm_t, CharacterMarker.CharacterMarkerType.LeftUpperArm);
        add_limb(id + 9, unit.right_fore_arm_t, CharacterMarker.CharacterMarkerType.LeftForeArm);
        add_limb(id + 11, unit.right_thigh_t, CharacterMarker.CharacterMarkerType.LeftThigh);
        add_limb(id + 12, unit.right_calf_t, CharacterMarker.CharacterMarkerType.LeftCalf);
        add_limb(id + 5, unit.left_thigh_t, CharacterMarker.CharacterMarkerType.RightThigh);
        add_limb(id + 6, unit.left_calf_t, CharacterMarker.CharacterMarkerType.RightCalf);
    }

    void add_limb(uint key, Transform? bone, CharacterMarker.CharacterMarkerType type)
    {
        // A unit may lack some bones; those get no entry.
        if (bone is not null)
        {
            limb_list.Add(new LimbTransformUpdate { limb_hash = key, t = bone, marker_type = type });
        }
    }

    /// <summary>A chunk a blast removed: a crush sound, four debris pieces and, one time in four, the crush effect.</summary>
    public void detach_event(DetachEvent detached, RuntimeData? r = null)
    {
        // The caller's data wins over S.r; if both are null, particles count as enabled. When
        // disabled, the crush sound is left out too.
        if ((r ?? S.r)?.particles_disabled == true)
        {
            return;
        }

        SFX.play_crush(material_by_frag(detached.fragment_type));
        Particle3DDotsSystem.add_fragment(detached.point, detached.fragment_type, DEBRIS_PER_CHUNK);
        if (!NumUtils.is_likely(CRUSH_EFFECT_SKIP))
        {
            SEffectFactory.create(crush_effect, detached.point, false);
        }
    }

    /// <summary>
    /// Acts once on each distinct event of the step, in the order raised: a player killed and a
    /// helicopter down in the same step are both acted on; repeats of one are dropped.
    /// </summary>
    void custom_events(RuntimeData r)
    {
        var events = SShatterSystem.custom_events;
        bool helicopter = false;
        bool killed = false;
        foreach (int raised in events)
        {
            // The flags last for one call. For down, killed, down, the first two run their
            // commands, and the third fails this test and matches nothing below.
            if (raised == SShatterSystem.HELICOPTER_DOWN_EVENT && !helicopter)
            {
                helicopter = true;
                SCmd.go(FlowCommands.turn_off_helicopter_animation);
                r.helicopter_level = false;
            }
            else if (raised == SShatterSystem.PLAYER_KILLED_EVENT && !killed)
            {
                killed = true;
                SCmd.go(FlowCommands.player_killed);
            }
        }

        // Codes that match neither event are dropped here as well.
        events.Clear();
    }

    void move_trails()
    {
        var flying = SShatterSystem.active_bullet_map;
        if (flying.Count == 0)
        {
            return;
        }

        foreach (var (id, trail) in bullet_map)
        {
            // A trail whose projectile is gone stays at its last position, and its entry stays in
            // the map.
            if (trail.SceneObject.IsDestroyed || !flying.TryGetValue(id, out var projectile))
            {
                continue;
            }

            trail.Transform.Position = projectile.position;
            // Needs both the projectile's type and the trail's class to match. bfg_hit comes after
            // the move, so the ball is already at this frame's position.
            if (projectile.type == BulletPosition.BFG_TYPE && trail is BFGBulletTrail ball)
            {
                bfg_hit(ball);
            }
        }
    }

    void move_mapped_transforms()
    {
        var blocks = SShatterSystem.transform_map;
        if (blocks.Count == 0)
        {
            return;
        }

        gone.Clear();
        foreach (var (id, follower) in transform_map)
        {
            // A follower without a block entry stays registered and does not move.
            if (!blocks.TryGetValue(id, out var block))
            {
                continue;
            }

            if (block.destroyed)
            {
                follower.SceneObject.SetActive(false);
                // The block's entry goes too, so its destroyed state is not met again if the id is
                // registered anew.
                blocks.Remove(id);
                gone.Add(id);
            }
            else
            {
                follower.SetPositionAndRotation(block.position, block.rotation);
            }
        }

        foreach (uint id in gone)
        {
            // Remove hands back the follower, so the map entry and the scene object go together.
            if (transform_map.Remove(id, out var follower) && !follower.SceneObject.IsDestroyed)
            {
                follower.SceneObject.Destroy();
            }
        }

        gone.Clear();
    }
}
