/*
 * Adds extension methods that recolour an image or work on a scene object and its subtree, setting
 * a layer or tag or searching by name. The layer and tag setters call themselves on each child.
 * The two searches test the start object against its whole hierarchy once, then hand over to
 * private recursive helpers that need only each child's own active flag. One helper stops at the
 * first match, while the other walks on and adds to a list made by its caller.
 */
using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static class GameObjectExtensions
{
    /// <summary>As <see cref="CU.SetImageAlpha"/>.</summary>
    public static void set_alpha(this Image image, float a) => CU.SetImageAlpha(image, a);

    /// <summary>Sets the layer, with <paramref name="includeChildren"/> of every descendant too, inactive ones included.</summary>
    public static void SetLayer(this SceneObject parent, int layer, bool includeChildren)
    {
        parent.Layer = layer;
        if (!includeChildren)
        {
            return;
        }

        var kids = parent.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].SceneObject.SetLayer(layer, true);
        }
    }

    /// <summary>
    /// Follows the same path as SetLayer: the object first, then, if asked, its descendants by
    /// recursion, whether active or not.
    /// </summary>
    public static void SetTag(this SceneObject parent, string tag, bool includeChildren)
    {
        parent.Tag = tag;
        if (!includeChildren)
        {
            return;
        }

        var kids = parent.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].SceneObject.SetTag(tag, true);
        }
    }

    /// <summary>The first object named <paramref name="name"/> among parent and its descendants, depth first, parent first; unless asked, objects not active in the hierarchy are passed over.</summary>
    public static SceneObject? FindObject(this SceneObject parent, string name, bool include_inactive)
    {
        // ActiveInHierarchy also takes in the ancestors of the start object, which the descent in
        // first_named never looks at.
        if (!include_inactive && !parent.ActiveInHierarchy)
        {
            return null;
        }

        return first_named(parent, name, include_inactive);
    }

    static SceneObject? first_named(SceneObject node, string name, bool include_inactive)
    {
        if (node.Name == name)
        {
            return node;
        }

        var kids = node.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var kid = kids[i].SceneObject;
            // ActiveSelf is enough because everything above the kid is already known to be active.
            // Skipping the kid drops its whole subtree, even objects in it whose own flag is on.
            if (!include_inactive && !kid.ActiveSelf)
            {
                continue;
            }

            var found = first_named(kid, name, include_inactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Lists matches in the order FindObject visits them, parent before children. The list is
    /// empty, not null, when nothing matches or the start object is ruled out as inactive.
    /// </summary>
    public static List<SceneObject> FindObjects(this SceneObject parent, string name, bool include_inactive)
    {
        var found = new List<SceneObject>();
        if (include_inactive || parent.ActiveInHierarchy)
        {
            collect(parent, name, include_inactive, found);
        }

        return found;
    }

    static void collect(SceneObject node, string name, bool include_inactive, List<SceneObject> found)
    {
        if (node.Name == name)
        {
            found.Add(node);
        }

        // A match does not end the descent, so objects of the same name below it are added after
        // it.
        var kids = node.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var kid = kids[i].SceneObject;
            if (include_inactive || kid.ActiveSelf)
            {
                collect(kid, name, include_inactive, found);
            }
        }
    }
}
