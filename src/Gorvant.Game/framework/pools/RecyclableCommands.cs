using Gorvant.Framework.Commands;

namespace Gorvant.Framework.Pools;

public delegate void VoidSRecyclable(SRecyclable record);

/// <summary>The command signature of pooled objects, which a pool sends when it gives one out or takes one back.</summary>
public static class RecyclableCommands
{
    static readonly Dictionary<uint, VoidSRecyclable> s_i_void_recyclable = new();

    extension(SCallPatterns)
    {
        public static Dictionary<uint, VoidSRecyclable> i_void_recyclable => s_i_void_recyclable;

        /// <summary>Adds a handler for pooled objects; an id already registered for this signature is a duplicate-key failure.</summary>
        public static void register(uint hash, VoidSRecyclable handler) => s_i_void_recyclable.Add(hash, handler);
    }

    internal static void send(uint type_hash, SRecyclable record)
    {
        if (s_i_void_recyclable.TryGetValue(type_hash, out var handler))
        {
            handler(record);
        }
    }
}
