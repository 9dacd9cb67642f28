using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Materials;
using Gorvant.State.Resources;

namespace Gorvant.Game.Tests.Physics;

/// <summary>Classic blocks as their templates make them: the block with its body, and a "render" child with the mesh, the box and the render link.</summary>
static class ClassicFixtures
{
    public static SceneObject DormantTile(string name, Vector3 size, float volume = 1)
    {
        var root = new SceneObject(name);
        var block = root.AddComponent(new SFragile { prefab_name = name, volume = volume });
        block.body = root.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(size)], Motion = BodyMotion.Kinematic } });
        var renderObject = new SceneObject("render");
        renderObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        renderObject.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(name, size), Materials = [new Material("Wood", Color.White)] });
        renderObject.AddComponent(new BoxCollider { Size = size });
        var render = renderObject.AddComponent<SBlockRender>();
        SFragileSystem.set_render(block, render);
        SFragileSystem.fill_render_fields(render);
        return root;
    }

    public static SFragile LiveTile(HeadlessGame game, string name = "tile", BlockMaterial material = BlockMaterial.Wood, float hp = 1)
    {
        var block = new Template(DormantTile(name, Vector3.One)).Instantiate(game.Scene).GetComponent<SFragile>()!;
        block.info = new SBlockMaterialInfo { block_material = material };
        block.hp = hp;
        return block;
    }

    /// <summary>Registers tile templates by name under the block templates and forgets what the resource cache found before.</summary>
    public static void Tiles(HeadlessGame game, params (string name, Vector3 size, float volume)[] tiles)
    {
        ResourceFactory.clear_caches();
        foreach (var (name, size, volume) in tiles)
        {
            game.Host.Resources.Add($"Prefabs/Blocks/{name}", new Template(DormantTile(name, size, volume)));
        }
    }

    /// <summary>A live classic composite of the layout, not yet fitted.</summary>
    public static SCompositeAuthoring Composite(HeadlessGame game, SComposite layout)
    {
        var obj = game.Scene.Create("composite");
        var block = obj.AddComponent(new SFragile { flags = 1 << SFragile.COMPOSITE, tone = -1 });
        block.info = new SBlockMaterialInfo();
        return obj.AddComponent(new SCompositeAuthoring { data = layout });
    }
}
