namespace Gorvant.Framework.Ids;

/// <summary>The type registry. Nothing fills it, so every lookup misses; it stays for the records that may want it.</summary>
public static class STypeManager
{
    public static readonly Dictionary<Type, STypeInfo> s_type_infos = new();

    public static bool get_info(Type t, out STypeInfo info) => s_type_infos.TryGetValue(t, out info);
}
