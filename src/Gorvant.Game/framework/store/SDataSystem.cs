using Gorvant.Framework.Records;
using Gorvant.Framework.Registry;

namespace Gorvant.Framework.Store;

/// <summary>
/// Typed access to record-store rows. The cached reads keep the record in the registry under its
/// row id for the rest of the process: every later caller shares it, a later write of the row
/// does not refresh it, and nothing removes it.
/// </summary>
public static class SDataSystem
{
    /// <summary>The cached record; null, without a read, when the id is cached with another type.</summary>
    public static T? get_and_cache<T>(SDB db, string table, uint id) where T : class, new()
    {
        object cached;
        try
        {
            cached = SFog.query(id);
        }
        catch (KeyNotFoundException)
        {
            db.deserialize<T>(table, id, out var read);
            SFog.add(id, (object)read);
            return read;
        }

        return cached as T;
    }

    public static T? get_and_cache_meta<T>(SDB db, uint id) where T : SMetaBase, new()
    {
        SMetaBase cached;
        try
        {
            cached = SFog.query_meta(id);
        }
        catch (KeyNotFoundException)
        {
            db.deserialize<T>(SConsts.TABLE_META, id, out var read);
            SFog.add_meta(id, read);
            return read;
        }

        return cached as T;
    }

    /// <summary>A new record read from the row on every call; a default record for an absent row.</summary>
    public static T get_data<T>(SDB db, string table, uint id) where T : new()
    {
        db.deserialize<T>(table, id, out var read);
        return read;
    }

    public static void set_data<T>(SDB db, string table, uint id, T data) where T : notnull => db.serialize(table, id, data);
}
