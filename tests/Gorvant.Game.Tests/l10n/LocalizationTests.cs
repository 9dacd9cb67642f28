/*
 * Checks how localization records become a lookup table and what a lookup returns when an entry is
 * missing or incomplete. Read turns JSON into a data object, init builds the static table from it,
 * and localize answers from that table. Since init replaces the whole table, each test calls it
 * first and depends on nothing left by another. The sample record mixes valid entries with null,
 * keyless, empty and repeated ones.
 */
using Gorvant.Engine;
using Gorvant.Framework.L10n;
using Gorvant.Framework.Records;
using Gorvant.Framework.Store;

namespace Gorvant.Game.Tests;

public class LocalizationTests
{
    // As the world database stores it: one entry per text key, locales other than "en" ignored.
    const string Record = """
        {"data": [
            {"items": [{"key": "@key", "text": "play"}, {"key": "de", "text": "Spielen"}, {"key": "en", "text": "Play"}]},
            {"items": [{"key": "en", "text": "No key at all"}]},
            {"items": [{"key": "@key", "text": "untranslated"}, {"key": "fr", "text": "Pas en anglais"}]},
            {"items": [{"key": "@key", "text": ""}, {"key": "en", "text": "Empty key"}]},
            {"items": [{"key": "@key", "text": "retry"}, {"key": "en", "text": "Again"}, {"key": "en", "text": "Retry"}]},
            {"items": [{"key": "@key", "text": "first"}, {"key": "@key", "text": "second"}, {"key": "en", "text": "Second"}]},
            {"items": [{"key": "@key", "text": "play"}, {"key": "en", "text": "Play!"}]},
            {"items": null},
            null,
            {"items": [null, {"key": "@key", "text": "Shop"}, {"key": "EN", "text": "wrong case"}, {"key": "en"}]}
        ]}
        """;

    /// <summary>
    /// The last value wins, both within a record and between records: "retry" ends as "Retry",
    /// "play" is overwritten by the later "Play!", and of the keys "first" and "second" only
    /// "second" is stored. A stored key without usable English text gives an empty string, but a
    /// key that is not stored comes back unchanged. Case matters in keys, so "shop" does not find
    /// "Shop".
    /// </summary>
    [Theory]
    [InlineData("play", "Play!")]
    [InlineData("untranslated", "")]
    [InlineData("retry", "Retry")]
    [InlineData("second", "Second")]
    [InlineData("first", "first")]
    [InlineData("Shop", "")]
    [InlineData("shop", "shop")]
    [InlineData("PLAY", "PLAY")]
    [InlineData("No key at all", "No key at all")]
    [InlineData("", "")]
    public void Keys_map_to_their_english_text_and_unknown_keys_show_as_themselves(string key, string expected)
    {
        SLocalizationSystem.init(Read(Record));

        Assert.Equal(expected, SLocalizationSystem.localize(key));
    }

    [Fact]
    public void The_table_holds_only_records_with_a_key_and_is_rebuilt_on_each_init()
    {
        SLocalizationSystem.init(Read(Record));
        // Six of the ten entries carry a usable key, and "play" occurs twice, which leaves five.
        // Ordinal order puts the capital S before the lowercase letters.
        Assert.Equal(new[] { "Shop", "play", "retry", "second", "untranslated" }, SLocalizationSystem.keys.Keys.Order(StringComparer.Ordinal));

        SLocalizationSystem.init(Read("""{"data": [{"items": [{"key": "@key", "text": "retry"}, {"key": "en", "text": "Once more"}]}]}"""));
        Assert.Equal("Once more", SLocalizationSystem.localize("retry"));
        Assert.Equal("play", SLocalizationSystem.localize("play"));
    }

    [Fact]
    public void A_world_without_the_row_leaves_an_empty_table_and_warns()
    {
        // The table is filled first, so that finding it empty later proves that init cleared it
        // and not merely that nothing was loaded.
        SLocalizationSystem.init(Read(Record));
        var warnings = new List<string>();
        void Sink(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning)
            {
                warnings.Add(entry.Message);
            }
        }

        Log.AddSink(Sink);
        try
        {
            // The new database has no rows, so the lookup finds no record; its result goes to init
            // as it is.
            var absent = SDataSystem.get_data<SL10nData>(new SDB(), SConsts.TABLE_DATA, SL10nData.ID);
            SLocalizationSystem.init(absent);
        }
        finally
        {
            // Log sinks are global, so this one has to come off even when the code above throws.
            Log.RemoveSink(Sink);
        }

        Assert.Empty(SLocalizationSystem.keys);
        Assert.Equal("play", SLocalizationSystem.localize("play"));
        // The lookup and the init together give one warning, not one each.
        Assert.Single(warnings);
    }

    static SL10nData Read(string json)
    {
        var data = new SL10nData();
        SAux.from_json_overwrite(json, data);
        return data;
    }
}
