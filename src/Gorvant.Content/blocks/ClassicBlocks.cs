using System.Numerics;
using Gorvant.Combat.Debris;
using Gorvant.Engine;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Materials;

namespace Gorvant.Content;

/// <summary>
/// Classic blocks of the scene-object world and what they need: their tile templates under the
/// block templates' folder, the catalogue of block materials (their looks by tone are the tone
/// table's), and a frozen variant of each tone material among the material resources, which ice
/// swaps in. Also builds live classic composites and loose blocks for a caller that places them.
/// Their bodies share the entities' world, so units stand on them, shots and bricks strike them
/// and blasts reach them.
/// </summary>
public static class ClassicBlocks
{
    public const string MATERIALS_FOLDER = "Materials";

    /// <summary>How far a frozen material leans toward the ice colour.</summary>
    const float FROZEN_SHARE = 0.7f;

    const float FROZEN_GLOSS = 0.8f;

    static readonly Color ICE = Color.FromHex("9ED9F5");

    /// <summary>Each tile's size, bevel, mesh shade and hit points; the tile's volume is its box's.</summary>
    public static readonly ClassicKind[] TILES =
    {
        new("ClassicBrick", new Vector3(2, 1, 1), 0.08f, 1),
        new("ClassicBrick2", new Vector3(2, 1, 1), 0.08f, 0.9f),
        new("ClassicStone", new Vector3(1.5f, 1.5f, 1.5f), 0.12f, 1),
        new("ClassicStone2", new Vector3(1.5f, 1.5f, 1.5f), 0.12f, 0.9f),
        new("ClassicPlank", new Vector3(3, 0.6f, 0.6f), 0.06f, 1),
        new("ClassicPlank2", new Vector3(3, 0.6f, 0.6f), 0.06f, 0.88f),
        new("ClassicCrate", new Vector3(1.6f, 1.6f, 1.6f), 0.1f, 1),
        new("PillarFoot", new Vector3(2, 0.8f, 2), 0.12f, 0.95f),
        new("PillarHead", new Vector3(2.2f, 0.5f, 2.2f), 0.1f, 0.95f),
        new("PillarDrum", new Vector3(1.3f, 1.2f, 1.3f), 0.1f, 1),
        new("PillarDrum2", new Vector3(1.3f, 1.2f, 1.3f), 0.1f, 0.9f),
    };

    /// <summary>The size of one thrown piece of a classic block.</summary>
    const float PIECE_SIZE = 0.35f;

    static SBlockMaterials? made_catalogue;
    static Particle3D? made_piece;
    static SEffect? made_crush_dust;

    /// <summary>The debris piece a classic block throws when it loses pieces: a small bevelled chunk with a body.</summary>
    public static Particle3D debris_piece => made_piece ??= make_piece();

    /// <summary>The dust where a classic block is crushed.</summary>
    public static SEffect crush_dust => made_crush_dust ??= SmallEffects.build_up_dust();

    /// <summary>Registers the tile templates and the frozen tone materials with the resource store.</summary>
    public static void register(ResourceStore store)
    {
        foreach (var kind in TILES)
        {
            store.AddLazy($"{BlockTemplates.FOLDER}/{kind.name}", () => new Template(tile(kind)));
        }

        foreach (var material in Tones.materials())
        {
            store.AddLazy($"{MATERIALS_FOLDER}/Frozen{material.Name}", () => frozen(material));
        }
    }

    /// <summary>The block materials; every material's looks by tone are the tone table's.</summary>
    public static SBlockMaterials catalogue() => made_catalogue ??= make_catalogue();

    /// <summary>A live classic composite of <paramref name="layout"/> under <paramref name="parent"/>, its bottom standing on <paramref name="ground"/>.</summary>
    public static SFragile composite(Scene scene, Transform? parent, string name, SComposite layout, BlockMaterial material, int tone, Vector3 ground, float hp = 1)
    {
        var obj = new SceneObject(name, scene, parent);
        obj.SetActive(false);
        var block = obj.AddComponent(new SFragile { prefab_name = name, hp = hp });
        block.flags = 1 << SFragile.COMPOSITE;
        BlockToneSystem.set_material_info(block, material);
        block.tone = tone;
        block.body = obj.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Motion = BodyMotion.Kinematic }, World = BodyWorld.Entities });
        var authoring = obj.AddComponent(new SCompositeAuthoring { data = layout });
        SCompositeSystem.fit(authoring, null);
        float height = authoring.render_collider?.Size.Y ?? 0;
        obj.Transform.Position = ground + new Vector3(0, height * obj.Transform.LocalScale.Y / 2, 0);
        obj.SetActive(true);
        return block;
    }

    /// <summary>A live loose classic block made from a tile template, standing on <paramref name="ground"/>.</summary>
    public static SFragile? loose(Scene scene, Transform? parent, string template_name, BlockMaterial material, int tone, Vector3 ground, float hp)
    {
        if (scene.Host.Resources.Load<Template>($"{BlockTemplates.FOLDER}/{template_name}") is not { } template)
        {
            return null;
        }

        var obj = template.Instantiate(scene, parent);
        var block = obj.GetComponent<SFragile>()!;
        block.hp = hp;
        BlockToneSystem.set_material_info(block, material);
        BlockToneSystem.set_tone(block, tone, false);
        float height = block.render?.colliders is [BoxCollider box, ..] ? box.Size.Y : 1;
        var position = ground + new Vector3(0, height / 2, 0);
        obj.Transform.Position = position;
        if (block.body is { } body)
        {
            // Placed blocks stand where they are put until something moves them.
            if (body.Body is { IsDestroyed: false } physics)
            {
                physics.Motion = BodyMotion.Kinematic;
            }

            body.MoveTo(position, Quaternion.Identity);
        }

        return block;
    }

    /// <summary>
    /// A classic block weighs as the converted blocks do, in bricks: a block of a brick's volume
    /// (2 cubic metres) weighs one brick, so a blast throws both alike.
    /// </summary>
    public static float mass_of(Vector3 size) => size.X * size.Y * size.Z / BRICK_VOLUME * BlockTemplates.BRICK_MASS;

    const float BRICK_VOLUME = 2;

    static SceneObject tile(ClassicKind kind)
    {
        var shade = new Color(kind.shade, kind.shade, kind.shade);
        var mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, kind.size, kind.bevel, Quaternion.Identity, shade).ToMesh(kind.name);
        return box_block(kind.name, kind.size, mesh, Tones.materials()[Tones.BRICK], box_body(kind.size)).SceneObject;
    }

    /// <summary>A body of a box of <paramref name="size"/> that falls, weighing as its volume of brick.</summary>
    public static BodyDescription box_body(Vector3 size) => new() { Shapes = [BodyShape.Box(size)], Mass = mass_of(size) };

    /// <summary>
    /// A dormant classic block of one box: the block and its body (in the entities' world) at the
    /// root, and a "render" child with the mesh, the box collider and the render link. The caller
    /// gives it its material info, hit points and decorators.
    /// </summary>
    public static SFragile box_block(string name, Vector3 size, Mesh mesh, Material material, BodyDescription body)
    {
        var root = new SceneObject(name);
        var block = root.AddComponent(new SFragile { prefab_name = name, volume = size.X * size.Y * size.Z });
        block.body = root.AddComponent(new BodyComponent { Description = body, World = BodyWorld.Entities });
        var render_object = new SceneObject("render");
        render_object.Transform.SetParent(root.Transform, keepWorldPose: false);
        render_object.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        render_object.AddComponent(new BoxCollider { Size = size });
        var render = render_object.AddComponent<SBlockRender>();
        SFragileSystem.set_render(block, render);
        SFragileSystem.fill_render_fields(render);
        return block;
    }

    static Material frozen(Material material)
    {
        var ice = Color.LerpUnclamped(material.Color, ICE, FROZEN_SHARE);
        return new Material("Frozen" + material.Name, ice) { Gloss = FROZEN_GLOSS };
    }

    static Particle3D make_piece()
    {
        var obj = new SceneObject("ClassicPiece");
        var piece = obj.AddComponent(new Particle3D { prefab_id = CU.hash(obj.Name), destroy_in_seconds = 6 });
        var size = new Vector3(PIECE_SIZE);
        piece.mesh_renderer = obj.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, size, 0.05f, Quaternion.Identity, Color.White).ToMesh(obj.Name),
            Material = Tones.materials()[Tones.BRICK],
        });
        piece.body = obj.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(size)], Mass = 0.2f }, World = BodyWorld.Entities });
        return piece;
    }

    static SBlockMaterials make_catalogue()
    {
        var tones = Tones.materials();
        // A block breaking throws its pieces from their pool; without one it throws none.
        SObjectPool<Particle3D>.create_pool(debris_piece);
        var pieces = new[] { new Template(debris_piece.SceneObject) };
        var crush = new Template(crush_dust.SceneObject);
        SBlockMaterialInfo info(BlockMaterial material) => new()
        {
            block_material = material,
            materials = tones,
            interior_materials = tones,
            frag_materials = tones,
            particles_3d = pieces,
            crush_effect = crush,
        };

        return new SBlockMaterials
        {
            wood = info(BlockMaterial.Wood),
            stone = info(BlockMaterial.Stone),
            metal = info(BlockMaterial.Metal),
            ice = info(BlockMaterial.Ice),
            bomb = info(BlockMaterial.Bomb),
            flesh = info(BlockMaterial.Flesh),
            tank = info(BlockMaterial.Tank),
        };
    }
}

/// <summary>One classic tile: its box, bevel and mesh shade.</summary>
public sealed record ClassicKind(string name, Vector3 size, float bevel, float shade);
