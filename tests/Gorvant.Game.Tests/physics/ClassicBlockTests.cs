/*
 * Checks classic blocks in two halves: what happens to a single block and its attached tiles, and
 * how a composite lays out its tiles. The first half drives SBlockDestroySystem, the JSON record
 * and BlockToneSystem on tiles from ClassicFixtures. The second registers tile templates with
 * Tiles, builds a composite from Layout, calls SCompositeSystem.fit and compares the children,
 * renders, collider and volume; unpack comes only after a fit, as it frees the tiles that fit
 * made. Framework state is static, so it is reset before and after each test.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Records;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Materials;
using static Gorvant.Game.Tests.Physics.ClassicFixtures;

namespace Gorvant.Game.Tests.Physics;

public sealed class ClassicBlockTests : IDisposable
{
    readonly HeadlessGame game = new();

    public ClassicBlockTests()
    {
        // The reset runs before the bin is set, and the bin has to be there because destroyed
        // tiles are parked under it.
        FrameworkState.Reset();
        S.bin_transform = game.Scene.Create("Bin").Transform;
    }

    public void Dispose()
    {
        FrameworkState.Reset();
        game.Dispose();
    }

    /// <summary>A joint that counts its releases.</summary>
    sealed class CountingJoint : JointConnectionSide
    {
        public int Released;
        public BodyComponent? Other;

        public override BodyComponent? other_body => Other;

        public override bool rope => false;

        /// <summary>
        /// The joint still reports itself alive after a release, so a second release would not be
        /// held back by the joint and would show in the count.
        /// </summary>
        public override bool alive => true;

        public override void destroy_connection() => Released++;
    }

    [Fact]
    public void Destroying_a_tile_parks_it_once_releases_its_joints_once_and_leaves_an_empty_slot_in_its_parent()
    {
        var parent = LiveTile(game, "wall");
        var tile = LiveTile(game);
        var sibling = LiveTile(game);
        // The order of these calls fixes the slots: the tile takes slot 0 and the sibling slot 1.
        SFragileSystem.add_child(parent, tile);
        SFragileSystem.add_child(parent, sibling);
        var joint = tile.SceneObject.AddComponent<CountingJoint>();
        joint.Other = sibling.body;
        tile.joint_connections = [joint];
        game.Frames(1);

        SBlockDestroySystem.destroy(tile);
        // The joint is put back so that the second destroy finds something to release. The count
        // can stay at 1 only because a tile already destroyed is turned away.
        tile.joint_connections = [joint];
        SBlockDestroySystem.destroy(tile);

        Assert.Equal(1, joint.Released);
        Assert.True(tile.destroyed && tile.detached);
        Assert.False(tile.SceneObject.ActiveSelf);
        Assert.Same(S.bin_transform, tile.Transform.Parent);
        // The slot is emptied and not removed, so the sibling stays at index 1 and indices held by
        // other tiles remain valid.
        Assert.Equal([null, sibling], parent.children!);
        Assert.Null(tile.parent);
    }

    /// <summary>
    /// Each of the last three rows changes one thing against the first wood row, and that alone
    /// stops the fire: crushing not allowed, the unbreakable flag, or the nonflammable flag.
    /// </summary>
    [Theory]
    [InlineData(BlockMaterial.Wood, 0, true, true)]
    [InlineData(BlockMaterial.Bomb, 0, true, true)]
    [InlineData(BlockMaterial.Flesh, 0, true, true)]
    [InlineData(BlockMaterial.Stone, 0, true, false)]
    [InlineData(BlockMaterial.Metal, 0, true, false)]
    [InlineData(BlockMaterial.Ice, 0, true, false)]
    [InlineData(BlockMaterial.Tank, 0, true, false)]
    [InlineData(BlockMaterial.Wood, 0, false, false)]
    [InlineData(BlockMaterial.Wood, 1 << SFragile.UNBREAKABLE, true, false)]
    [InlineData(BlockMaterial.Wood, 1 << SFragile.NONFLAMMABLE, true, false)]
    public void Wood_bombs_and_flesh_burn_once_crushing_is_allowed_unless_the_block_is_unbreakable_or_nonflammable(BlockMaterial material, int flags, bool crushAllowed, bool burns)
    {
        var block = LiveTile(game, material: material);
        block.flags = flags;
        S.region_ready = crushAllowed;
        S.shot_made = crushAllowed;

        Assert.Equal(burns, block.can_burn);
    }

    /// <summary>
    /// Zero and negative radii are both replaced by 1, and a positive one is kept as it is.
    /// </summary>
    [Theory]
    [InlineData("{\"crushRadius\": 0}", 1)]
    [InlineData("{\"crushRadius\": -2}", 1)]
    [InlineData("{\"crushRadius\": 3.5}", 3.5f)]
    public void A_record_without_a_positive_crush_radius_gives_radius_one(string json, float radius)
    {
        var block = LiveTile(game);
        var record = new SFragileBlockJsonData();
        SAux.from_json_overwrite(json, record);

        record.deserialize(block);

        Assert.Equal(radius, block.crush_radius);
    }

    [Fact]
    public void A_record_on_the_blocks_own_layer_leaves_its_render_and_tiles_alone_and_another_layer_reaches_the_attached_tiles()
    {
        var block = LiveTile(game);
        var tile = LiveTile(game);
        var loose = LiveTile(game);
        SFragileSystem.add_child(block, tile);
        SFragileSystem.add_child(block, loose);
        // The tile stays in the children array but counts as detached, so a pass over the children
        // has to skip it.
        loose.detached = true;
        block.SceneObject.Layer = GlobalConsts.CASTLE_LAYER_ID;
        // The render and the tile get layers unlike the block's, so that a pass which wrongly
        // reached them would be visible.
        block.render!.SceneObject.Layer = 3;
        tile.SceneObject.Layer = 4;

        // The record's layer equals the block's own, so nothing is passed on, and the 3 and 4 set
        // above remain.
        new SFragileBlockJsonData { layer = GlobalConsts.CASTLE_LAYER_ID }.deserialize(block);
        Assert.Equal((3, 4), (block.render.SceneObject.Layer, tile.SceneObject.Layer));

        new SFragileBlockJsonData { layer = 6 }.deserialize(block);
        // A different layer goes to the block, to its render and on to the render of the attached
        // tile.
        Assert.Equal((6, 6, 6), (block.SceneObject.Layer, block.render.SceneObject.Layer, tile.render!.SceneObject.Layer));
        Assert.NotEqual(6, loose.SceneObject.Layer);
    }

    [Fact]
    public void The_records_frozen_axes_lock_the_body_and_its_drag_is_taken_per_second()
    {
        var block = LiveTile(game);
        // A frame is run first, because the record is expected to act on the live body that is
        // read below.
        game.Frames(1);
        // The four bits each lock one axis; MoveY and TurnY are what remains free.
        var record = new SFragileBlockJsonData { constraints = 2 | 8 | 16 | 64, drag = 1, useGravity = true };

        record.deserialize(block);

        var body = block.body!.Body!;
        Assert.Equal(BodyAxes.MoveY | BodyAxes.TurnY, body.FreeAxes);
        // The record gives drag per second and the body takes damping per step, so a drag of 1
        // becomes the length of one fixed step: with a step of 0.02 seconds it would be 0.02.
        Assert.Equal(game.Host.Clock.FixedDeltaTime, body.LinearDamping, 5);
    }

    [Fact]
    public void Skipping_drag_takes_the_bodys_drag_away_and_clearing_it_leaves_the_drag_as_it_is()
    {
        var block = LiveTile(game);
        game.Frames(1);
        var body = block.body!.Body!;
        body.LinearDamping = 0.3f;

        // Setting the property to false does not write to the body, so the 0.3 set by hand
        // survives. Setting it to true writes both dampings at once: linear to zero, angular to
        // the constant converted to one step.
        block.skip_drag = false;
        Assert.Equal(0.3f, body.LinearDamping);

        block.skip_drag = true;
        Assert.Equal((0f, SFragile.per_step(SFragile.SKIP_DRAG_ANGULAR_DRAG)), (body.LinearDamping, body.AngularDamping));
    }

    [Fact]
    public void A_block_that_denies_material_swaps_keeps_its_tone_and_its_tiles_are_not_visited()
    {
        var tones = new[] { new Material("Tone0", Color.White), new Material("Tone1", Color.Black) };
        var info = new SBlockMaterialInfo { materials = tones, interior_materials = tones };
        var block = LiveTile(game);
        var tile = LiveTile(game);
        SFragileSystem.add_child(block, tile);
        BlockToneSystem.set_material_info(block, info);
        block.flags = 1 << SFragile.DENY_MATERIAL_SWAP;

        BlockToneSystem.set_tone(block, 1, false);
        // A tone of -1 means that none was set. The tile has no deny flag of its own, so its -1
        // shows that the refusal at the block ends the walk before its children.
        Assert.Equal((-1, -1), (block.tone, tile.tone));

        block.flags = 0;
        BlockToneSystem.set_tone(block, 1, false);
        Assert.Equal((1, 1), (block.tone, tile.tone));
        // The material info was given to the block only, yet the attached tile's renderer ends up
        // with the very same material object.
        Assert.Same(tones[1], tile.render!.mesh_renderer!.Material);
    }

    /// <summary>
    /// The scale deviation is pinned to 1, so tiles do not vary in size and the positions can be
    /// compared exactly.
    /// </summary>
    static SComposite Layout(Vector3 size, SComposite.Tiling tiling, params string[] tiles) => new()
    {
        tile_types = [.. tiles],
        size = size,
        tiling = tiling,
        scale_deviation = new MinMax(1, 1),
    };

    [Fact]
    public void A_uniform_wall_keeps_its_tiles_inactive_under_its_parts_while_their_renders_draw_it_at_the_cells()
    {
        Tiles(game, ("Brick", Vector3.One, 2));
        var composite = Composite(game, Layout(new Vector3(2.5f, 3, 1), SComposite.Tiling.Uniform, "Brick"));

        SCompositeSystem.fit(composite, null);

        var block = composite.fragile!;
        // One-unit bricks in a size of 2.5 by 3 by 1 give two whole columns, three rows and one
        // layer, hence 6 tiles.
        Assert.Equal(6, block.children!.Length);
        Assert.All(block.children, tile =>
        {
            Assert.False(tile!.SceneObject.ActiveSelf);
            // The tile and its render live under different parents, the parts and the block's
            // render, so their local positions have to agree for the wall to look the way its
            // tiles lie.
            Assert.Same(block.parts_transform, tile.Transform.Parent);
            Assert.Same(block.render!.Transform, tile.render!.Transform.Parent);
            Assert.Equal(tile.Transform.LocalPosition, tile.render.Transform.LocalPosition);
            Assert.All(tile.render.colliders, c => Assert.False(c.Enabled));
        });
        var cells = block.children.Select(t => (t!.Transform.LocalPosition.X, t.Transform.LocalPosition.Y)).Order().ToList();
        Assert.Equal([(-0.5f, -1f), (-0.5f, 0f), (-0.5f, 1f), (0.5f, -1f), (0.5f, 0f), (0.5f, 1f)], cells);
        Assert.Equal(new Vector3(2, 3, 1), composite.render_collider!.Size);
        // The collider keeps the 2 units of the whole tiles, and the missing width is made up by
        // stretching the composite: 2.5 / 2 = 1.25.
        Assert.Equal(new Vector3(1.25f, 1, 1), composite.Transform.LocalScale);
        // The volume is the sum over the tiles: 6 bricks of volume 2 each.
        Assert.Equal(12, block.volume);
        Assert.False(block.parts_transform!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Classic_brick_rows_alternate_with_half_tiles_whose_renders_are_halved_too()
    {
        Tiles(game, ("Brick", Vector3.One, 1));
        var composite = Composite(game, Layout(new Vector3(3, 2, 1), SComposite.Tiling.Brick, "Brick"));

        SCompositeSystem.fit(composite, null);

        var tiles = composite.fragile!.children!.Select(t => t!).ToList();
        // The two rows lie on either side of y = 0, so the sign of the height tells them apart.
        var even = tiles.Where(t => t.Transform.LocalPosition.Y < 0).Select(t => t.Transform.LocalPosition.X).Order();
        var odd = tiles.Where(t => t.Transform.LocalPosition.Y > 0).OrderBy(t => t.Transform.LocalPosition.X).ToList();
        Assert.Equal([-1f, 0f, 1f], even);
        // The odd row fills the width of 3 with a half, two whole and another half brick. The left
        // edge is at -1.5, so the first half brick is centred at -1.5 + 0.25 = -1.25.
        Assert.Equal([-1.25f, -0.5f, 0.5f, 1.25f], odd.Select(t => t.Transform.LocalPosition.X));
        Assert.Equal([0.5f, 1, 1, 0.5f], odd.Select(t => t.render!.Transform.LocalScale.X));
        Assert.Equal(new Vector3(3, 2, 1), composite.render_collider!.Size);
    }

    [Fact]
    public void A_pillar_stands_its_drums_between_a_foot_and_a_head_shifted_down_by_half_their_difference()
    {
        Tiles(game, ("Foot", new Vector3(2, 1, 2), 4), ("Head", new Vector3(2, 0.5f, 2), 2), ("Drum", Vector3.One, 1));
        var composite = Composite(game, Layout(new Vector3(1, 2, 1), SComposite.Tiling.Pillar, "Foot", "Head", "Drum"));

        SCompositeSystem.fit(composite, null);

        var block = composite.fragile!;
        // Tiles are looked up by their names, which have to be unique here, since ToDictionary
        // throws on a duplicate key.
        var heights = block.children!.ToDictionary(t => t!.SceneObject.Name, t => t!.Transform.LocalPosition.Y);
        // Two drums alone would be centred at -0.5 and 0.5. The foot is 1 high and the head 0.5,
        // so half their difference, 0.25, is taken off, giving -0.75 and 0.25.
        Assert.Equal(-0.75f, heights["Drum_000"]);
        Assert.Equal(0.25f, heights["Drum_010"]);
        // The foot's centre lies half a drum and half a foot below the lowest drum: -0.75 - 0.5 -
        // 0.5 = -1.75. The head follows the same way on top: 0.25 + 0.5 + 0.25 = 1.
        Assert.Equal(-1.75f, heights["Foot_bottom"]);
        Assert.Equal(1f, heights["Head_top"]);
        Assert.Equal(3.5f, composite.render_collider!.Size.Y);
        // Foot 4, head 2 and two drums of 1 each.
        Assert.Equal(8, block.volume);
    }

    [Theory]
    [InlineData("../Blocks/Brick")]
    [InlineData("Blocks/Brick")]
    [InlineData("..")]
    public void A_tile_name_from_level_data_that_is_a_path_finds_no_template(string name)
    {
        Tiles(game, ("Brick", Vector3.One, 1));
        // A template is registered under exactly the path the name would form, so a plain lookup
        // could succeed. The composite ends without children because the name itself is refused.
        game.Host.Resources.Add($"Prefabs/Blocks/{name}", new Template(DormantTile("Path", Vector3.One)));
        var composite = Composite(game, Layout(new Vector3(2, 1, 1), SComposite.Tiling.Uniform, name));

        SCompositeSystem.fit(composite, null);

        Assert.Null(composite.fragile!.children);
        // The refusals are logged as errors, and the three are declared here as expected.
        game.ExpectErrors(3);
    }

    [Fact]
    public void Unpacking_a_composite_frees_its_tiles_where_their_renders_stood()
    {
        Tiles(game, ("Brick", Vector3.One, 1));
        var composite = Composite(game, Layout(new Vector3(2, 1, 1), SComposite.Tiling.Uniform, "Brick"));
        composite.Transform.Position = new Vector3(10, 0, 0);
        SCompositeSystem.fit(composite, null);
        // The tiles are copied to a list before unpacking, because the composite that holds them
        // is destroyed by it.
        var tiles = composite.fragile!.children!.Select(t => t!).ToList();

        SCompositeSystem.unpack(composite);
        game.Frames(1);

        Assert.True(composite.IsDestroyed);
        Assert.All(tiles, tile =>
        {
            Assert.True(tile.SceneObject.ActiveInHierarchy);
            Assert.Null(tile.Transform.Parent);
            // A free tile has no slot in a parent, which is written as index -1.
            Assert.Equal((-1, true), (tile.index_in_parent, tile.initial_brick));
            // While packed, the render hung under the block's render; unpacking has to give it
            // back to its own tile, or it would be lost with the composite.
            Assert.Same(tile.Transform, tile.render!.Transform.Parent);
        });
        // Two one-unit tiles around the composite's x of 10 stand at 10 - 0.5 and 10 + 0.5.
        Assert.Equal([9.5f, 10.5f], tiles.Select(t => t.Transform.Position.X).Order());
    }
}
