using System.Text;
using System.Text.Json;

namespace Gorvant.Framework.Utils;

public static partial class CU
{
    const string LIST_SEPARATOR = ", ";

    static readonly JsonSerializerOptions CLONE_OPTIONS = new() { IncludeFields = true };

    /// <summary>Appends <paramref name="item"/>, making a one-element array from none.</summary>
    public static void add_to_array<T>(ref T[]? array, T item)
    {
        if (array is null)
        {
            array = new[] { item };
            return;
        }

        Array.Resize(ref array, array.Length + 1);
        array[^1] = item;
    }

    /// <summary>A new array without the element at <paramref name="index"/>; the input is left as it was.</summary>
    public static T[] remove_item_at<T>(T[] array, int index)
    {
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    /// <summary>Each element followed by ", ", the last one too.</summary>
    public static string JoinToString<T>(IEnumerable<T> list)
    {
        var text = new StringBuilder();
        foreach (var item in list)
        {
            text.Append(item).Append(LIST_SEPARATOR);
        }

        return text.ToString();
    }

    /// <summary>Each pair as key:value followed by ", ", the last one too.</summary>
    public static string JoinToString<K, V>(IEnumerable<KeyValuePair<K, V>> pairs)
    {
        var text = new StringBuilder();
        foreach (var pair in pairs)
        {
            text.Append(pair.Key).Append(':').Append(pair.Value).Append(LIST_SEPARATOR);
        }

        return text.ToString();
    }

    /// <summary>
    /// A deep copy made by writing <paramref name="obj"/> out as JSON (fields included) and reading
    /// it back as its own type. Fails with an invalid cast when the copy is not a T; serialization
    /// errors pass through.
    /// </summary>
    public static T deep_clone<T>(object obj)
    {
        var type = obj.GetType();
        using var stream = new MemoryStream();
        JsonSerializer.Serialize(stream, obj, type, CLONE_OPTIONS);
        stream.Position = 0;
        return (T)JsonSerializer.Deserialize(stream, type, CLONE_OPTIONS)!;
    }
}
