using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Player;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Units;

/// <summary>
/// An enemy unit's visual: the scene object that shows the unit, marks it and, later, fires. Its
/// body is a block of the entity world carrying <see cref="SCharacter2Authoring"/>; the region
/// build detaches the visual from that block and gives it the block's id and name.
/// </summary>
public class SUnit : SSerializable, IFrame, IFixedStep
{
    public const string SHOOT_STATE = "Base Layer.handgun_combat_shoot";
    public const string WALKING = "walking";
    public const string SHOOTING_PARAMETER = "shooting";
    public const uint UNIT_CATEGORY = 1u << 13;
    const float MOVING_SPEED_SQ = 2;
    const float NOT_STARTED = -5;
    const float ROCKET_SECONDS = 0.5f;
    const float AIM_BEHIND = 5;
    const float HIT_SPREAD = 0.1f;
    const float MISS_SPREAD = 5;
    const float MUZZLE_BACK = 0.2f;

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

    /// <summary>Parameters "walking" and "shooting"; the shot is the state <see cref="SHOOT_STATE"/>.</summary>
    public Animator? animator;

    /// <summary>Pose clips that a level's script can strike.</summary>
    public ClipPlayer? anim;

    /// <summary>The unit's health bar, shown on a boss once he is hurt.</summary>
    public UnitHealthBar? health_bar;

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

    public void start_walking_animation() => animator?.SetBool(WALKING, true);

    /// <summary>Strikes a pose: the clip sampled once at a share of its length, and left still. False without such a clip.</summary>
    public static bool set_pose(ClipPlayer? anim, string pose, float normalized_time) => anim is not null && anim.Sample(pose, normalized_time);

    public bool set_pose(string pose) => set_pose(anim, pose, 0);

    /// <summary>Plays a pose clip from its start, or blends into it once the playing one is done.</summary>
    public bool play_forward(string anim_name, bool crossfade) => anim is not null && (crossfade ? anim.CrossFadeQueued(anim_name) : anim.Play(anim_name));

    public bool play_backward(string anim_name) => play_backward(anim, anim_name);

    /// <summary>Plays a clip from its end back to its start.</summary>
    public static bool play_backward(ClipPlayer? anim, string anim_name) => anim is not null && anim.PlayBackward(anim_name);

    static bool may_fire(SUnit unit) =>
        !unit.killed && !unit.player && S.r is { intro_in_progress: false, level_completed: false, goal_reached: false, player_spotted: true };

    public void Frame()
    {
        if (!may_fire(this))
        {
            return;
        }

        if (_recharging_delay < NOT_STARTED)
        {
            _recharging_delay = Host.Random.Range(0.01f * recharging_delay, 0.5f * recharging_delay);
            shoot();
        }

        if (_recharging_delay > 0)
        {
            _recharging_delay -= Host.Clock.DeltaTime;
            if (_recharging_delay > 0)
            {
                return;
            }
        }

        shoot();
    }

    /// <summary>A unit on the move holds its fire.</summary>
    public void FixedStep()
    {
        if (!may_fire(this))
        {
            return;
        }

        var p = Transform.Position;
        float step = Host.Clock.FixedDeltaTime;
        if (step > 0 && (p - prev_pos).LengthSquared() / step >= MOVING_SPEED_SQ)
        {
            _recharging_delay = recharging_delay;
        }

        prev_pos = p;
    }

    /// <summary>Fires at the camera when nothing stands between; a hit takes <see cref="damage"/> off the player.</summary>
    public void shoot()
    {
        animator?.SetBool(SHOOTING_PARAMETER, true);
        if (_recharging_delay > 0)
        {
            return;
        }

        var lens = SCamera.i?.main_camera;
        if (lens is not null && muzzle is not null)
        {
            var from = muzzle.Position - lens.Transform.Forward * MUZZLE_BACK;
            var to = lens.Transform.Position;
            if (!Host.Physics.Entities.AnyRayHit(from, to, uint.MaxValue, UNIT_CATEGORY))
            {
                fire_rocket(lens);
            }
        }

        _recharging_delay = Host.Random.Range(0.5f * recharging_delay, 1.5f * recharging_delay);
    }

    void fire_rocket(Camera lens)
    {
        animator?.Play(SHOOT_STATE, 0);
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        var shell = SEffectFactory.create(boss ? prefabs?.boss_unit_rocket : prefabs?.unit_rocket, muzzle!.Position, Quaternion.Identity, S.r?.tweenable, false);
        // The factory makes no rocket while an overlay hides the game; the shot is skipped then.
        if (shell is null || S.player is not { } target)
        {
            return;
        }

        var rocket = shell.SceneObject;
        bool hit = NumUtils.is_likely(hit_chance);
        var aim = target.Transform.Position - target.Transform.Forward * AIM_BEHIND + Host.Random.InsideUnitSphere() * (hit ? HIT_SPREAD : MISS_SPREAD);
        rocket.Transform.LookAt(aim);
        SFX.bullet_fire(Vector3.Distance(lens.Transform.Position, muzzle!.Position));
        var start = rocket.Transform.Position;
        var end = aim + rocket.Transform.Forward * AIM_BEHIND;
        STweenSystem.value(rocket, start, end, ROCKET_SECONDS, v => rocket.Transform.Position = v).SetOnComplete(() =>
        {
            if (!hit)
            {
                return;
            }

            rocket.SetActive(false);
            UnitSystem.hit_player(this, damage);
        });
    }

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
