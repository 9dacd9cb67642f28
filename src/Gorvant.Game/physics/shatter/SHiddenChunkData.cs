using System.Numerics;
using Gorvant.Framework.Ids;

namespace Gorvant.Physics.Shatter;

/// <summary>A pre-broken piece of a block, disabled until the block is crushed.</summary>
public struct SHiddenChunkData
{
    public const int POSITION_SET = 0;
    public const int TICKING = 1;
    public const int DONT_DESTROY_CHUNKS = 2;
    public const int DESTROY_SCHEDULED = 24;

    /// <summary>The id of the block the chunk belongs to.</summary>
    public uint parent_id;

    /// <summary>Position in the block's frame while hidden; the world rest position once revealed and settled.</summary>
    public Vector3 local_position;

    public Quaternion local_rotation;

    /// <summary>The block's tone.</summary>
    public int fragment_type;

    /// <summary>Seconds the chunk lives once it ticks.</summary>
    public float lifetime;

    public int flags;

    public bool position_set { readonly get => get(POSITION_SET); set => put(POSITION_SET, value); }

    public bool ticking { readonly get => get(TICKING); set => put(TICKING, value); }

    public bool dont_destroy_chunks { readonly get => get(DONT_DESTROY_CHUNKS); set => put(DONT_DESTROY_CHUNKS, value); }

    public bool destroy_scheduled { readonly get => get(DESTROY_SCHEDULED); set => put(DESTROY_SCHEDULED, value); }

    readonly bool get(int bit) => SBitSystem.is_set(flags, bit);

    void put(int bit, bool value) => flags = value ? SBitSystem.set(flags, bit) : SBitSystem.unset(flags, bit);
}
