using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// One running tween: the descriptor that callers configure with the setters and hold by
/// <see cref="Id"/>. Ids start at 1; -1 and 0 mean "none" to callers. The package owns it
/// until it ends, is cancelled or its host is destroyed; after that <see cref="IsRunning"/> is
/// false and the package never touches it again. Main thread only.
/// </summary>
public sealed class Tween
{
    /// <summary>Loop count meaning "for ever".</summary>
    public const int FOREVER = -1;

    // Frame times summed in floats fall a hair short of round durations.
    const float PASS_END_TOLERANCE = 1e-5f;

    readonly TweenKind kind;
    Vector4 from;
    Vector4 to;
    Quaternion rotation_from;
    Quaternion rotation_to;
    readonly Transform? target;
    readonly bool world;
    readonly Action<float>? float_update;
    readonly Action<Vector2>? vector2_update;
    readonly Action<Vector3>? vector3_update;
    readonly Action<Color>? color_update;
    readonly Action? call;
    Action<float>? on_update;
    Action? on_complete;
    Action? on_start;
    float duration;
    float delay_left;
    long passes_done;
    bool started;
    internal bool completion_pending;

    internal Tween(TweenKind kind, SceneObject? host, float duration)
    {
        this.kind = kind;
        Host = host;
        this.duration = Math.Max(0, duration);
    }

    internal Tween(SceneObject? host, float from, float to, float duration, Action<float> update)
        : this(TweenKind.Float, host, duration)
    {
        this.from = new Vector4(from, 0, 0, 0);
        this.to = new Vector4(to, 0, 0, 0);
        float_update = update;
    }

    internal Tween(SceneObject? host, Vector2 from, Vector2 to, float duration, Action<Vector2> update)
        : this(TweenKind.Vector2, host, duration)
    {
        this.from = new Vector4(from, 0, 0);
        this.to = new Vector4(to, 0, 0);
        vector2_update = update;
    }

    internal Tween(SceneObject? host, Vector3 from, Vector3 to, float duration, Action<Vector3> update)
        : this(TweenKind.Vector3, host, duration)
    {
        this.from = new Vector4(from, 0);
        this.to = new Vector4(to, 0);
        vector3_update = update;
    }

    internal Tween(SceneObject? host, Color from, Color to, float duration, Action<Color> update)
        : this(TweenKind.Color, host, duration)
    {
        this.from = from.ToVector4();
        this.to = to.ToVector4();
        color_update = update;
    }

    /// <summary>A move or scale of <paramref name="target"/>; the start is read when the tween starts, after its delay.</summary>
    internal Tween(TweenKind kind, Transform target, Vector3 to, float duration, bool world)
        : this(kind, target.SceneObject, duration)
    {
        this.target = target;
        this.to = new Vector4(to, 0);
        this.world = world;
    }

    internal Tween(Transform target, Quaternion to, float duration, bool world)
        : this(TweenKind.Rotate, target.SceneObject, duration)
    {
        this.target = target;
        rotation_to = to;
        this.world = world;
    }

    internal Tween(SceneObject? host, float delay, Action call)
        : this(TweenKind.Call, host, delay)
    {
        this.call = call;
    }

    public int Id { get; internal set; }

    /// <summary>The object the tween lives on; it dies with it. None for tweens of the package itself.</summary>
    public SceneObject? Host { get; internal set; }

    /// <summary>
    /// Seconds of one pass. Changing it mid-pass keeps the share of the pass already played, so
    /// that speeding a tween up does not make it jump.
    /// </summary>
    public float Duration
    {
        get => duration;
        set
        {
            float next = Math.Max(0, value);
            if (duration > 0)
            {
                Passed *= next / duration;
            }

            duration = next;
        }
    }

    /// <summary>
    /// Seconds of the current pass already played. On the way back of a ping-pong it counts from
    /// the far end, so 0 there is the end value.
    /// </summary>
    public float Passed { get; set; }

    public LoopType LoopType { get; private set; } = LoopType.Once;

    /// <summary>Passes to play, a round trip each for ping-pong; 1 plays once, <see cref="FOREVER"/> never stops.</summary>
    public int Loops { get; private set; } = 1;

    public float Delay { get; private set; }

    public int Easing { get; private set; } = Engine.Easing.LINEAR;

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>True until the tween ends, is cancelled or dies with its host.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>A paused tween keeps its place and its id but does not advance.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the delay is over and the start values are read.</summary>
    public bool HasStarted => started;

    public Tween SetEase(int easing)
    {
        Easing = easing;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        delay_left = Delay;
        return this;
    }

    /// <summary>
    /// Repeats the tween <paramref name="count"/> times; a count of 0 or less, or int.MaxValue,
    /// repeats for ever. <see cref="LoopType.Once"/> ignores the count.
    /// </summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Loop)
    {
        LoopType = type;
        if (type == LoopType.Once)
        {
            Loops = 1;
        }
        else if (count <= 0 || count == int.MaxValue)
        {
            Loops = FOREVER;
        }
        else
        {
            Loops = count;
        }

        return this;
    }

    /// <summary>Advances on real time, so the tween keeps running while the game is paused or slowed.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>Runs once when the tween ends by itself, or when it is cancelled with its completions.</summary>
    public Tween SetOnComplete(Action? on_complete)
    {
        this.on_complete = on_complete;
        return this;
    }

    /// <summary>Receives the eased factor (0 at the start value, 1 at the end value) each frame the tween moves.</summary>
    public Tween SetOnUpdate(Action<float>? on_update)
    {
        this.on_update = on_update;
        return this;
    }

    /// <summary>Runs once when the delay is over, just before the first value is applied.</summary>
    public Tween SetOnStart(Action? on_start)
    {
        this.on_start = on_start;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Resume()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>
    /// Applies the value at <see cref="Passed"/> now, starting the tween first if its delay is
    /// not over, so that a caller who set the passed time sees the result before the next frame.
    /// </summary>
    public void Apply()
    {
        if (!IsRunning)
        {
            return;
        }

        if (!started)
        {
            delay_left = 0;
            begin();
        }

        apply();
    }

    public override string ToString() => $"tween {Id}";

    /// <summary>Advances by <paramref name="seconds"/>; true when the last pass has just ended.</summary>
    internal bool Advance(float seconds)
    {
        if (IsPaused)
        {
            return false;
        }

        if (delay_left > 0)
        {
            delay_left -= seconds;
            if (delay_left > PASS_END_TOLERANCE)
            {
                return false;
            }

            seconds = Math.Max(0, -delay_left);
            delay_left = 0;
        }

        if (!started)
        {
            begin();
            if (!IsRunning)
            {
                return false;
            }
        }

        Passed += seconds;
        if (finish_passes())
        {
            Passed = duration;
            apply();
            return true;
        }

        apply();
        return false;
    }

    /// <summary>Runs the end of the tween: its call, then its completion.</summary>
    internal void Complete()
    {
        if (call is not null)
        {
            guard(call, "Call");
        }

        if (on_complete is not null)
        {
            guard(on_complete, "Complete");
        }
    }

    /// <summary>Closes every pass that <see cref="Passed"/> has run past; true when the last one closed.</summary>
    bool finish_passes()
    {
        while (Passed >= duration - PASS_END_TOLERANCE)
        {
            if (is_last_pass())
            {
                return true;
            }

            passes_done++;
            if (duration <= PASS_END_TOLERANCE)
            {
                // An empty pass that repeats closes once a frame rather than without end.
                Passed = 0;
                return false;
            }

            Passed -= duration;
        }

        return false;
    }

    bool is_last_pass()
    {
        if (Loops == FOREVER)
        {
            return false;
        }

        long passes = LoopType == LoopType.PingPong ? 2L * Loops : Loops;
        return passes_done + 1 >= passes;
    }

    bool going_back() => LoopType == LoopType.PingPong && (passes_done & 1) == 1;

    void begin()
    {
        started = true;
        read_start();
        if (on_start is not null)
        {
            guard(on_start, "Start");
        }
    }

    void read_start()
    {
        if (target is null)
        {
            return;
        }

        switch (kind)
        {
            case TweenKind.Move:
                from = new Vector4(world ? target.Position : target.LocalPosition, 0);
                break;
            case TweenKind.Scale:
                from = new Vector4(target.LocalScale, 0);
                break;
            case TweenKind.Rotate:
                rotation_from = world ? target.Rotation : target.LocalRotation;
                break;
        }
    }

    void apply()
    {
        float progress = duration > 0 ? Math.Clamp(Passed / duration, 0, 1) : 1;
        if (going_back())
        {
            progress = 1 - progress;
        }

        float factor = Engine.Easing.Evaluate(Easing, progress);
        try
        {
            apply_value(factor);
            on_update?.Invoke(factor);
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(this, "Update", exception);
        }
    }

    void apply_value(float factor)
    {
        switch (kind)
        {
            case TweenKind.Float:
                float_update!(from.X + (to.X - from.X) * factor);
                break;
            case TweenKind.Vector2:
                vector2_update!(lerp(factor).AsVector2());
                break;
            case TweenKind.Vector3:
                vector3_update!(lerp(factor).AsVector3());
                break;
            case TweenKind.Color:
                var value = lerp(factor);
                color_update!(new Color(value.X, value.Y, value.Z, value.W));
                break;
            case TweenKind.Move:
                move(lerp(factor).AsVector3());
                break;
            case TweenKind.Scale:
                target!.LocalScale = lerp(factor).AsVector3();
                break;
            case TweenKind.Rotate:
                rotate(Quaternion.Slerp(rotation_from, rotation_to, factor));
                break;
        }
    }

    Vector4 lerp(float factor) => from + (to - from) * factor;

    void move(Vector3 position)
    {
        if (world)
        {
            target!.Position = position;
        }
        else
        {
            target!.LocalPosition = position;
        }
    }

    void rotate(Quaternion rotation)
    {
        if (world)
        {
            target!.Rotation = rotation;
        }
        else
        {
            target!.LocalRotation = rotation;
        }
    }

    void guard(Action action, string callback)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(this, callback, exception);
        }
    }
}
