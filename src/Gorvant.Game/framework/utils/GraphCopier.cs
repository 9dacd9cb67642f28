/*
 * Deep-copies an object graph in two passes over one in-memory stream. The static entry method
 * makes a private instance, whose write pass walks down the graph and whose read pass then
 * rebuilds it from the start of the stream. Both passes share the instance's type and comparer
 * lists, and each numbers reference objects in the order it meets them, so reading must mirror
 * writing step for step. Plain objects are filled field by field without a constructor, whereas
 * the listed collections are constructed anew and refilled. The cache of field lists is static and
 * outlives each copy.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;
using Gorvant.Engine;

namespace Gorvant;

/// <summary>
/// Copies an object graph by writing it to an in-memory byte stream and reading it back. Every
/// instance field is carried, public or not, except those marked [NonSerialized]; shared references
/// and cycles come back shared, each object keeps its own run-time type, and no constructor runs for
/// the copies. Hash-based and sorted collections are rebuilt from their items with their comparer,
/// which is shared rather than copied. Callbacks, pointers, reflection objects and anything of the
/// scene are not data and fail with a serialization error. One copier serves one copy; main thread only.
/// </summary>
sealed class GraphCopier
{
    /// <summary>
    /// Every value in the stream starts with one of these tags. NULL stands alone, REFERENCE is
    /// followed by an object number, and VALUE by a type number and the body.
    /// </summary>
    const byte NULL = 0;
    const byte REFERENCE = 1;
    const byte VALUE = 2;

    /// <summary>
    /// DeclaredOnly limits GetFields to one level of the inheritance chain, because fields_of
    /// climbs the chain itself. Without it, inherited public and protected fields would turn up at
    /// several levels and be copied more than once.
    /// </summary>
    const BindingFlags INSTANCE_FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Filled on demand and shared by all copiers without a lock, which is one reason copying has
    /// to stay on a single thread.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> FIELDS = new();

    static readonly HashSet<Type> REBUILT_COLLECTIONS = new()
    {
        typeof(Dictionary<,>),
        typeof(SortedDictionary<,>),
        typeof(SortedList<,>),
        typeof(HashSet<>),
        typeof(SortedSet<>),
    };

    // Types and comparers stay in memory beside the stream: they are the same objects on both sides.
    readonly List<Type> types = new();
    /// <summary>
    /// The inverse of the types list: a type's number here is its index there.
    /// </summary>
    readonly Dictionary<Type, int> type_numbers = new();
    readonly List<object?> comparers = new();

    /// <summary>
    /// Compares by identity, so two distinct objects that are Equal stay two objects in the copy.
    /// The number stored is the index the object's copy will have in read_back.
    /// </summary>
    readonly Dictionary<object, int> written = new(ReferenceEqualityComparer.Instance);
    readonly List<object> read_back = new();

    GraphCopier()
    {
    }

    /// <summary>
    /// Gives null for null and a boxed copy for a value type. An exception in either pass reaches
    /// the caller, who then gets no partial copy.
    /// </summary>
    public static object? copy(object? source)
    {
        var copier = new GraphCopier();
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the read
        // pass.
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            copier.write(writer, source);
        }

        stream.Position = 0;
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        return copier.read(reader);
    }

    void write(BinaryWriter writer, object? value)
    {
        if (value is null)
        {
            writer.Write(NULL);
            return;
        }

        var type = value.GetType();
        // Value types get no number: reading a field yields a fresh box each time, so they have no
        // identity to share.
        if (!type.IsValueType)
        {
            if (written.TryGetValue(value, out int number))
            {
                writer.Write(REFERENCE);
                writer.Write(number);
                return;
            }

            // Numbered before the body is written, so an object that leads back to itself is found
            // above and the recursion ends. For an array holding one object twice, the array gets
            // 0, the object gets 1, and its second occurrence is written as REFERENCE 1.
            written.Add(value, written.Count);
        }

        writer.Write(VALUE);
        writer.Write(type_number(type));
        write_body(writer, value, type);
    }

    object? read(BinaryReader reader)
    {
        byte tag = reader.ReadByte();
        if (tag == NULL)
        {
            return null;
        }

        if (tag == REFERENCE)
        {
            // The entry already exists, though its contents may still be incomplete when the
            // reference closes a cycle.
            return read_back[reader.ReadInt32()];
        }

        return read_body(reader, types[reader.ReadInt32()]);
    }

    int type_number(Type type)
    {
        if (!type_numbers.TryGetValue(type, out int number))
        {
            // The check uses the run-time type of an actual value, once per type and copy. A null
            // callback or scene field never gets here and is simply copied as null.
            refuse_non_data(type);
            number = types.Count;
            types.Add(type);
            type_numbers.Add(type, number);
        }

        return number;
    }

    void write_body(BinaryWriter writer, object value, Type type)
    {
        // Enums must be tested first: GetTypeCode reports the code of their underlying type, yet a
        // boxed enum matches none of the cases in write_simple.
        if (type.IsEnum)
        {
            write_simple(writer, Convert.ChangeType(value, Enum.GetUnderlyingType(type)));
        }
        else if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            write_simple(writer, value);
        }
        else if (value is Array array)
        {
            write_array(writer, array);
        }
        else if (is_rebuilt_collection(type))
        {
            write_collection(writer, value, type);
        }
        else
        {
            // GetValue boxes a nullable field as null or as its bare value, so the nullable
            // wrapper itself needs no handling.
            foreach (var field in fields_of(type))
            {
                write(writer, field.GetValue(value));
            }
        }
    }

    /// <summary>
    /// Tests the kinds in the same order as write_body. The stream does not say which form a body
    /// has, so a kind added on one side must be added on the other.
    /// </summary>
    object read_body(BinaryReader reader, Type type)
    {
        if (type.IsEnum)
        {
            return Enum.ToObject(type, read_simple(reader, Enum.GetUnderlyingType(type)));
        }

        if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            // Strings are reference objects and were numbered by the writer, so they must take
            // their place in read_back too, or every later number would be off.
            return remember(read_simple(reader, type), type);
        }

        if (type.IsArray)
        {
            return read_array(reader, type);
        }

        if (is_rebuilt_collection(type))
        {
            return read_collection(reader, type);
        }

        // A struct stays in its box throughout, so SetValue changes this very copy and not a
        // temporary one.
        var copy = remember(RuntimeHelpers.GetUninitializedObject(type), type);
        foreach (var field in fields_of(type))
        {
            field.SetValue(copy, read(reader));
        }

        return copy;
    }

    /// <summary>Numbers a reference object in the order the writer met it, before its contents, so that cycles resolve.</summary>
    object remember(object copy, Type type)
    {
        if (!type.IsValueType)
        {
            read_back.Add(copy);
        }

        return copy;
    }

    void write_array(BinaryWriter writer, Array array)
    {
        // Rank and lengths go ahead of the items because the reader must create the array before
        // it can read any of them.
        writer.Write(array.Rank);
        for (int dimension = 0; dimension < array.Rank; dimension++)
        {
            writer.Write(array.GetLength(dimension));
        }

        foreach (var item in array)
        {
            write(writer, item);
        }
    }

    Array read_array(BinaryReader reader, Type type)
    {
        var lengths = new int[reader.ReadInt32()];
        for (int dimension = 0; dimension < lengths.Length; dimension++)
        {
            lengths[dimension] = reader.ReadInt32();
        }

        var array = Array.CreateInstance(type.GetElementType()!, lengths);
        remember(array, type);
        var index = new int[lengths.Length];
        for (int n = 0; n < array.Length; n++)
        {
            // Row by row, the last index fastest: the order in which the writer enumerated the array.
            int rest = n;
            // With lengths 2 and 3, n = 4 gives 4 % 3 = 1 with rest 1, then 1 % 2 = 1, so the item
            // lands at [1, 1]. If any length is zero the array has no items, and the division is
            // never reached.
            for (int dimension = lengths.Length - 1; dimension >= 0; dimension--)
            {
                index[dimension] = rest % lengths[dimension];
                rest /= lengths[dimension];
            }

            array.SetValue(read(reader), index);
        }

        return array;
    }

    static bool is_rebuilt_collection(Type type) => type.IsGenericType && REBUILT_COLLECTIONS.Contains(type.GetGenericTypeDefinition());

    // Their buckets hold hash codes of the source's keys, which need not hold for the copies.
    void write_collection(BinaryWriter writer, object collection, Type type)
    {
        // The count before the Add is the index the comparer is about to get. Only that index
        // enters the stream, so the comparer itself is never written.
        writer.Write(comparers.Count);
        comparers.Add(type.GetProperty("Comparer")!.GetValue(collection));
        if (collection is IDictionary dictionary)
        {
            writer.Write(dictionary.Count);
            foreach (DictionaryEntry entry in dictionary)
            {
                write(writer, entry.Key);
                write(writer, entry.Value);
            }

            return;
        }

        // IEnumerable offers no count, and the reader needs one ahead of the items, so they are
        // gathered first.
        var items = new List<object?>();
        foreach (var item in (IEnumerable)collection)
        {
            items.Add(item);
        }

        writer.Write(items.Count);
        foreach (var item in items)
        {
            write(writer, item);
        }
    }

    object read_collection(BinaryReader reader, Type type)
    {
        var comparer = comparers[reader.ReadInt32()];
        // The constructor runs here, so the collection starts empty and builds its own internal
        // state as items are added under the same comparer.
        var collection = comparer is null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!;
        remember(collection, type);
        int count = reader.ReadInt32();
        if (collection is IDictionary dictionary)
        {
            for (int i = 0; i < count; i++)
            {
                // Key before value, as written. The key has to be read first because Add hashes or
                // compares it at once.
                var key = read(reader)!;
                dictionary.Add(key, read(reader));
            }

            return collection;
        }

        // The sets share no non-generic Add, so it is looked up on the closed type and invoked
        // with a one-element argument array reused for each item.
        var add = type.GetMethod("Add")!;
        var item = new object?[1];
        for (int i = 0; i < count; i++)
        {
            item[0] = read(reader);
            add.Invoke(collection, item);
        }

        return collection;
    }

    /// <summary>
    /// Each case binds to the BinaryWriter overload for its own type. read_simple must consume
    /// exactly the same form, or everything after it in the stream would be misread.
    /// </summary>
    static void write_simple(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool v:
                writer.Write(v);
                break;
            case char v:
                writer.Write(v);
                break;
            case sbyte v:
                writer.Write(v);
                break;
            case byte v:
                writer.Write(v);
                break;
            case short v:
                writer.Write(v);
                break;
            case ushort v:
                writer.Write(v);
                break;
            case int v:
                writer.Write(v);
                break;
            case uint v:
                writer.Write(v);
                break;
            case long v:
                writer.Write(v);
                break;
            case ulong v:
                writer.Write(v);
                break;
            case float v:
                writer.Write(v);
                break;
            case double v:
                writer.Write(v);
                break;
            case decimal v:
                writer.Write(v);
                break;
            case string v:
                writer.Write(v);
                break;
            case DateTime v:
                // ToBinary packs the ticks and the kind into one long, which FromBinary unpacks on
                // the way back.
                writer.Write(v.ToBinary());
                break;
            default:
                // Reached by a type whose code is neither Object nor covered above, such as
                // DBNull.
                throw new SerializationException($"{value.GetType()} cannot be written.");
        }
    }

    static object read_simple(BinaryReader reader, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => reader.ReadBoolean(),
        TypeCode.Char => reader.ReadChar(),
        TypeCode.SByte => reader.ReadSByte(),
        TypeCode.Byte => reader.ReadByte(),
        TypeCode.Int16 => reader.ReadInt16(),
        TypeCode.UInt16 => reader.ReadUInt16(),
        TypeCode.Int32 => reader.ReadInt32(),
        TypeCode.UInt32 => reader.ReadUInt32(),
        TypeCode.Int64 => reader.ReadInt64(),
        TypeCode.UInt64 => reader.ReadUInt64(),
        TypeCode.Single => reader.ReadSingle(),
        TypeCode.Double => reader.ReadDouble(),
        TypeCode.Decimal => reader.ReadDecimal(),
        TypeCode.String => reader.ReadString(),
        TypeCode.DateTime => DateTime.FromBinary(reader.ReadInt64()),
        _ => throw new SerializationException($"{type} cannot be read."),
    };

    /// <summary>Every instance field of the type and its bases, those marked [NonSerialized] left out; the same order on both sides.</summary>
    static FieldInfo[] fields_of(Type type)
    {
        if (FIELDS.TryGetValue(type, out var known))
        {
            return known;
        }

        var fields = new List<FieldInfo>();
        // GetFields on a derived type leaves out the private fields of its bases, so each level is
        // asked in turn, from the type itself up to Object.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(INSTANCE_FIELDS))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                {
                    fields.Add(field);
                }
            }
        }

        var found = fields.ToArray();
        FIELDS.Add(type, found);
        return found;
    }

    /// <summary>
    /// The assignability tests also catch derived types, while the equality tests match only the
    /// exact type. Type objects are refused as well, since Type derives from MemberInfo.
    /// </summary>
    static void refuse_non_data(Type type)
    {
        bool not_data = typeof(Delegate).IsAssignableFrom(type)
            || type == typeof(IntPtr)
            || type == typeof(UIntPtr)
            || typeof(MemberInfo).IsAssignableFrom(type)
            || typeof(Component).IsAssignableFrom(type)
            || type == typeof(SceneObject)
            || type == typeof(Transform)
            || type == typeof(Scene)
            || type == typeof(GameHost);
        if (not_data)
        {
            throw new SerializationException($"{type} is not data and cannot be copied.");
        }
    }
}
