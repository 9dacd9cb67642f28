using Gorvant.Engine;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Debris;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Physics.Destruction;

/// <summary>
/// Runs the destruction systems of the entity world for as long as the game scene lives: the
/// collision job, the shatter system, delayed destroy and the wrecking-ball tops after every
/// entity physics step, and the debris pieces once a frame.
/// </summary>
public sealed class SEntitySystems : Component, IEnabled, IDisabled
{
    Action? fixed_step;
    Action? frame;

    public void OnEnable()
    {
        var host = Host;
        fixed_step = () =>
        {
            SCollisionSystem.update(host);
            SShatterSystem.update(host);
            DelayedDestroySystem.update(host);
            WreckingBallTopSystem.update(host);
        };
        frame = () => Particle3DDotsSystem.update(host);
        host.AddFixedSystem(FixedStage.EntitySystems, fixed_step);
        host.AddFrameSystem(FrameStage.Update, frame);
    }

    public void OnDisable()
    {
        if (fixed_step is not null)
        {
            Host.RemoveSystem(fixed_step);
        }

        if (frame is not null)
        {
            Host.RemoveSystem(frame);
        }

        fixed_step = null;
        frame = null;
    }
}
