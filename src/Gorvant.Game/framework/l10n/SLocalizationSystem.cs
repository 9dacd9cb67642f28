using Gorvant.Engine;

namespace Gorvant.Framework.L10n;

/// <summary>
/// Turns text keys into the texts of the one locale, "en", with no fallback to another. The
/// table is built once per world start from the localisation record. Main thread only.
/// </summary>
public static class SLocalizationSystem
{
    /// <summary>The pair key that names a record's text key rather than a locale.</summary>
    public const string KEY = "@key";

    public static readonly Dictionary<string, string> keys = new(StringComparer.Ordinal);

    public static readonly string locale = "en";

    /// <summary>
    /// Rebuilds the table from <paramref name="data"/>. A record without a key is skipped, one
    /// without a text for the locale maps its key to an empty text, and a later record wins over
    /// an earlier one with the same key. A record with no list of keys (the world database lacks
    /// the row) leaves the table empty, so that every key shows as itself.
    /// </summary>
    public static void init(SL10nData data)
    {
        keys.Clear();
        if (data.data is null)
        {
            Log.Warning("Localisation: the world has no texts; every text key shows as itself.");
            return;
        }

        foreach (var record in data.data)
        {
            add(record);
        }
    }

    /// <summary>The locale's text for <paramref name="key"/>, or the key itself when no record names it.</summary>
    public static string localize(string key) => keys.TryGetValue(key, out var text) ? text : key;

    static void add(SL10nKey? record)
    {
        if (record?.items is null)
        {
            return;
        }

        string? key = null;
        string? text = null;
        foreach (var item in record.items)
        {
            if (item is null)
            {
                continue;
            }

            if (item.key == KEY)
            {
                key = item.text;
            }
            else if (item.key == locale)
            {
                text = item.text;
            }
        }

        if (!string.IsNullOrEmpty(key))
        {
            keys[key] = text ?? "";
        }
    }
}
