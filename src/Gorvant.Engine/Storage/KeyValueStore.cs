using System.Text.Json;

namespace Gorvant.Engine;

/// <summary>
/// The key-value store: one file, prefs.json, in the data folder, holding a JSON object of key
/// to text. A get of an absent key gives "". Main thread only.
/// <para>
/// <see cref="Save"/> writes the whole file under a temporary name, flushes it to the disk and
/// renames it over the old one, so the file on disk is always a whole one. A save that the file
/// system refuses never throws: it is logged once with the file and the reason, the store keeps
/// what it holds, each later save tries again, and the log speaks again only when a save succeeds
/// or the reason changes.
/// </para>
/// <para>
/// A file that does not parse is logged, kept as a backup of its own (<see cref="Backups"/>) and
/// read as empty. Until it is kept, and whenever the file could not be read at all, no save
/// replaces it: what the player had stays on disk.
/// </para>
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    /// <summary>The backup kind of a store file that does not parse.</summary>
    public const string DamagedKind = "corrupt";

    // The file is one flat object of texts, read and written with the plain reader and writer: the
    // serializer's first use works out its types, which cost every start tens of milliseconds.
    static readonly JsonWriterOptions indented = new() { Indented = true };

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string? path;
    readonly Func<string, Stream> createFile;

    /// <summary>Why the saves fail, while they do; the log names each new reason once.</summary>
    string? saveFailure;

    /// <summary>Why the file on disk could not be read at the start; it is then never replaced.</summary>
    string? unread;

    /// <summary>The file on disk does not parse and is not yet kept as a backup.</summary>
    bool damagedNotKept;

    /// <summary>A store kept only in memory.</summary>
    public KeyValueStore()
    {
        createFile = CreateFile;
    }

    public KeyValueStore(string folder)
        : this(folder, CreateFile)
    {
    }

    /// <summary>A store whose new files are made by <paramref name="createFile"/>, so that a test can hand in one that fails.</summary>
    internal KeyValueStore(string folder, Func<string, Stream> createFile)
    {
        this.createFile = createFile;
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => path;

    /// <summary>Whether the last save failed; the store still holds every value set.</summary>
    public bool SaveFailing => saveFailure is not null;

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

        string? refused;
        try
        {
            refused = WhyNotReplace();
            if (refused is null)
            {
                Write(path);
            }
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            refused = failure.Message.TrimEnd('.');
        }

        if (refused is null)
        {
            Saved(path);
        }
        else
        {
            Refused(path, refused);
        }
    }

    static Stream CreateFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    static bool IsFileFault(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    string? WhyNotReplace()
    {
        if (unread is not null)
        {
            return $"the file could not be read at the start ({unread}), so it is not replaced";
        }

        if (damagedNotKept)
        {
            KeepDamaged(path!);
        }

        return null;
    }

    void Write(string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        string temporary = target + ".new";
        var bytes = WriteFlat(values);
        try
        {
            using (var stream = createFile(temporary))
            {
                stream.Write(bytes);
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
                else
                {
                    stream.Flush();
                }
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    void Saved(string target)
    {
        if (saveFailure is not null)
        {
            Log.Info($"Progress is saved to {target} again.");
        }

        saveFailure = null;
    }

    void Refused(string target, string reason)
    {
        if (reason != saveFailure)
        {
            Log.Warning($"Progress cannot be saved to {target}: {reason}. The game goes on with what it holds and tries again at each save.");
        }

        saveFailure = reason;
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
        catch (Exception failure) when (IsFileFault(failure))
        {
            unread = failure.Message.TrimEnd('.');
            Log.Error($"Could not read {path}: {unread}. It is read as empty and left as it is.");
            return;
        }

        try
        {
            foreach (var pair in ReadFlat(text))
            {
                values[pair.Key] = pair.Value ?? "";
            }
        }
        catch (JsonException exception)
        {
            damagedNotKept = true;
            string kept;
            try
            {
                kept = "it is kept as " + KeepDamaged(path);
            }
            catch (Exception failure) when (IsFileFault(failure))
            {
                kept = $"it could not be kept aside ({failure.Message}) and stays in place until a save can keep it";
            }

            Log.Error($"The store {path} does not parse ({exception.Message}); {kept}; it is read as empty.");
        }
    }

    /// <summary>The object's keys and texts in the file's order; a null reads as none. Anything else, or text after the object, is a <see cref="JsonException"/>.</summary>
    static List<KeyValuePair<string, string?>> ReadFlat(string text)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(text));
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("the file holds no object");
        }

        var read = new List<KeyValuePair<string, string?>>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            string? value = reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Null => null,
                _ => throw new JsonException($"the value of '{key}' is not a text"),
            };
            read.Add(new(key, value));
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
        {
            throw new JsonException("the object does not end where the file does");
        }

        return read;
    }

    static byte[] WriteFlat(Dictionary<string, string> values)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, indented))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    string KeepDamaged(string file)
    {
        string backup = File.Exists(file) ? Backups.CopyAside(file, DamagedKind) : "nothing (it is gone)";
        damagedNotKept = false;
        return backup;
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            Log.Warning($"The unfinished save {file} could not be removed: {failure.Message}");
        }
    }
}
