using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>
/// The ad network of this build: local, offline, and told by its settings how to answer. It has
/// an interstitial, a rewarded and a banner unit, the cross-promotion box and the privacy consent
/// flow, and reports its start once, at its first update. It never touches the network. One per
/// process, made from the data folder's settings on first use; tests put in their own. Main
/// thread only.
/// </summary>
public sealed class AdNetwork
{
    static AdNetwork? shared;

    public AdNetwork(AdSettings settings)
    {
        this.settings = settings;
        interstitial = new FullScreenAdUnit(this, AdKind.Interstitial, settings.interstitial_ad_unit);
        rewarded = new FullScreenAdUnit(this, AdKind.Rewarded, settings.reward_ad_unit);
        banner = new BannerAdUnit(this, settings.banner_ad_unit);
    }

    /// <summary>The network of the process.</summary>
    public static AdNetwork current
    {
        get => shared ??= new AdNetwork(AdSettings.load(GameHost.Current.Folders.Persistent));
        set => shared = value;
    }

    /// <summary>Raised once, when the network has started.</summary>
    public event Action? initialized;

    public AdSettings settings { get; }

    public FullScreenAdUnit interstitial { get; }

    public FullScreenAdUnit rewarded { get; }

    public BannerAdUnit banner { get; }

    public bool is_initialized { get; private set; }

    /// <summary>None until the cross-promotion is started, after the network's own start.</summary>
    public CrossPromoBox? cross_promo { get; private set; }

    /// <summary>The interface that draws the ads; none in a headless game.</summary>
    public IAdView? view { get; set; }

    public IAdView? live_view => view is { is_live: true } live ? live : null;

    /// <summary>Whether the privacy consent must be asked of this player.</summary>
    public bool in_consent_region => settings.consent_region;

    /// <summary>Starts the network when it has not started yet.</summary>
    public void initialize()
    {
        if (is_initialized)
        {
            return;
        }

        is_initialized = true;
        initialized?.Invoke();
    }

    /// <summary>Makes the cross-promotion box; only a started network has one.</summary>
    public void init_cross_promo()
    {
        if (is_initialized)
        {
            cross_promo ??= new CrossPromoBox(this);
        }
    }

    /// <summary>The privacy consent flow for a player who already plays; this network asks nothing and completes at once.</summary>
    public void show_consent_flow(Action? on_complete) => on_complete?.Invoke();

    /// <summary>Starts the network on its first call; then answers what is due after <paramref name="seconds"/> of real time.</summary>
    public void update(float seconds)
    {
        initialize();
        interstitial.update(seconds);
        rewarded.update(seconds);
        banner.update(seconds);
    }
}
