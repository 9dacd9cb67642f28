using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The small vocabulary the stage is written in: a prop is a scene object that draws one shared
/// mesh. Props of one kind share their mesh and the one vertex-coloured material, so that the
/// renderer draws them in one batch.
/// </summary>
public static class Props
{
    /// <summary>White, so that the vertex colours of the stage meshes show as they are.</summary>
    public static readonly Material PAINTED = new("Painted", Palette.WHITE);

    public static SceneObject prop(Scene scene, Transform? parent, string name, Mesh mesh, Vector3 position, float yaw = 0, float scale = 1)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = PAINTED;
        return obj;
    }

    public static SceneObject group(Scene scene, Transform? parent, string name)
    {
        return scene.Create(name, parent);
    }

    public static Quaternion yaw(float degrees) => Angles.FromEuler(0, degrees, 0);

    public static Quaternion turn(float x, float y, float z) => Angles.FromEuler(x, y, z);
}
