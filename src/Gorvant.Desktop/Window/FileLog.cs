using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>Writes the engine log to standard output and to a file, a line per entry; a file that fails leaves standard output alone.</summary>
public sealed class FileLog : IDisposable
{
    readonly LogFile file;
    readonly Action<LogEntry> sink;

    public FileLog(string path)
    {
        file = new LogFile(path, append: false, message => Console.Out.WriteLine(Line(LogLevel.Warning, message)));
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
        var line = Line(entry.Level, entry.Message);
        Console.Out.WriteLine(line);
        file.WriteLine(line);
    }

    static string Line(LogLevel level, string message) => $"{DateTime.Now:HH:mm:ss.fff} {LevelWord(level)} {message}";

    static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
