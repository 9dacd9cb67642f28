using Gorvant.Framework.Pools;

namespace Gorvant.Framework.Commands;

public static partial class SCallPatterns
{
    public delegate void VoidSRecyclable(SRecyclable record);

    public static readonly Dictionary<uint, VoidSRecyclable> i_void_recyclable = new();

    /// <summary>Adds a handler for pooled objects; an id already registered for this signature is a duplicate-key failure.</summary>
    public static void register(uint hash, VoidSRecyclable handler) => i_void_recyclable.Add(hash, handler);
}

public static partial class SCmd
{
    /// <summary>Sends a pooled object to the handler of <paramref name="type_hash"/>; silent when there is none.</summary>
    public static void go(uint type_hash, SRecyclable record)
    {
        if (SCallPatterns.i_void_recyclable.TryGetValue(type_hash, out var handler))
        {
            handler(record);
        }
    }
}
