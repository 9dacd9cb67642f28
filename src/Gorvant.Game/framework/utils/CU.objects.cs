using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static partial class CU
{
    const string CLONE_MARK = "(Clone)";

    /// <summary>The active object named <paramref name="name"/> anywhere in the scene; when none, a new one at the root if asked, else none.</summary>
    public static SceneObject? find(string name, bool create)
    {
        var scene = GameHost.Current.Scene;
        var found = scene.FindActive(name);
        if (found is null && create)
        {
            found = scene.Create(name);
        }

        return found;
    }

    /// <summary>The object at <paramref name="name"/> (a name or a slash path) below <paramref name="parent"/>; when none, a new child of that name if asked, else none.</summary>
    public static SceneObject? find(Transform parent, string name, bool create)
    {
        var found = parent.Find(name)?.SceneObject;
        if (found is null && create)
        {
            var scene = parent.SceneObject.Scene ?? GameHost.Current.Scene;
            found = scene.Create(name, parent);
        }

        return found;
    }

    /// <summary>Puts <paramref name="new_go"/> where <paramref name="old_go"/> stands: its world pose, local scale, parent and sibling place.</summary>
    public static void replace_gameobject(SceneObject? old_go, SceneObject? new_go, bool remove_old)
    {
        if (old_go is null || new_go is null)
        {
            return;
        }

        var from = old_go.Transform;
        var to = new_go.Transform;
        to.Position = from.Position;
        to.Rotation = from.Rotation;
        to.LocalScale = from.LocalScale;
        to.SetParent(from.Parent, keepWorldPose: true);
        to.SetSiblingIndex(from.GetSiblingIndex());
        if (remove_old)
        {
            destroy(old_go);
        }
    }

    public static T get_component_or_add<T>(SceneObject o) where T : Component, new() => o.GetComponent<T>() ?? o.AddComponent<T>();

    public static T get_component_or_add<T>(Component c) where T : Component, new() => get_component_or_add<T>(c.SceneObject);

    /// <summary>The object's own T, else the nearest one among its ancestors.</summary>
    public static T? GetComponentOrInParent<T>(SceneObject o) where T : class => o.GetComponentInParent<T>();

    public static T? GetComponentOrInParent<T>(Component c) where T : class => c.SceneObject.GetComponentInParent<T>();

    public static void clean_name(SceneObject obj) => obj.Name = obj.Name.Replace(CLONE_MARK, "", StringComparison.Ordinal);

    public static bool CheckMask(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;

    /// <summary>A setting rather than a probe: the game's services are local, so the network counts as reachable unless switched off.</summary>
    public static bool IsInternetReachable { get; set; } = true;
}
