using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Shatter;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// A pre-broken piece of a block. The template gives its pose in the block; the region builder
/// fills in the block's id, tone and keep flag, detaches it and marks it for conversion, where it
/// becomes a disabled entity that owns no body until the block is crushed.
/// </summary>
public sealed class SHiddenChunkAuthoring : Component, IConvertToEntity
{
    public uint parent_id;
    public Vector3 local_position;
    public Quaternion local_rotation = Quaternion.Identity;
    public int fragment_type;
    public bool dont_destroy_chunks;

    public void Convert(Entity entity, EntityConversion conversion)
    {
        var entities = Host.Entities;
        entities.Add<Disabled>(entity);
        var chunk = new SHiddenChunkData
        {
            parent_id = parent_id,
            local_position = local_position,
            local_rotation = local_rotation,
            fragment_type = fragment_type,
            lifetime = Host.Random.Range(1f, 2f),
        };
        chunk.dont_destroy_chunks = dont_destroy_chunks;
        entities.Add(entity, chunk);
        entities.Add(entity, new SBlockData { tone_type = fragment_type, dont_destroy = dont_destroy_chunks ? 1 : 0 });
    }
}
