using System.Numerics;
using Gorvant.Combat.Player;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Utils;
using Gorvant.State.Progress;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// Moves the camera rig between the level's named views: a view's data is loaded into the
/// scene's one view object, the rig computes the pose that frames it, and one tween carries the
/// rig there, position in a straight line and rotation by spherical interpolation. One camera
/// tween runs at a time; the last request wins and the one it replaces never completes. The
/// velocity movement, which no part of the game starts, pushes the camera along z instead and
/// shifts the level back every hundred units. All state is static and lives from one level's
/// <see cref="init"/> to the world clear's <see cref="clear"/>. Main thread only.
/// </summary>
public static class CameraSystem
{
    /// <summary>Distance along z after which the velocity movement wraps the camera and shifts the level back.</summary>
    public const float MAX_PHYSICAL_DISTANCE = 100;

    public static SCamera? camera;
    public static Transform? camera_transform;
    public static int rotation_tick;

    static Vector3 _start_position;
    static Quaternion _start_rotation;
    static Vector3 _target_position;
    static Quaternion _target_rotation;
    static Vector3 _last_position;
    static Vector3 _velocity_position;
    static int _tween_id = STweenSystem.NO_TWEEN;
    static Action? _tween_complete_action;
    static float _velocity;

    /// <summary>The window size the last view's pose was worked out for.</summary>
    static (int width, int height) _framed_for;

    /// <summary>Whether the last view was framed to show its whole width.</summary>
    static bool _whole_width = true;

    /// <summary>Metres a move keeps above the player's figure, and beside it, when a straight line would pass through it.</summary>
    const float FIGURE_CLEARANCE = 0.8f;

    /// <summary>Points along a move at which its line is tested against the figure.</summary>
    const int FIGURE_SAMPLES = 24;

    /// <summary>Height of the arch over the middle of the running move; 0 for a straight one.</summary>
    static float _lift;

    /// <summary>How far the rig may be from the last view's pose and still count as resting on it.</summary>
    const float RESTING_DISTANCE = 0.001f;

    static readonly Action<float> update_position = tween_update_position;
    static readonly Action<float> update_by_velocity = tween_update_by_velocity;
    static readonly Action<float> apply_velocity = set_velocity;

    public static bool is_tweening => _tween_id >= 0 && GameHost.Current.Tweens.IsTweening(_tween_id);

    /// <summary>The view for aiming with the weapon in hand: the held weapons' own where the level has one.</summary>
    public static string aiming_cv_name =>
        WeaponSystem.is_held_weapon && get_cv_by_name(GlobalConsts.MINIGUN_AIMING_CV) is not null
            ? GlobalConsts.MINIGUN_AIMING_CV
            : GlobalConsts.AIMING_CV;

    /// <summary>
    /// Takes the scene's rig for a new level: its main camera may multisample only at the
    /// highest quality level, and its frame-rate counter shows as the settings say.
    /// </summary>
    public static void init()
    {
        camera = SSingleton<SCamera>.i;
        if (camera?.main_camera is { } lens)
        {
            lens.AllowMsaa = GameHost.Current.Quality.IsHighest;
        }

        camera_transform = camera?.Transform;
        if (camera?.fps_counter is { } counter)
        {
            counter.Enabled = PlayerSystem.get_prefs().show_fps;
        }
    }

    public static void clear()
    {
        cancel_tween();
        camera = null;
        camera_transform = null;
        _tween_complete_action = null;
        rotation_tick = 0;
    }

    /// <summary>Stops the running camera tween without its completion.</summary>
    public static void cancel_tween()
    {
        if (!is_tweening)
        {
            return;
        }

        STweenSystem.stop(ref _tween_id);
    }

    /// <summary>The level's named view of that name; none when no level object has it or it is not a view.</summary>
    public static SCameraViewDataAuthoring? get_cv_by_name(string cv_name) => IdSystem.get_by_name(cv_name) as SCameraViewDataAuthoring;

    /// <summary>Moves to the view loaded in the scene's view object.</summary>
    public static void tween_to_view(float tween_time, int ease_type, bool ignore_time_scale, Action? on_complete) =>
        tween_to_loaded_view(tween_time, ease_type, ignore_time_scale, on_complete, whole_width: true);

    /// <summary>
    /// An aiming view is there to bring the targets near: it is framed by its height in any
    /// window, and the aim reaches its sides by turning. Framed by its width, a tall window would
    /// stand the camera as far back as the default view, with the player in the crosshair.
    /// </summary>
    public static bool is_aiming_view(SCameraViewDataAuthoring view) =>
        view.SceneObject.Name is GlobalConsts.AIMING_CV or GlobalConsts.MINIGUN_AIMING_CV;

    static void tween_to_loaded_view(float tween_time, int ease_type, bool ignore_time_scale, Action? on_complete, bool whole_width)
    {
        if (camera is null)
        {
            cancel_tween();
            complete(on_complete);
            return;
        }

        camera.calculate_view(SSingleton<SCameraView>.i, whole_width);
        _framed_for = window_size;
        _whole_width = whole_width;
        start_tween(camera.ViewPosition, camera.ViewRotation, tween_time, 0, ease_type, ignore_time_scale, on_complete);
    }

    static (int, int) window_size => (GameHost.Current.ScreenWidth, GameHost.Current.ScreenHeight);

    /// <summary>
    /// After the window changed size: a rig resting on the last view's pose moves at once to the
    /// pose that frames the view in the new shape. A rig on its way, orbiting with the aim or
    /// following a projectile is left alone; its next view is worked out for the new shape anyway.
    /// </summary>
    public static void keep_framing()
    {
        if (camera is null || camera_transform is null || is_tweening || window_size == _framed_for)
        {
            return;
        }

        if (Vector3.Distance(camera_transform.Position, _target_position) > RESTING_DISTANCE || Quaternion.Dot(camera_transform.Rotation, _target_rotation) < 0.99999f)
        {
            return;
        }

        camera.calculate_view(SSingleton<SCameraView>.i, _whole_width);
        _framed_for = window_size;
        _target_position = camera.ViewPosition;
        _target_rotation = camera.ViewRotation;
        camera_transform.SetPositionAndRotation(_target_position, _target_rotation);
    }

    /// <summary>Loads <paramref name="camera_view"/> into the scene's view object and moves to it.</summary>
    public static void tween_to_view(in SCameraViewData camera_view, float tween_time, int ease_type, bool ignore_time_scale, Action? on_complete)
    {
        SSingleton<SCameraView>.i?.set_data(camera_view);
        tween_to_view(tween_time, ease_type, ignore_time_scale, on_complete);
    }

    public static void tween_to_view(SCameraViewDataAuthoring camera_view, float tween_time, int ease_type, bool ignore_time_scale, Action? on_complete)
    {
        SSingleton<SCameraView>.i?.set_data(camera_view.camera_view_data.camera_view);
        tween_to_loaded_view(tween_time, ease_type, ignore_time_scale, on_complete, whole_width: !is_aiming_view(camera_view));
    }

    /// <summary>Moves to the named view; without one the camera stays and <paramref name="on_complete"/> runs at once, so a caller waiting for the move goes on.</summary>
    public static void tween_to_view(string cv_name, float tween_time, int ease_type, bool ignore_time_scale, Action? on_complete)
    {
        var view = get_cv_by_name(cv_name);
        if (view is null)
        {
            on_complete?.Invoke();
            return;
        }

        tween_to_view(view, tween_time, ease_type, ignore_time_scale, on_complete);
    }

    /// <summary>Moves to the named view in its own time and easing; without one nothing happens.</summary>
    public static void tween_to_view(string cv_name, bool ignore_time_scale, Action? on_complete)
    {
        var view = get_cv_by_name(cv_name);
        if (view is null)
        {
            return;
        }

        var data = view.camera_view_data.camera_view;
        tween_to_view(view, data.tween_time, data.tween_type, ignore_time_scale, on_complete);
    }

    /// <summary>Puts the rig on the pose that frames <paramref name="camera_view"/> at once.</summary>
    public static void align_with_view(SCameraView? camera_view)
    {
        camera ??= SSingleton<SCamera>.i;
        if (camera is null)
        {
            return;
        }

        camera.calculate_view(camera_view);
        camera.Transform.SetPositionAndRotation(camera.ViewPosition, camera.ViewRotation);
    }

    /// <summary>Pushes the camera along z, its speed ramping up to <paramref name="velocity"/> over the rig's slow start.</summary>
    public static void start_movement(float velocity)
    {
        stop_movement();
        _velocity = 0;
        if (camera is null)
        {
            return;
        }

        STweenSystem.value(0, velocity, camera.slow_start_duration, apply_velocity);
        _tween_complete_action = static () => { };
        start_velocity_tween(0, camera.slow_start_easing);
    }

    public static void stop_movement() => cancel_tween();

    public static void set_velocity(float v)
    {
        _velocity = v;
        if (camera is not null)
        {
            camera.movement_speed = v;
        }
    }

    public static float get_velocity() => _velocity;

    /// <summary>
    /// Starts the one camera tween toward a pose, or, for no time, jumps there and completes at
    /// once. Without a rig nothing moves and the completion runs, so that no caller waits for ever.
    /// </summary>
    static void start_tween(Vector3 position, Quaternion rotation, float time, float delay, int ease_type, bool ignore_time_scale, Action? on_complete)
    {
        cancel_tween();
        if (camera_transform is null || camera is null)
        {
            complete(on_complete);
            return;
        }

        _start_position = camera_transform.Position;
        _start_rotation = camera_transform.Rotation;
        _target_position = position;
        _target_rotation = rotation;
        _last_position = _start_position;
        _lift = 0;
        if (time < float.Epsilon)
        {
            camera.movement_speed = 0;
            camera_transform.SetPositionAndRotation(_target_position, _target_rotation);
            complete(on_complete);
            return;
        }

        _lift = lift_over_figure(_start_position, _target_position);
        _tween_id = STweenSystem.value(0, 1, time, update_position)
            .SetDelay(delay)
            .SetEase(ease_type)
            .SetIgnoreTimeScale(ignore_time_scale)
            .SetOnComplete(() => complete(on_complete))
            .Id;
        set_velocity((position.Z - _start_position.Z) / time);
    }

    static void complete(Action? on_complete)
    {
        on_complete?.Invoke();
        tween_complete();
    }

    /// <summary>An overshooting easing holds the rig at either end of the move rather than passing it.</summary>
    static void tween_update_position(float t)
    {
        if (camera_transform is null)
        {
            return;
        }

        float f = Math.Clamp(t, 0, 1);
        var position = _start_position + (_target_position - _start_position) * f + Vector3.UnitY * (_lift * arch(f));
        camera_transform.SetPositionAndRotation(position, Quaternion.Slerp(_start_rotation, _target_rotation, f));
        _last_position = position;
    }

    /// <summary>1 in the middle of a move, 0 at its ends.</summary>
    static float arch(float f) => 4 * f * (1 - f);

    /// <summary>
    /// The arch that carries a move from <paramref name="from"/> to <paramref name="to"/> over the
    /// player's figure and the pieces marked <see cref="CameraClearance"/> instead of through them
    /// (the zoom back from the aim passes the player's head and the flag): the least height at
    /// which every point of the line above a piece's footprint clears its top by
    /// <see cref="FIGURE_CLEARANCE"/>; 0 when the line crosses none.
    /// </summary>
    public static float lift_over_figure(Vector3 from, Vector3 to)
    {
        float lift = 0;
        if (S.player is { IsDestroyed: false } player)
        {
            lift = lift_over(GraphicUtils.GetBoundsOf(player.SceneObject), from, to);
        }

        if (camera?.SceneObject.Scene is { } scene)
        {
            foreach (var piece in scene.FindAll<CameraClearance>())
            {
                lift = MathF.Max(lift, lift_over(GraphicUtils.GetBoundsOf(piece.SceneObject), from, to));
            }
        }

        return lift;
    }

    static float lift_over(Bounds piece, Vector3 from, Vector3 to)
    {
        float lift = 0;
        for (int i = 1; i < FIGURE_SAMPLES; i++)
        {
            float f = i / (float)FIGURE_SAMPLES;
            var at = Vector3.Lerp(from, to, f);
            bool over = at.X > piece.Min.X - FIGURE_CLEARANCE && at.X < piece.Max.X + FIGURE_CLEARANCE
                && at.Z > piece.Min.Z - FIGURE_CLEARANCE && at.Z < piece.Max.Z + FIGURE_CLEARANCE;
            float short_by = piece.Max.Y + FIGURE_CLEARANCE - at.Y;
            if (over && short_by > 0)
            {
                lift = MathF.Max(lift, short_by / arch(f));
            }
        }

        return lift;
    }

    static void tween_complete()
    {
        _tween_id = STweenSystem.NO_TWEEN;
        _velocity = 0;
        if (camera is not null)
        {
            camera.movement_speed = 0;
        }

        var action = _tween_complete_action;
        _tween_complete_action = null;
        action?.Invoke();
    }

    static void start_velocity_tween(float delay, int ease_type)
    {
        cancel_tween();
        if (camera_transform is null)
        {
            return;
        }

        _start_position = camera_transform.Position;
        _velocity_position = _start_position;

        // The hundreds are counted from here, not from wherever the last camera tween began.
        _last_position = _start_position;
        _start_rotation = camera_transform.Rotation;
        _target_rotation = _start_rotation;
        _tween_id = STweenSystem.update_loop(update_by_velocity)
            .SetDelay(delay)
            .SetEase(ease_type)
            .SetOnComplete(tween_complete)
            .Id;
    }

    /// <summary>
    /// One frame of the velocity movement: the unwrapped position moves on, the camera shows its
    /// z modulo a hundred (sign kept), and each new hundred crossed shifts the level back one.
    /// </summary>
    static void tween_update_by_velocity(float v)
    {
        if (camera_transform is null)
        {
            return;
        }

        _velocity_position += Vector3.UnitZ * _velocity * GameHost.Current.Clock.DeltaTime;
        if (hundreds(_last_position.Z) < hundreds(_velocity_position.Z))
        {
            rotate_region();
        }

        var shown = new Vector3(_velocity_position.X, _velocity_position.Y, _velocity_position.Z % MAX_PHYSICAL_DISTANCE);
        camera_transform.SetPositionAndRotation(shown, Quaternion.Slerp(_start_rotation, _target_rotation, Math.Clamp(v, 0, 1)));
        _last_position = _velocity_position;
    }

    static float hundreds(float z) => MathF.Floor(MathF.Abs(z / MAX_PHYSICAL_DISTANCE));

    /// <summary>Shifts every top object of the level back along its own z, so the camera can start its hundred again.</summary>
    static void rotate_region()
    {
        rotation_tick += 1;
        if (S.scene_transform is not { SceneObject.IsDestroyed: false } root)
        {
            return;
        }

        foreach (var child in root.Children)
        {
            child.Position += child.Forward * -MAX_PHYSICAL_DISTANCE;
        }
    }
}
