/*
 * Builds the blocks that the physics tests share and reads records and entities for them.
 * DormantBlock assembles an object outside any scene, and LiveBlock wraps it in a Template and
 * instantiates it into the game's scene, so a test works on the instance and not on the object
 * assembled. Record turns JSON into a record that a test then deserializes onto such a block, and
 * With finds entities that no call handed to the test.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Records;
using Gorvant.Physics.Blocks;

namespace Gorvant.Game.Tests.Physics;

/// <summary>Blocks and tiles as the templates make them: an authoring component with a dynamic body and a box.</summary>
static class BlockFixtures
{
    public static SceneObject DormantBlock(string name, Mesh? mesh = null)
    {
        var block = new SceneObject(name);
        block.AddComponent<SFragile2Authoring>();
        block.AddComponent(new PhysicsBodyAuthoring { Mass = 5 });
        block.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, Vector3.One);
        // Without a mesh the block gets no renderer at all; its body and box are the same either
        // way.
        if (mesh is not null)
        {
            block.AddComponent(new MeshRenderer { Mesh = mesh, Materials = [new Material("Brick", Color.White)] });
        }

        return block;
    }

    public static SFragile2Authoring LiveBlock(HeadlessGame game, string name = "block")
    {
        var instance = new Template(DormantBlock(name)).Instantiate(game.Scene);
        return instance.GetComponent<SFragile2Authoring>()!;
    }

    public static FragileBlock2JsonData Record(string json)
    {
        var data = new FragileBlock2JsonData();
        // The JSON is laid over a new record, so a key it leaves out keeps the default of its
        // field.
        SAux.from_json_overwrite(json, data);
        return data;
    }

    /// <summary>The entities that carry <typeparamref name="T"/>, disabled ones included.</summary>
    public static List<Entity> With<T>(EntityWorld world)
        where T : struct
    {
        var found = new List<Entity>();
        foreach (var row in world.Query<T>().IncludeDisabled())
        {
            found.Add(row.Entity);
        }

        return found;
    }
}
