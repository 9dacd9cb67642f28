using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.State.Resources;

namespace Gorvant.Game.Tests.Content;

/// <summary>The content's block templates as the loader and the composite builder use them.</summary>
public class BlockTemplateTests
{
    public static TheoryData<string> Units => new(UnitTemplates.ALL.Select(kind => kind.name));

    [Theory]
    [MemberData(nameof(Units))]
    public void A_unit_faces_its_local_x_with_its_muzzle_outside_its_body_and_its_visual_wired(string name)
    {
        var kind = UnitTemplates.find(name)!;
        var root = UnitTemplates.build(kind, EnemyVisuals.figure);
        var character = root.GetComponent<SCharacter2Authoring>()!;
        var unit = character.character_visual!;

        Assert.Same(root.GetComponent<SFragile2Authoring>(), character.fragile);
        Assert.NotNull(unit.arrow_icon);
        Assert.False(unit.skull_icon!.ActiveSelf);
        Assert.NotNull(unit.target_emplacement);
        Assert.NotNull(unit.weapon);
        var muzzle = unit.muzzle!.Position;
        Assert.True(muzzle.X > kind.box.X / 2, $"muzzle at {muzzle} lies inside the body");
        // The rifle sits in the right hand, beside the body, so the muzzle may stand off the centre line by up to the body's depth.
        Assert.True(MathF.Abs(muzzle.Z) < kind.box.Z, $"muzzle at {muzzle} points off the unit's +x");
    }

    /// <summary>
    /// The region loader detaches a unit's visual keeping its pose and the bridge then keeps it at
    /// its body's centre: from there the figure must stand on the bottom of the body and fill it,
    /// so that it neither floats over what the body rests on nor stands out of reach of a hit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Units))]
    public void A_units_figure_fills_its_body_from_the_bottom_where_the_bridge_keeps_its_visual(string name)
    {
        using var game = new HeadlessGame();
        var kind = UnitTemplates.find(name)!;
        var block = new Template(UnitTemplates.build(kind, EnemyVisuals.figure)).Instantiate(game.Scene);
        var centre = new Vector3(3, 7, 2);
        block.Transform.Position = centre;
        var unit = block.GetComponentInChildren<SUnit>()!;
        unit.Transform.SetParent(null, keepWorldPose: true);
        unit.Transform.Position = centre;

        var low = Bounds.Of(unit.SceneObject.FindInTree("figure")!).min;
        var high = Bounds.Of(unit.head_t!.SceneObject).max;
        var ring = Bounds.Of(unit.target_emplacement!);
        float bottom = centre.Y - kind.box.Y / 2;
        Assert.Equal(bottom, low.Y, 0.02f);
        Assert.InRange(ring.min.Y, bottom - 0.01f, bottom + 0.05f);
        Assert.InRange(high.Y, bottom + kind.box.Y - 0.3f, bottom + kind.box.Y + 0.3f);
    }

    [Fact]
    public void The_yaw_that_faces_the_player_turns_a_units_x_down_minus_z()
    {
        var facing = Vector3.Transform(Vector3.UnitX, Angles.FromEuler(0, LevelSource.FACING_PLAYER, 0));
        Assert.True(Vector3.Distance(facing, -Vector3.UnitZ) < 1e-4f, $"faces {facing}");
    }

    public static TheoryData<string> Composites => new(CompositeKinds.ALL.Select(kind => kind.name));

    /// <summary>Levels stack composites by the extent they expect; the builder must make exactly that box.</summary>
    [Theory]
    [MemberData(nameof(Composites))]
    public void A_fitted_composite_is_as_large_as_the_level_expects_and_lays_its_tiles(string name)
    {
        using var game = new HeadlessGame();
        ResourceFactory.clear_caches();
        BlockTemplates.register(game.Host.Resources);
        var kind = CompositeKinds.find(name)!;
        var tiles = new Vector3(3, 2, 2);
        var block = game.Host.Resources.Load<Template>($"{BlockTemplates.FOLDER}/{kind.name}")!.Instantiate(game.Scene).GetComponent<SFragile2Authoring>()!;
        var composite = block.GetComponent<SCompositeAuthoring2>()!;
        composite.data = CompositeKinds.layout(kind, tiles);

        SCompositeSystem2.fit(composite, null);

        Assert.Equal(CompositeKinds.extent(kind, tiles), block.shape_authoring!.Size);
        int expected = kind.tiling == SComposite.Tiling.Brick ? (3 + 4) * 2 : 3 * 2 * 2;
        Assert.Equal(expected, block.Transform.ChildCount);
        Assert.Equal(0, game.ErrorsLogged);
    }
}
