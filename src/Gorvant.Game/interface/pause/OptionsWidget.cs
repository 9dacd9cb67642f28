using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;
using Gorvant.State.Progress;

namespace Gorvant.Interface.Pause;

/// <summary>
/// A fold-out column of option buttons (sound, frame-rate display, leaderboard, achievements,
/// haptics) that fly out of one place one after another and fly back into it. The router folds
/// it at once with every menu change.
/// </summary>
public sealed class OptionsWidget : Component, ICreated
{
    /// <summary>Seconds a press is ignored after the column's button, so that the tap does not fire below it.</summary>
    const float TOUCH_LOCK = 0.1f;

    public SoundOnOffButton? sound_button;
    public SceneObject? haptics_button_line;

    /// <summary>Where folded buttons sit.</summary>
    public RectTransform? center_position;

    public RectTransform?[] buttons = Array.Empty<RectTransform?>();
    public float appear_delay = 0.1f;
    public float fly_time = 0.15f;

    public bool buttons_visible { get; set; }

    public List<Vector3> unfolded_positions { get; set; } = new();

    public void Created()
    {
        foreach (var button in buttons)
        {
            var at = button?.AnchoredPosition ?? Vector2.Zero;
            unfolded_positions.Add(new Vector3(at, 0));
        }
    }

    public void handle_tap()
    {
        TouchController.i?.set_lock_delay(TOUCH_LOCK);
        SFX.click_positive();
        if (buttons_visible)
        {
            hide_buttons(false);
        }
        else
        {
            show_buttons();
        }

        buttons_visible = !buttons_visible;
    }

    /// <summary>The buttons fly out of the centre one after another, each <see cref="appear_delay"/> after the one before.</summary>
    public void show_buttons()
    {
        update_view();
        stop_tweens();
        hide_buttons(true);
        for (int i = 0; i < buttons.Length && i < unfolded_positions.Count; i++)
        {
            if (buttons[i] is not { } button)
            {
                continue;
            }

            var target = unfolded_positions[i];
            STweenSystem.delayed_call(SceneObject, i * appear_delay, () => fly_out(button, target));
        }
    }

    /// <summary>
    /// The buttons fly back into the centre one after another and go; <paramref name="immediately"/>
    /// they go at once. The later steps are bound to the touch controller rather than to the widget,
    /// so stopping the widget's tweens does not cancel a fold under way.
    /// </summary>
    public void hide_buttons(bool immediately)
    {
        stop_tweens();

        // Folded at once (every menu change does it), the column is folded for the next tap too,
        // which must unfold it rather than fold it again.
        if (immediately)
        {
            buttons_visible = false;
        }

        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } button)
            {
                continue;
            }

            if (immediately)
            {
                button.SceneObject.SetActive(false);
                continue;
            }

            STweenSystem.delayed_call(TouchController.i?.SceneObject, i * appear_delay, () => fly_in(button));
        }
    }

    public void stop_tweens()
    {
        foreach (var button in buttons)
        {
            if (button is { IsDestroyed: false })
            {
                STweenSystem.stop(button.SceneObject);
            }
        }
    }

    public void update_view()
    {
        sound_button?.set_off(PlayerSystem.get_prefs().sound_off);
        haptics_button_line?.SetActive(true);
        if (SSingleton<SCamera>.i?.fps_counter is { } counter)
        {
            counter.Enabled = PlayerSystem.get_prefs().show_fps;
        }
    }

    public void show_fps_tapped()
    {
        var prefs = PlayerSystem.get_prefs();
        prefs.show_fps = !prefs.show_fps;
        PlayerSystem.save_prefs();
        update_view();
        SFX.click_positive();
    }

    public void sound_tapped()
    {
        var prefs = PlayerSystem.get_prefs();
        prefs.sound_off = !prefs.sound_off;
        PlayerSystem.save_prefs();
        if (prefs.sound_off)
        {
            SFX.stop_music();
        }
        else
        {
            SFX.play_music(false);
        }

        sound_button?.set_off(prefs.sound_off);
        update_view();
        SFX.click_positive();
    }

    public void leaderboard_tapped()
    {
        GameServices.show_leaderboard(null);
        SFX.click_positive();
    }

    public void achievements_tapped() => SFX.click_positive();

    public void haptics_tapped()
    {
        SFX.click_positive();
        update_view();
    }

    void fly_out(RectTransform button, Vector3 target)
    {
        if (button.IsDestroyed || center_position is null)
        {
            return;
        }

        var start = new Vector3(center_position.AnchoredPosition, 0);
        button.AnchoredPosition = new Vector2(start.X, start.Y);
        button.SceneObject.SetActive(true);
        STweenSystem.value(button.SceneObject, start, target, fly_time, at => button.AnchoredPosition = new Vector2(at.X, at.Y));
    }

    void fly_in(RectTransform button)
    {
        if (button.IsDestroyed || center_position is null)
        {
            return;
        }

        button.GetComponent<STweenImageColor>()?.reset_to_initial();
        var from = new Vector3(button.AnchoredPosition, 0);
        var to = new Vector3(center_position.AnchoredPosition, 0);
        STweenSystem.value(button.SceneObject, from, to, fly_time, at => button.AnchoredPosition = new Vector2(at.X, at.Y))
            .SetOnComplete(() => button.SceneObject.SetActive(false));
    }
}
