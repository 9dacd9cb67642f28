/*
 * Adds the boolean signatures to the command bus. A handler is stored under its command id in the
 * dictionary of its delegate type, and the send with the same argument list looks it up there and
 * calls it before returning. The tables are independent, so an id registered for a plain bool is
 * not found by a send with an out bool. Nothing is queued, so a handler must be registered before
 * the send.
 */
namespace Gorvant.Framework.Commands;

public static partial class SCallPatterns
{
    public delegate void VoidBool(bool bool_data);

    public delegate void VoidBoolBoolBool(bool bool_data1, bool bool_data2, bool bool_data3);

    public delegate void VoidOutBool(out bool bool_data);

    public delegate void VoidBoolOutBool(bool bool_data, out bool out_bool_data);

    public static readonly Dictionary<uint, VoidBool> i_void_bool = new();
    public static readonly Dictionary<uint, VoidBoolBoolBool> i_void_bool_bool_bool = new();
    public static readonly Dictionary<uint, VoidOutBool> i_void_out_bool = new();
    public static readonly Dictionary<uint, VoidBoolOutBool> i_void_bool_out_bool = new();

    /// <summary>
    /// A second handler for an id in this table makes Add throw an ArgumentException, and the first
    /// one stays.
    /// </summary>
    public static void register(uint hash, VoidBool handler) => i_void_bool.Add(hash, handler);

    public static void register(uint hash, VoidBoolBoolBool handler) => i_void_bool_bool_bool.Add(hash, handler);

    /// <summary>
    /// The handler's out parameter selects this overload over the plain bool one.
    /// </summary>
    public static void register(uint hash, VoidOutBool handler) => i_void_out_bool.Add(hash, handler);

    public static void register(uint hash, VoidBoolOutBool handler) => i_void_bool_out_bool.Add(hash, handler);
}

// Switches and yes-or-no questions; as with the number signatures, a miss is silent.
public static partial class SCmd
{
    public static void go(uint type_hash, bool bool_data)
    {
        if (SCallPatterns.i_void_bool.TryGetValue(type_hash, out var handler))
        {
            handler(bool_data);
        }
    }

    public static void go(uint type_hash, bool bool_data1, bool bool_data2, bool bool_data3)
    {
        if (SCallPatterns.i_void_bool_bool_bool.TryGetValue(type_hash, out var handler))
        {
            handler(bool_data1, bool_data2, bool_data3);
        }
    }

    /// <summary>Asks the handler of <paramref name="type_hash"/>; without one the answer is false.</summary>
    public static void go(uint type_hash, out bool bool_data)
    {
        // Assigned before the lookup because a miss must still give the caller a value; a miss
        // therefore looks the same as a handler answering false.
        bool_data = false;
        if (SCallPatterns.i_void_out_bool.TryGetValue(type_hash, out var handler))
        {
            handler(out bool_data);
        }
    }

    /// <summary>Asks the handler of <paramref name="type_hash"/> about <paramref name="bool_data"/>; without one the answer is false.</summary>
    public static void go(uint type_hash, bool bool_data, out bool out_bool_data)
    {
        out_bool_data = false;
        if (SCallPatterns.i_void_bool_out_bool.TryGetValue(type_hash, out var handler))
        {
            // The handler has to assign the answer before it returns, which replaces the false set
            // above.
            handler(bool_data, out out_bool_data);
        }
    }
}
