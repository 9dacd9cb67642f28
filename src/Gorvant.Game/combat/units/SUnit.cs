using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

/// <summary>
/// An enemy unit's visual: the scene object that shows the unit, marks it and, later, fires. Its
/// body is a block of the entity world carrying <see cref="SCharacter2Authoring"/>; the region
/// build detaches the visual from that block and gives it the block's id and name.
/// </summary>
public class SUnit : SSerializable
{
    public const int FLIP_FORWARD = 1;

    public const int MOVING = 1;
    public const int KILLED = 2;
    public const int SHOOTING = 3;
    public const int TICKING = 4;
    public const int KNOCKED_OUT = 5;
    public const int TRANSPARENT = 6;
    public const int FIGHTING = 7;
    public const int BOSS = 8;

    /// <summary>When set, the unit never fires.</summary>
    public bool player;

    public BodyComponent? body;
    public Transform? root_transform;
    public Transform? head_t;
    public Transform? torso_t;
    public Transform? right_upper_arm_t;
    public Transform? right_fore_arm_t;
    public Transform? right_thigh_t;
    public Transform? right_calf_t;
    public Transform? left_upper_arm_t;
    public Transform? left_fore_arm_t;
    public Transform? left_thigh_t;
    public Transform? left_calf_t;
    public float movement_speed = 0.5f;
    public Vector3 go_point;
    public Transform? weapon;
    public int flags;
    public int runtime_flags;
    public SceneObject? target_emplacement;
    public SceneObject? skull_icon;
    public SceneObject? arrow_icon;
    public Transform? muzzle;

    /// <summary>Countdown to the next shot; below -5 it has not started.</summary>
    public float _recharging_delay = -10;

    public Vector3 prev_pos;

    public float speed
    {
        get => movement_speed;
        set => movement_speed = value;
    }

    /// <summary>A boss's hit points, set by the region build.</summary>
    public float full_hp { get; set; }

    /// <summary>Health taken from the player by one hit.</summary>
    public float damage { get; set; } = 0.01f;

    /// <summary>Mean pause between shots.</summary>
    public float recharging_delay { get; set; } = 1.5f;

    /// <summary>Probability that a shot hits.</summary>
    public float hit_chance { get; set; } = 0.25f;

    public bool moving { get => bit(MOVING); set => put(MOVING, value); }

    public bool moving_or_inertia => moving;

    public bool killed { get => bit(KILLED); set => put(KILLED, value); }

    public bool shooting { get => bit(SHOOTING); set => put(SHOOTING, value); }

    public bool ticking { get => bit(TICKING); set => put(TICKING, value); }

    public bool knocked_out { get => bit(KNOCKED_OUT); set => put(KNOCKED_OUT, value); }

    public bool transparent { get => bit(TRANSPARENT); set => put(TRANSPARENT, value); }

    public bool fighting { get => bit(FIGHTING); set => put(FIGHTING, value); }

    public bool boss { get => bit(BOSS); set => put(BOSS, value); }

    public bool flip_forward
    {
        get => SBitSystem.is_set(flags, FLIP_FORWARD);
        set => flags = value ? SBitSystem.set(flags, FLIP_FORWARD) : SBitSystem.unset(flags, FLIP_FORWARD);
    }

    public bool cant_move => killed || knocked_out;

    public void kill()
    {
        if (!killed)
        {
            killed = true;
        }
    }

    bool bit(int n) => SBitSystem.is_set(runtime_flags, n);

    void put(int n, bool value) => runtime_flags = value ? SBitSystem.set(runtime_flags, n) : SBitSystem.unset(runtime_flags, n);
}

/// <summary>A unit visual with nothing added.</summary>
public sealed class UnitAuthoring : SUnit
{
}
