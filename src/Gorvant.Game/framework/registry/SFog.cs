using Gorvant.Framework.Records;

namespace Gorvant.Framework.Registry;

/// <summary>
/// The registry through which the framework and the game share long-lived objects by id. It holds
/// references only: removing an id never destroys the object. The stores of later record types
/// live beside their types, which reach them through <see cref="add(uint, IFogStored)"/>, and add
/// their own queries. Main thread only.
/// </summary>
public static class SFog
{
    /// <summary>For each recorded id, the store that must forget it on <see cref="remove"/>; the last recording add wins.</summary>
    public static readonly Dictionary<uint, FogInterface> fogs = new();

    /// <summary>What the stores of later record types forget on <see cref="force_clear_all"/>.</summary>
    static readonly List<Action> s_forgotten_on_clear_all = new();

    public static void add(uint id, object data)
    {
        Fog_object.instances[id] = data;
        fogs[id] = Fog_object.fog_interface;
    }

    /// <summary>Puts the object in the store of its type, recording the id when that store asks for it.</summary>
    public static void add(uint id, IFogStored data)
    {
        if (data.store(id) is { } entry)
        {
            fogs[id] = entry;
        }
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

    /// <summary>A store of a later record type that <see cref="force_clear_all"/> empties registers what it forgets, once, when it is first used.</summary>
    public static void forget_on_clear_all(Action forget) => s_forgotten_on_clear_all.Add(forget);

    /// <summary>
    /// Empties the recorded ids, the object and player maps and the session, progress and runtime
    /// slots and the map of scripted move targets; the meta map and the settings and statistics
    /// slots keep their contents.
    /// </summary>
    public static void force_clear_all()
    {
        fogs.Clear();
        Fog_SPlayer.instances.Clear();
        Fog_object.instances.Clear();
        for (int i = 0; i < s_forgotten_on_clear_all.Count; i++)
        {
            s_forgotten_on_clear_all[i]();
        }
    }
}
