using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The block templates that level documents name, under the resource folder of blocks. Each is a
/// breakable entity block: its authoring, a body, a box shape and a bevelled mesh whose colour the
/// level's tone sets. Sizes are the blocks' own at scale 1; levels keep block scales at 1.
/// </summary>
public static class BlockTemplates
{
    public const string FOLDER = "Prefabs/Blocks";

    /// <summary>The static platform the player stands on; its name carries the platform prefix, so it stays in generated levels.</summary>
    public const string PLATFORM = "PlatformMain";

    /// <summary>Each block's size, bevel and the tone its template is painted in; a composite's tiles take the level's tone instead.</summary>
    public static readonly (string name, Vector3 size, float bevel, int tone)[] BLOCKS =
    {
        ("Brick", new Vector3(2, 1, 1), 0.08f, 0),
        ("BrickHalf", new Vector3(1, 1, 1), 0.08f, 0),
        ("StoneBlock", new Vector3(2, 2, 2), 0.12f, 2),
        ("WoodCrate", new Vector3(1.6f, 1.6f, 1.6f), 0.1f, 3),
        ("WoodPlank", new Vector3(6, 0.4f, 1.2f), 0.06f, 3),
        ("WoodBeam", new Vector3(0.8f, 4, 0.8f), 0.06f, 3),
        ("StonePillar", new Vector3(1.2f, 6, 1.2f), 0.1f, 5),
        ("RoofSlab", new Vector3(8, 0.5f, 6), 0.08f, 8),
    };

    /// <summary>Registers every block template with the resource store.</summary>
    public static void register(ResourceStore store)
    {
        var tones = Tones.materials();
        foreach (var (name, size, bevel, tone) in BLOCKS)
        {
            store.AddLazy($"{FOLDER}/{name}", () => new Template(block(name, size, bevel, tones[tone])));
        }

        store.AddLazy($"{FOLDER}/{PLATFORM}", () => new Template(platform()));
    }

    static SceneObject block(string name, Vector3 size, float bevel, Material paint)
    {
        var root = new SceneObject(name);
        root.AddComponent(new SFragile2Authoring { prefab_name = name });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 1 });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, size);
        root.AddComponent(new MeshRenderer
        {
            Mesh = MeshBuilder.BevelledBox(name, size, bevel),
            Material = paint,
        });
        return root;
    }

    /// <summary>The player's platform: the stage's plank deck, static and solid.</summary>
    static SceneObject platform()
    {
        var root = new SceneObject(PLATFORM);
        root.AddComponent(new PlatformAuthoring { prefab_name = PLATFORM });
        root.AddComponent(new MeshRenderer { Mesh = StageMeshes.PLATFORM, Material = Props.PAINTED });
        return root;
    }
}
