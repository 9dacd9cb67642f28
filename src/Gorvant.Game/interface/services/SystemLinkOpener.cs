using System.Diagnostics;
using Gorvant.Framework.Logging;

namespace Gorvant.Interface.Services;

/// <summary>
/// Opens links with the system's own opener, started directly with the link as its one
/// argument. No shell sees the link, so quotes, spaces and ampersands in it stay part of it.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void open(string url)
    {
        try
        {
            using var opener = Process.Start(start_info(url));
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            sdebug.print($"The link could not be opened: {exception.Message}");
        }
    }

    /// <summary>How the opener is started for <paramref name="url"/>: the system's opener, the link its only argument.</summary>
    public static ProcessStartInfo start_info(string url)
    {
        var info = new ProcessStartInfo(opener_program()) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    static string opener_program()
    {
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
