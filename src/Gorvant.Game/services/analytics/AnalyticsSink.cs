using System.Text;
using System.Text.Json;
using Gorvant.Engine;

namespace Gorvant.Services.Analytics;

/// <summary>
/// Where the game's analytics events go in this build: one JSON line per event, its name and
/// fields, appended to analytics.jsonl in the data folder. Nothing leaves the machine. A write
/// that fails is logged once and the game goes on.
/// </summary>
public static class AnalyticsSink
{
    public const string FILE_NAME = "analytics.jsonl";
    public const string EVENT_KEY = "event";

    static bool failure_logged;

    /// <summary>The file of the running game's data folder.</summary>
    public static string path => Path.Combine(GameHost.Current.Folders.Persistent, FILE_NAME);

    public static void send(string name, params (string key, object? value)[] fields)
    {
        string line = to_line(name, fields);
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!failure_logged)
            {
                failure_logged = true;
                Log.Warning($"Analytics events cannot be written to {path}: {exception.Message}");
            }
        }
    }

    /// <summary>{"event": name, then each field in order}.</summary>
    public static string to_line(string name, (string key, object? value)[] fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString(EVENT_KEY, name);
            foreach (var (key, value) in fields)
            {
                writer.WritePropertyName(key);
                JsonSerializer.Serialize(writer, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
