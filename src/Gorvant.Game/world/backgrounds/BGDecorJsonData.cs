using Gorvant.Framework.Objects;

namespace Gorvant.World.Backgrounds;

/// <summary>The record of a background decor piece; the region build does not read these.</summary>
public sealed class BGDecorJsonData : SSerializableTransformJsonData
{
    public bool animate_skew = true;

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj.GetComponent<BGDecor>() is { } decor)
        {
            decor.animate_skew = animate_skew;
        }
    }
}
