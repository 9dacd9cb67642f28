using Gorvant.Engine;
using Gorvant.Framework.Loop;

namespace Gorvant.Physics.Stepping;

/// <summary>
/// Steps the scene-object physics by hand, one fixed step at a time, while its automatic
/// simulation is off and the scene's time manager exists and runs.
/// </summary>
public sealed class SPhysicsSimulation : Component, IFrame
{
    public bool disabled;

    float _time;

    /// <summary>Time carried over to the next frame, below one fixed step.</summary>
    public float time => _time;

    public void Frame()
    {
        var physics = Host.Physics;
        if (disabled || physics.AutoSimulation || STimeManager.i is not { } manager || manager.paused)
        {
            return;
        }

        float step = Host.Clock.FixedDeltaTime;
        if (!(step > 0))
        {
            return;
        }

        _time += Host.Clock.DeltaTime;
        while (_time >= step)
        {
            _time -= step;
            physics.StepScene(step);
        }
    }
}
