using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Passes the window library's own warnings and errors into our log, and turns its failure to
/// open a window into one clear line and exit code 1 instead of the crash that follows it.
/// </summary>
public static unsafe class NativeLog
{
    public const int ExitNoWindow = 1;

    /// <summary>Known harmless lines: the display font's wide glyphs.</summary>
    const string FontSizeNote = "size is bigger than expected font size";

    static string? lastDisplayError;
    static bool windowOpen;

    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>Whether a display server is named at all; opening a window without one crashes the process.</summary>
    public static bool DisplayNamed() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>From now on the library's display errors are ordinary warnings.</summary>
    public static void WindowOpened() => windowOpen = true;

    public static void FailNoWindow(string why)
    {
        Console.Error.WriteLine($"gorvant: cannot open a window: {why}");
        Environment.Exit(ExitNoWindow);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (!windowOpen && message.StartsWith("GLFW: Error", StringComparison.Ordinal))
        {
            // Held back: when the window then fails to open, this is the reason worth one line.
            lastDisplayError = message;
            return;
        }

        if (message.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            FailNoWindow(lastDisplayError is { } reason ? DisplayReason(reason) : message);
        }

        if (message.Contains(FontSizeNote, StringComparison.Ordinal))
        {
            return;
        }

        if (level >= (int)TraceLogLevel.Error)
        {
            Log.Error(message);
        }
        else if (level >= (int)TraceLogLevel.Warning)
        {
            Log.Warning(message);
        }
    }

    static string DisplayReason(string glfwError)
    {
        const string Marker = "Description: ";
        int at = glfwError.IndexOf(Marker, StringComparison.Ordinal);
        return at >= 0 ? glfwError[(at + Marker.Length)..] : glfwError;
    }
}
