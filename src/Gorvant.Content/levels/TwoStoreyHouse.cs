using System.Numerics;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A two-storey brick house: a wide ground floor, a plank floor, a smaller upper storey set back
/// behind a balcony, and a stepped tiled roof with a chimney. One enemy stands on the balcony;
/// another on the garden shed's roof with a fuel barrel beside it, a third on a crate pile across the yard.
/// </summary>
public static class TwoStoreyHouse
{
    public const uint ID = 1004;

    const float Z = 60;
    const float HALF_WIDTH = 9;
    const float HALF_DEPTH = 3;
    const float UPPER_FRONT = Z - 0.5f;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Two-storey house", LevelLook.AFTERNOON);
        level.Settings.ammo_count = 5;
        var brick = CompositeKinds.WALL_BRICK;
        var side = CompositeKinds.PILLAR_BRICK;

        // The ground floor: front and back walls the full width, side walls between them. Cells of
        // a bonded wall count up each column, three courses to a column: the front leaves out a
        // door in the middle and a window either side.
        float walls = level.composite(brick, new Vector3(0, 0, Z - HALF_DEPTH + 0.5f), new Vector3(9, 3, 1), Tones.BRICK, skip: new[] { 7, 12, 13, 22 });
        level.composite(brick, new Vector3(0, 0, Z + HALF_DEPTH - 0.5f), new Vector3(9, 3, 1), Tones.BRICK);

        foreach (float x in new[] { -HALF_WIDTH + 0.5f, HALF_WIDTH - 0.5f })
        {
            level.composite(side, new Vector3(x, 0, Z), new Vector3(4, 3, 1), Tones.BRICK, yaw: 90);
        }

        float floor = level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(0, walls, Z), new Vector3(18, 1, 1), Tones.WOOD);

        // The upper storey stands back from the front, leaving a balcony.
        float upper = level.composite(brick, new Vector3(0, floor, UPPER_FRONT), new Vector3(6, 3, 1), Tones.DARK_BRICK, skip: new[] { 4, 13 });
        level.composite(brick, new Vector3(0, floor, Z + HALF_DEPTH - 0.5f), new Vector3(6, 3, 1), Tones.DARK_BRICK);

        foreach (float x in new[] { -5.5f, 5.5f })
        {
            level.composite(side, new Vector3(x, floor, (UPPER_FRONT + Z + HALF_DEPTH - 0.5f) / 2), new Vector3(2, 3, 1), Tones.DARK_BRICK, yaw: 90);
        }

        float roof = level.composite(CompositeKinds.ROOF_TILES, new Vector3(0, upper, Z + 1.25f), new Vector3(7, 1, 3), Tones.SLATE);
        roof = level.composite(CompositeKinds.ROOF_TILES, new Vector3(0, roof, Z + 1.25f), new Vector3(5, 1, 2), Tones.SLATE);
        level.composite(CompositeKinds.ROOF_TILES, new Vector3(0, roof, Z + 1.25f), new Vector3(3, 1, 1), Tones.SLATE);
        level.composite(side, new Vector3(4, roof, Z + 2.25f), new Vector3(1, 2, 1), Tones.DARK_BRICK);

        level.unit(UnitTemplates.SOLDIER, new Vector3(-4, floor, Z - HALF_DEPTH + 0.8f));

        float shed = shed_roof(level, new Vector3(24, 0, Z - 2));
        level.unit(UnitTemplates.RAIDER, new Vector3(24, shed, Z - 2));
        level.barrel(new Vector3(20, 0, Z - 5));

        float crates = BrickWall.crate_stack(level, new Vector3(-27, 0, Z - 8));
        level.unit(UnitTemplates.HEAVY, new Vector3(-27, crates, Z - 8));

        level.victory(new Vector3(0, 5, Z), 26, yaw: 20);
        return level.build();
    }

    /// <summary>A plank shed: two wooden walls under a board roof. Returns the height of its roof.</summary>
    static float shed_roof(LevelSource level, Vector3 base_centre)
    {
        float top = 0;
        foreach (float x in new[] { -2.5f, 2.5f })
        {
            top = level.composite(CompositeKinds.WALL_WOOD, base_centre + new Vector3(x, 0, 0), new Vector3(2, 6, 1), Tones.WOOD, yaw: 90);
        }

        return level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(base_centre.X, top, base_centre.Z), new Vector3(7, 1, 1), Tones.OCHRE);
    }
}
