using System.Text.Json;
using Gorvant.Engine;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Records;
using Gorvant.Framework.Registry;

namespace Gorvant.State.Progress;

/// <summary>
/// The saved player records: each is read from the key-value store on first use, kept in the
/// registry for the rest of the process and written back only when a caller saves it. A saved
/// field that does not read keeps its default; a saved text that does not parse is logged, kept in
/// a backup file beside the store and read as the record's defaults, so a damaged save never stops
/// the start.
/// </summary>
public static class PlayerSystem
{
    /// <summary>The backup kind of a saved text that does not parse.</summary>
    public const string BACKUP_KIND = "unreadable";

    static readonly SJsonPrefsDataStrategy store = new();

    public static PlayerData get_player_data()
    {
        SFog.query(out PlayerData? cached);
        if (cached is not null)
        {
            return cached;
        }

        var data = read<PlayerData>(PlayerData.KEY);
        data.check();
        forget_unknown_items(data);
        SFog.add(PlayerData.ID, data);
        return data;
    }

    /// <summary>Whether a weapon id is one the game has; the weapons' room hands it in at boot.</summary>
    public static Predicate<string>? is_known_weapon;

    /// <summary>
    /// A save from an older or edited game may name a weapon or skin that no longer exists: the
    /// selection reads as the default and the owned lists drop it, each logged, so that the player
    /// always holds something that fires and wears something that stands.
    /// </summary>
    static void forget_unknown_items(PlayerData data)
    {
        var known_weapon = is_known_weapon ?? (_ => true);
        if (!known_weapon(data.weapon_type))
        {
            sdebug.print("The saved weapon does not exist; the default weapon is taken", data.weapon_type);
            data.weapon_type = PlayerData.DEFAULT_WEAPON;
        }

        if (!PlayerSkinData.is_known(data.player_skin_name))
        {
            sdebug.print("The saved skin does not exist; the default skin is worn", data.player_skin_name);
            data.player_skin_name = PlayerData.DEFAULT_SKIN;
        }

        forget_unknown(data.unlocked_weapons, known_weapon, "weapon");
        forget_unknown(data.unlocked_skins, PlayerSkinData.is_known, "skin");
        data.check();
    }

    static void forget_unknown(List<string> owned, Predicate<string> known, string kind)
    {
        foreach (var id in owned.Where(id => !known(id)).ToList())
        {
            sdebug.print("A saved " + kind + " that does not exist is dropped", id);
            owned.Remove(id);
        }
    }

    public static void save_player_data() => store.serialize(PlayerData.KEY, SAux.to_json(get_player_data()));

    public static PlayerPrefs get_prefs()
    {
        SFog.query(out PlayerPrefs? cached);
        if (cached is not null)
        {
            return cached;
        }

        var prefs = read<PlayerPrefs>(PlayerPrefs.KEY);
        SFog.add(PlayerPrefs.ID, prefs);
        return prefs;
    }

    public static void save_prefs()
    {
        var prefs = get_prefs();
        store.serialize(PlayerPrefs.KEY, SAux.to_json(prefs));
        SFog.add(PlayerPrefs.ID, prefs);
    }

    public static PlayerStatsData get_stats()
    {
        SFog.query(out PlayerStatsData? cached);
        if (cached is not null)
        {
            return cached;
        }

        var stats = read<PlayerStatsData>(PlayerStatsData.KEY);
        SFog.add(PlayerStatsData.ID, stats);
        return stats;
    }

    public static void save_stats()
    {
        var stats = get_stats();
        store.serialize(PlayerStatsData.KEY, SAux.to_json(stats));
        SFog.add(PlayerStatsData.ID, stats);
    }

    /// <summary>The stored skin catalogue, read once and kept in the registry's object map.</summary>
    public static PlayerSkinData get_skin_data()
    {
        if (SFog.query_no_exception(PlayerSkinData.ID) is PlayerSkinData cached)
        {
            return cached;
        }

        var skins = read<PlayerSkinData>(PlayerSkinData.KEY);
        skins.init();
        SFog.add(PlayerSkinData.ID, skins);
        return skins;
    }

    public static void save_skins()
    {
        var skins = get_skin_data();
        store.serialize(PlayerSkinData.KEY, SAux.to_json(skins));
        SFog.add(PlayerSkinData.ID, skins);
    }

    /// <summary>Where the backups of an unreadable save text go: beside the store, named for its key; none for a store without a file.</summary>
    public static string? backup_place(string key)
    {
        var store_file = GameHost.Current.Prefs.FilePath;
        return store_file is null ? null : Path.Combine(Path.GetDirectoryName(store_file)!, key);
    }

    /// <summary>
    /// A fresh record overwritten field by field from the saved text: a field that does not read
    /// keeps its default, logged, and the rest keep what was saved. A text that does not parse at
    /// all is kept in a backup and read as the defaults.
    /// </summary>
    static T read<T>(string key) where T : new()
    {
        var record = new T();
        string text = store.deserialize(key);
        try
        {
            RecordFields.overwrite(text, record!, fault => sdebug.warning("The saved " + key + " field " + fault + "."));
        }
        catch (JsonException failure)
        {
            keep_unreadable(key, text, failure);
        }

        return record;
    }

    /// <summary>Copies the text aside, under a name of its own, before a save can replace it; when even that fails the start goes on with the defaults, logged.</summary>
    static void keep_unreadable(string key, string text, JsonException failure)
    {
        var place = backup_place(key);
        string kept = "nothing (the store has no file)";
        if (place is not null)
        {
            try
            {
                kept = Backups.WriteAside(place, BACKUP_KIND, text);
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
            {
                kept = "nothing (the backup could not be written: " + refused.Message + ")";
            }
        }

        sdebug.error("The saved " + key + " does not parse (" + failure.Message + "); it is kept as " + kept + " and read as new.");
    }
}
