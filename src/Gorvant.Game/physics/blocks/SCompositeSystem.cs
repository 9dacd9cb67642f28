/*
 * Rebuilds a classic composite from its SComposite layout. fit clears the block, makes a fresh
 * render and parts holder through init, then runs one of the three layout methods. Each walks the
 * grid with its own Laying object, which picks a type and tone per cell, has create_random_tile
 * make the tile, poses tile and render alike and sums the volume for finish. Afterwards fit sizes
 * the box and the body's shape and sets the scale. unpack goes the other way and relies on the
 * renders still holding the cell poses. Grid arithmetic and random poses are shared with
 * SCompositeSystem2.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Utils;
using Gorvant.State.Resources;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// Builds classic composites: lays classic tiles on a grid centred on the block (uniform, brick or
/// pillar), keeps them inactive under the block's parts holder while their renders draw the wall,
/// and sizes the render's box to the whole grid. Stateless.
/// </summary>
public static class SCompositeSystem
{
    const string RENDER = "render";
    const string PARTS = "parts";
    const string CLONE = "(Clone)";
    const string BOTTOM = "_bottom";
    const string TOP = "_top";
    /// <summary>
    /// These index tile_types. The middle index is also the lowest type a random middle tile can
    /// draw, so every name from there on is a middle variant.
    /// </summary>
    const int PILLAR_FOOT = 0;
    const int PILLAR_HEAD = 1;
    const int PILLAR_MIDDLE = 2;

    /// <summary>Rebuilds the composite from its layout; <paramref name="blocks"/> fixes tiles in laying order, or none.</summary>
    public static void fit(SCompositeAuthoring composite, List<CompositeBlockInfo?>? blocks)
    {
        // Comes first because it also remakes the render, whose fresh box collider is sized
        // further down.
        clear(composite);
        var data = composite.data;
        var n = SCompositeSystem2.grid_count(data.size);
        var total_size = Vector3.Zero;
        // A pillar reads types 0 and 1 for its ends and draws the middle from 2 up, so it needs
        // three names; the other tilings need one.
        int needed = data.tiling == SComposite.Tiling.Pillar ? PILLAR_MIDDLE + 1 : 1;
        // With too few names nothing is laid and total_size stays zero, yet the box, body and
        // scale steps below still run.
        if (data.tile_types.Count < needed)
        {
            Log.Warning($"Composite '{composite.Name}' names {data.tile_types.Count} tile types and needs {needed}; no tiles laid.");
        }
        else if (data.tiling == SComposite.Tiling.Pillar)
        {
            resize_tiles_vertical_pillar(composite, n, out total_size, blocks);
        }
        else if (data.tiling == SComposite.Tiling.Brick)
        {
            resize_tiles_brick(composite, n, out total_size, blocks);
        }
        else if (data.tiling == SComposite.Tiling.Uniform)
        {
            resize_tiles_uniform(composite, n, out total_size, blocks);
        }

        // Null when the composite has no block, since init then makes no render. The centre is
        // zero because cells are placed symmetrically about the block's origin.
        if (composite.render_collider is { } box)
        {
            box.Size = total_size;
            box.Center = Vector3.Zero;
        }

        size_body(composite, total_size);
        // Tiles are laid for whole counts, and the scale makes up the fraction: a size of 3.5 lays
        // 3 tiles and stretches the block by 3.5 / 3, about 1.17.
        composite.Transform.LocalScale = SCompositeSystem2.grid_scale(composite.Transform.LocalScale, data.size, n);
    }

    /// <summary>Destroys the block's parts and render, forgets them and its tiles, and makes them afresh.</summary>
    public static void clear(SCompositeAuthoring composite)
    {
        // The references must be nulled as well as the objects destroyed: init tests them for null
        // and would otherwise keep the dead ones. Volume restarts at zero until a laying pass
        // finishes.
        if (composite.fragile is { } block)
        {
            block.parts_transform?.SceneObject.DestroyImmediate();
            block.render?.SceneObject.DestroyImmediate();
            block.parts_transform = null;
            block.render = null;
            block.children = null;
            block.volume = 0;
        }

        composite.render_collider = null;
        init(composite);
    }

    /// <summary>Makes sure the block has its render (with the grid's box collider) and its inactive parts holder.</summary>
    public static void init(SCompositeAuthoring composite)
    {
        // Without a block there is nowhere to keep the render or the parts, so nothing is made.
        if (composite.fragile is not { } block)
        {
            return;
        }

        var scene = composite.SceneObject.Scene ?? GameHost.Current.Scene;
        // Render and parts are tested apart, so a call makes only what is missing. render_collider
        // is set only when the render is made here.
        if (block.render is null)
        {
            var render_object = new SceneObject(RENDER, scene, composite.Transform)
            {
                Tag = GlobalConsts.RENDER_TAG,
                Layer = GlobalConsts.CASTLE_LAYER_ID,
            };
            var collider = render_object.AddComponent(new BoxCollider { Material = block.info?.physics_material });
            var render = render_object.AddComponent<SBlockRender>();
            SFragileSystem.set_render(block, render);
            SFragileSystem.fill_render_fields(render);
            composite.render_collider = collider;
        }

        if (block.parts_transform is null)
        {
            var parts = new SceneObject(PARTS, scene, composite.Transform) { Layer = GlobalConsts.CASTLE_LAYER_ID };
            // Switched off before any tile goes in, so tiles under it stay out of play until
            // unpack moves them out.
            parts.SetActive(false);
            block.parts_transform = parts.Transform;
        }
    }

    /// <summary>
    /// Lays one full tile per cell, x outermost and z innermost. That order numbers the cells for
    /// skip_tiles and fixes which list entry a tile takes.
    /// </summary>
    public static void resize_tiles_uniform(SCompositeAuthoring composite, Vector3 matrix_size, out Vector3 total_size, List<CompositeBlockInfo?>? blocks)
    {
        var data = composite.data;
        // Measured from the first tile type alone, so the other types are spaced as if they had
        // the same box.
        var tile = tile_size(data, 0, data.tile_rotation, data.tile_scale);
        var step = tile - tile * data.tile_overlap;
        // Neighbours stand one step apart and the last tile keeps its full size: 3 tiles of 2 with
        // overlap 0.25 have step 1.5 and span 0.5 + 4.5 = 5.
        total_size = tile * data.tile_overlap + matrix_size * step;
        var laying = new Laying(composite, blocks, 0);
        for (int i = 0; i < matrix_size.X; i++)
        {
            for (int j = 0; j < matrix_size.Y; j++)
            {
                for (int k = 0; k < matrix_size.Z; k++)
                {
                    // The number advances whether or not the cell is skipped. In a 2 x 2 x 2 grid,
                    // cell 3 is i = 0, j = 1, k = 1.
                    if (!data.skip_tiles.Contains(laying.cell++))
                    {
                        laying.lay(i, j, k, SCompositeSystem2.cell_centre(step, matrix_size, i, j, k), 1);
                    }
                }
            }
        }

        laying.finish();
    }

    /// <summary>Rows along y alternate: even rows hold N.x tiles, odd rows N.x + 1 with half tiles at both ends.</summary>
    public static void resize_tiles_brick(SCompositeAuthoring composite, Vector3 matrix_size, out Vector3 total_size, List<CompositeBlockInfo?>? blocks)
    {
        var data = composite.data;
        var tile = tile_size(data, 0, data.tile_rotation, data.tile_scale);
        var step = tile - tile * data.tile_overlap;
        total_size = tile * data.tile_overlap + matrix_size * step;
        var laying = new Laying(composite, blocks, 0);
        // One column more than the grid has, for the extra tile of the odd rows.
        float columns = matrix_size.X + 1;
        for (int i = 0; i < columns; i++)
        {
            for (int j = 0; j < matrix_size.Y; j++)
            {
                bool odd = j % 2 == 1;
                // Leaves before the cell counter moves, so the column that even rows lack takes no
                // cell number and skip_tiles counts only real cells.
                if (!odd && i >= matrix_size.X)
                {
                    continue;
                }

                for (int k = 0; k < matrix_size.Z; k++)
                {
                    if (data.skip_tiles.Contains(laying.cell++))
                    {
                        continue;
                    }

                    // X is worked out again because an odd row is centred on one more tile. With
                    // N.x = 3 and step 2, even rows stand at -2, 0, 2 and odd rows at -3, -1, 1, 3
                    // before the ends are moved.
                    float width = odd ? matrix_size.X + 1 : matrix_size.X;
                    var position = SCompositeSystem2.cell_centre(step, matrix_size, i, j, k);
                    position.X = step.X / 2 + step.X * (i - width / 2);
                    float scale_x = 1;
                    // The end tile is halved and moved inwards by a quarter step: at step 2
                    // without overlap, -3 becomes -2.5 and the tile covers -3 to -2, flush with
                    // the even rows.
                    if (odd && i == 0)
                    {
                        position.X += step.X / 4;
                        scale_x = 0.5f;
                    }

                    // The mirror case at the far end: 3 becomes 2.5, and the half tile covers 2 to
                    // 3.
                    if (odd && i == (int)matrix_size.X)
                    {
                        position.X -= step.X / 4;
                        scale_x = 0.5f;
                    }

                    laying.lay(i, j, k, position, scale_x);
                }
            }
        }

        laying.finish();
    }

    /// <summary>A column of middle tiles between a foot and a head; the whole column shifts so that the uneven ends stay centred.</summary>
    public static void resize_tiles_vertical_pillar(SCompositeAuthoring composite, Vector3 matrix_size, out Vector3 total_size, List<CompositeBlockInfo?>? blocks)
    {
        var data = composite.data;
        // The step comes from the first middle type with the tile pose, while both ends are
        // measured with the base pose, because that is how lay_end sets them.
        var tile = tile_size(data, PILLAR_MIDDLE, data.tile_rotation, data.tile_scale);
        var step = tile - tile * data.tile_overlap;
        float foot = tile_size(data, PILLAR_FOOT, data.base_rotation, data.base_scale).Y;
        float head = tile_size(data, PILLAR_HEAD, data.base_rotation, data.base_scale).Y;
        float d = -MathF.Abs(foot - head) / 2;
        total_size = tile * data.tile_overlap + matrix_size * step;
        // Only the height grows, since the foot and the head stand below and above the middle
        // column.
        total_size.Y += foot + head;
        // Starting the random range at the middle types keeps feet and heads out of the column.
        var laying = new Laying(composite, blocks, PILLAR_MIDDLE);
        for (int i = 0; i < matrix_size.X; i++)
        {
            for (int j = 0; j < matrix_size.Y; j++)
            {
                for (int k = 0; k < matrix_size.Z; k++)
                {
                    if (!data.skip_tiles.Contains(laying.cell++))
                    {
                        laying.lay(i, j, k, SCompositeSystem2.cell_centre(step, matrix_size, i, j, k) + new Vector3(0, d, 0), 1);
                    }
                }
            }
        }

        // Half the middle's height without the overlap term. Each end's centre lies half its own
        // height beyond it: a half column of 3 and a foot of 1 give -3.5, plus the shift d.
        float half_column = matrix_size.Y * step.Y / 2;
        float middle_volume = laying.volume;
        laying.volume = 0;
        // The ends are laid after all middle tiles, so they take the next two entries of the fixed
        // list: with 4 middle tiles laid, entry 4 is the foot and entry 5 the head.
        laying.lay_end(PILLAR_FOOT, BOTTOM, new Vector3(0, -half_column - foot / 2 + d, 0));
        float foot_volume = laying.volume;
        laying.volume = 0;
        laying.lay_end(PILLAR_HEAD, TOP, new Vector3(0, half_column + head / 2 + d, 0));
        // Volume now holds only the head's share; adding the two saved parts gives finish the
        // whole pillar.
        laying.volume += middle_volume + foot_volume;
        laying.finish();
    }

    /// <summary>One classic tile under the block's parts holder, its render drawing under the block's render; none when the template is missing.</summary>
    public static SFragile? create_random_tile(SCompositeAuthoring composite, ref float prev_deviation, int type_index, string name_suffix, int tone)
    {
        if (composite.fragile is not { } block)
        {
            return null;
        }

        // Covers callers that lay tiles without going through fit; init leaves an existing part
        // alone.
        if (block.render is null || block.parts_transform is null)
        {
            init(composite);
        }

        var data = composite.data;
        // type_index must lie inside tile_types, because the warning reads the name by it. A name
        // that finds no template gives null, and the caller leaves the cell empty.
        if (get_tile_prefab(data, type_index) is not { } template)
        {
            Log.Warning($"Composite '{composite.Name}': no tile template '{data.tile_types[type_index]}'.");
            return null;
        }

        var instance = template.Instantiate(composite.SceneObject.Scene ?? GameHost.Current.Scene, block.parts_transform);
        // The clone mark goes now and the suffix is added at the end, so a template "brick" at
        // cell 1, 0, 2 ends up as "brick_102".
        instance.Name = instance.Name.Replace(CLONE, "", StringComparison.Ordinal);
        if (instance.GetComponent<SFragile>() is not { } tile)
        {
            Log.Warning($"Composite '{composite.Name}': tile template '{data.tile_types[type_index]}' is not a classic block.");
            instance.DestroyImmediate();
            return null;
        }

        if (block.info is { } info)
        {
            BlockToneSystem.set_material_info(tile, info);
        }

        // Random tones win over a tone from the fixed list. Otherwise a negative tone means none
        // was given, and the block's own is used.
        if (data.random_tone)
        {
            BlockToneSystem.set_random_tone(tile, data.tones);
        }
        else
        {
            BlockToneSystem.set_tone(tile, tone < 0 ? block.tone : tone, false);
        }

        // Sets the tile's local scale and rotation outright, so any change to them, such as a half
        // tile's width or a pillar end's base pose, has to come after this method.
        SCompositeSystem2.randomise(tile.Transform, data, ref prev_deviation);
        // initial_brick and dont_serialize mark the tile as part of a composite; unpack turns both
        // round when the tile becomes a block of its own.
        tile.initial_brick = false;
        tile.whole = true;
        tile.mass_multiplier = block.mass_multiplier;
        tile.durability_multiplier = block.durability_multiplier;
        SFragileSystem.copy_params(block, tile, true);
        SFragileSystem.add_child(block, tile);
        tile.dont_serialize = true;
        if (tile.render is { } render)
        {
            if (block.render is { } block_render)
            {
                // The render has to leave the tile, or switching the tile off below would hide it
                // too. Its final local pose is written later by place.
                render.Transform.SetParent(block_render.Transform, keepWorldPose: true);
            }

            foreach (var collider in render.colliders)
            {
                // The single box on the block's render covers the whole grid, so the tiles' own
                // colliders are turned off.
                collider.Enabled = false;
                collider.SceneObject.Layer = GlobalConsts.CHUNK_LAYER_ID;
            }

            render.SceneObject.Name = RENDER + name_suffix;
        }

        instance.SetActive(false);
        instance.Name += name_suffix;
        instance.Layer = GlobalConsts.CHUNK_LAYER_ID;
        return tile;
    }

    /// <summary>Turns the tiles into free classic blocks where they stand and removes the composite.</summary>
    public static void unpack(SCompositeAuthoring composite)
    {
        if (composite.fragile is not { } block)
        {
            return;
        }

        SFragileSystem.unpack(block);
        var parent = composite.Transform.Parent;
        // Each tile must be out of the composite's hierarchy before the composite is destroyed at
        // the end, or it would go with it.
        foreach (var tile in block.children ?? Array.Empty<SFragile?>())
        {
            if (tile is null || tile.IsDestroyed)
            {
                continue;
            }

            tile.mass_multiplier = block.mass_multiplier;
            if (tile.render is { } render)
            {
                // The tile takes the world pose of its render first and only then gets the render
                // back as a child, so what was drawn does not move.
                tile.Transform.copy_world(render.Transform);
                render.Transform.SetParent(tile.Transform, keepWorldPose: true);
            }

            tile.Transform.SetParent(parent, keepWorldPose: true);
            // Takes effect only because the tile has already left the inactive parts holder.
            tile.SceneObject.SetActive(true);
            tile.dont_serialize = false;
            tile.parent = null;
            // Index -1 goes with the null parent: the tile no longer has a place in a block's
            // children.
            tile.index_in_parent = -1;
            tile.initial_brick = true;
        }

        composite.SceneObject.Destroy();
    }

    /// <summary>The box of a tile template turned and scaled as it is laid: the size of the axis-aligned box around it.</summary>
    public static Vector3 get_adjusted_size(Vector3 tile_size, Vector3 rotation, Vector3 scale)
    {
        // A throwaway object does the measuring: scale applies first, then the turn. A box of (2,
        // 1, 1) turned 90 degrees about z measures (1, 2, 1); a unit cube turned 45 degrees
        // measures about 1.41 on two axes.
        var probe = new SceneObject("size probe");
        var box = probe.AddComponent(new BoxCollider { Size = tile_size });
        probe.Transform.Rotation = Angles.FromEuler(rotation);
        probe.Transform.LocalScale = scale;
        var size = box.WorldBounds.Size;
        probe.DestroyImmediate();
        return size;
    }

    /// <summary>The size of the box collider the template's render carries first; a unit box otherwise.</summary>
    public static Vector3 get_collider_size(Template? template)
    {
        // Only the first collider counts. A missing template, block or render, an empty array or a
        // first collider of another kind falls through to the unit box.
        if (template?.Root.GetComponent<SFragile>() is { render: { colliders: [BoxCollider box, ..] } })
        {
            return box.Size;
        }

        return Vector3.One;
    }

    /// <summary>
    /// An index outside the list gives null instead of throwing, which tile_size then measures as a
    /// unit box.
    /// </summary>
    public static Template? get_tile_prefab(SComposite data, int index) =>
        index >= 0 && index < data.tile_types.Count ? string_to_object(data.tile_types[index]) : null;

    /// <summary>The tile template of that name, found only through the resource index by its plain name.</summary>
    public static Template? string_to_object(string name) => ResourceFactory.get_prefab(name, false, SCompositeSystem2.TILE_FOLDER);

    static Vector3 tile_size(SComposite data, int index, Vector3 rotation, Vector3 scale) =>
        get_adjusted_size(get_collider_size(get_tile_prefab(data, index)), rotation, scale);

    /// <summary>A composite whose body is not made yet gets one box the size of its grid.</summary>
    static void size_body(SCompositeAuthoring composite, Vector3 total_size)
    {
        // Matches only while the body component has a description but no live body; a body that
        // already exists keeps its shape.
        if (composite.fragile?.body is not { Body: null, Description: { } description } body)
        {
            return;
        }

        // Raised per axis to the smallest allowed extent, so a composite with no tiles still
        // describes a valid box. The rest of the description is kept.
        var size = Vector3.Max(total_size, new Vector3(BodyShape.MinSize));
        body.Description = description with { Shapes = [BodyShape.Box(size)] };
    }

    /// <summary>The counters of one laying pass: cells, laid tiles for the fixed list, the running scale factor and the volume.</summary>
    sealed class Laying(SCompositeAuthoring composite, List<CompositeBlockInfo?>? blocks, int first_type)
    {
        /// <summary>
        /// Counts every cell visited, skipped ones included, whereas laid counts only cells where a
        /// tile was attempted. The two drift apart as soon as a cell is skipped.
        /// </summary>
        public int cell;
        public float volume;
        int laid;
        /// <summary>
        /// Zero means no tile came before, so the first tile's scale factor is not compared with
        /// anything.
        /// </summary>
        float prev_deviation;

        public void lay(int i, int j, int k, Vector3 position, float scale_x)
        {
            var data = composite.data;
            // Stays -1 unless the list fixes it, which create_random_tile reads as the block's own
            // tone.
            int tone = -1;
            int type_index;
            if (fixed_tile() is { } given)
            {
                type_index = given.type_index;
                tone = given.tone;
            }
            else
            {
                type_index = GameHost.Current.Random.Range(first_type, data.tile_types.Count);
            }

            // Moves on even if the tile then fails to be made, so later list entries keep matching
            // their cells.
            laid++;
            var tile = create_random_tile(composite, ref prev_deviation, type_index, $"_{i}{j}{k}", tone);
            if (tile is null)
            {
                return;
            }

            // Has to follow the random scale, which would overwrite it, and precede place, which
            // copies the scale to the render.
            if (scale_x != 1)
            {
                var scale = tile.Transform.LocalScale;
                tile.Transform.LocalScale = new Vector3(scale.X * scale_x, scale.Y, scale.Z);
            }

            place(tile, position);
        }

        /// <summary>A pillar's foot or head: its own template and the base pose in place of the random one.</summary>
        public void lay_end(int type_index, string suffix, Vector3 position)
        {
            var data = composite.data;
            // Only the tone is taken from the list entry; the type is set by which end is being
            // laid.
            int tone = fixed_tile()?.tone ?? -1;
            laid++;
            var tile = create_random_tile(composite, ref prev_deviation, type_index, suffix, tone);
            if (tile is null)
            {
                return;
            }

            tile.Transform.LocalRotation = Angles.FromEuler(data.base_rotation);
            tile.Transform.LocalScale = data.base_scale;
            place(tile, position);
        }

        /// <summary>
        /// Hands the summed volume to the block; until this call the block still has the zero from
        /// clear.
        /// </summary>
        public void finish()
        {
            if (composite.fragile is { } block)
            {
                block.volume = volume;
            }
        }

        /// <summary>
        /// Reads the entry for the tile about to be laid, so it must be called before laid moves
        /// on. Null means choose at random: no list, a list that is too short, an empty entry, or a
        /// type outside the layout, whose tone is then dropped too.
        /// </summary>
        CompositeBlockInfo? fixed_tile()
        {
            if (blocks is null || laid >= blocks.Count || blocks[laid] is not { } given)
            {
                return null;
            }

            return given.type_index >= 0 && given.type_index < composite.data.tile_types.Count ? given : null;
        }

        /// <summary>The tile and its render share the cell's pose, so that the render draws the tile where it will stand when unpacked.</summary>
        void place(SFragile tile, Vector3 position)
        {
            // Tile and render sit under different holders, both direct children of the composite,
            // so the same local values put them in the same spot.
            tile.Transform.LocalPosition = position;
            if (tile.render is { } render)
            {
                render.Transform.LocalPosition = position;
                render.Transform.LocalRotation = tile.Transform.LocalRotation;
                render.Transform.LocalScale = tile.Transform.LocalScale;
            }

            volume += tile.volume;
        }
    }
}
