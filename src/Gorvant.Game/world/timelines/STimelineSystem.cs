namespace Gorvant.World.Timelines;

/// <summary>The timeline system's name in the authoring tools; it holds nothing.</summary>
public sealed class STimelineSystem
{
}
