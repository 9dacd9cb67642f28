/*
 * Checks SFog, the static registry, and the row cache of SDataSystem. SFog keeps general objects
 * and meta records by id and some types in a single slot each, and it records separately which ids
 * were added. The tests follow what remove and force_clear_all take from each store and what
 * survives. As all of this is static, a test begins with a reset, which the last one gets from
 * PackageFolders.
 */
using Gorvant.Framework.Records;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

public class RegistryTests
{
    [Fact]
    public void Remove_forgets_a_recorded_id_in_the_store_of_its_last_recording_add()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        var stats = new PlayerStatsData();

        SFog.add(5, "text");
        SFog.add(5, stats);
        // The latest add under 5 went to the statistics slot, so only that slot is emptied. The
        // text stays readable although has(5) is now false, because the record of the id is gone.
        SFog.remove(5);

        Assert.Equal("text", SFog.query(5));
        SFog.query(out PlayerStatsData? slot);
        Assert.Null(slot);
        Assert.False(SFog.has(5));

        SFog.add(6, "other");
        SFog.remove(6);
        // For a missing id query throws, while query_no_exception returns null.
        Assert.Throws<KeyNotFoundException>(() => SFog.query(6));
        Assert.Null(SFog.query_no_exception(6));
    }

    [Fact]
    public void A_single_slot_ignores_the_id_and_the_settings_slot_is_never_removed()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        var first = new PlayerData();
        var second = new PlayerData();
        var prefs = new PlayerPrefs();

        SFog.add(5, first);
        SFog.add(6, second);
        SFog.add(PlayerPrefs.ID, prefs);
        SFog.query(out PlayerData? held);
        // The slot belongs to the type, so the second add replaces the first although their ids
        // differ.
        Assert.Same(second, held);

        // 5 was the id of the first object, yet this empties the slot that now holds the second.
        SFog.remove(5);
        SFog.remove(PlayerPrefs.ID);
        SFog.query(out held);
        SFog.query(out PlayerPrefs? heldPrefs);
        Assert.Null(held);
        Assert.Same(prefs, heldPrefs);
        FrameworkState.Reset();
    }

    [Fact]
    public void Clearing_all_keeps_the_meta_records_the_settings_and_the_statistics()
    {
        using var game = new HeadlessGame();
        FrameworkState.Reset();
        var meta = new SMetaBase { name = "cached" };
        var playerMeta = new SMetaBase { name = "player" };
        var prefs = new PlayerPrefs();
        var stats = new PlayerStatsData();
        SFog.add(1, "object");
        SFog.add(2, playerMeta);
        // Same type as the line above but another store: records from add_meta survive the
        // clearing, those from add do not.
        SFog.add_meta(3, meta);
        SFog.add(TavorinSession.ID, new TavorinSession());
        SFog.add(PlayerData.ID, new PlayerData());
        SFog.add(PlayerPrefs.ID, prefs);
        SFog.add(PlayerStatsData.ID, stats);
        SFog.query(2, out SMetaBase heldPlayerMeta);
        Assert.Same(playerMeta, heldPlayerMeta);
        // Adding through add_meta or adding the settings records no id, so has is false although
        // both can be queried.
        Assert.False(SFog.has(3) || SFog.has(PlayerPrefs.ID));

        SFog.force_clear_all();

        Assert.Empty(SFog.fogs);
        Assert.Null(SFog.query_no_exception(1));
        Assert.Throws<KeyNotFoundException>(() => SFog.query(2, out SMetaBase _));
        SFog.query(out TavorinSession? session);
        SFog.query(out PlayerData? data);
        Assert.Null(session);
        Assert.Null(data);
        Assert.Same(meta, SFog.query_meta(3));
        SFog.query(out PlayerPrefs? heldPrefs);
        SFog.query(out PlayerStatsData? heldStats);
        Assert.Same(prefs, heldPrefs);
        Assert.Same(stats, heldStats);

        SFog.remove_meta(3);
        Assert.Throws<KeyNotFoundException>(() => SFog.query_meta(3));
        // The settings and statistics survive force_clear_all, so without this reset they would
        // leak into later tests.
        FrameworkState.Reset();
    }

    [Fact]
    public void A_cached_row_is_read_once_and_an_id_of_another_type_gives_none()
    {
        using var folders = new PackageFolders();
        folders.PackageAll(AppVersion.value);
        var db = new SDB();
        db.connect("game_world", read_only: true, check_version: false);
        db.serialize(SConsts.TABLE_DATA, 11, new PlayerStatsData { levels_loaded = 4 });

        var cached = SDataSystem.get_and_cache<PlayerStatsData>(db, SConsts.TABLE_DATA, 11);
        // Changes the row but not the cached object, so the next cached read still gives 4.
        SDataSystem.set_data(db, SConsts.TABLE_DATA, 11, new PlayerStatsData { levels_loaded = 5 });

        Assert.Same(cached, SDataSystem.get_and_cache<PlayerStatsData>(db, SConsts.TABLE_DATA, 11));
        Assert.Equal(4, cached!.levels_loaded);
        // Id 11 is cached as another type; the mismatch gives null and not a cast error.
        Assert.Null(SDataSystem.get_and_cache<PlayerData>(db, SConsts.TABLE_DATA, 11));
        var fresh = SDataSystem.get_data<PlayerStatsData>(db, SConsts.TABLE_DATA, 11);
        // Unlike get_and_cache, get_data builds a new object from the row on each call, so it sees
        // the 5.
        Assert.NotSame(fresh, SDataSystem.get_data<PlayerStatsData>(db, SConsts.TABLE_DATA, 11));
        Assert.Equal(5, fresh.levels_loaded);
        db.close();
    }
}
