using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gorvant.Framework.Records;

/// <summary>
/// The game's JSON text of records. A record's fields are its data and its keys are the field
/// names, matched case-sensitively; properties are not part of the text unless marked with
/// <see cref="JsonIncludeAttribute"/>. Ids are plain numbers and enums integers. Reading never
/// fills an object in place through the serializer: <see cref="from_json_overwrite"/> reads a
/// fresh object and copies over only the fields whose keys the text holds.
/// </summary>
public static class SAux
{
    static readonly JsonSerializerOptions indented = make_options(true);
    static readonly JsonSerializerOptions compact = make_options(false);

    /// <summary>The serializer settings of every record text; shared, so build on them rather than making new ones.</summary>
    public static JsonSerializerOptions options(bool pretty_print) => pretty_print ? indented : compact;

    /// <summary>Whether <see cref="to_json(object)"/> indents; the blackboard's pretty-print flag is this one, set from the start.</summary>
    public static bool write_indented = true;

    /// <summary>Indented while <see cref="write_indented"/> is set.</summary>
    public static string to_json(object obj) => to_json(obj, write_indented);

    public static string to_json(object obj, bool pretty_print) => JsonSerializer.Serialize(obj, obj.GetType(), options(pretty_print));

    /// <summary>
    /// Overwrites the fields of <paramref name="obj"/> whose keys the text holds; a missing key keeps
    /// the object's value and an unknown key is ignored. A null or empty text, or the text "null",
    /// leaves the object unchanged. A text that does not parse as this record throws
    /// <see cref="JsonException"/> before any field is touched.
    /// </summary>
    public static void from_json_overwrite(string? json, object obj)
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        var type = obj.GetType();
        var fresh = root.Deserialize(type, indented);
        if (fresh is null)
        {
            return;
        }

        copy_present_fields(root, fresh, obj, indented.GetTypeInfo(type));
    }

    static void copy_present_fields(JsonElement root, object from, object to, JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            if (property.Get is null || property.Set is null)
            {
                continue;
            }

            if (root.TryGetProperty(property.Name, out _))
            {
                property.Set(to, property.Get(from));
            }
        }
    }

    /// <summary>
    /// Readies the reading of the given records, and of every record they hold, on a pool thread:
    /// the serializer's first read of a type works out its fields and compiles its paths, which a
    /// level's first load would otherwise wait for. Each type is written from its defaults and read
    /// back into a fresh one, touching nothing else. A type that cannot be made or written is
    /// skipped; its first real read then works it out as before.
    /// </summary>
    public static Task warm_up(params Type[] roots) => Task.Run(() =>
    {
        var seen = new HashSet<Type>();
        foreach (var root in roots)
        {
            warm(root, seen);
        }
    });

    static void warm(Type? type, HashSet<Type> seen)
    {
        if (type is null || !seen.Add(type) || type.IsPrimitive || type == typeof(string))
        {
            return;
        }

        try
        {
            var info = indented.GetTypeInfo(type);
            warm(info.ElementType, seen);
            warm(info.KeyType, seen);
            if (info.Kind != JsonTypeInfoKind.Object)
            {
                return;
            }

            foreach (var property in info.Properties)
            {
                warm(property.PropertyType, seen);
            }

            if (type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
            {
                return;
            }

            string json = JsonSerializer.Serialize(Activator.CreateInstance(type), type, indented);
            from_json_overwrite(json, Activator.CreateInstance(type)!);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or MemberAccessException or TargetInvocationException)
        {
            // Only a head start: the real read meets the same type in its own time.
        }
    }

    static JsonSerializerOptions make_options(bool pretty_print)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(keep_fields_only);
        var made = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = pretty_print,
            TypeInfoResolver = resolver,
        };
        foreach (var converter in ComponentJsonConverters.all())
        {
            made.Converters.Add(converter);
        }

        made.MakeReadOnly();
        return made;
    }

    static void keep_fields_only(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute)))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }
}
