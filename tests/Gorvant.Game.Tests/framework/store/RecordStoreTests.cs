/*
 * Checks how SDB brings a packaged SQLite database into the persistent folder and keeps it usable
 * there: first install, replacement by version, recovery from damage, and the reading and writing
 * of rows. A typical test builds both folders with PackageFolders, puts the installed file into a
 * chosen state, then connects through SDB or Tav.init. The outcome is judged by file bytes, logged
 * lines, rows read back and files that Backups finds beside the database. Log.ErrorCount is
 * static, so a test notes it before the step it checks and compares against that number, not
 * against zero.
 */
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Records;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.State.Progress;
using Microsoft.Data.Sqlite;

namespace Gorvant.Game.Tests;

public class RecordStoreTests
{
    /// <summary>
    /// The order counts: the first test compares the log line by line, so these names must stand in
    /// the order in which Tav.init opens them.
    /// </summary>
    static readonly string[] databases = { "tavorin", "game_world", "game_world_state" };

    /// <summary>
    /// The tables a hand-written world database is given. A world file without one of them can be
    /// taken for damaged, as the dropped 'levels' table below shows, and would then be replaced for
    /// a reason the test did not mean.
    /// </summary>
    static readonly string[] worldTables = { SConsts.TABLE_LEVEL, SConsts.TABLE_DATA, SConsts.TABLE_META };

    /// <summary>
    /// Runs two starts over the same folders. The first must copy the three files byte for byte,
    /// the second must find them in place and log nothing but the check.
    /// </summary>
    [Fact]
    public void A_first_start_installs_each_database_whole_and_a_second_start_only_checks()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        int errors = Log.ErrorCount;

        // The first log is closed before the second start, so the two starts are compared
        // separately; its lines can still be read after Dispose.
        var first = new LogLines();
        Tav.init();
        first.Dispose();

        // A fresh install logs four lines per database, the third being the bare path, so three
        // databases give twelve lines in all.
        var expected = new List<string>();
        foreach (var name in databases)
        {
            string path = folders.Installed(name);
            expected.AddRange(new[] { "CHECKING: " + path, "Database not in Persistent path", path, "Database written" });
            Assert.Equal(File.ReadAllBytes(folders.Packaged(name)), File.ReadAllBytes(path));
        }

        Assert.Equal(expected, first.Lines);
        Assert.Equal("URI=file:" + folders.Installed("game_world"), Tav.world_db._db_path);
        Assert.True(Tav.world_db.is_connected && Tav.state_db.is_connected);
        Assert.Equal((1u, SContextSystem.FRAMEWORK_CONTEXT), (Tav.session.player_id, Tav.session.world_id));
        Assert.Equal("player", SFog.query_meta(1).name);

        folders.Start();
        using var second = new LogLines();
        // The second call in the same start must add nothing: the log is expected to hold three
        // lines, one per database, not six.
        Tav.init();
        Tav.init();
        Assert.Equal(databases.Select(name => "CHECKING: " + folders.Installed(name)), second.Lines);
        Assert.Equal(errors, Log.ErrorCount);
    }

    /// <summary>
    /// The cases show that both conditions are needed. Version 0.0.1 is replaced with migrate set
    /// and kept without it, and an empty version is kept although migrate is set, so a missing
    /// number does not count as an old one.
    /// </summary>
    [Theory]
    [InlineData("0.0.1", true, true)]
    [InlineData("", true, false)]
    [InlineData("0.0.1", false, false)]
    [InlineData("~newer", true, false)]
    [InlineData("09.0.0", true, true)]
    public void An_installed_world_database_is_replaced_only_when_its_version_row_allows_and_is_older(string installedVersion, bool migrate, bool replaced)
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        // The installed file is written before connecting, so connect finds a database already in
        // place and has to decide by its version row instead of doing a first install.
        PackageFolders.Write(folders.Installed("game_world"), worldTables,
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = installedVersion, migrate = migrate }));

        using var log = new LogLines();
        var db = new SDB();
        Assert.True(db.connect("game_world", read_only: true, check_version: true));
        db.deserialize<SDBMigrationInfo>(SConsts.TABLE_META, SDBMigrationInfo.ID, out var info);
        db.close();

        // The log line and the version read back must agree. For "0.0.1" with migrate set, the
        // overwrite is logged and the row then holds AppVersion.value; with migrate off, the row
        // still says "0.0.1".
        Assert.Equal(replaced, log.Lines.Contains("Overwriting the DB."));
        Assert.Equal(replaced ? AppVersion.value : installedVersion, info.version);
    }

    /// <summary>
    /// The installed version equals the application's, so the version comparison alone would leave
    /// the file as it is. Only the call to reinstall_at_next_start can cause the replacement.
    /// </summary>
    [Fact]
    public void A_world_database_of_the_applications_own_version_is_replaced_once_when_a_reinstall_was_asked_for()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        // Row 7 is extra content that makes the installed file differ from the packaged one;
        // without a difference the byte comparison below could not tell a replaced file from a
        // kept one.
        PackageFolders.Write(folders.Installed("game_world"), worldTables,
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = AppVersion.value, migrate = true }),
            (SConsts.TABLE_DATA, 7u, new PlayerStatsData { levels_loaded = 3 }));
        SDB.reinstall_at_next_start("game_world");

        using var log = new LogLines();
        var db = new SDB();
        db.connect("game_world", read_only: true, check_version: true);
        db.close();
        Assert.Equal(File.ReadAllBytes(folders.Packaged("game_world")), File.ReadAllBytes(folders.Installed("game_world")));
        Assert.Single(log.Lines, line => line == "Overwriting the DB.");

        // Written to again, the database stays at the next start: the request was for one start.
        PackageFolders.Write(folders.Installed("game_world"), worldTables,
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = AppVersion.value, migrate = true }));
        // The bytes are taken after the rewrite and before the second connect, so any replacement
        // or change made by that connect would show.
        byte[] written = File.ReadAllBytes(folders.Installed("game_world"));
        db.connect("game_world", read_only: true, check_version: true);
        db.close();
        Assert.Equal(written, File.ReadAllBytes(folders.Installed("game_world")));
        // This log has covered both connects, so a single line here means that the second one
        // overwrote nothing.
        Assert.Single(log.Lines, line => line == "Overwriting the DB.");
    }

    /// <summary>
    /// Three ways for a file to be no whole database. The empty one is a case of its own because
    /// SQLite opens a file of zero length without complaint, as a database with no tables.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    public void A_file_that_is_not_a_whole_database_is_set_aside_and_installed_again(string damage)
    {
        using var folders = new PackageFolders();
        // Each SQLite table has a root page of its own, so the tables a, b and c make the file
        // several pages long, and cutting it in half takes whole pages away. Row 7 exists only in
        // the packaged copy and proves where the data read later came from.
        folders.PackageDatabase("game_world_state", new[] { SConsts.TABLE_STATE, "a", "b", "c" },
            (SConsts.TABLE_STATE, 7u, new PlayerStatsData { levels_loaded = 3 }));
        byte[] packaged = File.ReadAllBytes(folders.Packaged("game_world_state"));
        byte[] broken = damage switch
        {
            "garbage" => "this is not a database at all, only some text"u8.ToArray(),
            "truncated" => packaged[..(packaged.Length / 2)],
            _ => Array.Empty<byte>(),
        };
        File.WriteAllBytes(folders.Installed("game_world_state"), broken);
        int errors = Log.ErrorCount;

        var db = new SDB();
        db.connect("game_world_state", read_only: false, check_version: false);
        db.deserialize<PlayerStatsData>(SConsts.TABLE_STATE, 7, out var stats);
        db.close();

        Assert.Equal(3, stats.levels_loaded);
        Assert.Equal(packaged, File.ReadAllBytes(folders.Installed("game_world_state")));
        // The broken file must survive unchanged under a backup name, and there must be exactly
        // one such backup, so a player's file is moved aside and not lost.
        Assert.Equal(broken, File.ReadAllBytes(Assert.Single(Backups.Of(folders.Installed("game_world_state"), SDB.DAMAGED_KIND))));
        Assert.Equal(errors + 1, Log.ErrorCount);
    }

    /// <summary>
    /// A lock held by another connection also makes opening fail, but the file is sound. Setting it
    /// aside would take good data away, so connect has to pass the failure on and leave the file
    /// alone.
    /// </summary>
    [Fact]
    public void A_database_busy_in_another_program_is_not_taken_for_a_broken_one()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        string installed = folders.Installed("game_world_state");
        File.Copy(folders.Packaged("game_world_state"), installed);
        // Pooling is off so that Close really releases the file; a pooled connection could keep it
        // open after the test is done with it.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = installed, Pooling = false }.ToString());
        other.Open();
        using var writing = other.CreateCommand();
        // BEGIN EXCLUSIVE keeps other connections from reading or writing until the transaction
        // ends, which is what makes connect fail below.
        writing.CommandText = "BEGIN EXCLUSIVE; INSERT INTO state (id, json) VALUES (1, '{}');";
        writing.ExecuteNonQuery();

        var db = new SDB();
        var failure = Assert.Throws<SqliteException>(() => db.connect("game_world_state", read_only: false, check_version: false));

        // Result code 5 is SQLITE_BUSY, which tells a locked file from a corrupt one.
        Assert.Equal(5, failure.SqliteErrorCode);
        Assert.Empty(Backups.Of(installed, SDB.DAMAGED_KIND));
        // The insert is rolled back before the files are compared, so any difference left in the
        // bytes would come from the failed connect.
        writing.CommandText = "ROLLBACK;";
        writing.ExecuteNonQuery();
        other.Close();
        Assert.Equal(File.ReadAllBytes(folders.Packaged("game_world_state")), File.ReadAllBytes(installed));
    }

    /// <summary>
    /// Nothing has been packaged when the first connect runs, so there is no source to copy. The
    /// failure must not leave a partial file behind, since the next start would find that file and
    /// take it for an installed database.
    /// </summary>
    [Fact]
    public void A_failed_install_leaves_no_file_and_the_next_start_tries_again()
    {
        using var folders = new PackageFolders();
        int errors = Log.ErrorCount;

        var db = new SDB();
        Assert.ThrowsAny<Exception>(() => db.connect("tavorin", read_only: true, check_version: false));
        Assert.False(db.is_connected);
        Assert.Empty(Directory.GetFiles(folders.Persistent));
        Assert.Equal(errors + 1, Log.ErrorCount);

        folders.PackageAll(AppVersion.value);
        // The same SDB object is used again, so a failed connect must leave it in a state from
        // which it can connect.
        Assert.True(db.connect("tavorin", read_only: true, check_version: false));
        db.close();
    }

    /// <summary>
    /// The id 0xBDE0F951 is 3185637713, above the largest signed 32-bit value of 2147483647. Stored
    /// through a signed int it would come back negative, as -1109329583, and no longer match its
    /// key.
    /// </summary>
    [Fact]
    public void Rows_keep_unsigned_ids_and_one_text_per_id()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        var db = new SDB();
        db.connect("game_world", read_only: true, check_version: false);

        // Two writes under one id, first as raw text and then as an object. The second must
        // replace the first, so the query finds one row and the coins read back are 2, not 1.
        db.serialize_json(SConsts.TABLE_DATA, 0xBDE0F951, "{\"coins\": 1}");
        db.serialize(SConsts.TABLE_DATA, 0xBDE0F951, new PlayerData { coins = 2 });
        using (var reader = db.get_reader("SELECT id FROM data;")!)
        {
            Assert.True(reader.Read());
            Assert.Equal(3185637713L, reader.GetInt64(0));
            Assert.False(reader.Read());
        }

        db.deserialize<PlayerData>(SConsts.TABLE_DATA, 0xBDE0F951, out var read);
        Assert.Equal(2, read.coins);
        // A missing row is reported in two ways: the text form returns false with an empty string,
        // while the typed form hands out a new object with its default values, here the skin
        // "Vessa" and no coins.
        Assert.False(db.deserialize_json(SConsts.TABLE_DATA, 5, out var absent));
        Assert.Equal("", absent);
        db.deserialize<PlayerData>(SConsts.TABLE_DATA, 5, out var fresh);
        Assert.Equal(("Vessa", 0), (fresh.player_skin_name, fresh.coins));
        db.close();
    }

    /// <summary>
    /// Fixes what an SDB does before connect. Reads and insert_id answer false, get_reader gives
    /// null and serialize_json returns quietly, but insert_json throws, so a caller cannot treat
    /// the two ways of writing alike.
    /// </summary>
    [Fact]
    public void Without_a_connection_reads_miss_writes_do_nothing_and_an_insert_fails()
    {
        using var game = new HeadlessGame();
        var db = new SDB();

        Assert.False(db.deserialize_json(SConsts.TABLE_DATA, 1, out _));
        db.serialize_json(SConsts.TABLE_DATA, 1, "{}");
        Assert.False(db.insert_id(SConsts.TABLE_DATA, 1));
        Assert.Null(db.get_reader("SELECT 1;"));
        Assert.Equal("Not connected to db.", Assert.Throws<InvalidOperationException>(() => db.insert_json(SConsts.TABLE_DATA, 1, "{}")).Message);
    }

    /// <summary>
    /// A write to a table that does not exist must reach both the log and the caller. The texts are
    /// compared so that the exception a caller sees can be matched to its log entry.
    /// </summary>
    [Fact]
    public void A_failing_write_is_logged_and_thrown_with_the_same_message()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        var db = new SDB();
        db.connect("game_world", read_only: true, check_version: false);
        int errors = Log.ErrorCount;

        var failure = Assert.Throws<InvalidOperationException>(() => db.serialize_json("no_such_table", 1, "{}"));

        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Equal(failure.Message, Log.RecentErrors[^1]);
        db.close();
    }

    /// <summary>
    /// When no file can be installed, connect still succeeds and serves the packaged content, so
    /// the game can be played although nothing is saved to disk.
    /// </summary>
    [Theory]
    [InlineData("a folder in its place", "is a folder")]
    [InlineData("a data folder that is a file", "could not be installed")]
    public void A_database_that_cannot_be_had_is_said_and_the_packaged_copy_is_played_from_memory(string fault, string said)
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        // The expected message also selects the fault to set up; the first argument only labels a
        // failing case.
        if (said == "is a folder")
        {
            Directory.CreateDirectory(folders.Installed("tavorin"));
        }
        else
        {
            // An empty file takes the place of the persistent folder, so no database can be
            // created under that path. The folder is still empty here, which the plain
            // Directory.Delete needs.
            Directory.Delete(folders.Persistent);
            File.WriteAllText(folders.Persistent, "");
        }

        int errors = Log.ErrorCount;
        var db = new SDB();
        Assert.True(db.connect("tavorin", read_only: true, check_version: false), fault);
        // The session row can only come from the packaged copy, and the write that follows must go
        // through without an exception even though there is no installed file to hold it.
        db.deserialize<TavorinSession>(SConsts.TABLE_SESSION, TavorinSession.ID, out var session);
        db.serialize_json(SConsts.TABLE_META, 9, "{}");
        db.close();

        Assert.Equal(SContextSystem.FRAMEWORK_CONTEXT, session.world_id);
        Assert.Contains(said, Log.RecentErrors[^1], StringComparison.Ordinal);
        if (said == "is a folder")
        {
            // The folder in the way must be left as it was: still the only entry, and with nothing
            // put inside it.
            Assert.Equal(new[] { folders.Installed("tavorin") }, Directory.GetFileSystemEntries(folders.Persistent));
            Assert.Empty(Directory.GetFileSystemEntries(folders.Installed("tavorin")));
            Assert.Equal(errors + 1, Log.ErrorCount);
        }
        else
        {
            Assert.Equal("", File.ReadAllText(folders.Persistent));
        }
    }

    /// <summary>
    /// Each entry holds a label, the SQL that damages the installed copy and the words the log must
    /// contain. These files still open as SQLite databases, so the faults are found only by looking
    /// at tables and rows.
    /// </summary>
    public static TheoryData<string, string, string> WorldDamage => new()
    {
        { "a table dropped", "DROP TABLE levels;", "the table 'levels' is missing" },
        { "a row that does not parse", "UPDATE data SET json = '{\"items\": [1, 2' WHERE id = 7;", "row 7 of the table 'data' does not parse" },
        { "the version row gone", "DELETE FROM meta;", "the version row is gone" },
    };

    [Theory]
    [MemberData(nameof(WorldDamage))]
    public void A_packaged_database_whose_content_does_not_read_is_set_aside_and_installed_again(string damage, string sql, string fault)
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        // The packaged file is rewritten with a row 7 because one of the damages updates that row;
        // without it the UPDATE would match nothing and leave the copy whole. The version equals
        // the application's, so an old version cannot be the cause of a replacement.
        PackageFolders.Write(folders.Packaged("game_world"), worldTables,
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = AppVersion.value, migrate = true }),
            (SConsts.TABLE_DATA, 7u, new SIdList()));
        string installed = folders.Installed("game_world");
        File.Copy(folders.Packaged("game_world"), installed);
        // Only the installed copy is damaged. The packaged file stays whole, to serve as the
        // source of the new install and as the expected result.
        Run(installed, sql);
        byte[] damaged = File.ReadAllBytes(installed);
        int errors = Log.ErrorCount;

        var db = new SDB();
        Assert.True(db.connect("game_world", read_only: true, check_version: true), damage);
        db.close();

        Assert.Equal(File.ReadAllBytes(folders.Packaged("game_world")), File.ReadAllBytes(installed));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Backups.Of(installed, SDB.DAMAGED_KIND))));
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Contains(fault, Log.RecentErrors[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// With holds_player_rows set, a damaged database is not simply replaced: rows that still parse
    /// move into the new copy, and the log names those that do not.
    /// </summary>
    [Fact]
    public void The_state_database_keeps_the_players_rows_that_still_read_and_names_the_others()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        string installed = folders.Installed("game_world_state");
        int errors = Log.ErrorCount;
        // Two rounds on the same path, storing 3 and then 4 levels, so the second round cannot
        // pass on a row kept from the first and has to make a second backup beside the first.
        for (int damage = 0; damage < 2; damage++)
        {
            PackageFolders.Write(installed, new[] { SConsts.TABLE_STATE },
                (SConsts.TABLE_STATE, 7u, new PlayerStatsData { levels_loaded = 3 + damage }),
                (SConsts.TABLE_STATE, 8u, new PlayerStatsData()));
            // The JSON of row 8 is cut off after the colon while row 7 stays readable, so one row
            // must be carried over and one must be reported and missing.
            Run(installed, "UPDATE state SET json = '{\"levels_loaded\": ' WHERE id = 8;");

            var db = new SDB { holds_player_rows = true };
            db.connect("game_world_state", read_only: false, check_version: false);
            db.deserialize<PlayerStatsData>(SConsts.TABLE_STATE, 7, out var kept);
            Assert.False(db.deserialize_json(SConsts.TABLE_STATE, 8, out _));
            db.close();

            Assert.Equal(3 + damage, kept.levels_loaded);
            Assert.Contains("1 of the player's rows carried over", Log.RecentErrors[^1], StringComparison.Ordinal);
            Assert.Contains("row 8 of 'state'", Log.RecentErrors[^1], StringComparison.Ordinal);
        }

        // Each damaged file is kept under a name of its own.
        Assert.Equal(2, Backups.Of(installed, SDB.DAMAGED_KIND).Count);
        Assert.Equal(errors + 2, Log.ErrorCount);
    }

    /// <summary>
    /// Runs SQL on a file directly, outside SDB. Pooling is off so that the file is released on
    /// return and can then be read, copied or opened by SDB.
    /// </summary>
    static void Run(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite rolls back a journal it finds beside a database of the same name. One left over from
    /// a broken file would therefore write old pages into the fresh copy, so it has to be gone
    /// before that copy is opened.
    /// </summary>
    [Fact]
    public void A_journal_left_beside_a_broken_file_is_not_played_into_the_new_copy()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        string installed = folders.Installed("game_world");
        File.WriteAllText(installed, "this is not a database at all, only some text");
        File.Copy(HotJournalOfAnOlderWorld(folders), installed + "-journal");

        var db = new SDB();
        Assert.True(db.connect("game_world", read_only: true, check_version: true));
        db.deserialize<SDBMigrationInfo>(SConsts.TABLE_META, SDBMigrationInfo.ID, out var info);
        db.close();

        // Version 0.0.1 here would mean that the old journal had been played into the new file.
        Assert.Equal(AppVersion.value, info.version);
        Assert.Equal(File.ReadAllBytes(folders.Packaged("game_world")), File.ReadAllBytes(installed));
        Assert.False(File.Exists(installed + "-journal"));
    }

    /// <summary>
    /// The rollback journal of a world database at version 0.0.1, taken while a large write was half
    /// done: a later open of any file under that name would copy the old pages back into it.
    /// </summary>
    static string HotJournalOfAnOlderWorld(PackageFolders folders)
    {
        string older = Path.Combine(folders.Package, "older");
        PackageFolders.Write(older, new[] { SConsts.TABLE_LEVEL, SConsts.TABLE_DATA, SConsts.TABLE_META },
            (SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = "0.0.1", migrate = true }));
        string journal = older + "-kept-journal";
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = older, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using (var command = connection.CreateCommand())
        {
            // A cache of two pages makes SQLite write changed pages to the database file before
            // the transaction ends, and it must put their old contents into the journal on disk
            // before that. The update of meta comes first so that the page with the old version
            // row is among them.
            command.CommandText = "PRAGMA cache_size = 2; UPDATE meta SET json = 'changed';";
            command.ExecuteNonQuery();
            command.CommandText = "INSERT INTO data (id, json) VALUES (@id, @json);";
            var id = command.Parameters.Add("@id", SqliteType.Integer);
            command.Parameters.AddWithValue("@json", new string('x', 2000));
            // 200 rows of 2000 characters come to 400,000 characters, far more than two pages can
            // hold, so the cache is sure to spill.
            for (int i = 0; i < 200; i++)
            {
                id.Value = i;
                command.ExecuteNonQuery();
            }
        }

        // The copy has to be made while the transaction is open, because the rollback deletes the
        // journal.
        File.Copy(older + "-journal", journal);
        transaction.Rollback();
        return journal;
    }

    /// <summary>
    /// Semicolons, equals signs and quotes have a meaning in connection strings. A path put in
    /// unescaped would be cut short or misread, and the database opened under another name.
    /// </summary>
    [Theory]
    [InlineData("semi;colon=equals")]
    [InlineData("quote' \"double\" and blank")]
    public void A_data_folder_with_connection_text_characters_still_opens_its_own_file(string folderName)
    {
        using var folders = new PackageFolders(folderName);
        folders.PackageAll(AppVersion.value);

        Tav.init();

        Assert.True(Tav.tav_db.is_connected && Tav.world_db.is_connected && Tav.state_db.is_connected);
        Assert.Equal((1u, SContextSystem.FRAMEWORK_CONTEXT), (Tav.session.player_id, Tav.session.world_id));
        // Listing the whole folder also catches a stray file created under a shortened or altered
        // name.
        Assert.Equal(new[] { "game_world", "game_world_state", "tavorin" }, Directory.GetFileSystemEntries(folders.Persistent).Select(Path.GetFileName).Order());
    }
}
