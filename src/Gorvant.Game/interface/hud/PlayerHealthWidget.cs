using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Interface.Hud;

/// <summary>The player's health as two bars: the red one drops at once and the white one trails it, so a hit shows how much it took.</summary>
public sealed class PlayerHealthWidget : Component
{
    public UIProgressBar? progress_bar;
    public UIProgressBar? white_progress_bar;
    public float white_delay = 0.25f;

    /// <summary>After each hit, play-on and med kit: both bars slide to the health now.</summary>
    public void update()
    {
        if (S.r is not { } runtime)
        {
            return;
        }

        SceneObject.SetActive(true);
        float health = runtime.player_health;
        progress_bar?.tween_value_to(health);
        STweenSystem.delayed_call(white_delay, () => white_progress_bar?.tween_value_to(health));
    }

    public void reset()
    {
        SceneObject.SetActive(false);
        progress_bar?.reset();
        white_progress_bar?.reset();
    }

    public void stop_tweens()
    {
        progress_bar?.stop_tweens();
        white_progress_bar?.stop_tweens();
    }
}
