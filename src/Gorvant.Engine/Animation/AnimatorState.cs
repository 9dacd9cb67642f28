namespace Gorvant.Engine;

/// <summary>A named state of an animator: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string fullName, AnimationClip clip, float speed)
    {
        FullName = fullName;
        Name = fullName.StartsWith(Animator.BaseLayer, StringComparison.Ordinal) ? fullName[Animator.BaseLayer.Length..] : fullName;
        Clip = clip;
        Speed = speed;
    }

    /// <summary>The name with its layer, "Base Layer.walk".</summary>
    public string FullName { get; }

    /// <summary>The name without its layer, "walk".</summary>
    public string Name { get; }

    public AnimationClip Clip { get; set; }

    public float Speed { get; set; }

    public override string ToString() => FullName;
}

public enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,

    /// <summary>A bool is clear.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one parameter that a transition needs to pass.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static AnimatorCondition IsSet(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IsClear(string parameter) => new(parameter, ConditionMode.IfNot);

    public static AnimatorCondition Equal(string parameter, int value) => new(parameter, ConditionMode.Equals, value);
}

/// <summary>
/// A move from one state (or from any, when <see cref="From"/> is none) to another, blended
/// over <see cref="Duration"/> seconds, when every condition holds and, if it has one, the
/// state has played to <see cref="ExitTime"/> (a share of its clip).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, float duration, float? exitTime, AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Duration = duration;
        ExitTime = exitTime;
        Conditions = conditions;
    }

    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public float Duration { get; }

    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }
}
