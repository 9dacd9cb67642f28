/*
 * Merges the blocks directly under a group object into one SFragile, which is made on the spot
 * when there is none. The list entry point first builds such a group, and both entry points end in
 * combine_group_rec. There the children are sorted into composites and parts, settings come from
 * the first composite, the parts move over, and the emptied composites are destroyed last. On a
 * block made here a tile ends up split, its own object under an inactive holder and its render
 * under the block's render.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Conversion;

namespace Gorvant.Physics.Blocks;

/// <summary>Builds one composite block out of loose classic blocks; nothing in a level asks for it.</summary>
public static class SBlockCombineSystem
{
    const string NEW_OBJECT = "NewObject";
    const string PARTS = "parts";
    const string RENDER = "render";
    const string MAIN_COLLIDER = "MainCollider";

    /// <summary>Gathers the blocks under a fresh object in the first block's place and combines them there.</summary>
    public static SFragile? combine(List<SFragile> list)
    {
        if (list.Count == 0)
        {
            return null;
        }

        var first = list[0].Transform;
        var scene = first.SceneObject.Scene ?? GameHost.Current.Scene;
        var holder = new SceneObject(NEW_OBJECT, scene, first.Parent);
        // Read before any block moves, so the holder takes the first block's slot among its
        // siblings.
        holder.Transform.SetSiblingIndex(first.GetSiblingIndex());
        holder.Transform.Position = Vector3.Zero;
        holder.Transform.Rotation = Quaternion.Identity;
        holder.Transform.LocalScale = Vector3.One;
        foreach (var block in list)
        {
            // World poses are kept, so a holder at the origin shifts no block. This must precede
            // the combining, which looks only at the group's children.
            block.Transform.SetParent(holder.Transform, keepWorldPose: true);
        }

        return combine_group_rec(holder, holder);
    }

    public static SFragile combine_group(SceneObject group) => combine_group_rec(group, group);

    /// <summary>
    /// Reuses the SFragile on into, else makes one on group. For example, a loose block A beside a
    /// composite B with tiles B1 and B2 gives composites [B] and parts [A, B1, B2]; the three parts
    /// join the result and B is destroyed.
    /// </summary>
    public static SFragile combine_group_rec(SceneObject into, SceneObject group)
    {
        var combined = into.GetComponent<SFragile>() ?? make_block(group);
        var composites = new List<SFragile>();
        var parts = new List<SFragile>();
        gather(combined, group, composites, parts);
        if (composites.Count > 0)
        {
            var source = composites[0];
            SFragileSystem.copy_params(source, combined, false);
            if (source.body?.Body is { IsDestroyed: false } from && combined.body?.Body is { IsDestroyed: false } to)
            {
                to.LinearDamping = from.LinearDamping;
                to.AngularDamping = from.AngularDamping;
            }
        }

        bool touching_ground = false;
        foreach (var part in parts)
        {
            touching_ground |= part.touching_ground;
            if (part.render is { } part_render)
            {
                foreach (var collider in part_render.colliders)
                {
                    collider.Enabled = true;
                }

                // Attachments go onto the render, which add_child then moves to the block's render
                // holder, so they do not follow the tile under the inactive one.
                move_attachments(part, part_render);
            }

            add_child(combined, part);
        }

        if (touching_ground)
        {
            combined.touching_ground = true;
        }

        // Left until now because a composite's tiles may hang below it until add_child moves them,
        // and would be destroyed with it.
        foreach (var composite in composites)
        {
            composite.SceneObject.Destroy();
        }

        combined.initial_brick = true;
        return combined;
    }

    /// <summary>Makes the tile one of the block's: its render goes under the block's render holder, the tile under the parts holder, and its volume joins the block's.</summary>
    public static void add_child(SFragile into, SFragile block)
    {
        SFragileSystem.add_child(into, block);
        if (block.render is { } render && into.render?.parts_transform is { } render_parts)
        {
            render.Transform.SetParent(render_parts, keepWorldPose: true);
        }

        if (into.parts_transform is { } parts)
        {
            block.Transform.SetParent(parts, keepWorldPose: true);
        }

        into.volume += block.volume;
    }

    public static void set_support_chunks(SFragile block)
    {
    }

    public static void fill_adjacent(SFragile block)
    {
    }

    public static void fill_adjacent2(SFragile block)
    {
    }

    public static void find_adjacent(SFragile b, SFragile[] eligible_blocks)
    {
    }

    static SFragile make_block(SceneObject group)
    {
        var scene = group.Scene ?? GameHost.Current.Scene;
        var block = group.AddComponent<SFragile>();
        var parts = new SceneObject(PARTS, scene, group.Transform) { Layer = group.Layer };
        // Tiles parked here go inactive with the holder, while their renders sit under the render
        // object's own holder and are not affected.
        parts.SetActive(false);
        block.parts_transform = parts.Transform;
        var render_object = new SceneObject(RENDER, scene, group.Transform);
        var render = render_object.AddComponent<SBlockRender>();
        render.parts_transform = new SceneObject(PARTS, scene, render_object.Transform).Transform;
        SFragileSystem.set_render(block, render);
        SFragileSystem.fill_render_fields(render);
        // A body already on the group is kept; a new one is sized from the colliders, so the
        // blocks must be under the group by now.
        block.body = group.GetComponent<BodyComponent>() ?? group.AddComponent(new BodyComponent { Description = body_around(group) });
        return block;
    }

    /// <summary>A body as large as the colliders of the gathered blocks.</summary>
    static BodyDescription body_around(SceneObject group)
    {
        var size = PhysicsUtils.GetColliderBounds(group, true).Size;
        // Each axis is raised to at least MinSize, so flat bounds of (4, 2, 0) still give a box
        // with some depth.
        return new BodyDescription { Shapes = [BodyShape.Box(Vector3.Max(size, new Vector3(BodyShape.MinSize)))] };
    }

    static void gather(SFragile combined, SceneObject group, List<SFragile> composites, List<SFragile> parts)
    {
        var children = group.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // The holders that make_block adds carry no SFragile and are passed over, as is the
            // combined block itself when it sits among the children.
            if (children[i].SceneObject.GetComponent<SFragile>() is not { } child || child == combined)
            {
                continue;
            }

            combined.info ??= child.info;
            if (child.has_children)
            {
                composites.Add(child);
                // Only one level is opened: a tile with tiles of its own is added whole.
                foreach (var tile in child.children!)
                {
                    if (tile is not null)
                    {
                        parts.Add(tile);
                    }
                }
            }
            else
            {
                parts.Add(child);
            }

            copy_main_collider(combined, child);
        }
    }

    /// <summary>
    /// Copies just the first collider object of the child's render, once per child, so a composite
    /// gives one copy and not one per tile.
    /// </summary>
    static void copy_main_collider(SFragile combined, SFragile child)
    {
        if (child.render is not { colliders: [var first, ..] } || combined.render is not { } target)
        {
            return;
        }

        var source = first.SceneObject;
        var scene = source.Scene ?? GameHost.Current.Scene;
        var copy = ObjectCopier.Copy(source, scene, source.Transform.Parent);
        copy.Transform.SetParent(target.Transform, keepWorldPose: true);
        copy.Name = MAIN_COLLIDER;
    }

    static void move_attachments(SFragile part, SBlockRender render)
    {
        if (part.attachments is not { } ids)
        {
            return;
        }

        foreach (uint id in ids)
        {
            if (IdSystem.get_by_id(id) is { IsDestroyed: false } attached)
            {
                attached.Transform.SetParent(render.Transform, keepWorldPose: true);
            }
        }
    }
}
