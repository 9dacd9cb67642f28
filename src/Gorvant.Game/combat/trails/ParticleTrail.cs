using Gorvant.Engine;
using Gorvant.Framework.Pools;

namespace Gorvant.Combat.Trails;

/// <summary>A pooled trail of particle systems whose emission can be switched as one.</summary>
public sealed class ParticleTrail : SEffect
{
    public ParticleSystem[]? particle_systems;
    public float destroy_time = 5;

    public void enable_emission(bool f)
    {
        if (particle_systems is null)
        {
            return;
        }

        foreach (var system in particle_systems)
        {
            if (system is { IsDestroyed: false })
            {
                system.EmissionEnabled = f;
            }
        }
    }
}
