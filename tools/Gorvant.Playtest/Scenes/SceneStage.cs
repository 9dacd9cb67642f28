using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;

namespace Gorvant.Playtest.Scenes;

/// <summary>Where a small scene puts its subjects: on the ground where the main camera sees a point of the picture.</summary>
internal static class SceneStage
{
    /// <summary>Frames the level's named view at once.</summary>
    public static void View(string name) => CameraSystem.tween_to_view(name, 0, Easing.Linear, false, null);

    /// <summary>
    /// The ground under the picture's point (<paramref name="x"/>, <paramref name="y"/>), shares of
    /// its width and height from the lower left, kept between <paramref name="nearest"/> and
    /// <paramref name="farthest"/> from the camera.
    /// </summary>
    public static Vector3 Ground(PlaytestGame game, float x, float y, float nearest = 8, float farthest = 70)
    {
        var host = game.Host;
        var camera = host.Scene.MainCamera!;
        var ray = camera.ScreenPointToRay(new Vector2(host.ScreenWidth * x, host.ScreenHeight * y), host.ScreenWidth, host.ScreenHeight);
        float distance = ray.Direction.Y < -1e-4f ? -ray.Origin.Y / ray.Direction.Y : farthest;
        var point = ray.GetPoint(Math.Clamp(distance, nearest, farthest));
        return new Vector3(point.X, 0, point.Z);
    }

    /// <summary>The camera's right along the ground, for laying subjects out across the picture.</summary>
    public static Vector3 Across(PlaytestGame game)
    {
        var right = game.Host.Scene.MainCamera!.Transform.Right;
        right.Y = 0;
        return right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
    }

    /// <summary>Calls <paramref name="act"/> <paramref name="seconds"/> after the scene was set up.</summary>
    public static void At(float seconds, Action act) => GameHost.Current.Tweens.DelayedCall(null, seconds, act);

    public static SceneObject Place(SceneObject template, Vector3 at) => Place(new Template(template), at);

    public static SceneObject Place(Template template, Vector3 at)
    {
        var made = template.Instantiate(GameHost.Current.Scene);
        made.Transform.Position = at;
        return made;
    }
}
