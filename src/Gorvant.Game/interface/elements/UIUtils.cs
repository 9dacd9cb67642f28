using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Elements;

/// <summary>
/// Finds interface elements under a screen point, front-most first, and sets or fades the alpha
/// of every image of a panel. An image whose object carries <see cref="SKIP_TAG"/> keeps its
/// alpha unless the caller says otherwise. Main thread only.
/// </summary>
public static class UIUtils
{
    public const string SKIP_TAG = "SkipFromAlphaTween";

    static readonly List<Graphic> hits = new(8);
    static readonly List<Image> images = new(16);

    /// <summary>Every interface element at the screen point (pixels from the bottom left), front-most first; the list is reused by the next call.</summary>
    public static IReadOnlyList<Graphic> GetElementsUnderPoint(Vector2 point)
    {
        InterfaceHits.RaycastAll(GameHost.Current.Scene, point, hits);
        return hits;
    }

    /// <summary>The first <typeparamref name="T"/> that an element at the point yields, in front-to-back order; none when no element does.</summary>
    public static T? GetElementUnderPoint<T>(Vector2 point, ElementSearchType search_type) where T : class
    {
        var found = GetElementsUnderPoint(point);
        for (int i = 0; i < found.Count; i++)
        {
            var element = found[i].SceneObject;
            var match = search_type switch
            {
                ElementSearchType.GetComponent => element.GetComponent<T>(),
                ElementSearchType.GetComponentInParent => element.GetComponentInParent<T>(),
                ElementSearchType.GetComponentInChildren => element.GetComponentInChildren<T>(),
                _ => null,
            };
            if (match is not null)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Gives every image on <paramref name="parent"/> and its active descendants the alpha <paramref name="alpha_to"/>, colour kept.</summary>
    public static void set_alpha(SceneObject parent, float alpha_to, bool ignore_skip_tag)
    {
        collect(parent);
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            if (ignore_skip_tag || !image.SceneObject.HasTag(SKIP_TAG))
            {
                image.Color = image.Color.WithAlpha(alpha_to);
            }
        }
    }

    /// <summary>Sets every image to <paramref name="alpha_from"/>, then fades it as the other form does.</summary>
    public static void tween_alpha(SceneObject parent, float alpha_from, float alpha_to, float tween_time, bool use_unscaled_time, bool ignore_skip_tag, bool tween_to_target_alpha, float delay)
    {
        set_alpha(parent, alpha_from, ignore_skip_tag);
        tween_alpha(parent, alpha_to, tween_time, use_unscaled_time, ignore_skip_tag, tween_to_target_alpha, delay);
    }

    /// <summary>
    /// Fades every image from its alpha now to <paramref name="alpha_to"/>, or to its own
    /// target alpha when asked and it has one. A fade already running on an image is dropped.
    /// </summary>
    public static void tween_alpha(SceneObject parent, float alpha_to, float tween_time, bool use_unscaled_time, bool ignore_skip_tag, bool tween_to_target_alpha, float delay)
    {
        collect(parent);
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            var holder = image.SceneObject;
            if (!ignore_skip_tag && holder.HasTag(SKIP_TAG))
            {
                continue;
            }

            float target = alpha_to;
            if (tween_to_target_alpha && holder.GetComponent<ImageTweenParams>() is { } own)
            {
                target = own.targetAlpha;
            }

            STweenSystem.stop(holder);
            STweenSystem.value(holder, image.Color.A, target, tween_time, a => image.Color = image.Color.WithAlpha(a))
                .SetIgnoreTimeScale(use_unscaled_time)
                .SetDelay(delay);
        }
    }

    static void collect(SceneObject parent)
    {
        images.Clear();
        parent.GetComponentsInChildren(images);
    }
}
