namespace Gorvant.World.Timelines;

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
