using System.Reflection;

namespace Gorvant.Framework.Ids;

/// <summary>
/// A 64-bit stable type hash (FNV-1a) over a type's name, its instance fields and its version
/// marker. Kept for record formats that want to detect a changed layout; nothing in the game calls it yet.
/// </summary>
public static class STypeHash
{
    public const ulong kFNV1A64OffsetBasis = 14695981039346656037;
    public const ulong kFNV1A64Prime = 1099511628211;

    const string VERSION_ATTRIBUTE_NAME = "TypeVersionAttribute";

    /// <summary>FNV-1a over the text's UTF-16 code units, low byte first.</summary>
    public static ulong FNV1A64(string text)
    {
        ulong hash = kFNV1A64OffsetBasis;
        foreach (char unit in text)
        {
            hash = step(hash, (byte)(unit & 0xFF));
            hash = step(hash, (byte)(unit >> 8));
        }

        return hash;
    }

    /// <summary>FNV-1a over the four bytes of the value, lowest first.</summary>
    public static ulong FNV1A64(int val)
    {
        ulong hash = kFNV1A64OffsetBasis;
        uint bits = unchecked((uint)val);
        for (int i = 0; i < 4; i++)
        {
            hash = step(hash, (byte)(bits >> (8 * i)));
        }

        return hash;
    }

    /// <summary>Folds whole 64-bit values in, one multiply each (not byte by byte).</summary>
    public static ulong CombineFNV1A64(ulong hash, params ulong[] values)
    {
        foreach (ulong value in values)
        {
            hash = unchecked((hash ^ value) * kFNV1A64Prime);
        }

        return hash;
    }

    /// <summary>Folds in each instance field's type name and position, in the order the type lists them.</summary>
    public static ulong HashType(Type type, int fieldIndex)
    {
        ulong hash = kFNV1A64OffsetBasis;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var field in fields)
        {
            string type_name = field.FieldType.FullName ?? field.FieldType.Name;
            hash = CombineFNV1A64(hash, FNV1A64(type_name));
            hash = CombineFNV1A64(hash, FNV1A64(fieldIndex));
            fieldIndex++;
        }

        return hash;
    }

    /// <summary>The hash of the first integer given to a marker named TypeVersionAttribute; version 0 without one.</summary>
    public static ulong HashVersionAttribute(Type type)
    {
        foreach (var attribute in type.GetCustomAttributesData())
        {
            if (attribute.AttributeType.Name != VERSION_ATTRIBUTE_NAME)
            {
                continue;
            }

            foreach (var argument in attribute.ConstructorArguments)
            {
                if (argument.ArgumentType.Name == nameof(Int32) && argument.Value is int version)
                {
                    return FNV1A64(version);
                }
            }
        }

        return FNV1A64(0);
    }

    public static ulong CalculateStableTypeHash(Type type)
    {
        string name = type.AssemblyQualifiedName ?? type.FullName ?? type.Name;
        return CombineFNV1A64(FNV1A64(name), HashType(type, 0), HashVersionAttribute(type));
    }

    static ulong step(ulong hash, byte value) => unchecked((hash ^ value) * kFNV1A64Prime);
}
