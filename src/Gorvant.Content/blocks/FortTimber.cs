using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The timber of a stockade fort: palisade panels of pointed stakes, walkway posts and decks, and
/// the tall stilts and deck of a watchtower, and the logs of a crib tower. Each is a loose classic wooden block in the entities'
/// world, so units stand on it and a blast sets it on fire; its hit points are what it burns for
/// (three a second, one to three seconds in all). Nothing holds one piece to the next: what stood
/// on a piece that burns away falls with it.
/// </summary>
public static class FortTimber
{
    /// <summary>
    /// The palisade stands fixed where it is built until a blast pushes it: a shot's weight would
    /// otherwise throw a panel it strikes clean across the fort. Nothing stands on it.
    /// </summary>
    public static readonly TimberKind STAKES = new("FortStakes", new Vector3(2.8f, 4.6f, 0.8f), 6, TimberShape.Stakes, is_fixed: true);
    public static readonly TimberKind POST = new("FortPost", new Vector3(0.6f, 4, 0.6f), 4, TimberShape.Beam);
    public static readonly TimberKind DECK = new("FortDeck", new Vector3(5, 0.4f, 2.4f), 5, TimberShape.Boards);
    public static readonly TimberKind STILT = new("FortStilt", new Vector3(0.7f, 8, 0.7f), 7, TimberShape.Beam);
    public static readonly TimberKind TOWER_DECK = new("FortTowerDeck", new Vector3(4, 0.4f, 4), 5, TimberShape.Boards);
    public static readonly TimberKind LOG = new("FortLog", new Vector3(4.4f, 0.6f, 0.6f), 4, TimberShape.Log);

    public static readonly TimberKind[] ALL = { STAKES, POST, DECK, STILT, TOWER_DECK, LOG };

    /// <summary>Rough timber holds where it is stacked.</summary>
    const float FRICTION = 0.7f;

    const float BEVEL = 0.06f;
    const float STAKE_RADIUS = 0.36f;
    const float STAKE_POINT = 0.6f;
    const int LOG_SIDES = 8;
    const float BOARD_GAP = 0.06f;
    const float BOARD_WIDTH = 0.6f;

    // Neighbouring stakes and boards differ a little in shade.
    static readonly float[] shades = { 1, 0.9f, 0.96f, 0.86f, 0.94f };

    /// <summary>Registers the timber templates with the resource store, under the block templates' folder.</summary>
    public static void register(ResourceStore store)
    {
        var wood = Tones.materials()[Tones.WOOD];
        foreach (var kind in ALL)
        {
            store.AddLazy($"{BlockTemplates.FOLDER}/{kind.name}", () => new Template(build(kind, wood)));
        }
    }

    /// <summary>One dormant timber block: the wooden block and its body at the root, its look and box on the render child.</summary>
    public static SceneObject build(TimberKind kind, Material wood)
    {
        var size = kind.size;
        var body = ClassicBlocks.box_body(size) with { Friction = FRICTION, Motion = kind.is_fixed ? BodyMotion.Kinematic : BodyMotion.Dynamic };
        var block = ClassicBlocks.box_block(kind.name, size, mesh(kind), wood, body);
        block.hp = kind.hp;
        block.info = ClassicBlocks.catalogue().wood;
        return block.SceneObject;
    }

    static Mesh mesh(TimberKind kind)
    {
        var size = kind.size;
        var builder = new MeshBuilder();
        switch (kind.shape)
        {
            case TimberShape.Stakes:
                stakes(builder, size);
                break;
            case TimberShape.Boards:
                boards(builder, size);
                break;
            case TimberShape.Log:
                builder.AddCylinder(Vector3.Zero, size.Y / 2, size.X, Angles.FromEuler(0, 0, 90), Color.White, LOG_SIDES);
                break;
            default:
                builder.AddBevelledBox(Vector3.Zero, size, BEVEL, Quaternion.Identity, Color.White);
                break;
        }

        return builder.ToMesh(kind.name);
    }

    /// <summary>Round stakes side by side, each sharpened to a point, held by a rail at the back.</summary>
    static void stakes(MeshBuilder builder, Vector3 size)
    {
        int count = (int)MathF.Round(size.X / (STAKE_RADIUS * 2));
        float pitch = size.X / count;
        float shaft = size.Y - STAKE_POINT;
        for (int i = 0; i < count; i++)
        {
            var shade = grey(shades[i % shades.Length]);
            float x = (-size.X / 2) + (pitch * (i + 0.5f));
            // Every other stake stands a little lower, so the top reads as hand-cut.
            float dip = i % 2 == 0 ? 0 : 0.25f;
            builder.AddCylinder(new Vector3(x, (-size.Y / 2) + ((shaft - dip) / 2), 0), STAKE_RADIUS, shaft - dip, Quaternion.Identity, shade, LOG_SIDES);
            builder.AddCone(new Vector3(x, (size.Y / 2) - STAKE_POINT - dip, 0), STAKE_RADIUS, STAKE_POINT, Quaternion.Identity, shade, LOG_SIDES);
        }

        var rail = new Vector3(size.X, 0.3f, 0.2f);
        float back = (size.Z / 2) - (rail.Z / 2);
        builder.AddBevelledBox(new Vector3(0, size.Y * 0.55f, back), rail, 0.04f, Quaternion.Identity, grey(0.8f));
        builder.AddBevelledBox(new Vector3(0, -size.Y * 0.25f, back), rail, 0.04f, Quaternion.Identity, grey(0.8f));
    }

    /// <summary>Boards laid across the deck's length with narrow gaps, on two bearers underneath.</summary>
    static void boards(MeshBuilder builder, Vector3 size)
    {
        int count = Math.Max(1, (int)MathF.Round(size.Z / BOARD_WIDTH));
        float pitch = size.Z / count;
        float board_height = size.Y * 0.6f;
        for (int i = 0; i < count; i++)
        {
            float z = (-size.Z / 2) + (pitch * (i + 0.5f));
            var board = new Vector3(size.X, board_height, pitch - BOARD_GAP);
            builder.AddBevelledBox(new Vector3(0, (size.Y / 2) - (board_height / 2), z), board, 0.04f, Quaternion.Identity, grey(shades[i % shades.Length]));
        }

        var bearer = new Vector3(size.X, size.Y - board_height, 0.3f);
        foreach (float z in new[] { -size.Z / 3, size.Z / 3 })
        {
            builder.AddBox(new Vector3(0, (-size.Y / 2) + (bearer.Y / 2), z), bearer, Quaternion.Identity, grey(0.75f));
        }
    }

    static Color grey(float shade) => new(shade, shade, shade);
}

/// <summary>How a timber block is drawn.</summary>
public enum TimberShape
{
    Beam,
    Stakes,
    Boards,
    Log,
}

/// <summary>One timber block: its box, the hit points it burns for, how it is drawn, and whether it stands fixed until a blast pushes it.</summary>
public sealed record TimberKind(string name, Vector3 size, float hp, TimberShape shape, bool is_fixed = false);
