using System.Collections;
using System.Text;
using System.Text.Json;

namespace Gorvant.Framework.Records;

/// <summary>
/// Reads a saved record one field at a time, so that one field that does not read costs only that
/// field: it keeps the record's default and is reported, and every other field takes its saved
/// value. A field does not read when its value is of another kind (a text where a number goes, a
/// fraction or a number out of range for a whole number), or null, or a list holding a null, where
/// the record's default is not null. Bare NaN and Infinity, which other writers put in JSON, read
/// as such a null. Keys and values otherwise follow <see cref="SAux.from_json_overwrite"/>.
/// </summary>
public static class RecordFields
{
    static readonly string[] NAMED_NUMBERS = { "-Infinity", "+Infinity", "Infinity", "-NaN", "NaN" };

    /// <summary>
    /// Overwrites the fields of <paramref name="record"/> that the text holds and that read;
    /// <paramref name="field_failed"/> gets a line for each field that does not, naming it, its
    /// saved value and the default it keeps. A text that does not parse, or is not an object,
    /// throws <see cref="JsonException"/> before any field is touched.
    /// </summary>
    public static void overwrite(string? json, object record, Action<string> field_failed)
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        using var document = JsonDocument.Parse(named_numbers_as_null(json));
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the saved text is " + root.ValueKind.ToString().ToLowerInvariant() + ", not a record");
        }

        var options = SAux.options(true);
        foreach (var property in options.GetTypeInfo(record.GetType()).Properties)
        {
            if (property.Get is null || property.Set is null || !root.TryGetProperty(property.Name, out var saved))
            {
                continue;
            }

            var kept = property.Get(record);
            if (try_read(saved, property.PropertyType, options, kept is not null, out var value))
            {
                property.Set(record, value);
            }
            else
            {
                field_failed(property.Name + " does not read (" + shorten(saved.GetRawText()) + " is not " + kind_of(property.PropertyType)
                    + "); it keeps its default " + (kept is null ? "null" : SAux.to_json(kept, false)));
            }
        }
    }

    static bool try_read(JsonElement saved, Type type, JsonSerializerOptions options, bool needs_value, out object? value)
    {
        try
        {
            value = saved.Deserialize(type, options);
        }
        catch (Exception failure) when (failure is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            value = null;
            return false;
        }

        if (!needs_value)
        {
            return true;
        }

        return value switch
        {
            null => false,
            string => true,
            IEnumerable items => items.Cast<object?>().All(item => item is not null),
            _ => true,
        };
    }

    static string kind_of(Type type)
    {
        if (type == typeof(bool))
        {
            return "true or false";
        }

        if (type == typeof(string))
        {
            return "a text";
        }

        if (type.IsEnum || type == typeof(int) || type == typeof(uint) || type == typeof(long) || type == typeof(short) || type == typeof(byte))
        {
            return "a whole number in range";
        }

        if (type == typeof(float) || type == typeof(double))
        {
            return "a number";
        }

        return typeof(IEnumerable).IsAssignableFrom(type) ? "a list of " + kind_of(element_type(type)) + " values" : "a record";
    }

    static Type element_type(Type list) =>
        list.IsArray ? list.GetElementType()! : list.GetGenericArguments().FirstOrDefault() ?? typeof(object);

    static string shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";

    /// <summary>Puts null for every bare named number outside the text's strings.</summary>
    static string named_numbers_as_null(string json)
    {
        if (!json.Contains("NaN", StringComparison.Ordinal) && !json.Contains("Infinity", StringComparison.Ordinal))
        {
            return json;
        }

        var text = new StringBuilder(json.Length);
        bool in_string = false;
        for (int i = 0; i < json.Length; i++)
        {
            char c = json[i];
            if (in_string)
            {
                text.Append(c);
                if (c == '\\' && i + 1 < json.Length)
                {
                    text.Append(json[++i]);
                }
                else if (c == '"')
                {
                    in_string = false;
                }

                continue;
            }

            int length = named_number_length(json, i);
            if (length > 0)
            {
                text.Append("null");
                i += length - 1;
                continue;
            }

            in_string = c == '"';
            text.Append(c);
        }

        return text.ToString();
    }

    static int named_number_length(string json, int at)
    {
        foreach (var word in NAMED_NUMBERS)
        {
            if (string.CompareOrdinal(json, at, word, 0, word.Length) == 0)
            {
                return word.Length;
            }
        }

        return 0;
    }
}
