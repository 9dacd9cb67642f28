using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Hud;

/// <summary>
/// The crosshair over the game, with the segment that points towards whoever hit the player and
/// the red vignette that blinks once the player's health runs low. The hit reports turn the
/// segment; this fades it and runs the blinking until the next restart.
/// </summary>
public sealed class HUD : Component
{
    public RectTransform? damage_segment;
    public Image? damage_segment_image;
    public Image? damage_segment_image_glow;
    public Image? vingette;
    public SceneObject? bg;
    public SceneObject? outer_circle;
    public SceneObject? outer_circle_minigun;
    public float damage_fade_delay = 1;
    public float fade_time = 1;
    public float glow_alpha = 0.38f;
    public float blink_time = 0.5f;
    public Color vingette_default_color = new(1, 0, 0, 0);

    public bool low_health_blinking { get; private set; }

    /// <summary>The segment at full strength, fading out after a moment; a new hit starts it over.</summary>
    public void show_damage()
    {
        if (damage_segment_image is not { } image)
        {
            return;
        }

        damage_segment?.SceneObject.SetActive(true);
        set_segment_alpha(1);
        STweenSystem.stop(image.SceneObject);
        STweenSystem.delayed_call(image.SceneObject, damage_fade_delay, () =>
            STweenSystem.value(image.SceneObject, 1, 0, fade_time, set_segment_alpha));
    }

    /// <summary>Starts the vignette blinking red, once: it blinks until <see cref="reset"/>.</summary>
    public void start_low_health_blinking()
    {
        if (low_health_blinking || vingette is not { } image)
        {
            return;
        }

        low_health_blinking = true;
        STweenSystem.stop(image.SceneObject);
        image.Color = Color.Red;
        STweenSystem.value(image.SceneObject, 1, 0, blink_time, a => image.Color = image.Color.WithAlpha(a))
            .SetLoops(Tween.Forever, LoopType.PingPong);
    }

    public void reset()
    {
        damage_segment?.SceneObject.SetActive(false);
        set_segment_alpha(0);
        if (vingette is { } image)
        {
            STweenSystem.stop(image.SceneObject);
            image.Color = vingette_default_color;
        }

        low_health_blinking = false;
    }

    public void minigun_mode() => set_minigun(true);

    public void normal_mode() => set_minigun(false);

    void set_minigun(bool minigun)
    {
        bg?.SetActive(!minigun);
        outer_circle?.SetActive(!minigun);
        outer_circle_minigun?.SetActive(minigun);
    }

    void set_segment_alpha(float alpha)
    {
        if (damage_segment_image is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }

        if (damage_segment_image_glow is { } glow)
        {
            glow.Color = glow.Color.WithAlpha(glow_alpha * alpha);
        }
    }
}
