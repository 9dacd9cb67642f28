using Gorvant.World.Timelines;

namespace Gorvant.Framework.Commands;

public static partial class SCallPatterns
{
    public delegate void VoidTMTimelineRecord(STimelineRecord record);

    public static readonly Dictionary<uint, VoidTMTimelineRecord> i_void_tm_timeline_record = new();

    public static void register(uint hash, VoidTMTimelineRecord handler) => i_void_tm_timeline_record.Add(hash, handler);
}

public static partial class SCmd
{
    /// <summary>Sends a timeline step to its command's handler with a copy of the record; a miss is dropped silently.</summary>
    public static void go(uint type_hash, STimelineRecord record)
    {
        if (SCallPatterns.i_void_tm_timeline_record.TryGetValue(type_hash, out var handler))
        {
            handler(record);
        }
    }
}
