namespace Gorvant.Content;

/// <summary>The shipped levels in play order, and the world data rows that list them.</summary>
public static class Levels
{
    public static IReadOnlyList<LevelData> all() => new[]
    {
        BrickWall.build(),
    };

    /// <summary>One plain entry per level, in order.</summary>
    public static SLevelGenList level_list(IReadOnlyList<LevelData> levels)
    {
        var list = new SLevelGenList();
        for (int i = 0; i < levels.Count; i++)
        {
            list.add(new SLevelGenRecord(0, i, i, 0));
        }

        return list;
    }

    public static SLevelIdList1 id_list(IReadOnlyList<LevelData> levels)
    {
        var ids = new SLevelIdList1();
        foreach (var level in levels)
        {
            ids.add(level.id);
        }

        return ids;
    }
}
