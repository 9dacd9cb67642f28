using Gorvant.Engine;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Records;
using Microsoft.Data.Sqlite;

namespace Gorvant.Framework.Store;

/// <summary>
/// One database file of records: every table holds an id (the unsigned 32-bit record id, stored as
/// a non-negative integer) and the record's JSON text. The file lives in the persistent data folder
/// and is installed there from the application package when it is missing, not a database, or, for
/// the world database, older than the package. Main thread only; the install blocks for up to 30 s.
/// </summary>
public sealed class SDB : IDisposable
{
    public const string URI_PREFIX = "URI=file:";

    /// <summary>The backup kind of a database file that is set aside as damaged.</summary>
    public const string DAMAGED_KIND = "corrupt";

    /// <summary>How long the packaged file may take to read before the install gives up.</summary>
    public static readonly TimeSpan COPY_TIMEOUT = TimeSpan.FromSeconds(30);

    const string SQLITE_HEADER = "SQLite format 3\0";

    // The database engine's result codes for a damaged file and for a file that is no database.
    const int SQLITE_CORRUPT = 11;
    const int SQLITE_NOTADB = 26;

    /// <summary>How long the damage check waits for another program that is writing the file.</summary>
    const int CHECK_TIMEOUT_SECONDS = 2;

    /// <summary>The files the database engine keeps beside a database while it writes.</summary>
    static readonly string[] JOURNAL_SUFFIXES = { "-journal", "-wal", "-shm" };

    public string _db_path = "";
    public SqliteConnection? _connection;

    /// <summary>
    /// Whether the game writes the player's own rows here. Such a database is never replaced
    /// whole: when its content does not read, the rows that still read are carried into the fresh
    /// copy, and the ones that do not are named.
    /// </summary>
    public bool holds_player_rows;

    /// <summary>Set when the file cannot be had: the packaged copy is played from memory, and nothing written to it is kept.</summary>
    bool in_memory;

    public bool is_connected => _connection is not null && _connection.State == System.Data.ConnectionState.Open;

    /// <summary>
    /// Installs the file when needed and opens it. <paramref name="read_only"/> does not restrict
    /// access: every database is opened for reading and writing. A file that cannot be opened throws.
    /// </summary>
    public bool connect(string db_name, bool read_only, bool check_version)
    {
        close();
        check_db(db_name, check_version);
        open();
        return is_connected;
    }

    public void close()
    {
        if (_connection is null)
        {
            return;
        }

        _connection.Close();
        _connection.Dispose();
        _connection = null;
    }

    public void Dispose() => close();

    /// <summary>The file check before every connection; ends with <see cref="_db_path"/> naming the file.</summary>
    public void check_db(string db_name, bool check_version)
    {
        string path = persistent_path(db_name);
        in_memory = false;
        sdebug.print("CHECKING: " + path);
        if (Directory.Exists(path))
        {
            play_from_memory(db_name, path, "is a folder, not a database file");
        }
        else if (!File.Exists(path))
        {
            copy_db_file(db_name, overwrite: true);
        }
        // Played straight from the package (a build tool's folders), a damaged file has nothing to be installed from.
        else if (!is_own_package(db_name) && !is_database_file(path))
        {
            set_aside_corrupt(path);
            copy_db_file(db_name, overwrite: true);
        }
        else if (!is_own_package(db_name) && DatabaseContent.fault_of(path, packaged_path(db_name)) is { } fault)
        {
            repair_content(db_name, path, fault);
        }
        else if (check_version && File.Exists(reinstall_marker(db_name)))
        {
            sdebug.print("Overwriting the DB.");
            copy_db_file(db_name, overwrite: true);
            File.Delete(reinstall_marker(db_name));
        }
        else if (check_version)
        {
            replace_when_packaged_is_newer(db_name, path);
        }

        if (!in_memory && !File.Exists(path) && File.Exists(packaged_path(db_name)))
        {
            play_from_memory(db_name, path, "could not be installed");
        }

        _db_path = URI_PREFIX + path;
    }

    /// <summary>
    /// A whole file whose content does not read is set aside like a damaged one and the packaged
    /// copy installed. The player's rows that still read are carried into the new copy; every row
    /// left behind is named in the line, and the old file stays beside it.
    /// </summary>
    void repair_content(string db_name, string path, string fault)
    {
        string aside = keep_aside(path);
        copy_db_file(db_name, overwrite: true);
        if (!holds_player_rows)
        {
            sdebug.error($"The database {path} does not read ({fault}); it is kept as {aside} and the packaged copy installed.");
            return;
        }

        var (carried, lost) = DatabaseContent.carry_rows(aside, path);
        string left = lost.Count == 0 ? "none was left behind" : "these did not read and stay only in the kept file: " + string.Join(", ", lost);
        sdebug.error($"The database {path} does not read ({fault}); it is kept as {aside}, the packaged copy installed and {carried} of the player's rows carried over; {left}.");
    }

    /// <summary>When the file cannot be had, the packaged copy is opened in memory, so the game goes on without keeping what it writes here.</summary>
    void play_from_memory(string db_name, string path, string why)
    {
        in_memory = true;
        sdebug.error($"The database {path} {why}; the packaged copy is played from memory, and what the game writes to it is not kept.");
    }

    /// <summary>
    /// Asks the next version check of <paramref name="db_name"/> to install the packaged file over
    /// the installed one, whatever its version row says. The request is a file beside the
    /// database, so that it survives the process.
    /// </summary>
    public static void reinstall_at_next_start(string db_name) => File.WriteAllText(reinstall_marker(db_name), "");

    static string reinstall_marker(string db_name) => persistent_path(db_name) + ".reinstall";

    /// <summary>
    /// Installs the packaged file. The bytes go to a temporary file that is moved into place, so a
    /// failed or timed-out read leaves the installed file (or its absence) as it was and the next
    /// start tries again.
    /// </summary>
    public void copy_db_file(string db_name, bool overwrite)
    {
        string path = persistent_path(db_name);
        if (File.Exists(path))
        {
            sdebug.print("File exists.");
            if (!overwrite)
            {
                sdebug.print("Database is already there. (overwrite = false)");
                return;
            }
        }

        sdebug.print("Database not in Persistent path");
        sdebug.print(path);
        var bytes = read_packaged(db_name);
        if (bytes is null)
        {
            return;
        }

        if (write_in_place(path, bytes))
        {
            sdebug.print("Database written");
        }
    }

    /// <summary>The row's text; false and "" when there is no connection or no row. A failing select throws.</summary>
    public bool deserialize_json(string table, uint id, out string data_json)
    {
        data_json = "";
        if (!is_connected)
        {
            return false;
        }

        using var command = make_command("SELECT json FROM " + table + " WHERE id=@id;");
        bind_id(command, id);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return false;
        }

        data_json = reader.IsDBNull(0) ? "" : reader.GetString(0);
        return true;
    }

    /// <summary>A new record overwritten from the row; the record's defaults when there is no row.</summary>
    public void deserialize<T>(string table, uint id, out T obj) where T : new()
    {
        deserialize_json(table, id, out var json);
        obj = new T();
        SAux.from_json_overwrite(json, obj!);
    }

    /// <summary>Inserts or replaces the row; does nothing without a connection.</summary>
    public void serialize_json(string table, uint id, string json)
    {
        if (!is_connected)
        {
            return;
        }

        using var command = make_command("INSERT OR REPLACE INTO " + table + " (id, json)\n\t\t\t\t\t\t\tVALUES(@id, @json);");
        bind_id(command, id);
        command.Parameters.AddWithValue("@json", json);
        execute_non_query(command);
    }

    public void serialize(string table, uint id, object obj) => serialize_json(table, id, SAux.to_json(obj));

    public void insert_json(string table, uint id, string json)
    {
        if (!is_connected)
        {
            throw new InvalidOperationException("Not connected to db.");
        }

        using var command = make_command("INSERT INTO " + table + " (id, json)\n\t\t\t\t\t\t\tVALUES(@id, @json);");
        bind_id(command, id);
        command.Parameters.AddWithValue("@json", json);
        execute_non_query(command);
    }

    public bool insert_id(string table, uint id)
    {
        if (!is_connected)
        {
            return false;
        }

        using var command = make_command("INSERT INTO " + table + " (id) VALUES(@id);");
        bind_id(command, id);
        execute_non_query(command);
        return true;
    }

    public void delete_by_id(string table, uint id)
    {
        if (!is_connected)
        {
            return;
        }

        using var command = make_command("DELETE FROM " + table + " WHERE id=@id;");
        bind_id(command, id);
        execute_non_query(command);
    }

    public void vacuum()
    {
        if (!is_connected)
        {
            return;
        }

        using var command = make_command("VACUUM;");
        execute_non_query(command);
    }

    /// <summary>Needs a connection.</summary>
    public uint get_last_inserted_id()
    {
        using var command = make_command("select last_insert_rowid();");
        return unchecked((uint)Convert.ToInt64(command.ExecuteScalar()));
    }

    /// <summary>A reader over the query's rows, or none without a connection; disposing the reader releases its command.</summary>
    public SqliteDataReader? get_reader(string query)
    {
        if (!is_connected)
        {
            return null;
        }

        var command = make_command(query);
        return command.ExecuteReader(System.Data.CommandBehavior.Default);
    }

    /// <summary>Runs a statement; a failure is logged as an error and thrown again with the same message.</summary>
    public void execute_non_query(SqliteCommand command)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException exception)
        {
            sdebug.error(exception.Message);
            throw new InvalidOperationException(exception.Message, exception);
        }
    }

    /// <summary>The development tools' variant: the packaged file itself, without a file check, so tools edit what ships.</summary>
    public bool connect_editor_db(string db_name, bool read_only)
    {
        close();
        _db_path = URI_PREFIX + packaged_path(db_name);
        open();
        return is_connected;
    }

    /// <summary>The file path inside <see cref="_db_path"/>.</summary>
    public static string file_of(string db_path) => db_path.StartsWith(URI_PREFIX, StringComparison.Ordinal) ? db_path[URI_PREFIX.Length..] : db_path;

    /// <summary>
    /// The driver's connection text for a file. The file must exist: opening never creates one, so
    /// a missing install cannot leave an empty database behind. Pooling is off so that a closed
    /// database file can be moved or replaced at once.
    /// </summary>
    /// <summary>
    /// Loads the database engine and opens a first connection, in memory, on a pool thread: the
    /// first check of the game's files then finds the engine ready. Once per process; a failure
    /// here is met again, and reported, by the first real connection.
    /// </summary>
    public static Task warm_up() => engine_warmed.Value;

    static readonly Lazy<Task> engine_warmed = new(() => Task.Run(() =>
    {
        try
        {
            using var connection = new SqliteConnection("Data Source=:memory:");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check;";
            command.ExecuteScalar();
        }
        catch (Exception failure) when (failure is SqliteException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            // Only a head start.
        }
    }));

    public static string connection_text(string file) => new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Mode = SqliteOpenMode.ReadWrite,
        Pooling = false,
    }.ToString();

    public static string persistent_path(string db_name) => GameHost.Current.Folders.Persistent + "/" + db_name;

    static bool is_own_package(string db_name) =>
        string.Equals(Path.GetFullPath(persistent_path(db_name)), Path.GetFullPath(packaged_path(db_name)), StringComparison.Ordinal);

    public static string packaged_path(string db_name) => Path.Combine(GameHost.Current.Folders.Package, db_name);

    void open()
    {
        var connection = in_memory ? new SqliteConnection("Data Source=:memory:") : new SqliteConnection(connection_text(file_of(_db_path)));
        try
        {
            connection.Open();
            if (in_memory)
            {
                string packaged = packaged_path(Path.GetFileName(file_of(_db_path)));
                using var source = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = packaged, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
                source.Open();
                source.BackupDatabase(connection);
            }
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        _connection = connection;
    }

    SqliteCommand make_command(string text)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = text;
        return command;
    }

    static void bind_id(SqliteCommand command, uint id) => command.Parameters.AddWithValue("@id", (long)id);

    /// <summary>
    /// Opens the installed world database for its version row and reinstalls it when the row allows
    /// migration and names a version that sorts before the application's (text order, not numbers).
    /// </summary>
    void replace_when_packaged_is_newer(string db_name, string path)
    {
        _db_path = URI_PREFIX + path;
        open();
        SDBMigrationInfo info;
        try
        {
            if (!is_connected)
            {
                return;
            }

            deserialize<SDBMigrationInfo>(SConsts.TABLE_META, SDBMigrationInfo.ID, out info);
        }
        finally
        {
            // A failing read still lets go of the file, so that it can be replaced or opened again.
            close();
        }

        if (info.migrate && info.version.Length > 0 && string.CompareOrdinal(info.version, AppVersion.value) < 0)
        {
            sdebug.print("Overwriting the DB.");
            copy_db_file(db_name, overwrite: true);
        }
    }

    /// <summary>
    /// Whether the file is a whole database: the format header, and every page readable. A packaged
    /// database is never empty, so an empty file counts as broken too. Only the database engine's
    /// own verdict of damage counts: a file that is busy or cannot be opened throws instead, so
    /// that a good database is never set aside for a passing lock.
    /// </summary>
    static bool is_database_file(string path)
    {
        if (!has_sqlite_header(path))
        {
            return false;
        }

        try
        {
            using var connection = new SqliteConnection(connection_text(path));
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check;";
            command.CommandTimeout = CHECK_TIMEOUT_SECONDS;
            return command.ExecuteScalar() is string result && result == "ok";
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            return false;
        }
    }

    static bool has_sqlite_header(string path)
    {
        Span<byte> header = stackalloc byte[SQLITE_HEADER.Length];
        using var file = File.OpenRead(path);
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
        {
            return false;
        }

        for (int i = 0; i < header.Length; i++)
        {
            if (header[i] != SQLITE_HEADER[i])
            {
                return false;
            }
        }

        return true;
    }

    static void set_aside_corrupt(string path)
    {
        string aside = keep_aside(path);
        sdebug.error("The database " + path + " is not a readable database; it is kept as " + aside + " and installed again.");
    }

    /// <summary>Moves the file to a backup name of its own, never over an earlier backup; the name it got.</summary>
    static string keep_aside(string path) => Backups.MoveAside(path, DAMAGED_KIND);

    /// <summary>The packaged file's bytes, or none (logged) when it cannot be read whole in time.</summary>
    static byte[]? read_packaged(string db_name)
    {
        string source = packaged_path(db_name);
        var read = Task.Run(() => File.ReadAllBytes(source));
        try
        {
            if (read.Wait(COPY_TIMEOUT))
            {
                return read.Result;
            }

            sdebug.error("The packaged database " + source + " was not read within " + COPY_TIMEOUT.TotalSeconds + " s; it is not installed.");
        }
        catch (AggregateException failure)
        {
            sdebug.error("The packaged database " + source + " could not be read: " + failure.InnerException?.Message + "; it is not installed.");
        }

        return null;
    }

    /// <summary>
    /// Writes the whole file beside its place and moves it in, so the place holds the old file or
    /// the new one, never part of one. The journal files of the file it replaces go first: left
    /// over from an interrupted write, they would be played back into the new file.
    /// </summary>
    static bool write_in_place(string path, byte[] bytes)
    {
        string temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, bytes);
            foreach (var suffix in JOURNAL_SUFFIXES)
            {
                File.Delete(path + suffix);
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            sdebug.error("The database " + path + " could not be written: " + failure.Message);
            delete_quietly(temporary);
            return false;
        }
    }

    static void delete_quietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            sdebug.error("The unfinished file " + path + " could not be removed: " + failure.Message);
        }
    }
}
