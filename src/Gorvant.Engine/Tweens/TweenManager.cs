using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Runs every tween of a game once a frame, after the component frame callbacks. A tween with a
/// host dies with it, without its completion; a tween without one belongs to the package and
/// lives until it ends or is cancelled. Callbacks may start and cancel tweens, their own
/// included: tweens started during the update first move on the next frame. Updating allocates
/// nothing. Main thread only.
/// </summary>
public sealed class TweenManager
{
    readonly Clock clock;
    readonly List<Tween> tweens = new();
    readonly Dictionary<int, Tween> by_id = new();
    int next_id = 1;
    bool has_dead;

    internal TweenManager(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Tweens still running.</summary>
    public int Count => by_id.Count;

    public Tween Value(SceneObject? host, float from, float to, float time, Action<float> on_update)
    {
        ArgumentNullException.ThrowIfNull(on_update);
        return add(new Tween(host, from, to, time, on_update));
    }

    public Tween Value(SceneObject? host, Vector2 from, Vector2 to, float time, Action<Vector2> on_update)
    {
        ArgumentNullException.ThrowIfNull(on_update);
        return add(new Tween(host, from, to, time, on_update));
    }

    public Tween Value(SceneObject? host, Vector3 from, Vector3 to, float time, Action<Vector3> on_update)
    {
        ArgumentNullException.ThrowIfNull(on_update);
        return add(new Tween(host, from, to, time, on_update));
    }

    public Tween Value(SceneObject? host, Color from, Color to, float time, Action<Color> on_update)
    {
        ArgumentNullException.ThrowIfNull(on_update);
        return add(new Tween(host, from, to, time, on_update));
    }

    /// <summary>Moves the target's world (or local) position to <paramref name="to"/>, from where it is when the tween starts. Hosted on the target's object.</summary>
    public Tween Move(Transform target, Vector3 to, float time, bool world = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return add(new Tween(TweenKind.Move, target, to, time, world));
    }

    /// <summary>Turns the target's world (or local) rotation to <paramref name="to"/> by spherical interpolation. Hosted on the target's object.</summary>
    public Tween Rotate(Transform target, Quaternion to, float time, bool world = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        return add(new Tween(target, to, time, world));
    }

    /// <summary>Scales the target's local scale to <paramref name="to"/>. Hosted on the target's object.</summary>
    public Tween Scale(Transform target, Vector3 to, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        return add(new Tween(TweenKind.Scale, target, to, time, world: false));
    }

    /// <summary>Runs <paramref name="call"/> once after <paramref name="delay"/> seconds; cancelling with completions runs it at once.</summary>
    public Tween DelayedCall(SceneObject? host, float delay, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        return add(new Tween(host, delay, call));
    }

    /// <summary>Cancels every tween hosted on <paramref name="host"/>.</summary>
    public void Cancel(SceneObject host, bool run_completions = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning && tween.Host == host)
            {
                end(tween, run_completions);
            }
        }

        if (run_completions)
        {
            run_pending_completions(count);
        }
    }

    /// <summary>Cancels the tween with this id; an id that is not running (-1, 0, or one that ended) does nothing.</summary>
    public void Cancel(int id, bool run_completions = false)
    {
        if (!by_id.TryGetValue(id, out var tween))
        {
            return;
        }

        end(tween, false);
        if (run_completions)
        {
            tween.Complete();
        }
    }

    /// <summary>Cancels every tween, hosted or not.</summary>
    public void CancelAll(bool run_completions = false)
    {
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning)
            {
                end(tween, run_completions);
            }
        }

        if (run_completions)
        {
            run_pending_completions(count);
        }
    }

    public bool IsTweening(int id) => by_id.ContainsKey(id);

    /// <summary>The running tween with this id, or null.</summary>
    public Tween? Find(int id) => by_id.GetValueOrDefault(id);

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

            if (tween.Host is { IsDestroyed: true })
            {
                end(tween, false);
                continue;
            }

            bool finished = tween.Advance(tween.IgnoreTimeScale ? unscaled : scaled);

            // A callback of the tween may have cancelled it; then it does not complete.
            if (finished && tween.IsRunning)
            {
                end(tween, false);
                tween.Complete();
            }
        }

        remove_dead();
    }

    Tween add(Tween tween)
    {
        tween.Id = take_id();
        tweens.Add(tween);
        by_id.Add(tween.Id, tween);
        return tween;
    }

    int take_id()
    {
        int id = next_id;

        // Ids never repeat in practice; should they wrap, they skip the "none" values.
        next_id = next_id == int.MaxValue ? 1 : next_id + 1;
        return id;
    }

    void end(Tween tween, bool complete_later)
    {
        tween.IsRunning = false;
        tween.completion_pending = complete_later;
        by_id.Remove(tween.Id);
        has_dead = true;
    }

    /// <summary>
    /// Completions of a cancel run after every tween it ended is marked, so that a completion
    /// which starts a tween on the same host keeps it.
    /// </summary>
    void run_pending_completions(int count)
    {
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.completion_pending)
            {
                tween.completion_pending = false;
                tween.Complete();
            }
        }
    }

    /// <summary>Drops ended tweens in place, keeping the order of the rest; only here, so that no loop over the list sees it shift.</summary>
    void remove_dead()
    {
        if (!has_dead)
        {
            return;
        }

        has_dead = false;
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsRunning)
            {
                tweens[kept] = tween;
                kept++;
            }
        }

        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
