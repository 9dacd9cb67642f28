namespace Gorvant.Engine.Tests.Physics;

/// <summary>Collects every log line written while it lives; disposing it forgets the errors it saw.</summary>
sealed class LogCapture : IDisposable
{
    readonly Action<LogEntry> sink;

    public LogCapture()
    {
        sink = Lines.Add;
        Log.AddSink(sink);
    }

    public List<LogEntry> Lines { get; } = new();

    public int Errors => Lines.Count(line => line.Level == LogLevel.Error);

    public int Warnings => Lines.Count(line => line.Level == LogLevel.Warning);

    public void Clear() => Lines.Clear();

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.ResetErrors();
    }
}
