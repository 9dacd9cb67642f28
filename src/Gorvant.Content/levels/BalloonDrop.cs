using System.Numerics;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A prize crate over the high street, held up by a bunch of balloons with a lookout on its lid.
/// Pop the balloons and the crate comes down with him, and its coins pay out as it lands; a
/// rifleman holds the roof of a brick house on the left and a heavy the top of a stone tower on
/// the right, each a shot of its own.
/// </summary>
public static class BalloonDrop
{
    public const uint ID = 1011;

    const float Z = 60;
    const float HOUSE_X = -21;
    const float TOWER_X = 21;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Balloon drop", LevelLook.AFTERNOON);
        level.Settings.bg!.bg_type = BGType.BGCity1;
        level.Settings.ammo_count = 5;

        level.scenery(BalloonCrate.NAME, new Vector3(0, 0, Z));
        level.unit(UnitTemplates.SOLDIER, new Vector3(0.4f, BalloonCrate.lid, Z));

        float roof = house(level, new Vector3(HOUSE_X, 0, Z + 2));
        level.unit(UnitTemplates.SOLDIER, new Vector3(HOUSE_X + 1, roof, Z + 1));

        float tower = level.composite(CompositeKinds.PILLAR_STONE, new Vector3(TOWER_X, 0, Z + 4), new Vector3(2, 6, 2), Tones.STONE);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(TOWER_X, tower, Z + 2.25f), new Vector3(3, 1, 1), Tones.STONE, skip: new[] { 1 });
        level.unit(UnitTemplates.HEAVY, new Vector3(TOWER_X, tower, Z + 5));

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
