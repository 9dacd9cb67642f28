/*
 * Builds regions from block records and checks which template each enemy comes from and how
 * enemies are counted and listed. The constructor makes a world and an event bridge, empties the
 * static template cache and id table, and registers a template for each kind plus a plain box.
 * Build wraps records in a region and runs the level deserializer on it; the tests then find
 * blocks by id, read the marker child that MadeFrom looks for, or read the runtime counts and the
 * bridge's units.
 */
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Game.Tests.Physics;
using Gorvant.Game.Tests.World;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.State.Resources;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Document;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.Combat;

/// <summary>Enemy units as a region build makes them: the kind each is built as, and the count the level keeps.</summary>
public sealed class EnemyUnitTests : IDisposable
{
    /// <summary>
    /// The first three take each other's place in a ring in a generated level, 2 to 3 to 4 and back
    /// to 2. The boss stays as it is.
    /// </summary>
    static readonly string[] kinds = ["Enemy2F2", "Enemy3F2", "Enemy4F2", "EnemyBoss"];

    readonly HeadlessGame game = new();
    readonly WorldAuthoring world;
    readonly RuntimeData runtime;
    readonly SHybridEventManager bridge;

    public EnemyUnitTests()
    {
        var built = BuildWorld.Create(game);
        world = built.World;
        runtime = built.Runtime;
        bridge = game.Scene.Create("Bridge").AddComponent<SHybridEventManager>();
        // Both are static, so templates and ids left by an earlier test have to go before the same
        // names and ids are used again.
        ResourceFactory.clear_caches();
        IdSystem.clear();
        foreach (var kind in kinds)
        {
            game.Host.Resources.Add("Prefabs/Blocks/" + kind, new Template(UnitTemplate(kind)));
        }

        game.Host.Resources.Add("Prefabs/Blocks/Box", new Template(BlockFixtures.DormantBlock("Box")));
    }

    public void Dispose()
    {
        WorldSystem.clear_world();
        ResourceFactory.clear_caches();
        game.Dispose();
    }

    /// <summary>A unit's block with its visual; a child names the template it came from.</summary>
    static SceneObject UnitTemplate(string kind)
    {
        var root = BlockFixtures.DormantBlock(kind);
        var visual = new SceneObject("visual");
        visual.Transform.SetParent(root.Transform, keepWorldPose: false);
        root.AddComponent(new SCharacter2Authoring { character_visual = visual.AddComponent<UnitAuthoring>() });
        // The child is copied along with the block, so its name still tells the source after the
        // record's own name has been put on the block.
        new SceneObject("made from " + kind).Transform.SetParent(root.Transform, keepWorldPose: false);
        return root;
    }

    /// <summary>
    /// The CHARACTER bit in the flags marks the record as a unit, and without it the template is
    /// not swapped. The id doubles as the x position, which keeps records with different ids apart.
    /// </summary>
    static FragileBlock2JsonData Record(uint id, string template, bool unit = true) => new()
    {
        id = id,
        prefabName = template,
        name = "enemy " + id,
        mass = 1,
        flags = unit ? 1 << SCollision.CHARACTER : 0,
        transform = new STransformData { position = new Vector3(id, 0.5f, 10), rotation = Quaternion.Identity, localScale = Vector3.One },
    };

    void Build(bool generated, params FragileBlock2JsonData[] blocks)
    {
        var region = new GameLevelRegionJsonData();
        region.blocks2.AddRange(blocks);
        region.regionJson = SAux.to_json(new LevelRegionData(), false);
        var regionObject = game.Scene.Create("Region", world.level_transform);
        LevelDeserializerSystem.deserialize_region(regionObject.Transform, region, generated, 0, 1);
    }

    /// <summary>
    /// Single throws when the marker is missing or doubled. The range then cuts the prefix, so
    /// "made from Enemy3F2" gives "Enemy3F2".
    /// </summary>
    static string MadeFrom(SSerializable block) =>
        block.Transform.Children.Select(child => child.SceneObject.Name).Single(name => name.StartsWith("made from "))["made from ".Length..];

    // record's template, generated level, unit flag -> the template it is built from
    [Theory]
    [InlineData("Enemy2F2", true, true, "Enemy3F2")]
    [InlineData("Enemy3F2", true, true, "Enemy4F2")]
    [InlineData("Enemy4F2", true, true, "Enemy2F2")]
    [InlineData("EnemyBoss", true, true, "EnemyBoss")]
    [InlineData("Enemy2F2", false, true, "Enemy2F2")]
    [InlineData("Enemy4F2", false, true, "Enemy4F2")]
    [InlineData("Enemy2F2", true, false, "Enemy2F2")]
    public void A_generated_level_builds_each_enemy_as_the_next_of_the_three_kinds(string template, bool generated, bool unit, string builtFrom)
    {
        Build(generated, Record(15, template, unit));

        Assert.Equal(builtFrom, MadeFrom(IdSystem.get_by_id(15)!));
    }

    [Fact]
    public void Every_enemy_a_region_builds_counts_toward_the_level_and_joins_the_bridge_under_its_block()
    {
        // Not a generated level, so the templates stay as recorded. The box has neither the unit
        // flag nor a character component and is left out, which makes 3 of 4, listed in the order
        // of the records.
        Build(false, Record(15, "Enemy2F2"), Record(30, "Box", unit: false), Record(45, "Enemy3F2"), Record(60, "EnemyBoss"));

        Assert.Equal((3, 3), (runtime.max_unit_count, runtime.unit_count_in_level));
        Assert.Equal([15u, 45u, 60u], bridge.units.Select(unit => unit.id));
        Assert.Equal(["enemy 15", "enemy 45", "enemy 60"], bridge.units.Select(unit => unit.Name));
    }
}
