namespace Gorvant.Framework.Commands;

public static partial class SCallPatterns
{
    public delegate void VoidFloat(float float_data);

    public static readonly Dictionary<uint, VoidFloat> i_void_float = new();

    public static void register(uint hash, VoidFloat handler) => i_void_float.Add(hash, handler);
}

// Durations and amounts; as with the number signatures, a miss is silent.
public static partial class SCmd
{
    public static void go(uint type_hash, float float_data)
    {
        if (SCallPatterns.i_void_float.TryGetValue(type_hash, out var handler))
        {
            handler(float_data);
        }
    }
}
