using Gorvant.Engine;
using Gorvant.Framework.Commands;

namespace Gorvant.Framework.Pools;

/// <summary>
/// A scene component whose object is recycled through <see cref="SObjectPool{T}"/> instead of being
/// made and destroyed each time. The template sets its pool key, cap and pre-fill count, and the
/// commands sent when it is taken out of or put back into its pool.
/// </summary>
public class SRecyclable : Component, ICommandRecord
{
    public uint prefab_id;

    /// <summary>When above 0, the most instances the pool makes while it has none parked.</summary>
    public int max_count = -1;

    /// <summary>When above 0, the instances made and parked when the pool is created.</summary>
    public int populate_count = -1;

    /// <summary>Sent with this object each time it is taken out of the pool; 0 sends nothing.</summary>
    public uint on_create_cmd;

    /// <summary>Sent with this object each time it is put back; 0 sends nothing.</summary>
    public uint on_destroy_cmd;

    /// <summary>True while the object is parked in its pool.</summary>
    public bool recycled { get; set; }

    void ICommandRecord.send(uint type_hash) => RecyclableCommands.send(type_hash, this);
}
