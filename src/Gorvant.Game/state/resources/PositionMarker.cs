using Gorvant.Engine;

namespace Gorvant.State.Resources;

/// <summary>A marker point placed on a template; invisible in play.</summary>
public sealed class PositionMarker : Component, ICreated
{
    public void Created()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    /// <summary>The names from the animated root (not included) down to <paramref name="t"/>, joined by "/".</summary>
    public static string get_transform_path_till_animation(Transform t)
    {
        string path = "";
        var current = t;
        while (current.Parent is not null && current.SceneObject.GetComponent<ClipPlayer>() is null)
        {
            path = current.SceneObject.Name + "/" + path;
            current = current.Parent;
        }

        return path.Trim('/');
    }
}
