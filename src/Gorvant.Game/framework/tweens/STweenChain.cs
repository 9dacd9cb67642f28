using Gorvant.Engine;
using Gorvant.Framework.Logging;

namespace Gorvant.Framework.Tweens;

/// <summary>
/// Tweens and actions on one timeline: each item starts at its time on the chain's clock. A tween
/// is paused when it is added and resumed when the clock reaches it; an action runs then. The
/// clock follows scaled time through a driver tween on the framework root. Items fire in the
/// order they were added. Main thread only.
/// </summary>
public sealed class STweenChain
{
    const int DRIVER_LOOPS = int.MaxValue;

    /// <summary>One entry of the timeline: a tween to resume or an action to run at <see cref="time"/>.</summary>
    public readonly record struct ChainItem(ChainItem.Type type, float time, Tween tween, Action? action)
    {
        public enum Type
        {
            Tween = 0,
            Action = 1,
        }
    }

    readonly List<ChainItem> _chain = new();
    int _pointer;
    float _time;
    float _last_tween_duration;

    /// <summary>The driver while the chain runs, else none.</summary>
    public Tween? update_tween { get; private set; }

    /// <summary>Where the last added item ends.</summary>
    public float final_time => (_chain.Count == 0 ? 0 : _chain[^1].time) + _last_tween_duration;

    public bool is_tweening => update_tween is { IsRunning: true };

    public float clock => _time;

    public IReadOnlyList<ChainItem> items => _chain;

    public void add_at(float time, Tween tween) => add(new ChainItem(ChainItem.Type.Tween, time, tween, null));

    public void add_at(float time, Action action) => add(new ChainItem(ChainItem.Type.Action, time, default, action));

    public void add(Tween tween) => add_at(final_time, tween);

    public void add(Action action) => add_at(final_time, action);

    public void add_with_delay(float delay, Tween tween) => add_at(final_time + delay, tween);

    public void add_with_delay(float delay, Action action) => add_at(final_time + delay, action);

    public void add_at_last_time(Tween tween) => add_at(last_time(), tween);

    public void add_at_last_time(Action action) => add_at(last_time(), action);

    public void add(ChainItem ti)
    {
        _chain.Add(ti);
        if (ti.type == ChainItem.Type.Tween)
        {
            var tween = ti.tween;
            _last_tween_duration = tween.Loops > 0 ? tween.Duration * tween.Loops : tween.Duration;

            // It must not run before the chain reaches it.
            tween.Pause();
        }
        else
        {
            _last_tween_duration = 0;
        }
    }

    /// <summary>Runs the chain from where it stands; a stopped chain goes on from its clock.</summary>
    public void go()
    {
        stop();
        update_tween = STweenSystem.value(0, 1, 1, _ => on_update()).SetLoops(DRIVER_LOOPS);
    }

    /// <summary>Stops the clock; tweens already resumed play on, those not reached stay paused.</summary>
    public void stop()
    {
        if (update_tween is { } driver)
        {
            STweenSystem.stop_tween(driver.Id);
            update_tween = null;
        }
    }

    /// <summary>Empties the chain and puts its clock back to 0; the tweens of unreached items stay paused.</summary>
    public void clear()
    {
        stop();
        _chain.Clear();
        _pointer = 0;
        _time = 0;
    }

    public void print_timeline()
    {
        sdebug.print("Timeline:");
        foreach (var item in _chain)
        {
            sdebug.print("Time:", item.time, "Type:", item.type, "tween:", item.tween, "action:", item.action);
        }
    }

    /// <summary>
    /// Stretches what is still ahead of the clock by <paramref name="time_scale"/>: each unreached
    /// tween item's start stands that much further from the clock, and its delay and duration
    /// grow alike, so the rest of the chain plays as before, only slower or faster.
    /// </summary>
    public void set_scale(float time_scale)
    {
        for (int i = _pointer; i < _chain.Count; i++)
        {
            var item = _chain[i];
            if (item.type != ChainItem.Type.Tween || item.time < _time)
            {
                continue;
            }

            var tween = item.tween;
            tween.SetDelay(tween.Delay * time_scale);
            tween.Duration *= time_scale;
            _chain[i] = item with { time = _time + (item.time - _time) * time_scale };
        }
    }

    float last_time() => _chain.Count == 0 ? 0 : _chain[^1].time;

    void on_update()
    {
        _time += GameHost.Current.Clock.DeltaTime;
        while (_pointer < _chain.Count && _time >= _chain[_pointer].time)
        {
            var item = _chain[_pointer];
            _pointer++;
            if (item.type == ChainItem.Type.Action)
            {
                item.action?.Invoke();
            }
            else
            {
                item.tween.Resume();
            }
        }

        if (_pointer >= _chain.Count)
        {
            stop();
        }
    }
}
