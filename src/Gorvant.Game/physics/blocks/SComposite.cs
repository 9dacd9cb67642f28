using System.Numerics;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Conversion;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// The layout of a composite block: which tiles, how many along each axis, how they are laid
/// and how much each tile may vary. Read from a block record's composite text.
/// </summary>
public class SComposite
{
    public enum Tiling
    {
        Uniform = 0,
        Brick = 1,
        Pillar = 2,
    }

    /// <summary>Tile template names under the block templates. For a pillar: 0 the foot, 1 the head, 2 and up the middle.</summary>
    public List<string> tile_types = new();

    /// <summary>Cell numbers, in laying order, that stay empty.</summary>
    public List<int> skip_tiles = new();

    /// <summary>Tiles per axis; fractions allowed, the whole part is laid.</summary>
    public Vector3 size = Vector3.One;

    public Tiling tiling = Tiling.Uniform;

    /// <summary>The box of one tile, as the entity builder uses it.</summary>
    public Vector3 oriented_collider_size;

    /// <summary>Full width in degrees of each tile's random turn per axis.</summary>
    public Vector3 random_rotation;

    /// <summary>Step angle in degrees per axis of a random whole-step turn.</summary>
    public Vector3Int random_revolutions;

    public MinMax scale_deviation = new(0.8f, 1.2f);

    /// <summary>The largest change of scale factor from one tile to the next before it is pulled back.</summary>
    public float max_adjacent_deviation = 0.1f;

    public bool random_tone;
    public int[]? tones;
    public Vector3 tile_rotation;
    public Vector3 tile_scale = Vector3.One;
    public Vector3 base_scale = Vector3.One;
    public Vector3 base_rotation;

    /// <summary>Fraction of a tile's size by which neighbours overlap, per axis.</summary>
    public Vector3 tile_overlap;
}
