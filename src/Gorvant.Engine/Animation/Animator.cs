namespace Gorvant.Engine;

/// <summary>
/// Plays a jointed figure's named states from its <see cref="Controller"/>: one state at a
/// time, moved between by <see cref="Play"/>, <see cref="CrossFade"/> or by the controller's
/// transitions on the animator's parameters (bools, integers, floats and triggers). States are
/// named with their layer, "Base Layer.walk", and may be asked for by the short name too. The
/// figure is the animator's object and the joints below it that the clips name. Posed once a
/// frame while enabled; disabled, it holds the last pose.
/// </summary>
public sealed class Animator : Component, IEnabled, IDisabled, IAnimated
{
    public const string BASE_LAYER = "Base Layer.";

    // The playing state belongs to one object: a copy of the object (from a template or a live
    // one) makes its own on first use, starting from the copied parameter values.
    Dictionary<string, float> parameters = new();
    SceneObject? parameters_owner;
    PoseMixer? mixer;
    bool stopped;

    public AnimatorController? Controller;

    /// <summary>A multiplier on every state's speed.</summary>
    public float Speed = 1;

    /// <summary>Whether it keeps its pace while the game's time scale is changed or 0.</summary>
    public bool UseUnscaledTime;

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>How far the current state has played, as a share of its clip (past 1 once a loop has come round).</summary>
    public float NormalizedTime => own_mixer?.NormalizedTime ?? 0;

    public bool IsInTransition => own_mixer?.IsFading ?? false;

    /// <summary>The controller, made on first use for an animator set up in code.</summary>
    public AnimatorController Setup => Controller ??= new AnimatorController(Name);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1) => Setup.AddState(name, clip, speed);

    public bool HasState(string name) => Controller?.FindState(name) is not null;

    /// <summary>Jumps to a state at a share of its clip (from the start by default); false when there is no such state.</summary>
    public bool Play(string name, float normalized_time = 0) => go_to(name, 0, normalized_time);

    /// <summary>Blends into a state over <paramref name="duration"/> seconds; false when there is no such state.</summary>
    public bool CrossFade(string name, float duration, float normalized_time = 0) => go_to(name, duration, normalized_time);

    public bool IsInState(string name) => CurrentState is { } state && (state.FullName == name || state.Name == name);

    /// <summary>Stops moving the figure; it keeps its last pose until a state is played again.</summary>
    public void StopPlayback()
    {
        own_mixer?.Stop();
        CurrentState = null;
        stopped = true;
    }

    /// <summary>Poses the figure now with a state's clip at a share of its length, leaving what plays untouched.</summary>
    public bool Sample(string name, float normalized_time)
    {
        if (Controller?.FindState(name) is not { } state)
        {
            return false;
        }

        Mixer.Sample(state.Clip, normalized_time * state.Clip.Length);
        return true;
    }

    public void SetBool(string name, bool value) => Parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => Parameters.GetValueOrDefault(name) != 0;

    public void SetInteger(string name, int value) => Parameters[name] = value;

    public int GetInteger(string name) => (int)Parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Parameters[name] = value;

    public float GetFloat(string name) => Parameters.GetValueOrDefault(name);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name)
    {
        Setup.AddTrigger(name);
        Parameters[name] = 1;
    }

    public void ResetTrigger(string name) => Parameters[name] = 0;

    public void OnEnable() => AnimationDriver.For(SceneHost).Add(this);

    public void OnDisable() => AnimationDriver.For(SceneHost).Remove(this);

    Dictionary<string, float> Parameters
    {
        get
        {
            if (!ReferenceEquals(parameters_owner, SceneObject))
            {
                parameters = new Dictionary<string, float>(parameters);
                parameters_owner = SceneObject;
            }

            return parameters;
        }
    }

    PoseMixer? own_mixer => mixer is not null && mixer.Root == Transform ? mixer : null;

    PoseMixer Mixer
    {
        get
        {
            if (own_mixer is null)
            {
                mixer = new PoseMixer(Transform);
                CurrentState = null;
            }

            return mixer!;
        }
    }

    void IAnimated.Animate(float scaled_seconds, float unscaled_seconds)
    {
        var mixing = Mixer;
        if (CurrentState is null && !stopped && Controller?.DefaultState is { } first)
        {
            enter(first, 0, 0);
        }

        if (CurrentState is null)
        {
            return;
        }

        take_transition(mixing);
        mixing.Advance((UseUnscaledTime ? unscaled_seconds : scaled_seconds) * Speed);
        mixing.Apply();
    }

    void take_transition(PoseMixer mixing)
    {
        if (mixing.IsFading || Controller is null)
        {
            return;
        }

        var transitions = Controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            bool from_here = transition.From is null ? transition.To != CurrentState : transition.From == CurrentState;
            if (from_here && holds(transition, mixing))
            {
                consume_triggers(transition);
                enter(transition.To, transition.Duration, 0);
                return;
            }
        }
    }

    bool holds(AnimatorTransition transition, PoseMixer mixing)
    {
        if (transition.ExitTime is { } exit && mixing.NormalizedTime < exit)
        {
            return false;
        }

        var values = Parameters;
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            float value = values.GetValueOrDefault(condition.Parameter);
            bool passes = condition.Mode switch
            {
                ConditionMode.If => value != 0,
                ConditionMode.IfNot => value == 0,
                ConditionMode.Greater => value > condition.Threshold,
                ConditionMode.Less => value < condition.Threshold,
                ConditionMode.Equals => value == condition.Threshold,
                _ => value != condition.Threshold,
            };
            if (!passes)
            {
                return false;
            }
        }

        return true;
    }

    void consume_triggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (Controller!.IsTrigger(conditions[i].Parameter))
            {
                Parameters[conditions[i].Parameter] = 0;
            }
        }
    }

    bool go_to(string name, float fade, float normalized_time)
    {
        if (Controller?.FindState(name) is not { } state)
        {
            Log.Warning($"{this}: no state '{name}'");
            return false;
        }

        enter(state, fade, normalized_time);
        return true;
    }

    void enter(AnimatorState state, float fade, float normalized_time)
    {
        stopped = false;
        var mixing = Mixer;
        CurrentState = state;
        float time = normalized_time * state.Clip.Length;
        if (fade > 0)
        {
            mixing.CrossFade(state.Clip, fade, time, state.Speed);
        }
        else
        {
            mixing.Play(state.Clip, time, state.Speed);
        }
    }
}
