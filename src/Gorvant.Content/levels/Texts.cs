using Gorvant.Framework.L10n;

namespace Gorvant.Content;

/// <summary>The game's texts by key, in English: the localisation row of the world database.</summary>
public static class Texts
{
    static readonly (string key, string en)[] texts =
    {
        ("level", "LEVEL"),
        ("loading", "LOADING"),
        ("new_character", "NEW CHARACTER!"),
        ("out_of_ammo", "OUT OF AMMO"),
        ("failed", "FAILED"),
        ("not_enough_money", "NOT ENOUGH MONEY"),
    };

    public static SL10nData all() => new()
    {
        data = texts.Select(entry => new SL10nKey
        {
            items = new List<SL10nPair> { new() { key = "@key", text = entry.key }, new() { key = "en", text = entry.en } },
        }).ToList(),
    };
}
