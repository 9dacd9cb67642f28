using Gorvant.Framework.L10n;
using Gorvant.Framework.Records;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.State.Resources;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>
/// The three databases that ship with the game. The framework database names the session and the
/// player's meta record; the world database carries its version row (from the one application
/// version of the build) and, from the levels on, the level documents and world data.
/// </summary>
public static class PackagedDatabases
{
    /// <summary>The scoped command ids are registered under this context; the session must carry it.</summary>
    public const uint WORLD_ID = 0x6C46E901;

    public const uint PLAYER_ID = 1;

    public static IReadOnlyList<PackagedDatabase> all() => new[]
    {
        framework_database(),
        world_database(),
        state_database(),
    };

    static PackagedDatabase framework_database()
    {
        var session = new TavorinSession { player_id = PLAYER_ID, world_id = WORLD_ID };
        var meta = new SMetaBase { name = "player" };
        return new PackagedDatabase("tavorin", SConsts.TABLE_SESSION, SConsts.TABLE_META)
            .add(SConsts.TABLE_SESSION, TavorinSession.ID, session)
            .add(SConsts.TABLE_META, PLAYER_ID, meta);
    }

    static PackagedDatabase world_database()
    {
        var version = new SDBMigrationInfo { version = AppVersion.value, migrate = true };
        var levels = Levels.all();
        var database = new PackagedDatabase("game_world", SConsts.TABLE_LEVEL, SConsts.TABLE_DATA, SConsts.TABLE_META)
            .add(SConsts.TABLE_META, SDBMigrationInfo.ID, version)
            .add(SConsts.TABLE_DATA, SLevelGenList.ID, Levels.level_list(levels))
            .add(SConsts.TABLE_DATA, SLevelIdList1.ID, Levels.id_list(levels))
            .add(SConsts.TABLE_DATA, SL10nData.ID, Texts.all())
            .add(SConsts.TABLE_DATA, PrefabMarkerDBData.ID, new PrefabMarkerDBData());
        foreach (var level in levels)
        {
            database.add(SConsts.TABLE_LEVEL, level.id, level);
        }

        return database;
    }

    static PackagedDatabase state_database() => new("game_world_state", SConsts.TABLE_STATE);
}
