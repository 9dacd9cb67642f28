using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.Framework.Loop;

/// <summary>
/// A game clock of its own that can run backwards and never goes below 0. It starts paused; the
/// manual physics stepping runs only while the scene has one that is not paused.
/// </summary>
public sealed class STimeManager : SSingleton<STimeManager>, IFrame
{
    float _time;
    int _direction = 1;
    float _time_scale = 1;

    public bool paused { get; set; } = true;

    public float time => _time;

    public bool forward
    {
        get => _direction == 1;
        set => _direction = value ? 1 : -1;
    }

    public float time_scale
    {
        get => _time_scale;
        set => _time_scale = value;
    }

    /// <summary>The scene manager's own time scale, 1 when the scene has none.</summary>
    public static float safe_time_scale => i is { } manager ? manager._time_scale : 1;

    public void Frame()
    {
        if (paused)
        {
            return;
        }

        // The scaled frame time already holds the engine's time scale; it is applied once more on purpose.
        var clock = Host.Clock;
        _time = Math.Max(0, _time + clock.TimeScale * (_time_scale * (clock.DeltaTime * _direction)));
    }
}
