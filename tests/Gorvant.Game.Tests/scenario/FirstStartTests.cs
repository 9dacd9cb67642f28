/*
 * Checks how the game installs its packaged databases into a data folder, by starting it as a
 * separate process and comparing files and log messages. Most tests start it once to get an
 * installed folder, alter a database through the SQLite helpers, and start it again on the same
 * folder. An installed file equal to the package byte for byte is the proof of a copy. The helpers
 * must run between starts, when no game process holds the files, and they close their connections
 * fully before returning.
 */
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Records;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Microsoft.Data.Sqlite;

namespace Gorvant.Game.Tests;

public class FirstStartTests
{
    /// <summary>
    /// The order matters: the messages of both starts are compared with lists built from it.
    /// </summary>
    static readonly string[] databases = { "tavorin", "game_world", "game_world_state" };

    [Fact]
    public void A_first_start_copies_the_three_databases_and_a_second_only_checks_them()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-first-").FullName;

        var first = GameProcess.RunHeadless(data);

        Assert.True(first.ExitCode == 0, string.Join("\n", first.Lines));
        var expected = new List<string>();
        foreach (var name in databases)
        {
            var path = data + "/" + name;
            // Joined with a slash as the game logs it, since these messages are matched whole.
            // Each database gives four, so twelve are expected in all.
            expected.AddRange(new[] { "CHECKING: " + path, "Database not in Persistent path", path, "Database written" });
            Assert.Equal(File.ReadAllBytes(Path.Combine(GameProcess.PackageFolder, name)), File.ReadAllBytes(path));
        }

        // Other messages are dropped, but repeats and order are kept, so a database installed
        // twice or out of turn fails.
        Assert.Equal(expected, first.Messages.Where(expected.Contains).ToList());
        Assert.DoesNotContain(first.Messages, m => m.StartsWith(SCmd.NOT_FOUND_TEXT));

        // The scoped command ids are registered under the framework's context; the installed
        // session must name that world, or every scoped send would miss its handler.
        var session = new TavorinSession();
        SAux.from_json_overwrite(ReadRow(data + "/tavorin", SConsts.TABLE_SESSION, TavorinSession.ID), session);
        Assert.Equal(1816586497u, session.world_id);
        Assert.Equal(Pattern_TM_shot_happened.hash, SContextSystem.c(scmdc.shot_happened, session.world_id));

        var second = GameProcess.RunHeadless(data);

        Assert.Equal(0, second.ExitCode);
        // The filter takes every message with an install prefix, not just the expected ones, so a
        // stray "Database written" would break the comparison with the three CHECKING lines.
        var databaseLines = second.Messages.Where(m => m.StartsWith("CHECKING: ") || m.StartsWith("Database") || m.StartsWith("Overwriting") || m.StartsWith("File exists")).ToList();
        Assert.Equal(databases.Select(n => "CHECKING: " + data + "/" + n), databaseLines);
    }

    [Fact]
    public void An_installed_world_database_of_an_older_version_is_replaced()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-older-").FullName;
        Assert.Equal(0, GameProcess.RunHeadless(data).ExitCode);
        var installed = Path.Combine(data, "game_world");
        // The edit also makes the file differ from the package, so equal bytes at the end show
        // that the whole file was replaced.
        SetVersionRow(installed, "{\"version\": \"0.0.1\", \"migrate\": true}");

        var next = GameProcess.RunHeadless(data);

        Assert.Equal(0, next.ExitCode);
        Assert.Contains("Overwriting the DB.", next.Messages);
        Assert.Equal(File.ReadAllBytes(Path.Combine(GameProcess.PackageFolder, "game_world")), File.ReadAllBytes(installed));
    }

    [Fact]
    public void A_database_file_that_is_not_a_database_is_moved_aside_and_replaced()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-broken-").FullName;
        // Written before any start, so the game meets plain text where it expects a SQLite file.
        // One backup of the damaged kind must remain beside the fresh copy.
        File.WriteAllText(Path.Combine(data, "game_world"), "this is not a database at all, just text that someone wrote here");

        var start = GameProcess.RunHeadless(data);

        Assert.True(Backups.Of(Path.Combine(data, "game_world"), SDB.DAMAGED_KIND).Count == 1, string.Join("\n", start.Lines));
        Assert.Equal(File.ReadAllBytes(Path.Combine(GameProcess.PackageFolder, "game_world")), File.ReadAllBytes(Path.Combine(data, "game_world")));
    }

    [Theory]
    [InlineData(0x8FBC095A)]
    [InlineData(0x92E3D626)]
    public void A_world_without_its_level_list_logs_the_row_and_stops_the_load_cleanly(uint row)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-nolist-").FullName;
        Assert.Equal(0, GameProcess.RunHeadless(data).ExitCode);
        var installed = Path.Combine(data, "game_world");
        // A newer version than the package keeps this edited copy installed.
        SetVersionRow(installed, "{\"version\": \"9.9.9\", \"migrate\": true}");
        DeleteRow(installed, "data", row);

        var next = GameProcess.RunHeadless(data);

        // The row is named in decimal: 0x8FBC095A must appear as 2411465050.
        Assert.Contains(next.Messages, line => line.Contains("no level can load", StringComparison.Ordinal) && line.Contains(row.ToString(), StringComparison.Ordinal));
        Assert.DoesNotContain(next.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
        // Five is RunHeadless's default frame count, so the run reached its end without a level.
        Assert.Contains(next.Lines, line => line.StartsWith("headless: 5 frames", StringComparison.Ordinal));
    }

    static void DeleteRow(string path, string table, uint id)
    {
        // Without pooling, disposing the connection closes the file, so the next game process
        // finds it released.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // A table name cannot be a SQL parameter, so it is put into the text; the id is bound as a
        // long because ids can pass the range of int.
        command.CommandText = $"DELETE FROM {table} WHERE id = @id;";
        command.Parameters.AddWithValue("@id", (long)id);
        // Exactly one row must go; if the id were absent, the next start would be testing an
        // undamaged world.
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    static string ReadRow(string path, string table, uint id)
    {
        // Read-only mode leaves the installed file untouched and fails on a missing one instead of
        // creating it.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT json FROM {table} WHERE id = @id;";
        command.Parameters.AddWithValue("@id", (long)id);
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Rewrites the version record that the next start compares with the package: 0.0.1 gets the
    /// file replaced, 9.9.9 keeps it. The update must hit one row, or the start would judge the old
    /// version.
    /// </summary>
    static void SetVersionRow(string path, string json)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE meta SET json = @json WHERE id = @id;";
        command.Parameters.AddWithValue("@json", json);
        command.Parameters.AddWithValue("@id", (long)0x5608F7C0);
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
