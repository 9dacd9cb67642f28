using System.Globalization;

namespace Gorvant.Engine;

/// <summary>
/// Keeps damaged files and texts beside their place, each under a name of its own: the place, the
/// kind of damage and the time it was kept ("prefs.json.corrupt-20260301-101500", with "-2", "-3"...
/// for more in the same second). A backup never replaces another; when more than <see cref="Kept"/>
/// of one place and kind are on disk, the oldest go. Every backup is written whole under a
/// temporary name and flushed to the disk before it takes its name. Main thread only.
/// </summary>
public static class Backups
{
    /// <summary>How many backups of one place and kind stay on disk.</summary>
    public const int Kept = 5;

    const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Moves the file or folder at <paramref name="path"/> aside; returns the backup's path. A failure of the move throws.</summary>
    public static string MoveAside(string path, string kind)
    {
        string backup = FreeName(path, kind);
        if (Directory.Exists(path))
        {
            Directory.Move(path, backup);
        }
        else
        {
            File.Move(path, backup, overwrite: false);
        }

        Prune(path, kind);
        return backup;
    }

    /// <summary>Copies the file at <paramref name="path"/> aside and leaves it in place; returns the backup's path.</summary>
    public static string CopyAside(string path, string kind)
    {
        using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return Keep(path, kind, source.CopyTo);
    }

    /// <summary>Keeps <paramref name="text"/> as a backup of what belonged at <paramref name="path"/>, which need not exist.</summary>
    public static string WriteAside(string path, string kind, string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        return Keep(path, kind, stream => stream.Write(bytes));
    }

    /// <summary>The backups of one place and kind on disk, oldest first.</summary>
    public static IReadOnlyList<string> Of(string path, string kind)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = Path.GetFileName(path) + "." + kind + "-";
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var found = new List<(DateTime Stamp, int Count, string Path)>();
        foreach (var file in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
        {
            if (TryReadSuffix(Path.GetFileName(file)[prefix.Length..], out var stamp, out int count))
            {
                found.Add((stamp, count, file));
            }
        }

        return found.OrderBy(entry => entry.Stamp).ThenBy(entry => entry.Count).Select(entry => entry.Path).ToList();
    }

    static string Keep(string path, string kind, Action<Stream> write)
    {
        string backup = FreeName(path, kind);
        string temporary = backup + ".new";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, backup, overwrite: false);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        Prune(path, kind);
        return backup;
    }

    /// <summary>
    /// The next name after every backup of this second, never a freed one: a name that pruning
    /// has freed would sort as the oldest and go at once.
    /// </summary>
    static string FreeName(string place, string kind)
    {
        string path = Path.GetFullPath(place);
        var now = DateTime.UtcNow;
        string stamp = path + "." + kind + "-" + now.ToString(StampFormat, CultureInfo.InvariantCulture);
        int last = 0;
        foreach (var existing in Of(path, kind))
        {
            if (existing.StartsWith(stamp, StringComparison.Ordinal))
            {
                TryReadSuffix(existing[(path.Length + kind.Length + 2)..], out _, out int count);
                last = Math.Max(last, count);
            }
        }

        string name = last == 0 ? stamp : stamp + "-" + (last + 1).ToString(CultureInfo.InvariantCulture);
        for (int count = Math.Max(last + 2, 2); File.Exists(name) || Directory.Exists(name) || File.Exists(name + ".new"); count++)
        {
            name = stamp + "-" + count.ToString(CultureInfo.InvariantCulture);
        }

        return name;
    }

    static bool TryReadSuffix(string suffix, out DateTime stamp, out int count)
    {
        count = 1;
        string stampText = suffix.Length > StampFormat.Length ? suffix[..StampFormat.Length] : suffix;
        string rest = suffix[stampText.Length..];
        if (!DateTime.TryParseExact(stampText, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp))
        {
            return false;
        }

        return rest.Length == 0 || (rest[0] == '-' && int.TryParse(rest.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out count));
    }

    /// <summary>A backup that cannot be removed stays; the new one is kept all the same.</summary>
    static void Prune(string path, string kind)
    {
        var all = Of(path, kind);
        for (int i = 0; i < all.Count - Kept; i++)
        {
            TryDelete(all[i]);
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
            else
            {
                File.Delete(path);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The old backup {path} could not be removed: {failure.Message}");
        }
    }
}
