using Gorvant.Framework.Logging;

namespace Gorvant.State.Progress;

/// <summary>One entry of the stored skin catalogue.</summary>
public struct SkinInfo
{
    public uint id;
    public string? name;
    public int cost;
    public float probability;
    public int flags;
}

/// <summary>
/// The skin ids with their display names, and the stored skin catalogue saved under
/// <see cref="KEY"/>. No game flow reads the catalogue's entries; the skin rules are the ids.
/// </summary>
public sealed class PlayerSkinData
{
    public const uint ID = 0xCC9DCAB1;
    public const string KEY = "player_skins";

    public const string VESSA = "Vessa";
    public const string DEFAULT_SKIN = VESSA;
    public const string KORRIN = "Korrin";
    public const string BRASK = "Brask";
    public const string MORVITH = "Morvith";
    public const string VESSA2 = "Vessa2";
    public const string MORVITH2 = "Morvith2";

    /// <summary>A skin that is never offered; it has no character of its own.</summary>
    public const string ANGEL = "Angel";

    static readonly Dictionary<string, string> readable = new(StringComparer.Ordinal)
    {
        [VESSA] = "Pelvara",
        [KORRIN] = "Ranger",
        [BRASK] = "Tharnok",
        [MORVITH] = "Morvith",
        [VESSA2] = "Duvar",
        [MORVITH2] = "Dadavede",
        [ANGEL] = "Angel",
    };

    public SkinInfo[]? skins;

    Dictionary<uint, SkinInfo>? _skin_dict;

    /// <summary>The name shown for a skin; the default skin's for null or an unknown id.</summary>
    public static string to_readable(string? skin_name) =>
        skin_name is not null && readable.TryGetValue(skin_name, out var name) ? name : readable[DEFAULT_SKIN];

    /// <summary>Whether the id names a skin of the game (the never-offered one included).</summary>
    public static bool is_known(string? skin_name) => skin_name is not null && readable.ContainsKey(skin_name);

    /// <summary>Indexes the entries by id once; a later entry with the same id wins, and entries of skins the game no longer has are left out.</summary>
    public void init()
    {
        if (_skin_dict is not null || skins is null)
        {
            return;
        }

        _skin_dict = new();
        var kept = new List<SkinInfo>(skins.Length);
        foreach (var skin in skins)
        {
            if (!is_known(skin.name))
            {
                sdebug.print("The stored skin catalogue names a skin the game does not have; it is left out", skin.name);
                continue;
            }

            kept.Add(skin);
            _skin_dict[skin.id] = skin;
        }

        skins = kept.ToArray();
    }

    /// <summary>The entry of <paramref name="id"/>, else the first entry; none when the catalogue is empty.</summary>
    public SkinInfo? get_skin_info(uint id)
    {
        if (_skin_dict is not null && _skin_dict.TryGetValue(id, out var info))
        {
            return info;
        }

        return skins is { Length: > 0 } ? skins[0] : null;
    }
}
