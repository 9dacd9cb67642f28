using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Singletons;
using Gorvant.State.Runtime;

namespace Gorvant.Services.Ads;

/// <summary>
/// The scene's ad units: banner, interstitial and rewarded. It subscribes to the ad network's
/// callbacks once per unit, loads ads with a capped exponential retry in game time, and
/// remembers the actions of the ad on screen. It also turns the network's clock, once a frame.
/// Main thread only.
/// </summary>
public sealed class AdObject : SSingleton<AdObject>, IFrame, IDestroyed
{
    public const string VICTORY_CONTINUE = "VICTORY_CONTINUE";
    public const string FAIL_CONTINUE = "FAIL_CONTINUE";
    public const string VICTORY_DOUBLE = "VICTORY_DOUBLE";
    public const string SKIN_WINDOW_FREE_MONEY = "SKIN_WINDOW_FREE_MONEY";
    public const string SKIN_WINDOW_GET_SKIN = "SKIN_WINDOW_GET_SKIN";
    public const string SKIN_UNLOCK_GET_SKIN = "SKIN_UNLOCK_GET_SKIN";
    public const string LEVEL = "LEVEL";
    public const string PLAY_ON = "PLAY_ON";
    public const string GET_AMMO = "GET_AMMO";
    public const string SKIP_LEVEL = "SKIP_LEVEL";
    public const string TRY_WEAPON_BOSS_LEVEL = "TRY_WEAPON_BOSS_LEVEL";
    public const string MED_KIT = "MEDKIT";

    /// <summary>The longest retry wait is 2 to this power seconds.</summary>
    public const int MAX_RETRY_POWER = 6;

    const float NO_RETRY = -1;

    /// <summary>What the sound does above this room: every loop stops while an interstitial shows.</summary>
    public static Action? stop_sound_loops;

    /// <summary>The helicopter's rotor sound starts again after an interstitial on a helicopter level.</summary>
    public static Action? start_helicopter_loop;

    /// <summary>The game flow's answer to a closed interstitial, with whether it was seen.</summary>
    public static Action<bool>? game_interstitial_closed;

    bool _interstitial_initialized;
    bool _rewarded_initialized;
    bool _banner_initialized;
    AdNetwork? subscribed_network;
    float interstitial_retry_in = NO_RETRY;
    float reward_retry_in = NO_RETRY;

    public static string INTERSTITIAL_AD_UNIT => AdNetwork.current.settings.interstitial_ad_unit;

    public static string REWARD_AD_UNIT => AdNetwork.current.settings.reward_ad_unit;

    public static string BANNER_AD_UNIT => AdNetwork.current.settings.banner_ad_unit;

    public Action? last_reward_callback;
    public Action? rv_closed_callback;

    /// <summary>An interstitial is on screen.</summary>
    public bool interstitial_active { get; set; }

    /// <summary>A rewarded load request is outstanding.</summary>
    public bool rewarded_ad_being_loaded { get; set; }

    public readonly List<Action?> rewarded_ad_on_load_callbacks = new();
    public readonly List<Action?> rewarded_ad_on_load_callbacks_fail = new();
    public int interstitial_load_retry_attempt;
    public int reward_load_retry_attempt;

    /// <summary>The one action to run when the interstitial is ready.</summary>
    public Action? interstitial_load_action;

    /// <summary>The developer's ads switch: banner, interstitials and the cross-promotion box are off.</summary>
    public bool ads_disabled => S.debug_enabled && S.debug_ads_disabled;

    /// <summary>The network whose callbacks this object took.</summary>
    public AdNetwork network => subscribed_network ??= AdNetwork.current;

    public bool is_interstitial_ready => network.interstitial.is_ready;

    public bool is_rewarded_ready => network.rewarded.is_ready;

    /// <summary>Game seconds of 2, 4, 8, 16, 32 and then 64 after the <paramref name="attempt"/>th failure in a row.</summary>
    public static float retry_delay(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_POWER, attempt));

    public void init()
    {
        init_rewarded();
        init_interstitial();
        init_banner();
        load_interstitial(null);
        load_rewarded(null, null);
    }

    public void init_interstitial()
    {
        if (_interstitial_initialized)
        {
            return;
        }

        _interstitial_initialized = true;
        var unit = network.interstitial;
        unit.loaded += on_interstitial_loaded;
        unit.load_failed += on_interstitial_load_failed;
        unit.displayed += on_interstitial_displayed;
        unit.display_failed += on_interstitial_display_failed;
        unit.hidden += on_interstitial_hidden;
    }

    public void init_rewarded()
    {
        if (_rewarded_initialized)
        {
            return;
        }

        _rewarded_initialized = true;
        var unit = network.rewarded;
        unit.loaded += on_rewarded_loaded;
        unit.load_failed += on_rewarded_load_failed;
        unit.display_failed += on_rewarded_display_failed;
        unit.hidden += on_rewarded_hidden;
        unit.reward_received += on_reward_received;
    }

    /// <summary>The banner at the bottom centre on white; its callbacks need no answer.</summary>
    public void init_banner()
    {
        if (_banner_initialized)
        {
            return;
        }

        _banner_initialized = true;
        network.banner.create(Color.White);
    }

    /// <summary>Asks for the interstitial; <paramref name="on_load"/> runs when it is ready, at once when it already is. A later call replaces a pending action, also by none.</summary>
    public void load_interstitial(Action? on_load)
    {
        if (is_interstitial_ready)
        {
            on_load?.Invoke();
            return;
        }

        interstitial_load_action = on_load;
        network.interstitial.load();
    }

    /// <summary>Asks for the rewarded ad: every request is answered once, by the first load outcome.</summary>
    public void load_rewarded(Action? on_load, Action? on_fail)
    {
        rewarded_ad_on_load_callbacks.Add(on_load);
        rewarded_ad_on_load_callbacks_fail.Add(on_fail);
        if (rewarded_ad_being_loaded)
        {
            return;
        }

        if (is_rewarded_ready)
        {
            run_request_list(rewarded_ad_on_load_callbacks);
            return;
        }

        rewarded_ad_being_loaded = true;
        network.rewarded.load();
    }

    public void show_interstitial(int level, string placement)
    {
        if (ads_disabled || !is_interstitial_ready)
        {
            return;
        }

        interstitial_active = true;
        network.interstitial.show(placement);
    }

    public void show_banner(int level, string placement)
    {
        if (ads_disabled)
        {
            return;
        }

        try
        {
            network.banner.placement = placement;
            network.banner.show();
        }
        catch (InvalidOperationException exception)
        {
            sdebug.print("Show banner error: " + exception.Message);
        }
    }

    public void hide_banner() => network.banner.hide();

    public void show_rewarded(int level, string placement, Action? on_reward, Action? on_closed)
    {
        init_rewarded();
        last_reward_callback = on_reward;
        rv_closed_callback = on_closed;
        if (is_rewarded_ready)
        {
            network.rewarded.show(placement);
        }
    }

    public void interstitial_closed(bool was_visible)
    {
        interstitial_active = false;
        if (S.r is { helicopter_level: true })
        {
            start_helicopter_loop?.Invoke();
        }

        game_interstitial_closed?.Invoke(was_visible);
    }

    /// <summary>The network's clock runs in real time; the retries wait in game time, so not while the game is paused.</summary>
    public void Frame()
    {
        var clock = Host.Clock;
        network.update(clock.UnscaledDeltaTime);
        count_down(ref interstitial_retry_in, clock.DeltaTime, retry_interstitial ??= () => load_interstitial(null));
        count_down(ref reward_retry_in, clock.DeltaTime, retry_rewarded ??= () => load_rewarded(null, null));
    }

    // Made once: a lambda written in the call would make a new delegate every frame.
    Action? retry_interstitial;
    Action? retry_rewarded;

    /// <summary>The network outlives the scene: a destroyed ad object stops answering its callbacks.</summary>
    public void Destroyed()
    {
        if (_interstitial_initialized)
        {
            var interstitial = network.interstitial;
            interstitial.loaded -= on_interstitial_loaded;
            interstitial.load_failed -= on_interstitial_load_failed;
            interstitial.displayed -= on_interstitial_displayed;
            interstitial.display_failed -= on_interstitial_display_failed;
            interstitial.hidden -= on_interstitial_hidden;
        }

        if (_rewarded_initialized)
        {
            var rewarded = network.rewarded;
            rewarded.loaded -= on_rewarded_loaded;
            rewarded.load_failed -= on_rewarded_load_failed;
            rewarded.display_failed -= on_rewarded_display_failed;
            rewarded.hidden -= on_rewarded_hidden;
            rewarded.reward_received -= on_reward_received;
        }
    }

    static void count_down(ref float left, float seconds, Action retry)
    {
        if (left == NO_RETRY)
        {
            return;
        }

        left -= seconds;
        if (left <= 0)
        {
            left = NO_RETRY;
            retry();
        }
    }

    void on_interstitial_loaded()
    {
        if (left_behind())
        {
            return;
        }

        interstitial_load_retry_attempt = 0;
        var action = interstitial_load_action;
        interstitial_load_action = null;
        action?.Invoke();
    }

    void on_interstitial_load_failed()
    {
        if (left_behind())
        {
            return;
        }

        interstitial_load_retry_attempt++;
        interstitial_retry_in = retry_delay(interstitial_load_retry_attempt);
    }

    void on_interstitial_displayed()
    {
        if (left_behind())
        {
            return;
        }

        stop_sound_loops?.Invoke();
        AdSystem.lastInterShownTime = Host.Clock.Time;
    }

    /// <summary>
    /// A display that fails is the end of that interstitial as much as a close is: the game goes
    /// on, and a level start held for the ad runs now.
    /// </summary>
    void on_interstitial_display_failed()
    {
        if (left_behind())
        {
            return;
        }

        load_interstitial(null);
        interstitial_closed(true);
    }

    void on_interstitial_hidden()
    {
        if (left_behind())
        {
            return;
        }

        interstitial_closed(true);
        interstitial_load_action = null;
        load_interstitial(null);
    }

    void on_rewarded_loaded()
    {
        if (left_behind())
        {
            return;
        }

        rewarded_ad_being_loaded = false;
        reward_load_retry_attempt = 0;
        run_request_list(rewarded_ad_on_load_callbacks);
    }

    void on_rewarded_load_failed()
    {
        if (left_behind())
        {
            return;
        }

        reward_load_retry_attempt++;
        rewarded_ad_being_loaded = false;
        run_request_list(rewarded_ad_on_load_callbacks_fail);
        reward_retry_in = retry_delay(reward_load_retry_attempt);
    }

    void on_rewarded_display_failed()
    {
        if (left_behind())
        {
            return;
        }

        rewarded_ad_being_loaded = false;
        rv_closed_callback?.Invoke();
        load_rewarded(null, null);
    }

    void on_rewarded_hidden()
    {
        if (left_behind())
        {
            return;
        }

        rewarded_ad_being_loaded = false;
        rv_closed_callback?.Invoke();
    }

    void on_reward_received(string label, int amount)
    {
        if (left_behind())
        {
            return;
        }

        sdebug.print($"Received Reward :: Reward = {label} {amount}");
        last_reward_callback?.Invoke();
    }

    /// <summary>
    /// An ad object whose game has ended without destroying it lets go of the network, which the
    /// process keeps for the next game, and answers none of its calls: they are that game's.
    /// </summary>
    bool left_behind()
    {
        if (Scene?.Host == GameHost.Current)
        {
            return false;
        }

        Destroyed();
        return true;
    }

    /// <summary>Runs one list's actions in the order of their requests, after both lists are emptied, so that each request is answered once.</summary>
    void run_request_list(List<Action?> list)
    {
        var actions = list.ToArray();
        rewarded_ad_on_load_callbacks.Clear();
        rewarded_ad_on_load_callbacks_fail.Clear();
        foreach (var action in actions)
        {
            action?.Invoke();
        }
    }
}
