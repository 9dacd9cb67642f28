/*
 * Tests region selection at two depths. The first test calls init directly on a hand-built list
 * and compares activity, list content and positions; the second runs a whole level load through
 * LevelFlowGame and inspects what was built. Both rely on region_index keeping a region's place in
 * the settings after disabled ones are dropped.
 */
using System.Numerics;
using Gorvant.World.Document;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.World;

/// <summary>Only the first region that is not disabled is live; regions stand where their settings place them.</summary>
public sealed class RegionActivationTests
{
    [Theory]
    // the regions (E enabled, D disabled); which are active after (+); which stay in the list
    [InlineData("DEE", "-+-", "12")]
    [InlineData("EDE", "+--", "02")]
    [InlineData("DDE", "--+", "2")]
    [InlineData("EE", "+-", "01")]
    [InlineData("DD", "--", "")]
    public void The_first_enabled_region_alone_is_active_and_the_disabled_ones_leave_the_list(string regions, string active, string kept)
    {
        using var game = new HeadlessGame();
        var list = new LevelRegions();
        for (int i = 0; i < regions.Length; i++)
        {
            var region = game.Scene.Create("Region" + i);
            region.Transform.Position = new Vector3(i, 0, 0);
            var data = new LevelRegionData { disabled = regions[i] == 'D', position = new Vector3(0, 0, 10 * (i + 1)) };
            data.camera_view.position = new Vector3(0, 2, 0);
            list.regions.Add(new LevelRegionRuntimeData { region_transform = region.Transform, data = data, region_index = i });
        }

        // A copy taken before init, because init removes disabled regions from the list and their
        // activity and positions are checked too.
        var all = list.regions.ToList();
        // A leftover index that init must reset: with "EE" it would otherwise leave the second
        // region current.
        list._current_index = 1;

        list.init();

        Assert.Equal(active, string.Concat(all.Select(region => region.region_transform!.SceneObject.ActiveSelf ? '+' : '-')));
        Assert.Equal(kept, string.Concat(list.regions.Select(region => region.region_index)));
        // With every region disabled the list is empty and both sides are null.
        Assert.Same(list.regions.FirstOrDefault(), list.current);
        foreach (var region in all)
        {
            int i = region.region_index;
            Assert.Equal(new Vector3(0, 0, 10 * (i + 1)), region.region_transform!.Position);
            // The camera view shifts by the same amount as its region. Region 1 moves from (1, 0,
            // 0) to (0, 0, 20), a shift of (-1, 0, 20), which takes the view from (0, 2, 0) to
            // (-1, 2, 20).
            Assert.Equal(new Vector3(-i, 2, 10 * (i + 1)), region.data.camera_view.position);
        }
    }

    [Fact]
    public void A_load_by_template_builds_the_first_enabled_region_where_its_settings_place_it()
    {
        var regions = new List<GameLevelRegionJsonData>
        {
            LevelFlowGame.Region(new LevelRegionData { ammo_count = 7 }),
            LevelFlowGame.Region(new LevelRegionData { ammo_count = 8, position = new Vector3(0, 0, 60) }),
            LevelFlowGame.Region(new LevelRegionData { ammo_count = 9 }),
        };
        regions[0].disabled = true;
        using var flow = new LevelFlowGame([LevelFlowGame.Level(101, 11), new LevelData { id = 301, info = new LevelInfo(), regions = regions }]);
        // Set before Start, which reads it to choose the level; id 301 is second in the list, so
        // taking the first level would fail.
        LevelLoadSystem.level_load_command = new SLevelLoadCommand { source = LevelLoadSource.SpecificTemplate, specific_template_id = 301, show_main_menu = false };

        flow.Start();

        var built = Assert.Single(flow.Runtime.regions!.regions);
        // Ammo 8 identifies the middle region, and its index stays 1 although it is the sole
        // region built.
        Assert.Equal((1, 8), (built.region_index, flow.Runtime.ammo.initial_count));
        Assert.Equal(new Vector3(0, 0, 60), built.region_transform!.Position);
        Assert.True(built.region_transform.SceneObject.ActiveInHierarchy);
        Assert.Same(built.region_transform, Assert.Single(flow.World.level_transform!.Children));
    }
}
