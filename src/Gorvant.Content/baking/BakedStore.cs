using System.IO.Hashing;
using System.Runtime.InteropServices;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The pictures and sounds that the content makes from parameters, made once by the build's pack
/// step and kept in the package's "baked" file, so that a start reads them instead of making them
/// again. Each is found by a key of what makes it. The file carries the stamp of the build that
/// wrote it (the ids of the assemblies whose code makes them), and a file of another build is not
/// read; whatever the file lacks is made as before, so a missing or stale file only costs time.
/// The game's one store is <see cref="shared"/>, which lasts for the process like the content's own
/// caches of what it made. Safe on any thread.
/// </summary>
public sealed class BakedStore
{
    public const string FILE_NAME = "baked";

    const uint MAGIC = 0x4B425647;
    const int FORMAT = 1;
    const byte PICTURE = 1;
    const byte SOUND = 2;

    readonly object gate = new();
    readonly Dictionary<ulong, (byte kind, int offset)> index = new();
    readonly string stamp;
    byte[] file = [];
    List<(ulong key, byte kind, byte[] payload)>? recorded;

    /// <summary>A store for the files of the build given by <paramref name="stamp"/>, by default this one.</summary>
    public BakedStore(string? stamp = null)
    {
        this.stamp = stamp ?? build_stamp;
    }

    /// <summary>The store the game's content makes its pictures and sounds through.</summary>
    public static BakedStore shared { get; } = new();

    /// <summary>This build's stamp: the assemblies that make the pictures and sounds.</summary>
    public static string build_stamp =>
        string.Join(' ', new[] { typeof(Sprite), typeof(Gorvant.Framework.Root.Tav), typeof(BakedStore) }
            .Select(type => type.Assembly.ManifestModule.ModuleVersionId.ToString("N")));

    /// <summary>The pictures and sounds read from the file, or made since recording began.</summary>
    public int count
    {
        get
        {
            lock (gate)
            {
                return index.Count + (recorded?.Count ?? 0);
            }
        }
    }

    /// <summary>Reads the package's file when it is this build's; a file that is missing, damaged or of another build is passed by.</summary>
    public void load(string package_folder)
    {
        lock (gate)
        {
            if (recorded is not null || index.Count > 0)
            {
                return;
            }

            try
            {
                read(File.ReadAllBytes(Path.Combine(package_folder, FILE_NAME)));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
            {
                index.Clear();
                file = [];
            }
        }
    }

    /// <summary>From now on everything made is kept for <see cref="save"/>, and nothing is read: the pack step's side.</summary>
    public void record()
    {
        lock (gate)
        {
            recorded ??= new();
            index.Clear();
            file = [];
        }
    }

    /// <summary>Writes what was made since <see cref="record"/>, through a temporary file beside the path.</summary>
    public void save(string path)
    {
        List<(ulong key, byte kind, byte[] payload)> entries;
        lock (gate)
        {
            entries = recorded?.ToList() ?? new();
        }

        string temporary = path + ".tmp";
        using (var output = new BinaryWriter(File.Create(temporary)))
        {
            output.Write(MAGIC);
            output.Write(FORMAT);
            output.Write(stamp);
            output.Write(entries.Count);
            foreach (var (key, kind, payload) in entries)
            {
                output.Write(key);
                output.Write(kind);
                output.Write(payload.Length);
                output.Write(payload);
            }
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The picture of this key from the file, or the one <paramref name="make"/> paints.</summary>
    public Sprite picture(ulong key, string name, Func<Sprite> make)
    {
        if (find(key, PICTURE) is { } at)
        {
            int width = BitConverter.ToInt32(file, at);
            int height = BitConverter.ToInt32(file, at + 4);
            var pixels = MemoryMarshal.Cast<byte, Color32>(file.AsSpan(at + 8, width * height * 4)).ToArray();
            return new Sprite(name, width, height, pixels);
        }

        var sprite = make();
        keep(key, PICTURE, writer =>
        {
            writer.Write(sprite.Width);
            writer.Write(sprite.Height);
            writer.Write(MemoryMarshal.AsBytes(sprite.Pixels.AsSpan()));
        });
        return sprite;
    }

    /// <summary>The clip of this key from the file, or the one <paramref name="make"/> bakes.</summary>
    public SoundClip clip(ulong key, string name, Func<SoundClip> make)
    {
        if (find(key, SOUND) is { } at)
        {
            int rate = BitConverter.ToInt32(file, at);
            int length = BitConverter.ToInt32(file, at + 4);
            var samples = MemoryMarshal.Cast<byte, float>(file.AsSpan(at + 8, length * 4)).ToArray();
            return new SoundClip(name, samples, rate);
        }

        var made = make();
        keep(key, SOUND, writer =>
        {
            writer.Write(made.SampleRate);
            writer.Write(made.Samples.Length);
            writer.Write(MemoryMarshal.AsBytes(made.Samples.AsSpan()));
        });
        return made;
    }

    /// <summary>Whether the file holds a sound of this key, so that a caller can bake only what it lacks.</summary>
    public bool has_clip(ulong key) => find(key, SOUND) is not null;

    /// <summary>A key of the given words, numbers and colours, in order.</summary>
    public static ulong key(params object[] parts)
    {
        var hash = new XxHash64();
        Span<byte> four = stackalloc byte[4];
        foreach (var part in parts)
        {
            switch (part)
            {
                case string text:
                    hash.Append(System.Text.Encoding.UTF8.GetBytes(text));
                    hash.Append([0]);
                    break;
                case int whole:
                    BitConverter.TryWriteBytes(four, whole);
                    hash.Append(four);
                    break;
                case float number:
                    BitConverter.TryWriteBytes(four, number);
                    hash.Append(four);
                    break;
                case bool flag:
                    hash.Append([flag ? (byte)1 : (byte)0]);
                    break;
                case Color colour:
                    hash.Append(MemoryMarshal.AsBytes(new ReadOnlySpan<Color>(in colour)));
                    break;
                default:
                    throw new ArgumentException($"a key cannot be made of {part.GetType().Name}");
            }
        }

        return hash.GetCurrentHashAsUInt64();
    }

    int? find(ulong key, byte kind)
    {
        lock (gate)
        {
            return index.TryGetValue(key, out var entry) && entry.kind == kind ? entry.offset : null;
        }
    }

    void keep(ulong key, byte kind, Action<BinaryWriter> write)
    {
        lock (gate)
        {
            if (recorded is null || recorded.Any(entry => entry.key == key))
            {
                return;
            }

            using var buffer = new MemoryStream();
            using (var writer = new BinaryWriter(buffer))
            {
                write(writer);
            }

            recorded.Add((key, kind, buffer.ToArray()));
        }
    }

    void read(byte[] bytes)
    {
        using var input = new BinaryReader(new MemoryStream(bytes, writable: false));
        if (input.ReadUInt32() != MAGIC || input.ReadInt32() != FORMAT || input.ReadString() != stamp)
        {
            return;
        }

        int entries = input.ReadInt32();
        for (int i = 0; i < entries; i++)
        {
            ulong key = input.ReadUInt64();
            byte kind = input.ReadByte();
            int length = input.ReadInt32();
            int offset = (int)input.BaseStream.Position;
            if (length < 8 || offset + length > bytes.Length)
            {
                throw new InvalidDataException("the baked file ends inside an entry");
            }

            long items = kind == PICTURE
                ? (long)BitConverter.ToInt32(bytes, offset) * BitConverter.ToInt32(bytes, offset + 4)
                : BitConverter.ToInt32(bytes, offset + 4);
            if (items < 0 || 8 + items * 4 != length)
            {
                throw new InvalidDataException("a baked entry does not hold what it says");
            }

            index[key] = (kind, offset);
            input.BaseStream.Position = offset + length;
        }

        file = bytes;
    }
}
