using System.Text.Json;

namespace Gorvant.Framework.Records;

/// <summary>Bare arrays as JSON, through an envelope record with one field <c>Items</c>.</summary>
public static class JsonHelper
{
    public sealed class Wrapper<T>
    {
        public T[] Items = Array.Empty<T>();
    }

    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, SAux.options(false))?.Items ?? Array.Empty<T>();

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) => SAux.to_json(new Wrapper<T> { Items = array }, prettyPrint);
}
