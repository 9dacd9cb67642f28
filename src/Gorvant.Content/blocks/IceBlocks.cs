using System.Numerics;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Decorators;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Materials;

namespace Gorvant.Content;

/// <summary>
/// Frozen classic blocks that a level places by name: each carries an <see cref="IceDecorator"/>,
/// so it freezes when it starts, wears the frozen variant of its tone and shatters under any blast
/// that reaches it, throwing icy shards with a cold glint. Their bodies share the entities' world,
/// so units stand on them and entity walls rest on them.
/// </summary>
public static class IceBlocks
{
    public const string BLOCK = "IceBlock";
    public const string SLAB = "IceSlab";
    public const string MERLON = "IceMerlon";
    public const string BRICK = "IceBrick";

    /// <summary>Each block's size, bevel, tone under the ice and mesh shade.</summary>
    public static readonly IceKind[] KINDS =
    {
        new(BLOCK, new Vector3(2, 2, 2), 0.16f, Tones.STONE, 1),
        new(SLAB, new Vector3(10, 0.8f, 3), 0.1f, Tones.BLUE, 0.95f),
        new(MERLON, new Vector3(1, 1.4f, 1), 0.12f, Tones.SLATE, 1),
        new(BRICK, new Vector3(2, 1, 1), 0.1f, Tones.STONE, 0.92f),
    };

    /// <summary>Registers the frozen blocks under the block templates' folder, with the frozen materials their ice looks up.</summary>
    public static void register(ResourceStore store)
    {
        ClassicBlocks.register(store);
        SBlockMaterialInfo? made = null;
        foreach (var kind in KINDS)
        {
            store.AddLazy($"{BlockTemplates.FOLDER}/{kind.name}", () => new Template(block(kind, made ??= ice_info(store))));
        }
    }

    public static IceKind kind(string name) => KINDS.First(kind => kind.name == name);

    /// <summary>The shards a block breaks into: slivers large enough to be seen glinting as they fly from a tower across the field.</summary>
    static readonly (string name, Vector3 size)[] SHARDS =
    {
        ("IceShard", new Vector3(0.8f, 0.5f, 0.35f)),
        ("IceSliver", new Vector3(0.3f, 0.9f, 0.3f)),
    };

    const float SHARD_MASS = 0.2f;
    const float SHARD_BEVEL = 0.06f;
    const float SHARD_LIFETIME = 6;

    static Particle3D[]? made_shards;

    static Particle3D[] shards => made_shards ??= SHARDS.Select(shard => make_shard(shard.name, shard.size)).ToArray();

    static SceneObject block(IceKind kind, SBlockMaterialInfo info)
    {
        var shade = new Color(kind.shade, kind.shade, kind.shade);
        var mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, kind.size, kind.bevel, Quaternion.Identity, shade).ToMesh(kind.name);
        var block = ClassicBlocks.box_block(kind.name, kind.size, mesh, Tones.materials()[kind.tone], ClassicBlocks.box_body(kind.size));
        block.info = info;
        block.tone = kind.tone;
        block.AddComponent<IceDecorator>();
        return block.SceneObject;
    }

    /// <summary>
    /// Ice under the tone table's looks: it never burns, its shards wear the frozen variant of
    /// the block's tone, and it breaks with the cold spark of a struck body rather than brick dust.
    /// </summary>
    static SBlockMaterialInfo ice_info(ResourceStore store)
    {
        var tones = Tones.materials();
        var frozen = tones.Select(tone => store.Load<Material>($"{ClassicBlocks.MATERIALS_FOLDER}/Frozen{tone.Name}") ?? tone).ToArray();
        foreach (var shard in shards)
        {
            SObjectPool<Particle3D>.create_pool(shard);
        }

        var glint = SSingletonScriptableObject<GamePrefabs>.i.glow_spark_blue;
        return new SBlockMaterialInfo
        {
            block_material = BlockMaterial.Ice,
            materials = tones,
            interior_materials = tones,
            frag_materials = frozen,
            particles_3d = [.. shards.Select(shard => new Template(shard.SceneObject))],
            crush_effect = glint is null ? null : new Template(glint.SceneObject),
        };
    }

    static Particle3D make_shard(string name, Vector3 size)
    {
        var obj = new SceneObject(name);
        var shard = obj.AddComponent(new Particle3D { prefab_id = CU.hash(name), destroy_in_seconds = SHARD_LIFETIME });
        shard.mesh_renderer = obj.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, size, SHARD_BEVEL, Quaternion.Identity, Color.White).ToMesh(name),
            Material = Tones.materials()[Tones.ICE],
        });
        shard.body = obj.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(size)], Mass = SHARD_MASS }, World = BodyWorld.Entities });
        return shard;
    }
}

/// <summary>One frozen block: its box, bevel, the tone its ice covers and its mesh shade.</summary>
public sealed record IceKind(string name, Vector3 size, float bevel, int tone, float shade);
