using System.Numerics;
using Gorvant.Combat.Actors;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.World.Timelines;

namespace Gorvant.Playtest.Scenes;

/// <summary>
/// The small props in a row: a spinning crown, a drawn circle, a pen that lifts off its paper and
/// a bystander whose clip the timeline stops, beside a spawn point.
/// </summary>
internal static class PropsScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneStage.View("default_camera_view");
        var up = Vector3.UnitY;
        var forward = game.Host.Scene.MainCamera!.Transform.Forward;

        SceneStage.Place(ActorTemplates.crown(), SceneStage.Ground(game, 0.62f, 0.42f) + up * 1.5f).Transform.LocalScale = new Vector3(2.5f);
        var circle = SceneStage.Place(ActorTemplates.circle(1.4f), SceneStage.Ground(game, 0.73f, 0.42f) + up * 2).GetComponent<CircleDrawer>()!;
        circle.Transform.LookAt(circle.Transform.Position + forward);
        circle.draw();
        var pen = SceneStage.Place(ActorTemplates.pen(), SceneStage.Ground(game, 0.84f, 0.42f) + up * 1.4f).GetComponent<DrawingPen>()!;
        // Lying on a table: the paper flat, the pen standing on it.
        pen.Transform.Rotation = Angles.FromEuler(90, 0, 0);
        pen.Transform.LocalScale = new Vector3(2.5f);
        var stand = SceneStage.Ground(game, 0.94f, 0.42f);
        SceneStage.Place(ActorTemplates.bystander(), stand);
        game.Host.Scene.Create("SpawnPoint").AddComponent<SpawnPoint>().Transform.Position = stand;

        pen.touch_paper(false);
        SceneStage.At(0.9f, () => pen.touch_paper(true));
        SceneStage.At(1.0f, () => TimelineActions.stop_animations(default));
        return [(0.5f, "pen_lifted"), (1.5f, "pen_down_clip_stopped")];
    }
}
