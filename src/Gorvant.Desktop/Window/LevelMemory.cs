using System.Runtime;
using System.Runtime.InteropServices;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// Gives the memory of a finished level back to the system once the next one is built. A level
/// leaves nothing alive behind, but without this the process keeps what it freed: the collector
/// keeps its emptied, fragmented space and the C heap keeps what the graphics driver freed, so
/// the resident memory climbs a few megabytes every few dozen restarts. A fresh entity world is
/// the sign of a new level; the pause, some 15 ms, falls under the loading screen. Main thread only.
/// </summary>
public sealed class LevelMemory(GameHost game)
{
    static bool trimUnavailable;

    object? entityWorld = game.Physics.Entities;

    /// <summary>Call after each frame; gives memory back when that frame built a level.</summary>
    public void AfterFrame()
    {
        if (ReferenceEquals(game.Physics.Entities, entityWorld))
        {
            return;
        }

        entityWorld = game.Physics.Entities;
        Return();
    }

    static void Return()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>Hands the C heap's free pages back; only the GNU C library has the call, elsewhere this does nothing.</summary>
    static void TrimNativeHeap()
    {
        if (trimUnavailable || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimUnavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);
}
