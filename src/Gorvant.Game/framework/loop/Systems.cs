namespace Gorvant.Framework.Loop;

/// <summary>
/// The framework's per-frame work and the world-clear list of its systems, each in a fixed order
/// around the framework's delayed calls. The game above the framework adds its steps at boot,
/// before the first frame; each side runs its steps in the order they were added. Main thread only.
/// </summary>
public static class Systems
{
    static readonly List<Action> s_updates_before = new();
    static readonly List<Action> s_updates_after = new();
    static readonly List<Action> s_clears_before = new();
    static readonly List<Action> s_clears_after = new();

    /// <summary>Adds a step to the per-frame work, on the given side of the delayed calls and after the steps added there before it.</summary>
    public static void add_update(StepPlace place, Action step) => (place == StepPlace.BeforeDelayedCalls ? s_updates_before : s_updates_after).Add(step);

    /// <summary>Adds a step to the world clear, on the given side of the delayed calls and after the steps added there before it.</summary>
    public static void add_clear(StepPlace place, Action step) => (place == StepPlace.BeforeDelayedCalls ? s_clears_before : s_clears_after).Add(step);

    public static void update()
    {
        run(s_updates_before);
        DelayedCallUpdateSystem.update();
        run(s_updates_after);
    }

    /// <summary>Run by every world clear; pending delayed calls are dropped without running.</summary>
    public static void clear()
    {
        run(s_clears_before);
        DelayedCallUpdateSystem.clear();
        run(s_clears_after);
    }

    static void run(List<Action> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i]();
        }
    }
}
