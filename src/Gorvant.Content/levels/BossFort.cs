using System.Numerics;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// The warlord's fort: a gated stone front between two corner towers, and behind it a tall keep
/// with a steel-shielded top where the boss stands behind merlons, out of reach of an easy shot.
/// A guard holds each tower.
/// </summary>
public static class BossFort
{
    public const uint ID = 1005;

    const float FRONT_Z = 84;
    const float KEEP_Z = 98;
    const float TOWER_X = 19;
    const int TONE = Tones.STONE;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Boss fort", LevelLook.STORM);
        level.Settings.ammo_count = 7;
        var stone = CompositeKinds.WALL_STONE;

        // The gate: two wall sections with a lintel over the gap between them.
        // A lantern beside the gate on each wall section lights the stones in the storm.
        float front = 0;
        var wall = new Vector3(6, 4, 2);
        float face = FRONT_Z - CompositeKinds.extent(stone, wall).Z / 2;
        foreach (float x in new[] { -9.5f, 9.5f })
        {
            front = level.composite(stone, new Vector3(x, 0, FRONT_Z), wall, TONE);
            level.lamp(level.last_block, new Vector3(x - MathF.Sign(x) * 4.6f, 3.4f, face));
        }

        float lintel = level.composite(stone, new Vector3(0, front, FRONT_Z), new Vector3(5, 1, 2), Tones.SLATE);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(0, lintel, FRONT_Z - 0.75f), new Vector3(9, 1, 1), Tones.STONE, skip: new[] { 1, 3, 5, 7 });

        foreach (var (x, kind) in new[] { (-TOWER_X, UnitTemplates.SOLDIER), (TOWER_X, UnitTemplates.HEAVY) })
        {
            float lower = level.composite(stone, new Vector3(x, 0, FRONT_Z), new Vector3(3, 4, 3), TONE);
            float upper = level.composite(stone, new Vector3(x, lower, FRONT_Z), new Vector3(3, 4, 3), Tones.SLATE);
            level.composite(CompositeKinds.BATTLEMENTS, new Vector3(x, upper, FRONT_Z - 1.5f), new Vector3(5, 1, 1), Tones.STONE, skip: new[] { 1, 3 });
            level.unit(kind, new Vector3(x, upper, FRONT_Z + 0.75f));
        }

        // The keep: three stone storeys, a steel shield at the back, the boss behind its merlons.
        float keep = 0;
        for (int storey = 0; storey < 3; storey++)
        {
            keep = level.composite(stone, new Vector3(0, keep, KEEP_Z), new Vector3(4, 3, 4), storey == 1 ? Tones.SLATE : TONE);
        }

        level.composite(CompositeKinds.WALL_METAL, new Vector3(0, keep, KEEP_Z + 1), new Vector3(4, 1, 1), Tones.STEEL);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(0, keep, KEEP_Z - 2.25f), new Vector3(7, 1, 1), Tones.STONE, skip: new[] { 1, 3, 5 });
        level.unit(UnitTemplates.BOSS, new Vector3(0, keep, KEEP_Z - 0.25f), boss: true);

        level.victory(new Vector3(0, 8, (FRONT_Z + KEEP_Z) / 2), 30);
        return level.build();
    }
}
