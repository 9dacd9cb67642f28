/*
 * Covers how player data, settings and statistics are saved, read back and repaired through
 * PlayerSystem. PlayerSystem keeps the records it has read in static state, so a test calls
 * FrameworkState.Reset and builds a new GameHost over a folder to imitate a fresh process. Damage
 * is handled at two levels: a text that cannot be read as a record is backed up and replaced by a
 * new one, while a single bad field falls back to its default. SavedStore prepares a damaged
 * store, and WarningLines collects what the reader logs.
 */
using System.Text.Json;
using Gorvant.Engine;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

public class ProgressStoreTests
{
    [Fact]
    public void A_first_launch_starts_at_level_zero_with_the_default_weapon_and_skin_owned()
    {
        using var game = new HeadlessGame();
        // Drops records cached by earlier tests, which would otherwise be returned in place of a
        // first launch's defaults.
        FrameworkState.Reset();

        var data = PlayerSystem.get_player_data();

        // Repeated calls return the same object, so callers can change it in place and save it
        // later.
        Assert.Same(data, PlayerSystem.get_player_data());
        Assert.Equal((0, 0, 0, "Vessa", "TOQBullet1"), (data.level_index, data.prestige_mode, data.coins, data.player_skin_name, data.weapon_type));
        Assert.True(data.is_weapon_unlocked("TOQBullet1") && data.is_skin_unlocked("Vessa"));
        Assert.Equal((60, -1, false), (PlayerSystem.get_prefs().target_fps, PlayerSystem.get_prefs().quality_level, PlayerSystem.get_prefs().vibrate));
        FrameworkState.Reset();
    }

    [Fact]
    public void Saved_records_come_back_in_a_new_process_repaired()
    {
        string folder;
        using (var game = new HeadlessGame())
        {
            folder = game.Folder;
            FrameworkState.Reset();
            var data = PlayerSystem.get_player_data();
            data.coins = 120;
            data.unlock_weapon("Laser");
            // The second unlock must not add a second entry; the list read back below holds Laser
            // once.
            data.unlock_weapon("Laser");
            // An empty skin list and a blank skin name make a record with nothing to wear. Reading
            // it back restores the default skin in both places.
            data.unlocked_skins.Clear();
            data.player_skin_name = "";
            PlayerSystem.save_player_data();
            PlayerSystem.get_stats().levels_loaded = 3;
            PlayerSystem.save_stats();
            PlayerSystem.get_prefs().music_off = true;
            PlayerSystem.get_prefs().quality_level = 2;
            PlayerSystem.save_prefs();

            // The store is one JSON object whose values are themselves JSON texts, so it reads as
            // a map of strings. The line break in each value shows that the records are written
            // indented.
            var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, KeyValueStore.FileName)))!;
            Assert.Equal(new[] { "player_data", "player_prefs", "player_stats" }, saved.Keys.Order());
            Assert.All(saved.Values, text => Assert.Contains('\n', text));
            // No ".new" file may be left beside the store once the saves are done.
            Assert.Empty(Directory.GetFiles(folder, "*.new"));

            // Reset has to come before the new host, or the cached records would answer and the
            // file would never be read.
            FrameworkState.Reset();
            _ = new GameHost(new DataFolders(folder, folder));
            var read = PlayerSystem.get_player_data();

            Assert.Equal(120, read.coins);
            Assert.Equal(new[] { "TOQBullet1", "Laser" }, read.unlocked_weapons);
            Assert.Equal(new[] { "Vessa" }, read.unlocked_skins);
            Assert.Equal("Vessa", read.player_skin_name);
            Assert.Equal(3, PlayerSystem.get_stats().levels_loaded);
            Assert.Equal((true, 2, 60), (PlayerSystem.get_prefs().music_off, PlayerSystem.get_prefs().quality_level, PlayerSystem.get_prefs().target_fps));
            FrameworkState.Reset();
        }
    }

    /// <summary>
    /// The rows are an object cut short, valid JSON of the wrong shape and plain text. In all three
    /// there are no fields to rescue, so the whole record starts anew.
    /// </summary>
    [Theory]
    [InlineData("{ \"level_index\": 4, \"coins\": ")]
    [InlineData("[ 4, 120 ]")]
    [InlineData("not json")]
    public void An_unreadable_save_is_logged_kept_in_a_backup_of_its_own_and_read_as_new(string saved)
    {
        using var store = new SavedStore(new Dictionary<string, string> { [PlayerData.KEY] = saved });
        // The error count runs on for the whole process, so only its growth is compared.
        int errors = Log.ErrorCount;

        var data = PlayerSystem.get_player_data();

        Assert.Equal(errors + 1, Log.ErrorCount);
        var place = PlayerSystem.backup_place(PlayerData.KEY)!;
        Assert.Equal(saved, File.ReadAllText(Assert.Single(Backups.Of(place, PlayerSystem.BACKUP_KIND))));
        Assert.Equal((0, 0, "Vessa"), (data.level_index, data.coins, data.player_skin_name));
        Assert.Equal(new[] { "TOQBullet1" }, data.unlocked_weapons);

        // Saving the new record overwrites the damaged text in the store, so the backup is then
        // its only copy. The save must neither alter that backup nor add another.
        PlayerSystem.save_player_data();
        Assert.Equal(saved, File.ReadAllText(Assert.Single(Backups.Of(place, PlayerSystem.BACKUP_KIND))));

        // A second damaged text in the same folder gets a backup of its own after the first. This
        // store was given its folder, so it does not delete it; the first one does, as it is
        // disposed last.
        using var again = new SavedStore(new Dictionary<string, string> { [PlayerData.KEY] = "damaged again" }, store.Folder);
        PlayerSystem.get_player_data();
        Assert.Equal(new[] { saved, "damaged again" }, Backups.Of(place, PlayerSystem.BACKUP_KIND).Select(File.ReadAllText));
        Assert.Equal(errors + 2, Log.ErrorCount);
    }

    /// <summary>
    /// Each row spoils one field. Numbers in quotes and fractions are not converted, 1e11 is beyond
    /// an int's maximum of 2,147,483,647, and NaN or -Infinity does not make the whole record
    /// unreadable. A list with one null entry is replaced as a whole and not trimmed.
    /// </summary>
    [Theory]
    [InlineData("level_index", "\"3\"")]
    [InlineData("level_index", "3.5")]
    [InlineData("level_index", "NaN")]
    [InlineData("level_index", "1e11")]
    [InlineData("previous_weapon", "null")]
    [InlineData("coins", "-Infinity")]
    [InlineData("unlocked_weapons", "\"Laser\"")]
    [InlineData("unlocked_weapons", "[\"Laser\", null]")]
    [InlineData("weapon_type", "7")]
    public void A_saved_field_that_does_not_read_takes_its_default_and_every_other_field_keeps_its_value(string field, string value)
    {
        var fields = new Dictionary<string, string>
        {
            ["level_index"] = "4",
            ["prestige_mode"] = "1",
            ["coins"] = "120",
            ["weapon_type"] = "\"Laser\"",
            ["unlocked_weapons"] = "[\"TOQBullet1\", \"Laser\"]",
            ["player_skin_name"] = "\"Korrin\"",
            ["unlocked_skins"] = "[\"Vessa\", \"Korrin\"]",
            ["previous_weapon"] = "\"Laser\"",
        };
        fields[field] = value;
        // The text is joined by hand because the spoiled values include some that are not standard
        // JSON.
        string text = "{ " + string.Join(", ", fields.Select(pair => $"\"{pair.Key}\": {pair.Value}")) + " }";
        using var store = new SavedStore(new Dictionary<string, string> { [PlayerData.KEY] = text });
        using var log = new WarningLines();

        var data = PlayerSystem.get_player_data();

        var saved = new Dictionary<string, object>
        {
            ["level_index"] = 4,
            ["prestige_mode"] = 1,
            ["coins"] = 120,
            ["weapon_type"] = "Laser",
            ["unlocked_weapons"] = "TOQBullet1 Laser",
            ["player_skin_name"] = "Korrin",
            ["unlocked_skins"] = "Vessa Korrin",
            ["previous_weapon"] = "Laser",
        };
        var defaults = new PlayerData();
        // The expected value comes from a new PlayerData, so the test keeps to whatever the
        // defaults are.
        saved[field] = Fields(defaults)[field];
        Assert.Equal(saved, Fields(data));
        var line = Assert.Single(log.Lines);
        // The space after the name stops a longer field name with the same beginning from
        // matching.
        Assert.Contains("player_data field " + field + " ", line);
        // A record that is readable apart from one field gets a warning but no backup.
        Assert.Empty(Backups.Of(PlayerSystem.backup_place(PlayerData.KEY)!, PlayerSystem.BACKUP_KIND));
    }

    /// <summary>
    /// Each record has one bad field: the frame rate falls back to 60 and the score to 0, while
    /// their neighbours keep their values. That makes two warnings, one for each record.
    /// </summary>
    [Fact]
    public void The_settings_and_the_statistics_are_read_field_by_field_too()
    {
        var saved = new Dictionary<string, string>
        {
            [PlayerPrefs.KEY] = "{ \"music_off\": true, \"target_fps\": \"fast\", \"quality_level\": 2 }",
            [PlayerStatsData.KEY] = "{ \"highest_score\": 1e11, \"levels_completed\": 9 }",
        };
        using var store = new SavedStore(saved);
        using var log = new WarningLines();

        var prefs = PlayerSystem.get_prefs();
        var stats = PlayerSystem.get_stats();

        Assert.Equal((true, 60, 2), (prefs.music_off, prefs.target_fps, prefs.quality_level));
        Assert.Equal((0, 9), (stats.highest_score, stats.levels_completed));
        Assert.Equal(2, log.Lines.Count);
    }

    /// <summary>
    /// Flattens a record into named values so that two can be compared in one assertion. Lists
    /// become joined strings, which compare by content and keep their order.
    /// </summary>
    static Dictionary<string, object> Fields(PlayerData data) => new()
    {
        ["level_index"] = data.level_index,
        ["prestige_mode"] = data.prestige_mode,
        ["coins"] = data.coins,
        ["weapon_type"] = data.weapon_type,
        ["unlocked_weapons"] = string.Join(' ', data.unlocked_weapons),
        ["player_skin_name"] = data.player_skin_name,
        ["unlocked_skins"] = string.Join(' ', data.unlocked_skins),
        ["previous_weapon"] = data.previous_weapon,
    };

    /// <summary>A fresh game over a data folder whose store holds the given texts; the folder goes with the first store made on it.</summary>
    sealed class SavedStore : IDisposable
    {
        /// <summary>
        /// True only for a store that made its own temporary folder; Dispose deletes the folder on
        /// that condition.
        /// </summary>
        readonly bool owner;

        /// <summary>
        /// The file is written before the host is created, and cached records are dropped in
        /// between, so the first read sees these texts.
        /// </summary>
        public SavedStore(Dictionary<string, string> texts, string? folder = null)
        {
            owner = folder is null;
            Folder = folder ?? Directory.CreateTempSubdirectory("gorvant-progress-").FullName;
            File.WriteAllText(Path.Combine(Folder, KeyValueStore.FileName), JsonSerializer.Serialize(texts));
            FrameworkState.Reset();
            _ = new GameHost(new DataFolders(Folder, Folder));
        }

        public string Folder { get; }

        public void Dispose()
        {
            FrameworkState.Reset();
            if (owner)
            {
                Directory.Delete(Folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Collects warnings from construction until disposal; entries at other levels, errors
    /// included, are passed over.
    /// </summary>
    sealed class WarningLines : IDisposable
    {
        /// <summary>
        /// Kept in a field because removal needs the same delegate that was added.
        /// </summary>
        readonly Action<LogEntry> sink;

        public WarningLines()
        {
            sink = entry =>
            {
                if (entry.Level == LogLevel.Warning)
                {
                    Lines.Add(entry.Message);
                }
            };
            Log.AddSink(sink);
        }

        public List<string> Lines { get; } = new();

        public void Dispose() => Log.RemoveSink(sink);
    }

    [Fact]
    public void The_visual_level_counts_whole_passes_and_reset_keeps_the_trial()
    {
        var data = new PlayerData { level_index = 7, prestige_mode = 2, coins = 5, previous_weapon = "BFG", weapon_trial = true };
        // Two finished passes of 100 levels plus level 7 give 207.
        Assert.Equal(207, data.get_level_index_visual(100));

        // Reset clears progress and coins in place but leaves the previous weapon and the trial
        // flag, so a trial in progress carries on.
        data.reset();
        Assert.Equal((0, 0, 0, "BFG", true), (data.level_index, data.prestige_mode, data.coins, data.previous_weapon, data.weapon_trial));
    }
}
