using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

/// <summary>
/// One finger aims and fires. A press zooms from the default view into the aiming view; while
/// held, a drag orbits the camera round the player within the level's limits and the aim ray
/// from the camera picks the target; the release zooms back out and fires (the minigun and the
/// laser fire all the while the finger is held). A shot spends ammunition, turns the player to
/// the target, makes the weapon's projectile with its start velocity, registers its trail with
/// the physics bridge and, for the single-shot weapons, lets the camera follow it for a while.
/// </summary>
public sealed class TouchController : SSingleton<TouchController>, IFrame, IEnabled, IDisabled
{
    public const float DEFAULT_TRAIL_LIFETIME = 2.9f;
    public const float LONG_TRAIL_LIFETIME = 4.5f;
    public const float MIN_CAMERA_HEIGHT = 0.25f;
    public const float FINAL_ZOOM_TIME = 1;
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

    const float LASER_TEXTURE_LENGTH = 24;
    const float LASER_TEXTURE_SPEED = 4;

    bool _locked;
    bool _disabled;
    Camera? _camera;
    bool _aiming;
    bool _firing_allowed;
    bool _destruction_zooming;
    float _destruction_zoom_start_time;
    float _recharging_delay;
    Vector3 _target_position;
    int _unlock = STweenSystem.NO_TWEEN;
    bool _finger_held;

    public Vector3 start_camera_euler;

    /// <summary>Touches are off: set by the scene start and the timeline, or locked for a moment.</summary>
    public bool disabled
    {
        get => _disabled || _locked;
        set => _disabled = value;
    }

    /// <summary>The pointer that started the aim; none once it is lifted.</summary>
    public Pointer? current_finger { get; private set; }

    public bool aiming => _aiming;

    public bool firing_allowed => _firing_allowed;

    public bool destruction_zooming => _destruction_zooming;

    public Vector3 target_position => _target_position;

    public void OnEnable() => AutoLockBehaviour.i?.reset_auto_lock();

    public void OnDisable() => AutoLockBehaviour.i?.restore_to_system();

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

    static PlayerAuthoring? player => SSingleton<WorldAuthoring>.i?.player;

    void on_finger_down(Pointer finger)
    {
        if (_locked || S.r is not { } r || disabled || S.restart_in_progress)
        {
            return;
        }

        bool over_interface = finger.StartedOverInterface;
        if (UISystem.play_window is { visible_dialog: not 0 } window && UISystem.visible_dialog_tap_down(window.visible_dialog, over_interface))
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
            zoom_in();
        }
        else
        {
            UISystem.play_panel?.get_ammo_icon_by_type(WeaponSystem.player_weapon)?.no_ammo_feedback();
        }
    }

    void zoom_in()
    {
        if (player is { being_healed: true } healed)
        {
            healed.being_healed = false;
            WeaponSystem.set_weapon(PlayerSystem.get_player_data().weapon_type);
        }

        UISystem.show_aim(true);
        _aiming = true;
        _firing_allowed = false;
        UISystem.show_ui(false, true, false);
        if (UISystem.cross_hairs is { } crosshair)
        {
            UIUtils.tween_alpha(crosshair.SceneObject, 0, 1, aiming_zoom_time * 1.5f, false, false, false, 0);
        }
        CameraSystem.tween_to_view(CameraSystem.aiming_cv_name, aiming_zoom_time, Easing.EaseOutQuad, false, () =>
        {
            if (rig is { } camera_rig)
            {
                start_camera_euler = camera_rig.EulerAngles;
            }

            _firing_allowed = true;
        });
    }

    void on_finger_set(Pointer finger)
    {
        AutoLockBehaviour.i?.reset_auto_lock();
        if (S.r is not { } r || r.firing_finished || S.restart_in_progress || disabled || S.paused || !_aiming)
        {
            return;
        }

        orbit(finger.DeltaPoints * (Host.Clock.DeltaTime > 0 ? 1 : 0), r);
        aim();
        if (r.level_completed || !_firing_allowed)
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
        SFX.stop_weapon_loops();
        if (!_aiming)
        {
            return;
        }

        aim();
        zoom_out();
        if (!r.level_completed && _firing_allowed && !WeaponSystem.is_held_weapon)
        {
            shoot();
        }
    }

    void zoom_out()
    {
        _aiming = false;
        UISystem.show_aim(false);
        show_laser(false);
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, zoom_out_time, Easing.Linear, false, () => UISystem.show_ui(true, true, true));
    }

    /// <summary>Leaves aiming for the end of the level: back to the default view in a second.</summary>
    public void final_zoom_out()
    {
        if (!_aiming)
        {
            return;
        }

        show_laser(false);
        _aiming = false;
        UISystem.show_aim(false);
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, FINAL_ZOOM_TIME, Easing.Linear, false, null);
    }

    public void destruction_zoom_out(bool tween)
    {
        CameraFollowSystem.stop();
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, tween ? FINAL_ZOOM_TIME : 0, Easing.EaseOutQuad, false, null);
        _destruction_zooming = false;
        UISystem.show_ui(true, true, true);
    }

    /// <summary>
    /// Turns the rig round the player by the drag, each axis slowed to a stop at its limit: a
    /// trial move measures how far from the start direction the drag would take the view.
    /// </summary>
    void orbit(Vector2 drag, RuntimeData r)
    {
        if (rig is not { } camera_rig || player is not { } hero)
        {
            return;
        }

        var centre = hero.Transform.Position;
        var s = r.drag_sensitivity;
        var saved_rotation = camera_rig.Rotation;
        var saved_position = camera_rig.Position;
        turn(camera_rig, centre, drag.X * s.X, -drag.Y * s.Y);
        var euler = camera_rig.EulerAngles;
        float rel_yaw = euler.Y - start_camera_euler.Y;
        float rel_pitch = euler.X - start_camera_euler.X;
        var h = r.h_euler_limits;
        var v = r.v_euler_limits;
        float mh = MathF.Min(MathF.Max(0, delta_angle(h.X, rel_yaw)) / MathF.Abs(h.X), MathF.Max(0, -delta_angle(h.Y, rel_yaw)) / MathF.Abs(h.Y));
        float mv = MathF.Min(MathF.Max(0, -delta_angle(v.X, rel_pitch)) / MathF.Abs(v.X), MathF.Max(0, delta_angle(v.Y, rel_pitch)) / MathF.Abs(v.Y));
        float fh = finite_or_zero(1 - Math.Clamp(MathF.Abs(mh - 1), 0, 1));
        float fv = finite_or_zero(1 - Math.Clamp(MathF.Abs(mv - 1), 0, 1));
        camera_rig.SetPositionAndRotation(saved_position, saved_rotation);
        turn(camera_rig, centre, drag.X * s.X * fh, -drag.Y * s.Y * fv);
        if (camera_rig.Position.Y < MIN_CAMERA_HEIGHT)
        {
            camera_rig.Position = camera_rig.Position with { Y = MIN_CAMERA_HEIGHT };
        }
    }

    static void turn(Transform camera_rig, Vector3 centre, float yaw, float pitch)
    {
        camera_rig.RotateAround(centre, Vector3.UnitY, yaw);
        camera_rig.RotateAround(centre, Vector3.UnitX, pitch);
        var euler = camera_rig.EulerAngles;
        camera_rig.EulerAngles = euler with { Z = 0 };
    }

    /// <summary>The signed shortest turn from angle <paramref name="a"/> to <paramref name="b"/>, in degrees.</summary>
    public static float delta_angle(float a, float b)
    {
        float d = (b - a) % 360;
        if (d > 180)
        {
            d -= 360;
        }
        else if (d < -180)
        {
            d += 360;
        }

        return d;
    }

    static float finite_or_zero(float value) => float.IsFinite(value) ? value : 0;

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
        UISystem.update_ammo();
        S.shot_made = true;
        _firing_allowed = false;
        if (WeaponSystem.is_ammo_empty)
        {
            STweenSystem.delayed_call(r.wait_time_after_last_shot, GameSystem.ammo_ended);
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

        _firing_allowed = true;
        hero.play_shooting_animation();
        hero.muzzle?.LookAt(_target_position);
        bool held = weapon is Weapon.MINIGUN or Weapon.LASER;
        if (held)
        {
            if (WeaponSystem.is_ammo_empty || !_finger_held)
            {
                stop_weapon_loop(weapon);
            }
            else
            {
                start_weapon_loop(weapon);
            }
        }
        else
        {
            SFX.toq();
        }

        var projectile = instantiate_bullet(weapon, out var follow);
        if (projectile is null)
        {
            return;
        }

        var velocity = launch_velocity(weapon, projectile.Transform.Position, hero);
        if (projectile.GetComponent<PhysicsBodyAuthoring>() is { } body)
        {
            body.InitialLinearVelocity = velocity;
        }

        DotsSystem.convert_simple(projectile);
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

        float spotted_after = weapon == Weapon.TOQ ? TOQ_SPOTTED_AFTER : SHOT_SPOTTED_AFTER;
        DelayedCallUpdateSystem.schedule_delayed_call(spotted_after, () =>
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
        if (r.max_follow_distance > FOLLOW_MIN_DISTANCE)
        {
            STweenSystem.delayed_call(zoom_out_time, () =>
            {
                _destruction_zooming = true;
                _destruction_zoom_start_time = Host.Clock.Time;
                CameraFollowSystem.start_following(follow, r.max_follow_distance, hero.Transform.Position);
            });
        }
        else
        {
            _destruction_zooming = false;
        }
    }

    static void start_weapon_loop(string weapon)
    {
        if (weapon == Weapon.MINIGUN)
        {
            SFX.minigun_loop_start();
        }
        else
        {
            SFX.laser_loop_start();
        }
    }

    static void stop_weapon_loop(string weapon)
    {
        if (weapon == Weapon.MINIGUN)
        {
            SFX.minigun_loop_stop();
        }
        else
        {
            SFX.laser_loop_stop();
        }
    }

    Vector3 launch_velocity(string weapon, Vector3 start, PlayerAuthoring hero)
    {
        var forward = hero.muzzle?.Forward ?? Math3d.NormalizeSafe(_target_position - start, Vector3.UnitZ);
        return weapon switch
        {
            Weapon.GRENADE_LAUNCHER => WeaponSystem.get_throw_at_target_with_speed(start, _target_position, grenade_launcher_speed),
            Weapon.DISK_THROWER or Weapon.BPG => WeaponSystem.get_throw_at_target_with_speed(start, _target_position, Weapon.fire_force(weapon)),
            _ => forward * Weapon.fire_force(weapon),
        };
    }

    /// <summary>
    /// Makes the weapon's projectile at the launch point looking at the target, with a fresh id;
    /// its trail leaves it for the bridge's projectile map until the trail's time is up.
    /// <paramref name="follow"/> is what the camera follows: the trail, or the projectile itself.
    /// </summary>
    SceneObject? instantiate_bullet(string weapon, out Transform follow)
    {
        follow = Transform;
        var template = WeaponSystem.get_bullet_prefab(weapon);
        var launch = player?.rocket_t ?? player?.Transform;
        if (template is null || launch is null)
        {
            return null;
        }

        var projectile = template.Instantiate(Host.Scene);
        var start = launch.Position;
        projectile.Transform.Position = start;
        projectile.Transform.Rotation = Angles.LookRotation(Math3d.NormalizeSafe(_target_position - start, Vector3.UnitZ), Vector3.UnitY);
        if (weapon == Weapon.TOQ)
        {
            projectile.Transform.Rotation *= Angles.FromEuler(rocket_correction);
        }

        uint id = SIdGen.get_id();
        follow = projectile.Transform;
        if (projectile.GetComponent<WreckingBallAuthoring>() is { } ball)
        {
            ball.id = id;
            if (ball.effect is { } trail)
            {
                follow = register_trail(trail, projectile, id, trail_lifetime(weapon));
            }
        }

        return projectile;
    }

    /// <summary>The trail leaves its projectile for the bridge, which moves it with the projectile's body until its time is up.</summary>
    static Transform register_trail(BulletTrail trail, SceneObject projectile, uint id, float lifetime)
    {
        trail.Transform.SetParent(null, keepWorldPose: true);
        trail.Transform.Position = projectile.Transform.Position;
        if (SHybridEventManager.i is { } bridge)
        {
            bridge.bullet_map[id] = trail;
            STweenSystem.delayed_call(lifetime, () =>
            {
                bridge.bullet_map.Remove(id);
                if (!trail.SceneObject.IsDestroyed)
                {
                    trail.SceneObject.Destroy();
                }
            });
        }

        return trail.Transform;
    }

    static float trail_lifetime(string weapon) => weapon is Weapon.GRENADE_LAUNCHER or Weapon.DISK_THROWER ? LONG_TRAIL_LIFETIME : DEFAULT_TRAIL_LIFETIME;

    void every_frame(Pointer pointer)
    {
        if (S.r is not { } r || r.firing_finished)
        {
            if (_destruction_zooming)
            {
                CameraFollowSystem.stop();
                _destruction_zooming = false;
            }

            if (_aiming)
            {
                _aiming = false;
                UISystem.show_aim(false);
            }

            show_laser(false);
            SFX.stop_weapon_loops();
            return;
        }

        if (_recharging_delay > 0)
        {
            _recharging_delay -= Host.Clock.DeltaTime;
        }

        if (_destruction_zooming && Host.Clock.Time - _destruction_zoom_start_time >= destruction_zoom_time)
        {
            destruction_zoom_out(true);
        }

        if (pointer.Held && _aiming)
        {
            player?.muzzle?.LookAt(_target_position);
            rotate_toward_aim();
        }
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

    static void set_active(SceneObject? part, bool on)
    {
        if (part is not null && part.ActiveSelf != on)
        {
            part.SetActive(on);
        }
    }

    /// <summary>The laser's beam from the muzzle to the target while it fires with ammunition left.</summary>
    public void show_laser(bool f)
    {
        bool on = f && WeaponSystem.is_laser && !WeaponSystem.is_ammo_empty;
        set_active(laser_start, on);
        set_active(laser_end, on);
        set_active(laser_beam, on);

        if (!on || player?.muzzle is not { } muzzle)
        {
            return;
        }

        var from = muzzle.Position;
        if (laser_start is { } start_cap)
        {
            start_cap.Transform.Position = from;
            start_cap.Transform.LookAt(_target_position);
        }

        if (laser_end is { } end_cap)
        {
            end_cap.Transform.Position = _target_position;
            end_cap.Transform.LookAt(from);
        }

        if (laser_line is { } line)
        {
            line.PositionCount = 2;
            line.SetPosition(0, from);
            line.SetPosition(1, _target_position);
            line.TextureScale = new Vector2(Vector3.Distance(from, _target_position) / LASER_TEXTURE_LENGTH, 1);
            line.TextureOffset -= new Vector2(LASER_TEXTURE_SPEED * Host.Clock.DeltaTime, 0);
        }
    }
}
