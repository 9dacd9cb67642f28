using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Special;

namespace Gorvant.World.Document;

/// <summary>A lamp hung on a block: the attached object's record and its light.</summary>
public sealed class LightSourceJsonData : AttachedTransformJsonData
{
    public float intensity;
    public float range;
    public Color color;
    public int culling_mask;

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj.GetComponentInChildren<PointLight>() is not { } light)
        {
            return;
        }

        light.Intensity = intensity;
        light.Range = range;
        light.Color = color;
        light.CullingMask = culling_mask;
    }
}

/// <summary>A unit's torch: the first light among the block's children takes its strength and reach.</summary>
public sealed class SerializableLightComJsonData
{
    public float intensity;
    public float range;

    public void deserialize(Component block)
    {
        if (block.GetComponentInChildren<PointLight>() is not { } light)
        {
            return;
        }

        light.Intensity = intensity;
        light.Range = range;
    }
}
