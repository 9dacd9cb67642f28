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

    /// <summary>The assets folder beside the running program.</summary>
    public static string DefaultPackage() => Path.Combine(AppContext.BaseDirectory, "assets");
}
