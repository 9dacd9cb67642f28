using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Special;

/// <summary>The record of an attached object: its pose, the id of its target and the tiles it touches.</summary>
public class AttachedTransformJsonData : SSerializableTransformJsonData
{
    /// <summary>Level id of the target; 0 keeps the current one.</summary>
    public uint attachment_target_id;

    public int[]? touching_chunk_indices;

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj is not AttachedTransformAuthoring attached)
        {
            return;
        }

        if (attachment_target_id != 0)
        {
            attached.attachment_target = IdSystem.get_by_id(attachment_target_id);
        }

        if (touching_chunk_indices is { Length: > 0 })
        {
            attached.touching_chunk_indices = (int[])touching_chunk_indices.Clone();
        }
    }
}
