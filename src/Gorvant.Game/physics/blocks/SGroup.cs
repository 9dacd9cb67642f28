using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Blocks;

/// <summary>A level object that holds blocks moving as one body, with the group's own block component.</summary>
public sealed class SGroup : SSerializable
{
    public bool combine;
    public bool kinematic;
    public SFragile2Authoring? fragile2;
}
