using System.Globalization;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;
using Gorvant.State.Progress;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Interface.Hud;

/// <summary>The coin counter: the saved coins and those the level has won, counted up when they change.</summary>
public sealed class CoinWidget : Component
{
    public NumberTweener? number_tweener;
    public Label? coin_text;

    public int prev_coin_count { get; set; }

    /// <summary>At each level start: the saved coins, shown without a count.</summary>
    public void init()
    {
        prev_coin_count = PlayerSystem.get_player_data().coins;
        update_count();
    }

    public void update_count()
    {
        int coins = PlayerSystem.get_player_data().coins + (S.r?.player_runtime_data.coins ?? 0);
        if (coins == prev_coin_count)
        {
            show_at_once(coins);
        }
        else
        {
            number_tweener?.tween_to(coins, 0);
            SFX.play_ui_sound(UISounds.coins_receive);
        }

        prev_coin_count = coins;
    }

    /// <summary>The counter on or off; coming on, it counts to the coins held now unless told to skip that.</summary>
    public void set_shown(bool f, bool skip_update)
    {
        SceneObject.SetActive(f);
        if (f && !skip_update)
        {
            update_count();
        }
    }

    /// <summary>Shows the counter for <paramref name="timeout"/> seconds.</summary>
    public void show(float timeout)
    {
        SceneObject.SetActive(true);
        STweenSystem.delayed_call(SceneObject, timeout, () => SceneObject.SetActive(false));
    }

    void show_at_once(int coins)
    {
        var format = number_tweener?.format ?? "{0:n0}";
        number_tweener?.init_with_number(coins, false);
        if (coin_text is not null)
        {
            coin_text.Text = string.Format(CultureInfo.CurrentCulture, format, coins);
        }
    }
}
