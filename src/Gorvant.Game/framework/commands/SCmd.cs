/*
 * Lets one part of the game call another through a number instead of a reference. The argument
 * types at the call site pick the overload at compile time, the overload picks a dictionary in
 * SCallPatterns, and the id picks the handler inside it. A handler stored under one signature is
 * therefore not found through another, even with the same id. Nothing is queued or retried, so a
 * handler must be registered before the send. An exception thrown by a handler passes straight
 * through to the sender.
 */
using Gorvant.Framework.Logging;

namespace Gorvant.Framework.Commands;

/// <summary>
/// Sends a command to a handler the sender does not know: each overload looks the id up only in
/// the dictionary of its own signature and calls the handler synchronously. A miss never throws;
/// some signatures log it and some drop it silently. Out-arguments are preset before the lookup,
/// so a miss leaves them at the preset. Re-entrant: a handler may send commands itself.
/// </summary>
public static partial class SCmd
{
    public const string NOT_FOUND_TEXT = "Interface not found for hash:";

    /// <summary>
    /// The id must equal the registered key exactly. For a handler registered under a context, that
    /// is the product from SContextSystem.c, not the bare word hash.
    /// </summary>
    public static void go(uint type_hash)
    {
        if (SCallPatterns.i_void.TryGetValue(type_hash, out var handler))
        {
            handler();
            // Returning here keeps the log below for misses only.
            return;
        }

        interface_not_found("void", type_hash);
    }

    /// <summary>
    /// A plain literal such as 5 is an int and binds here, while 5u binds to the uint overload and
    /// its separate dictionary. A miss is silent, so a wrong integer type shows up only as a
    /// command that does nothing.
    /// </summary>
    public static void go(uint type_hash, int int_data)
    {
        if (SCallPatterns.i_void_int.TryGetValue(type_hash, out var handler))
        {
            handler(int_data);
        }
    }

    public static void go(uint type_hash, uint int_data)
    {
        if (SCallPatterns.i_void_uint.TryGetValue(type_hash, out var handler))
        {
            handler(int_data);
        }
    }

    public static void go(uint type_hash, out int int_data)
    {
        // The compiler demands a value on the path where no handler runs. A handler may also
        // return -1, so the sender cannot take -1 as proof of a miss.
        int_data = -1;
        if (SCallPatterns.i_void_out_int.TryGetValue(type_hash, out var handler))
        {
            handler(out int_data);
        }
    }

    public static void go(uint type_hash, out uint uint_data)
    {
        // An unsigned value has no -1, so a miss reads as 0, the same as a handler that answers 0.
        uint_data = 0;
        if (SCallPatterns.i_void_out_uint.TryGetValue(type_hash, out var handler))
        {
            handler(out uint_data);
        }
    }

    /// <summary>
    /// A bare null argument binds here rather than to the object overload, because string is the
    /// more specific type.
    /// </summary>
    public static void go(uint type_hash, string str_data)
    {
        if (SCallPatterns.i_void_str.TryGetValue(type_hash, out var handler))
        {
            handler(str_data);
            return;
        }

        interface_not_found("void str", type_hash);
    }

    public static void go(uint type_hash, string str_data, int int_data)
    {
        if (SCallPatterns.i_void_str_int.TryGetValue(type_hash, out var handler))
        {
            handler(str_data, int_data);
            return;
        }

        interface_not_found("str int", type_hash);
    }

    public static void go(uint type_hash, string str_data, uint int_data)
    {
        if (SCallPatterns.i_void_str_uint.TryGetValue(type_hash, out var handler))
        {
            handler(str_data, int_data);
            return;
        }

        // This label is the same as the int overload's, so the log line alone does not tell which
        // of the two dictionaries was searched.
        interface_not_found("str int", type_hash);
    }

    public static void go(uint type_hash, bool bool_data, int int_data)
    {
        if (SCallPatterns.i_void_bool_int.TryGetValue(type_hash, out var handler))
        {
            handler(bool_data, int_data);
            return;
        }

        interface_not_found("bool int", type_hash);
    }

    public static void go(uint type_hash, bool bool_data, uint int_data)
    {
        if (SCallPatterns.i_void_bool_uint.TryGetValue(type_hash, out var handler))
        {
            handler(bool_data, int_data);
            return;
        }

        interface_not_found("bool int", type_hash);
    }

    /// <summary>
    /// The static type decides: a string held in an object variable comes here, while one typed as
    /// string goes to the string and int overload. A value type passed as the object is boxed.
    /// </summary>
    public static void go(uint type_hash, object obj_data, int int_data)
    {
        if (SCallPatterns.i_void_obj_int.TryGetValue(type_hash, out var handler))
        {
            handler(obj_data, int_data);
            return;
        }

        interface_not_found("obj int", type_hash);
    }

    public static void go(uint type_hash, object obj_data, uint int_data)
    {
        if (SCallPatterns.i_void_obj_uint.TryGetValue(type_hash, out var handler))
        {
            handler(obj_data, int_data);
            return;
        }

        interface_not_found("obj int", type_hash);
    }

    /// <summary>
    /// Two string arguments also land here, since no overload takes exactly two strings; the
    /// handler then receives them as objects.
    /// </summary>
    public static void go(uint type_hash, object obj_data1, object obj_data2)
    {
        if (SCallPatterns.i_void_obj_obj.TryGetValue(type_hash, out var handler))
        {
            handler(obj_data1, obj_data2);
            return;
        }

        interface_not_found("obj obj", type_hash);
    }

    public static void go(uint type_hash, string str_data, int int_data, out string out_str)
    {
        // An empty string rather than null lets the sender use the result after a miss without a
        // null check.
        out_str = "";
        if (SCallPatterns.i_void_str_int_out_str.TryGetValue(type_hash, out var handler))
        {
            handler(str_data, int_data, out out_str);
            return;
        }

        interface_not_found("void string int out string", type_hash);
    }

    public static void go(uint type_hash, string str_data, uint uint_data, out string out_str)
    {
        out_str = "";
        if (SCallPatterns.i_void_str_uint_out_str.TryGetValue(type_hash, out var handler))
        {
            // The handler must assign the out argument before it returns, so the preset survives
            // only when the lookup misses.
            handler(str_data, uint_data, out out_str);
            return;
        }

        interface_not_found("void string int out string", type_hash);
    }

    public static void go(uint type_hash, string str_data, int int_data, string str_data2)
    {
        if (SCallPatterns.i_void_str_int_str.TryGetValue(type_hash, out var handler))
        {
            handler(str_data, int_data, str_data2);
            return;
        }

        // Four overloads log this same label, with int or uint and with one or two leading
        // strings; search by the hash to find the sender.
        interface_not_found("void string int string", type_hash);
    }

    public static void go(uint type_hash, string str_data, uint uint_data, string str_data2)
    {
        if (SCallPatterns.i_void_str_uint_str.TryGetValue(type_hash, out var handler))
        {
            handler(str_data, uint_data, str_data2);
            return;
        }

        interface_not_found("void string int string", type_hash);
    }

    /// <summary>
    /// The integer sits between the second and third strings, and the handler receives all four
    /// values in that same order.
    /// </summary>
    public static void go(uint type_hash, string str_data1, string str_data2, int int_data, string str_data3)
    {
        if (SCallPatterns.i_void_str_str_int_str.TryGetValue(type_hash, out var handler))
        {
            handler(str_data1, str_data2, int_data, str_data3);
            return;
        }

        interface_not_found("void string int string", type_hash);
    }

    public static void go(uint type_hash, string str_data1, string str_data2, uint uint_data, string str_data3)
    {
        if (SCallPatterns.i_void_str_str_uint_str.TryGetValue(type_hash, out var handler))
        {
            handler(str_data1, str_data2, uint_data, str_data3);
            return;
        }

        interface_not_found("void string int string", type_hash);
    }

    /// <summary>
    /// Takes arguments whose static type has no closer overload. A variable typed as an
    /// ICommandRecord implementation binds to the generic overload instead, but the same record
    /// held as object comes here and is looked up among the plain object handlers.
    /// </summary>
    public static void go(uint type_hash, object obj)
    {
        if (SCallPatterns.i_void_obj.TryGetValue(type_hash, out var handler))
        {
            handler(obj);
            return;
        }

        interface_not_found("void object", type_hash);
    }

    /// <summary>Sends a record of a type that brings its own signature, a pooled object or a timeline step, to that signature's handler; silent when there is none.</summary>
    public static void go<T>(uint type_hash, T record) where T : ICommandRecord => record.send(type_hash);

    /// <summary>Logs "Interface not found for hash:, &lt;hash&gt;, &lt;signature&gt;".</summary>
    public static void interface_not_found(string type, uint hash) => sdebug.print(NOT_FOUND_TEXT, hash, type);
}
