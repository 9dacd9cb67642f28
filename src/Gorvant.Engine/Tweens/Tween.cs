namespace Gorvant.Engine;

/// <summary>
/// The handle of one tween, by which callers configure it with the setters. Ids start at 1; -1
/// and 0 mean "none" to callers, and the default handle is none. Once the tween has ended, been
/// cancelled or died with its host, the handle is inert: <see cref="IsRunning"/> is false, reads
/// give defaults and the setters do nothing, even after the package has reused the state behind
/// it for another tween. Main thread only.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    /// <summary>Loop count meaning "for ever".</summary>
    public const int Forever = -1;

    readonly TweenState? state;

    internal Tween(TweenState state)
    {
        this.state = state;
        Id = state.Id;
    }

    public int Id { get; }

    /// <summary>True until the tween ends, is cancelled or dies with its host.</summary>
    public bool IsRunning => Live is not null;

    /// <summary>The object the tween lives on; it dies with it. None for tweens of the package itself.</summary>
    public SceneObject? Host => Live?.Host;

    /// <summary>A component the tween also dies with, set by <see cref="BindTo"/> or by an anchored move of a component.</summary>
    public Component? Owner => Live?.Owner;

    /// <summary>
    /// Seconds of one pass. Changing it mid-pass keeps the share of the pass already played, so
    /// that speeding a tween up does not make it jump.
    /// </summary>
    public float Duration
    {
        get => Live?.Duration ?? 0;
        set
        {
            if (Live is { } running)
            {
                running.Duration = value;
            }
        }
    }

    /// <summary>
    /// Seconds already played of the current loop. A ping-pong loop is the round trip, twice the
    /// duration long, so 0 is always the start value and the duration the end value.
    /// </summary>
    public float Passed
    {
        get => Live?.Passed ?? 0;
        set
        {
            if (Live is { } running)
            {
                running.Passed = value;
            }
        }
    }

    public LoopType LoopType => Live?.LoopType ?? LoopType.Once;

    /// <summary>Passes to play, a round trip each for ping-pong; 1 plays once, <see cref="Forever"/> never stops.</summary>
    public int Loops => Live?.Loops ?? 0;

    public float Delay => Live?.Delay ?? 0;

    public int Easing => Live?.Easing ?? Engine.Easing.None;

    public bool IgnoreTimeScale => Live?.IgnoreTimeScale ?? false;

    /// <summary>A paused tween keeps its place and its id but does not advance.</summary>
    public bool IsPaused => Live?.IsPaused ?? false;

    /// <summary>True once the delay is over and the start values are read.</summary>
    public bool HasStarted => Live?.HasStarted ?? false;

    TweenState? Live => state is not null && state.IsRunning && state.Id == Id ? state : null;

    public Tween SetEase(int easing)
    {
        Live?.SetEase(easing);
        return this;
    }

    /// <summary>Holds the tween back for <paramref name="seconds"/> before it reads its start; set it before the first frame.</summary>
    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>
    /// Repeats the tween <paramref name="count"/> times; a count of 0 or less, or int.MaxValue,
    /// repeats for ever. <see cref="LoopType.Once"/> ignores the count.
    /// </summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Loop)
    {
        Live?.SetLoops(count, type);
        return this;
    }

    /// <summary>Advances on real time, so the tween keeps running while the game is paused or slowed.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        Live?.SetIgnoreTimeScale(ignore);
        return this;
    }

    /// <summary>Runs once when the tween ends by itself, or when it is cancelled with its completions.</summary>
    public Tween SetOnComplete(Action? onComplete)
    {
        Live?.SetOnComplete(onComplete);
        return this;
    }

    /// <summary>Receives the eased factor (0 at the start value, 1 at the end value) each frame the tween moves.</summary>
    public Tween SetOnUpdate(Action<float>? onUpdate)
    {
        Live?.SetOnUpdate(onUpdate);
        return this;
    }

    /// <summary>Runs once when the delay is over, just before the first value is applied.</summary>
    public Tween SetOnStart(Action? onStart)
    {
        Live?.SetOnStart(onStart);
        return this;
    }

    /// <summary>Makes the tween die silently with <paramref name="component"/> as well as with its object, which becomes the host.</summary>
    public Tween BindTo(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        Live?.BindTo(component);
        return this;
    }

    public Tween Pause()
    {
        Live?.Pause();
        return this;
    }

    public Tween Resume()
    {
        Live?.Resume();
        return this;
    }

    /// <summary>
    /// Applies the value at <see cref="Passed"/> now, starting the tween first if its delay is
    /// not over, so that a caller who set the passed time sees the result before the next frame.
    /// </summary>
    public void Apply() => Live?.Apply();

    public bool Equals(Tween other) => ReferenceEquals(state, other.state) && Id == other.Id;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => Id;

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    public override string ToString() => $"tween {Id}";
}
