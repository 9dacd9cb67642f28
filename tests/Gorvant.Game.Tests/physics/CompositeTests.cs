/*
 * Checks how SCompositeSystem2.fit turns a tile layout into a wall. A test starts a headless game,
 * describes a layout, lets the helpers build a live wall block around it, calls fit, and reads the
 * result from the children and box on the wall's object or from the hidden chunk records in the
 * entity world. Children can be read right after fit, while entity records are read only once a
 * few frames have been turned. Tiles measure one unit, so cell counts and positions follow
 * directly from the layout's size.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Shatter;
using Gorvant.State.Resources;
using static Gorvant.Game.Tests.Physics.BlockFixtures;

namespace Gorvant.Game.Tests.Physics;

public class CompositeTests
{
    static readonly Mesh brickMesh = MeshBuilder.Box("brick", Vector3.One);
    static readonly Mesh stoneMesh = MeshBuilder.Box("stone", Vector3.One);

    /// <summary>
    /// Clears the static resource cache before registering the tiles, because it outlives a single
    /// game and could otherwise hand back templates found earlier. The shift binds tighter than the
    /// or, so the caller's flags are kept and the composite bit is added. The layout is attached
    /// but not yet fitted.
    /// </summary>
    static SCompositeAuthoring2 Wall(HeadlessGame game, SComposite layout, int flags = 0)
    {
        ResourceFactory.clear_caches();
        game.Host.Resources.Add("Prefabs/Blocks/Brick", new Template(DormantBlock("Brick", brickMesh)));
        game.Host.Resources.Add("Prefabs/Blocks/Stone", new Template(DormantBlock("Stone", stoneMesh)));
        var block = LiveBlock(game, "wall");
        block.id = 5;
        block.tone_type = 2;
        block.flags = flags | 1 << SCollision.COMPOSITE;
        var composite = block.SceneObject.AddComponent<SCompositeAuthoring2>();
        composite.data = layout;
        return composite;
    }

    /// <summary>
    /// The deviation range of 1 to 1 pins the tile scale factors, so a test that does not widen it
    /// can expect exact positions and sizes.
    /// </summary>
    static SComposite Layout(Vector3 size, SComposite.Tiling tiling = SComposite.Tiling.Uniform) => new()
    {
        tile_types = ["Brick"],
        size = size,
        tiling = tiling,
        oriented_collider_size = Vector3.One,
        scale_deviation = new MinMax(1, 1),
    };

    static List<SHiddenChunkData> Chunks(HeadlessGame game)
    {
        var world = game.Host.Entities;
        return With<SHiddenChunkData>(world).Select(e => world.Get<SHiddenChunkData>(e)).ToList();
    }

    /// <summary>
    /// Only whole cells are laid: 2.5 by 3 gives 2 columns and 3 rows, centred on the wall's
    /// origin. The missing half unit is made up by stretching the object, 2.5 / 2 = 1.25 along x.
    /// The box stays in unstretched units, so its width of 2 covers 2 * 1.25 = 2.5.
    /// </summary>
    [Fact]
    public void A_uniform_wall_lays_the_whole_cells_as_hidden_chunks_drawn_by_copies_and_sizes_its_box()
    {
        using var game = new HeadlessGame();
        var composite = Wall(game, Layout(new Vector3(2.5f, 3, 1)));

        SCompositeSystem2.fit(composite, null);
        game.Frames(3);

        var laid = Chunks(game);
        Assert.Equal(6, laid.Count);
        // The pair is the id and tone type that Wall gave the block, carried over to its chunks.
        Assert.All(laid, chunk => Assert.Equal((5u, 2), (chunk.parent_id, chunk.fragment_type)));
        var cells = laid.Select(chunk => (chunk.local_position.X, chunk.local_position.Y)).OrderBy(c => c).ToList();
        Assert.Equal([(-0.5f, -1f), (-0.5f, 0f), (-0.5f, 1f), (0.5f, -1f), (0.5f, 0f), (0.5f, 1f)], cells);
        Assert.Equal(6, composite.Transform.ChildCount);
        Assert.All(composite.Transform.Children, copy => Assert.Same(brickMesh, copy.SceneObject.GetComponent<MeshRenderer>()!.Mesh));
        Assert.Equal(new Vector3(1.25f, 1, 1), composite.Transform.LocalScale);
        Assert.Equal(new Vector3(2, 3, 1), composite.fragile!.shape_authoring!.Size);
        Assert.Equal(0, game.Host.Physics.Entities.BodyCount);
    }

    /// <summary>
    /// The upper row is shifted by half a tile. Its half tiles at -1.25 and 1.25 span -1.5 to -1
    /// and 1 to 1.5, with whole tiles at -0.5 and 0.5 between them, so both rows end at 1.5.
    /// </summary>
    [Fact]
    public void Brick_rows_alternate_and_the_odd_rows_end_in_half_tiles_flush_with_the_even_rows()
    {
        using var game = new HeadlessGame();
        var composite = Wall(game, Layout(new Vector3(3, 2, 1), SComposite.Tiling.Brick));

        SCompositeSystem2.fit(composite, null);
        game.Frames(3);

        var laid = Chunks(game);
        var even = laid.Where(c => c.local_position.Y < 0).Select(c => c.local_position.X).Order().ToArray();
        var odd = laid.Where(c => c.local_position.Y > 0).Select(c => c.local_position.X).Order().ToArray();
        Assert.Equal([-1f, 0f, 1f], even);
        Assert.Equal([-1.25f, -0.5f, 0.5f, 1.25f], odd);
        var halves = composite.Transform.Children.Where(copy => copy.LocalScale.X == 0.5f).Select(copy => copy.SceneObject.Name).Order();
        // The digits start with column and row, so these are the first and fourth tiles of row 1.
        Assert.Equal(["_010", "_310"], halves);
        Assert.Equal(new Vector3(3, 2, 1), composite.fragile!.shape_authoring!.Size);
    }

    [Fact]
    public void A_skipped_cell_stays_empty_and_the_fixed_choices_go_to_the_tiles_actually_laid()
    {
        using var game = new HeadlessGame();
        var data = Layout(new Vector3(1, 2, 1));
        data.tile_types = ["Brick", "Stone"];
        data.skip_tiles = [0];
        var composite = Wall(game, data);

        // Cell 0, the lower one, is skipped. The single fixed choice must still reach the first
        // tile laid, in the cell above; counting choices by cell would spend it on the gap.
        SCompositeSystem2.fit(composite, [new CompositeBlockInfo { type_index = 1, tone = -1 }]);

        var copy = Assert.Single(composite.Transform.Children);
        Assert.Equal("_010", copy.SceneObject.Name);
        Assert.Same(stoneMesh, copy.SceneObject.GetComponent<MeshRenderer>()!.Mesh);
    }

    [Fact]
    public void Neighbouring_scale_factors_are_pulled_together()
    {
        // The seed fixes the random factors, so the run can be repeated.
        using var game = new HeadlessGame(seed: 3);
        var data = Layout(new Vector3(12, 1, 1));
        data.scale_deviation = new MinMax(0.5f, 2f);
        data.max_adjacent_deviation = 0.1f;
        var composite = Wall(game, data);

        SCompositeSystem2.fit(composite, null);

        // Sorting by x makes consecutive entries neighbours. Unpulled factors between 0.5 and 2
        // could differ by 1.5, twice the 0.75 allowed below.
        var factors = composite.Transform.Children.OrderBy(c => c.LocalPosition.X).Select(c => c.LocalScale.Y).ToArray();
        Assert.Equal(12, factors.Length);
        Assert.All(factors, f => Assert.InRange(f, 0.5f, 2f));
        // A pulled factor moves at most half the full range away from its neighbour.
        for (int i = 1; i < factors.Length; i++)
        {
            Assert.InRange(MathF.Abs(factors[i] - factors[i - 1]), 0, 0.75f + 1e-5f);
        }
    }

    /// <summary>
    /// The pillar tiling and the raw value 7 lay nothing and log a warning. The uniform wall, 0.5
    /// wide, has no room for a whole column and stays silent.
    /// </summary>
    [Theory]
    [InlineData(SComposite.Tiling.Pillar, 2, 2, 1, true)]
    [InlineData(SComposite.Tiling.Uniform, 0.5f, 3, 1, false)]
    [InlineData((SComposite.Tiling)7, 2, 2, 1, true)]
    public void A_wall_that_lays_no_tiles_still_gets_a_solid_box_and_a_finite_scale(SComposite.Tiling tiling, float x, float y, float z, bool warned)
    {
        using var game = new HeadlessGame();
        var lines = new List<LogEntry>();
        Action<LogEntry> sink = lines.Add;
        Log.AddSink(sink);
        var composite = Wall(game, Layout(new Vector3(x, y, z), tiling));
        // Starting from 2 on each axis tells a scale that was left alone from one that fit
        // rewrote.
        composite.Transform.LocalScale = new Vector3(2, 2, 2);
        try
        {
            SCompositeSystem2.fit(composite, null);
        }
        finally
        {
            // The log is static, so the sink is taken out even when fit throws; left in, it would
            // go on collecting in later tests.
            Log.RemoveSink(sink);
        }

        Assert.Equal(0, composite.Transform.ChildCount);
        var size = composite.fragile!.shape_authoring!.Size;
        Assert.True(size.X >= 1 && size.Y >= 1 && size.Z >= 1, $"box {size}");
        var scale = composite.Transform.LocalScale;
        Assert.True(float.IsFinite(scale.X) && float.IsFinite(scale.Y) && float.IsFinite(scale.Z), $"scale {scale}");
        // A width of 0.5 has a floor of 0 and dividing by it would give infinity, so the old scale
        // of 2 has to remain. The other cases give 2 / 2 = 1.
        Assert.Equal(x < 1 ? 2 : x / MathF.Floor(x), scale.X);
        Assert.Equal(warned, lines.Any(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_wall_without_tile_types_lays_nothing_and_says_so()
    {
        using var game = new HeadlessGame();
        var data = Layout(new Vector3(2, 2, 1));
        data.tile_types = [];
        var composite = Wall(game, data);
        var lines = new List<LogEntry>();
        Action<LogEntry> sink = lines.Add;
        Log.AddSink(sink);
        try
        {
            // The fixed choice points at index 0 of an empty list, so fit must cope without
            // looking the type up.
            SCompositeSystem2.fit(composite, [new CompositeBlockInfo { type_index = 0 }]);
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal(0, composite.Transform.ChildCount);
        Assert.Contains(lines, line => line.Message.Contains("no tile types"));
        Assert.Equal(Vector3.One, composite.fragile!.shape_authoring!.Size);
    }

    [Fact]
    public void A_kinematic_wall_keeps_plain_tiles_and_a_grouped_wall_keeps_its_chunks_for_the_group()
    {
        using var game = new HeadlessGame();
        var still = Wall(game, Layout(new Vector3(2, 1, 1)), 1 << SCollision.KINEMATIC);
        SCompositeSystem2.fit(still, null);
        var grouped = Wall(game, Layout(new Vector3(3, 1, 1)), 1 << SCollision.IN_GROUP);
        SCompositeSystem2.fit(grouped, null);
        game.Frames(3);

        Assert.Equal(2, still.Transform.ChildCount);
        Assert.All(still.Transform.Children, tile =>
        {
            Assert.Null(tile.SceneObject.GetComponent<PhysicsBodyAuthoring>());
            Assert.Null(tile.SceneObject.GetComponent<PhysicsShapeAuthoring>());
            Assert.Null(tile.SceneObject.GetComponent<SHiddenChunkAuthoring>());
        });

        Assert.Equal(3, grouped.fragile!.hidden_chunks.Count);
        Assert.All(grouped.fragile.hidden_chunks, chunk => Assert.Same(grouped.Transform, chunk.Transform.Parent));
        // The three chunks hang beside three further children, one for each cell.
        Assert.Equal(6, grouped.Transform.ChildCount);
        // Even after the frames, neither wall nor any chunk has become an entity.
        Assert.Equal(0, game.Host.Entities.Count);
    }
}
