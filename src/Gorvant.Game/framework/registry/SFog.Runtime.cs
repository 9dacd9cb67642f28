/*
 * Keeps one RuntimeData in a static slot that ignores ids when read or removed, so a second add
 * replaces the first.
 */
using Gorvant.World.Runtime;

namespace Gorvant.Framework.Registry;

/// <summary>The runtime slot: the one <see cref="RuntimeData"/> of the level being played.</summary>
public static class Fog_WorldRuntime
{
    public static RuntimeData? instance;
    public static readonly FogInterface fog_interface = new(_ => instance = null, (uint _, out object? data) => data = instance);
}

public static partial class SFog
{
    public static void add(uint id, RuntimeData data)
    {
        Fog_WorldRuntime.instance = data;
        // Recorded under its id so that remove(id) empties the slot, whichever recorded id is
        // given.
        fogs[id] = Fog_WorldRuntime.fog_interface;
    }

    public static void query(out RuntimeData? data) => data = Fog_WorldRuntime.instance;
}
