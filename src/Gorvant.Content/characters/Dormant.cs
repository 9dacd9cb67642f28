using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// Builds template trees: objects made outside any scene, placed under their parent by their
/// local pose. Nothing built here runs until a template copies it into a scene.
/// </summary>
public static class Dormant
{
    public static SceneObject node(SceneObject? parent, string name, Vector3 position, Vector3 euler = default, float scale = 1)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }

        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = new Vector3(scale);
        return obj;
    }

    /// <summary>An object that draws <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static SceneObject prop(SceneObject? parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default, float scale = 1)
    {
        var obj = node(parent, name, position, euler, scale);
        draw(obj, mesh, material);
        return obj;
    }

    public static MeshRenderer draw(SceneObject obj, Mesh mesh, Material material, bool shadows = true)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = shadows;
        return renderer;
    }

    /// <summary>A cylinder or cone's upright axis laid along +z.</summary>
    public static readonly Quaternion ALONG_Z = Angles.FromEuler(90, 0, 0);

    /// <summary>A cylinder or cone's upright axis laid along +x.</summary>
    public static readonly Quaternion ALONG_X = Angles.FromEuler(0, 0, -90);
}
