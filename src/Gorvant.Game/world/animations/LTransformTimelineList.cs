namespace Gorvant.World.Animations;

/// <summary>A named set of recorded transform timelines.</summary>
public sealed class LTransformTimelineList
{
    public string name = "";
    public List<SLocalTransformTimeline> timelines = new();
}
