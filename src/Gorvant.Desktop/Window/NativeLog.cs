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

    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&on_trace);
    }

    /// <summary>Whether a display server is named at all; opening a window without one crashes the process.</summary>
    public static bool DisplayNamed() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static void FailNoWindow(string why)
    {
        Console.Error.WriteLine($"gorvant: cannot open a window: {why}");
        Log.Error($"Cannot open a window: {why}");
        Environment.Exit(EXIT_NO_WINDOW);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void on_trace(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (message.Contains("Failed to initialize", StringComparison.Ordinal))
        {
            FailNoWindow($"{message} (is DISPLAY right?)");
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
}
