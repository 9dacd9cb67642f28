/*
 * Takes one wall from its JSON record to a simulated body and checks the result. The order
 * matters: the block is instantiated from a template, the record is read into it, the composite is
 * fitted from the data the record brought, and only then is the block converted into entities.
 * Frames then run so that the wall can settle on a ground body converted earlier. The checks cover
 * the wall's own entity and the hidden brick entities that stand in reserve behind it.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Shatter;
using Gorvant.State.Resources;
using static Gorvant.Game.Tests.Physics.BlockFixtures;

namespace Gorvant.Game.Tests.Physics;

/// <summary>A wall built as the region builder builds it: template, record, composite fit, marking, conversion.</summary>
public class WallScenarioTests
{
    /// <summary>
    /// The composite data is JSON held as a string inside the JSON record, so its quotes stay
    /// escaped and it is parsed separately. The numbers here reappear in the assertions.
    /// </summary>
    const string Record = """
        {
          "id": 31, "prefabName": "Wall", "name": "wall",
          "transform": {"position": {"x": 0, "y": 1.5, "z": 10}, "rotation": {"x": 0, "y": 0, "z": 0, "w": 1}, "localScale": {"x": 1, "y": 1, "z": 1}},
          "flags": 32, "tone_type": 1, "min_crush_speed": 4,
          "composite_data": "{\"data\": {\"tile_types\": [\"Brick\"], \"size\": {\"x\": 4, \"y\": 3, \"z\": 1}, \"tiling\": 1, \"oriented_collider_size\": {\"x\": 1, \"y\": 1, \"z\": 0.5}}}"
        }
        """;

    [Fact]
    public void A_wall_record_becomes_one_crushable_body_standing_on_the_ground_over_its_hidden_bricks()
    {
        using var game = new HeadlessGame();
        ResourceFactory.clear_caches();
        // The tile type "Brick" in the record is resolved to this resource path, so the prefab has
        // to be registered before the fit.
        game.Host.Resources.Add("Prefabs/Blocks/Brick", new Template(DormantBlock("Brick", MeshBuilder.Box("brick", Vector3.One))));
        var template = DormantBlock("Wall");
        template.AddComponent<SCompositeAuthoring2>();
        var ground = game.Scene.Create("ground");
        // A ground 1 thick centred at -0.5 has its top at y = 0, where a wall 3 high centred at
        // 1.5 just rests.
        ground.Transform.Position = new Vector3(0, -0.5f, 10);
        ground.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, new Vector3(40, 1, 40));
        DotsSystem.convert_simple(ground);

        var block = new Template(template).Instantiate(game.Scene).GetComponent<SFragile2Authoring>()!;
        Record(Record).deserialize(block);
        var composite = block.GetComponent<SCompositeAuthoring2>()!;
        // The scale read from the record is kept and put back after the fit, so that conversion
        // sees the record's scale whatever the fit does to it.
        var scale = block.Transform.LocalScale;
        SCompositeSystem2.fit(composite, null);
        block.Transform.LocalScale = scale;
        DotsSystem.convert_simple(block.SceneObject);
        game.Frames(120);

        var world = game.Host.Entities;
        var wall = Assert.Single(With<SCollision>(world));
        var collision = world.Get<SCollision>(wall);
        Assert.Equal((31u, 4f, 32), (collision.id, collision.min_crush_speed, collision.flags));
        var body = world.Get<BodyLink>(wall).Body!;
        // The collider is the wall's size multiplied by the oriented collider size: 4 × 1, 3 × 1
        // and 1 × 0.5.
        Assert.Equal(new Vector3(4, 3, 0.5f), body.Shapes[0].Size);
        Assert.InRange(body.Position.Y, 1.45f, 1.55f);
        Assert.Equal(body.Position, block.Transform.Position);

        var bricks = With<SHiddenChunkData>(world);
        // Height 3 gives three courses of bricks, and the sum is written course by course: 13 in
        // all, matching the block's child count below.
        Assert.Equal(4 + 5 + 4, bricks.Count);
        Assert.All(bricks, brick => Assert.False(world.IsEnabled(brick)));
        Assert.All(bricks, brick => Assert.Equal(31u, world.Get<SHiddenChunkData>(brick).parent_id));
        // The two bodies are the ground and the wall; disabled bricks add none to the simulation.
        Assert.Equal(2, game.Host.Physics.Entities.BodyCount);
        Assert.Equal(13, block.Transform.ChildCount);

        // A revealed brick's touches with other bricks go unreported; the wall's own are reported.
        world.SetEnabled(bricks[0], true);
        // Frames have to pass after the brick is enabled, so that the physics side takes it up
        // before its body is inspected.
        game.Frames(5);
        Assert.False(world.Get<BodyLink>(bricks[0]).Body!.ReportsContacts);
        Assert.True(body.ReportsContacts);
    }
}
