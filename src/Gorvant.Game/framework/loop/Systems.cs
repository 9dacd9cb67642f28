using Gorvant.Combat.Cameras;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Flow;
using Gorvant.Engine;
using Gorvant.World.Timelines;

namespace Gorvant.Framework.Loop;

/// <summary>The framework's per-frame work in its fixed order, and the world-clear list of its systems.</summary>
public static class Systems
{
    /// <summary>Longest frame the timelines advance by.</summary>
    public const float MAX_TIMELINE_STEP = 0.2f;

    public static void update()
    {
        TimelineUpdateSystem.update(Math.Min(MAX_TIMELINE_STEP, GameHost.Current.Clock.UnscaledDeltaTime));
        DelayedCallUpdateSystem.update();
        CameraFollowSystem.update();
    }

    /// <summary>Run by every world clear; pending delayed calls are dropped without running.</summary>
    public static void clear()
    {
        FragmentUpdateSystem.shutdown();
        CameraSystem.clear();
        EffectSystem.clear();
        DelayedCallUpdateSystem.clear();
        TimelineUpdateSystem.clear();
        GameSystem.clear();
        CameraFollowSystem.stop();
    }
}
