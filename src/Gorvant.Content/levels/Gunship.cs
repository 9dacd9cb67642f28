using System.Numerics;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A gunship over the old town at dusk: a helicopter hovers over the square with a raider on its
/// open deck, a rifleman holds the roof of a brick house, and a heavy waits on a crate pile. The
/// raider falls only with the helicopter: bring it down and its engine falls silent.
/// </summary>
public static class Gunship
{
    public const uint ID = 1008;

    const float Z = 62;
    const float HOUSE_X = -17;
    const float CRATES_X = 24;
    static readonly Vector3 hover = new(5, 11, Z + 2);

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Gunship", LevelLook.GOLDEN);
        level.Settings.bg!.bg_type = BGType.BGCityNight1;
        level.Settings.ammo_count = 5;

        float deck = level.helicopter(hover, yaw: 12);
        level.unit(UnitTemplates.RAIDER, new Vector3(hover.X - 0.6f, deck, hover.Z));

        float roof = house(level, new Vector3(HOUSE_X, 0, Z));
        level.unit(UnitTemplates.SOLDIER, new Vector3(HOUSE_X + 1, roof, Z - 1));

        float crates = BrickWall.crate_stack(level, new Vector3(CRATES_X, 0, Z - 6));
        level.unit(UnitTemplates.HEAVY, new Vector3(CRATES_X, crates, Z - 6));

        level.victory(new Vector3(0, 5, Z), 30, yaw: -18, pitch: 10);
        return level.build();
    }

    /// <summary>A brick house of two storeys under a flat plank roof. Returns the roof's height.</summary>
    static float house(LevelSource level, Vector3 base_centre)
    {
        var brick = CompositeKinds.WALL_BRICK;
        float walls = level.composite(brick, base_centre + new Vector3(0, 0, -2.5f), new Vector3(4, 6, 1), Tones.BRICK, skip: new[] { 7, 8, 9, 10, 13, 14, 15, 16 });
        level.composite(brick, base_centre + new Vector3(0, 0, 2.5f), new Vector3(4, 6, 1), Tones.DARK_BRICK);
        foreach (float x in new[] { -3.5f, 3.5f })
        {
            level.composite(CompositeKinds.PILLAR_BRICK, base_centre + new Vector3(x, 0, 0), new Vector3(4, 6, 1), Tones.BRICK, yaw: 90);
        }

        return level.composite(CompositeKinds.FLOOR_WOOD, new Vector3(base_centre.X, walls, base_centre.Z), new Vector3(8, 1, 1), Tones.WOOD);
    }
}
