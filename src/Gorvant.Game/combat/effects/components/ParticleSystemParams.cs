using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Utils;

namespace Gorvant.Combat.Effects.Components;

/// <summary>
/// Fits the particle emitter beside it to a burning volume: caps its rate multiplier, stretches
/// its shape and, for a burst emitter, sizes the one burst by the volume. The fire sets
/// <see cref="volume"/> and the emitter's rate, then calls <see cref="UpdateParams"/>.
/// </summary>
public sealed class ParticleSystemParams : Component
{
    public float volumeToRate = 4;
    public int maxEmissionRate = 1;
    public Vector3 emissionSizeMultiplier = Vector3.One;
    public bool burst;
    public MinMax burstTarget;
    public MinMax burstMinMax;
    public float startSize = 1.5f;
    public float startSizeMax = 2.5f;
    public float volume;

    /// <summary>The emitter's one burst, written in place: each copy of a template gets its own array, so no fit allocates.</summary>
    ParticleBurst[] burst_slot = new ParticleBurst[1];

    public void UpdateParams()
    {
        if (GetComponent<ParticleSystem>() is not { } emitter)
        {
            return;
        }

        if (emitter.RateMultiplier > maxEmissionRate)
        {
            emitter.RateMultiplier = maxEmissionRate;
        }

        emitter.ShapeScale *= emissionSizeMultiplier;
        if (!burst)
        {
            return;
        }

        float n = volume * volumeToRate;
        int min = (int)clamp(burstTarget.min * n, burstTarget.min, burstMinMax.min);
        int max = (int)clamp(burstTarget.max * n, burstTarget.max, burstMinMax.max);
        // The component's own array, never the emitter's: templates may share that one.
        burst_slot[0] = new ParticleBurst(0, min, max);
        emitter.Bursts = burst_slot;
    }

    /// <summary>Bounds that cross, a cap set below its target, do not fail: a value under the lower bound takes it, else one over the upper takes that.</summary>
    static float clamp(float value, float low, float high)
    {
        if (value < low)
        {
            return low;
        }

        return value > high ? high : value;
    }
}
