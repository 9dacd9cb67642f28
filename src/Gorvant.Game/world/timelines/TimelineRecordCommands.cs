using Gorvant.Framework.Commands;

namespace Gorvant.World.Timelines;

public delegate void VoidTMTimelineRecord(STimelineRecord record);

/// <summary>The command signature of timeline steps: the runner sends each step that is not one of its own control words.</summary>
public static class TimelineRecordCommands
{
    static readonly Dictionary<uint, VoidTMTimelineRecord> s_i_void_tm_timeline_record = new();

    extension(SCallPatterns)
    {
        public static Dictionary<uint, VoidTMTimelineRecord> i_void_tm_timeline_record => s_i_void_tm_timeline_record;

        public static void register(uint hash, VoidTMTimelineRecord handler) => s_i_void_tm_timeline_record.Add(hash, handler);
    }

    /// <summary>Gives the step's handler a copy of the record; a miss is dropped silently.</summary>
    internal static void send(uint type_hash, STimelineRecord record)
    {
        if (s_i_void_tm_timeline_record.TryGetValue(type_hash, out var handler))
        {
            handler(record);
        }
    }
}
