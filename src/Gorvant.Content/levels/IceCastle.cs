using System.Numerics;
using Gorvant.Engine;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A castle frozen in the snowfield: an ice tower on a stone plinth to the left, a frozen slab
/// across two brick piers to the right, a stone keep behind ice merlons at the back, a frozen
/// wall before the gate and low frozen curtains between. A rifleman holds the tower, a raider the
/// slab, a heavy the keep and a rifleman crouches behind the wall. Ice shatters under any blast
/// that reaches it, so whoever stands on it falls, but the towers stand far enough apart that
/// each takes a shot of its own, and the stone and brick under the ice still burst into bricks.
/// </summary>
public static class IceCastle
{
    public const uint ID = 1010;

    const float FRONT_Z = 62;
    const float SIDE_X = 24;
    const float KEEP_Z = 86;
    const float WALL_Z = 56;
    const float CURTAIN_X = 13;
    const float CURTAIN_Z = 73;

    /// <summary>A clear winter noon: a white sun, pale blue fog and cold shade off the snow.</summary>
    static readonly LevelLook WINTER = new(
        Skyboxes.DAY,
        new Color(0.84f, 0.90f, 0.98f),
        0.0024f,
        new Color(0.60f, 0.72f, 0.94f),
        new Color(0.70f, 0.74f, 0.80f),
        new Color(0.62f, 0.66f, 0.74f),
        new Color(1.0f, 0.97f, 0.92f),
        1.2f);

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Ice castle", WINTER);
        level.Settings.bg!.bg_type = BGType.BGSnow1;
        level.Settings.ammo_count = 6;

        float tower = ice_tower(level, new Vector3(-SIDE_X, 0, FRONT_Z));
        level.unit(UnitTemplates.SOLDIER, new Vector3(-SIDE_X, tower, FRONT_Z + 0.3f));

        float slab = frozen_gate(level, new Vector3(SIDE_X, 0, FRONT_Z));
        level.unit(UnitTemplates.RAIDER, new Vector3(SIDE_X, slab, FRONT_Z + 0.5f));

        float keep = level.composite(CompositeKinds.WALL_STONE, new Vector3(0, 0, KEEP_Z), new Vector3(4, 5, 3), Tones.STONE);
        merlons(level, new Vector3(0, keep, KEEP_Z - 1.75f), new[] { -3.5f, -1.5f, 1.5f, 3.5f });
        level.unit(UnitTemplates.HEAVY, new Vector3(0, keep, KEEP_Z + 0.5f));

        ice_wall(level);
        foreach (float side in new[] { -1f, 1 })
        {
            curtain(level, side * CURTAIN_X, CURTAIN_Z);
        }

        level.unit(UnitTemplates.SOLDIER, new Vector3(0, 0, WALL_Z + 2.5f));

        level.victory(new Vector3(0, 3, 70), 38);
        return level.build();
    }

    /// <summary>A stone plinth carrying a tower of ice blocks, merlons at its front corners. Returns the tower's top.</summary>
    static float ice_tower(LevelSource level, Vector3 foot)
    {
        float plinth = level.composite(CompositeKinds.WALL_STONE, foot, new Vector3(2, 2, 2), Tones.SLATE);
        float size = IceBlocks.kind(IceBlocks.BLOCK).size.Y;
        float top = plinth;
        for (int layer = 0; layer < 2; layer++)
        {
            foreach (float x in new[] { -1f, 1 })
            {
                foreach (float z in new[] { -1f, 1 })
                {
                    place(level, IceBlocks.BLOCK, foot + new Vector3(x, top, z));
                }
            }

            top += size;
        }

        merlons(level, new Vector3(foot.X, top, foot.Z - 1.5f), new[] { -1.5f, 1.5f });
        return top;
    }

    /// <summary>Two brick piers with a frozen slab across them, merlons along its front. Returns the slab's top.</summary>
    static float frozen_gate(LevelSource level, Vector3 foot)
    {
        float piers = 0;
        foreach (float x in new[] { -4.5f, 4.5f })
        {
            piers = level.composite(CompositeKinds.PILLAR_BRICK, foot + new Vector3(x, 0, 0), new Vector3(2, 5, 2), Tones.BRICK);
        }

        float slab = place(level, IceBlocks.SLAB, foot + new Vector3(0, piers, 0));
        merlons(level, new Vector3(foot.X, slab, foot.Z - 1), new[] { -4.5f, -2.5f, 2.5f, 4.5f });
        return slab;
    }

    /// <summary>Three courses of frozen bricks before the gate, each a brick shorter than the one below, each brick across a joint.</summary>
    static void ice_wall(LevelSource level)
    {
        var brick = IceBlocks.kind(IceBlocks.BRICK).size;
        for (int course = 0; course < 3; course++)
        {
            int count = 4 - course;
            for (int i = 0; i < count; i++)
            {
                float x = (i - ((count - 1) / 2f)) * brick.X;
                place(level, IceBlocks.BRICK, new Vector3(x, course * brick.Y, WALL_Z));
            }
        }
    }

    /// <summary>A low curtain of frozen bricks between a front tower and the keep, two courses in bond.</summary>
    static void curtain(LevelSource level, float centre_x, float z)
    {
        var brick = IceBlocks.kind(IceBlocks.BRICK).size;
        for (int course = 0; course < 2; course++)
        {
            int count = 6 - course;
            for (int i = 0; i < count; i++)
            {
                float x = centre_x + ((i - ((count - 1) / 2f)) * brick.X);
                place(level, IceBlocks.BRICK, new Vector3(x, course * brick.Y, z));
            }
        }
    }

    static void merlons(LevelSource level, Vector3 centre, float[] offsets)
    {
        foreach (float x in offsets)
        {
            place(level, IceBlocks.MERLON, centre + new Vector3(x, 0, 0));
        }
    }

    /// <summary>Stands a frozen block on <paramref name="feet"/> and returns the height of its top.</summary>
    static float place(LevelSource level, string name, Vector3 feet)
    {
        float height = IceBlocks.kind(name).size.Y;
        level.scenery(name, feet + new Vector3(0, height / 2, 0));
        return feet.Y + height;
    }
}
