using Gorvant.Engine;

namespace Gorvant;

public static class GameObjectExtensions
{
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

    /// <summary>The first object named <paramref name="name"/> among parent and its descendants, depth first, parent first; an inactive object hides its subtree unless asked.</summary>
    public static SceneObject? FindObject(this SceneObject parent, string name, bool include_inactive)
    {
        if (!include_inactive && !parent.ActiveSelf)
        {
            return null;
        }

        if (parent.Name == name)
        {
            return parent;
        }

        var kids = parent.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].SceneObject.FindObject(name, include_inactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public static List<SceneObject> FindObjects(this SceneObject parent, string name, bool include_inactive)
    {
        var found = new List<SceneObject>();
        collect(parent, name, include_inactive, found);
        return found;
    }

    static void collect(SceneObject node, string name, bool include_inactive, List<SceneObject> found)
    {
        if (!include_inactive && !node.ActiveSelf)
        {
            return;
        }

        if (node.Name == name)
        {
            found.Add(node);
        }

        var kids = node.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            collect(kids[i].SceneObject, name, include_inactive, found);
        }
    }
}
