namespace Gorvant;

/// <summary>A state hook of the game flow that no state uses yet.</summary>
public static class StateSystem
{
    public static void change_state(int new_state)
    {
    }

    public static void movement_complete()
    {
    }
}
