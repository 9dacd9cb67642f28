using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Loot;

/// <summary>
/// A chip's flight to its target, one step of the physics clock at a time: it waits
/// <see cref="delay"/>, closes on the target (read afresh each step) and is destroyed with its
/// tweens once <see cref="duration"/> more has passed.
/// </summary>
public sealed class ChipFlight : Component, IFixedStep
{
    public Vector3 from;
    public Transform? target;
    public float duration;
    public float delay;

    /// <summary>Seconds of the physics clock since the flight began.</summary>
    public float elapsed;

    public void FixedStep()
    {
        if (elapsed >= duration + delay || target is null || target.SceneObject.IsDestroyed)
        {
            Host.Tweens.Cancel(SceneObject);
            SceneObject.Destroy();
            return;
        }

        if (elapsed > delay)
        {
            float share = duration > 0 ? Math.Clamp(elapsed / duration, 0, 1) : 1;
            LootPlace.place(Transform, from + ((LootPlace.position_of(target) - from) * share));
        }

        elapsed += Host.Clock.FixedDeltaTime;
    }
}
