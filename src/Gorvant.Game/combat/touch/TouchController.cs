using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Player;
using Gorvant.Combat.Shots;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Touch;

/// <summary>
/// One finger aims and fires. A press zooms from the default view into the aiming view; while
/// held, a drag orbits the camera round the player within the level's limits and the aim ray
/// from the camera picks the target; the release zooms back out and fires (the minigun and the
/// laser fire all the while the finger is held). A shot spends ammunition, turns the player to
/// the target, makes the weapon's projectile with its start velocity and, for the single-shot
/// weapons, lets the camera follow it for a while.
/// <para>
/// The aim is an <see cref="AimState"/>, changed only by <see cref="next"/>. Touches that are off
/// (<see cref="disabled"/>, a lock, a restart, a pause) stop the finger's events before they
/// reach the state and leave it as it is; finished firing, or no level, ends the aim. The
/// projectile follow and the recharge between shots run beside the aim, not inside it: a rocket
/// may still be followed while the next aim zooms in.
/// </para>
/// </summary>
public sealed class TouchController : SSingleton<TouchController>, IFrame, IEnabled, IDisabled
{
    public const float TOQ_SPOTTED_AFTER = 1;
    public const float SHOT_SPOTTED_AFTER = 2;
    const float FOLLOW_MIN_DISTANCE = 0.1f;

    public float aiming_zoom_time = 0.25f;
    public float zoom_out_time = 0.25f;
    public float destruction_zoom_time = 2.5f;
    public float grenade_launcher_speed = 100;
    public float raycast_distance = 200;
    public Vector3 rocket_correction;

    public SceneObject? laser_start;
    public SceneObject? laser_end;
    public SceneObject? laser_beam;
    public LineRenderer? laser_line;

    AimState _state;

    /// <summary>The level an aim was started in; a restart under the finger leaves it behind.</summary>
    RuntimeData? _aim_runtime;
    bool _finger_held;
    bool _locked;
    bool _disabled;
    int _unlock = STweenSystem.NO_TWEEN;
    Camera? _camera;
    bool _destruction_zooming;
    float _destruction_zoom_start_time;
    float _recharging_delay;
    Vector3 _target_position;

    /// <summary>The rig's Euler angles when the last zoom-in ended, from which the orbit's limits count.</summary>
    public Vector3 start_camera_euler;

    /// <summary>Touches are off: set by the scene start and the timeline, or locked for a moment.</summary>
    public bool disabled
    {
        get => _disabled || _locked;
        set => _disabled = value;
    }

    /// <summary>The pointer that started the aim; none once it is lifted.</summary>
    public Pointer? current_finger { get; private set; }

    public AimState state => _state;

    public bool aiming => _state != AimState.Idle;

    /// <summary>Aiming with the zoom-in over and no shot on its way, so a release or a held weapon fires.</summary>
    public bool firing_allowed => _state == AimState.Aiming;

    public bool destruction_zooming => _destruction_zooming;

    public Vector3 target_position => _target_position;

    /// <summary>The signed shortest turn from angle <paramref name="a"/> to <paramref name="b"/>, in degrees.</summary>
    public static float delta_angle(float a, float b) => CameraOrbit.delta_angle(a, b);

    public void OnEnable() => AutoLockBehaviour.i?.reset_auto_lock();

    public void OnDisable() => AutoLockBehaviour.i?.restore_to_system();

    /// <summary>
    /// Every change of the aim. A press always starts a zoom-in and every way out ends idle; the
    /// trigger arms when the zoom-in ends or a shot has left (a rocket that leaves during the
    /// next zoom-in arms it early), and a shot taken while armed holds it until it has left.
    /// </summary>
    static AimState next(AimState state, AimTrigger trigger) => trigger switch
    {
        AimTrigger.Press => AimState.ZoomingIn,
        AimTrigger.ZoomInEnded or AimTrigger.ShotLeft => state == AimState.Idle ? AimState.Idle : AimState.Aiming,
        AimTrigger.ShotTaken => state == AimState.Aiming ? AimState.Firing : state,
        AimTrigger.Release or AimTrigger.FinalZoomOut or AimTrigger.FiringFinished => AimState.Idle,
        _ => state,
    };

    void change(AimTrigger trigger) => _state = next(_state, trigger);

    /// <summary>Taps are ignored for <paramref name="delay"/> seconds of scaled time.</summary>
    public void set_lock_delay(float delay)
    {
        if (_locked)
        {
            STweenSystem.stop(ref _unlock);
        }

        _locked = true;
        _unlock = STweenSystem.delayed_call(SceneObject, delay, unlock_taps).Id;
    }

    void unlock_taps()
    {
        _locked = false;
        _unlock = STweenSystem.NO_TWEEN;
    }

    public void Frame()
    {
        var pointer = Host.Pointer;
        if (pointer.Down)
        {
            on_finger_down(pointer);
        }

        if (pointer.Held)
        {
            on_finger_set(pointer);
        }

        if (pointer.Up)
        {
            on_finger_up(pointer);
        }

        every_frame(pointer);
    }

    Camera? camera => _camera is { IsDestroyed: false } ? _camera : _camera = SCamera.i?.main_camera;

    static Transform? rig => CameraSystem.camera_transform ?? SCamera.i?.Transform;

    static PlayerAuthoring? player => S.player;

    LaserBeamView laser => new(laser_start, laser_end, laser_beam, laser_line);

    void on_finger_down(Pointer finger)
    {
        if (_locked || S.r is not { } r || disabled || S.restart_in_progress)
        {
            return;
        }

        bool over_interface = finger.StartedOverInterface;
        SCmd.go(InterfaceCommands.visible_dialog_tap_down, over_interface, out bool taken_by_dialog);
        if (taken_by_dialog)
        {
            return;
        }

        if (disabled || S.paused || over_interface || r.firing_finished)
        {
            return;
        }

        _finger_held = true;
        current_finger = finger;
        if (_destruction_zooming)
        {
            destruction_zoom_out(false);
        }

        if (!WeaponSystem.is_ammo_empty)
        {
            _aim_runtime = r;
            zoom_in();
        }
        else
        {
            SCmd.go(InterfaceCommands.show_no_ammo_feedback);
        }
    }

    void on_finger_set(Pointer finger)
    {
        AutoLockBehaviour.i?.reset_auto_lock();
        if (S.r is not { } r || r.firing_finished || S.restart_in_progress || disabled || S.paused || _state == AimState.Idle)
        {
            return;
        }

        orbit(finger.DeltaPoints * (Host.Clock.DeltaTime > 0 ? 1 : 0), r);
        aim();
        if (r.level_completed || _state != AimState.Aiming)
        {
            return;
        }

        if (WeaponSystem.is_minigun)
        {
            shoot();
        }
        else if (WeaponSystem.is_laser)
        {
            show_laser(true);
            shoot();
        }
    }

    void on_finger_up(Pointer finger)
    {
        if (S.r is not { } r || r.firing_finished || disabled || r.ammo is null || S.restart_in_progress)
        {
            return;
        }

        _finger_held = false;
        current_finger = null;
        HeldWeaponLoops.stop_all();
        if (_state == AimState.Idle)
        {
            return;
        }

        aim();
        bool armed = _state == AimState.Aiming;
        zoom_out();
        if (!r.level_completed && armed && !WeaponSystem.is_held_weapon)
        {
            shoot();
        }
    }

    void every_frame(Pointer pointer)
    {
        if (camera is { } lens)
        {
            MissBurst.update(Host.Entities, lens, Host.ScreenWidth, Host.ScreenHeight);
        }

        if (S.r is not { } r || r.firing_finished)
        {
            leave_for_finished_firing();
            return;
        }

        if (_state != AimState.Idle && _aim_runtime != r)
        {
            abandon_aim();
        }

        if (_recharging_delay > 0)
        {
            _recharging_delay -= Host.Clock.DeltaTime;
        }

        if (_destruction_zooming && Host.Clock.Time - _destruction_zoom_start_time >= destruction_zoom_time)
        {
            destruction_zoom_out(true);
        }

        if (pointer.Held && _state != AimState.Idle)
        {
            player?.muzzle?.LookAt(_target_position);
            rotate_toward_aim();
        }
    }

    void zoom_in()
    {
        if (player is { being_healed: true } healed)
        {
            healed.being_healed = false;
            WeaponSystem.set_weapon(PlayerSystem.get_player_data().weapon_type);
        }

        SCmd.go(InterfaceCommands.show_aim, true);
        change(AimTrigger.Press);
        SCmd.go(InterfaceCommands.show_ui, false, true, false);
        AimZoom.zoom_in(aiming_zoom_time, zoom_in_ended);
    }

    void zoom_in_ended()
    {
        if (rig is { } camera_rig)
        {
            start_camera_euler = camera_rig.EulerAngles;
        }

        change(AimTrigger.ZoomInEnded);
    }

    void zoom_out()
    {
        change(AimTrigger.Release);
        SCmd.go(InterfaceCommands.show_aim, false);
        show_laser(false);
        AimZoom.zoom_out(zoom_out_time, show_play_interface);
    }

    static void show_play_interface() => SCmd.go(InterfaceCommands.show_ui, true, true, true);

    /// <summary>Leaves aiming for the end of the level: back to the default view in a second.</summary>
    public void final_zoom_out()
    {
        if (_state == AimState.Idle)
        {
            return;
        }

        show_laser(false);
        change(AimTrigger.FinalZoomOut);
        SCmd.go(InterfaceCommands.show_aim, false);
        AimZoom.final_zoom_out();
    }

    /// <summary>The level the aim began in is gone: the crosshair goes, and the finger must come down again to aim in this one.</summary>
    void abandon_aim()
    {
        _finger_held = false;
        current_finger = null;
        change(AimTrigger.FiringFinished);
        SCmd.go(InterfaceCommands.show_aim, false);
        show_laser(false);
        HeldWeaponLoops.stop_all();
    }

    /// <summary>With no level, or firing finished, nothing is aimed, followed, shown or heard.</summary>
    void leave_for_finished_firing()
    {
        if (_destruction_zooming)
        {
            destruction_zoom_out(false);
        }

        if (_state != AimState.Idle)
        {
            change(AimTrigger.FiringFinished);
            SCmd.go(InterfaceCommands.show_aim, false);
        }

        show_laser(false);
        HeldWeaponLoops.stop_all();
    }

    /// <summary>Ends the projectile follow: back to the default view in a second, or at once.</summary>
    public void destruction_zoom_out(bool tween)
    {
        CameraFollowSystem.stop();
        AimZoom.leave_follow(tween);
        _destruction_zooming = false;
        show_play_interface();
    }

    void orbit(Vector2 drag, RuntimeData r)
    {
        if (rig is not { } camera_rig || player is not { } hero)
        {
            return;
        }

        CameraOrbit.orbit(camera_rig, hero.Transform.Position, drag, r.drag_sensitivity, start_camera_euler, r.h_euler_limits, r.v_euler_limits);
    }

    void aim()
    {
        if (camera is not { } lens)
        {
            return;
        }

        var origin = lens.Transform.Position;
        var forward = lens.Transform.Forward;
        _target_position = raycast(origin, forward, out var point) ? point : origin + forward * raycast_distance;
    }

    /// <summary>The aim ray against the entity world's bodies: the nearest hit, or none.</summary>
    public bool raycast(Vector3 origin, Vector3 direction, out Vector3 point)
    {
        if (Host.Physics.Entities.RayCast(origin, direction, raycast_distance, uint.MaxValue, out var hit))
        {
            point = hit.Point;
            return true;
        }

        point = Vector3.Zero;
        return false;
    }

    void shoot()
    {
        if (_recharging_delay > 0 || WeaponSystem.is_ammo_empty || S.r is not { } r)
        {
            return;
        }

        WeaponSystem.dec();
        rotate_toward_aim();
        SCmd.go(InterfaceCommands.update_ammo);
        S.shot_made = true;
        change(AimTrigger.ShotTaken);
        if (WeaponSystem.is_ammo_empty)
        {
            STweenSystem.delayed_call(r.wait_time_after_last_shot, send_ammo_ended);
        }

        switch (WeaponSystem.player_weapon)
        {
            case Weapon.TOQ:
                STweenSystem.delayed_call(zoom_out_time, shoot_toq);
                break;
            case Weapon.MINIGUN:
                shoot_minigun();
                break;
            case Weapon.GRENADE_LAUNCHER:
                shoot_grenade_launcher();
                break;
            case Weapon.LASER:
                shoot_laser();
                break;
            case Weapon.BPG:
                shoot_bfg();
                break;
            case Weapon.DISK_THROWER:
                shoot_disk_thrower();
                break;
        }
    }

    void shoot_toq() => fire(Weapon.TOQ);

    void shoot_minigun() => fire(Weapon.MINIGUN);

    void shoot_grenade_launcher() => fire(Weapon.GRENADE_LAUNCHER);

    void shoot_laser() => fire(Weapon.LASER);

    void shoot_bfg() => fire(Weapon.BPG);

    void shoot_disk_thrower() => fire(Weapon.DISK_THROWER);

    /// <summary>One shot of <paramref name="weapon"/>: the projectile leaves the launch point with its weapon's start velocity.</summary>
    void fire(string weapon)
    {
        if (S.r is not { } r || player is not { } hero)
        {
            return;
        }

        change(AimTrigger.ShotLeft);
        hero.play_shooting_animation();
        hero.muzzle?.LookAt(_target_position);
        bool held = weapon is Weapon.MINIGUN or Weapon.LASER;
        if (held)
        {
            HeldWeaponLoops.play(weapon, !WeaponSystem.is_ammo_empty && _finger_held);
        }
        else
        {
            SFX.toq();
        }

        if (!ProjectileLauncher.instantiate_bullet(weapon, hero, _target_position, rocket_correction, Host.Scene, out var projectile, out var follow))
        {
            return;
        }

        var velocity = ProjectileLauncher.launch_velocity(weapon, projectile.Transform.Position, _target_position, hero.muzzle, grenade_launcher_speed);
        ProjectileLauncher.launch(projectile, velocity);
        _recharging_delay = r.ammo_params.recharging_delay;
        if (held)
        {
            r.player_spotted = true;
            _destruction_zooming = false;
            return;
        }

        if (weapon != Weapon.BPG)
        {
            hero.rocket_t?.SceneObject.SetActive(false);
        }

        schedule_spotted(weapon == Weapon.TOQ ? TOQ_SPOTTED_AFTER : SHOT_SPOTTED_AFTER);
        if (r.max_follow_distance > FOLLOW_MIN_DISTANCE)
        {
            STweenSystem.delayed_call(zoom_out_time, () => start_follow(follow, r.max_follow_distance, hero.Transform.Position));
        }
        else
        {
            _destruction_zooming = false;
        }
    }

    /// <summary>A while after a single shot the enemies know where the player is, and the launcher shows its next round.</summary>
    static void schedule_spotted(float after)
    {
        DelayedCallUpdateSystem.schedule_delayed_call(after, () =>
        {
            if (S.r is { } now)
            {
                now.player_spotted = true;
            }

            if (player is { rocket_t: not null } shown)
            {
                shown.update_ammo();
            }
        });
    }

    void start_follow(Transform follow, float max_distance, Vector3 from_point)
    {
        _destruction_zooming = true;
        _destruction_zoom_start_time = Host.Clock.Time;
        CameraFollowSystem.start_following(follow, max_distance, from_point);
    }

    /// <summary>The player turns to the target about the vertical only; the weapon points at it with its corrections.</summary>
    void rotate_toward_aim()
    {
        if (player is not { } hero)
        {
            return;
        }

        if (Math3d.YawToward(hero.Transform.Position, _target_position, out float yaw))
        {
            hero.Transform.EulerAngles = hero.Transform.EulerAngles with { Y = yaw };
        }

        if (hero.current_weapon_t is { } weapon)
        {
            weapon.LookAt(_target_position);
            weapon.Rotation *= Angles.FromEuler(rocket_correction) * hero.weapon_correction;
        }
    }

    /// <summary>The laser's beam from the muzzle to the target while it fires with ammunition left.</summary>
    public void show_laser(bool f)
    {
        bool on = f && WeaponSystem.is_laser && !WeaponSystem.is_ammo_empty;
        var beam = laser;
        beam.set_visible(on);
        if (!on || player?.muzzle is not { } muzzle)
        {
            return;
        }

        beam.place(muzzle.Position, _target_position, Host.Clock.DeltaTime);
    }

    static void send_ammo_ended() => SCmd.go(FlowCommands.ammo_ended);
}
