using Gorvant.Engine;

namespace Gorvant.Physics.Wrecking;

/// <summary>Destroys the body after a delay; only while the component is enabled.</summary>
public sealed class SDelayedDestroyAuthoring : Component, IConvertToEntity
{
    public float delay = 1.0f;

    public void Convert(Entity entity, EntityConversion conversion)
    {
        if (Enabled)
        {
            Host.Entities.Add(entity, new DelayedDestroyData { delay = delay });
        }
    }
}
