using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Objects;

/// <summary>
/// Finds the objects of the running level again by id or by the word hash of their scene-object
/// name. The level reader fills it and clears it before each level. Every operation keeps the two
/// name maps in step, so that a registered name hash and id point at each other. Main thread only.
/// </summary>
public static class IdSystem
{
    public static readonly Dictionary<uint, SSerializable> ids = new();
    public static readonly Dictionary<uint, uint> name_hash_to_id = new();
    public static readonly Dictionary<uint, uint> id_to_name_hash = new();

    public static bool suppress_warnings { get; set; }

    /// <summary>Registers <paramref name="obj"/> under its id and its name, overwriting earlier entries. The object keeps its id either way.</summary>
    public static void add(SSerializable obj, bool generate_new_id)
    {
        uint hash = CU.hash(obj.Name);
        ids[obj.id] = obj;
        name_hash_to_id[hash] = obj.id;
        id_to_name_hash[obj.id] = hash;
    }

    public static void remove(SSerializable obj)
    {
        ids.Remove(obj.id);
        name_hash_to_id.Remove(CU.hash(obj.Name));
        id_to_name_hash.Remove(obj.id);
    }

    /// <summary>The name hash registered for <paramref name="id"/>, 0 when none.</summary>
    public static uint get_hash(uint id) => id_to_name_hash.TryGetValue(id, out var hash) ? hash : 0;

    /// <summary>Moves the registration of <paramref name="id"/> to a new name hash after the object was renamed.</summary>
    public static void update_hash(uint id, uint new_hash)
    {
        uint old_hash = get_hash(id);
        if (old_hash != 0)
        {
            name_hash_to_id.Remove(old_hash);
        }

        name_hash_to_id[new_hash] = id;
        id_to_name_hash[id] = new_hash;
    }

    public static SSerializable? get_by_id(uint id) => ids.TryGetValue(id, out var obj) ? obj : null;

    public static T? get_by_id<T>(uint id) where T : SSerializable => get_by_id(id) as T;

    /// <summary>
    /// The object registered under a name hash; none when the hash is unknown. A hash left pointing
    /// at a removed id is a key-not-found failure, since the maps were let out of step.
    /// </summary>
    public static SSerializable? get_by_name_hash(uint hash)
    {
        if (!name_hash_to_id.TryGetValue(hash, out var id))
        {
            return null;
        }

        return ids[id];
    }

    public static T? get_by_name_hash<T>(uint hash) where T : SSerializable => get_by_name_hash(hash) as T;

    public static SSerializable? get_by_name(string name) => get_by_name_hash(CU.hash(name));

    public static T? get_by_name<T>(string name) where T : SSerializable => get_by_name(name) as T;

    /// <summary>Gives <paramref name="obj"/> a fresh id; the registry is not touched.</summary>
    public static void generate_id(SSerializable obj) => obj.id = SIdGen.get_id();

    public static void clear()
    {
        ids.Clear();
        name_hash_to_id.Clear();
        id_to_name_hash.Clear();
    }
}
