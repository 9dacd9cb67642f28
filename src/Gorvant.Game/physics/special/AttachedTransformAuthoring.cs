using Gorvant.Engine;
using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Special;

/// <summary>
/// A level object that hangs on another one and moves with it, such as a lamp on a wall: the
/// region build attaches it to its target once both exist. A target without a block of its own
/// carries the object on its own transform.
/// </summary>
public class AttachedTransformAuthoring : SSerializable
{
    /// <summary>The object this one hangs on.</summary>
    public SSerializable? attachment_target;

    /// <summary>Indices of the target's tiles that touch this object.</summary>
    public int[]? touching_chunk_indices;

    /// <summary>Start radius of the tile search.</summary>
    public float chunk_cast_radius = 0.01f;

    SSerializable? _last_attachment_target;

    /// <summary>The time of the last attach; nothing reads it.</summary>
    public float glow_time { get; set; }

    /// <summary>Nothing reads it.</summary>
    public bool released { get; set; }

    /// <summary>The target when <see cref="reset_and_attach"/> last ran.</summary>
    public SSerializable? last_attachment_target => _last_attachment_target;

    /// <summary>Hangs the object on its target, keeping its world pose and its own local scale.</summary>
    public void attach()
    {
        if (attachment_target is null)
        {
            return;
        }

        glow_time = GameHost.Current.Clock.Time;
        var parent = attachment_target.Transform;
        if (parent == Transform)
        {
            return;
        }

        var scale = Transform.LocalScale;
        Transform.SetParent(parent, keepWorldPose: true);
        Transform.LocalScale = scale;
    }

    public void reset_and_attach()
    {
        _last_attachment_target = attachment_target;
        if (attachment_target is not null)
        {
            attach();
        }
    }

    public void release()
    {
    }

    /// <summary>Changes nothing: the target comes from the level record.</summary>
    public void find_attachment_target()
    {
    }
}
