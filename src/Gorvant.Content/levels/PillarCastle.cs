using System.Numerics;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A castle front: a colonnade of stone columns carrying a stone gallery and a small keep, between
/// two square towers. A guard holds each tower top; the captain stands on the keep.
/// </summary>
public static class PillarCastle
{
    public const uint ID = 1003;

    const float Z = 74;
    const float TOWER_X = 27;
    const int TONE = Tones.SAND;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Castle with pillars", LevelLook.GOLDEN);
        level.Settings.ammo_count = 6;

        // Columns stand where two gallery beams meet, each beam on half a column.
        float column_top = 0;
        foreach (float x in new[] { -15f, -5, 5, 15 })
        {
            foreach (float z in new[] { Z - 1.5f, Z + 1.5f })
            {
                column_top = level.composite(CompositeKinds.PILLAR_STONE, new Vector3(x, 0, z), new Vector3(1, 6, 1), Tones.PLASTER);
            }
        }

        float gallery = 0;
        foreach (float x in new[] { -10f, 0, 10 })
        {
            gallery = level.composite(CompositeKinds.WALL_STONE, new Vector3(x, column_top, Z), new Vector3(5, 1, 3), TONE);
        }

        foreach (float x in new[] { -10f, 10 })
        {
            level.composite(CompositeKinds.BATTLEMENTS, new Vector3(x, gallery, Z - 1.5f), new Vector3(9, 1, 1), Tones.STONE, skip: new[] { 1, 3, 5, 7 });
        }

        float keep = level.composite(CompositeKinds.WALL_STONE, new Vector3(0, gallery, Z + 0.75f), new Vector3(3, 3, 2), TONE);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(0, keep, Z), new Vector3(5, 1, 1), Tones.STONE, skip: new[] { 1, 3 });
        level.unit(UnitTemplates.HEAVY, new Vector3(0, keep, Z + 1.5f));

        foreach (var (x, kind) in new[] { (-TOWER_X, UnitTemplates.SOLDIER), (TOWER_X, UnitTemplates.RAIDER) })
        {
            float lower = level.composite(CompositeKinds.WALL_STONE, new Vector3(x, 0, Z), new Vector3(3, 5, 3), TONE);
            float upper = level.composite(CompositeKinds.WALL_STONE, new Vector3(x, lower, Z), new Vector3(3, 4, 3), Tones.OCHRE);
            level.composite(CompositeKinds.BATTLEMENTS, new Vector3(x, upper, Z - 1.5f), new Vector3(5, 1, 1), Tones.STONE, skip: new[] { 1, 3 });
            level.unit(kind, new Vector3(x, upper, Z + 0.75f));
        }

        level.victory(new Vector3(0, 6, Z), 32);
        return level.build();
    }
}
