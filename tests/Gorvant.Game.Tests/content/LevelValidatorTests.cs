/*
 * Runs LevelValidator over the shipped levels, which must give no faults, and over deliberately
 * damaged copies of the BrickWall level, which must give the matching message. Block templates
 * come from a ResourceStore filled for each check, so no game or scene is needed.
 */
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Physics.Collision;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.Content;

/// <summary>The pack step's level check: the shipped levels pass, and each kind of fault is named.</summary>
public class LevelValidatorTests
{
    static ResourceStore Templates()
    {
        var store = new ResourceStore();
        BlockTemplates.register(store);
        return store;
    }

    [Fact]
    public void The_shipped_levels_and_their_list_have_no_faults()
    {
        var levels = Levels.all();
        Assert.Empty(LevelValidator.check(levels, Levels.level_list(levels), Templates()));
    }

    /// <summary>
    /// Pairs the key of a switch case below with a fragment of the expected message. A new row
    /// needs its own case: a key without one leaves the level undamaged, and its message is then
    /// not found.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "missing template", "names no template 'NoSuchBlock'" },
        { "missing tile", "names no tile template 'NoSuchTile'" },
        { "duplicate id", "is used twice" },
        { "zero id", "has id 0" },
        { "missing view", "no camera view 'victory_cv'" },
        { "no mass", "has no mass" },
        { "crowded units", "are only" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_level_is_reported_with_its_fault(string fault, string message)
    {
        var level = BrickWall.build();
        var region = level.regions[0];
        var blocks = region.blocks2;
        var units = blocks.Where(b => SBitSystem.is_set(b.flags, SCollision.CHARACTER)).ToList();
        switch (fault)
        {
            case "missing template": blocks[0].prefabName = "NoSuchBlock"; break;
            // The quotes are part of the search, so only the whole word is replaced. The first
            // block must hold a Brick tile, or nothing changes and the case fails.
            case "missing tile": blocks[0].composite_data = blocks[0].composite_data.Replace("\"Brick\"", "\"NoSuchTile\""); break;
            case "duplicate id": blocks[1].id = blocks[0].id; break;
            case "zero id": blocks[2].id = 0; break;
            case "missing view": region.cameraViews.RemoveAll(view => view.name == LevelSource.VICTORY_VIEW); break;
            case "no mass": blocks[3].mass = 0; break;
            // Five apart along x is meant to be too close for two units.
            case "crowded units": units[1].transform.position = units[0].transform.position + new System.Numerics.Vector3(5, 0, 0); break;
        }

        // The level list is left empty here; the assertion looks for one message among the faults,
        // so further faults do no harm.
        var faults = LevelValidator.check(new[] { level }, new SLevelGenList(), Templates());
        Assert.Contains(faults, text => text.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_fault_is_listed_not_only_the_first()
    {
        var level = BrickWall.build();
        foreach (var block in level.regions[0].blocks2.Take(3))
        {
            block.prefabName = "NoSuchBlock";
        }

        var faults = LevelValidator.check(new[] { level }, new SLevelGenList(), Templates());
        // One message is expected for each of the three blocks, so neither stopping early nor
        // merging equal faults would pass.
        Assert.Equal(3, faults.Count(text => text.Contains("NoSuchBlock", StringComparison.Ordinal)));
    }
}
