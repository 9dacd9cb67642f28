using Gorvant.Combat.Units;
using Gorvant.Engine;

namespace Gorvant.Playtest.Scenes;

/// <summary>An enemy on the first level says a line over his head, which fades when its time is up.</summary>
internal static class SpeechBubbleScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneStage.View("aiming_cv");
        // The rightmost enemy in the picture: the bubble stands up and to the right of him.
        var camera = game.Host.Scene.MainCamera!;
        var unit = GameHost.Current.Scene.FindAll<SUnit>()
            .Select(u => (unit: u, seen: camera.WorldToViewportPoint(u.Transform.Position)))
            .Where(u => u.seen.Z > 0 && u.seen.X > 0.05f && u.seen.X < 0.8f)
            .OrderByDescending(u => u.seen.X)
            .First().unit;
        var bubble = unit.GetComponentInChildren<UnitSpeechBubble>(includeInactive: true)!;
        bubble.ShowText("Who goes there?", 2.5f);
        return [(0.4f, "said"), (2.75f, "fading"), (3.4f, "gone")];
    }
}
