/*
 * Schedules a fire on a cloth object and holds the steps that fit, release and remove its effect.
 * StartFire runs either from SetOnFire or from FirstFrame, with OnFire keeping the second from
 * repeating the first. An effect held in _fire_effect ends in one of two ways: BurntDown leaves it
 * in the region to die down, while DestroyDecorator removes it at once and leaves the cloth
 * standing.
 */
using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Effects.Components;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Physics.Special;
using Gorvant.State.Runtime;

namespace Gorvant.Combat.Decorators;

/// <summary>
/// A fire on the cloth of a flag. It is scheduled a second after it starts, but its ignition
/// shows nothing and burns nothing; burning the cloth down is there for whoever asks for it.
/// </summary>
public sealed class ClothFireDecorator : Component, IFirstFrame, IDestroyed
{
    public const float startFireDelay = 1.0f;
    public const float fireTime = 1.0f;
    public const float SHAPE_MARGIN = 0.05f;
    public const float FIRE_AFTERGLOW = 3;

    /// <summary>
    /// Scratch list shared by all instances; its users clear it before filling and again
    /// afterwards, so nothing called inside their loops may use it too.
    /// </summary>
    static readonly List<ParticleSystem> systems = new();

    public SceneObject? _fire_effect;
    public ICloth? _cloth;
    public Transform? _sublevel_transform;

    public bool OnFire { get; set; }

    /// <summary>
    /// Looked up on first use and then kept, so a later change of parent does not alter it.
    /// </summary>
    public Transform? sublevel_transform => _sublevel_transform ??=
        (GetComponentInParent<ILevelRegion>() as Component)?.Transform ?? S.scene_transform;

    public static void SetOnFire(SceneObject? o)
    {
        if (o is not null)
        {
            o.AddComponent<ClothFireDecorator>().StartFire();
        }
    }

    public void FirstFrame()
    {
        // A fire lit through SetOnFire already has OnFire set here, so its delay is not started
        // over.
        if (!OnFire)
        {
            StartFire();
        }
    }

    public void StartFire()
    {
        _cloth = GetComponent<ICloth>();
        OnFire = true;
        // Calling again drops the pending ignition, so the delay counts from the latest call.
        CancelInvokes();
        Invoke(DoSetOnFire, startFireDelay);
    }

    public void DoSetOnFire()
    {
    }

    public void PopDust()
    {
    }

    public void DestroyDecorator()
    {
        CancelInvokes();
        if (_fire_effect is { IsDestroyed: false } fire)
        {
            fire.Destroy();
        }

        _fire_effect = null;
        Destroy();
    }

    /// <summary>The fire stays behind in the region and dies down; the cloth is gone.</summary>
    public void BurntDown()
    {
        // The cloth is looked up in StartFire, so before that call this does nothing.
        if (_cloth is null || _cloth.cloth_destroyed)
        {
            return;
        }

        if (_fire_effect is { IsDestroyed: false } fire)
        {
            // Must come before the cloth's object is destroyed, or an effect parented under it
            // would go too.
            fire.Transform.SetParent(sublevel_transform, keepWorldPose: true);
            SetupParticleSystem(fire, false, false);
            if (fire.GetComponent<SEffect>() is { } pooled)
            {
                SEffectFactory.schedule_destroy(pooled, FIRE_AFTERGLOW);
            }
            else
            {
                SEffectFactory.schedule_destroy(fire, FIRE_AFTERGLOW);
            }
        }

        _fire_effect = null;
        (_cloth as Component)?.SceneObject.Destroy();
    }

    /// <summary>Every emitter of the effect takes the shape and spans the cloth's mesh box, with a rate for the volume.</summary>
    public void FitEffectToCollider(SceneObject effect, ParticleShape shape_type, float volume)
    {
        var extents = (_cloth?.cloth_bounds.Size ?? Vector3.Zero) * 0.5f;
        systems.Clear();
        effect.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            system.Shape = shape_type;
            // A cloth box of 2 by 1 by 0 gives 2.05 by 1.05 by 0.05, so flat cloth still has some
            // depth.
            system.ShapeScale = extents * 2 + new Vector3(SHAPE_MARGIN);
            if (system.GetComponent<ParticleSystemParams>() is { } p)
            {
                system.RateMultiplier = p.volumeToRate * volume;
            }
            else
            {
                system.RateMultiplier = volume * FireDecorator.RATE_PER_VOLUME;
            }
        }

        systems.Clear();
    }

    public static void SetupParticleSystem(SceneObject effect, bool looping, bool prewarm)
    {
        systems.Clear();
        effect.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            system.Looping = looping;
            // Without prewarm only looping changes: the system is not restarted and its Prewarm
            // setting stays as it was.
            if (prewarm)
            {
                system.Prewarm = true;
                system.Stop(clear: true);
                system.Play();
            }
        }

        systems.Clear();
    }

    public void Destroyed() => CancelInvokes();
}
