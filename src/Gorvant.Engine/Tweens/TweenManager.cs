using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Runs every tween of a game once a frame, after the component frame callbacks. A tween with a
/// host dies with it, without its completion; a tween without one belongs to the package and
/// lives until it ends or is cancelled. Callbacks may start and cancel tweens, their own
/// included: tweens started during the update first move on the next frame. Updating allocates
/// nothing, and ended tweens are reused, so a steady stream of tweens allocates none either. Main thread only.
/// </summary>
public sealed class TweenManager
{
    readonly Clock clock;
    readonly List<TweenState> tweens = new();
    readonly Dictionary<int, TweenState> byId = new();
    readonly Stack<TweenState> free = new();
    int nextId = 1;
    bool hasDead;

    internal TweenManager(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Tweens still running.</summary>
    public int Count => byId.Count;

    public Tween Value(SceneObject? host, float from, float to, float time, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Start(TweenKind.Float, host, time);
        tween.DriveFloat(from, to, onUpdate);
        return new Tween(tween);
    }

    public Tween Value(SceneObject? host, Vector2 from, Vector2 to, float time, Action<Vector2> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Start(TweenKind.Vector2, host, time);
        tween.DriveVector2(from, to, onUpdate);
        return new Tween(tween);
    }

    public Tween Value(SceneObject? host, Vector3 from, Vector3 to, float time, Action<Vector3> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Start(TweenKind.Vector3, host, time);
        tween.DriveVector3(from, to, onUpdate);
        return new Tween(tween);
    }

    public Tween Value(SceneObject? host, Color from, Color to, float time, Action<Color> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var tween = Start(TweenKind.Color, host, time);
        tween.DriveColor(from, to, onUpdate);
        return new Tween(tween);
    }

    /// <summary>Moves the target's world (or local) position to <paramref name="to"/>, from where it is when the tween starts. Hosted on the target's object.</summary>
    public Tween Move(Transform target, Vector3 to, float time, bool world = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Start(TweenKind.Move, target.SceneObject, time);
        tween.DriveTransform(target, to, world);
        return new Tween(tween);
    }

    /// <summary>Turns the target's world (or local) rotation to <paramref name="to"/> by spherical interpolation. Hosted on the target's object.</summary>
    public Tween Rotate(Transform target, Quaternion to, float time, bool world = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Start(TweenKind.Rotate, target.SceneObject, time);
        tween.DriveRotation(target, to, world);
        return new Tween(tween);
    }

    /// <summary>Scales the target's local scale to <paramref name="to"/>. Hosted on the target's object.</summary>
    public Tween Scale(Transform target, Vector3 to, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Start(TweenKind.Scale, target.SceneObject, time);
        tween.DriveTransform(target, to, world: false);
        return new Tween(tween);
    }

    /// <summary>Moves the target's anchored position to <paramref name="to"/>, from where it is when the tween starts. Hosted on the target's object; a component target also ends it when destroyed.</summary>
    public Tween MoveAnchored(IAnchoredPosition target, Vector2 to, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Start(TweenKind.AnchoredPosition, target.SceneObject, time);
        tween.DriveAnchored(target, to);
        return new Tween(tween);
    }

    /// <summary>Moves only the y of the target's anchored position, leaving x free for others.</summary>
    public Tween MoveAnchoredY(IAnchoredPosition target, float y, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Start(TweenKind.AnchoredY, target.SceneObject, time);
        tween.DriveAnchored(target, new Vector2(0, y));
        return new Tween(tween);
    }

    /// <summary>
    /// Runs <paramref name="call"/> once after <paramref name="delay"/> seconds, scaled unless the
    /// tween is set to ignore the time scale; cancelling with completions runs it at once.
    /// </summary>
    public Tween DelayedCall(SceneObject? host, float delay, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var tween = Start(TweenKind.Call, host, delay);
        tween.DriveCall(call);
        return new Tween(tween);
    }

    /// <summary>Cancels every tween hosted on <paramref name="host"/>.</summary>
    public void Cancel(SceneObject host, bool runCompletions = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning && tween.Host == host)
            {
                End(tween, runCompletions);
            }
        }

        if (runCompletions)
        {
            RunPendingCompletions(count);
        }
    }

    /// <summary>Cancels the tween with this id; an id that is not running (-1, 0, or one that ended) does nothing.</summary>
    public void Cancel(int id, bool runCompletions = false)
    {
        if (!byId.TryGetValue(id, out var tween))
        {
            return;
        }

        End(tween, false);
        if (runCompletions)
        {
            tween.Complete();
        }
    }

    /// <summary>Cancels every tween, hosted or not.</summary>
    public void CancelAll(bool runCompletions = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning)
            {
                End(tween, runCompletions);
            }
        }

        if (runCompletions)
        {
            RunPendingCompletions(count);
        }
    }

    public bool IsTweening(int id) => byId.ContainsKey(id);

    /// <summary>Whether some running tween is hosted on <paramref name="host"/>.</summary>
    public bool IsTweening(SceneObject host)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsRunning && tweens[i].Host == host)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The handle of the running tween with this id, or none.</summary>
    public Tween? Find(int id) => byId.TryGetValue(id, out var tween) ? new Tween(tween) : null;

    internal void Update()
    {
        float scaled = clock.DeltaTime;
        float unscaled = clock.UnscaledDeltaTime;

        // Tweens started by the callbacks below land past this count and wait for the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsRunning)
            {
                continue;
            }

            if (tween.HostIsDestroyed || tween.Faulted)
            {
                End(tween, false);
                continue;
            }

            bool finished = tween.Advance(tween.IgnoreTimeScale ? unscaled : scaled);
            if (!tween.IsRunning)
            {
                // One of its callbacks cancelled it; then it does not complete.
                continue;
            }

            if (tween.Faulted)
            {
                End(tween, false);
            }
            else if (finished)
            {
                End(tween, false);
                tween.Complete();
            }
        }

        RemoveDead();
    }

    TweenState Start(TweenKind kind, SceneObject? host, float time)
    {
        var tween = free.Count > 0 ? free.Pop() : new TweenState();
        tween.Begin(TakeId(), kind, host, time);
        tweens.Add(tween);
        byId.Add(tween.Id, tween);
        return tween;
    }

    int TakeId()
    {
        int id = nextId;

        // Ids never repeat in practice; should they wrap, they skip the "none" values.
        nextId = nextId == int.MaxValue ? 1 : nextId + 1;
        return id;
    }

    void End(TweenState tween, bool completeLater)
    {
        tween.IsRunning = false;
        tween.CompletionPending = completeLater;
        byId.Remove(tween.Id);
        hasDead = true;
    }

    /// <summary>
    /// Completions of a cancel run after every tween it ended is marked, so that a completion
    /// which starts a tween on the same host keeps it.
    /// </summary>
    void RunPendingCompletions(int count)
    {
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.CompletionPending)
            {
                tween.CompletionPending = false;
                tween.Complete();
            }
        }
    }

    /// <summary>
    /// Drops ended tweens in place, keeping the order of the rest, and keeps their descriptors
    /// for reuse; only here, so that no loop over the list sees it shift and no callback of this
    /// frame sees an ended tween come back as another.
    /// </summary>
    void RemoveDead()
    {
        if (!hasDead)
        {
            return;
        }

        hasDead = false;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning)
            {
                tweens[kept] = tween;
                kept++;
            }
            else
            {
                tween.Release();
                free.Push(tween);
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
