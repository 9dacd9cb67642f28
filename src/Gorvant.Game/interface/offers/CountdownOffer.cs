using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Offers;

/// <summary>
/// What the three continue offers share: a ring that empties over <see cref="retry_seconds"/> of
/// real time with the seconds left beside it, and a no-thanks button that comes a little later.
/// Each offer says what the end of its countdown does.
/// </summary>
public abstract class CountdownOffer : Component
{
    /// <summary>Seconds the finger is locked out after an offer is taken, so the tap that took it does not also aim.</summary>
    public const float TOUCH_LOCK_SECONDS = 0.1f;

    public float retry_seconds = 5;
    public float no_thanks_delay_seconds = 2;
    public Image? radial_progress_bar;

    /// <summary>The offer's buttons, hidden when its countdown ends.</summary>
    public SceneObject? buttons;

    public SceneObject? no_thanks_button;
    public Label? timer_text;

    /// <summary>The running countdown, <see cref="STweenSystem.NO_TWEEN"/> when none.</summary>
    public int tween_id = STweenSystem.NO_TWEEN;

    public void stop_timer()
    {
        if (tween_id == STweenSystem.NO_TWEEN)
        {
            return;
        }

        STweenSystem.stop_tween(tween_id);
        STweenSystem.stop(SceneObject);
        no_thanks_button?.SetActive(true);
        tween_id = STweenSystem.NO_TWEEN;
    }

    public void on_timer_tick(float v)
    {
        if (radial_progress_bar is { } ring)
        {
            ring.FillAmount = v;
        }

        if (timer_text is { } text)
        {
            text.Text = string.Format("{0}", (int)MathF.Ceiling(retry_seconds * v));
        }
    }

    public void stop_all()
    {
        stop_timer();
        on_timer_completed();
    }

    public abstract void on_timer_completed();

    /// <summary>The countdown from full, in real time, with the no-thanks button held back for a moment.</summary>
    protected void start_countdown()
    {
        if (tween_id != STweenSystem.NO_TWEEN)
        {
            stop_timer();
        }

        on_timer_tick(1);
        tween_id = STweenSystem.value(1, 0, retry_seconds, on_timer_tick).SetIgnoreTimeScale().SetOnComplete(on_timer_completed).Id;
        if (no_thanks_button is { } no_thanks)
        {
            no_thanks.SetActive(false);
            STweenSystem.delayed_call(SceneObject, no_thanks_delay_seconds, () =>
            {
                if (!no_thanks.IsDestroyed)
                {
                    no_thanks.SetActive(true);
                }
            }).SetIgnoreTimeScale();
        }
    }

    /// <summary>Ends the countdown's display: the offer's buttons, the seconds and the ring go.</summary>
    protected void hide_countdown()
    {
        buttons?.SetActive(false);
        timer_text?.SceneObject.SetActive(false);
        radial_progress_bar?.SceneObject.SetActive(false);
        tween_id = STweenSystem.NO_TWEEN;
    }

    protected void show_countdown()
    {
        timer_text?.SceneObject.SetActive(true);
        radial_progress_bar?.SceneObject.SetActive(true);
    }

    protected static void lock_touches() => TouchController.i?.set_lock_delay(TOUCH_LOCK_SECONDS);
}
