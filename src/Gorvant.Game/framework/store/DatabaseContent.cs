/*
 * Decides whether an installed database still reads as records, and rescues its rows when it does
 * not. SDB.check_db calls fault_of after its own page check of the file; a non-null answer leads
 * to repair_content, which moves the file aside, installs the packaged copy and, for a database
 * with player rows, lets carry_rows merge the old rows into it. Both paths share record_tables,
 * rows and parses, so a row text that counts as a fault is also one that is not carried. No state
 * is kept between calls: the connections are opened and closed within each one.
 */
using System.Text.Json;
using Gorvant.Framework.Records;
using Microsoft.Data.Sqlite;

namespace Gorvant.Framework.Store;

/// <summary>
/// Whether a whole database file also reads as records: every table that the packaged copy has,
/// with its id and json columns, every row's text parsing as JSON, and the version row when the
/// packaged copy carries one. And the carrying of the rows that still read from a damaged file
/// into a fresh copy.
/// </summary>
internal static class DatabaseContent
{
    const int SQLITE_CORRUPT = 11;

    /// <summary>The first reason the installed file's content does not read, or none.</summary>
    public static string? fault_of(string installed, string packaged)
    {
        // Only the engine's damage code becomes an answer; a lock or another engine error goes on
        // to the caller, so a busy file is not set aside as broken.
        try
        {
            using var db = open_read_only(installed);
            var tables = record_tables(db);
            // Without a packaged copy there is nothing to compare with, and only the row texts are
            // checked.
            if (File.Exists(packaged))
            {
                using var package = open_read_only(packaged);
                foreach (var table in record_tables(package))
                {
                    if (!tables.Contains(table))
                    {
                        return $"the table '{table}' is missing";
                    }
                }

                if (has_row(package, SConsts.TABLE_META, SDBMigrationInfo.ID) && version_fault(db) is { } version)
                {
                    return version;
                }
            }

            foreach (var table in tables)
            {
                foreach (var (id, json) in rows(db, table))
                {
                    if (!parses(json))
                    {
                        return $"row {id} of the table '{table}' does not parse";
                    }
                }
            }

            return null;
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == SQLITE_CORRUPT)
        {
            return "a table does not read: " + failure.Message;
        }
    }

    /// <summary>Copies every row of <paramref name="from"/> whose text parses into the tables that <paramref name="to"/> has; the count, and the rows left behind.</summary>
    public static (int carried, List<string> lost) carry_rows(string from, string to)
    {
        int carried = 0;
        var lost = new List<string>();
        using var source = open_read_only(from);
        using var target = new SqliteConnection(SDB.connection_text(to));
        target.Open();
        var wanted = record_tables(target);
        foreach (var table in record_tables(source))
        {
            List<(long, string)> found;
            try
            {
                // The whole table is read before its first insert, so a read that fails halfway
                // reports the table as lost instead of carrying part of it.
                found = rows(source, table).ToList();
            }
            catch (SqliteException failure)
            {
                lost.Add($"the table '{table}' ({failure.Message})");
                continue;
            }

            foreach (var (id, json) in found)
            {
                // A table unknown to the fresh copy loses its rows one by one, so that each id is
                // named in the log.
                if (!wanted.Contains(table) || !parses(json))
                {
                    lost.Add($"row {id} of '{table}'");
                    continue;
                }

                using var insert = target.CreateCommand();
                // On an equal id the carried row replaces the packaged one, so the player's data
                // wins over the shipped default.
                insert.CommandText = $"INSERT OR REPLACE INTO {quoted(table)} (id, json) VALUES (@id, @json);";
                insert.Parameters.AddWithValue("@id", id);
                insert.Parameters.AddWithValue("@json", json);
                insert.ExecuteNonQuery();
                carried++;
            }
        }

        return (carried, lost);
    }

    static string? version_fault(SqliteConnection db)
    {
        if (!record_tables(db).Contains(SConsts.TABLE_META) || !has_row(db, SConsts.TABLE_META, SDBMigrationInfo.ID))
        {
            return "the version row is gone";
        }

        var info = new SDBMigrationInfo();
        try
        {
            SAux.from_json_overwrite(text_of(db, SConsts.TABLE_META, SDBMigrationInfo.ID), info);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            return "the version row does not read: " + failure.Message;
        }

        // A JSON null can leave the version null, and SDB's version comparison reads its Length,
        // so that case is reported here first.
        return info.version is null ? "the version row names no version" : null;
    }

    /// <summary>
    /// Read-only mode throws on a missing file instead of creating it, and without pooling the file
    /// is released on dispose, so SDB can move it straight afterwards.
    /// </summary>
    static SqliteConnection open_read_only(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The tables with the record columns id and json.</summary>
    static HashSet<string> record_tables(SqliteConnection db)
    {
        // The names are collected first so that this reader is closed before the column queries
        // start.
        var names = new List<string>();
        using (var command = db.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table';";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                names.Add(reader.GetString(0));
            }
        }

        // Table names are compared by exact case, so "Levels" does not stand in for "levels";
        // column names below ignore case, as SQLite itself does.
        var tables = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            using var command = db.CreateCommand();
            command.CommandText = $"SELECT name FROM pragma_table_info({literal(name)});";
            using var reader = command.ExecuteReader();
            var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }

            if (columns.Contains("id") && columns.Contains("json"))
            {
                tables.Add(name);
            }
        }

        return tables;
    }

    static IEnumerable<(long id, string json)> rows(SqliteConnection db, string table)
    {
        using var command = db.CreateCommand();
        command.CommandText = $"SELECT id, json FROM {quoted(table)};";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // NULL columns become id 0 and empty text. GetValue also accepts a json value that is
            // not text: the integer 5 becomes "5" and parses, while a blob becomes its type name
            // and does not.
            yield return (reader.IsDBNull(0) ? 0 : reader.GetInt64(0), reader.IsDBNull(1) ? "" : reader.GetValue(1).ToString() ?? "");
        }
    }

    static bool has_row(SqliteConnection db, string table, uint id)
    {
        using var command = db.CreateCommand();
        command.CommandText = $"SELECT COUNT(*) FROM {quoted(table)} WHERE id = @id;";
        command.Parameters.AddWithValue("@id", (long)id);
        try
        {
            return Convert.ToInt64(command.ExecuteScalar()) > 0;
        }
        catch (SqliteException)
        {
            // A missing table ends up here too, so a package without the meta table simply asks
            // for no version row.
            return false;
        }
    }

    static string text_of(SqliteConnection db, string table, uint id)
    {
        using var command = db.CreateCommand();
        command.CommandText = $"SELECT json FROM {quoted(table)} WHERE id = @id;";
        command.Parameters.AddWithValue("@id", (long)id);
        // An absent row, a NULL or a value that is not text gives "".
        return command.ExecuteScalar() as string ?? "";
    }

    /// <summary>An empty text reads as a record of defaults, so it counts as read.</summary>
    static bool parses(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return true;
        }

        try
        {
            // Only the syntax is checked: a bare number or an array passes, whatever record the
            // table is meant to hold.
            using var document = JsonDocument.Parse(json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// For names used as identifiers, which cannot be bound as parameters; a"b becomes "a""b".
    /// </summary>
    static string quoted(string name) => "\"" + name.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    static string literal(string name) => "'" + name.Replace("'", "''", StringComparison.Ordinal) + "'";
}
