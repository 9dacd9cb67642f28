using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>Writes the engine log to standard output and to a file, a line per entry.</summary>
public sealed class FileLog : IDisposable
{
    readonly StreamWriter file;
    readonly Action<LogEntry> sink;

    public FileLog(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new StreamWriter(path, append: false) { AutoFlush = true };
        sink = Write;
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        file.Dispose();
    }

    void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {LevelWord(entry.Level)} {entry.Message}";
        Console.Out.WriteLine(line);
        file.WriteLine(line);
    }

    static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
