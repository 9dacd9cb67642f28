using Gorvant.Framework.Ids;
using Gorvant.Framework.Objects;
using Gorvant.World.Document;

namespace Gorvant.World.Timelines;

/// <summary>A level script: timed steps in order.</summary>
public sealed class STimeline
{
    public STimelineRecord[]? records;
}

/// <summary>Where a label or gate sits: a timeline's run and the index of the record.</summary>
public struct GateLink
{
    public STimelineState timeline_state;
    public int record_index;

    public GateLink(STimelineState timeline_state_, int record_index_)
    {
        timeline_state = timeline_state_;
        record_index = record_index_;
    }
}

/// <summary>One timeline's run: the next record, the seconds run and its labels.</summary>
public sealed class STimelineState
{
    public const int TICKING = 1;
    public const int FINISHED = 2;

    public STimeline timeline = new();
    public int index;
    public float time;
    public int runtime_flags;
    public Dictionary<uint, GateLink> label_dict = new();

    public bool ticking
    {
        get => SBitSystem.is_set(runtime_flags, TICKING);
        set => runtime_flags = value ? SBitSystem.set(runtime_flags, TICKING) : SBitSystem.unset(runtime_flags, TICKING);
    }

    public bool finished
    {
        get => SBitSystem.is_set(runtime_flags, FINISHED);
        set => runtime_flags = value ? SBitSystem.set(runtime_flags, FINISHED) : SBitSystem.unset(runtime_flags, FINISHED);
    }
}

/// <summary>A level object holding a timeline's authoring text.</summary>
public sealed class STimelineAuthoring : SSerializable
{
    public string script = "";
}

/// <summary>The timeline record of a level document.</summary>
public sealed class TimelineJsonData : SSerializableJsonData
{
    public STimeline timeline = new();

    /// <summary>The authoring text; not read in play.</summary>
    public string script = "";
}

/// <summary>The timeline system's name in the authoring tools; it holds nothing.</summary>
public sealed class STimelineSystem
{
}
