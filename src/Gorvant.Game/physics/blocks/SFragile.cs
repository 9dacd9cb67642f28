using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Materials;
using Gorvant.Physics.Special;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// The destructible block of the scene-object world: a level object with a rigid body, a
/// material, a tone, hit points and two flag words (design flags and run-time flags, each a bit
/// number). Fire and ice act on it, joints hold it, and it is the tile of classic composites,
/// whose tiles wait inactive under the block's parts holder until it is unpacked.
/// </summary>
public class SFragile : SSerializable, IAttachmentBlock
{
    public const int IGNORE_COLLISION = 0;
    public const int DEADLY_FOR_CHARACTER = 1;
    public const int NONFLAMMABLE = 2;
    public const int UNBREAKABLE = 3;
    public const int SKIP_FROM_BUILD_UP = 4;
    public const int COMPLETE_CRUSH_L1 = 5;
    public const int DONT_PURIFY = 6;
    public const int DENY_MATERIAL_SWAP = 7;
    public const int INITIAL_BRICK = 8;
    public const int SUPPORT_BLOCK = 9;
    public const int UNPACK = 10;
    public const int CHARACTER = 11;
    public const int HOSTAGE = 12;
    public const int LOOT_BOX = 13;
    public const int COMPOSITE = 14;
    public const int TOUCHING_GROUND = 15;
    public const int BOMB = 16;
    public const int IGNORE_COLLATERAL = 17;
    public const int KINEMATIC = 18;
    public const int COMPLETE_CRUSH_L2 = 19;
    public const int OVERRIDE_EFFECTS = 20;
    public const int IMPORTANT = 21;
    public const int KEEP_CONSTRAINTS = 22;
    public const int WALK = 23;
    public const int DONT_DESTROY_CHUNKS = 24;
    public const int DONT_CRACK = 25;
    public const int IN_GROUP = 26;
    public const int GOAL_TARGET = 27;
    public const int DEBUG = 31;

    public const int DETACHED = 0;
    public const int ISLAND_DIRTY = 1;
    public const int FALLEN = 2;
    public const int ON_FIRE = 3;
    public const int FROZEN = 4;
    public const int SKIP_DRAG = 5;
    public const int INITIALIZED = 6;
    public const int TICKING = 7;
    public const int CONNECTED_TO_ISLAND = 8;
    public const int DESTROYED = 9;
    public const int WAITING_TO_PUFF = 10;
    public const int CRUSH_SCHEDULED = 11;
    public const int WHOLE = 12;
    public const int ACTIVATED = 13;
    public const int TWEENING = 14;
    public const int PUFFED = 15;
    public const int CRACKED1 = 16;
    public const int CRACKED2 = 17;
    public const int LOOTED = 18;

    /// <summary>Angular drag of a block that skips drag, per second.</summary>
    public const float SKIP_DRAG_ANGULAR_DRAG = 0.05f;

    public SBlockMaterialInfo? info;

    /// <summary>Colour variant; -1 for none.</summary>
    public int tone = -1;

    /// <summary>A composite holds the sum of its tiles.</summary>
    public float volume;

    public float durability_multiplier = 1;
    public float mass_multiplier = 1;

    /// <summary>Fire burns these away.</summary>
    public float hp = 1;

    public float sleep_threshold = -1;
    public float crush_radius = 1;
    public float float_data;
    public Vector3 walk_point;
    public int flags;
    public BodyComponent? body;

    /// <summary>The composite that holds this block as a tile.</summary>
    public SFragile? parent;

    public int index_in_parent;

    /// <summary>The tiles of a composite; a destroyed tile leaves its slot empty.</summary>
    public SFragile?[]? children;

    public int floor;
    public SBlockRender? render;

    /// <summary>Inactive holder of the tiles until the block is unpacked.</summary>
    public Transform? parts_transform;

    public int fragment_type = -1;
    public int runtime_flags = 1 << WHOLE;

    /// <summary>The joints that hold the block; the joints themselves fill it.</summary>
    public JointConnectionSide?[]? joint_connections { get; set; }

    /// <summary>Ids of the objects attached to the block.</summary>
    public List<uint>? attachments;

    public float last_timestamp { get; set; }

    public bool ignore_collision => has(IGNORE_COLLISION);

    public bool unbreakable => has(UNBREAKABLE);

    public bool complete_crush_l1 => has(COMPLETE_CRUSH_L1);

    public bool dont_purify => has(DONT_PURIFY);

    public bool deny_material_swap => has(DENY_MATERIAL_SWAP);

    public bool initial_brick { get => has(INITIAL_BRICK); set => put(INITIAL_BRICK, value); }

    public bool support_block { get => has(SUPPORT_BLOCK); set => put(SUPPORT_BLOCK, value); }

    public bool should_unpack => has(UNPACK);

    public bool character => has(CHARACTER);

    public bool hostage => has(HOSTAGE);

    public bool loot_box => has(LOOT_BOX);

    public bool composite => has(COMPOSITE);

    public bool touching_ground { get => has(TOUCHING_GROUND); set => put(TOUCHING_GROUND, value); }

    public bool bomb => has(BOMB);

    public bool ignore_collateral => has(IGNORE_COLLATERAL);

    /// <summary>Also makes the body kinematic, or dynamic when cleared.</summary>
    public bool kinematic
    {
        get => has(KINEMATIC);
        set
        {
            put(KINEMATIC, value);
            if (body?.Body is { IsDestroyed: false } b)
            {
                b.Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
            }
        }
    }

    public bool complete_crush_l2 => has(COMPLETE_CRUSH_L2);

    public bool override_effects => has(OVERRIDE_EFFECTS);

    public bool important => has(IMPORTANT);

    public bool keep_constraints => has(KEEP_CONSTRAINTS);

    public bool walk => has(WALK);

    public bool dont_destroy_chunks { get => has(DONT_DESTROY_CHUNKS); set => put(DONT_DESTROY_CHUNKS, value); }

    public bool dont_crack => has(DONT_CRACK);

    public bool in_group => has(IN_GROUP);

    public bool goal_target => has(GOAL_TARGET);

    public bool detached { get => runtime(DETACHED); set => put_runtime(DETACHED, value); }

    public bool island_dirty { get => runtime(ISLAND_DIRTY); set => put_runtime(ISLAND_DIRTY, value); }

    /// <summary>Setting it on a block with a body also takes the body's drag away, all but a little spin drag.</summary>
    public bool skip_drag
    {
        get => runtime(SKIP_DRAG);
        set
        {
            put_runtime(SKIP_DRAG, value);
            if (value && body?.Body is { IsDestroyed: false } b)
            {
                b.LinearDamping = 0;
                b.AngularDamping = per_step(SKIP_DRAG_ANGULAR_DRAG);
            }
        }
    }

    public bool ticking { get => runtime(TICKING); set => put_runtime(TICKING, value); }

    public bool connected_to_island { get => runtime(CONNECTED_TO_ISLAND); set => put_runtime(CONNECTED_TO_ISLAND, value); }

    public bool destroyed { get => runtime(DESTROYED); set => put_runtime(DESTROYED, value); }

    public bool waiting_to_puff { get => runtime(WAITING_TO_PUFF); set => put_runtime(WAITING_TO_PUFF, value); }

    public bool crush_scheduled { get => runtime(CRUSH_SCHEDULED); set => put_runtime(CRUSH_SCHEDULED, value); }

    public bool whole { get => runtime(WHOLE); set => put_runtime(WHOLE, value); }

    public bool activated { get => runtime(ACTIVATED); set => put_runtime(ACTIVATED, value); }

    public bool tweening { get => runtime(TWEENING); set => put_runtime(TWEENING, value); }

    public bool puffed { get => runtime(PUFFED); set => put_runtime(PUFFED, value); }

    public bool cracked1 { get => runtime(CRACKED1); set => put_runtime(CRACKED1, value); }

    public bool cracked2 { get => runtime(CRACKED2); set => put_runtime(CRACKED2, value); }

    public bool looted { get => runtime(LOOTED); set => put_runtime(LOOTED, value); }

    public bool has_children => children is { Length: > 0 };

    public bool has_attachments => attachments is { Count: > 0 };

    /// <summary>The parts holder is active; a block without one counts as unpacked.</summary>
    public bool is_unpacked => parts_transform is null || parts_transform.SceneObject.ActiveSelf;

    public bool destroy_scheduled => false;

    public bool can_be_electrocuted => info?.block_material is BlockMaterial.Metal or BlockMaterial.Flesh;

    /// <summary>Wood, bombs and flesh burn, once crushing is allowed, unless the block is unbreakable or nonflammable.</summary>
    public bool can_burn => flammable && S.crush_allowed;

    /// <summary>Wood, bombs and flesh, neither unbreakable nor nonflammable: what burns once crushing is allowed.</summary>
    public bool flammable =>
        info?.block_material is BlockMaterial.Wood or BlockMaterial.Bomb or BlockMaterial.Flesh
        && !has(UNBREAKABLE)
        && !has(NONFLAMMABLE);

    public bool has(int bit) => SBitSystem.is_set(flags, bit);

    public void put(int bit, bool value) => flags = value ? SBitSystem.set(flags, bit) : SBitSystem.unset(flags, bit);

    public bool runtime(int bit) => SBitSystem.is_set(runtime_flags, bit);

    public void put_runtime(int bit, bool value) =>
        runtime_flags = value ? SBitSystem.set(runtime_flags, bit) : SBitSystem.unset(runtime_flags, bit);

    /// <summary>A per-second drag as the share of speed the body loses each fixed step.</summary>
    public static float per_step(float drag_per_second) =>
        Math.Clamp(drag_per_second * GameHost.Current.Clock.FixedDeltaTime, 0, 1);

    Transform IAttachmentBlock.transform => Transform;

    Transform? IAttachmentBlock.render_transform => render is { IsDestroyed: false } r ? r.Transform : null;

    SceneObject? IAttachmentBlock.render_parts => (render?.parts_transform ?? parts_transform)?.SceneObject;

    List<uint>? IAttachmentBlock.attachments
    {
        get => attachments;
        set => attachments = value;
    }

    /// <summary>Whether the collider is a tile of this block's render, and which of its tiles.</summary>
    bool IAttachmentBlock.tile_of(Collider collider, out int index, out string tile_name)
    {
        index = -1;
        tile_name = "";
        if (collider.GetComponent<SBlockRender>()?.block is not { } tile || tile.parent != this)
        {
            return false;
        }

        tile_name = tile.SceneObject.Name;
        index = children is null ? -1 : Array.IndexOf(children, tile);
        return true;
    }
}
