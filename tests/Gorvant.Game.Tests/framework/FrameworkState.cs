using Gorvant.Engine;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

/// <summary>
/// The framework's process-wide state put back to a first start: databases closed, root not yet
/// initialised, registry empty. The command handlers stay registered, as they would in a process.
/// </summary>
public static class FrameworkState
{
    public static void Reset()
    {
        Tav.tav_db.close();
        Tav.world_db.close();
        Tav.state_db.close();
        Tav.initialized = false;
        SFog.force_clear_all();
        Fog_Metadata.instances.Clear();
        Fog_PlayerPrefs.instance = null;
        Fog_PlayerStatsData.instance = null;
    }
}

/// <summary>The info lines logged while it is open.</summary>
public sealed class LogLines : IDisposable
{
    readonly Action<LogEntry> sink;

    public LogLines()
    {
        sink = entry =>
        {
            if (entry.Level == LogLevel.Info)
            {
                Lines.Add(entry.Message);
            }
        };
        Log.AddSink(sink);
    }

    public List<string> Lines { get; } = new();

    public void Dispose() => Log.RemoveSink(sink);
}
