namespace Gorvant.Framework.L10n;

/// <summary>
/// The localisation record of the world database: one entry per text key, each holding the key
/// and its texts by locale. A world without the row reads the defaults, with no list at all.
/// </summary>
public sealed class SL10nData
{
    /// <summary>The row id in the world database's data table.</summary>
    public const uint ID = 0x64D36F4B;

    public List<SL10nKey>? data;
}

/// <summary>One text key and its texts: the pair named "@key" holds the key, each other pair a locale's text.</summary>
public sealed class SL10nKey
{
    public List<SL10nPair>? items;
}

public sealed class SL10nPair
{
    public string? key;
    public string? text;
}
