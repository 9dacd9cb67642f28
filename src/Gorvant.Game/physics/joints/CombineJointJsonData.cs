using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Joints;

/// <summary>The level record of an object that carries a combining joint actor.</summary>
public class CombineJointJsonData : SSerializableTransformJsonData
{
    public JointActorJsonData joint_actor = new();

    public override void deserialize(SSerializable b)
    {
        if (b.GetComponent<SCombineJointActor>() is { } actor)
        {
            (joint_actor ?? new JointActorJsonData()).deserialize(actor);
        }

        base.deserialize(b);
    }
}
