using Gorvant.Framework.Objects;
using Gorvant.Framework.Registry;

namespace Gorvant.World.Timelines;

/// <summary>The easing number and seconds of a scripted object move.</summary>
public sealed class SObjectTweenEventData
{
    public int easing_type;
    public float tween_time;
}

/// <summary>The record of a scripted move target, kept in the registry for the timeline command that moves things.</summary>
public sealed class ObjectTweenEventJsonData : SSerializableTransformJsonData, IFogStored
{
    public SObjectTweenEventData data = new();

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj is SObjectTweenEvent tween_event)
        {
            tween_event.data = data;
        }
    }

    /// <summary>Keeps the scripted move target by id; the id is not recorded.</summary>
    FogInterface? IFogStored.store(uint id)
    {
        Fog_TMObjectTweenEventJsonData.instances[id] = this;
        return null;
    }
}
