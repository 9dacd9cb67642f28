/*
 * Collects the rows of one named database in memory; add checks each row's table against the list
 * given to the constructor and returns the same object, so calls chain.
 */
namespace Gorvant.Content;

/// <summary>A database file of the application package: its tables and rows.</summary>
public sealed class PackagedDatabase
{
    public PackagedDatabase(string name, params string[] tables)
    {
        this.name = name;
        this.tables = tables;
    }

    public string name { get; }

    public IReadOnlyList<string> tables { get; }

    public List<PackagedRow> rows { get; } = new();

    public PackagedDatabase add(string table, uint id, object record)
    {
        if (!tables.Contains(table))
        {
            throw new ArgumentException($"{name} has no table {table}.", nameof(table));
        }

        // Rows keep the order of the calls; ids are not compared.
        rows.Add(new PackagedRow(table, id, record));
        return this;
    }
}
