using System.Numerics;
using Gorvant.Engine;
using Gorvant.World.Document;

namespace Gorvant.Content;

/// <summary>
/// An iron wall lantern with a warm glass that lights the stones around it. Its back plate sits
/// on the wall at its origin and the lantern hangs out along -z, toward the player; the level
/// record hangs it on the wall it is fixed to, so it rides along when the wall moves.
/// </summary>
public static class WallLamp
{
    public const string NAME = "WallLamp";

    static readonly Vector3 glass_centre = new(0, -0.15f, -0.5f);

    public static SceneObject build()
    {
        var root = new SceneObject(NAME);
        root.AddComponent(new SSerializableLightSource { prefab_name = NAME });

        var iron = new Material("lamp_iron", new Color(0.16f, 0.15f, 0.15f)) { Gloss = 0.4f };
        var frame = new MeshBuilder()
            .AddBevelledBox(new Vector3(0, 0, -0.04f), new Vector3(0.24f, 0.44f, 0.08f), 0.02f, Quaternion.Identity, Color.White)
            .AddBox(new Vector3(0, 0.12f, -0.25f), new Vector3(0.06f, 0.06f, 0.42f), Quaternion.Identity, Color.White)
            .AddCone(glass_centre + new Vector3(0, 0.2f, 0), 0.24f, 0.18f, Quaternion.Identity, Color.White, 4)
            .AddBox(glass_centre + new Vector3(0, -0.22f, 0), new Vector3(0.34f, 0.06f, 0.34f), Quaternion.Identity, Color.White)
            .ToMesh("lamp_frame");
        var body = child(root, "frame");
        body.AddComponent(new MeshRenderer { Mesh = frame, Material = iron });

        var warm = new Material("lamp_glass", new Color(1, 0.86f, 0.52f)) { EmissionEnabled = true, Emission = new Color(1, 0.72f, 0.32f) };
        var glass = child(root, "glass");
        glass.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddBox(glass_centre, new Vector3(0.26f, 0.36f, 0.26f), Quaternion.Identity, Color.White).ToMesh("lamp_glass"),
            Material = warm,
            CastShadows = false,
        });

        var light = child(root, "light");
        light.Transform.LocalPosition = glass_centre + new Vector3(0, 0, -0.4f);
        light.AddComponent(new PointLight { Color = new Color(1, 0.74f, 0.42f), Intensity = 2, Range = 7 });
        return root;
    }

    static SceneObject child(SceneObject root, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root.Transform, keepWorldPose: false);
        return obj;
    }
}
