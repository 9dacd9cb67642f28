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
    public const string BaseLayer = "Base Layer.";

    // The playing state belongs to one object: a copy of the object (from a template or a live
    // one) makes its own on first use, starting from the copied parameter values.
    Dictionary<string, float> parameters = new();
    SceneObject? parametersOwner;
    PoseMixer? mixer;
    bool stopped;

    public AnimatorController? Controller;

    /// <summary>A multiplier on every state's speed.</summary>
    public float Speed = 1;

    /// <summary>Whether it keeps its pace while the game's time scale is changed or 0.</summary>
    public bool UseUnscaledTime;

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>How far the current state has played, as a share of its clip (past 1 once a loop has come round).</summary>
    public float NormalizedTime => OwnMixer?.NormalizedTime ?? 0;

    public bool IsInTransition => OwnMixer?.IsFading ?? false;

    /// <summary>The controller, made on first use for an animator set up in code.</summary>
    public AnimatorController Setup => Controller ??= new AnimatorController(Name);

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1) => Setup.AddState(name, clip, speed);

    public bool HasState(string name) => Controller?.FindState(name) is not null;

    /// <summary>Jumps to a state at a share of its clip (from the start by default); false when there is no such state.</summary>
    public bool Play(string name, float normalizedTime = 0) => GoTo(name, 0, normalizedTime);

    /// <summary>Blends into a state over <paramref name="duration"/> seconds; false when there is no such state.</summary>
    public bool CrossFade(string name, float duration, float normalizedTime = 0) => GoTo(name, duration, normalizedTime);

    public bool IsInState(string name) => CurrentState is { } state && (state.FullName == name || state.Name == name);

    /// <summary>Stops moving the figure; it keeps its last pose until a state is played again.</summary>
    public void StopPlayback()
    {
        OwnMixer?.Stop();
        CurrentState = null;
        stopped = true;
    }

    /// <summary>Poses the figure now with a state's clip at a share of its length, leaving what plays untouched.</summary>
    public bool Sample(string name, float normalizedTime)
    {
        if (Controller?.FindState(name) is not { } state)
        {
            return false;
        }

        Mixer.Sample(state.Clip, normalizedTime * state.Clip.Length);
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
            if (!ReferenceEquals(parametersOwner, SceneObject))
            {
                parameters = new Dictionary<string, float>(parameters);
                parametersOwner = SceneObject;
            }

            return parameters;
        }
    }

    PoseMixer? OwnMixer => mixer is not null && mixer.Root == Transform ? mixer : null;

    PoseMixer Mixer
    {
        get
        {
            if (OwnMixer is null)
            {
                mixer = new PoseMixer(Transform);
                CurrentState = null;
            }

            return mixer!;
        }
    }

    void IAnimated.Animate(float scaledSeconds, float unscaledSeconds)
    {
        var mixing = Mixer;
        if (CurrentState is null && !stopped && Controller?.DefaultState is { } first)
        {
            Enter(first, 0, 0);
        }

        if (CurrentState is null)
        {
            return;
        }

        TakeTransition(mixing);
        mixing.Advance((UseUnscaledTime ? unscaledSeconds : scaledSeconds) * Speed);
        mixing.Apply();
    }

    void TakeTransition(PoseMixer mixing)
    {
        if (mixing.IsFading || Controller is null)
        {
            return;
        }

        var transitions = Controller.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            bool fromHere = transition.From is null ? transition.To != CurrentState : transition.From == CurrentState;
            if (fromHere && Holds(transition, mixing))
            {
                ConsumeTriggers(transition);
                Enter(transition.To, transition.Duration, 0);
                return;
            }
        }
    }

    bool Holds(AnimatorTransition transition, PoseMixer mixing)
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

    void ConsumeTriggers(AnimatorTransition transition)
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

    bool GoTo(string name, float fade, float normalizedTime)
    {
        if (Controller?.FindState(name) is not { } state)
        {
            Log.Warning($"{this}: no state '{name}'");
            return false;
        }

        Enter(state, fade, normalizedTime);
        return true;
    }

    void Enter(AnimatorState state, float fade, float normalizedTime)
    {
        stopped = false;
        var mixing = Mixer;
        CurrentState = state;
        float time = normalizedTime * state.Clip.Length;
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
