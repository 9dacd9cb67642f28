namespace Gorvant.Framework.Chains;

/// <summary>
/// Runs actions one after the other and waits at named resume points until something resumes
/// it by name. A resume from inside a running step runs the actions after that point at once,
/// up to the next point; when the step returns, the outer run steps over that point and goes on.
/// The level load relies on these rules. Owned by its creator; main thread only.
/// </summary>
public sealed class SCallChain
{
    public readonly List<Action> actions = new();
    public readonly Dictionary<string, int> _name_dict = new();
    public int _index;

    // Resume points are stored as this chain's own resume; delegates compare by target and
    // method, so a point of another chain does not count as one here.
    readonly Action placeholder;

    public SCallChain()
    {
        placeholder = resume;
    }

    public void add(Action a) => actions.Add(a);

    /// <summary>Adds a resume point; a name given twice keeps the later position.</summary>
    public void add_resume(string action_name)
    {
        _name_dict[action_name] = actions.Count;
        actions.Add(placeholder);
    }

    /// <summary>Runs from the current position up to the next resume point or the end.</summary>
    public void go()
    {
        int i = _index;
        while (i < actions.Count)
        {
            if (is_placeholder(actions[i]))
            {
                return;
            }

            actions[i]();

            // The action may have resumed this chain and so moved the position.
            i = _index + 1;
            _index = i;
        }
    }

    /// <summary>Continues after the named point; an unknown name is a <see cref="KeyNotFoundException"/>.</summary>
    public void resume(string action_name)
    {
        _index = _name_dict[action_name] + 1;
        go();
    }

    public void resume()
    {
        _index++;
        go();
    }

    bool is_placeholder(Action action) => action.Equals(placeholder);
}
