using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Gorvant.Engine;

/// <summary>
/// Where the time from the process start to the first picture goes: named phases, each timed
/// from its start to its end, kept for the one report the window makes after its first frame.
/// A phase started inside another on the same thread is shown inside it; phases on other
/// threads stand beside the main thread's. Any thread may time a phase; once the report is made,
/// nothing more is kept, so that a scene built again later adds nothing.
/// </summary>
public static class StartupClock
{
    static readonly object gate = new();
    static readonly List<Entry> entries = new();
    static readonly Stopwatch sinceLoad = Stopwatch.StartNew();
    static readonly double loadedAfterStart = MillisecondsSinceProcessStart();
    static bool reported;

    [ThreadStatic]
    static int depth;

    [ThreadStatic]
    static double lastMark;

    /// <summary>Milliseconds from the process start to now.</summary>
    public static double Now => loadedAfterStart + sinceLoad.Elapsed.TotalMilliseconds;

    /// <summary>Times the phase until the returned value is disposed.</summary>
    public static Phase Begin(string name) => new(name, Now, depth++);

    /// <summary>
    /// Records a phase that ran until now from this thread's previous mark or phase end; the
    /// first on a thread counts from the process start, which makes it the runtime's own start.
    /// </summary>
    public static void Mark(string name)
    {
        double now = Now;
        Add(new Entry(name, lastMark, now, depth, Environment.CurrentManagedThreadId));
        lastMark = now;
    }

    /// <summary>
    /// One line in start order: each phase of the calling thread with its milliseconds and the
    /// phases inside it in brackets, then those that ran beside it on other threads.
    /// </summary>
    public static string Report()
    {
        List<Entry> copy;
        lock (gate)
        {
            reported = true;
            copy = entries.OrderBy(e => e.Start).ThenBy(e => e.Depth).ToList();
            entries.Clear();
        }

        int self = Environment.CurrentManagedThreadId;
        var text = new StringBuilder(Tree(copy.Where(e => e.Thread == self)));
        var beside = copy.Where(e => e.Thread != self).ToList();
        if (beside.Count > 0)
        {
            text.Append("; beside them: ").Append(Tree(beside));
        }

        return text.ToString();
    }

    static string Tree(IEnumerable<Entry> phases)
    {
        var text = new StringBuilder();
        int open = 0;
        bool first = true;
        foreach (var phase in phases)
        {
            for (; open > phase.Depth; open--)
            {
                text.Append(')');
            }

            for (; open < phase.Depth; open++)
            {
                text.Append(" (");
                first = true;
            }

            text.Append(first ? "" : ", ").Append(phase.Name).Append(' ')
                .Append((phase.End - phase.Start).ToString("F0", CultureInfo.InvariantCulture)).Append(" ms");
            first = false;
        }

        return text.Append(')', open).ToString();
    }

    static void Add(Entry entry)
    {
        lock (gate)
        {
            if (!reported)
            {
                entries.Add(entry);
            }
        }
    }

    static double MillisecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return Math.Max(0, (DateTime.Now - self.StartTime).TotalMilliseconds);
    }

    /// <summary>A phase being timed; disposing it ends it.</summary>
    public readonly struct Phase(string name, double start, int level) : IDisposable
    {
        public void Dispose()
        {
            double now = Now;
            depth = level;
            lastMark = now;
            Add(new Entry(name, start, now, level, Environment.CurrentManagedThreadId));
        }
    }

    readonly record struct Entry(string Name, double Start, double End, int Depth, int Thread);
}
