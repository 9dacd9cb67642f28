namespace Gorvant.Physics.Shatter;

/// <summary>The component of every simple block and hidden chunk: its tone, and whether a blast may remove it.</summary>
public struct SBlockData
{
    /// <summary>Index into the game-wide tone table; -1 for none. Debris takes the same index of the fragment materials.</summary>
    public int tone_type;

    /// <summary>1: a blast inside the epicentre only pushes the body.</summary>
    public int dont_destroy;
}
