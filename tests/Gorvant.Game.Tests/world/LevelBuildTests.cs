/*
 * Builds single regions straight through LevelDeserializerSystem, without the level flow, and
 * checks the objects, log lines and runtime values that come out. xUnit creates the class anew for
 * each test case, so the constructor prepares a fresh game, world and set of templates every time
 * and Dispose takes them down. Most tests fill a region record, pass it to Build and then look the
 * objects up by record id in IdSystem. The id table, the resource caches, the current world and
 * the log sinks are static state, which is why they are cleared or removed explicitly.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.State.Resources;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Document;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.World;

/// <summary>The region build from records, on a scene with a world and templates in the resource store.</summary>
public sealed class LevelBuildTests : IDisposable
{
    readonly HeadlessGame game = new();
    /// <summary>
    /// Holds the messages of all log levels, so a test can look for any line and not only for
    /// errors.
    /// </summary>
    readonly List<string> lines = new();
    readonly Action<LogEntry> sink;
    readonly WorldAuthoring world;
    readonly RuntimeData runtime;

    public LevelBuildTests()
    {
        sink = entry => lines.Add(entry.Message);
        Log.AddSink(sink);
        var built = BuildWorld.Create(game);
        world = built.World;
        runtime = built.Runtime;
        // The caches and the id table outlast a single game. They are emptied before the templates
        // are added, so that no template or object of an earlier test answers for one of this
        // test.
        ResourceFactory.clear_caches();
        IdSystem.clear();
        game.Host.Resources.Add("Prefabs/Blocks/Box", new Template(Block("Box")));
        game.Host.Resources.Add("Prefabs/Blocks/Group", new Template(Group("Group")));
        game.Host.Resources.Add("Prefabs/Blocks/Lamp", new Template(Lamp("Lamp")));
    }

    public void Dispose()
    {
        // The sink goes first, so that nothing logged during the clean-up is collected. The world
        // is cleared while its game still exists, and the game is disposed of last.
        Log.RemoveSink(sink);
        WorldSystem.clear_world();
        ResourceFactory.clear_caches();
        game.Dispose();
    }

    /// <summary>
    /// A template with a body of mass 1 and a unit box as its shape. The name has to match the last
    /// part of the path it is stored under, which is also what the records ask for.
    /// </summary>
    static SceneObject Block(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent(new SFragile2Authoring { prefab_name = name });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 1 });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, Vector3.One);
        return root;
    }

    static SceneObject Group(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent(new SGroup { prefab_name = name });
        return root;
    }

    /// <summary>
    /// The light sits on a child and not on the root, so a build that sets it has to search below
    /// the lamp's own object.
    /// </summary>
    static SceneObject Lamp(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent(new SSerializableLightSource { prefab_name = name });
        var light = new SceneObject("light");
        light.Transform.SetParent(root.Transform, keepWorldPose: false);
        light.AddComponent(new PointLight());
        return root;
    }

    /// <summary>
    /// The id doubles as the X position, so boxes with different ids stand apart: Box(15) is at
    /// (15, 0.5, 10) and Box(45) is at (45, 0.5, 10).
    /// </summary>
    static FragileBlock2JsonData Box(uint id, string template = "Box", int flags = 0) => new()
    {
        id = id,
        prefabName = template,
        mass = 1,
        flags = flags,
        transform = new STransformData { position = new Vector3(id, 0.5f, 10), rotation = Quaternion.Identity, localScale = Vector3.One },
    };

    /// <summary>
    /// Builds the region as a plain level with no background level. The settings travel as JSON
    /// text in regionJson, which is overwritten here, so a test passes them as the argument and not
    /// in the record; null gives the defaults of LevelRegionData.
    /// </summary>
    LevelRegionRuntimeData Build(GameLevelRegionJsonData region, LevelRegionData? settings = null)
    {
        region.regionJson = SAux.to_json(settings ?? new LevelRegionData(), false);
        var regionObject = game.Scene.Create("Region", world.level_transform);
        return LevelDeserializerSystem.deserialize_region(regionObject.Transform, region, false, 0, 0);
    }

    [Fact]
    public void A_missing_template_is_logged_and_the_rest_of_the_level_builds()
    {
        var region = new GameLevelRegionJsonData();
        // The record without a template stands between two good ones, so the last box shows that
        // the build went on after the failure.
        region.blocks2.AddRange([Box(15), Box(30, "Nope"), Box(45)]);
        Build(region);

        Assert.Contains("Empty prefab!, Nope", lines);
        Assert.NotNull(IdSystem.get_by_id(15));
        Assert.NotNull(IdSystem.get_by_id(45));
        Assert.Null(IdSystem.get_by_id(30));
        game.ExpectErrors(1);
    }

    [Fact]
    public void A_group_gathers_its_members_and_logs_one_that_is_absent()
    {
        var region = new GameLevelRegionJsonData();
        region.blocks2.Add(Box(15));
        region.groups.Add(new GroupJsonData
        {
            id = 100,
            prefabName = "Group",
            groupName = "Tower",
            ids = [15, 77],
            transform = new STransformData { rotation = Quaternion.Identity, localScale = Vector3.One },
        });
        Build(region);

        var tower = IdSystem.get_by_id<SGroup>(100)!;
        Assert.Equal("Tower", tower.Name);
        Assert.Same(tower.Transform, IdSystem.get_by_id(15)!.Transform.Parent);
        // The box is now a child of the group and still stands at its recorded world position.
        Assert.Equal(new Vector3(15, 0.5f, 10), IdSystem.get_by_id(15)!.Transform.Position);
        Assert.Contains("No object found with id, 77", lines);
        game.ExpectErrors(1);
    }

    [Fact]
    public void A_lamp_hangs_on_its_block_where_it_was_placed_and_takes_its_light()
    {
        var region = new GameLevelRegionJsonData();
        var wall = Box(15);
        // The uneven scale makes the attachment matter: a lamp that was simply put under this
        // block would be stretched and moved.
        wall.transform.localScale = new Vector3(2, 3, 2);
        region.blocks2.Add(wall);
        var onWall = new LightSourceJsonData
        {
            id = 30,
            prefabName = "Lamp",
            attachment_target_id = 15,
            intensity = 2.5f,
            range = 6,
            color = new Color(1, 0.5f, 0.25f),
            culling_mask = 0,
            transform = new STransformData { position = new Vector3(15, 2, 9), rotation = Quaternion.Identity, localScale = Vector3.One },
        };
        var loose = new LightSourceJsonData
        {
            id = 45,
            prefabName = "Lamp",
            intensity = 1,
            range = 3,
            transform = new STransformData { position = new Vector3(0, 1, 0), rotation = Quaternion.Identity, localScale = Vector3.One },
        };
        region.lightSources.AddRange([onWall, loose]);
        var rt = Build(region);

        var hung = IdSystem.get_by_id<SSerializableLightSource>(30)!;
        Assert.Same(IdSystem.get_by_id(15)!.Transform, hung.Transform.Parent);
        // The recorded position is a world position. Under a block at (15, 0.5, 10) with scale (2,
        // 3, 2) it corresponds to the local position (0, 0.5, -0.5), as in (2 - 0.5) / 3 = 0.5 for
        // Y.
        Assert.Equal(new Vector3(15, 2, 9), hung.Transform.Position);
        Assert.Equal(Vector3.One, hung.Transform.LocalScale);
        var light = hung.GetComponentInChildren<PointLight>()!;
        Assert.Equal((2.5f, 6f, new Color(1, 0.5f, 0.25f), 0), (light.Intensity, light.Range, light.Color, light.CullingMask));

        var alone = IdSystem.get_by_id<SSerializableLightSource>(45)!;
        Assert.Null(alone.attachment_target);
        // A lamp without an attachment target hangs on the region itself.
        Assert.Same(rt.region_transform, alone.Transform.Parent);
    }

    /// <summary>
    /// Values from 1 to 25 are kept, and so is 99999, the unlimited count. Others, such as 0 and
    /// 26, become 5 and are not clamped to the nearer end of the range.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(26, 5)]
    [InlineData(25, 25)]
    [InlineData(1, 1)]
    [InlineData(99999, 99999)]
    public void The_level_keeps_1_to_25_shots_or_unlimited(int asked, int kept)
    {
        var rt = Build(new GameLevelRegionJsonData(), new LevelRegionData { ammo_count = asked });
        Assert.Equal(kept, rt.data.ammo_count);
        // The corrected count fills both the current and the initial ammo, and the minigun gets 40
        // rounds for each shot: 5 shots give 200, and 25 give 1000.
        Assert.Equal((kept, kept, kept * 40), (runtime.ammo.count, runtime.ammo.initial_count, runtime.ammo.minigun_count));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_region_or_a_timeline_step_has_the_main_camera_keep_its_depth(bool region, bool step, bool kept)
    {
        var rig = game.Scene.Create("Rig").AddComponent<SCamera>();
        rig.main_camera = rig.SceneObject.AddComponent<Camera>();
        Build(new GameLevelRegionJsonData(), new LevelRegionData { use_camera_depth_texture = region });
        if (step)
        {
            // The step comes after the build and can only switch the depth on. Its record is left
            // at the defaults, so the call alone has the effect.
            TimelineActions.enable_camera_depth_buffer(new STimelineRecord());
        }

        Assert.Equal(kept, rig.main_camera.View(640, 480).DepthTexture);
    }

    [Fact]
    public void The_region_sets_the_rewards_and_the_orbit_limits()
    {
        // The horizontal limits are given in the wrong order on purpose; they come out sorted, as
        // (-40, 40).
        Build(new GameLevelRegionJsonData(), new LevelRegionData { h_euler_limits = new Vector2(40, -40), override_kill_reward = 300 });
        // Only the kill reward is overridden. The other three numbers are those of a region that
        // sets none of them.
        Assert.Equal((300, 25, 7000, 1000), (runtime.kill_reward, runtime.destruction_reward, runtime.level_reward_cap, runtime.destruction_reward_cap));
        Assert.Equal(new Vector3(-40, 40, 0), runtime.h_euler_limits);
        // The vertical limits, which this region leaves unset, are kept with the larger value
        // first, unlike the horizontal ones.
        Assert.Equal(new Vector3(20, -40, 0), runtime.v_euler_limits);
        Assert.Equal(new Vector3(0.085f, 0.085f, 0), runtime.drag_sensitivity);
    }

    /// <summary>
    /// Without flags a record is built everywhere. GENERATION0_ONLY keeps it to the plain level,
    /// GENERATION1_ONLY leaves it out of the plain level, and GENERATION2_EXCLUDE drops it in
    /// generation 2 but not in generation 1.
    /// </summary>
    [Theory]
    // flags, generated, generation, built
    [InlineData(0, false, 0, true)]
    [InlineData(1 << SCollision.GENERATION0_ONLY, false, 0, true)]
    [InlineData(1 << SCollision.GENERATION1_ONLY, false, 0, false)]
    [InlineData(1 << SCollision.GENERATION1_ONLY, true, 1, true)]
    [InlineData(1 << SCollision.GENERATION0_ONLY, true, 1, false)]
    [InlineData(0, true, 1, true)]
    [InlineData(1 << SCollision.GENERATION2_EXCLUDE, true, 2, false)]
    [InlineData(1 << SCollision.GENERATION2_EXCLUDE, true, 1, true)]
    public void Variants_are_built_for_their_generation(int flags, bool gen, int generation, bool built) =>
        Assert.Equal(built, LevelDeserializerSystem.builds(flags, gen, generation));

    [Fact]
    public void A_skin_without_a_character_of_its_own_gets_the_default_one()
    {
        // BuildWorld supplies a template for Vessa alone, so the skin asked for has none and the
        // lookup has to fall back.
        world.set_player_skin("Angel", false);
        Assert.NotNull(world.player);
        Assert.Equal("Vessa", world.player!.prefab_name);
    }

    [Fact]
    public void A_generated_level_takes_its_generation_view_as_default_and_derives_both_aiming_views()
    {
        var rig = game.Scene.Create("CameraView");
        var view = rig.AddComponent<SCameraView>();
        // The handles are created in the order top, bottom, left, right, with the same offsets
        // that the records below list in the same order.
        foreach (var (name, at) in new[] { ("Top", new Vector3(0, 5, 0)), ("Bottom", new Vector3(0, -5, 0)), ("Left", new Vector3(-8, 0, 0)), ("Right", new Vector3(8, 0, 0)) })
        {
            var handle = game.Scene.Create(name, rig.Transform);
            handle.Transform.LocalPosition = at;
            view.handles.Add(handle.Transform);
        }

        SSingleton<SCameraView>.set_instance(view);
        var region = new GameLevelRegionJsonData();
        CameraViewJsonData Named(uint id, string name, Vector3 at)
        {
            var record = new CameraViewJsonData { id = id, name = name };
            record.data.camera_view = new SCameraViewData { position = at, rotation = Quaternion.Identity, handles = [new(0, 5, 0), new(0, -5, 0), new(-8, 0, 0), new(8, 0, 0)] };
            return record;
        }

        // The level has its own default view but no minigun view: only the views that exist step aside.
        region.cameraViews.AddRange([Named(15, "default_camera_view", new Vector3(0, 1, 20)), Named(30, "aiming_cv", new Vector3(0, 1, 40)), Named(45, "gen_0_cv", new Vector3(0, 2, 25))]);
        region.regionJson = SAux.to_json(new LevelRegionData(), false);
        var regionObject = game.Scene.Create("Region", world.level_transform);
        // Called directly because Build makes plain regions only; this one is generated, in
        // generation 1, and has no background level.
        LevelDeserializerSystem.deserialize_region(regionObject.Transform, region, true, 0, 1);

        // The view gen_0_cv, with id 45, takes over the default name, while the level's own views
        // keep their ids under names ending in _default. No minigun view existed, so none was
        // renamed, yet a new one is derived.
        Assert.Equal(45u, CameraSystem.get_cv_by_name("default_camera_view")!.id);
        Assert.Equal(15u, CameraSystem.get_cv_by_name("default_camera_view_default")!.id);
        Assert.Equal(30u, CameraSystem.get_cv_by_name("aiming_cv_default")!.id);
        Assert.Null(CameraSystem.get_cv_by_name("minigun_aiming_cv_default"));
        var aiming = CameraSystem.get_cv_by_name("aiming_cv")!.camera_view_data.camera_view;
        var minigun = CameraSystem.get_cv_by_name("minigun_aiming_cv")!.camera_view_data.camera_view;
        // The new default stands at (0, 2, 25). 20 ahead of it is Z = 45 and 4 above it is Y = 6,
        // so the bounds of 44 and 5.5 leave some slack. Views derived from the level's old
        // default, at (0, 1, 20), would miss both.
        Assert.True(aiming.position.Z > 44, $"the aiming view stands 20 ahead of the default, at {aiming.position}");
        Assert.True(minigun.position.Y > 5.5f, $"the minigun view stands 4 above the default, at {minigun.position}");
        Assert.Equal(new Vector3(0, 2, 25), CameraSystem.get_cv_by_name("default_camera_view")!.camera_view_data.camera_view.position);
    }

    [Fact]
    public void A_unit_record_gives_its_unit_the_flags_and_its_torch_the_first_light_record()
    {
        var unit = game.Scene.Create("Guard").AddComponent<SUnit>();
        var torch = game.Scene.Create("Torch", unit.Transform).AddComponent<PointLight>();
        // The unit has one torch light and the record has two entries, so the values 2.5 and 7
        // show that the first is used and the second ignored. Bit 1 of the flags is the one that
        // sets flip_forward.
        var record = new UnitJsonData
        {
            unit_flags = 1 << 1,
            torch = [new SerializableLightComJsonData { intensity = 2.5f, range = 7 }, new SerializableLightComJsonData { intensity = 9, range = 9 }],
        };
        record.transform.position = new Vector3(4, 0, 20);

        record.deserialize(unit);

        Assert.True(unit.flip_forward);
        Assert.Equal((2.5f, 7f), (torch.Intensity, torch.Range));
        Assert.Equal(new Vector3(4, 0, 20), unit.Transform.Position);
    }
}
