namespace Gorvant.Framework.Store;

/// <summary>The world database's version row: which application version it belongs to, and whether a newer package may replace it.</summary>
public sealed class SDBMigrationInfo
{
    public const uint ID = 0x5608F7C0;

    public string version = "";
    public bool migrate;
}
