using System.Numerics;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// A stockade fort on the hills: a palisade of pointed stakes with a stone gatehouse in it, a
/// rampart walk on posts behind the palisade to the right, a watchtower on stilts at the left
/// corner and a crib tower of logs at the back. A rifleman holds the gatehouse, two raiders the ends of the
/// walk, a lookout each tower. The timber burns: a rocket sets the wood within its reach alight,
/// and whoever stood on it falls when it burns away. The two on the walk stand too far apart for
/// one blast, but a shot at the middle of the walk burns both their floors; each tower needs its
/// own shot, and the gatehouse bursts into its stones.
/// </summary>
public static class BurningFort
{
    public const uint ID = 1009;

    const float FRONT_Z = 64;
    const float GATE_X = -12;
    const float WALK_Z = 67.5f;
    const float GAP = 0.1f;
    const int CRIB_COURSES = 12;

    static readonly Vector3 left_tower = new(-32, 0, 74);
    static readonly Vector3 back_tower = new(-6, 0, 98);

    /// <summary>The walk's bays from left to right; a raider stands on the middle of the first and of the last.</summary>
    static readonly float[] bays = [7.5f, 12.6f, 17.7f, 22.8f, 27.9f];

    public static LevelData build()
    {
        var level = new LevelSource(ID, "Burning fort", LevelLook.AFTERNOON);
        level.Settings.bg!.bg_type = BGType.BGDefault;
        level.Settings.ammo_count = 6;

        palisade(level, -30.5f, GATE_X - 6);
        palisade(level, GATE_X + 6, bays[^1] + 3.5f);
        float gate = gatehouse(level, new Vector3(GATE_X, 0, FRONT_Z + 0.5f));
        level.unit(UnitTemplates.SOLDIER, new Vector3(GATE_X, gate, FRONT_Z + 1.25f));

        float deck = 0;
        foreach (float x in bays)
        {
            deck = bay(level, new Vector3(x, 0, WALK_Z));
        }

        level.unit(UnitTemplates.RAIDER, new Vector3(bays[0], deck, WALK_Z));
        level.unit(UnitTemplates.RAIDER, new Vector3(bays[^1], deck, WALK_Z));

        level.unit(UnitTemplates.SOLDIER, left_tower with { Y = tower(level, left_tower) });
        level.unit(UnitTemplates.HEAVY, back_tower with { Y = crib(level, back_tower) });

        level.victory(new Vector3(0, 4, 76), 34, yaw: -16);
        return level.build();
    }

    /// <summary>A row of stake panels along the front from <paramref name="from_x"/> to <paramref name="to_x"/>.</summary>
    static void palisade(LevelSource level, float from_x, float to_x)
    {
        var size = FortTimber.STAKES.size;
        for (float x = from_x + (size.X / 2); x + (size.X / 2) <= to_x + 0.01f; x += size.X + GAP)
        {
            level.scenery(FortTimber.STAKES.name, new Vector3(x, size.Y / 2, FRONT_Z));
        }
    }

    /// <summary>The gate: two stone towers with a lintel over the way in and merlons on top. Returns the height of its top.</summary>
    static float gatehouse(LevelSource level, Vector3 base_centre)
    {
        var stone = CompositeKinds.WALL_STONE;
        var side = new Vector3(2, 5, 2);
        float half = CompositeKinds.extent(stone, side).X / 2;
        float sides = 0;
        foreach (float x in new[] { -4f, 4f })
        {
            sides = level.composite(stone, base_centre + new Vector3(x, 0, 0), side, Tones.STONE);
        }

        float lintel = level.composite(stone, base_centre with { Y = sides }, new Vector3(4, 1, 2), Tones.SLATE);
        float front = base_centre.Z - (CompositeKinds.extent(stone, side).Z / 2) + 0.75f;
        level.composite(CompositeKinds.BATTLEMENTS, new Vector3(base_centre.X, lintel, front), new Vector3((half * 2) + 1, 1, 1), Tones.STONE, skip: new[] { 1, 3 });
        return lintel;
    }

    /// <summary>One bay of the walk: a deck on four posts. Returns the height of the deck's top.</summary>
    static float bay(LevelSource level, Vector3 base_centre) => deck_on_legs(level, base_centre, FortTimber.POST, FortTimber.DECK, 0.4f);

    /// <summary>
    /// A crib tower: courses of two logs, each course across the one below, with a deck on top.
    /// It stands up to a thrown body that would knock a stilt away. Returns the height of the deck's top.
    /// </summary>
    static float crib(LevelSource level, Vector3 base_centre)
    {
        var log = FortTimber.LOG.size;
        float apart = (FortTimber.TOWER_DECK.size.X / 2) - (log.Z / 2);
        float y = base_centre.Y;
        for (int course = 0; course < CRIB_COURSES; course++)
        {
            bool across = course % 2 == 1;
            foreach (float side in new[] { -apart, apart })
            {
                var offset = across ? new Vector3(side, log.Y / 2, 0) : new Vector3(0, log.Y / 2, side);
                level.scenery(FortTimber.LOG.name, base_centre with { Y = y } + offset, across ? 90 : 0);
            }

            y += log.Y;
        }

        var deck = FortTimber.TOWER_DECK.size;
        level.scenery(FortTimber.TOWER_DECK.name, base_centre with { Y = y + (deck.Y / 2) });
        return y + deck.Y;
    }

    /// <summary>A watchtower: a deck on four tall stilts. Returns the height of the deck's top.</summary>
    static float tower(LevelSource level, Vector3 base_centre) => deck_on_legs(level, base_centre, FortTimber.STILT, FortTimber.TOWER_DECK, 0.45f);

    /// <summary>A deck on four legs, each <paramref name="inset"/> in from a corner of the deck. Returns the height of the deck's top.</summary>
    static float deck_on_legs(LevelSource level, Vector3 base_centre, TimberKind leg_kind, TimberKind deck_kind, float inset)
    {
        var leg = leg_kind.size;
        var deck = deck_kind.size;
        float across = (deck.X / 2) - inset;
        float deep = (deck.Z / 2) - inset;
        foreach (float x in new[] { -across, across })
        {
            foreach (float z in new[] { -deep, deep })
            {
                level.scenery(leg_kind.name, base_centre + new Vector3(x, leg.Y / 2, z));
            }
        }

        level.scenery(deck_kind.name, base_centre + new Vector3(0, leg.Y + (deck.Y / 2), 0));
        return base_centre.Y + leg.Y + deck.Y;
    }
}
