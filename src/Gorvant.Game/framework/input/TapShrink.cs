using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Framework.Input;

/// <summary>
/// Press feedback for an interface element: it shrinks while any finger is down, anywhere on the
/// screen, and springs back when the finger lifts. Optionally it does so once and then stops
/// listening.
/// </summary>
public sealed class TapShrink : Component, IEnabled, IDisabled
{
    public SceneObject? target;
    public Vector3 scaleTo = new(0.9f, 0.9f, 0.9f);
    public float scaleTime = 0.05f;
    public bool deactivateOnTap;
    public Vector3 _initial_scale;

    public void OnEnable()
    {
        FingerGestures.listen_down(OnFingerDown);
        FingerGestures.listen_up(OnFingerUp);
    }

    public void OnDisable()
    {
        FingerGestures.forget_down(OnFingerDown);
        FingerGestures.forget_up(OnFingerUp);
    }

    public void OnFingerDown(Finger finger)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        _initial_scale = target.Transform.LocalScale;
        scale_to(target, scaleTo);
    }

    public void OnFingerUp(Finger finger)
    {
        if (target is not null && !target.IsDestroyed)
        {
            scale_to(target, _initial_scale);
        }

        if (deactivateOnTap)
        {
            Enabled = false;
        }
    }

    void scale_to(SceneObject element, Vector3 scale)
    {
        var transform = element.Transform;
        STweenSystem.value(element, transform.LocalScale, scale, scaleTime, v => transform.LocalScale = v);
    }
}
