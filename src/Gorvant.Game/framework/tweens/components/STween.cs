using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>
/// A scene component that runs one tween on <see cref="target"/>, with its timing, easing and
/// looping set with the scene, so that a pulse, a slide or a fade needs no code of its own. It
/// starts by itself before its first frame or whenever it becomes active when asked to, and by
/// default stops and puts its target back when it is disabled, so that an element hidden
/// mid-animation shows its initial state when it is shown again. Each kind says which tween it
/// runs; a kind that can make none returns none. Main thread only.
/// </summary>
public abstract class STween : Component, ICreated, IEnabled, IDisabled, IFirstFrame, IResettableTween
{
    /// <summary>How the tween repeats; the numbers are stored with the scene.</summary>
    public enum LoopType
    {
        None = 0,
        Loop = 1,
        LoopPingPong = 2,
    }

    public const int NO_TWEEN = STweenSystem.NO_TWEEN;

    /// <summary>The object tweened; its own object unless the scene names another.</summary>
    public SceneObject? target;

    public bool auto_start;
    public bool auto_start_on_enable;
    public bool auto_stop_on_disable = true;
    public bool reset_on_disable = true;

    /// <summary>Runs on real time, so that it keeps going while the game is paused.</summary>
    public bool ignore_time_scale;

    public float delay;
    public float tween_time = 1;

    /// <summary>Passes for <see cref="LoopType.Loop"/>, round trips for <see cref="LoopType.LoopPingPong"/>; 0 repeats for ever.</summary>
    public int loops;

    public int tween_type = Easing.EaseInQuad;
    public LoopType loop_type = LoopType.None;

    public int _tween_id = NO_TWEEN;

    bool prepared;

    /// <summary>Runs when the tween ends by itself; not when it is stopped.</summary>
    public Action? on_complete { get; set; }

    public bool is_tweening => _tween_id >= 0;

    protected TweenManager tweens => Host.Tweens;

    /// <summary>The object that hosts the tween: it dies with it.</summary>
    protected SceneObject host => target ?? SceneObject;

    /// <summary>Stops any running tween and starts this kind's tween; none when the kind makes none.</summary>
    public Tween? start_tween()
    {
        prepare();
        stop_tween();
        return configure(create_tween());
    }

    /// <summary>Stops any running tween and plays back to the initial state; none when the kind cannot.</summary>
    public Tween? tween_to_initial()
    {
        prepare();
        stop_tween();
        return configure(create_backward_tween());
    }

    /// <summary>Cancels the running tween without its completion.</summary>
    public void stop_tween()
    {
        if (_tween_id >= 0 && tweens.IsTweening(_tween_id))
        {
            tweens.Cancel(_tween_id);
        }

        _tween_id = NO_TWEEN;
    }

    /// <summary>Puts the target back as it was before the tween; the base only stops.</summary>
    public virtual void reset_to_initial()
    {
        stop_tween();
    }

    protected virtual Tween? create_tween() => null;

    protected virtual Tween? create_backward_tween() => null;

    /// <summary>Fills the references that the scene left empty from <see cref="target"/>; runs once, when the component is created.</summary>
    protected virtual void fill_references()
    {
    }

    void ICreated.Created() => prepare();

    void IFirstFrame.FirstFrame()
    {
        if (auto_start)
        {
            start_tween();
        }
    }

    void IEnabled.OnEnable()
    {
        if (auto_start_on_enable)
        {
            start_tween();
        }
    }

    void IDisabled.OnDisable()
    {
        if (auto_stop_on_disable)
        {
            stop_tween();
        }

        if (reset_on_disable)
        {
            reset_to_initial();
        }
    }

    /// <summary>A component reset or started while its object has never been active has not been created yet; it fills its references then.</summary>
    protected void prepare()
    {
        if (prepared)
        {
            return;
        }

        prepared = true;
        target ??= SceneObject;
        fill_references();
    }

    Tween? configure(Tween? made)
    {
        if (made is not { } tween)
        {
            return null;
        }

        if (loop_type == LoopType.Loop)
        {
            tween.SetLoops(loops, Engine.LoopType.Loop);
        }
        else if (loop_type == LoopType.LoopPingPong)
        {
            tween.SetLoops(loops, Engine.LoopType.PingPong);
        }

        int id = tween.Id;
        tween.SetEase(tween_type)
            .SetDelay(delay)
            .SetOnComplete(() => completed(id))
            .SetIgnoreTimeScale(ignore_time_scale);
        _tween_id = id;
        return tween;
    }

    void completed(int id)
    {
        if (_tween_id == id)
        {
            _tween_id = NO_TWEEN;
        }

        on_complete?.Invoke();
    }
}
