using System.Numerics;
using Gorvant.Combat.Weapons;
using Gorvant.Framework.Utils;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// The first level: a crenellated brick wall in two halves either side of an open gate, each half
/// bonded in two courses of wall sections between a brick tower at its outer end. A guard walks
/// the top of each half; a third keeps watch from a crate stack in the gateway.
/// </summary>
public static class BrickWall
{
    public const uint ID = 1001;
    public const string TUTORIAL = "tutorial1";

    const float Z = 56;
    // Four bricks deep: the wall is the biggest collapse of the list, some 840 bricks awake at once.
    const float DEPTH = 4;
    const float MERLONS_Z = Z - DEPTH / 2 + 0.75f;
    const float WALK_Z = Z + DEPTH / 2 - 0.75f;
    const int TONE = Tones.BRICK;

    // Each half stands far enough from the other that one rocket's blast and bricks reach one guard.
    const float HALF_CENTRE = 21;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Brick wall", LevelLook.AFTERNOON);
        level.Settings.ammo_count = 5;
        float walk = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            walk = half(level, side * HALF_CENTRE);
        }

        level.unit(UnitTemplates.SOLDIER, new Vector3(-HALF_CENTRE - 1, walk, WALK_Z));
        level.unit(UnitTemplates.RAIDER, new Vector3(HALF_CENTRE + 1, walk, WALK_Z));

        float crates = crate_stack(level, new Vector3(0, 0, Z - 6));
        level.unit(UnitTemplates.HEAVY, new Vector3(0, crates, Z - 6));

        // The lesson of the aim comes up as the level starts and goes with the first press; the
        // blast stays the rocket's own.
        float rocket_radius = Weapon.ammo_params(Weapon.DEFAULT_WEAPON).radius;
        level.timeline(TUTORIAL, LevelSource.step(0, "show_tutorial", CU.hash(TUTORIAL), rocket_radius));

        level.victory(new Vector3(0, 4, Z), 30);
        return level.build();
    }

    /// <summary>
    /// One half of the wall around <paramref name="centre_x"/>: two courses of sections, the upper
    /// one's joint over the middle of the two below, a tower at the outer end and merlons along the
    /// walk. Returns the height of the walk.
    /// </summary>
    static float half(LevelSource level, float centre_x)
    {
        var wall = CompositeKinds.WALL_BRICK;
        float top = 0;
        foreach (float x in new[] { -5f, 5 })
        {
            top = level.composite(wall, new Vector3(centre_x + x, 0, Z), new Vector3(5, 5, DEPTH), TONE);
        }

        float walk = level.composite(wall, new Vector3(centre_x, top, Z), new Vector3(5, 4, DEPTH), TONE);
        foreach (float x in new[] { -7.5f, 7.5f })
        {
            level.composite(CompositeKinds.PILLAR_BRICK, new Vector3(centre_x + x, top, Z), new Vector3(5, 4, DEPTH), TONE);
        }

        float outer = centre_x + MathF.Sign(centre_x) * 12.5f;
        float base_top = level.composite(CompositeKinds.PILLAR_BRICK, new Vector3(outer, 0, Z), new Vector3(5, 9, DEPTH), Tones.DARK_BRICK);
        float tower = level.composite(CompositeKinds.PILLAR_BRICK, new Vector3(outer, base_top, Z), new Vector3(5, 3, DEPTH), Tones.DARK_BRICK);
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(outer, tower, MERLONS_Z), new Vector3(5, 1, 1), Tones.STONE, skip: new[] { 1, 3 });
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(centre_x, walk, MERLONS_Z), new Vector3(9, 1, 1), Tones.STONE, skip: new[] { 1, 3, 5, 7 });
        return walk;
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
