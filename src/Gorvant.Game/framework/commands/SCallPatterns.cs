namespace Gorvant.Framework.Commands;

/// <summary>
/// The command handlers, one dictionary from command id to handler per argument signature, so
/// one id may name different handlers for different argument lists. A record type that brings
/// its own signature (<see cref="ICommandRecord"/>: pooled objects, timeline steps) keeps its
/// dictionary beside it and adds its <c>register</c> overload to this class from there. Main
/// thread only.
/// </summary>
public static partial class SCallPatterns
{
    public delegate void Void();

    public delegate void VoidInt(int data);

    public delegate void VoidUInt(uint data);

    public delegate void VoidOutInt(out int data);

    public delegate void VoidOutUInt(out uint data);

    public delegate void VoidObjInt(object obj_data, int int_data);

    public delegate void VoidObjUInt(object obj_data, uint int_data);

    public delegate void VoidObjObj(object obj_data1, object obj_data2);

    public delegate void VoidBoolInt(bool bool_data, int int_data);

    public delegate void VoidBoolUInt(bool bool_data, uint int_data);

    public delegate void VoidStr(string str_data);

    public delegate void VoidStrOutInt(string str_data, out int int_data);

    public delegate void VoidStrOutUInt(string str_data, out uint int_data);

    public delegate void VoidStrInt(string str_data, int int_data);

    public delegate void VoidStrIntStr(string str_data, int int_data, string out_str);

    public delegate void VoidStrUInt(string str_data, uint int_data);

    public delegate void VoidStrUIntStr(string str_data, uint int_data, string out_str);

    public delegate void VoidStrStrIntStr(string str_data1, string str_data2, int int_data, string str_data3);

    public delegate void VoidStrIntOutStr(string str_data, int int_data, out string out_str);

    public delegate void VoidStrUIntOutStr(string str_data, uint int_data, out string out_str);

    public delegate void VoidStrStrUIntStr(string str_data1, string str_data2, uint uint_data, string str_data3);

    public delegate void VoidObj(object obj);

    public static readonly Dictionary<uint, Void> i_void = new();
    public static readonly Dictionary<uint, VoidInt> i_void_int = new();
    public static readonly Dictionary<uint, VoidUInt> i_void_uint = new();
    public static readonly Dictionary<uint, VoidOutInt> i_void_out_int = new();
    public static readonly Dictionary<uint, VoidOutUInt> i_void_out_uint = new();
    public static readonly Dictionary<uint, VoidObjInt> i_void_obj_int = new();
    public static readonly Dictionary<uint, VoidObjUInt> i_void_obj_uint = new();
    public static readonly Dictionary<uint, VoidObjObj> i_void_obj_obj = new();
    public static readonly Dictionary<uint, VoidBoolInt> i_void_bool_int = new();
    public static readonly Dictionary<uint, VoidBoolUInt> i_void_bool_uint = new();
    public static readonly Dictionary<uint, VoidStr> i_void_str = new();
    public static readonly Dictionary<uint, VoidStrOutInt> i_void_str_out_int = new();
    public static readonly Dictionary<uint, VoidStrOutUInt> i_void_str_out_uint = new();
    public static readonly Dictionary<uint, VoidStrInt> i_void_str_int = new();
    public static readonly Dictionary<uint, VoidStrIntStr> i_void_str_int_str = new();
    public static readonly Dictionary<uint, VoidStrUInt> i_void_str_uint = new();
    public static readonly Dictionary<uint, VoidStrUIntStr> i_void_str_uint_str = new();
    public static readonly Dictionary<uint, VoidStrStrIntStr> i_void_str_str_int_str = new();
    public static readonly Dictionary<uint, VoidStrIntOutStr> i_void_str_int_out_str = new();
    public static readonly Dictionary<uint, VoidStrUIntOutStr> i_void_str_uint_out_str = new();
    public static readonly Dictionary<uint, VoidStrStrUIntStr> i_void_str_str_uint_str = new();
    public static readonly Dictionary<uint, VoidObj> i_void_obj = new();

    public static bool s_initialized;

    public static void register(uint hash, Void handler) => i_void.Add(hash, handler);

    public static void register(uint hash, VoidInt handler) => i_void_int.Add(hash, handler);

    public static void register(uint hash, VoidUInt handler) => i_void_uint.Add(hash, handler);

    public static void register(uint hash, VoidOutInt handler) => i_void_out_int.Add(hash, handler);

    public static void register(uint hash, VoidOutUInt handler) => i_void_out_uint.Add(hash, handler);

    public static void register(uint hash, VoidObjInt handler) => i_void_obj_int.Add(hash, handler);

    public static void register(uint hash, VoidObjUInt handler) => i_void_obj_uint.Add(hash, handler);

    public static void register(uint hash, VoidObjObj handler) => i_void_obj_obj.Add(hash, handler);

    public static void register(uint hash, VoidBoolInt handler) => i_void_bool_int.Add(hash, handler);

    public static void register(uint hash, VoidBoolUInt handler) => i_void_bool_uint.Add(hash, handler);

    public static void register(uint hash, VoidStr handler) => i_void_str.Add(hash, handler);

    public static void register(uint hash, VoidStrOutInt handler) => i_void_str_out_int.Add(hash, handler);

    public static void register(uint hash, VoidStrOutUInt handler) => i_void_str_out_uint.Add(hash, handler);

    public static void register(uint hash, VoidStrInt handler) => i_void_str_int.Add(hash, handler);

    public static void register(uint hash, VoidStrIntStr handler) => i_void_str_int_str.Add(hash, handler);

    public static void register(uint hash, VoidStrUInt handler) => i_void_str_uint.Add(hash, handler);

    public static void register(uint hash, VoidStrUIntStr handler) => i_void_str_uint_str.Add(hash, handler);

    public static void register(uint hash, VoidStrStrIntStr handler) => i_void_str_str_int_str.Add(hash, handler);

    public static void register(uint hash, VoidStrIntOutStr handler) => i_void_str_int_out_str.Add(hash, handler);

    public static void register(uint hash, VoidStrUIntOutStr handler) => i_void_str_uint_out_str.Add(hash, handler);

    public static void register(uint hash, VoidStrStrUIntStr handler) => i_void_str_str_uint_str.Add(hash, handler);

    public static void register(uint hash, VoidObj handler) => i_void_obj.Add(hash, handler);

    /// <summary>Registers the game's handlers the first time; later calls do nothing.</summary>
    public static void initialize()
    {
        if (s_initialized)
        {
            return;
        }

        s_initialized = true;
        register_world_handlers?.Invoke();
        register(Pattern_TM_shot_happened.hash, Pattern_TM_shot_happened.go);
        register_timeline_handlers?.Invoke();
        register_interface_handlers?.Invoke();
    }

    // The game above the framework hands in its groups of handler rows at boot, before the
    // framework root starts, and initialize registers them in this order: the world's clear and
    // pause (scoped), the timeline commands (bare word hashes), the interface update (scoped). A
    // group not handed in registers nothing, so its commands reach no handler and are dropped the
    // way a miss is.
    public static Action? register_world_handlers;
    public static Action? register_timeline_handlers;
    public static Action? register_interface_handlers;
}
