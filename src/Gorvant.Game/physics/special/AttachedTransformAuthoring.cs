using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Root;
using Gorvant.Physics.Conversion;

namespace Gorvant.Physics.Special;

/// <summary>
/// A level object that hangs on another one and moves with it, such as a lamp on a wall: the
/// region build attaches it to its target once both exist. A target with a classic block carries
/// the object on the block's render and lists it among the block's attachments; a target without
/// one carries it on its own transform.
/// </summary>
public class AttachedTransformAuthoring : SSerializable
{
    /// <summary>How much the tile search's radius grows after each search that found nothing.</summary>
    public const float CHUNK_CAST_STEP = 0.1f;

    public const string WEIRD = "Weird";

    /// <summary>The object this one hangs on.</summary>
    public SSerializable? attachment_target;

    /// <summary>Indices of the target's tiles that touch this object.</summary>
    public int[]? touching_chunk_indices;

    /// <summary>Start radius of the tile search.</summary>
    public float chunk_cast_radius = 0.01f;

    SSerializable? _last_attachment_target;

    static readonly List<Collider> tile_colliders = new();

    /// <summary>The target's block, when it has one.</summary>
    public IAttachmentBlock? attachment_fragile { get; set; }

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
        attachment_fragile = ClassicBlockCalls.find_block(attachment_target.SceneObject);
        var parent = attachment_fragile is { } block ? block.render_transform ?? block.transform : attachment_target.Transform;
        if (parent == Transform)
        {
            return;
        }

        var scale = Transform.LocalScale;
        Transform.SetParent(parent, keepWorldPose: true);
        Transform.LocalScale = scale;
        if (Tav.is_playing && attachment_fragile is { } carrier)
        {
            add_attachment(carrier, Id);
        }
    }

    /// <summary>Lists an attached object's id on the block, which then carries it along.</summary>
    public static void add_attachment(IAttachmentBlock block, uint attachment_id)
    {
        block.attachments ??= new List<uint>();
        block.attachments.Add(attachment_id);
    }

    public void reset_and_attach()
    {
        _last_attachment_target = attachment_target;
        if (attachment_target is not null)
        {
            attachment_fragile = ClassicBlockCalls.find_block(attachment_target.SceneObject);
            attach();
        }
    }

    public void release()
    {
    }

    /// <summary>
    /// Records which tiles of the block touch this object: the search widens from
    /// <see cref="chunk_cast_radius"/> until it meets a tile, and gives up, with none recorded, once it
    /// reaches across the whole block without meeting one.
    /// </summary>
    public List<int> save_touching_chunks(IAttachmentBlock block)
    {
        var found = new List<int>();
        if (block.render_parts is not { } holder)
        {
            return found;
        }

        bool was_active = holder.ActiveSelf;
        holder.SetActive(true);
        var bounds = PhysicsUtils.GetColliderBounds(block.transform.SceneObject, includeInactive: true);
        float widest = MathF.Max(bounds.Size.Length(), chunk_cast_radius);
        tile_colliders.Clear();
        holder.GetComponentsInChildren(tile_colliders, includeInactive: true);
        var centre = Transform.Position;
        for (float radius = MathF.Max(0, chunk_cast_radius); found.Count == 0; radius += CHUNK_CAST_STEP)
        {
            collect_tiles(block, centre, MathF.Min(radius, widest), found);
            if (radius >= widest)
            {
                break;
            }
        }

        tile_colliders.Clear();
        touching_chunk_indices = found.ToArray();
        holder.SetActive(was_active);
        return found;
    }

    static void collect_tiles(IAttachmentBlock block, Vector3 centre, float radius, List<int> found)
    {
        int hits = gather(centre, radius);
        for (int i = 0; i < hits; i++)
        {
            if (!block.tile_of(PhysicsUtils.collider_hit_heap[i]!, out int index, out string tile_name))
            {
                continue;
            }

            if (index < 0)
            {
                Log.Warning($"{WEIRD} {tile_name}");
                continue;
            }

            found.Add(index);
        }

        Array.Clear(PhysicsUtils.collider_hit_heap);
    }

    /// <summary>The tiles' colliders within <paramref name="radius"/> of the point, into the shared buffer.</summary>
    static int gather(Vector3 centre, float radius)
    {
        int count = 0;
        foreach (var collider in tile_colliders)
        {
            if (count == PhysicsUtils.COLLIDER_HIT_SLOTS)
            {
                break;
            }

            var box = collider.WorldBounds;
            if (Vector3.Distance(Vector3.Clamp(centre, box.Min, box.Max), centre) <= radius)
            {
                PhysicsUtils.collider_hit_heap[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>Changes nothing: the target comes from the level record.</summary>
    public void find_attachment_target()
    {
    }
}
