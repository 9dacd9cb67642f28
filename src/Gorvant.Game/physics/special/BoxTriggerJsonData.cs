using System.Numerics;
using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Special;

/// <summary>The level record of a box trigger: its pose and its box.</summary>
public class BoxTriggerJsonData : SSerializableTransformJsonData
{
    public Vector3 center;
    public Vector3 size;

    public override void deserialize(SSerializable b)
    {
        base.deserialize(b);
        if (b is SBoxTrigger { box_collider: { } box })
        {
            box.Center = center;
            box.Size = size;
        }
    }
}
