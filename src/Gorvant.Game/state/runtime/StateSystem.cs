namespace Gorvant.State.Runtime;

/// <summary>State hooks of the game flow that no state uses yet, and the level goal test.</summary>
public static class StateSystem
{
    public static void change_state(int new_state)
    {
    }

    public static void movement_complete()
    {
    }

    public static bool is_level_goal_achieved(RuntimeData runtime) => runtime.level_progress >= 1 - float.Epsilon;
}
