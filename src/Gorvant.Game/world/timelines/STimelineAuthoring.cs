using Gorvant.Framework.Objects;

namespace Gorvant.World.Timelines;

/// <summary>A level object holding a timeline's authoring text.</summary>
public sealed class STimelineAuthoring : SSerializable
{
    public string script = "";
}
