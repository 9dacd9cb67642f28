using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;

namespace Gorvant.Combat.Actors;

/// <summary>
/// A scripted character who is no enemy: he runs between two marks (or off to a third), and
/// grumbles with symbols springing up over his head. Scene events and timeline steps call his
/// moves; his marks are invisible.
/// </summary>
public sealed class Foreman : SSerializable, ICreated, IFrame, ILateFrame
{
    public enum ForemanState
    {
        Idle = 0,
        Running = 1,
        AtTheLeft = 2,
        AtTheRight = 3,
        RunAway = 4,
    }

    public const string RUN_DONE = "run_done";
    public const string RUN_STATE = "Base Layer.Run";

    /// <summary>A run that has just ended holds off the next for this long.</summary>
    const float REST_TIME = 1;
    const float ARRIVED = 0.001f;
    static readonly Vector3 grumble_offset = new(1, 0.8f, 0);

    public float grumble_delay = 0.5f;

    /// <summary>Seconds to run the whole way from one mark to the other.</summary>
    public float move_time = 1;
    public float default_grumble_time = 2;
    public Animator? animator;
    public SSerializable? left_point;
    public SSerializable? right_point;
    public SSerializable? run_away_anchor;

    public float _grumble_time;
    public float _delay;
    public float _last_move_time;
    public Quaternion _start_rotation;

    public bool grumble { get; set; }

    public ForemanState state { get; set; }

    public void Created()
    {
        _start_rotation = Transform.Rotation;
        left_point?.SceneObject.SetActive(false);
        right_point?.SceneObject.SetActive(false);
    }

    public void Frame()
    {
        if (!grumble || !S.region_ready)
        {
            return;
        }

        float step = Host.Clock.DeltaTime;
        _grumble_time -= step;
        if (_grumble_time <= 0)
        {
            grumble = false;
            return;
        }

        if (_delay > 0)
        {
            _delay -= step;
        }

        if (_delay <= 0)
        {
            _delay = grumble_delay;
            EffectSystem.grumble(Transform, grumble_offset);
        }
    }

    /// <summary>The run lifts nothing: the figure's root stays on the ground.</summary>
    public void LateFrame()
    {
        if (animator is { IsDestroyed: false } figure)
        {
            var local = figure.Transform.LocalPosition;
            figure.Transform.LocalPosition = new Vector3(local.X, 0, local.Z);
        }
    }

    public void do_grumble()
    {
        grumble = true;
        _grumble_time = default_grumble_time;
    }

    public void move_left() => move_to(left_point, ForemanState.AtTheLeft);

    public void move_right() => move_to(right_point, ForemanState.AtTheRight);

    public void run_away() => move_to(run_away_anchor, ForemanState.RunAway);

    /// <summary>Runs to the side away from <paramref name="world_point"/> as the main camera sees it.</summary>
    public void move_away(Vector3 world_point)
    {
        var camera = Scene?.MainCamera;
        if (camera is null)
        {
            return;
        }

        if (camera.WorldToViewportPoint(world_point).X < 0.5f)
        {
            move_right();
        }
        else
        {
            move_left();
        }
    }

    void move_to(SSerializable? anchor, ForemanState new_state)
    {
        if (anchor is not { IsDestroyed: false } || state == ForemanState.Running || new_state == state)
        {
            return;
        }

        float now = Host.Clock.Time;
        var start = Transform.Position;
        var goal = anchor.Transform.Position;
        if (now - _last_move_time < REST_TIME || Vector3.Distance(start, goal) < ARRIVED)
        {
            return;
        }

        state = ForemanState.Running;
        animator?.SetBool(RUN_DONE, false);
        animator?.Play(RUN_STATE);
        float duration = run_time(Vector3.Distance(start, goal));
        var tweens = Host.Tweens;
        tweens.Cancel(SceneObject);
        tweens.Value(SceneObject, 0f, 1f, duration, v =>
        {
            var along = Vector3.Lerp(start, goal, Math.Clamp(v, 0, 1));
            Transform.Position = new Vector3(along.X, Transform.Position.Y, along.Z);
        }).SetOnComplete(() =>
        {
            _last_move_time = Host.Clock.Time;
            state = new_state;
            animator?.SetBool(RUN_DONE, true);
        });
    }

    /// <summary>
    /// The time of a run of <paramref name="distance"/> at the speed that crosses from mark to mark
    /// in <see cref="move_time"/>; marks that coincide, or are missing, give no speed, and then any
    /// run takes <see cref="move_time"/>.
    /// </summary>
    float run_time(float distance)
    {
        float span = left_point is { IsDestroyed: false } left && right_point is { IsDestroyed: false } right
            ? Vector3.Distance(left.Transform.Position, right.Transform.Position)
            : 0;
        return span > ARRIVED ? move_time / span * distance : move_time;
    }
}
