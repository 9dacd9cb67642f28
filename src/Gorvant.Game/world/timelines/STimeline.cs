namespace Gorvant.World.Timelines;

/// <summary>A level script: timed steps in order.</summary>
public sealed class STimeline
{
    public STimelineRecord[]? records;
}
