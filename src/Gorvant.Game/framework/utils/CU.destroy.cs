using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

// The game always plays, so a destroy defers to the end of the frame unless it says otherwise.
public static partial class CU
{
    public static void destroy(SceneObject? obj)
    {
        if (obj is not null && !obj.IsDestroyed)
        {
            obj.Destroy();
        }
    }

    /// <summary>Destroys the transform's scene object.</summary>
    public static void destroy(Transform? transform) => destroy(transform?.SceneObject);

    /// <summary>Removes the component; nothing for none or a destroyed one.</summary>
    public static void destroy(Component? component)
    {
        if (component is not null && !component.IsDestroyed)
        {
            component.Destroy();
        }
    }

    public static void destroy_immediately(SceneObject? obj) => obj?.DestroyImmediate();

    public static void destroy_immediately(Component? component)
    {
        if (component is not null && !component.IsDestroyed)
        {
            component.DestroyImmediate();
        }
    }

    public static void DestroyComponent<T>(SceneObject o, bool immediate) where T : Component
    {
        var component = o.GetComponent<T>();
        if (component is null)
        {
            return;
        }

        if (immediate)
        {
            component.DestroyImmediate();
        }
        else
        {
            component.Destroy();
        }
    }

    public static void destroy_all<T>(SceneObject o) where T : Component
    {
        var found = new List<T>();
        o.GetComponents(found);
        foreach (var component in found)
        {
            destroy(component);
        }
    }

    /// <summary>
    /// Destroys every child at the end of the frame and detaches them now, so the transform has no
    /// children from this call on; objects parented to it afterwards stay.
    /// </summary>
    public static void destroy_all_children(Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            transform.GetChild(i).SceneObject.Destroy();
        }

        transform.DetachChildren();
    }

    public static void destroy_all_children(SceneObject o) => destroy_all_children(o.Transform);

    public static void DestroyAllChildrenImmediate(Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            transform.GetChild(i).SceneObject.DestroyImmediate();
        }

        transform.DetachChildren();
    }

    public static void DestroyAllChildrenImmediate(SceneObject o) => DestroyAllChildrenImmediate(o.Transform);
}
