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
    public const int EXIT_NO_WINDOW = 1;

    /// <summary>Known harmless lines: the display font's wide glyphs.</summary>
    const string FONT_SIZE_NOTE = "size is bigger than expected font size";

    static string? last_display_error;
    static bool window_open;

    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&on_trace);
    }

    /// <summary>Whether a display server is named at all; opening a window without one crashes the process.</summary>
    public static bool DisplayNamed() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>From now on the library's display errors are ordinary warnings.</summary>
    public static void WindowOpened() => window_open = true;

    public static void FailNoWindow(string why)
    {
        Console.Error.WriteLine($"gorvant: cannot open a window: {why}");
        Environment.Exit(EXIT_NO_WINDOW);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void on_trace(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (!window_open && message.StartsWith("GLFW: Error", StringComparison.Ordinal))
        {
            // Held back: when the window then fails to open, this is the reason worth one line.
            last_display_error = message;
            return;
        }

        if (message.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            FailNoWindow(last_display_error is { } reason ? display_reason(reason) : message);
        }

        if (message.Contains(FONT_SIZE_NOTE, StringComparison.Ordinal))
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

    static string display_reason(string glfw_error)
    {
        const string marker = "Description: ";
        int at = glfw_error.IndexOf(marker, StringComparison.Ordinal);
        return at >= 0 ? glfw_error[(at + marker.Length)..] : glfw_error;
    }
}
