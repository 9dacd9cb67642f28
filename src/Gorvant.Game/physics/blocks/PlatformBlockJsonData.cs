/*
 * Restores a placed platform piece: the base class applies its part first, then the important flag
 * is copied where an SPlatformBlock exists.
 */
using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Blocks;

/// <summary>The level record of a platform piece.</summary>
public class PlatformBlockJsonData : SSerializableTransformJsonData
{
    public bool important;

    public override void deserialize(SSerializable b)
    {
        base.deserialize(b);
        if (b.GetComponent<SPlatformBlock>() is { } platform)
        {
            platform.important = important;
        }
    }
}
