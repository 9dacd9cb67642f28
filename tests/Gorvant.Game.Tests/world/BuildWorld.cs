using Gorvant.Combat.Player;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.World;

/// <summary>The scene's world component with a level root and the default character's template, and a fresh runtime for it: what a region build needs.</summary>
static class BuildWorld
{
    public static (WorldAuthoring World, RuntimeData Runtime) Create(HeadlessGame game)
    {
        S.first_launch_check_completed = true;
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        var vessa = new SceneObject("Vessa");
        vessa.AddComponent(new PlayerAuthoring { prefab_name = "Vessa" });
        world.game_prefabs = new GamePrefabs { vessa_prefab = new Template(vessa) };
        WorldAuthoring.set_instance(world);
        SFog.remove(RuntimeData.ID);
        return (world, WorldSystem.get_runtime(true)!);
    }
}
