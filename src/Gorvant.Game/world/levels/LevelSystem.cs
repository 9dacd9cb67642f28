using System.Text.Json;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.State.Progress;
using Microsoft.Data.Sqlite;

namespace Gorvant.World.Levels;

/// <summary>
/// The level list and the template id list of the world database. Both are read once per
/// process and kept in the registry. An index outside a list plays its last entry.
/// </summary>
public static class LevelSystem
{
    const string TABLE = "data";

    public static int level_count => get_level_gen_list().count;

    public static SLevelGenList get_level_gen_list()
    {
        var list = read_cached<SLevelGenList>(SLevelGenList.ID, "level list");
        list.items ??= new List<SLevelGenRecord>();
        return list;
    }

    public static SLevelIdList1 get_level_id_list()
    {
        var list = read_cached<SLevelIdList1>(SLevelIdList1.ID, "template id list");
        list.items ??= new List<uint>();
        return list;
    }

    /// <summary>
    /// The cached row; a row that does not read is said once and kept as an empty list for the
    /// rest of the process, so that every later look-up finds the list empty instead of throwing.
    /// </summary>
    static T read_cached<T>(uint id, string what) where T : class, new()
    {
        try
        {
            return SDataSystem.get_and_cache<T>(Tav.world_db, TABLE, id) ?? new T();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or NotSupportedException or SqliteException)
        {
            sdebug.error($"The {what} (row {id}) does not read, so it counts as empty: {failure.Message}");
            var empty = new T();
            SFog.add(id, (object)empty);
            return empty;
        }
    }

    /// <summary>The entry at <paramref name="index"/>, the last one when it is outside the list; an empty list throws.</summary>
    public static SLevelGenRecord get_level_gen_record(int index)
    {
        var items = get_level_gen_list().items;
        return items[clamp(index, items.Count)];
    }

    /// <summary>The template id at <paramref name="index"/>, the last one when it is outside the list; an empty list throws.</summary>
    public static uint get_template_id_by_index(int index)
    {
        var items = get_level_id_list().items;
        return items[clamp(index, items.Count)];
    }

    public static void save_level_gen_list(SLevelGenList list) => SDataSystem.set_data(Tav.world_db, TABLE, SLevelGenList.ID, list);

    static int clamp(int index, int count) => index < 0 || index >= count ? count - 1 : index;

    /// <summary>The level number across passes of the world database's level list, counted from 0.</summary>
    public static int get_level_index_visual(this PlayerData data) => data.get_level_index_visual(level_count);
}
