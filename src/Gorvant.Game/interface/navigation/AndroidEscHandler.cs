using Gorvant.Engine;
using Gorvant.World.Flow;

namespace Gorvant.Interface.Navigation;

/// <summary>
/// The back key (Escape on the desktop) restarts the current level, and again every
/// <see cref="REPEAT_SECONDS"/> of real time while it stays held; it never leaves the game.
/// </summary>
public sealed class AndroidEscHandler : Component, ILateFrame
{
    public const float REPEAT_SECONDS = 0.25f;

    /// <summary>Real time of the last press that restarted the level.</summary>
    public float _last_escape_tap;

    /// <summary>What a press does; the level restart unless a test listens in its place.</summary>
    public Action restart = GameChains.restart_scene;

    public void LateFrame()
    {
        // A tap that went down and up between two frames counts as held for this one.
        if (!Host.Keyboard.IsHeld(Key.Escape) && !Host.Keyboard.WasPressed(Key.Escape))
        {
            return;
        }

        float now = Host.Clock.UnscaledTime;
        if (now - _last_escape_tap > REPEAT_SECONDS)
        {
            _last_escape_tap = now;
            restart();
        }
    }

    /// <summary>For a scene button: the level restarts at once.</summary>
    public void AndroidEsc() => restart();
}
