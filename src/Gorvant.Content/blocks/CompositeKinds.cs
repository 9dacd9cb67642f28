using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;

namespace Gorvant.Content;

/// <summary>
/// The composite walls, floors and pillars: each template is one breakable body whose tiles are
/// laid by the composite builder and revealed as loose pieces when it is crushed. A level record
/// gives the grid size; the tiling, tiles and tile box are the kind's own.
/// </summary>
public static class CompositeKinds
{
    // Tiles vary a little in size, never enough to overlap their neighbours.
    const float SMALLEST_TILE = 0.96f;
    const float LARGEST_TILE = 1.0f;
    const float ADJACENT_DEVIATION = 0.03f;

    public static readonly CompositeKind WALL_BRICK = new("WallBrick", SComposite.Tiling.Brick, new Vector3(2, 1, 1), "Brick", "Brick2", "Brick3");
    public static readonly CompositeKind WALL_STONE = new("WallStone", SComposite.Tiling.Brick, new Vector3(2, 1.25f, 1.5f), "Stone", "Stone2");
    public static readonly CompositeKind WALL_WOOD = new("WallWood", SComposite.Tiling.Uniform, new Vector3(3, 0.5f, 0.5f), "Plank", "Plank2");
    public static readonly CompositeKind WALL_METAL = new("WallMetal", SComposite.Tiling.Uniform, new Vector3(2, 2, 0.4f), "MetalPanel");
    public static readonly CompositeKind WALL_ICE = new("WallIce", SComposite.Tiling.Uniform, new Vector3(1.5f, 1.5f, 1.5f), "IceCube");
    public static readonly CompositeKind FLOOR_WOOD = new("FloorWood", SComposite.Tiling.Uniform, new Vector3(1, 0.4f, 6), "Board");
    public static readonly CompositeKind ROOF_TILES = new("RoofTiles", SComposite.Tiling.Uniform, new Vector3(2, 0.5f, 2), "RoofTile");
    public static readonly CompositeKind PILLAR_STONE = new("PillarStone", SComposite.Tiling.Uniform, new Vector3(1.5f, 1, 1.5f), "StoneDrum");
    public static readonly CompositeKind PILLAR_BRICK = new("PillarBrick", SComposite.Tiling.Uniform, new Vector3(1, 1, 1), "BrickHalf");
    public static readonly CompositeKind BATTLEMENTS = new("Battlements", SComposite.Tiling.Uniform, new Vector3(1, 1, 1.5f), "Battlement");

    public static readonly CompositeKind[] ALL =
    {
        WALL_BRICK, WALL_STONE, WALL_WOOD, WALL_METAL, WALL_ICE, FLOOR_WOOD, ROOF_TILES, PILLAR_STONE, PILLAR_BRICK, BATTLEMENTS,
    };

    public static CompositeKind? find(string name) => ALL.FirstOrDefault(kind => kind.name == name);

    /// <summary>The kind's layout for a grid of <paramref name="tiles"/> per axis.</summary>
    public static SComposite layout(CompositeKind kind, Vector3 tiles, IReadOnlyList<int>? skip = null) => new()
    {
        tile_types = kind.tiles.ToList(),
        skip_tiles = skip?.ToList() ?? new List<int>(),
        size = tiles,
        tiling = kind.tiling,
        oriented_collider_size = kind.tile,
        scale_deviation = new MinMax(SMALLEST_TILE, LARGEST_TILE),
        max_adjacent_deviation = ADJACENT_DEVIATION,
    };

    /// <summary>The outer box of a grid: the builder's total size, the half bricks of odd rows ending flush.</summary>
    public static Vector3 extent(CompositeKind kind, Vector3 tiles) =>
        kind.tile * new Vector3(MathF.Floor(tiles.X), MathF.Floor(tiles.Y), MathF.Floor(tiles.Z));

    /// <summary>The dormant composite: block authoring, body, a one-tile box until fitted, and the layout.</summary>
    public static SceneObject template(CompositeKind kind)
    {
        var root = new SceneObject(kind.name);
        root.AddComponent(new SFragile2Authoring { prefab_name = kind.name, flags = SBitSystem.set(0, SCollision.COMPOSITE) });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 10 });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, kind.tile);
        root.AddComponent(new SCompositeAuthoring2 { data = layout(kind, Vector3.One) });
        return root;
    }
}

/// <summary>A composite template: its tiling, the box of one tile and the tile templates it picks from.</summary>
public sealed record CompositeKind(string name, SComposite.Tiling tiling, Vector3 tile, params string[] tiles);
