using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.State.Progress;

namespace Gorvant.World.Levels;

/// <summary>
/// The level list and the template id list of the world database. Both are read once per
/// process and kept in the registry. An index outside a list plays its last entry.
/// </summary>
public static class LevelSystem
{
    const string TABLE = "data";

    public static int level_count => get_level_gen_list().count;

    public static SLevelGenList get_level_gen_list() =>
        SDataSystem.get_and_cache<SLevelGenList>(Tav.world_db, TABLE, SLevelGenList.ID) ?? new SLevelGenList();

    public static SLevelIdList1 get_level_id_list() =>
        SDataSystem.get_and_cache<SLevelIdList1>(Tav.world_db, TABLE, SLevelIdList1.ID) ?? new SLevelIdList1();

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
