using Gorvant.Engine;
using Gorvant.Framework.Records;
using Gorvant.Framework.Store;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Special;
using Gorvant.World.Bootstrap;
using Gorvant.World.Document;
using Gorvant.World.Flow;

namespace Gorvant.Content;

/// <summary>Builds the game scene into a fresh game; every host (window, tests, playtest) starts here.</summary>
public static class GameBoot
{
    /// <summary>
    /// Readies, on pool threads and once per process, what the start waits for later: the database
    /// engine, which the scene's first check of the game's files opens, and the reading of the
    /// first level's records, which are read once the scene stands. A host that can call it
    /// before it makes its game gives them a head start; <see cref="start"/> calls it in any case.
    /// </summary>
    public static void prepare()
    {
        SDB.warm_up();
        _ = records_warmed.Value;
    }

    static readonly Lazy<Task> records_warmed = new(() =>
        SAux.warm_up(typeof(LevelData), typeof(FragileBlock2JsonData.CompositeData), typeof(FragileBlockJsonData.CompositeData), typeof(SBomb)));

    public static void start(GameHost host)
    {
        using var phase = StartupClock.Begin("scene");

        prepare();
        BakedStore.shared.load(host.Folders.Package);
        FrameworkHooks.install();
        WorldAuthoring.start_hook();
        BlockTemplates.register(host.Resources);
        StageBackground.register(host.Resources);
        host.SceneBuilder = GameScene.build;
        GameScene.build(host.Scene);
    }
}
