using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Content;

/// <summary>
/// The backgrounds as the level loader finds them: each scenery of its own over the solid ground
/// every structure stands on, a static entity body. The background is placed anew by every level
/// load, after the restart has cleared the entity world, so the ground is always there for the
/// level's blocks to land on.
/// </summary>
public static class StageBackground
{
    public const string FOLDER = "Prefabs/BG";

    /// <summary>Wide and deep enough that nothing thrown from a structure falls off its edge.</summary>
    static readonly Vector3 ground_size = new(1200, 2, 1200);

    public static void register(ResourceStore store)
    {
        foreach (var name in BackgroundTemplates.NAMES)
        {
            store.AddLazy($"{FOLDER}/{name}", () => new Template(background(name)));
        }
    }

    static SceneObject background(string name)
    {
        var root = BackgroundTemplates.build(name);
        // On the ground layer, so that what watches for landings (a prize crate) knows it for the ground.
        var ground = new SceneObject("GroundBody") { Layer = GlobalConsts.GROUND_LAYER_ID };
        ground.Transform.SetParent(root.Transform, keepWorldPose: false);
        ground.Transform.LocalPosition = new Vector3(0, -ground_size.Y / 2, 0);
        ground.AddComponent(new PhysicsBodyAuthoring { Motion = BodyMotion.Static });
        ground.AddComponent(new PhysicsShapeAuthoring { Friction = 0.8f }).SetBox(Vector3.Zero, ground_size);
        ground.AddComponent<ConvertToEntity>();
        return root;
    }
}
