using Gorvant.Framework.Commands;
using Gorvant.Framework.Ids;

namespace Gorvant.World.Timelines;

public enum STimelineEventType
{
    BuddyActionEvent = 0,
    TweenBuddyEvent = 1,
    TweenCameraEvent = 2,
    ActionEvent = 3,
    TweenObjectEvent = 4,
    UNUSED2 = 5,
    ObjectActionEvent = 6,
}

/// <summary>One timed step of a timeline: a command word hash with its parameters.</summary>
public struct STimelineRecord : ICommandRecord
{
    public const int GATE = 0;
    public const int LABEL = 1;
    public const int EVENT_GATE = 2;

    /// <summary>Seconds from the start of the timeline.</summary>
    public float time;

    public uint cmd_hash;
    public uint object_id;

    /// <summary>Label to jump to, event id, object name hash, menu id...</summary>
    public uint hash;

    public string s;
    public float f;
    public float f1;
    public float f2;
    public int i;
    public uint param_hash;
    public int flags;
    public STimelineEventType event_type;

    public bool gate
    {
        readonly get => SBitSystem.is_set(flags, GATE);
        set => flags = value ? SBitSystem.set(flags, GATE) : SBitSystem.unset(flags, GATE);
    }

    public bool label
    {
        readonly get => SBitSystem.is_set(flags, LABEL);
        set => flags = value ? SBitSystem.set(flags, LABEL) : SBitSystem.unset(flags, LABEL);
    }

    public bool event_gate
    {
        readonly get => SBitSystem.is_set(flags, EVENT_GATE);
        set => flags = value ? SBitSystem.set(flags, EVENT_GATE) : SBitSystem.unset(flags, EVENT_GATE);
    }

    readonly void ICommandRecord.send(uint type_hash) => TimelineRecordCommands.send(type_hash, this);
}
