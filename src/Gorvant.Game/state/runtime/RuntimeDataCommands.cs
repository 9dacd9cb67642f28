using Gorvant.Framework.Commands;

namespace Gorvant.State.Runtime;

public delegate void VoidWorldRuntimeData(RuntimeData record);

/// <summary>The command signature of a level's runtime data: the interface refreshes itself from it.</summary>
public static class RuntimeDataCommands
{
    static readonly Dictionary<uint, VoidWorldRuntimeData> s_i_void_world_runtime_data = new();

    extension(SCallPatterns)
    {
        public static Dictionary<uint, VoidWorldRuntimeData> i_void_world_runtime_data => s_i_void_world_runtime_data;

        /// <summary>Adds a handler for runtime data; an id already registered for this signature is a duplicate-key failure.</summary>
        public static void register(uint hash, VoidWorldRuntimeData handler) => s_i_void_world_runtime_data.Add(hash, handler);
    }

    /// <summary>Gives the handler the runtime data; a miss is dropped silently.</summary>
    internal static void send(uint type_hash, RuntimeData record)
    {
        if (s_i_void_world_runtime_data.TryGetValue(type_hash, out var handler))
        {
            handler(record);
        }
    }
}
