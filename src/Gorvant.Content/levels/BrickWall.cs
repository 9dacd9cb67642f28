using System.Numerics;

namespace Gorvant.Content;

/// <summary>The first level: a running-bond brick wall across the play area.</summary>
public static class BrickWall
{
    public const uint ID = 1001;

    const int COURSES = 10;
    const int BRICKS_PER_COURSE = 12;
    const float WALL_Z = 50;
    const int BRICK_TONE = 0;
    const float BRICK_MASS = 2;
    const float BRICK_CRUSH_SPEED = 6;

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Brick wall");
        level.Settings.ammo_count = 5;
        float left = -BRICKS_PER_COURSE;
        for (int course = 0; course < COURSES; course++)
        {
            float y = course + 0.5f;
            bool offset = course % 2 == 1;
            if (offset)
            {
                // A half brick at each end keeps the wall's edges straight.
                level.block("BrickHalf", new Vector3(left + 0.5f, y, WALL_Z), BRICK_TONE, BRICK_MASS / 2, BRICK_CRUSH_SPEED);
                level.block("BrickHalf", new Vector3(-left - 0.5f, y, WALL_Z), BRICK_TONE, BRICK_MASS / 2, BRICK_CRUSH_SPEED);
            }

            int bricks = offset ? BRICKS_PER_COURSE - 1 : BRICKS_PER_COURSE;
            float start = offset ? left + 1 : left;
            for (int i = 0; i < bricks; i++)
            {
                level.block("Brick", new Vector3(start + 1 + i * 2, y, WALL_Z), BRICK_TONE, BRICK_MASS, BRICK_CRUSH_SPEED);
            }
        }

        return level.build();
    }
}
