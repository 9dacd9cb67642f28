using Gorvant.Engine;

namespace Gorvant.Physics.Wrecking;

/// <summary>
/// Destroys the body after a delay; only while the component is enabled. With <see cref="burst"/>
/// a crushable body is crushed instead, so that a projectile that met nothing bursts where its
/// flight ends rather than vanishing in the air.
/// </summary>
public sealed class SDelayedDestroyAuthoring : Component, IConvertToEntity
{
    public float delay = 1.0f;
    public bool burst;

    public void Convert(Entity entity, EntityConversion conversion)
    {
        if (Enabled)
        {
            Host.Entities.Add(entity, new DelayedDestroyData { delay = delay, burst = burst });
        }
    }
}
