namespace Gorvant.Engine;

/// <summary>
/// Where a game keeps its files: the persistent data folder (saves, installed databases, the
/// log) and the application package, the read-only assets folder beside the program.
/// </summary>
public sealed record DataFolders(string Persistent, string Package)
{
    /// <summary>$XDG_DATA_HOME/gorvant, else ~/.local/share/gorvant.</summary>
    public static string DefaultPersistent()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg))
        {
            return Path.Combine(xdg, "gorvant");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "gorvant");
    }

    /// <summary>
    /// Makes the data folder when it is missing and checks that it can be listed and its files
    /// looked at. Gives null when the game can start on it, else the one line that says why not.
    /// A folder that can be read but not written is fine: the game is then played without saving.
    /// </summary>
    public static string? Prepare(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return "the data folder is named by an empty path";
        }

        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            foreach (var entry in Directory.EnumerateFileSystemEntries(full))
            {
                File.GetAttributes(entry);
            }

            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder {path} cannot be used: {failure.Message.TrimEnd('.')}";
        }
    }

    /// <summary>The assets folder beside the running program.</summary>
    public static string DefaultPackage() => Path.Combine(AppContext.BaseDirectory, "assets");
}
