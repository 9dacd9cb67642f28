using System.Text.Json;

namespace Gorvant.Engine;

/// <summary>
/// The key-value store: one file, prefs.json, in the data folder, holding a JSON object of key
/// to text. <see cref="Save"/> writes the whole file at once, through a new file renamed over the
/// old one, so the file is never left half written. A get of an absent key gives "".
/// A file that does not parse is logged, kept beside the store as prefs.json.corrupt and read as
/// empty. Main thread only.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string? path;

    /// <summary>A store kept only in memory.</summary>
    public KeyValueStore()
    {
    }

    public KeyValueStore(string folder)
    {
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => path;

    public string Get(string key) => values.TryGetValue(key, out var value) ? value : "";

    public bool Has(string key) => values.ContainsKey(key);

    public void Set(string key, string value) => values[key] = value;

    public void Delete(string key) => values.Remove(key);

    public void Save()
    {
        if (path is null)
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".new";
        var text = JsonSerializer.Serialize(values, new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    void Load()
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException exception)
        {
            Log.Error($"Could not read {path}: {exception.Message}");
            return;
        }

        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (read is null)
            {
                throw new JsonException("the file holds no object");
            }

            foreach (var pair in read)
            {
                values[pair.Key] = pair.Value ?? "";
            }
        }
        catch (JsonException exception)
        {
            string backup = path + ".corrupt";
            Log.Error($"The store {path} does not parse ({exception.Message}); it is kept as {backup} and read as empty.");
            File.Copy(path, backup, overwrite: true);
        }
    }
}
