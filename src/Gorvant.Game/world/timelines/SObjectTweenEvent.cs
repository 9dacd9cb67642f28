using Gorvant.Framework.Objects;

namespace Gorvant.World.Timelines;

/// <summary>A level object naming a scripted move target; in a region its records are kept by id, not built.</summary>
public sealed class SObjectTweenEvent : SSerializable
{
    public SObjectTweenEventData? data;
}
