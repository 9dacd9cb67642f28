/*
 * Lights up to three stars one after another and supplies the stamp effect they use. show_stars
 * first dims each star that has an image, then schedules one delayed call per star, which runs
 * TweenSeal on it, plays its sound, swaps in the golden sprite and blinks its highlighter.
 * TweenSeal is static and works on the object it is given, so it needs no instance. The wait
 * between stars follows scaled time, while the stamp ignores the time scale.
 */
using System.Numerics;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Interface.Victory;

/// <summary>Up to three medal stars that light up in turn, each with its sound, a stamp and a blink.</summary>
public sealed class VictoryStars : Component, ICreated
{
    const int STAR_COUNT = 3;
    const float DIM_ALPHA = 0.5f;
    const float STAMP_TIME = 0.15f;
    static readonly Vector3 stamp_scale = new(2);

    public SceneObject[] stars = Array.Empty<SceneObject>();
    public Sprite? golden_medal;
    public float medal_delay_margin;

    /// <summary>
    /// With 0.5 the three stars start at 0, 0.5 and 1 second.
    /// </summary>
    public void Created() => medal_delay_margin = 0.5f;

    public void show_stars()
    {
        // A shorter array lights fewer stars, and entries past the third stay untouched.
        for (int i = 0; i < Math.Min(STAR_COUNT, stars.Length); i++)
        {
            var star = stars[i];
            // The delayed call needs its own copy: a for loop shares one i among its lambdas, so
            // they would read its final value.
            int index = i;
            if (star.GetComponent<Image>() is { } image)
            {
                image.Color = image.Color.WithAlpha(DIM_ALPHA);
            }

            var highlighter = star.GetComponentInChildren<ImageHighlighter>(includeInactive: true);
            STweenSystem.delayed_call(highlighter?.SceneObject ?? star, i * medal_delay_margin, () =>
            {
                TweenSeal(star, STAMP_TIME, 0, Vector3.One, false);
                SFX.play_star(index);
                if (star.GetComponent<Image>() is { } lit)
                {
                    lit.Sprite = golden_medal ?? lit.Sprite;
                    lit.Color = lit.Color.WithAlpha(1);
                }

                if (highlighter is not null)
                {
                    highlighter.SceneObject.SetActive(true);
                    highlighter.Blink();
                }
            });
        }
    }

    /// <summary>The seal comes down from twice its size as it fades in, after <paramref name="delay"/> seconds of real time, and blinks.</summary>
    public static void TweenSeal(SceneObject seal, float alpha_time, float delay, Vector3 initial_scale, bool shake)
    {
        seal.SetActive(false);
        var image = seal.GetComponent<Image>();
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(0);
        }

        // Read before the next line overwrites it, since the shrink from double size ends at this
        // value.
        var scale = seal.Transform.LocalScale;
        seal.Transform.LocalScale = stamp_scale;
        STweenSystem.delayed_call(seal, delay, () =>
        {
            seal.SetActive(true);
            STweenSystem.value(seal, stamp_scale, scale, alpha_time, s => seal.Transform.LocalScale = s).SetIgnoreTimeScale();
            if (image is not null)
            {
                STweenSystem.value(seal, 0, 1, alpha_time, a => image.Color = image.Color.WithAlpha(a)).SetIgnoreTimeScale();
            }

            seal.GetComponentInChildren<ImageHighlighter>(includeInactive: true)?.Blink();
        }).SetIgnoreTimeScale();
    }
}
