using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Root;

namespace Gorvant.Playtest;

/// <summary>Small pieces the scenes of their own build with: a stage apart from the level, a camera of their own, plain blocks and lines.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Takes the level, its backdrop and the interface out of the picture, so that a scene shows
    /// only what it builds; the framework's managers and the lighting stay.
    /// </summary>
    public static void ClearStage(PlaytestGame game)
    {
        foreach (var root in game.Host.Scene.Roots.ToArray())
        {
            if (root.GetComponent<Tav>() is null)
            {
                root.SetActive(false);
            }
        }
    }

    /// <summary>A camera of the scene's own at <paramref name="position"/>, looking at <paramref name="target"/>, made the main camera.</summary>
    public static Camera Eye(PlaytestGame game, Vector3 position, Vector3 target)
    {
        var eye = game.Host.Scene.Create("Scene camera");
        eye.Transform.Position = position;
        eye.Transform.Rotation = LookRotation(target - position);
        var camera = eye.AddComponent<Camera>();
        game.Host.Scene.MainCamera = camera;
        return camera;
    }

    /// <summary>The turn that points +z along <paramref name="forward"/>, with y kept up.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        forward = Vector3.Normalize(forward);
        float yaw = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * 180 / MathF.PI;
        return Angles.FromEuler(new Vector3(pitch, yaw, 0));
    }

    public static SceneObject Block(Scene scene, string name, Transform? parent, Vector3 localPosition, Vector3 size, Color color, float bevel = 0.03f)
    {
        var block = scene.Create(name, parent);
        block.Transform.LocalPosition = localPosition;
        var drawn = block.AddComponent<MeshRenderer>();
        drawn.Mesh = MeshBuilder.BevelledBox(name, size, bevel);
        drawn.Material = new Material(name, color) { Gloss = 0.2f };
        return block;
    }

    /// <summary>A flat bar from <paramref name="from"/> to <paramref name="to"/> in the plane z = <paramref name="z"/>.</summary>
    public static SceneObject Segment(Scene scene, Transform? parent, Vector2 from, Vector2 to, float z, float width, Color color)
    {
        var along = to - from;
        var bar = Block(scene, "Segment", parent, new Vector3((from + to) / 2, z), new Vector3(along.Length() + width, width, width), color, 0);
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
        return bar;
    }

    public static void Outline(Scene scene, Transform? parent, IReadOnlyList<Vector2> polygon, float z, float width, Color color)
    {
        for (int i = 0; i < polygon.Count; i++)
        {
            Segment(scene, parent, polygon[i], polygon[(i + 1) % polygon.Count], z, width, color);
        }
    }

    /// <summary>Runs <paramref name="action"/> <paramref name="seconds"/> after now, on the game's clock.</summary>
    public static void At(PlaytestGame game, SceneObject host, float seconds, Action action) => game.Host.Tweens.DelayedCall(host, seconds, action);
}
