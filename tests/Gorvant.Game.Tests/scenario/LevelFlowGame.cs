using System.Text.Json;
using Gorvant.Combat.Player;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Records;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Resources;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Document;
using Gorvant.World.Flow;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests;

/// <summary>
/// A bare game scene (the framework root and frame driver, the world with its level root and bin,
/// a play window with no screens but the mission banner, a player template) over a world database
/// of the test's own levels, on the headless host. The framework starts as a fresh process finds
/// it, and the level flow runs for real: the bootstrap on the first frame, the level load chain,
/// victories and restarts in place.
/// </summary>
public sealed class LevelFlowGame : IDisposable
{
    /// <summary>Frames a restart in place may take before a test gives up on it.</summary>
    const int MaxRestartFrames = 30;

    public readonly HeadlessGame Game = new();
    public readonly WorldAuthoring World;
    public readonly PlayWindow Window;

    /// <param name="levels">The level documents.</param>
    /// <param name="list">The level list; one plain entry per level when none is given.</param>
    /// <param name="templateIds">The template id list; the levels' ids in order when none is given.</param>
    /// <param name="screens">Builds the game's real interface in place of the bare play window.</param>
    public LevelFlowGame(IReadOnlyList<LevelData> levels, SLevelGenList? list = null, IEnumerable<uint>? templateIds = null, Func<Scene, PlayWindow>? screens = null)
    {
        FrameworkState.Reset();
        ResourceFactory.clear_caches();
        LevelLoadSystem.level_load_command = null;
        WriteDatabases(levels, list ?? PlainList(levels.Count), templateIds ?? levels.Select(level => level.id));

        var managers = Game.Scene.Create(GameManagers.GAME_MANAGERS_NAME);
        FrameworkRoot.AddTo(managers);
        managers.AddComponent<SystemWideUpdates>();

        var vessa = new SceneObject("Vessa");
        vessa.AddComponent(new PlayerAuthoring { prefab_name = "Vessa" });
        World = Game.Scene.Create("World").AddComponent<WorldAuthoring>();
        World.level_transform = Game.Scene.Create("Level").Transform;
        World.bin_transform = Game.Scene.Create("Bin").Transform;
        World.game_prefabs = new GamePrefabs { vessa_prefab = new Template(vessa) };
        if (screens is not null)
        {
            Window = screens(Game.Scene);
        }
        else
        {
            Window = Game.Scene.Create("Interface").AddComponent<PlayWindow>();
            Window.mission_complete = Game.Scene.Create("Mission complete", Window.Transform);
            Window.mission_complete.SetActive(false);
        }

        World.play_window = Window;
        WorldAuthoring.set_instance(World);
        SFog.remove(RuntimeData.ID);
    }

    public RuntimeData Runtime => S.r!;

    public static SLevelGenList PlainList(int count)
    {
        var list = new SLevelGenList();
        for (int i = 0; i < count; i++)
        {
            list.add(new SLevelGenRecord(0, i, i, 0));
        }

        return list;
    }

    /// <summary>A level document of one region, told apart from the others by its shots (<paramref name="ammo"/>, 1 to 25).</summary>
    public static LevelData Level(uint id, int ammo, Action<GameLevelRegionJsonData>? fill = null, LevelBGData? bg = null) =>
        new() { id = id, info = new LevelInfo(), regions = [Region(new LevelRegionData { ammo_count = ammo, bg = bg }, fill)] };

    public static GameLevelRegionJsonData Region(LevelRegionData settings, Action<GameLevelRegionJsonData>? fill = null)
    {
        var region = new GameLevelRegionJsonData { regionJson = SAux.to_json(settings, false) };
        fill?.Invoke(region);
        return region;
    }

    /// <summary>Progress as a previous run of the game saved it; <paramref name="listLength"/> is the list it was mapped onto.</summary>
    public void SavedProgress(int levelIndex, int prestigeMode, int listLength)
    {
        var data = PlayerSystem.get_player_data();
        data.level_index = levelIndex;
        data.prestige_mode = prestigeMode;
        data.level_count = listLength;
        PlayerSystem.save_player_data();
    }

    /// <summary>The player record as the store on disk holds it now.</summary>
    public PlayerData SavedPlayer() => Saved<PlayerData>(PlayerData.KEY);

    public PlayerStatsData SavedStats() => Saved<PlayerStatsData>(PlayerStatsData.KEY);

    public PlayerPrefs SavedPrefs() => Saved<PlayerPrefs>(PlayerPrefs.KEY);

    /// <summary>The first frame of the scene runs the bootstrap, which builds the level; one more converts it.</summary>
    public void Start()
    {
        S.first_launch_check_completed = false;
        Game.Frames(2);
        Assert.True(S.r is { level_started: true }, "the level started");
    }

    public void RunFor(float seconds) => Game.Frames((int)MathF.Round(seconds / HeadlessGame.FrameSeconds));

    /// <summary>Asks for a restart in place and turns frames until it is done.</summary>
    public void Restart()
    {
        GameChains.restart_scene();
        RunRestart();
    }

    /// <summary>Turns frames while a restart in place is under way, and stops with the frame that finished it.</summary>
    public void RunRestart()
    {
        Assert.True(S.restart_in_progress, "a restart was asked for");
        for (int i = 0; i < MaxRestartFrames && S.restart_in_progress; i++)
        {
            Game.Frames(1);
        }

        Assert.False(S.restart_in_progress, "the restart finished");
    }

    T Saved<T>(string key) where T : new()
    {
        var store = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(Game.Folder, KeyValueStore.FileName)))!;
        var record = new T();
        SAux.from_json_overwrite(store[key], record!);
        return record;
    }

    void WriteDatabases(IReadOnlyList<LevelData> levels, SLevelGenList list, IEnumerable<uint> templateIds)
    {
        var ids = new SLevelIdList1();
        ids.items.AddRange(templateIds);
        var rows = new List<(string, uint, object)>
        {
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = AppVersion.value, migrate = true }),
            (SConsts.TABLE_DATA, SLevelGenList.ID, list),
            (SConsts.TABLE_DATA, SLevelIdList1.ID, ids),
        };
        rows.AddRange(levels.Select(level => (SConsts.TABLE_LEVEL, level.id, (object)level)));

        PackageFolders.Write(Path.Combine(Game.Folder, Tav.TAVORIN_DB), new[] { SConsts.TABLE_SESSION, SConsts.TABLE_META },
            (SConsts.TABLE_SESSION, TavorinSession.ID, new TavorinSession { player_id = 1, world_id = SContextSystem.FRAMEWORK_CONTEXT }),
            (SConsts.TABLE_META, 1u, new SMetaBase { name = "player" }));
        PackageFolders.Write(Path.Combine(Game.Folder, Tav.WORLD_DB), new[] { SConsts.TABLE_LEVEL, SConsts.TABLE_DATA, SConsts.TABLE_META }, rows.ToArray());
        PackageFolders.Write(Path.Combine(Game.Folder, Tav.STATE_DB), new[] { SConsts.TABLE_STATE });
    }

    public void Dispose()
    {
        try
        {
            WorldSystem.clear_world();
            S.restart_in_progress = false;
            S.level_restart = false;
            S.gen = false;
            LevelLoadSystem.level_load_command = null;
            ResourceFactory.clear_caches();
            WorldAuthoring.set_instance(null);
            FrameworkState.Reset();
        }
        finally
        {
            Game.Dispose();
        }
    }
}
