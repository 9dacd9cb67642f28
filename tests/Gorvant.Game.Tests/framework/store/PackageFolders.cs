using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Records;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Microsoft.Data.Sqlite;

namespace Gorvant.Game.Tests;

/// <summary>
/// A game whose persistent data folder and application package are two temporary folders, with
/// record databases written into the package as the game ships them. Errors are the test's to
/// check: the store's fault paths log them on purpose.
/// </summary>
public sealed class PackageFolders : IDisposable
{
    readonly string root;

    /// <param name="folderName">The name of the folder that holds both, when a test needs an awkward one.</param>
    public PackageFolders(string? folderName = null)
    {
        root = Directory.CreateTempSubdirectory("gorvant-store-").FullName;
        if (folderName is not null)
        {
            root = Path.Combine(root, folderName);
        }

        Directory.CreateDirectory(Persistent);
        Directory.CreateDirectory(Package);
        Start();
    }

    public string Persistent => Path.Combine(root, "data");

    public string Package => Path.Combine(root, "assets");

    public GameHost Host { get; private set; } = null!;

    /// <summary>A new game over the same folders, with the framework as a fresh process finds it.</summary>
    public void Start()
    {
        FrameworkState.Reset();
        Host = new GameHost(new DataFolders(Persistent, Package));
    }

    public string Installed(string name) => Persistent + "/" + name;

    public string Packaged(string name) => Path.Combine(Package, name);

    /// <summary>Writes a database into the package: the given tables, each (id, json), with rows of (table, id, record).</summary>
    public void PackageDatabase(string name, string[] tables, params (string table, uint id, object record)[] rows)
    {
        Write(Packaged(name), tables, rows);
    }

    /// <summary>The three databases of a first start, the world one at <paramref name="worldVersion"/>.</summary>
    public void PackageAll(string worldVersion, bool migrate = true)
    {
        PackageDatabase("tavorin", new[] { SConsts.TABLE_SESSION, SConsts.TABLE_META },
            (SConsts.TABLE_SESSION, TavorinSession.ID, new TavorinSession { player_id = 1, world_id = SContextSystem.FRAMEWORK_CONTEXT }),
            (SConsts.TABLE_META, 1u, new SMetaBase { name = "player" }));
        PackageDatabase("game_world", new[] { SConsts.TABLE_LEVEL, SConsts.TABLE_DATA, SConsts.TABLE_META },
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = worldVersion, migrate = migrate }));
        PackageDatabase("game_world_state", new[] { SConsts.TABLE_STATE });
    }

    public static void Write(string path, string[] tables, params (string table, uint id, object record)[] rows)
    {
        File.Delete(path);
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            connection.Open();
            foreach (var table in tables)
            {
                Run(connection, $"CREATE TABLE {table} (id INTEGER PRIMARY KEY NOT NULL, json TEXT);");
            }

            foreach (var (table, id, record) in rows)
            {
                using var insert = connection.CreateCommand();
                insert.CommandText = $"INSERT INTO {table} (id, json) VALUES (@id, @json);";
                insert.Parameters.AddWithValue("@id", (long)id);
                insert.Parameters.AddWithValue("@json", SAux.to_json(record));
                insert.ExecuteNonQuery();
            }
        }
    }

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        FrameworkState.Reset();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
