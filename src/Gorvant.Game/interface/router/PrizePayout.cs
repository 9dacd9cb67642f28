using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Tweens;
using Gorvant.State.Progress;

namespace Gorvant.Interface.Router;

/// <summary>
/// Pays a prize out when it comes down: its coins are saved at once and burst out of it on screen
/// to fly into the coin counter, as a victory's do. A prize pays once: it is taken off its crate
/// as it pays, and a prize already taken pays nothing, however often its crate bounces.
/// </summary>
public static class PrizePayout
{
    /// <summary>The coins a prize holds.</summary>
    public const int COINS = 40;

    /// <summary>Seconds the counter stays up when it was hidden: the burst, the flight and the count.</summary>
    const float COUNTER_SECONDS = 3;

    /// <summary>The counter counts up as the first coins land.</summary>
    const float COUNT_DELAY = 0.8f;

    public static void pay(SRecyclable prize)
    {
        if (prize.IsDestroyed || !prize.SceneObject.ActiveSelf)
        {
            return;
        }

        var at = prize.Transform.Position;
        prize.SceneObject.SetActive(false);
        prize.SceneObject.Destroy();
        PlayerSystem.get_player_data().coins += COINS;
        PlayerSystem.save_player_data();
        show(at);
    }

    static void show(Vector3 at)
    {
        if (UISystem.play_window is not { } window)
        {
            return;
        }

        if (window.coin_widget is { IsDestroyed: false } counter)
        {
            if (!counter.SceneObject.ActiveSelf)
            {
                counter.set_shown(true, true);
                // Hidden again only if play goes on: a screen opened meanwhile, such as the victory's, keeps it up.
                STweenSystem.delayed_call(counter.SceneObject, COUNTER_SECONDS, () =>
                {
                    if (window.visible_dialog == GlobalConsts.PLAY_WINDOW_HASH)
                    {
                        counter.set_shown(false, true);
                    }
                });
            }

            STweenSystem.delayed_call(counter.SceneObject, COUNT_DELAY, counter.update_count);
        }

        if (window.victory_panel?.loot is not { } loot || loot.spawn_position?.SceneObject.GetComponent<RectTransform>() is not { } start)
        {
            return;
        }

        var host = GameHost.Current;
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight) / 2;
        if (host.Scene.MainCamera is { } camera && camera.WorldToScreenPoint(at) is var point && point.Z > camera.Near)
        {
            screen = new Vector2(Math.Clamp(point.X, 0, host.ScreenWidth), Math.Clamp(point.Y, 0, host.ScreenHeight));
        }

        start.MovePivotToScreen(screen);
        loot.Spawn(COINS, false);
    }
}
