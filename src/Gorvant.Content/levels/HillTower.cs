using System.Numerics;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A watchtower on a stepped hill: a stone base, a balcony floor, an open storey on stone piers and
/// a lookout floor. A lookout stands on its roof; two more keep watch from crate stands on the
/// ground either side of the hill.
/// </summary>
public static class HillTower
{
    public const uint ID = 1002;

    const float Z = 86;
    const float PILLAR_X = 2.5f;
    const float PILLAR_Z = 1.5f;

    // On the ground beside the hill, beyond the reach of the tower's blast and of its falling bricks.
    const float STAND_X = 32;
    const float STAND_Z = Z - 10;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Tower on a hill", LevelLook.MORNING);
        level.Settings.ammo_count = 5;
        float h = Hill.TERRACE_HEIGHT;
        level.ground(Hill.BASE.name, new Vector3(0, h / 2, Z));
        level.ground(Hill.MIDDLE.name, new Vector3(0, h * 1.5f, Z));
        level.ground(Hill.TOP.name, new Vector3(0, h * 2.5f, Z));

        float keep = level.composite(CompositeKinds.WALL_STONE, new Vector3(0, Hill.TOP_HEIGHT, Z), new Vector3(3, 3, 3), Tones.STONE);
        float floor = level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(0, keep, Z), new Vector3(8, 1, 1), Tones.WOOD);
        floor = storey(level, floor, 5, Tones.SAND);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(0, floor, Z - 2.25f), new Vector3(7, 1, 1), Tones.STONE, skip: new[] { 1, 3, 5 });
        level.unit(UnitTemplates.SOLDIER, new Vector3(0, floor, Z + 0.5f));

        float stand_y = 0;
        foreach (var (x, kind) in new[] { (-STAND_X, UnitTemplates.RAIDER), (STAND_X, UnitTemplates.HEAVY) })
        {
            float top = stand(level, new Vector3(x, stand_y, STAND_Z));
            level.unit(kind, new Vector3(x, top, STAND_Z));
        }

        level.scenery(BlockTemplates.ISLAND, new Vector3(-78, -0.45f, 128), 30);
        level.victory(new Vector3(0, 8, Z), 26);
        return level.build();
    }

    /// <summary>
    /// Four stone piers of drums and a plank floor on them; returns the height of the floor's top.
    /// Heavy drums fall where they stand rather than flying from the top of the hill.
    /// </summary>
    static float storey(LevelSource level, float y, int courses, int tone)
    {
        float top = y;
        foreach (float x in new[] { -PILLAR_X, PILLAR_X })
        {
            foreach (float z in new[] { -PILLAR_Z, PILLAR_Z })
            {
                top = level.composite(CompositeKinds.PILLAR_STONE, new Vector3(x, y, Z + z), new Vector3(1, courses, 1), tone);
            }
        }

        return level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(0, top, Z), new Vector3(8, 1, 1), Tones.WOOD);
    }

    /// <summary>Two crates side by side under a plank: a lookout's stand. Returns the height of its top.</summary>
    static float stand(LevelSource level, Vector3 base_centre)
    {
        const float CRATE = 1.6f;
        foreach (float x in new[] { -0.9f, 0.9f })
        {
            level.block("WoodCrate", base_centre + new Vector3(x, CRATE / 2, 0), Tones.WOOD, 1.5f, 4);
        }

        level.block("WoodPlank", base_centre + new Vector3(0, CRATE + 0.2f, 0), Tones.WOOD, 1.5f, 4);
        return base_centre.Y + CRATE + 0.4f;
    }
}
