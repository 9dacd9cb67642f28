using Gorvant.Engine;
using Gorvant.Physics.Special;

namespace Gorvant.Physics.Blocks;

/// <summary>The classic block's tree: tiles in their parents' slots, the render link, layers, shared parameters, packing and unpacking.</summary>
public static class SFragileSystem
{
    /// <summary>Lets the joints, balloons, flags and attached objects below reach the classic block on an object.</summary>
    public static void install_calls()
    {
        ClassicBlockCalls.skip_drag = static obj =>
        {
            if (obj.GetComponent<SFragile>() is not { } block)
            {
                return false;
            }

            block.skip_drag = true;
            return true;
        };
        ClassicBlockCalls.destroy = static obj =>
        {
            if (obj.GetComponent<SFragile>() is not { } block)
            {
                return false;
            }

            SBlockDestroySystem.destroy(block);
            return true;
        };
        ClassicBlockCalls.block_of = static obj => obj.GetComponent<SFragile>();
    }

    static readonly List<Collider> colliders = new();

    /// <summary>The classic block on the object, else the nearest one among its parents, else none.</summary>
    public static SFragile? try_get_fragile(SceneObject? o) => o?.GetComponentInParent<SFragile>();

    /// <summary>Appends the child to the parent's tiles, growing the array by one.</summary>
    public static void add_child(SFragile parent, SFragile child)
    {
        var old = parent.children ?? Array.Empty<SFragile?>();
        var grown = new SFragile?[old.Length + 1];
        Array.Copy(old, grown, old.Length);
        grown[old.Length] = child;
        parent.children = grown;
        child.parent = parent;
        child.index_in_parent = old.Length;
    }

    /// <summary>Empties the child's slot in its live parent; the parent's array keeps its length.</summary>
    public static void remove_child(SFragile child)
    {
        var parent = child.parent;
        if (child.index_in_parent < 0 || parent is null || parent.IsDestroyed)
        {
            return;
        }

        if (parent.children is { } slots && child.index_in_parent < slots.Length && slots[child.index_in_parent] == child)
        {
            slots[child.index_in_parent] = null;
        }

        child.parent = null;
    }

    public static void calculate_mass(SFragile block)
    {
        if (block.body?.Body is { IsDestroyed: false } body)
        {
            body.Mass = 1;
        }
    }

    public static void set_render(SFragile block, SBlockRender render)
    {
        block.render = render;
        render.block = block;
    }

    public static void fill_render_fields(SBlockRender render)
    {
        colliders.Clear();
        render.SceneObject.GetComponentsInChildren(colliders, includeInactive: true);
        render.colliders = colliders.ToArray();
        colliders.Clear();
        render.mesh_renderer = render.GetComponent<MeshRenderer>();
    }

    /// <summary>The layer of the block and its render; with children, of every live tile still attached, all the way down.</summary>
    public static void set_layer(SFragile block, int layer, bool include_children)
    {
        block.SceneObject.Layer = layer;
        if (block.render is { IsDestroyed: false } render)
        {
            render.SceneObject.Layer = layer;
        }

        if (!include_children || block.children is not { } children)
        {
            return;
        }

        foreach (var child in children)
        {
            if (child is { IsDestroyed: false, detached: false })
            {
                set_layer(child, layer, true);
            }
        }
    }

    public static void copy_params(SFragile from, SFragile to, bool skip_flags)
    {
        to.durability_multiplier = from.durability_multiplier;
        to.mass_multiplier = from.mass_multiplier;
        to.crush_radius = from.crush_radius;
        to.fragment_type = from.fragment_type;
        to.floor = from.floor;
        if (from.keep_constraints && from.body?.Body is { IsDestroyed: false } source && to.body?.Body is { IsDestroyed: false } target)
        {
            target.FreeAxes = source.FreeAxes;
        }

        if (!skip_flags)
        {
            to.flags = from.flags;
        }
    }

    public static void unpack(SFragile block)
    {
        block.parts_transform?.SceneObject.SetActive(true);
        if (block.render is { } render)
        {
            unpack(render);
        }
    }

    /// <summary>The tiles' renders show and, for a composite, their colliders take over from the render's own.</summary>
    public static void unpack(SBlockRender render)
    {
        render.parts_transform?.SceneObject.SetActive(true);
        foreach (var collider in render.colliders)
        {
            collider.Enabled = false;
        }

        if (render.block is { composite: true, children: { } children })
        {
            foreach (var child in children)
            {
                if (child?.render is { } child_render)
                {
                    foreach (var collider in child_render.colliders)
                    {
                        collider.Enabled = true;
                    }
                }
            }
        }

        if (render.mesh_renderer is { } mesh)
        {
            mesh.Enabled = false;
        }
    }

    public static void pack(SFragile block, bool skip_render)
    {
        if (!skip_render && block.render is { } render)
        {
            pack(render);
        }

        block.parts_transform?.SceneObject.SetActive(false);
    }

    public static void pack(SBlockRender render)
    {
        render.parts_transform?.SceneObject.SetActive(false);
        foreach (var collider in render.colliders)
        {
            collider.Enabled = true;
        }

        if (render.mesh_renderer is { } mesh)
        {
            mesh.Enabled = true;
        }
    }

    /// <summary>Takes the block's components off the object at once, leaving a plain object.</summary>
    public static SceneObject strip_block(SceneObject o, bool skip_collider)
    {
        o.GetComponent<SFragile>()?.DestroyImmediate();
        o.GetComponent<SBlockRender>()?.DestroyImmediate();
        o.GetComponent<BodyComponent>()?.DestroyImmediate();
        if (!skip_collider)
        {
            o.GetComponent<BoxCollider>()?.DestroyImmediate();
        }

        return o;
    }
}
