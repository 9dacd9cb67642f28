using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;

namespace Gorvant.Framework.Tweens;

/// <summary>
/// The game's one doorway to the tween package. It picks the object that hosts each tween
/// (the framework root, the package's own, or the object that owns the target), builds the step
/// that applies the value, and hands back the tween so that the caller sets easing, delay,
/// loops, completion and unscaled time. A tween dies with its host; the world clear stops them
/// all. Holds no state. Main thread only.
/// </summary>
public static class STweenSystem
{
    public const int NO_TWEEN = -1;

    /// <summary>Seconds of one pass of the per-frame ticker.</summary>
    const float UPDATE_LOOP_TIME = 1;
    const int UPDATE_LOOP_COUNT = int.MaxValue;

    /// <summary>The squash starts just after the rise has ended.</summary>
    const float SQUASH_DELAY_FACTOR = 1.05f;

    static TweenManager tweens => GameHost.Current.Tweens;

    /// <summary>A number tween hosted on the framework root, so that it outlives level loads.</summary>
    public static Tween value(float from, float to, float time, Action<float> on_update) =>
        tweens.Value(root_object(), from, to, time, on_update);

    public static Tween value(SceneObject? obj, float from, float to, float time, Action<float> on_update) =>
        tweens.Value(obj, from, to, time, on_update);

    public static Tween value(SceneObject? obj, Vector3 from, Vector3 to, float time, Action<Vector3> on_update) =>
        tweens.Value(obj, from, to, time, on_update);

    /// <summary>Fades a label's alpha, its colour kept; hosted on the label's object.</summary>
    public static Tween tween_tmp_text(Label text, float from, float to, float tween_time) =>
        tweens.Value(text.SceneObject, from, to, tween_time, v => text.Color = text.Color.WithAlpha(v));

    /// <summary>A per-frame ticker on the package's own object: 0 to 1 each second, in practice until stopped.</summary>
    public static Tween update_loop(Action<float> on_update) => update_loop(null, on_update);

    public static Tween update_loop(SceneObject? obj, Action<float> on_update) =>
        tweens.Value(obj, 0, 1, UPDATE_LOOP_TIME, on_update).SetLoops(UPDATE_LOOP_COUNT);

    /// <summary>Moves the target's position (world or local) from <paramref name="from"/> to <paramref name="to"/>; an overshooting easing stops at either end.</summary>
    public static Tween move(Transform target, Vector3 from, Vector3 to, bool world, float tween_time) =>
        tweens.Value(target.SceneObject, 0, 1, tween_time, v =>
        {
            var position = from + (to - from) * clamp01(v);
            if (world)
            {
                target.Position = position;
            }
            else
            {
                target.LocalPosition = position;
            }
        });

    /// <summary>
    /// Moves and turns the target from its pose now (world or local) to <paramref name="position"/>
    /// and <paramref name="rotation"/>; the scale is never touched.
    /// </summary>
    public static Tween move_to(Transform target, Vector3 position, Quaternion rotation, bool world, float tween_time)
    {
        var start_position = world ? target.Position : target.LocalPosition;
        var start_rotation = world ? target.Rotation : target.LocalRotation;
        return tweens.Value(target.SceneObject, 0, 1, tween_time, v =>
        {
            float factor = clamp01(v);
            var next_position = start_position + (position - start_position) * factor;
            var next_rotation = Quaternion.Slerp(start_rotation, rotation, factor);
            if (world)
            {
                target.SetPositionAndRotation(next_position, next_rotation);
            }
            else
            {
                target.LocalPosition = next_position;
                target.LocalRotation = next_rotation;
            }
        });
    }

    /// <summary>Turns the target's rotation (world or local) from <paramref name="from"/> to <paramref name="to"/>; an overshooting easing stops at either end.</summary>
    public static Tween rotate(Transform target, Quaternion from, Quaternion to, bool world, float tween_time) =>
        tweens.Value(target.SceneObject, 0, 1, tween_time, v =>
        {
            var rotation = Quaternion.Slerp(from, to, clamp01(v));
            if (world)
            {
                target.Rotation = rotation;
            }
            else
            {
                target.LocalRotation = rotation;
            }
        });

    /// <summary>Blends the renderer's own copy of its material to <paramref name="to_color"/>; other renderers that shared the material keep theirs.</summary>
    public static void tween_material_color(MeshRenderer renderer, Color to_color, float time)
    {
        var material = renderer.OwnMaterial();
        tweens.Value(renderer.SceneObject, material.Color, to_color, time, c =>
        {
            material.Color = c;
            renderer.Material = material;
        });
    }

    /// <summary>Lights the renderer's own material and blends its glow from the material's main colour to <paramref name="to_color"/>.</summary>
    public static Tween tween_material_emission(MeshRenderer renderer, Color to_color, float time)
    {
        var material = renderer.OwnMaterial();
        material.EmissionEnabled = true;
        return tweens.Value(renderer.SceneObject, material.Color, to_color, time, c => material.Emission = c);
    }

    /// <summary>
    /// A hop of an interface element: up by <paramref name="y_offset"/> and back down, each way
    /// easing out, while it squashes to <paramref name="squash_scale"/> of its size just after the
    /// top and springs back. <paramref name="on_complete"/> runs as the spring back begins.
    /// </summary>
    public static void JumpAnimation(IAnchoredPosition rt, float y_offset, Vector3 squash_scale, float jump_time, float squash_time, Action? on_complete)
    {
        float initial_y = rt.AnchoredPosition.Y;
        var initial_scale = rt.SceneObject.Transform.LocalScale;
        jump(rt, initial_y, y_offset, jump_time);
        squash(rt, initial_scale, squash_scale, jump_time, squash_time, on_complete);
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="time"/> seconds, unless <paramref name="obj"/> is destroyed first.</summary>
    public static Tween delayed_call(SceneObject? obj, float time, Action action) => tweens.DelayedCall(obj, time, action);

    /// <summary>A delayed call hosted on the framework root, so that it outlives level loads.</summary>
    public static Tween delayed_call(float time, Action action) => tweens.DelayedCall(root_object(), time, action);

    /// <summary>Runs <paramref name="action"/> from the framework's own delayed calls: scaled time, held while that system is paused, dropped by the world clear.</summary>
    public static void delayed_call_system(float time, Action action) => DelayedCallUpdateSystem.schedule_delayed_call(time, action);

    /// <summary>Cancels every tween hosted on <paramref name="obj"/> without running its completion.</summary>
    public static void stop(SceneObject obj) => tweens.Cancel(obj);

    public static void stop(SceneObject obj, bool call_on_completes) => tweens.Cancel(obj, call_on_completes);

    /// <summary>Cancels the tween held in <paramref name="tween_id"/> and writes "none" there; "none" cancels nothing.</summary>
    public static void stop(ref int tween_id)
    {
        if (tween_id == NO_TWEEN)
        {
            return;
        }

        tweens.Cancel(tween_id);
        tween_id = NO_TWEEN;
    }

    /// <summary>Cancels the tween with this id; an id that is not running does nothing.</summary>
    public static void stop_tween(int id) => tweens.Cancel(id);

    public static void stop_tween(ref int id) => stop(ref id);

    /// <summary>Cancels every tween of the package, the framework root's included; the world clear starts with it.</summary>
    public static void stop_all() => tweens.CancelAll();

    /// <summary>Puts every tween component on <paramref name="obj"/> and its descendants back to its initial state, those on inactive objects included.</summary>
    public static void reset_tweens(SceneObject obj)
    {
        var components = obj.GetComponentsInChildren<IResettableTween>(includeInactive: true);
        for (int i = 0; i < components.Count; i++)
        {
            components[i].reset_to_initial();
        }
    }

    static void jump(IAnchoredPosition rt, float initial_y, float y_offset, float jump_time)
    {
        tweens.MoveAnchoredY(rt, initial_y + y_offset, jump_time)
            .SetEase(Easing.EaseOutQuad)
            .SetOnComplete(() =>
            {
                if (exists(rt))
                {
                    tweens.MoveAnchoredY(rt, initial_y, jump_time).SetEase(Easing.EaseOutQuad);
                }
            });
    }

    static void squash(IAnchoredPosition rt, Vector3 initial_scale, Vector3 squash_scale, float jump_time, float squash_time, Action? on_complete)
    {
        var transform = rt.SceneObject.Transform;
        tweens.Scale(transform, squash_scale * initial_scale, squash_time)
            .SetDelay(jump_time * SQUASH_DELAY_FACTOR)
            .SetOnComplete(() =>
            {
                tweens.Scale(transform, initial_scale, squash_time);
                on_complete?.Invoke();
            });
    }

    static bool exists(IAnchoredPosition rt) => !rt.SceneObject.IsDestroyed && rt is not Component { IsDestroyed: true };

    static float clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The framework root's object, which hosts the framework's own long-lived tweens and delayed calls; the scene must hold the root.</summary>
    static SceneObject root_object() =>
        SSingleton<Tav>.i?.SceneObject
        ?? throw new InvalidOperationException("The scene has no framework root to host the tween.");
}
