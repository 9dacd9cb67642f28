namespace Gorvant.Engine;

/// <summary>
/// The states and transitions that animators play, shared by every figure that uses them, as a
/// template's copies share it. It holds no playing state.
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimatorState> states = new();
    readonly List<AnimatorTransition> transitions = new();
    readonly HashSet<string> triggers = new();

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The state an animator enters when it first plays; the first added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a state; a name without a layer is put in the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1)
    {
        var fullName = name.Contains('.') ? name : Animator.BaseLayer + name;
        var state = new AnimatorState(fullName, clip, speed);
        states[state.FullName] = state;
        states[state.Name] = state;
        DefaultState ??= state;
        return state;
    }

    /// <summary>A state by its full name or its short name.</summary>
    public AnimatorState? FindState(string name) => states.GetValueOrDefault(name);

    /// <summary>Adds a transition from a state, or from any state when <paramref name="from"/> is none.</summary>
    public AnimatorTransition AddTransition(string? from, string to, float duration, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        var transition = new AnimatorTransition(from is null ? null : Require(from), Require(to), duration, exitTime, conditions);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Declares a parameter to be a trigger: a transition that tests it and is taken clears it.</summary>
    public void AddTrigger(string name) => triggers.Add(name);

    public bool IsTrigger(string name) => triggers.Contains(name);

    AnimatorState Require(string name) =>
        states.TryGetValue(name, out var state) ? state : throw new ArgumentException($"{Name} has no state '{name}'.");

    public override string ToString() => Name;
}
