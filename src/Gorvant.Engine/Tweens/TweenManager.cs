using System.Numerics;

namespace Gorvant.Engine;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// One running tween: the descriptor that callers configure with the setters and hold by
/// <see cref="Id"/>. Ids start at 1; -1 and 0 mean "none" to callers.
/// </summary>
public sealed class Tween
{
    public int Id { get; internal set; }

    /// <summary>The object the tween lives on; it dies with it. None for tweens of the package itself.</summary>
    public SceneObject? Host { get; internal set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds of the current pass already played.</summary>
    public float Passed { get; set; }

    public LoopType LoopType { get; private set; } = LoopType.Once;

    /// <summary>Passes to play; 1 plays once.</summary>
    public int Loops { get; private set; } = 1;

    public float Delay { get; private set; }

    public int Easing { get; private set; }

    public bool IgnoreTimeScale { get; private set; }

    public bool IsRunning { get; internal set; } = true;

    public Tween SetEase(int easing) => throw new NotImplementedException();

    public Tween SetDelay(float seconds) => throw new NotImplementedException();

    public Tween SetLoops(int count, LoopType type = LoopType.Loop) => throw new NotImplementedException();

    public Tween SetIgnoreTimeScale(bool ignore = true) => throw new NotImplementedException();

    public Tween SetOnComplete(Action? on_complete) => throw new NotImplementedException();

    public Tween SetOnUpdate(Action<float>? on_update) => throw new NotImplementedException();
}

/// <summary>Runs every tween of a game once a frame.</summary>
public sealed class TweenManager
{
    readonly Clock clock;

    internal TweenManager(Clock clock)
    {
        this.clock = clock;
    }

    public Tween Value(SceneObject? host, float from, float to, float time, Action<float> on_update) => throw new NotImplementedException();

    public Tween Value(SceneObject? host, Vector2 from, Vector2 to, float time, Action<Vector2> on_update) => throw new NotImplementedException();

    public Tween Value(SceneObject? host, Vector3 from, Vector3 to, float time, Action<Vector3> on_update) => throw new NotImplementedException();

    public Tween Value(SceneObject? host, Color from, Color to, float time, Action<Color> on_update) => throw new NotImplementedException();

    public Tween Move(Transform target, Vector3 to, float time, bool world = true) => throw new NotImplementedException();

    public Tween Rotate(Transform target, Quaternion to, float time, bool world = true) => throw new NotImplementedException();

    public Tween Scale(Transform target, Vector3 to, float time) => throw new NotImplementedException();

    public Tween DelayedCall(SceneObject? host, float delay, Action call) => throw new NotImplementedException();

    public void Cancel(SceneObject host, bool run_completions = false) => throw new NotImplementedException();

    public void Cancel(int id, bool run_completions = false) => throw new NotImplementedException();

    public void CancelAll(bool run_completions = false) => throw new NotImplementedException();

    public bool IsTweening(int id) => throw new NotImplementedException();

    public Tween? Find(int id) => throw new NotImplementedException();

    internal void Update()
    {
        _ = clock;
    }
}
