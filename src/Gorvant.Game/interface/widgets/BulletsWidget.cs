using Gorvant.Engine;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Interface.Widgets;

/// <summary>
/// A row of bullets that counts seconds down: as each second runs out the bullet for it flies
/// off (its tween starts and its trail shows), the last one first. Every bullet carries an
/// <see cref="STween"/> and a child named "Trail".
/// </summary>
public sealed class BulletsWidget : Component
{
    public const string TRAIL = "Trail";

    public Image[] bullets = [];
    public float seconds;
    public int tween_id = STweenSystem.NO_TWEEN;
    public int visible_bullet_count;

    public void reset_bullets()
    {
        foreach (var bullet in bullets)
        {
            bullet.GetComponent<STween>()?.reset_to_initial();
            trail_of(bullet)?.SetActive(false);
        }
    }

    public void on_timer_tick(float v)
    {
        int a = (int)MathF.Floor(v);
        if (a == visible_bullet_count)
        {
            return;
        }

        for (int i = Math.Min(bullets.Length - 1, visible_bullet_count - 1); i >= a && i >= 0; i--)
        {
            bullets[i].GetComponent<STween>()?.start_tween();
            trail_of(bullets[i])?.SetActive(true);
        }

        visible_bullet_count = a;
    }

    public void start_timer()
    {
        if (tween_id != STweenSystem.NO_TWEEN)
        {
            stop_timer();
        }

        visible_bullet_count = bullets.Length;
        reset_bullets();
        on_timer_tick(seconds);
        var countdown = STweenSystem.value(visible_bullet_count, 0, seconds, on_timer_tick);
        int id = countdown.Id;
        countdown.SetOnComplete(() =>
        {
            if (tween_id == id)
            {
                tween_id = STweenSystem.NO_TWEEN;
            }
        });
        tween_id = id;
    }

    public void stop_timer()
    {
        reset_bullets();
        STweenSystem.stop(ref tween_id);
    }

    static SceneObject? trail_of(Image bullet)
    {
        foreach (var child in bullet.Transform.Children)
        {
            if (child.SceneObject.Name == TRAIL)
            {
                return child.SceneObject;
            }
        }

        return null;
    }
}
