using Gorvant.Framework.Records;
using Gorvant.Framework.Root;
using Gorvant.World.Progress;

namespace Gorvant.Framework.Registry;

/// <summary>
/// The registry through which the framework and the game share long-lived objects by id. It holds
/// references only: removing an id never destroys the object. The stores of later record types
/// add their own <c>add</c> and <c>query</c> overloads in their own files. Main thread only.
/// </summary>
public static partial class SFog
{
    /// <summary>For each recorded id, the store that must forget it on <see cref="remove"/>; the last recording add wins.</summary>
    public static readonly Dictionary<uint, FogInterface> fogs = new();

    public static void add(uint id, object data)
    {
        Fog_object.instances[id] = data;
        fogs[id] = Fog_object.fog_interface;
    }

    /// <summary>Whether the id was recorded; ids added without recording are not seen.</summary>
    public static bool has(uint id) => fogs.ContainsKey(id);

    /// <summary>Forgets a recorded id in the store that took it; an id never recorded is ignored.</summary>
    public static void remove(uint id)
    {
        if (fogs.TryGetValue(id, out var entry))
        {
            entry.remove(id);
            fogs.Remove(id);
        }
    }

    /// <summary>The object map's entry; an absent id is a <see cref="KeyNotFoundException"/>.</summary>
    public static object query(uint id) => Fog_object.instances[id];

    public static object? query_no_exception(uint id) => Fog_object.instances.GetValueOrDefault(id);

    public static void add_meta(uint id, SMetaBase data) => Fog_Metadata.instances[id] = data;

    public static void remove_meta(uint id) => Fog_Metadata.instances.Remove(id);

    public static SMetaBase query_meta(uint id) => Fog_Metadata.instances[id];

    public static void add(uint id, SMetaBase data)
    {
        Fog_SPlayer.instances[id] = data;
        fogs[id] = Fog_SPlayer.fog_interface;
    }

    public static void query(uint id, out SMetaBase data) => data = Fog_SPlayer.instances[id];

    public static void add(uint id, TavorinSession data)
    {
        Fog_TavorinSession.instance = data;
        fogs[id] = Fog_TavorinSession.fog_interface;
    }

    public static void add(uint id, PlayerData data)
    {
        Fog_PlayerData.instance = data;
        fogs[id] = Fog_PlayerData.fog_interface;
    }

    public static void add(uint id, PlayerStatsData data)
    {
        Fog_PlayerStatsData.instance = data;
        fogs[id] = Fog_PlayerStatsData.fog_interface;
    }

    /// <summary>Fills the settings slot without recording the id.</summary>
    public static void add(uint id, PlayerPrefs data) => Fog_PlayerPrefs.instance = data;

    public static void query(out TavorinSession? data) => data = Fog_TavorinSession.instance;

    public static void query(out PlayerData? data) => data = Fog_PlayerData.instance;

    public static void query(out PlayerPrefs? data) => data = Fog_PlayerPrefs.instance;

    public static void query(out PlayerStatsData? data) => data = Fog_PlayerStatsData.instance;

    /// <summary>
    /// Empties the recorded ids, the object and player maps and the session and progress slots;
    /// the meta map and the settings and statistics slots keep their contents.
    /// </summary>
    public static void force_clear_all()
    {
        fogs.Clear();
        Fog_SPlayer.instances.Clear();
        Fog_object.instances.Clear();
        Fog_TavorinSession.instance = null;
        Fog_PlayerData.instance = null;
        Fog_WorldRuntime.instance = null;
        Fog_TMObjectTweenEventJsonData.instances.Clear();
    }
}
