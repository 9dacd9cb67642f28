namespace Gorvant.World.Levels;

/// <summary>What the next level load builds. It lives for the process and is replaced whole by each setter.</summary>
public sealed class SLevelLoadCommand
{
    public LevelLoadSource source = LevelLoadSource.NextLevelGroup;
    public uint specific_template_id;
    public int specific_level_index;

    /// <summary>Carried; nothing reads it.</summary>
    public bool replay;

    /// <summary>The load shows the main menu instead of the play window.</summary>
    public bool show_main_menu = true;
}
