/*
 * Builds an SQLite file under a temporary name and moves it over the target once it is complete,
 * so a failure midway leaves the earlier database untouched. Tables are created before the rows
 * that go into them, all in one transaction.
 */
using Gorvant.Content;
using Gorvant.Framework.Records;
using Microsoft.Data.Sqlite;

namespace Gorvant.Pack;

/// <summary>Writes one packaged database: every table is (id, json), one record a row.</summary>
internal static class DatabaseWriter
{
    public static void Write(PackagedDatabase database, string path)
    {
        string temporary = path + ".packing";
        // A leftover from a broken run would make CREATE TABLE fail; deleting a missing file does
        // nothing.
        File.Delete(temporary);
        // Without pooling, disposing the connection really closes the file, which the move below
        // depends on.
        var text = new SqliteConnectionStringBuilder { DataSource = temporary, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        using (var connection = new SqliteConnection(text))
        {
            connection.Open();
            using var transaction = connection.BeginTransaction();
            foreach (var table in database.tables)
            {
                Run(connection, $"CREATE TABLE {table} (id INTEGER PRIMARY KEY NOT NULL, json TEXT);");
            }

            foreach (var row in database.rows)
            {
                using var insert = connection.CreateCommand();
                // Parameters can carry values but not table names, so the name goes into the text.
                insert.CommandText = $"INSERT INTO {row.table} (id, json) VALUES (@id, @json);";
                insert.Parameters.AddWithValue("@id", (long)row.id);
                insert.Parameters.AddWithValue("@json", SAux.to_json(row.record));
                insert.ExecuteNonQuery();
            }

            transaction.Commit();
        }

        File.Move(temporary, path, overwrite: true);
    }

    static void Run(SqliteConnection connection, string statement)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }
}
