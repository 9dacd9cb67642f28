using Gorvant.Engine;
using Gorvant.Framework.Records;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Special;
using Gorvant.World.Bootstrap;
using Gorvant.World.Document;
using Gorvant.World.Flow;

namespace Gorvant.Content;

/// <summary>Builds the game scene into a fresh game; every host (window, tests, playtest) starts here.</summary>
public static class GameBoot
{
    public static void start(GameHost host)
    {
        using var phase = StartupClock.Begin("scene");

        // The first level's records are read once the scene stands; their reading is readied beside it.
        SAux.warm_up(typeof(LevelData), typeof(FragileBlock2JsonData.CompositeData), typeof(FragileBlockJsonData.CompositeData), typeof(SBomb));
        BakedStore.shared.load(host.Folders.Package);
        FrameworkHooks.install();
        WorldAuthoring.start_hook();
        BlockTemplates.register(host.Resources);
        StageBackground.register(host.Resources);
        host.SceneBuilder = GameScene.build;
        GameScene.build(host.Scene);
    }
}
