using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// The state of one tween behind its <see cref="Tween"/> handle. The package reuses it for a
/// later tween once this one has ended and the frame is over; the handle tells the two apart by
/// id. Main thread only.
/// </summary>
internal sealed class TweenState
{
    // Frame times summed in floats fall a hair short of round durations.
    const float PASS_END_TOLERANCE = 1e-5f;

    TweenKind kind;
    Vector4 from;
    Vector4 to;
    Quaternion rotation_from;
    Quaternion rotation_to;
    Transform? target;
    IAnchoredPosition? anchored;
    bool world;
    Action<float>? float_update;
    Action<Vector2>? vector2_update;
    Action<Vector3>? vector3_update;
    Action<Color>? color_update;
    Action? call;
    Action<float>? on_update;
    Action? on_complete;
    Action? on_start;
    float duration;
    float pass_time;
    float delay_left;
    long passes_done;
    bool started;
    internal bool completion_pending;

    internal TweenState()
    {
    }

    public int Id { get; private set; }

    /// <summary>The object the tween lives on; it dies with it. None for tweens of the package itself.</summary>
    public SceneObject? Host { get; private set; }

    /// <summary>A component the tween also dies with, set by <see cref="BindTo"/>.</summary>
    public Component? Owner { get; private set; }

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
                pass_time *= next / duration;
            }

            duration = next;
        }
    }

    /// <summary>
    /// Seconds already played of the current loop. A ping-pong loop is the round trip, twice the
    /// duration long, so 0 is always the start value and the duration the end value.
    /// </summary>
    public float Passed
    {
        get => going_back() ? duration + pass_time : pass_time;
        set
        {
            float time = Math.Max(0, value);
            if (LoopType != LoopType.PingPong)
            {
                pass_time = Math.Min(time, duration);
                return;
            }

            bool back = time > duration;
            passes_done = back ? passes_done | 1 : passes_done & ~1L;
            pass_time = back ? Math.Min(time - duration, duration) : time;
        }
    }

    public LoopType LoopType { get; private set; }

    /// <summary>Passes to play, a round trip each for ping-pong; 1 plays once, <see cref="Tween.FOREVER"/> never stops.</summary>
    public int Loops { get; private set; }

    public float Delay { get; private set; }

    public int Easing { get; private set; }

    public bool IgnoreTimeScale { get; private set; }

    /// <summary>True until the tween ends, is cancelled or dies with its host.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>A paused tween keeps its place and its id but does not advance.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the delay is over and the start values are read.</summary>
    public bool HasStarted => started;

    /// <summary>Set when one of its callbacks threw; the package ends the tween without its completion.</summary>
    internal bool Faulted { get; private set; }

    public void SetEase(int easing)
    {
        Easing = easing;
    }

    public void SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        delay_left = Delay;
    }

    /// <summary>
    /// Repeats the tween <paramref name="count"/> times; a count of 0 or less, or int.MaxValue,
    /// repeats for ever. <see cref="LoopType.Once"/> ignores the count.
    /// </summary>
    public void SetLoops(int count, LoopType type = LoopType.Loop)
    {
        LoopType = type;
        if (type == LoopType.Once)
        {
            Loops = 1;
        }
        else if (count <= 0 || count == int.MaxValue)
        {
            Loops = Tween.FOREVER;
        }
        else
        {
            Loops = count;
        }

    }

    /// <summary>Advances on real time, so the tween keeps running while the game is paused or slowed.</summary>
    public void SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
    }

    /// <summary>Runs once when the tween ends by itself, or when it is cancelled with its completions.</summary>
    public void SetOnComplete(Action? on_complete)
    {
        this.on_complete = on_complete;
    }

    /// <summary>Receives the eased factor (0 at the start value, 1 at the end value) each frame the tween moves.</summary>
    public void SetOnUpdate(Action<float>? on_update)
    {
        this.on_update = on_update;
    }

    /// <summary>Runs once when the delay is over, just before the first value is applied.</summary>
    public void SetOnStart(Action? on_start)
    {
        this.on_start = on_start;
    }

    /// <summary>Makes the tween die silently with <paramref name="component"/> as well as with its object, which becomes the host.</summary>
    public void BindTo(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        Owner = component;
        Host = component.SceneObject;
    }

    public void Pause()
    {
        IsPaused = true;
    }

    public void Resume()
    {
        IsPaused = false;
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

    internal bool HostIsDestroyed => Host is { IsDestroyed: true } || Owner is { IsDestroyed: true };

    /// <summary>Readies a fresh or reused descriptor with the package defaults: linear, played once, scaled time.</summary>
    internal void Begin(int id, TweenKind kind, SceneObject? host, float duration)
    {
        Id = id;
        this.kind = kind;
        Host = host;
        this.duration = Math.Max(0, duration);
        IsRunning = true;
        LoopType = LoopType.Once;
        Loops = 1;
        Easing = Engine.Easing.LINEAR;
    }

    internal void DriveFloat(float from, float to, Action<float> update)
    {
        this.from = new Vector4(from, 0, 0, 0);
        this.to = new Vector4(to, 0, 0, 0);
        float_update = update;
    }

    internal void DriveVector2(Vector2 from, Vector2 to, Action<Vector2> update)
    {
        this.from = new Vector4(from, 0, 0);
        this.to = new Vector4(to, 0, 0);
        vector2_update = update;
    }

    internal void DriveVector3(Vector3 from, Vector3 to, Action<Vector3> update)
    {
        this.from = new Vector4(from, 0);
        this.to = new Vector4(to, 0);
        vector3_update = update;
    }

    internal void DriveColor(Color from, Color to, Action<Color> update)
    {
        this.from = from.ToVector4();
        this.to = to.ToVector4();
        color_update = update;
    }

    /// <summary>A move or scale of <paramref name="target"/>; the start is read when the tween starts, after its delay.</summary>
    internal void DriveTransform(Transform target, Vector3 to, bool world)
    {
        this.target = target;
        this.to = new Vector4(to, 0);
        this.world = world;
    }

    internal void DriveRotation(Transform target, Quaternion to, bool world)
    {
        this.target = target;
        rotation_to = to;
        this.world = world;
    }

    /// <summary>Only x and y of <paramref name="to"/> count, only y for <see cref="TweenKind.AnchoredY"/>; the start is read when the tween starts.</summary>
    internal void DriveAnchored(IAnchoredPosition target, Vector2 to)
    {
        anchored = target;
        this.to = new Vector4(to, 0, 0);
        if (target is Component component)
        {
            Owner = component;
        }
    }

    internal void DriveCall(Action call)
    {
        this.call = call;
    }

    /// <summary>Lets go of everything the ended tween referred to, so that a pooled descriptor keeps nothing alive.</summary>
    internal void Release()
    {
        Id = 0;
        Host = null;
        Owner = null;
        target = null;
        anchored = null;
        float_update = null;
        vector2_update = null;
        vector3_update = null;
        color_update = null;
        call = null;
        on_update = null;
        on_complete = null;
        on_start = null;
        from = default;
        to = default;
        rotation_from = Quaternion.Identity;
        rotation_to = Quaternion.Identity;
        world = false;
        duration = 0;
        delay_left = 0;
        passes_done = 0;
        started = false;
        completion_pending = false;
        Faulted = false;
        pass_time = 0;
        Delay = 0;
        IgnoreTimeScale = false;
        IsPaused = false;
        IsRunning = false;
    }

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
            if (!IsRunning || Faulted)
            {
                return false;
            }
        }

        pass_time += seconds;
        if (finish_passes())
        {
            pass_time = duration;
            apply();
            return !Faulted;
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

    /// <summary>Closes every pass that the pass time has run past; true when the last one closed.</summary>
    bool finish_passes()
    {
        while (pass_time >= duration - PASS_END_TOLERANCE)
        {
            if (is_last_pass())
            {
                return true;
            }

            passes_done++;
            if (duration <= PASS_END_TOLERANCE)
            {
                // An empty pass that repeats closes once a frame rather than without end.
                pass_time = 0;
                return false;
            }

            pass_time -= duration;
        }

        return false;
    }

    bool is_last_pass()
    {
        if (Loops == Tween.FOREVER)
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
        switch (kind)
        {
            case TweenKind.Move:
                from = new Vector4(world ? target!.Position : target!.LocalPosition, 0);
                break;
            case TweenKind.Scale:
                from = new Vector4(target!.LocalScale, 0);
                break;
            case TweenKind.Rotate:
                rotation_from = world ? target!.Rotation : target!.LocalRotation;
                break;
            case TweenKind.AnchoredPosition:
            case TweenKind.AnchoredY:
                from = new Vector4(anchored!.AnchoredPosition, 0, 0);
                break;
        }
    }

    void apply()
    {
        if (Faulted)
        {
            return;
        }

        float progress = duration > 0 ? Math.Clamp(pass_time / duration, 0, 1) : 1;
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
            fail("Update", exception);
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
            case TweenKind.AnchoredPosition:
                anchored!.AnchoredPosition = lerp(factor).AsVector2();
                break;
            case TweenKind.AnchoredY:
                var position = anchored!.AnchoredPosition;
                position.Y = from.Y + (to.Y - from.Y) * factor;
                anchored.AnchoredPosition = position;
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
            fail(callback, exception);
        }
    }

    /// <summary>
    /// Logs the throw under the host (or the tween's code when it has none) rather than under this
    /// descriptor, which is reused: a later tween's failure must not pass for one already reported.
    /// </summary>
    void fail(string callback, Exception exception)
    {
        Faulted = true;
        object source = (object?)Host ?? exception.TargetSite ?? (object)kind;
        Log.CallbackFailed(source, "tween " + callback, exception);
    }
}
