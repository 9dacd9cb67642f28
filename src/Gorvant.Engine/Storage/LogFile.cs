namespace Gorvant.Engine;

/// <summary>
/// The log's copy in a file, beside the log on standard output. A file that cannot be opened, or
/// that fails a write (a read-only folder, a full disk), is given up: the one line that says so
/// goes to <c>report</c>, and the log goes on without the file. Lines are written through at
/// once, so a crash loses none. Callers serialise their writes (the log's sinks are called under
/// its lock).
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly Action<string> report;
    StreamWriter? writer;

    public LogFile(string path, bool append, Action<string> report)
    {
        Path = path;
        this.report = report;
        try
        {
            var stream = new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            report($"The log file {path} cannot be opened ({failure.Message.TrimEnd('.')}); the log goes to standard output only.");
        }
    }

    public string Path { get; }

    /// <summary>Whether lines still reach the file.</summary>
    public bool Writing => writer is not null;

    public void WriteLine(string line)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(line);
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            GiveUp();
            report($"The log file {Path} cannot be written ({failure.Message.TrimEnd('.')}); the log goes to standard output only.");
        }
    }

    public void Dispose() => GiveUp();

    void GiveUp()
    {
        var closing = writer;
        writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception failure) when (IsFileFault(failure))
        {
            // The buffer that could not be written is the line already reported; nothing more can be saved.
        }
    }

    static bool IsFileFault(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
