using Gorvant.Framework.Objects;

namespace Gorvant.World.Timelines;

/// <summary>The timeline record of a level document.</summary>
public sealed class TimelineJsonData : SSerializableJsonData
{
    public STimeline timeline = new();

    /// <summary>The authoring text; not read in play.</summary>
    public string script = "";
}
