using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>
/// The banner unit of the local ad network: made once at the bottom centre of the window, it
/// loads after its latency and is drawn by the view while shown and loaded. A failed load is
/// tried again at the next show.
/// </summary>
public sealed class BannerAdUnit
{
    readonly AdNetwork network;
    bool loading;
    float load_left;
    bool load_succeeds;

    public BannerAdUnit(AdNetwork network, string id)
    {
        this.network = network;
        this.id = id;
    }

    public event Action? loaded;
    public event Action? load_failed;
    public event Action? clicked;
    public event Action? revenue_paid;

    public string id { get; }

    public bool is_created { get; private set; }

    public bool is_loaded { get; private set; }

    /// <summary>Asked to be on screen; it shows once it has loaded.</summary>
    public bool is_shown { get; private set; }

    public string placement { get; set; } = "";

    public Color background { get; private set; } = Color.White;

    /// <summary>Makes the banner and starts its first load; a second call does nothing.</summary>
    public void create(Color background)
    {
        if (is_created)
        {
            return;
        }

        is_created = true;
        this.background = background;
        load();
    }

    public void show()
    {
        if (!is_created)
        {
            throw new InvalidOperationException("The banner was never created.");
        }

        is_shown = true;
        if (is_loaded)
        {
            network.live_view?.show_banner(placement, background);
        }
        else
        {
            load();
        }
    }

    public void hide()
    {
        is_shown = false;
        network.live_view?.hide_banner();
    }

    public void click()
    {
        if (is_shown && is_loaded)
        {
            clicked?.Invoke();
        }
    }

    public void update(float seconds)
    {
        if (!loading)
        {
            return;
        }

        load_left -= seconds;
        if (load_left > 0)
        {
            return;
        }

        loading = false;
        if (!load_succeeds)
        {
            load_failed?.Invoke();
            return;
        }

        is_loaded = true;
        loaded?.Invoke();
        revenue_paid?.Invoke();
        if (is_shown)
        {
            network.live_view?.show_banner(placement, background);
        }
    }

    void load()
    {
        if (loading || is_loaded)
        {
            return;
        }

        loading = true;
        load_left = network.settings.banner.load_latency;
        load_succeeds = network.settings.banner.next_load_succeeds();
    }
}
