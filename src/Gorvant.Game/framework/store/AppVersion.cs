using System.Reflection;

namespace Gorvant.Framework.Store;

/// <summary>
/// The application version, as the build stamps it on the game's assembly. The world database's
/// version row is compared with it, so a source-revision suffix ("+abc123") is dropped.
/// </summary>
public static class AppVersion
{
    public static readonly string value = read(typeof(AppVersion).Assembly);

    internal static string read(Assembly assembly)
    {
        var stamped = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? "";
        return strip_revision(stamped);
    }

    internal static string strip_revision(string version)
    {
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
