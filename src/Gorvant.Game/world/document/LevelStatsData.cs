namespace Gorvant.World.Document;

/// <summary>Per-level statistics, declared for the level screens; nothing stores or reads one.</summary>
public sealed class LevelStatsData
{
    public const uint ID = 0x7999EA06;

    public int units_killed;
    public int hostages_lost;
    public int shots_made;
    public int highscore;
    public int starts;
    public int completes;
    public int wins;
    public int near_misses;
    public int likes;
    public List<int> trophies = new();
    public List<int> goals_completed = new();

    public bool has_been_completed => highscore > 0;
}

/// <summary>A level group's score and coins; nothing uses it.</summary>
public sealed class LevelGroupRuntimeData
{
    public int score;
    public int coins;
}
