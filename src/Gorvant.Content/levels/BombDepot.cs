using System.Numerics;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// An ammunition depot in the old town: a brick store with a plank roof, a row of explosives
/// barrels down the yard beside it to a stone watchtower, and a crate stack with two more barrels
/// across the street. A heavy keeps the store's roof, a rifleman the tower and a raider the crates. A barrel
/// set off goes off its neighbours one after another, so the row is the clever shot at the tower;
/// the store and the crates each need a shot of their own.
/// </summary>
public static class BombDepot
{
    public const uint ID = 1006;

    const float Z = 58;
    const float STORE_HALF_WIDTH = 7;
    const float STORE_HALF_DEPTH = 3;
    const float ROW_X = 21;
    const float TOWER_Z = 76;
    const float CRATES_X = -31;

    /// <summary>
    /// The barrels of the row, from the front of the yard towards the tower. Each stands within the
    /// next one's blast but beyond a rocket's reach of the one after, so the row goes off link by link.
    /// </summary>
    static readonly float[] row = [51, 56, 61, 66, 71];

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Bomb depot", LevelLook.GOLDEN);
        level.Settings.bg!.bg_type = BGType.BGCity1;
        level.Settings.ammo_count = 5;

        float roof = store(level);
        level.unit(UnitTemplates.HEAVY, new Vector3(-2, roof, Z - 1));

        foreach (float z in row)
        {
            level.barrel(new Vector3(ROW_X, 0, z));
        }

        float tower = level.composite(CompositeKinds.PILLAR_STONE, new Vector3(ROW_X + 2, 0, TOWER_Z), new Vector3(2, 6, 2), Tones.STONE);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(ROW_X + 2, tower, TOWER_Z - 1.75f), new Vector3(3, 1, 1), Tones.STONE, skip: new[] { 1 });
        level.unit(UnitTemplates.SOLDIER, new Vector3(ROW_X + 2, tower, TOWER_Z + 0.5f));

        float crates = BrickWall.crate_stack(level, new Vector3(CRATES_X, 0, Z - 6));
        level.unit(UnitTemplates.RAIDER, new Vector3(CRATES_X, crates, Z - 6));
        level.barrel(new Vector3(CRATES_X - 4, 0, Z - 6));
        level.barrel(new Vector3(CRATES_X - 4, 0, Z - 8));

        level.victory(new Vector3(0, 4, Z), 30, yaw: -15);
        return level.build();
    }

    /// <summary>The store: brick walls round a floor plan, a wide door in front, a plank roof. Returns the roof's height.</summary>
    static float store(LevelSource level)
    {
        var brick = CompositeKinds.WALL_BRICK;
        float walls = level.composite(brick, new Vector3(0, 0, Z - STORE_HALF_DEPTH + 0.5f), new Vector3(7, 5, 1), Tones.BRICK, skip: new[] { 15, 16, 17, 8, 28 });
        level.composite(brick, new Vector3(0, 0, Z + STORE_HALF_DEPTH - 0.5f), new Vector3(7, 5, 1), Tones.DARK_BRICK);
        foreach (float x in new[] { -STORE_HALF_WIDTH + 0.5f, STORE_HALF_WIDTH - 0.5f })
        {
            level.composite(CompositeKinds.PILLAR_BRICK, new Vector3(x, 0, Z), new Vector3(4, 5, 1), Tones.BRICK, yaw: 90);
        }

        return level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(0, walls, Z), new Vector3(14, 1, 1), Tones.WOOD);
    }
}
