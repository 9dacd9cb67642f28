using Gorvant.Combat.Units;
using Gorvant.Engine;

namespace Gorvant.Playtest.Scenes;

/// <summary>An enemy on the first level says a line over his head, which fades when its time is up.</summary>
internal static class SpeechBubbleScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneStage.View("aiming_cv");
        var unit = GameHost.Current.Scene.FindAll<SUnit>().OrderByDescending(u => u.Transform.Position.X).First();
        var bubble = unit.GetComponentInChildren<UnitSpeechBubble>(includeInactive: true)!;
        bubble.ShowText("Who goes there?", 2.5f);
        return [(0.4f, "said"), (2.75f, "fading"), (3.4f, "gone")];
    }
}
