namespace Gorvant;

/// <summary>The framework's per-frame work in its fixed order, and the world-clear list of its systems.</summary>
public static class Systems
{
    public static void update()
    {
        DelayedCallUpdateSystem.update();
    }

    /// <summary>Run by every world clear; pending delayed calls are dropped without running.</summary>
    public static void clear()
    {
        DelayedCallUpdateSystem.clear();
    }
}
