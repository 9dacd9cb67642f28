using System.Collections;
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// Shakes the picture of the camera on its object: just before each picture is drawn it moves
/// the camera sideways by the current offset and puts it back right after, so no other code ever
/// sees the shaken position. The offset flips sign every <see cref="shakeStep"/> seconds and
/// decays linearly to nothing over each pass of <see cref="shakeDuration"/>.
/// </summary>
public sealed class CameraShaker : Component, ICreated, IDisabled
{
    static SceneSlot<CameraShaker> slot;

    /// <summary>The shaker of the scene's main camera, the one explosions shake.</summary>
    public static CameraShaker? current
    {
        get => slot.value;
        set => slot.value = value;
    }

    public float shakeOffset;
    public bool cameraShaking;
    public int lastShakeFrame = -1;
    public Vector3 camOriginalPosition;
    public float curFrameMaxStrength = -1;
    public float shakeStrength = 1;
    public int shakeRepeat = 1;
    public float shakeDuration = 0.5f;
    public float shakeStep = 0.03f;

    /// <summary>Degrees the camera's right axis is turned about its forward axis to give the direction of the offset; 90 shakes up and down.</summary>
    public float shakeAngle = 90;

    public Camera? cameraToShake;

    Routine? shake_routine;
    Action<Camera>? pre_render;
    Action<Camera>? post_render;
    GameHost? hooked_host;

    public void Created()
    {
        cameraToShake ??= GetComponent<Camera>();
        pre_render = on_pre_render;
        post_render = on_post_render;
    }

    public void OnDisable()
    {
        StopCameraShake();
    }

    /// <summary>Starts afresh from <paramref name="shake_strength"/>, stopping a shake that runs.</summary>
    public void start_camera_shake(float shake_strength)
    {
        StopCameraShake();
        shakeStrength = shake_strength;
        hook();
        shakeOffset = 0;
        cameraShaking = true;
        shake_routine = StartRoutine(shake());
    }

    public void StopCameraShake()
    {
        cameraShaking = false;
        if (shake_routine is not null)
        {
            StopRoutine(shake_routine);
            shake_routine = null;
        }

        unhook();
    }

    IEnumerator shake()
    {
        float t = 0;
        float sign = 1;
        float step = 0;
        int passes = shakeRepeat;
        shakeOffset = 0;
        bool first = true;
        while (true)
        {
            if (!first && t >= shakeDuration)
            {
                passes--;
                if (passes >= 1)
                {
                    t -= shakeDuration;
                }
            }

            first = false;
            if (t >= shakeDuration)
            {
                shakeOffset = 0;
                shake_routine = null;
                StopCameraShake();
                yield break;
            }

            float dt = Host.Clock.DeltaTime;
            step += dt;
            if (step > shakeStep)
            {
                step = 0;
                shakeOffset = shakeStrength * (1 - Math.Clamp(t / shakeDuration, 0, 1)) * sign;
                sign = -sign;
            }

            t += dt;
            yield return null;
        }
    }

    void on_pre_render(Camera cam)
    {
        if (!cameraShaking || cam != cameraToShake)
        {
            return;
        }

        long frame = Host.Clock.FrameCount;
        if (lastShakeFrame < frame)
        {
            camOriginalPosition = cam.Transform.Position;
            lastShakeFrame = (int)frame;
            curFrameMaxStrength = -1;
        }

        if (curFrameMaxStrength < shakeOffset)
        {
            curFrameMaxStrength = shakeOffset;
            var forward = cam.Transform.Forward;
            var direction = Vector3.Transform(cam.Transform.Right, Quaternion.CreateFromAxisAngle(forward, shakeAngle * Angles.DegToRad));
            if (direction.LengthSquared() > 1e-10f)
            {
                direction = Vector3.Normalize(direction);
            }

            cam.Transform.Position += direction * shakeOffset;
        }
    }

    void on_post_render(Camera cam)
    {
        if (cameraShaking && cam == cameraToShake)
        {
            cam.Transform.Position = camOriginalPosition;
        }
    }

    void hook()
    {
        unhook();
        hooked_host = Host;
        hooked_host.PreRender += pre_render;
        hooked_host.PostRender += post_render;
    }

    void unhook()
    {
        if (hooked_host is null)
        {
            return;
        }

        hooked_host.PreRender -= pre_render;
        hooked_host.PostRender -= post_render;
        hooked_host = null;
    }
}
