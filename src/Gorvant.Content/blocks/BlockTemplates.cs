using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Special;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>
/// The block templates that level documents name, under the resource folder of blocks. Each is a
/// breakable entity block: its authoring, a body, a box shape and a bevelled mesh. Loose blocks
/// keep the tone they are painted in; the same templates serve as the tiles of composites, which
/// take the level's tone. Sizes are the blocks' own at scale 1; levels keep block scales at 1.
/// </summary>
public static class BlockTemplates
{
    public const string FOLDER = "Prefabs/Blocks";

    /// <summary>The static platform the player stands on; its name carries the platform prefix, so it stays in generated levels.</summary>
    public const string PLATFORM = "PlatformMain";

    /// <summary>The ground island that generated levels move off to the side.</summary>
    public const string ISLAND = "Island1";

    /// <summary>
    /// The masses of <see cref="BLOCKS"/> are in bricks: a brick weighs this much. A body heavier
    /// than 50 takes only its share of a blast's push, so a brick is thrown at a fifth of the
    /// blast's speed and a wall bursts into bricks that fly a few metres and pile up, rather than
    /// across the level. A level's record gives a loose block's own mass.
    /// </summary>
    public const float BRICK_MASS = 250;

    /// <summary>
    /// The spin a block loses each step: a thrown brick tumbles in the air and comes to rest where
    /// it lands, in a pile, instead of rolling on across the field like a die.
    /// </summary>
    const float TUMBLE_DAMPING = 0.04f;

    /// <summary>Each block's size, bevel, painted tone, mass in bricks and the shade of its mesh; the shade lets neighbouring tiles differ a little.</summary>
    public static readonly BlockKind[] BLOCKS =
    {
        new("Brick", new Vector3(2, 1, 1), 0.08f, Tones.BRICK, 1),
        new("Brick2", new Vector3(2, 1, 1), 0.08f, Tones.BRICK, 1, 0.92f),
        new("Brick3", new Vector3(2, 1, 1), 0.08f, Tones.BRICK, 1, 0.84f),
        new("BrickHalf", new Vector3(1, 1, 1), 0.08f, Tones.BRICK, 0.5f),
        new("StoneBlock", new Vector3(2, 2, 2), 0.12f, Tones.STONE, 4),
        new("Stone", new Vector3(2, 1.25f, 1.5f), 0.12f, Tones.STONE, 2),
        new("Stone2", new Vector3(2, 1.25f, 1.5f), 0.12f, Tones.STONE, 2, 0.9f),
        new("StoneDrum", new Vector3(1.5f, 1, 1.5f), 0.1f, Tones.PLASTER, 1.5f),
        new("StonePillar", new Vector3(1.2f, 6, 1.2f), 0.1f, Tones.PLASTER, 5),
        new("WoodCrate", new Vector3(1.6f, 1.6f, 1.6f), 0.1f, Tones.WOOD, 1),
        new("WoodPlank", new Vector3(6, 0.4f, 1.2f), 0.06f, Tones.WOOD, 1.5f),
        new("WoodBeam", new Vector3(0.8f, 4, 0.8f), 0.06f, Tones.WOOD, 1.5f),
        new("Plank", new Vector3(3, 0.5f, 0.5f), 0.05f, Tones.WOOD, 0.6f),
        new("Plank2", new Vector3(3, 0.5f, 0.5f), 0.05f, Tones.WOOD, 0.6f, 0.88f),
        new("Board", new Vector3(1, 0.4f, 6), 0.05f, Tones.WOOD, 1),
        new("RoofSlab", new Vector3(8, 0.5f, 6), 0.08f, Tones.DARK_BRICK, 4),
        new("RoofTile", new Vector3(2, 0.5f, 2), 0.06f, Tones.DARK_BRICK, 1),
        new("MetalPanel", new Vector3(2, 2, 0.4f), 0.04f, Tones.STEEL, 2),
        new("MetalBeam", new Vector3(4, 0.5f, 0.5f), 0.04f, Tones.STEEL, 2),
        new("IceCube", new Vector3(1.5f, 1.5f, 1.5f), 0.15f, Tones.ICE, 1.2f),
        new("Battlement", new Vector3(1, 1, 1.5f), 0.1f, Tones.STONE, 1, 0.95f),
    };

    /// <summary>Registers every block, composite, unit, hill and island template with the resource store.</summary>
    public static void register(ResourceStore store, UnitTemplates.Visual? unit_visual = null)
    {
        var tones = Tones.materials();
        foreach (var kind in BLOCKS)
        {
            store.AddLazy($"{FOLDER}/{kind.name}", () => new Template(block(kind, tones[kind.tone])));
        }

        store.AddLazy($"{FOLDER}/{BombBarrel.NAME}", () => new Template(BombBarrel.build(tones[Tones.EXPLOSIVE])));
        store.AddLazy($"{FOLDER}/{WallLamp.NAME}", () => new Template(WallLamp.build()));
        foreach (var kind in CompositeKinds.ALL)
        {
            store.AddLazy($"{FOLDER}/{kind.name}", () => new Template(CompositeKinds.template(kind)));
        }

        foreach (var terrace in Hill.TERRACES)
        {
            store.AddLazy($"{FOLDER}/{terrace.name}", () => new Template(Hill.terrace(terrace)));
        }

        UnitTemplates.register(store, unit_visual);
        store.AddLazy($"{FOLDER}/{PLATFORM}", () => new Template(platform()));
        store.AddLazy($"{FOLDER}/{ISLAND}", () => new Template(Island.build()));
        store.AddLazy($"{FOLDER}/{Helicopter.NAME}", () => new Template(Helicopter.build()));
        store.AddLazy($"{FOLDER}/{Harbour.WATER}", () => new Template(Harbour.water()));
        store.AddLazy($"{FOLDER}/{Harbour.QUAY}", () => new Template(Harbour.quay()));
        FortTimber.register(store);
        BalloonCrate.register(store);
        IceBlocks.register(store);
    }

    /// <summary>The names of every block template the store holds.</summary>
    public static HashSet<string> names(ResourceStore store) =>
        store.PathsUnder(FOLDER).Select(path => path[(FOLDER.Length + 1)..]).ToHashSet(StringComparer.Ordinal);

    static SceneObject block(BlockKind kind, Material paint)
    {
        var root = new SceneObject(kind.name);
        root.AddComponent(new SFragile2Authoring { prefab_name = kind.name });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = kind.mass * BRICK_MASS, AngularDamping = TUMBLE_DAMPING });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, kind.size);
        var shade = new Color(kind.shade, kind.shade, kind.shade);
        root.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, kind.size, kind.bevel, Quaternion.Identity, shade).ToMesh(kind.name),
            Material = paint,
        });
        return root;
    }

    static readonly Material FLAG_CLOTH = new("Flag cloth", Palette.FLAG);

    /// <summary>The player's platform: the stage's plank deck, static and solid, with the camp behind it.</summary>
    static SceneObject platform()
    {
        var root = new SceneObject(PLATFORM);
        root.AddComponent(new PlatformAuthoring { prefab_name = PLATFORM });
        root.AddComponent(new MeshRenderer { Mesh = StageMeshes.PLATFORM, Material = Props.PAINTED });
        var camp = new SceneObject("Camp");
        camp.Transform.SetParent(root.Transform, keepWorldPose: false);
        camp.AddComponent(new MeshRenderer { Mesh = StageMeshes.CAMP, Material = Props.PAINTED });
        var flag = new SceneObject("Flag");
        flag.Transform.SetParent(root.Transform, keepWorldPose: false);
        flag.AddComponent(new MeshRenderer { Mesh = StageMeshes.FLAG, Material = Props.PAINTED });
        flag.AddComponent<CameraClearance>();
        flag.AddComponent<Flag>();
        var cloth = new SceneObject("Cloth");
        cloth.Transform.SetParent(flag.Transform, keepWorldPose: false);
        cloth.Transform.LocalPosition = StageMeshes.FLAG_CLOTH_TOP;
        cloth.AddComponent(new Cloth { Size = StageMeshes.FLAG_CLOTH_SIZE, Material = FLAG_CLOTH });
        return root;
    }
}

/// <summary>One loose block or tile: its box, bevel, painted tone, mass in bricks and mesh shade.</summary>
public sealed record BlockKind(string name, Vector3 size, float bevel, int tone, float mass, float shade = 1);
