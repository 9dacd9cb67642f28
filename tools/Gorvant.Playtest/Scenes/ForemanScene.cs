/*
 * Places the foreman with marks around him and drives him by timed calls: a grumble at once, the
 * run left at 1.2 seconds and the flight at 2.8. The pictures fall between these calls, so
 * changing one time means checking its neighbours. The view is set first, since the places are
 * picked by fractions of the picture.
 */
using Gorvant.Combat.Actors;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Objects;

namespace Gorvant.Playtest.Scenes;

/// <summary>The foreman grumbles where he stands, runs to his left mark, then away from a point on the left of the picture.</summary>
internal static class ForemanScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneStage.View("default_camera_view");
        var at = SceneStage.Ground(game, 0.8f, 0.36f);
        var across = SceneStage.Across(game);
        var foreman = SceneStage.Place(ActorTemplates.foreman(), at).GetComponent<Foreman>()!;
        foreman.left_point = Mark("Left", at - across * 5);
        foreman.right_point = Mark("Right", at + across * 5);
        foreman.run_away_anchor = Mark("Away", at + across * 12);
        foreman.left_point.SceneObject.SetActive(false);
        foreman.right_point.SceneObject.SetActive(false);
        foreman.do_grumble();
        SceneStage.At(1.2f, foreman.move_left);
        // Worked out at set-up and captured by the call below, so the point stays the same even if
        // the camera has moved by then.
        var leftOfPicture = SceneStage.Ground(game, 0.2f, 0.42f);
        SceneStage.At(2.8f, () => foreman.move_away(leftOfPicture));
        return [(0.8f, "grumbling"), (1.45f, "running"), (2.5f, "at_the_left"), (3.3f, "running_right")];
    }

    static SSerializable Mark(string name, System.Numerics.Vector3 at)
    {
        var mark = GameHost.Current.Scene.Create(name).AddComponent<SSerializable>();
        mark.Transform.Position = at;
        return mark;
    }
}
