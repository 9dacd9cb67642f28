using Gorvant.Framework.Records;

namespace Gorvant.Framework.Registry;

// The registry's own stores. Each keeps its own storage and, when ids added to it are recorded, one
// dispatch entry that tells SFog.remove how to forget such an id. A single-slot store ignores
// the id: a second object of its type replaces the first whatever id it comes under.

/// <summary>The general object map.</summary>
public static class Fog_object
{
    public static readonly Dictionary<uint, object> instances = new();
    public static readonly FogInterface fog_interface = new(id => instances.Remove(id), query_nothing);

    internal static void query_nothing(uint data_id, out object? data) => data = null;
}

/// <summary>Meta records cached from the record store; never recorded, so <see cref="SFog.remove"/> does not reach it.</summary>
public static class Fog_Metadata
{
    public static readonly Dictionary<uint, SMetaBase> instances = new();
}

/// <summary>Meta records of players.</summary>
public static class Fog_SPlayer
{
    public static readonly Dictionary<uint, SMetaBase> instances = new();
    public static readonly FogInterface fog_interface = new(id => instances.Remove(id), Fog_object.query_nothing);
}
