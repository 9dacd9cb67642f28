namespace Gorvant.Services.Ads;

/// <summary>
/// One full-window ad unit of the local ad network (interstitial or rewarded). A load answers
/// after its latency; a shown ad runs until its view's close button is tapped, or for its
/// display time when there is no view; every callback comes from <see cref="update"/> or from
/// the close, on the main thread.
/// </summary>
public sealed class FullScreenAdUnit
{
    enum State
    {
        Idle,
        Loading,
        Ready,
        Showing,
    }

    readonly AdNetwork network;
    State state;
    float load_left;
    bool load_succeeds;
    float show_left;
    bool display_pending;
    bool display_failing;

    public FullScreenAdUnit(AdNetwork network, AdKind kind, string id)
    {
        this.network = network;
        this.kind = kind;
        this.id = id;
    }

    public event Action? loaded;
    public event Action? load_failed;
    public event Action? displayed;
    public event Action? display_failed;
    public event Action? clicked;
    public event Action? hidden;
    public event Action? revenue_paid;

    /// <summary>A rewarded ad ran to its end: the reward's label and amount.</summary>
    public event Action<string, int>? reward_received;

    public AdKind kind { get; }

    public string id { get; }

    public bool is_ready => state == State.Ready;

    public bool is_showing => state == State.Showing;

    /// <summary>The placement of the ad on screen, or of the last one shown.</summary>
    public string placement { get; private set; } = "";

    /// <summary>How many loads were asked of the network.</summary>
    public int loads_requested { get; private set; }

    AdOutcomes outcomes => kind == AdKind.Rewarded ? network.settings.rewarded : network.settings.interstitial;

    /// <summary>Starts a load, unless one is under way or an ad is ready or showing.</summary>
    public void load()
    {
        if (state != State.Idle)
        {
            return;
        }

        state = State.Loading;
        loads_requested++;
        load_left = outcomes.load_latency;
        load_succeeds = outcomes.next_load_succeeds();
    }

    /// <summary>Shows the ready ad; without one the display fails.</summary>
    public void show(string placement)
    {
        this.placement = placement;
        if (state != State.Ready)
        {
            display_failing = true;
            show_left = 0;
            return;
        }

        state = State.Showing;
        if (outcomes.display_fails)
        {
            display_failing = true;
            show_left = outcomes.display_failure_delay;
            return;
        }

        display_pending = true;
        show_left = network.settings.display_seconds;
        network.live_view?.show_full_screen(kind, placement, show_left, close);
    }

    /// <summary>The player closed the ad: a rewarded ad pays when its outcome says so, then the ad is hidden.</summary>
    public void close()
    {
        if (state != State.Showing || display_failing)
        {
            return;
        }

        network.live_view?.hide_full_screen();
        state = State.Idle;
        if (display_pending)
        {
            display_pending = false;
            displayed?.Invoke();
        }

        if (kind == AdKind.Rewarded && outcomes.reward)
        {
            reward_received?.Invoke(network.settings.reward_label, network.settings.reward_amount);
        }

        hidden?.Invoke();
    }

    /// <summary>A click on the ad on screen.</summary>
    public void click()
    {
        if (state == State.Showing)
        {
            clicked?.Invoke();
        }
    }

    /// <summary>Answers loads and displays whose time has come; <paramref name="seconds"/> of real time have passed.</summary>
    public void update(float seconds)
    {
        if (state == State.Loading)
        {
            update_load(seconds);
        }

        if (display_failing)
        {
            update_failing_display(seconds);
            return;
        }

        if (state != State.Showing)
        {
            return;
        }

        if (display_pending)
        {
            display_pending = false;
            displayed?.Invoke();
            revenue_paid?.Invoke();
        }

        // A view closes its ad by its button; unseen, the ad closes itself when its time is up.
        if (network.live_view is null)
        {
            show_left -= seconds;
            if (show_left <= 0)
            {
                close();
            }
        }
    }

    void update_load(float seconds)
    {
        load_left -= seconds;
        if (load_left > 0)
        {
            return;
        }

        if (load_succeeds)
        {
            state = State.Ready;
            loaded?.Invoke();
        }
        else
        {
            state = State.Idle;
            load_failed?.Invoke();
        }
    }

    void update_failing_display(float seconds)
    {
        show_left -= seconds;
        if (show_left > 0)
        {
            return;
        }

        display_failing = false;
        if (state == State.Showing)
        {
            state = State.Idle;
        }

        display_failed?.Invoke();
    }
}
