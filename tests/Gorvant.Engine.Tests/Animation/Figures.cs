using System.Numerics;

namespace Gorvant.Engine.Tests.Animation;

/// <summary>Small jointed figures for the animation tests.</summary>
static class Figures
{
    /// <summary>A figure with the standard joints, dormant or in a scene.</summary>
    public static SceneObject Standing(Scene? scene = null)
    {
        var root = scene is null ? new SceneObject("Figure") : scene.Create("Figure");
        var hips = Joint("Hips", root.Transform, new Vector3(0, 1, 0));
        var spine = Joint("Spine", hips, new Vector3(0, 0.2f, 0));
        Joint("Head", spine, new Vector3(0, 0.6f, 0));
        foreach (var side in new[] { "Left", "Right" })
        {
            float x = side == "Left" ? -0.3f : 0.3f;
            var arm = Joint(side + "Arm", spine, new Vector3(x, 0.5f, 0));
            Joint(side + "Forearm", arm, new Vector3(0, -0.3f, 0));
            var leg = Joint(side + "Leg", hips, new Vector3(x * 0.5f, 0, 0));
            Joint(side + "Shin", leg, new Vector3(0, -0.5f, 0));
        }

        return root;
    }

    /// <summary>A clip that turns one joint about x from 0 to <paramref name="degrees"/> over a second, straight.</summary>
    public static AnimationClip Turn(string name, string joint, float degrees, ClipWrap wrap = ClipWrap.Once)
    {
        var clip = new AnimationClip(name, wrap);
        var track = clip.Track(joint);
        track.Smooth = false;
        track.Rotation(0, Vector3.Zero).Rotation(1, new Vector3(degrees, 0, 0));
        return clip;
    }

    /// <summary>The joint's turn about x in degrees, for turns within ±180.</summary>
    public static float Pitch(SceneObject figure, string path)
    {
        var rotation = figure.Transform.Find(path)!.LocalRotation;
        return 2 * MathF.Atan2(rotation.X, rotation.W) / Angles.DegToRad;
    }

    static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var made = parent.SceneObject.Scene is { } scene ? scene.Create(name, parent) : Child(name, parent);
        made.Transform.LocalPosition = at;
        return made.Transform;
    }

    static SceneObject Child(string name, Transform parent)
    {
        var made = new SceneObject(name);
        made.Transform.SetParent(parent, keepWorldPose: false);
        return made;
    }
}
