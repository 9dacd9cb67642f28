using Gorvant.World.Document;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>The shipped levels in play order, and the world data rows that list them.</summary>
public static class Levels
{
    /// <summary>The generated entry: the castle's structures in front of the fort's scenery.</summary>
    public static readonly SLevelGenRecord GENERATED = new(5, 2, 4, 1);

    public static IReadOnlyList<LevelData> all() => new[]
    {
        BrickWall.build(),
        HillTower.build(),
        PillarCastle.build(),
        TwoStoreyHouse.build(),
        BossFort.build(),
        BombDepot.build(),
        HarbourBoat.build(),
        Gunship.build(),
        BurningFort.build(),
        IceCastle.build(),
        BalloonDrop.build(),
    };

    /// <summary>The documents that come before the generated entry; the rest follow it.</summary>
    public const int BEFORE_GENERATED = 5;

    /// <summary>One plain entry per level, in order, with the generated one after the first <see cref="BEFORE_GENERATED"/>.</summary>
    public static SLevelGenList level_list(IReadOnlyList<LevelData> levels)
    {
        var list = new SLevelGenList();
        for (int i = 0; i < levels.Count; i++)
        {
            if (i == BEFORE_GENERATED)
            {
                list.add(GENERATED);
            }

            list.add(new SLevelGenRecord(i, i, i, 0));
        }

        if (levels.Count <= BEFORE_GENERATED)
        {
            list.add(GENERATED);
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
