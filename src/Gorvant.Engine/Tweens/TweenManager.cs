namespace Gorvant.Engine;

/// <summary>Runs every tween of a game once a frame.</summary>
public sealed class TweenManager
{
    readonly Clock clock;

    internal TweenManager(Clock clock)
    {
        this.clock = clock;
    }

    internal void Update()
    {
        _ = clock;
    }
}
