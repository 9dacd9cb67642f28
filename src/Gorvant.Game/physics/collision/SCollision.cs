using System.Numerics;
using Gorvant.Framework.Ids;

namespace Gorvant.Physics.Collision;

/// <summary>
/// The component of every crushable body: when a contact or a blast crushes it, how hard, and
/// from where its chunks are pushed. The flag constants are bit numbers, shared with the block
/// authoring's and the level record's flag words.
/// </summary>
public struct SCollision
{
    public const int CRUSH_SCHEDULED = 1;
    public const int WRECKING_BALL_COLLISION = 2;
    public const int WRECKING_BALL_OBJECT = 3;
    public const int SIMPLE_BLOCK = 4;
    public const int COMPOSITE = 5;
    public const int CHARACTER = 6;
    public const int WALK = 7;
    public const int DONT_DESTROY = 8;
    public const int IN_GROUP = 9;
    public const int KINEMATIC = 10;
    public const int BOMB = 11;
    public const int LEAVE_SCORCH_MARK = 12;
    public const int VEHICLE = 13;
    public const int SET_GRAVITY_FACTOR = 14;
    public const int USE_TRANSFORM_MAP = 15;
    public const int PROPAGATE_VELOCITY = 16;
    public const int SKIP_TONING = 17;
    public const int SLICE = 18;
    public const int GENERATION0_ONLY = 19;
    public const int GENERATION1_ONLY = 20;
    public const int GENERATION2_ONLY = 21;
    public const int GENERATION3_ONLY = 22;
    public const int GENERATION2_EXCLUDE = 23;
    public const int ACTIVATED = 24;
    public const int PLAYER_BLOCK = 25;
    public const int HELICOPTER = 26;
    public const int FUEL_TRAIN = 28;
    public const int BOSS = 29;
    public const int MINI_BOSS = 30;

    /// <summary>A hit point with any component at least this far from 0 counts as set.</summary>
    public const float HIT_POINT_SET = 0.001f;

    const float INSTANT_ACTIVATION = 0.0001f;

    public float min_crush_speed;

    /// <summary>Velocity the revealed chunks start with; only overwritten while its squared length is below 0.1.</summary>
    public Vector3 body_velocity;

    /// <summary>Where the chunks are pushed from; the zero vector means none was set.</summary>
    public Vector3 hit_point;

    public float explosion_force;
    public float explosion_radius;
    public float effect_scale;
    public float hp;

    /// <summary>Seconds from activation to crush; only projectiles carry one.</summary>
    public float activation_time;

    /// <summary>The level object the body was made from; hidden chunks name their block by it.</summary>
    public uint id;

    public int flags;

    public readonly bool hit_point_set =>
        MathF.Abs(hit_point.X) >= HIT_POINT_SET || MathF.Abs(hit_point.Y) >= HIT_POINT_SET || MathF.Abs(hit_point.Z) >= HIT_POINT_SET;

    public bool crush_scheduled { readonly get => get(CRUSH_SCHEDULED); set => put(CRUSH_SCHEDULED, value); }

    public bool wrecking_ball_collision { readonly get => get(WRECKING_BALL_COLLISION); set => put(WRECKING_BALL_COLLISION, value); }

    public bool wrecking_ball_object { readonly get => get(WRECKING_BALL_OBJECT); set => put(WRECKING_BALL_OBJECT, value); }

    public bool character { readonly get => get(CHARACTER); set => put(CHARACTER, value); }

    public bool walk { readonly get => get(WALK); set => put(WALK, value); }

    public bool dont_destroy { readonly get => get(DONT_DESTROY); set => put(DONT_DESTROY, value); }

    public bool bomb { readonly get => get(BOMB); set => put(BOMB, value); }

    public bool leave_scorch_mark { readonly get => get(LEAVE_SCORCH_MARK); set => put(LEAVE_SCORCH_MARK, value); }

    public bool vehicle { readonly get => get(VEHICLE); set => put(VEHICLE, value); }

    public bool set_gravity_factor { readonly get => get(SET_GRAVITY_FACTOR); set => put(SET_GRAVITY_FACTOR, value); }

    public bool use_transform_map { readonly get => get(USE_TRANSFORM_MAP); set => put(USE_TRANSFORM_MAP, value); }

    public bool propagate_velocity { readonly get => get(PROPAGATE_VELOCITY); set => put(PROPAGATE_VELOCITY, value); }

    public bool slice { readonly get => get(SLICE); set => put(SLICE, value); }

    public bool activated { readonly get => get(ACTIVATED); set => put(ACTIVATED, value); }

    public bool player_block { readonly get => get(PLAYER_BLOCK); set => put(PLAYER_BLOCK, value); }

    public bool helicopter { readonly get => get(HELICOPTER); set => put(HELICOPTER, value); }

    public bool fuel_train { readonly get => get(FUEL_TRAIN); set => put(FUEL_TRAIN, value); }

    public bool boss { readonly get => get(BOSS); set => put(BOSS, value); }

    /// <summary>Schedules the crush at once, or starts the countdown of a body with an activation time.</summary>
    public void activate()
    {
        if (activation_time < INSTANT_ACTIVATION)
        {
            crush_scheduled = true;
        }
        else
        {
            activated = true;
        }
    }

    readonly bool get(int bit) => SBitSystem.is_set(flags, bit);

    void put(int bit, bool value) => flags = value ? SBitSystem.set(flags, bit) : SBitSystem.unset(flags, bit);
}
