using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Joints;

/// <summary>The level record of an object that carries a fixed joint actor.</summary>
public class FixedJointJsonData : SSerializableTransformJsonData
{
    public FixedJointActorJsonData jointActor = new();

    public override void deserialize(SSerializable b)
    {
        if (b.GetComponent<FixedJointActor>() is { } actor)
        {
            (jointActor ?? new FixedJointActorJsonData()).Deserialize(actor);
        }

        base.deserialize(b);
    }
}
