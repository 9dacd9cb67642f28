using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Special;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// The authoring component of every breakable entity block. Its level record writes the flags,
/// tone, hit points and crush speed onto it; at conversion it adds the block's collision record,
/// or the block data of a simple block. Flag properties read and write bits of <see cref="flags"/>
/// with the collision record's bit numbers.
/// </summary>
public sealed class SFragile2Authoring : SSerializable, IConvertToEntity
{
    public float min_crush_speed = 1.0f;
    public float hp;

    /// <summary>Index into the tone table; -1 for none.</summary>
    public int tone_type = -1;

    public int flags;

    /// <summary>The block's body description; the object's own when the template names none.</summary>
    public PhysicsBodyAuthoring? body;

    /// <summary>The block's collision shape; the object's own when the template names none.</summary>
    public PhysicsShapeAuthoring? physics_shape;

    /// <summary>The group the block belongs to, once the region build has put it there.</summary>
    public SGroup? group { get; set; }

    /// <summary>The block's pre-broken pieces.</summary>
    public List<SHiddenChunkAuthoring> hidden_chunks = new();

    /// <summary>A tile of a composite: its pieces belong to the composite, so it makes no collision record.</summary>
    public bool hidden_block { get; set; }

    /// <summary>The id that the block's chunks carry as their parent.</summary>
    public uint chunk_group_id => id;

    public PhysicsBodyAuthoring? body_authoring => body is { IsDestroyed: false } ? body : body = GetComponent<PhysicsBodyAuthoring>();

    public PhysicsShapeAuthoring? shape_authoring => physics_shape is { IsDestroyed: false } ? physics_shape : physics_shape = GetComponent<PhysicsShapeAuthoring>();

    public bool simple_block { get => get(SCollision.SIMPLE_BLOCK); set => put(SCollision.SIMPLE_BLOCK, value); }

    public bool composite { get => get(SCollision.COMPOSITE); set => put(SCollision.COMPOSITE, value); }

    public bool character { get => get(SCollision.CHARACTER); set => put(SCollision.CHARACTER, value); }

    public bool walk { get => get(SCollision.WALK); set => put(SCollision.WALK, value); }

    public bool dont_destroy_chunks { get => get(SCollision.DONT_DESTROY); set => put(SCollision.DONT_DESTROY, value); }

    public bool in_group { get => get(SCollision.IN_GROUP); set => put(SCollision.IN_GROUP, value); }

    /// <summary>Also makes the block's body kinematic, or dynamic when cleared.</summary>
    public bool kinematic
    {
        get => get(SCollision.KINEMATIC);
        set
        {
            put(SCollision.KINEMATIC, value);
            if (body_authoring is { } b)
            {
                b.Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
            }
        }
    }

    public bool bomb { get => get(SCollision.BOMB); set => put(SCollision.BOMB, value); }

    public bool leave_scorch_mark { get => get(SCollision.LEAVE_SCORCH_MARK); set => put(SCollision.LEAVE_SCORCH_MARK, value); }

    public bool vehicle { get => get(SCollision.VEHICLE); set => put(SCollision.VEHICLE, value); }

    public bool set_gravity_factor { get => get(SCollision.SET_GRAVITY_FACTOR); set => put(SCollision.SET_GRAVITY_FACTOR, value); }

    public bool use_transform_map { get => get(SCollision.USE_TRANSFORM_MAP); set => put(SCollision.USE_TRANSFORM_MAP, value); }

    public bool propagate_velocity { get => get(SCollision.PROPAGATE_VELOCITY); set => put(SCollision.PROPAGATE_VELOCITY, value); }

    public bool skip_toning => get(SCollision.SKIP_TONING);

    public bool template_only => get(SCollision.GENERATION0_ONLY);

    public bool generation1_only => get(SCollision.GENERATION1_ONLY);

    public bool generation2_only => get(SCollision.GENERATION2_ONLY);

    public bool generation3_only => get(SCollision.GENERATION3_ONLY);

    public bool generation_only => generation1_only || generation2_only || generation3_only;

    public bool helicopter => get(SCollision.HELICOPTER);

    public bool boss { get => get(SCollision.BOSS); set => put(SCollision.BOSS, value); }

    public bool mini_boss => get(SCollision.MINI_BOSS);

    public void Convert(Entity entity, EntityConversion conversion)
    {
        if (!Enabled || kinematic || hidden_block)
        {
            return;
        }

        var entities = Host.Entities;
        if (simple_block)
        {
            entities.Add(entity, new SBlockData { tone_type = tone_type, dont_destroy = dont_destroy_chunks ? 1 : 0 });
            return;
        }

        var collision = new SCollision
        {
            min_crush_speed = min_crush_speed,
            hp = hp,
            id = id,
            flags = flags,
        };
        if (bomb && GetComponent<BombDataAuthoring>() is { } authoring)
        {
            var blast = authoring.bomb_data;
            collision.explosion_force = blast.force;
            collision.explosion_radius = blast.radius;
            collision.effect_scale = blast.effect_scale;
            collision.leave_scorch_mark = blast.leave_scorch_mark;
        }

        entities.Add(entity, collision);
    }

    bool get(int bit) => SBitSystem.is_set(flags, bit);

    void put(int bit, bool value) => flags = value ? SBitSystem.set(flags, bit) : SBitSystem.unset(flags, bit);
}
