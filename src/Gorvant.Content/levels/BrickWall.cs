using System.Numerics;
using Gorvant.Combat.Weapons;
using Gorvant.Framework.Utils;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// The first level: a long crenellated brick wall, bonded in three courses of wall sections with
/// a brick tower at each end. Two guards walk its top; a third keeps watch from a crate stack.
/// </summary>
public static class BrickWall
{
    public const uint ID = 1001;
    public const string TUTORIAL = "tutorial1";

    const float Z = 56;
    const float DEPTH = 3;
    const float MERLONS_Z = Z - 0.75f;
    const float WALK_Z = Z + 0.75f;
    const int TONE = Tones.BRICK;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Brick wall", LevelLook.AFTERNOON);
        level.Settings.ammo_count = 5;
        var wall = CompositeKinds.WALL_BRICK;

        // Three courses of sections, each course's joints over the middle of the sections below.
        float top = 0;
        foreach (float x in new[] { -15f, -5, 5, 15 })
        {
            top = level.composite(wall, new Vector3(x, 0, Z), new Vector3(5, 5, DEPTH), TONE);
        }

        float second = 0;
        foreach (float x in new[] { -10f, 0, 10 })
        {
            second = level.composite(wall, new Vector3(x, top, Z), new Vector3(5, 4, DEPTH), TONE);
        }

        foreach (float x in new[] { -17.5f, 17.5f })
        {
            level.composite(CompositeKinds.PILLAR_BRICK, new Vector3(x, top, Z), new Vector3(5, 4, DEPTH), TONE);
            float tower = level.composite(CompositeKinds.PILLAR_BRICK, new Vector3(x, second, Z), new Vector3(5, 3, DEPTH), Tones.DARK_BRICK);
            level.composite(CompositeKinds.BATTLEMENTS, new Vector3(x, tower, MERLONS_Z), new Vector3(5, 1, 1), Tones.STONE, skip: new[] { 1, 3 });
        }

        // Merlons along the front edge of the walk, so the guards stand behind cover.
        foreach (float x in new[] { -10f, 0, 10 })
        {
            level.composite(CompositeKinds.BATTLEMENTS, new Vector3(x, second, MERLONS_Z), new Vector3(9, 1, 1), Tones.STONE, skip: new[] { 1, 3, 5, 7 });
        }

        level.unit(UnitTemplates.SOLDIER, new Vector3(-9, second, WALK_Z));
        level.unit(UnitTemplates.RAIDER, new Vector3(11, second, WALK_Z));

        float crates = crate_stack(level, new Vector3(33, 0, Z - 6));
        level.unit(UnitTemplates.HEAVY, new Vector3(33, crates, Z - 6));

        // The lesson of the aim comes up as the level starts and goes with the first press; the
        // blast stays the rocket's own.
        float rocket_radius = Weapon.ammo_params(Weapon.DEFAULT_WEAPON).radius;
        level.timeline(TUTORIAL, LevelSource.step(0, "show_tutorial", CU.hash(TUTORIAL), rocket_radius));

        level.victory(new Vector3(0, 4, Z), 26);
        return level.build();
    }

    /// <summary>A pyramid of crates, three, two, one; returns the height of its top.</summary>
    public static float crate_stack(LevelSource level, Vector3 base_centre)
    {
        const float CRATE = 1.6f;
        const float MASS = 1.5f;
        const float CRUSH = 4;
        for (int row = 0; row < 3; row++)
        {
            int count = 3 - row;
            for (int i = 0; i < count; i++)
            {
                float x = (i - (count - 1) / 2f) * (CRATE + 0.02f);
                level.block("WoodCrate", base_centre + new Vector3(x, CRATE * (row + 0.5f), 0), Tones.WOOD, MASS, CRUSH);
            }
        }

        return base_centre.Y + CRATE * 3;
    }
}
