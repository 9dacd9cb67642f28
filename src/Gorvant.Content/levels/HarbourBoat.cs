using System.Numerics;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A harbour downtown: a steel barge with a plank wheelhouse lies in the basin, and across the
/// water a stone quay carries a brick warehouse and a crane tower. A raider keeps the wheelhouse
/// roof, a heavy the warehouse, a rifleman the tower. Whatever is knocked off falls in the water.
/// </summary>
public static class HarbourBoat
{
    public const uint ID = 1007;

    const float BOAT_Z = 57;
    const float QUAY_Z = 88;
    const float WAREHOUSE_X = -20;
    const float TOWER_X = 21;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Harbour", LevelLook.MORNING);
        level.Settings.bg!.bg_type = BGType.BGCity2;
        level.Settings.ammo_count = 5;
        level.scenery(Harbour.WATER, new Vector3(0, 0, 56));
        level.ground(Harbour.QUAY, new Vector3(0, Harbour.QUAY_SIZE.Y / 2, QUAY_Z));
        float quay = Harbour.QUAY_SIZE.Y;

        float deck = barge(level, new Vector3(-2, 0, BOAT_Z));
        float cabin = wheelhouse(level, new Vector3(1, deck, BOAT_Z));
        level.unit(UnitTemplates.RAIDER, new Vector3(1, cabin, BOAT_Z));

        float store = warehouse(level, new Vector3(WAREHOUSE_X, quay, QUAY_Z));
        level.unit(UnitTemplates.HEAVY, new Vector3(WAREHOUSE_X + 2, store, QUAY_Z - 1));

        float tower = level.composite(CompositeKinds.WALL_METAL, new Vector3(TOWER_X, quay, QUAY_Z - 1), new Vector3(2, 4, 1), Tones.STEEL);
        float jib = level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(TOWER_X, tower, QUAY_Z - 1), new Vector3(5, 1, 1), Tones.OCHRE);
        level.unit(UnitTemplates.SOLDIER, new Vector3(TOWER_X, jib, QUAY_Z - 1.5f));
        level.barrel(new Vector3(TOWER_X - 5, quay, QUAY_Z - 3));

        level.victory(new Vector3(0, 4, 70), 30, yaw: 18);
        return level.build();
    }

    /// <summary>A flat steel barge on the basin's floor, its deck above the water. Returns the deck's height.</summary>
    static float barge(LevelSource level, Vector3 base_centre)
    {
        float sides = 0;
        foreach (float z in new[] { -2.8f, 2.8f })
        {
            sides = level.composite(CompositeKinds.WALL_METAL, base_centre + new Vector3(0, 0, z), new Vector3(7, 1, 1), Tones.STEEL);
        }

        foreach (float x in new[] { -7.2f, 7.2f })
        {
            level.composite(CompositeKinds.WALL_METAL, base_centre + new Vector3(x, 0, 0), new Vector3(3, 1, 1), Tones.SLATE, yaw: 90);
        }

        return level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(base_centre.X, sides, base_centre.Z), new Vector3(15, 1, 1), Tones.WOOD);
    }

    /// <summary>A plank wheelhouse with a tiled roof. Returns the roof's height.</summary>
    static float wheelhouse(LevelSource level, Vector3 base_centre)
    {
        float top = 0;
        foreach (float z in new[] { -1.25f, 1.25f })
        {
            top = level.composite(CompositeKinds.WALL_WOOD, base_centre + new Vector3(0, 0, z), new Vector3(1, 5, 1), Tones.OCHRE);
        }

        foreach (float x in new[] { -1.25f, 1.25f })
        {
            level.composite(CompositeKinds.WALL_WOOD, base_centre + new Vector3(x, 0, 0), new Vector3(1, 5, 1), Tones.OCHRE, yaw: 90);
        }

        return level.composite(CompositeKinds.ROOF_TILES, new Vector3(base_centre.X, top, base_centre.Z), new Vector3(2, 1, 2), Tones.SLATE);
    }

    /// <summary>A brick warehouse on the quay, a door to the water. Returns the height of its roof.</summary>
    static float warehouse(LevelSource level, Vector3 base_centre)
    {
        var brick = CompositeKinds.WALL_BRICK;
        float walls = level.composite(brick, base_centre + new Vector3(0, 0, -2.5f), new Vector3(5, 4, 1), Tones.BRICK, skip: new[] { 8, 9 });
        level.composite(brick, base_centre + new Vector3(0, 0, 2.5f), new Vector3(5, 4, 1), Tones.DARK_BRICK);
        foreach (float x in new[] { -4.5f, 4.5f })
        {
            level.composite(CompositeKinds.PILLAR_BRICK, base_centre + new Vector3(x, 0, 0), new Vector3(4, 4, 1), Tones.BRICK, yaw: 90);
        }

        return level.composite(CompositeKinds.ROOF_TILES, new Vector3(base_centre.X, walls, base_centre.Z), new Vector3(5, 1, 3), Tones.SLATE);
    }
}
