/*
 * Covers prefab and text lookup with their caches, the marker table's name aliases, and the
 * transform path of a marker. ResourceFactory keeps its caches in static state, so the tests that
 * look something up clear them first; otherwise an entry from another test could answer. Resources
 * are registered on the headless host under the full path that the factory is expected to build.
 */
using Gorvant.Engine;
using Gorvant.State.Resources;

namespace Gorvant.Game.Tests.World;

public sealed class ResourceFactoryTests
{
    static Template Template(string name) => new(new SceneObject(name));

    [Theory]
    [InlineData("", "Brick", "Prefabs/Brick")]
    [InlineData("Blocks", "Brick", "Prefabs/Blocks/Brick")]
    public void Paths_join_the_folder_the_subfolder_and_the_name(string subdir, string name, string path) =>
        Assert.Equal(path, ResourceFactory.BuildPath("Prefabs", subdir, name));

    [Fact]
    public void A_template_is_cached_by_its_name_alone_and_a_miss_is_not_cached()
    {
        using var game = new HeadlessGame();
        ResourceFactory.clear_caches();
        var block = Template("Brick");
        game.Host.Resources.Add("Prefabs/Blocks/Brick", block);
        game.Host.Resources.Add("Prefabs/BG/Brick", Template("Brick"));

        Assert.Same(block, ResourceFactory.get_prefab("Brick", true, "Blocks"));
        // The folder asked for is BG, yet the Blocks template comes back, since the cache key
        // leaves out the folder. Two prefabs of one name in different folders therefore shadow
        // each other until the caches are cleared.
        Assert.Same(block, ResourceFactory.get_prefab("Brick", false, "BG"));

        // This miss must leave nothing behind, or the template registered next would stay hidden
        // behind a cached null.
        Assert.Null(ResourceFactory.get_prefab("Tower", true, "Blocks"));
        var tower = Template("Tower");
        game.Host.Resources.Add("Prefabs/Blocks/Tower", tower);
        Assert.Same(tower, ResourceFactory.get_prefab("Tower", true, "Blocks"));
        ResourceFactory.clear_caches();
    }

    [Fact]
    public void The_text_cache_keeps_only_the_last_text()
    {
        using var game = new HeadlessGame();
        ResourceFactory.clear_caches();
        game.Host.Resources.Add("Data/a", "first");
        game.Host.Resources.Add("Data/b", "second");
        Assert.Equal("first", ResourceFactory.GetJson("a"));
        Assert.Equal("second", ResourceFactory.GetJson("b"));
        // Loading "b" evicts "a", so the cache holds one text at a time.
        Assert.Equal(["b"], ResourceFactory.json.Keys);
        ResourceFactory.clear_caches();
    }

    [Theory]
    [InlineData("../BG/Sky")]
    [InlineData("..")]
    [InlineData("Sub/Brick")]
    [InlineData("Sub\\Brick")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Brick")]
    public void A_name_that_is_not_plain_finds_nothing(string name)
    {
        using var game = new HeadlessGame();
        ResourceFactory.clear_caches();
        // Registered under exactly the joined path, so a plain lookup would succeed and a null
        // result has to come from refusing the name. For "../BG/Sky", the next line also fills the
        // place the path would resolve to.
        game.Host.Resources.Add("Prefabs/Blocks/" + name, Template("Trap"));
        game.Host.Resources.Add("Prefabs/BG/Sky", Template("Sky"));
        Assert.Null(ResourceFactory.get_prefab(name, true, "Blocks"));
        game.ExpectErrors(1);
    }
}

public sealed class PrefabMarkerTests
{
    [Fact]
    public void Character_names_share_the_markers_of_the_player_they_stand_for()
    {
        var player1 = new PrefabMarkerData { prefab_name = "player1" };
        var player3 = new PrefabMarkerData { prefab_name = "player3" };
        var table = new PrefabMarkerDBData { prefabs = [player1, player3] };
        // Runs once prefabs is filled and before the lookups, so that names such as "female1" can
        // resolve to the entries present.
        table.init();

        Assert.Same(player1, table.get_marker_data("player1"));
        Assert.Same(player1, table.get_marker_data("female1"));
        Assert.Same(player1, table.get_marker_data("character1"));
        Assert.Same(player3, table.get_marker_data("male1"));
        Assert.Null(table.get_marker_data("male2"));
        Assert.Null(table.get_marker_data("nobody"));
    }
}

public sealed class PositionMarkerTests
{
    [Fact]
    public void The_path_runs_from_below_the_animated_root_to_the_marker()
    {
        using var game = new HeadlessGame();
        var scene = game.Scene.Create("Scene");
        var root = game.Scene.Create("Figure", scene.Transform);
        root.AddComponent<ClipPlayer>();
        var arm = game.Scene.Create("arm", root.Transform);
        var hand = game.Scene.Create("hand", arm.Transform);
        // The path leaves out Figure, which carries the ClipPlayer, and everything above it.
        Assert.Equal("arm/hand", PositionMarker.get_transform_path_till_animation(hand.Transform));
        // Without an animated ancestor the walk goes up to the scene root and leaves that out,
        // giving "Loose" and not "Scene/Loose".
        Assert.Equal("Loose", PositionMarker.get_transform_path_till_animation(game.Scene.Create("Loose", scene.Transform).Transform));
    }
}
