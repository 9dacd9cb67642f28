using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Limits;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;

namespace Gorvant.Combat.Effects;

/// <summary>
/// The one place where visual effects are made: pooled instances by their template's pool id,
/// none while a full-screen overlay hides the game, optionally held to a per-window budget, each
/// returned to its pool when its lifetime ends. Also makes the score and comic pop-ups, which
/// rise, face the camera and fade, ignoring pauses. Main thread only.
/// </summary>
public sealed class SEffectFactory : SSingleton<SEffectFactory>
{
    public const string GENERAL = "general";
    public const string COMIC = "comic";
    public const string SCORE = "score";
    public const string BULLET_HIT = "bullet_hit";
    public const string HAPTICS = "haptics";

    /// <summary>Pop-ups appear this far toward the viewer from the asked point.</summary>
    const float POPUP_TOWARD_VIEWER = 2;

    const float POPUP_RISE = 1.5f;
    const float POPUP_START_SCALE = 0.01f;
    const float SCORE_LIFETIME = 1.0f;
    const float SCORE_DELAY = 0.4f;
    const float COMIC_LIFETIME = 0.8f;
    const float COMIC_DELAY = 0.32f;
    const int FRONT_ORDER = 5;

    /// <summary>A canvas's one sort order stands for the sorting layer and the order within it.</summary>
    const int SORTING_LAYER_SPAN = 100;
    const int BIG_SCORE = 1000;
    const string STAR = "<sprite name=\"star\">";

    public PurifierList? purifier_list;

    PurifierList.PurifierData? _general_purifier;
    PurifierList.PurifierData? _comic_label_purifier;
    PurifierList.PurifierData? _score_purifier;
    PurifierList.PurifierData? _bullet_hit_purifier;
    PurifierList.PurifierData? _haptics_purifier;

    public static PurifierList.PurifierData? general_purifier => i?._general_purifier;

    public static PurifierList.PurifierData? comic_label_purifier => i?._comic_label_purifier;

    public static PurifierList.PurifierData? score_purifier => i?._score_purifier;

    public static PurifierList.PurifierData? bullet_hit_purifier => i?._bullet_hit_purifier;

    public static PurifierList.PurifierData? haptics_purifier => i?._haptics_purifier;

    /// <summary>Looks the five budgets up by name; a name the list lacks gives none. Run at every level load.</summary>
    public static void init()
    {
        var factory = i;
        if (factory is null)
        {
            return;
        }

        var list = factory.purifier_list;
        factory._general_purifier = list?.get_by_name(GENERAL);
        factory._comic_label_purifier = list?.get_by_name(COMIC);
        factory._score_purifier = list?.get_by_name(SCORE);
        factory._bullet_hit_purifier = list?.get_by_name(BULLET_HIT);
        factory._haptics_purifier = list?.get_by_name(HAPTICS);
    }

    /// <summary>An instance of <paramref name="effect"/> under the level's root at <paramref name="position"/>; with <paramref name="purify"/> held to the "general" budget.</summary>
    public static SEffect? create(SEffect? effect, Vector3 position, bool purify)
    {
        if (S.overlay_visible || effect is null)
        {
            return null;
        }

        if (purify && !require_general().can_fit_one)
        {
            return null;
        }

        return place(effect, position);
    }

    /// <summary>As the budgeted form, held to <paramref name="purifier"/>, which must be set.</summary>
    public static SEffect? create(SEffect? effect, Vector3 position, PurifierList.PurifierData purifier)
    {
        if (S.overlay_visible || effect is null)
        {
            return null;
        }

        if (!purifier.can_fit_one)
        {
            return null;
        }

        return place(effect, position);
    }

    /// <summary>An instance at the given pose under <paramref name="parent"/>.</summary>
    public static SEffect? create(SEffect? effect, Vector3 point, Quaternion q, Transform? parent, bool purify)
    {
        if (S.overlay_visible || effect is null)
        {
            return null;
        }

        if (purify && !require_general().can_fit_one)
        {
            return null;
        }

        if (SObjectPool<SEffect>.get_pool(effect.prefab_id) is null)
        {
            return null;
        }

        var instance = SObjectPool<SEffect>.create(effect.prefab_id, point, q, parent);
        if (instance is not null && effect.destroy_in_seconds > 0)
        {
            schedule_destroy(instance, effect.destroy_in_seconds);
        }

        return instance;
    }

    /// <summary>A pooled instance of any pooled type by pool id, positioned; its lifetime is the argument.</summary>
    public static T? create<T>(uint prefab_id, Vector3 position, bool purify, float destroy_in_seconds) where T : SRecyclable
    {
        var instance = take<T>(prefab_id, purify, S.scene_transform);
        if (instance is null)
        {
            return null;
        }

        instance.Transform.Position = position;
        if (destroy_in_seconds > 0)
        {
            schedule_destroy(instance, destroy_in_seconds);
        }

        return instance;
    }

    /// <summary>As above, at a pose under <paramref name="parent"/>.</summary>
    public static T? create<T>(uint prefab_id, Vector3 position, Quaternion q, Transform? parent, bool purify, float destroy_in_seconds) where T : SRecyclable
    {
        var instance = take<T>(prefab_id, purify, parent);
        if (instance is null)
        {
            return null;
        }

        instance.Transform.SetPositionAndRotation(position, q);
        if (destroy_in_seconds > 0)
        {
            schedule_destroy(instance, destroy_in_seconds);
        }

        return instance;
    }

    /// <summary>Returns <paramref name="r"/> to its pool now (delay 0 or less) or after <paramref name="delay"/> scaled seconds, if it still exists then.</summary>
    public static void schedule_destroy<T>(T? r, float delay) where T : SRecyclable
    {
        if (r is null || r.IsDestroyed)
        {
            return;
        }

        if (delay <= 0)
        {
            SObjectPool<T>.destroy(r);
            return;
        }

        DelayedCallUpdateSystem.schedule_delayed_call(delay, Parking<T>.park, r);
    }

    /// <summary>The delayed end of a pooled instance, made once for each pooled type.</summary>
    static class Parking<T> where T : SRecyclable
    {
        public static readonly Action<object> park = static state =>
        {
            var r = (T)state;
            if (!r.IsDestroyed)
            {
                SObjectPool<T>.destroy(r);
            }
        };
    }

    /// <summary>Destroys an effect that is not pooled, now or after <paramref name="delay"/> scaled seconds.</summary>
    public static void schedule_destroy(SceneObject? o, float delay)
    {
        if (o is null || o.IsDestroyed)
        {
            return;
        }

        if (delay <= 0)
        {
            o.Destroy();
            return;
        }

        DelayedCallUpdateSystem.schedule_delayed_call(delay, destroy_object, o);
    }

    static readonly Action<object> destroy_object = static state =>
    {
        var o = (SceneObject)state;
        if (!o.IsDestroyed)
        {
            o.Destroy();
        }
    };

    /// <summary>A "+score" pop-up with the star, drawn over other messages from 1000 points on.</summary>
    public static SceneObject? show_score(int score_value_, Vector3 point_, TextEffect? score_prefab_, Transform? parent)
    {
        string text = "+" + score_value_.ToString(System.Globalization.CultureInfo.InvariantCulture) + STAR;
        int order = score_value_ < BIG_SCORE ? 0 : FRONT_ORDER;
        return show_popup(text, point_, score_prefab_, parent, order, SCORE_LIFETIME, SCORE_DELAY);
    }

    /// <summary>A short comic word that pops up over other messages.</summary>
    public static SceneObject? show_comic_feedback(string text, Vector3 point_, TextEffect? score_prefab_, Transform? parent) =>
        show_popup(text, point_, score_prefab_, parent, FRONT_ORDER, COMIC_LIFETIME, COMIC_DELAY);

    static SceneObject? show_popup(string text, Vector3 point, TextEffect? template, Transform? parent, int order, float lifetime, float delay)
    {
        // The budget is asked first, so a pop-up refused for the overlay has used its share.
        if (score_purifier is { } budget && !budget.can_fit_one)
        {
            return null;
        }

        if (S.overlay_visible || template is null)
        {
            return null;
        }

        SObjectPool<TextEffect>.create_pool(template);
        var popup = SObjectPool<TextEffect>.create(template.prefab_id, parent ?? S.scene_transform);
        if (popup is null)
        {
            return null;
        }

        var label = popup.text;
        float default_text_alpha = label?.Color.A ?? 1;
        popup.Transform.Position = point + new Vector3(0, 0, -1) * POPUP_TOWARD_VIEWER;
        if (label is not null)
        {
            label.Text = text;
        }

        if (popup.mr is { } canvas)
        {
            canvas.SortOrder = GlobalConsts.MessageSortingLayerID * SORTING_LAYER_SPAN + order;
        }

        popup.Transform.LocalScale = new Vector3(POPUP_START_SCALE);
        face_camera(popup.Transform);
        var host = popup.SceneObject;
        var tweens = GameHost.Current.Tweens;
        tweens.Scale(popup.Transform, Vector3.One, lifetime * 0.25f).SetIgnoreTimeScale();
        var start = popup.Transform.Position;
        var risen = new Vector3(start.X, point.Y + POPUP_RISE, start.Z);
        tweens.Value(host, start, risen, lifetime * 0.5f, p => popup.Transform.Position = p)
            .SetIgnoreTimeScale()
            .SetOnComplete(() => fade_out(popup, lifetime, delay, default_text_alpha));
        return host;
    }

    static void fade_out(TextEffect popup, float lifetime, float delay, float default_text_alpha)
    {
        if (popup.IsDestroyed || popup.text is not { IsDestroyed: false } label)
        {
            return;
        }

        STweenSystem.tween_tmp_text(label, 1f, 0f, lifetime * 0.8f)
            .SetDelay(delay)
            .SetIgnoreTimeScale()
            .SetOnComplete(() =>
            {
                if (popup.IsDestroyed)
                {
                    return;
                }

                SObjectPool<TextEffect>.destroy(popup);
                set_alpha(popup, default_text_alpha);
            });
    }

    static void set_alpha(TextEffect popup, float alpha)
    {
        if (popup.text is { IsDestroyed: false } label)
        {
            label.Color = label.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Looks at the camera rig, then turns half round, so that its face is toward the camera.</summary>
    static void face_camera(Transform t)
    {
        if (SCamera.i is not { IsDestroyed: false } rig)
        {
            return;
        }

        t.LookAt(rig.Transform.Position);
        t.Rotation = t.Rotation * Angles.FromEuler(0, 180, 0);
    }

    static SEffect? place(SEffect effect, Vector3 position)
    {
        if (SObjectPool<SEffect>.get_pool(effect.prefab_id) is null)
        {
            return null;
        }

        var instance = SObjectPool<SEffect>.create(effect.prefab_id, S.scene_transform);
        if (instance is null)
        {
            return null;
        }

        instance.Transform.Position = position;
        if (effect.destroy_in_seconds > 0)
        {
            schedule_destroy(instance, effect.destroy_in_seconds);
        }

        return instance;
    }

    static T? take<T>(uint prefab_id, bool purify, Transform? parent) where T : SRecyclable
    {
        if (S.overlay_visible)
        {
            return null;
        }

        if (purify && !require_general().can_fit_one)
        {
            return null;
        }

        return SObjectPool<T>.get_pool(prefab_id) is null ? null : SObjectPool<T>.create(prefab_id, parent);
    }

    static PurifierList.PurifierData require_general() =>
        general_purifier ?? throw new InvalidOperationException("The effect factory's limiter list has no \"general\" budget; purified effects cannot be made.");
}
