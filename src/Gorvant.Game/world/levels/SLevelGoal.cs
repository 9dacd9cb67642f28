namespace Gorvant.World.Levels;

/// <summary>A level goal, declared for the level screens; nothing creates or reads one.</summary>
public sealed class SLevelGoal
{
    public enum Type
    {
        KillAllUnits = 0,
        AchieveScore = 1,
        UseNShots = 2,
    }

    public int goalId;
    public Type type;
    public bool required;
    public int intValue;
}
