using System.Numerics;
using Gorvant.Combat.Loot;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Elements;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;

namespace Gorvant.Interface.Victory;

/// <summary>
/// The win screen. It works out the level's coins from the runtime counters, counts the kill,
/// destruction and total rewards up, sends coins flying to the counter, and from the second level
/// on offers a multiplier for a few seconds: a ring that runs from x4 down to x2, whose tap plays a
/// rewarded ad. The continue button leads to the next level.
/// </summary>
public sealed class VictoryPanel : Component, ICreated
{
    public const string TIMER_FORMAT = "<size=28>x</size>{0}";

    public NumberTweener? kill_reward_tweener;
    public NumberTweener? destruction_reward_tweener;
    public NumberTweener? total_tweener;
    public Label? kill_reward_text;
    public Label? destruction_reward_text;
    public Label? total_text;
    public RectTransform? money_send_target;
    public SceneObject? continue_button;
    public SceneObject? double_button;
    public Label? timer_text;
    public Image? radial_progress_bar;
    public RectTransform? double_button_pivot;

    /// <summary>Where the cross-promotion box stands on this screen.</summary>
    public SceneObject? cross_promo;

    /// <summary>The coins this victory credits, flying from the level to the coin counter.</summary>
    public LootSpawner? loot;

    /// <summary>Seconds the multiplier offer runs, and the multiplier it starts from less one.</summary>
    public float double_time;
    public float min_double_button_scale;
    public float money_send_time;
    public float money_send_delay;

    /// <summary>The running countdown, <see cref="STweenSystem.NO_TWEEN"/> when none.</summary>
    public int tween_id;

    /// <summary>The coins this victory pays before any multiplier.</summary>
    public int calculated_total { get; private set; }

    /// <summary>The multiplier the offer showed last.</summary>
    public int reward_multiplier { get; private set; }

    public void Created()
    {
        double_time = 3;
        min_double_button_scale = 0.5f;
        money_send_time = 1;
        money_send_delay = 0.01f;
        tween_id = STweenSystem.NO_TWEEN;
    }

    /// <summary>Opens the screen once per victory: the reward worked out, counted up and sent to the counter.</summary>
    public void show()
    {
        if (SceneObject.ActiveSelf || S.r is not { } runtime)
        {
            return;
        }

        SceneObject.SetActive(true);
        if (PlayerSystem.get_player_data().get_level_index_visual() < 1)
        {
            show_continue();
        }
        else
        {
            show_double();
        }

        var reward = VictoryReward.of(runtime);
        calculated_total = reward.total;
        kill_reward_tweener?.tween_to(reward.kills, 0);
        destruction_reward_tweener?.tween_to(reward.destruction, 0);
        total_tweener?.tween_to(reward.total, 0);
        runtime.player_runtime_data.coins = reward.total;
        send_money(quick: true);
        fly_loot(runtime.level, reward.total);
    }

    /// <summary>At every restart in place: no countdown, the offer at full size and the numbers back to 0.</summary>
    public void reset()
    {
        stop_timer();
        loot?.ClearFlights();
        if (double_button_pivot is { } pivot)
        {
            pivot.Transform.LocalScale = Vector3.One;
        }

        foreach (var text in new[] { kill_reward_text, destruction_reward_text, total_text })
        {
            if (text is not null)
            {
                text.Text = "0";
            }
        }

        kill_reward_tweener?.reset();
        destruction_reward_tweener?.reset();
        total_tweener?.reset();
    }

    public void show_double()
    {
        stop_timer();
        continue_button?.SetActive(false);
        double_button?.SetActive(true);
        start_timer();
    }

    public void show_continue()
    {
        double_button?.SetActive(false);
        continue_button?.SetActive(true);
    }

    public void start_timer()
    {
        if (tween_id != STweenSystem.NO_TWEEN)
        {
            stop_timer();
        }

        on_timer_tick(double_time);
        tween_id = STweenSystem.value(double_time, 1, double_time, on_timer_tick).SetOnComplete(on_timer_completed).Id;
    }

    public void stop_timer()
    {
        if (tween_id == STweenSystem.NO_TWEEN)
        {
            return;
        }

        STweenSystem.stop_tween(tween_id);
        show_continue();
        tween_id = STweenSystem.NO_TWEEN;
    }

    /// <summary>One step of the countdown: the ring, the multiplier it stands at, and the offer shrinking towards its size for that multiplier.</summary>
    public void on_timer_tick(float v)
    {
        if (radial_progress_bar is { } ring)
        {
            ring.FillAmount = (v - 1) / (double_time - 1);
        }

        int whole = (int)MathF.Floor(v);
        reward_multiplier = whole + 1;
        if (timer_text is { } text)
        {
            text.Text = string.Format(TIMER_FORMAT, reward_multiplier);
        }

        if (double_button_pivot is { } pivot)
        {
            float target = pivot_scale(whole);
            float step = Host.Clock.DeltaTime;
            float x = move_towards(pivot.Transform.LocalScale.X, target, step);
            float y = move_towards(pivot.Transform.LocalScale.Y, target, step);
            pivot.Transform.LocalScale = new Vector3(x, y, 1);
        }
    }

    public void on_timer_completed()
    {
        show_continue();
        tween_id = STweenSystem.NO_TWEEN;
    }

    /// <summary>The offer's size while the countdown stands at <paramref name="whole"/>: full at the start, down to the smallest at the end, in even steps.</summary>
    public float pivot_scale(int whole)
    {
        int steps = (int)MathF.Floor(double_time);
        float step = (1 - min_double_button_scale) / steps;
        float lerp = min_double_button_scale + (1 - min_double_button_scale) * Math.Clamp((float)whole / steps, 0, 1);
        return step * MathF.Ceiling(lerp / step);
    }

    /// <summary>The double button's reward arrived: the total counts up to its new value and a full stream of coins flies.</summary>
    public void reward_multiplied(int new_total)
    {
        double_button?.SetActive(false);
        total_tweener?.tween_to(new_total, 0);
        send_money(quick: false);
        if (S.r is { } runtime && new_total > calculated_total)
        {
            fly_loot(runtime.level, new_total - calculated_total);
        }
    }

    void send_money(bool quick)
    {
        if (total_text is { } from && money_send_target is { } to)
        {
            SCmd.go(InterfaceCommands.send_money, new MoneySend(from.Transform, to.Transform, money_send_time, money_send_delay, quick));
        }
    }

    /// <summary>The won coins burst out where the level's enemies lay, or mid-screen when none is in sight, and fly to the counter.</summary>
    void fly_loot(Transform? level, int coins)
    {
        if (loot is null || loot.spawn_position?.SceneObject.GetComponent<RectTransform>() is not { } start)
        {
            return;
        }

        var screen = new Vector2(Host.ScreenWidth, Host.ScreenHeight) / 2;
        if (level is not null && Scene?.MainCamera is { } camera && level_centre(level) is { } centre)
        {
            var point = camera.WorldToScreenPoint(centre);
            if (point.Z > camera.Near)
            {
                // Kept within the middle of the window, so that the burst above it shows whole.
                screen = new Vector2(Math.Clamp(point.X, Host.ScreenWidth * 0.1f, Host.ScreenWidth * 0.9f), Math.Clamp(point.Y, Host.ScreenHeight * 0.15f, Host.ScreenHeight * 0.7f));
            }
        }

        start.MovePivotToScreen(screen);
        loot.Spawn(coins, false);
    }

    static Vector3? level_centre(Transform level)
    {
        var units = level.SceneObject.GetComponentsInChildren<SUnit>(includeInactive: true);
        if (units.Count == 0)
        {
            return null;
        }

        var sum = Vector3.Zero;
        foreach (var unit in units)
        {
            sum += unit.Transform.Position;
        }

        return sum / units.Count;
    }

    static float move_towards(float current, float target, float max_delta) =>
        MathF.Abs(target - current) <= max_delta ? target : current + MathF.Sign(target - current) * max_delta;
}
