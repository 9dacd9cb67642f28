using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Utils;

namespace Gorvant.Combat.Effects.Components;

/// <summary>
/// Shapes an effect's <see cref="target"/> every fixed step: holds its world rotation, keeps it at
/// an offset from another object, shows it only while this object moves, turns it along the
/// motion, ends it after a delay (fading its pictures first when asked) and turns this object
/// about the vertical toward the main camera. Each showing starts the delay afresh.
/// </summary>
public sealed class EffectModifier : Component, IEnabled, IFixedStep
{
    const float FADE_TIME = 0.5f;
    const float ALIGN_RATE = 2;

    public SceneObject? target;
    public bool activateOnVelocity;
    public bool fixRotation;
    public bool deactivateAfterDelay;
    public bool deactivate_smoothly;
    public bool destroy_after_deactivation;
    public bool alwaysLookAtCamera;
    public bool alignWithMovementVector;
    public float minVelocity = 1;
    public float minVelocityForAlign;
    public float delay = 1;

    /// <summary>The fixed world rotation, Euler degrees.</summary>
    public Vector3 rotation;

    public bool attachToRelativeTarget;
    public SceneObject? relativeTarget;
    public Vector3 relativeDistance;

    public float _active_time;
    public Vector3 _last_position;
    public Transform? _camera_transform;

    /// <summary>The fades under way, so that a new showing stops them before they end it.</summary>
    readonly List<int> fades = new();

    public void OnEnable() => Reset();

    /// <summary>Starts the delay afresh and, for a smooth ending, makes the first picture whole again.</summary>
    public void Reset()
    {
        _active_time = 0;
        stop_fades();
        if (deactivate_smoothly && target is { IsDestroyed: false } shaped && shaped.GetComponentInChildren<SpriteRenderer>() is { } sprite)
        {
            CU.SetSpriteRendererAlpha(sprite, 1);
        }
    }

    /// <summary>Ends the effect: destroys this object when so set, else hides the target.</summary>
    public void Deactivate()
    {
        if (destroy_after_deactivation)
        {
            if (!SceneObject.IsDestroyed)
            {
                SceneObject.Destroy();
            }

            return;
        }

        target?.SetActive(false);
    }

    public void FixedStep()
    {
        if (target is not { IsDestroyed: false } shaped)
        {
            return;
        }

        float step = Host.Clock.FixedDeltaTime;
        _active_time += step;
        if (fixRotation)
        {
            shaped.Transform.EulerAngles = rotation;
        }

        if (attachToRelativeTarget)
        {
            if (relativeTarget is not { IsDestroyed: false } followed)
            {
                SceneObject.Destroy();
                return;
            }

            shaped.Transform.Position = followed.Transform.Position + relativeDistance;
        }

        var position = Transform.Position;
        var moved = position - _last_position;
        float speed = step > 0 ? moved.Length() / step : 0;
        if (activateOnVelocity)
        {
            bool fast = speed > minVelocity;
            if (fast != shaped.ActiveSelf)
            {
                shaped.SetActive(fast);
            }
        }

        if (alignWithMovementVector && speed > minVelocityForAlign && moved.LengthSquared() > 0)
        {
            var along = Angles.LookRotation(moved, Vector3.UnitY);
            shaped.Transform.Rotation = Quaternion.Slerp(shaped.Transform.Rotation, along, Math.Clamp(ALIGN_RATE * step, 0, 1));
        }

        if (deactivateAfterDelay && _active_time > delay)
        {
            end(shaped);
        }

        if (alwaysLookAtCamera)
        {
            turn_toward_camera(position);
        }

        _last_position = Transform.Position;
    }

    void end(SceneObject shaped)
    {
        if (!deactivate_smoothly)
        {
            Deactivate();
            return;
        }

        var tweens = Host.Tweens;
        foreach (var sprite in shaped.GetComponentsInChildren<SpriteRenderer>())
        {
            var fading = sprite;
            int id = 0;
            id = tweens.Value(fading.SceneObject, fading.Color.A, 0f, FADE_TIME, a => CU.SetSpriteRendererAlpha(fading, a))
                .SetOnComplete(() =>
                {
                    fades.Remove(id);
                    Deactivate();
                })
                .Id;
            fades.Add(id);
        }
    }

    void stop_fades()
    {
        if (fades.Count == 0)
        {
            return;
        }

        var tweens = Host.Tweens;
        foreach (int id in fades)
        {
            tweens.Cancel(id);
        }

        fades.Clear();
    }

    /// <summary>Keeps only the turn about the vertical of the look from the main camera toward this object.</summary>
    void turn_toward_camera(Vector3 position)
    {
        if (_camera_transform is null || _camera_transform.SceneObject.IsDestroyed)
        {
            _camera_transform = Scene?.MainCamera?.Transform;
        }

        if (_camera_transform is not { } eye)
        {
            return;
        }

        var toward = position - eye.Position;
        if (toward.LengthSquared() < 1e-12f)
        {
            return;
        }

        var look = Angles.ToEuler(Angles.LookRotation(toward, Vector3.UnitY));
        Transform.EulerAngles = new Vector3(look.X, look.Y, Transform.EulerAngles.Z);
        Transform.LocalEulerAngles = new Vector3(0, Transform.LocalEulerAngles.Y, 0);
    }
}
