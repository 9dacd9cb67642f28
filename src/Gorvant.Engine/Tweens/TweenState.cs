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
    const float PassEndTolerance = 1e-5f;

    TweenKind kind;
    Vector4 from;
    Vector4 to;
    Quaternion rotationFrom;
    Quaternion rotationTo;
    Transform? target;
    IAnchoredPosition? anchored;
    bool world;
    Action<float>? floatUpdate;
    Action<Vector2>? vector2Update;
    Action<Vector3>? vector3Update;
    Action<Color>? colorUpdate;
    Action? call;
    Action<float>? onUpdate;
    Action? onComplete;
    Action? onStart;
    float duration;
    float passTime;
    float delayLeft;
    long passesDone;
    bool started;
    internal bool CompletionPending;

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
                passTime *= next / duration;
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
        get => GoingBack() ? duration + passTime : passTime;
        set
        {
            float time = Math.Max(0, value);
            if (LoopType != LoopType.PingPong)
            {
                passTime = Math.Min(time, duration);
                return;
            }

            bool back = time > duration;
            passesDone = back ? passesDone | 1 : passesDone & ~1L;
            passTime = back ? Math.Min(time - duration, duration) : time;
        }
    }

    public LoopType LoopType { get; private set; }

    /// <summary>Passes to play, a round trip each for ping-pong; 1 plays once, <see cref="Tween.Forever"/> never stops.</summary>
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
        delayLeft = Delay;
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
            Loops = Tween.Forever;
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
    public void SetOnComplete(Action? onComplete)
    {
        this.onComplete = onComplete;
    }

    /// <summary>Receives the eased factor (0 at the start value, 1 at the end value) each frame the tween moves.</summary>
    public void SetOnUpdate(Action<float>? onUpdate)
    {
        this.onUpdate = onUpdate;
    }

    /// <summary>Runs once when the delay is over, just before the first value is applied.</summary>
    public void SetOnStart(Action? onStart)
    {
        this.onStart = onStart;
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
            delayLeft = 0;
            Begin();
        }

        ApplyCurrent();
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
        Easing = Engine.Easing.Linear;
    }

    internal void DriveFloat(float from, float to, Action<float> update)
    {
        this.from = new Vector4(from, 0, 0, 0);
        this.to = new Vector4(to, 0, 0, 0);
        floatUpdate = update;
    }

    internal void DriveVector2(Vector2 from, Vector2 to, Action<Vector2> update)
    {
        this.from = new Vector4(from, 0, 0);
        this.to = new Vector4(to, 0, 0);
        vector2Update = update;
    }

    internal void DriveVector3(Vector3 from, Vector3 to, Action<Vector3> update)
    {
        this.from = new Vector4(from, 0);
        this.to = new Vector4(to, 0);
        vector3Update = update;
    }

    internal void DriveColor(Color from, Color to, Action<Color> update)
    {
        this.from = from.ToVector4();
        this.to = to.ToVector4();
        colorUpdate = update;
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
        rotationTo = to;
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
        floatUpdate = null;
        vector2Update = null;
        vector3Update = null;
        colorUpdate = null;
        call = null;
        onUpdate = null;
        onComplete = null;
        onStart = null;
        from = default;
        to = default;
        rotationFrom = Quaternion.Identity;
        rotationTo = Quaternion.Identity;
        world = false;
        duration = 0;
        delayLeft = 0;
        passesDone = 0;
        started = false;
        CompletionPending = false;
        Faulted = false;
        passTime = 0;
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

        if (delayLeft > 0)
        {
            delayLeft -= seconds;
            if (delayLeft > PassEndTolerance)
            {
                return false;
            }

            seconds = Math.Max(0, -delayLeft);
            delayLeft = 0;
        }

        if (!started)
        {
            Begin();
            if (!IsRunning || Faulted)
            {
                return false;
            }
        }

        passTime += seconds;
        if (FinishPasses())
        {
            passTime = duration;
            ApplyCurrent();
            return !Faulted;
        }

        ApplyCurrent();
        return false;
    }

    /// <summary>Runs the end of the tween: its call, then its completion.</summary>
    internal void Complete()
    {
        if (call is not null)
        {
            Guard(call, "Call");
        }

        if (onComplete is not null)
        {
            Guard(onComplete, "Complete");
        }
    }

    /// <summary>Closes every pass that the pass time has run past; true when the last one closed.</summary>
    bool FinishPasses()
    {
        while (passTime >= duration - PassEndTolerance)
        {
            if (IsLastPass())
            {
                return true;
            }

            passesDone++;
            if (duration <= PassEndTolerance)
            {
                // An empty pass that repeats closes once a frame rather than without end.
                passTime = 0;
                return false;
            }

            passTime -= duration;
        }

        return false;
    }

    bool IsLastPass()
    {
        if (Loops == Tween.Forever)
        {
            return false;
        }

        long passes = LoopType == LoopType.PingPong ? 2L * Loops : Loops;
        return passesDone + 1 >= passes;
    }

    bool GoingBack() => LoopType == LoopType.PingPong && (passesDone & 1) == 1;

    void Begin()
    {
        started = true;
        ReadStart();
        if (onStart is not null)
        {
            Guard(onStart, "Start");
        }
    }

    void ReadStart()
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
                rotationFrom = world ? target!.Rotation : target!.LocalRotation;
                break;
            case TweenKind.AnchoredPosition:
            case TweenKind.AnchoredY:
                from = new Vector4(anchored!.AnchoredPosition, 0, 0);
                break;
        }
    }

    void ApplyCurrent()
    {
        if (Faulted)
        {
            return;
        }

        float progress = duration > 0 ? Math.Clamp(passTime / duration, 0, 1) : 1;
        if (GoingBack())
        {
            progress = 1 - progress;
        }

        float factor = Engine.Easing.Evaluate(Easing, progress);
        try
        {
            ApplyValue(factor);
            onUpdate?.Invoke(factor);
        }
        catch (Exception exception)
        {
            Fail("Update", exception);
        }
    }

    void ApplyValue(float factor)
    {
        switch (kind)
        {
            case TweenKind.Float:
                floatUpdate!(from.X + (to.X - from.X) * factor);
                break;
            case TweenKind.Vector2:
                vector2Update!(Lerp(factor).AsVector2());
                break;
            case TweenKind.Vector3:
                vector3Update!(Lerp(factor).AsVector3());
                break;
            case TweenKind.Color:
                var value = Lerp(factor);
                colorUpdate!(new Color(value.X, value.Y, value.Z, value.W));
                break;
            case TweenKind.Move:
                Move(Lerp(factor).AsVector3());
                break;
            case TweenKind.Scale:
                target!.LocalScale = Lerp(factor).AsVector3();
                break;
            case TweenKind.Rotate:
                Rotate(Quaternion.Slerp(rotationFrom, rotationTo, factor));
                break;
            case TweenKind.AnchoredPosition:
                anchored!.AnchoredPosition = Lerp(factor).AsVector2();
                break;
            case TweenKind.AnchoredY:
                var position = anchored!.AnchoredPosition;
                position.Y = from.Y + (to.Y - from.Y) * factor;
                anchored.AnchoredPosition = position;
                break;
        }
    }

    Vector4 Lerp(float factor) => from + (to - from) * factor;

    void Move(Vector3 position)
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

    void Rotate(Quaternion rotation)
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

    void Guard(Action action, string callback)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Fail(callback, exception);
        }
    }

    /// <summary>
    /// Logs the throw under the host (or the tween's code when it has none) rather than under this
    /// descriptor, which is reused: a later tween's failure must not pass for one already reported.
    /// </summary>
    void Fail(string callback, Exception exception)
    {
        Faulted = true;
        object source = (object?)Host ?? exception.TargetSite ?? (object)kind;
        Log.CallbackFailed(source, "tween " + callback, exception);
    }
}
