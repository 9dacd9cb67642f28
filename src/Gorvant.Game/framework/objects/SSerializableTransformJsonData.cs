namespace Gorvant.Framework.Objects;

/// <summary>An object record with a world pose: the record of scenery and the base of most others.</summary>
public class SSerializableTransformJsonData : SSerializableJsonData
{
    public STransformData transform = new();

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        (transform ?? new STransformData()).deserialize_world(obj.Transform);
    }
}
