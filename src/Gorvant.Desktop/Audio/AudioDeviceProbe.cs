using System.Runtime.InteropServices;

namespace Gorvant.Desktop;

/// <summary>
/// Whether this machine seems to have somewhere to send sound. Opening the sound device on a
/// machine with none makes the system's sound layer print pages of complaints, so the speakers
/// ask first and, when they do open the device, hold the process's error output shut meanwhile.
/// </summary>
public static partial class AudioDeviceProbe
{
    const int Stderr = 2;

    public static bool DeviceSeemsPresent()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*").Any();
    }

    /// <summary>Runs <paramref name="action"/> with standard error sent nowhere, on Linux.</summary>
    public static T WithErrorOutputHushed<T>(Func<T> action)
    {
        if (!OperatingSystem.IsLinux())
        {
            return action();
        }

        int saved = Dup(Stderr);
        int nowhere = Open("/dev/null", 1);
        if (saved < 0 || nowhere < 0)
        {
            return action();
        }

        Dup2(nowhere, Stderr);
        Close(nowhere);
        try
        {
            return action();
        }
        finally
        {
            Dup2(saved, Stderr);
            Close(saved);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int Dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int Close(int fd);
}
