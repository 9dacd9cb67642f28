/*
 * Rebuilds an entity composite from its SComposite layout. fit removes the old children, lays a
 * uniform or brick grid, then sets the block's box and scale. For each cell lay picks a type and
 * tone, create_random_tile makes and poses the tile, and make_hidden_block settles its fate: left
 * as it is outside play, stripped to a visual on a kinematic block, or else copied for show and
 * made a hidden chunk. A chunk is kept on its owner's list when the owner is in a group and is
 * otherwise detached and converted. The internal grid and random helpers also serve
 * SCompositeSystem.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Conversion;
using Gorvant.State.Resources;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// Builds entity composites: lays the tiles of the layout on a grid centred on the block, sizes
/// the block's box to the whole grid, and turns every tile into a hidden chunk of the block while
/// the block itself stays one body, drawn by plain copies of the tiles. Stateless.
/// </summary>
public static class SCompositeSystem2
{
    public const string TILE_FOLDER = "Blocks";

    /// <summary>Rebuilds the composite from its layout; <paramref name="blocks"/> fixes tiles in laying order, or none.</summary>
    public static void fit(SCompositeAuthoring2 composite, List<CompositeBlockInfo?>? blocks)
    {
        // Earlier tiles and visual copies hang under the composite, so they must go before new
        // ones are laid among them.
        CU.destroy_all_children(composite.Transform);
        var data = composite.data;
        var n = grid_count(data.size);
        var total_size = Vector3.Zero;
        bool kinematic = composite.fragile?.kinematic ?? false;
        // Here and in the unsupported tiling case below total_size stays zero, and set_box falls
        // back to the size of one tile.
        if (data.tile_types.Count == 0)
        {
            Log.Warning($"Composite '{composite.Name}' names no tile types; no tiles laid.");
        }
        else if (data.tiling == SComposite.Tiling.Brick)
        {
            resize_tiles_brick(composite, n, out total_size, blocks, kinematic);
        }
        else if (data.tiling == SComposite.Tiling.Uniform)
        {
            resize_tiles_uniform(composite, n, out total_size, blocks, kinematic);
        }
        else
        {
            Log.Warning($"Composite '{composite.Name}' has tiling {data.tiling}, which entity blocks do not lay; no tiles laid.");
        }

        set_box(composite, total_size, tile_size(data));
        // Stretches the whole-tile grid to the fractional size: 2.5 lays 2 tiles and scales by
        // 1.25.
        composite.Transform.LocalScale = grid_scale(composite.Transform.LocalScale, data.size, n);
    }

    /// <summary>
    /// The cell counter runs over all cells for skip_tiles, while laid moves only for cells that
    /// are filled and so indexes the fixed list.
    /// </summary>
    public static void resize_tiles_uniform(SCompositeAuthoring2 composite, Vector3 matrix_size, out Vector3 total_size, List<CompositeBlockInfo?>? blocks, bool kinematic)
    {
        var data = composite.data;
        var step = tile_step(data);
        // Four tiles of 1 with overlap 0.1 span 0.1 + 4 * 0.9 = 3.7: three steps and one full
        // tile.
        total_size = tile_size(data) * data.tile_overlap + matrix_size * step;
        float prev_deviation = 0;
        int cell = 0;
        int laid = 0;
        for (int i = 0; i < matrix_size.X; i++)
        {
            for (int j = 0; j < matrix_size.Y; j++)
            {
                for (int k = 0; k < matrix_size.Z; k++)
                {
                    if (data.skip_tiles.Contains(cell++))
                    {
                        continue;
                    }

                    var position = cell_centre(step, matrix_size, i, j, k);
                    lay(composite, ref prev_deviation, ref laid, blocks, i, j, k, position, 1, kinematic);
                }
            }
        }
    }

    /// <summary>Rows along y alternate: even rows hold N.x tiles, odd rows N.x + 1 with half tiles at both ends.</summary>
    public static void resize_tiles_brick(SCompositeAuthoring2 composite, Vector3 matrix_size, out Vector3 total_size, List<CompositeBlockInfo?>? blocks, bool kinematic)
    {
        var data = composite.data;
        var step = tile_step(data);
        total_size = tile_size(data) * data.tile_overlap + matrix_size * step;
        float prev_deviation = 0;
        int cell = 0;
        int laid = 0;
        float columns = matrix_size.X + 1;
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < matrix_size.Y; j++)
            {
                bool odd = j % 2 == 1;
                // Even rows lack the extra column. Leaving here keeps the missing cell from using
                // up a number of skip_tiles.
                if (!odd && i >= matrix_size.X)
                {
                    continue;
                }

                for (int k = 0; k < matrix_size.Z; k++)
                {
                    if (data.skip_tiles.Contains(cell++))
                    {
                        continue;
                    }

                    float width = odd ? matrix_size.X + 1 : matrix_size.X;
                    var position = cell_centre(step, matrix_size, i, j, k);
                    // Replaces the X of cell_centre with one centred on this row's own tile count.
                    // For N.x = 2 and step 1, even rows get -0.5 and 0.5, odd rows -1, 0 and 1.
                    position.X = step.X / 2 + step.X * (i - width / 2);
                    float scale_x = 1;
                    // The outer tiles of an odd row are halved and pulled in a quarter step: -1
                    // becomes -0.75, so without overlap the half tile covers -1 to -0.5 and ends
                    // level with the even rows.
                    if (odd && i == 0)
                    {
                        position.X += step.X / 4;
                        scale_x = 0.5f;
                    }

                    if (odd && i == (int)matrix_size.X)
                    {
                        position.X -= step.X / 4;
                        scale_x = 0.5f;
                    }

                    lay(composite, ref prev_deviation, ref laid, blocks, i, j, k, position, scale_x, kinematic);
                }
            }
        }
    }

    /// <summary>Makes one tile under the composite with its random scale and turn; none when its template is missing.</summary>
    public static SceneObject? create_random_tile(SCompositeAuthoring2 composite, ref float prev_deviation, int type_index, string name_suffix, int tone)
    {
        // type_index must be inside tile_types, since the warning below indexes the list with it.
        var data = composite.data;
        var template = get_tile_prefab(data, type_index);
        if (template is null)
        {
            Log.Warning($"Composite '{composite.Name}': no tile template '{data.tile_types[type_index]}'.");
            return null;
        }

        var tile = template.Instantiate(composite.SceneObject.Scene ?? GameHost.Current.Scene, composite.Transform);
        tile.Name = name_suffix;
        randomise(tile.Transform, data, ref prev_deviation);
        // A template without this component is still laid, only without tone or flags.
        if (tile.GetComponent<SFragile2Authoring>() is { } fragile)
        {
            if (data.random_tone)
            {
                BlockToneSystem.set_random_tone2(fragile, data.tones);
            }
            else
            {
                // A negative tone means the layout fixed none: the tile takes the owner's tone
                // type, or -1 when there is no owner.
                BlockToneSystem.set_tone2(fragile, tone < 0 ? composite.fragile?.tone_type ?? -1 : tone);
            }

            fragile.dont_serialize = true;
            fragile.hidden_block = true;
            fragile.Enabled = false;
        }

        return tile;
    }

    /// <summary>The tile template of that index of the layout; none when the name finds no template.</summary>
    public static Template? get_tile_prefab(SComposite data, int index) =>
        index >= 0 && index < data.tile_types.Count ? string_to_object(data.tile_types[index]) : null;

    /// <summary>The block template of that name.</summary>
    public static Template? string_to_object(string name) => ResourceFactory.get_prefab(name, false, TILE_FOLDER);

    /// <summary>
    /// Turns a laid tile into a hidden chunk of the block, shown until the crush by a plain copy;
    /// a kinematic block keeps the tile as a plain visual. Only while the game is playing.
    /// </summary>
    public static void make_hidden_block(SCompositeAuthoring2 composite, SceneObject block, bool kinematic)
    {
        // Outside play the tile simply stays a child of the composite and shows the wall itself.
        if (!Tav.is_playing)
        {
            return;
        }

        // The tile stays in place as the visible piece and loses its body and shape, so no copy or
        // chunk is needed.
        if (kinematic)
        {
            block.GetComponent<PhysicsBodyAuthoring>()?.DestroyImmediate();
            block.GetComponent<PhysicsShapeAuthoring>()?.DestroyImmediate();
            return;
        }

        // Must run while the tile is still a child of the composite, because the copy takes over
        // its local pose.
        make_visual_copy(composite, block);

        // A crush reveals hundreds of chunks at once, and nothing reads their touches among
        // themselves: only those with a block, a unit or a shot, which report their own.
        if (block.GetComponent<PhysicsBodyAuthoring>() is { } physics)
        {
            physics.ReportsContacts = false;
        }

        var owner = composite.fragile;
        var chunk = block.GetComponent<SHiddenChunkAuthoring>() ?? block.AddComponent<SHiddenChunkAuthoring>();
        chunk.parent_id = owner?.id ?? 0;
        // Read before the tile is detached below; afterwards the local pose would no longer be
        // relative to the block.
        chunk.local_position = block.Transform.LocalPosition;
        chunk.local_rotation = block.Transform.LocalRotation;
        chunk.fragment_type = owner?.tone_type ?? -1;
        chunk.dont_destroy_chunks = owner?.dont_destroy_chunks ?? false;
        // A grouped block keeps the chunk as a child and only lists it; conversion is not done
        // here.
        if (owner is { in_group: true })
        {
            owner.hidden_chunks.Add(chunk);
            return;
        }

        // Leaves the composite with its world pose kept, and is then converted as an object of its
        // own.
        block.Transform.SetParent(null, keepWorldPose: true);
        DotsSystem.convert_simple(block);
    }

    static void lay(SCompositeAuthoring2 composite, ref float prev_deviation, ref int laid, List<CompositeBlockInfo?>? blocks, int i, int j, int k, Vector3 position, float scale_x, bool kinematic)
    {
        var data = composite.data;
        int type_index;
        int tone = -1;
        // The list entry counts only if it exists, is not empty and names a type of this layout;
        // otherwise the type is random and the tone stays -1.
        if (blocks is not null && laid < blocks.Count && blocks[laid] is { } fixed_tile && fixed_tile.type_index >= 0 && fixed_tile.type_index < data.tile_types.Count)
        {
            type_index = fixed_tile.type_index;
            tone = fixed_tile.tone;
        }
        else
        {
            type_index = GameHost.Current.Random.Range(0, data.tile_types.Count);
        }

        // Moves on before the tile is made, so a missing template does not shift the later
        // entries.
        laid++;
        var tile = create_random_tile(composite, ref prev_deviation, type_index, $"_{i}{j}{k}", tone);
        if (tile is null)
        {
            return;
        }

        // Narrows the half tiles of a brick row. It multiplies the random scale already set and
        // must come before the pose is copied.
        if (scale_x != 1)
        {
            var scale = tile.Transform.LocalScale;
            tile.Transform.LocalScale = new Vector3(scale.X * scale_x, scale.Y, scale.Z);
        }

        // The position has to be final here, as make_hidden_block copies it and may detach the
        // tile.
        tile.Transform.LocalPosition = position;
        make_hidden_block(composite, tile, kinematic);
    }

    /// <summary>
    /// Gives a tile its scale and turn. prev_deviation carries the factor from tile to tile in
    /// laying order and starts at 0, which switches the comparison off for the first tile.
    /// </summary>
    internal static void randomise(Transform tile, SComposite data, ref float prev_deviation)
    {
        var random = GameHost.Current.Random;
        float factor = random.Range(data.scale_deviation.min, data.scale_deviation.max);
        // One averaging halves the jump and does not clamp it to the limit: after 0.8, a draw of
        // 1.2 with limit 0.1 becomes 1.0. The averaged value is what the next tile is compared
        // with.
        if (prev_deviation > 0 && MathF.Abs(factor - prev_deviation) > data.max_adjacent_deviation)
        {
            factor = (factor + prev_deviation) / 2;
        }

        prev_deviation = factor;
        tile.LocalScale = factor * data.tile_scale;
        // The layout gives the full width, so 10 degrees means a turn between -5 and 5.
        var jitter = data.random_rotation / 2;
        var turn = new Vector3(random.Range(-jitter.X, jitter.X), random.Range(-jitter.Y, jitter.Y), random.Range(-jitter.Z, jitter.Z));
        var revolutions = data.random_revolutions;
        // Whole multiples of the step angle: a step of 90 and a draw of 3 turn the tile by 270
        // degrees, and a step of 0 leaves the axis alone.
        var steps = new Vector3(revolutions.x * random.Range(-4, 4), revolutions.y * random.Range(-4, 4), revolutions.z * random.Range(-4, 4));
        tile.LocalRotation = Angles.FromEuler(data.tile_rotation) * Angles.FromEuler(turn + steps);
    }

    /// <summary>
    /// Copies pose, mesh and materials only, with no body, shape or block component. A tile without
    /// a renderer on its own object yields an empty copy.
    /// </summary>
    static void make_visual_copy(SCompositeAuthoring2 composite, SceneObject tile)
    {
        var copy = new SceneObject(tile.Name, composite.SceneObject.Scene ?? GameHost.Current.Scene, composite.Transform);
        copy.Transform.LocalPosition = tile.Transform.LocalPosition;
        copy.Transform.LocalRotation = tile.Transform.LocalRotation;
        copy.Transform.LocalScale = tile.Transform.LocalScale;
        if (tile.GetComponent<MeshRenderer>() is { } source)
        {
            copy.Layer = GlobalConsts.CASTLE_LAYER_ID;
            var renderer = copy.AddComponent<MeshRenderer>();
            renderer.Mesh = source.Mesh;
            renderer.Materials = source.Materials;
            renderer.CastShadows = true;
        }
    }

    /// <summary>The block's box spans the grid; an axis with no tiles keeps one tile's width, so that no box is flat.</summary>
    static void set_box(SCompositeAuthoring2 composite, Vector3 total_size, Vector3 tile)
    {
        // With no tiles laid the total is zero and one tile's size takes over; the clamp below
        // matters when the tile itself is thinner than the smallest extent.
        var size = Vector3.Max(total_size, tile);
        if (size.X < BodyShape.MinSize || size.Y < BodyShape.MinSize || size.Z < BodyShape.MinSize)
        {
            Log.Warning($"Composite '{composite.Name}' has a box of {size}; its extents are clamped to {BodyShape.MinSize}.");
            size = Vector3.Max(size, new Vector3(BodyShape.MinSize));
        }

        // Uses the owner's shape first, then one on the composite, and adds one only when both are
        // missing.
        var shape = composite.fragile?.shape_authoring ?? composite.GetComponent<PhysicsShapeAuthoring>() ?? composite.AddComponent<PhysicsShapeAuthoring>();
        shape.SetBox(Vector3.Zero, size);
    }

    internal static Vector3 grid_count(Vector3 size) => new(whole(size.X), whole(size.Y), whole(size.Z));

    /// <summary>
    /// Rounds down and never goes below zero: 3.7 gives 3, while 0.9, -2, NaN and infinity give 0,
    /// so the laying loops always end.
    /// </summary>
    static float whole(float value) => float.IsFinite(value) ? MathF.Max(0, MathF.Floor(value)) : 0;

    /// <summary>size / N per axis; an axis with no tiles keeps its scale rather than dividing by zero.</summary>
    internal static Vector3 grid_scale(Vector3 current, Vector3 size, Vector3 n) => new(
        n.X > 0 ? size.X / n.X : current.X,
        n.Y > 0 ? size.Y / n.Y : current.Y,
        n.Z > 0 ? size.Z / n.Z : current.Z);

    /// <summary>
    /// No rotation is applied here, unlike in the classic builder: oriented_collider_size is used
    /// as the box already turned.
    /// </summary>
    static Vector3 tile_size(SComposite data) => data.oriented_collider_size * data.tile_scale;

    /// <summary>
    /// The distance between neighbouring centres: a tile of 2 with overlap 0.25 gives 1.5.
    /// </summary>
    static Vector3 tile_step(SComposite data) => tile_size(data) - tile_size(data) * data.tile_overlap;

    /// <summary>
    /// Centres cell i of n about zero on each axis: for n = 3 and step 2 the centres are -2, 0 and
    /// 2; for n = 2 they are -1 and 1.
    /// </summary>
    internal static Vector3 cell_centre(Vector3 step, Vector3 n, int i, int j, int k) => new(
        step.X / 2 + step.X * (i - n.X / 2),
        step.Y / 2 + step.Y * (j - n.Y / 2),
        step.Z / 2 + step.Z * (k - n.Z / 2));
}
