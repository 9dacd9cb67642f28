using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// The engine log. Lines go to every attached sink; errors are also counted so that a headless
/// run can fail its test on any of them. Main thread and workers may both write; the sinks are
/// called under a lock.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<Action<LogEntry>> sinks = new();
    static readonly HashSet<(object, int)> reportedFailures = new(ReferencePairComparer.Instance);

    /// <summary>Errors written since the process started or since <see cref="ResetErrors"/>.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>The most recent error lines, oldest first, at most 64 of them.</summary>
    public static readonly List<string> RecentErrors = new();

    public static void AddSink(Action<LogEntry> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogEntry> sink)
    {
        lock (gate)
        {
            sinks.Remove(sink);
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
                RecentErrors.Add(message);
                if (RecentErrors.Count > 64)
                {
                    RecentErrors.RemoveAt(0);
                }
            }

            var entry = new LogEntry(level, message);
            for (int i = 0; i < sinks.Count; i++)
            {
                sinks[i](entry);
            }
        }
    }

    /// <summary>
    /// Logs an exception thrown by <paramref name="source"/> in the callback <paramref name="callback"/>,
    /// with its stack, the first time only; later throws of the same pair are counted as errors but
    /// not written again, so a component that throws every frame cannot flood the log.
    /// </summary>
    public static void CallbackFailed(object source, string callback, Exception exception)
    {
        bool first;
        lock (gate)
        {
            first = reportedFailures.Add((source, callback.GetHashCode()));
            if (!first)
            {
                ErrorCount++;
            }
        }

        if (first)
        {
            Error($"{source} threw in {callback}: {exception}");
        }
    }

    public static void ResetErrors()
    {
        lock (gate)
        {
            ErrorCount = 0;
            RecentErrors.Clear();
            reportedFailures.Clear();
        }
    }

    sealed class ReferencePairComparer : IEqualityComparer<(object, int)>
    {
        public static readonly ReferencePairComparer Instance = new();

        public bool Equals((object, int) a, (object, int) b) => ReferenceEquals(a.Item1, b.Item1) && a.Item2 == b.Item2;

        public int GetHashCode((object, int) pair) => HashCode.Combine(RuntimeHelpers.GetHashCode(pair.Item1), pair.Item2);
    }
}
