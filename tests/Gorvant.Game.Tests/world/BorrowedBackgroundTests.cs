using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.World;

/// <summary>A generated level plays its gameplay level's structures on its own platforms in front of another level's background and scenery.</summary>
public sealed class BorrowedBackgroundTests
{
    static readonly Vector3 islandPlace = new(-207, -0.45f, -30);

    static SSerializableTransformJsonData Scenery(string template, Vector3 at) => new()
    {
        prefabName = template,
        transform = new STransformData { position = at, rotation = Quaternion.Identity, localScale = Vector3.One },
    };

    /// <summary>
    /// The gameplay level stands in the snow on a platform, with a tree and an island; the
    /// background level is a desert with a rock and an island of its own. Entry 0 plays the first
    /// plainly, entry 1 generates it in front of the second, and entry 2 generates it with a
    /// background entry whose template id is 0.
    /// </summary>
    static LevelFlowGame SnowAndDesert()
    {
        var snow = LevelFlowGame.Level(201, 7, region => region.other.AddRange([Scenery("Platform1", Vector3.Zero), Scenery("Tree", new Vector3(1, 0, 0)), Scenery("Island1", new Vector3(5, 0, 5))]), new LevelBGData { bg_prefab_name = "Snow" });
        var desert = LevelFlowGame.Level(202, 9, region => region.other.AddRange([Scenery("Rock", new Vector3(2, 0, 0)), Scenery("Island1", new Vector3(6, 0, 6))]), new LevelBGData { bg_prefab_name = "Desert" });
        var list = new SLevelGenList();
        list.add(new SLevelGenRecord(0, 0, 1, 0));
        list.add(new SLevelGenRecord(0, 0, 1, 1));
        list.add(new SLevelGenRecord(0, 0, 2, 1));
        var flow = new LevelFlowGame([snow, desert], list, templateIds: [201, 202, 0]);
        foreach (var name in new[] { "Platform1", "Tree", "Rock", "Island1" })
        {
            var piece = new SceneObject(name);
            piece.AddComponent<LevelMarker>();
            flow.Game.Host.Resources.Add("Prefabs/Blocks/" + name, new Template(piece));
        }

        foreach (var name in new[] { "Snow", "Desert" })
        {
            var background = new SceneObject(name);
            background.AddComponent<BGAuthoring>();
            flow.Game.Host.Resources.Add("Prefabs/BG/" + name, new Template(background));
        }

        return flow;
    }

    [Theory]
    // level list entry and pass; then the background, the scenery, where the island stands and whether the level is generated
    [InlineData(0, 0, "Snow", "Island1 Platform1 Tree", false)]
    [InlineData(1, 0, "Desert", "Island1 Platform1 Rock", true)]
    [InlineData(0, 1, "Desert", "Island1 Platform1 Rock", true)]
    [InlineData(2, 0, "Snow", "Island1 Platform1 Tree", true)]
    public void A_generated_level_takes_only_the_background_and_scenery_of_its_background_level(int entry, int pass, string background, string pieces, bool generated)
    {
        using var flow = SnowAndDesert();
        flow.SavedProgress(entry, pass, listLength: 3);

        flow.Start();
        AssertBuilt();
        flow.Restart();
        AssertBuilt();

        void AssertBuilt()
        {
            var scene = flow.Game.Scene;
            Assert.Equal(background, Assert.Single(scene.FindAll<BGAuthoring>(includeInactive: true)).SceneObject.Name);
            Assert.Equal(background, flow.World.bg!.SceneObject.Name);
            var built = scene.FindAll<LevelMarker>(includeInactive: true);
            Assert.Equal(pieces, string.Join(' ', built.Select(piece => piece.SceneObject.Name).Order(StringComparer.Ordinal)));
            var island = built.Single(piece => piece.SceneObject.Name == "Island1").Transform.Position;
            Assert.Equal(generated ? islandPlace : new Vector3(5, 0, 5), island);
            Assert.Equal((7, generated), (flow.Runtime.ammo.initial_count, S.gen));
        }
    }

    [Fact]
    public void A_region_built_as_plain_borrows_nothing_even_when_handed_a_background_level()
    {
        using var flow = SnowAndDesert();
        flow.Start();
        var snow = SDataSystem.get_data<LevelData>(Tav.world_db, SConsts.TABLE_LEVEL, 201).regions[0];
        var region = flow.Game.Scene.Create("Region", flow.World.level_transform);

        var built = LevelDeserializerSystem.deserialize_region(region.Transform, snow, false, 202, 1);

        Assert.Equal("Snow", built.data.bg!.bg_prefab_name);
        Assert.DoesNotContain(flow.Game.Scene.FindAll<LevelMarker>(), piece => piece.SceneObject.Name == "Rock");
    }
}
