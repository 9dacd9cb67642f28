using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Pools;

namespace Gorvant.Physics.Blocks;

/// <summary>A prop of the scenery: a classic block with nothing added.</summary>
public sealed class CastleProp : SFragile
{
}

/// <summary>A level object that is only placed.</summary>
public sealed class SimpleBlock : SSerializable
{
}

/// <summary>A platform piece of a level.</summary>
public sealed class SPlatformBlock : SSerializable
{
    public bool important;
}

/// <summary>A pooled holder of a classic block.</summary>
public sealed class SRecyclableFragile : SRecyclable
{
    public SFragile? fragile;
}

/// <summary>How a block template was once meant to be split; kept with the template, read by nothing.</summary>
public sealed class SBlockPrototype : Component
{
    public sealed class SSplitParams
    {
        public Vector3 divisions;
        public Mesh? mesh;
        public bool use_main_mesh_collider;
        public bool use_chunk_mesh_collider;
    }

    public string prototype = "";
    public SSplitParams split_params = new();
    public string[] ignore_adjacent = Array.Empty<string>();
}
