using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Tweens.Components;

/// <summary>The turn that both rotation kinds run: a factor tween between two world rotations, clamped so that no easing turns past either.</summary>
static class STweenTurn
{
    public static Tween run(STween owner, Transform transform, Quaternion from, Quaternion to, float start, float end, Action<Quaternion>? on_update) =>
        owner.Host.Tweens.Value(transform.SceneObject, start, end, owner.tween_time, v =>
        {
            var rotation = Quaternion.Slerp(from, to, Math.Clamp(v, 0, 1));
            transform.Rotation = rotation;
            on_update?.Invoke(rotation);
        });
}
