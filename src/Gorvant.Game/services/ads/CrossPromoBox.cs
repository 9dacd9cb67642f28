using System.Numerics;

namespace Gorvant.Services.Ads;

/// <summary>The local ad network's cross-promotion box, made when the network has started.</summary>
public sealed class CrossPromoBox
{
    readonly AdNetwork network;

    public CrossPromoBox(AdNetwork network) => this.network = network;

    public bool is_shown { get; private set; }

    /// <summary>Where it was last shown: hundredths of the window from the top left, size in hundredths of the shorter side.</summary>
    public Vector2 position_percent { get; private set; }

    public Vector2 size_percent { get; private set; }

    public float degrees { get; private set; }

    public void show(Vector2 position_percent, Vector2 size_percent, float degrees)
    {
        is_shown = true;
        this.position_percent = position_percent;
        this.size_percent = size_percent;
        this.degrees = degrees;
        network.live_view?.show_cross_promo(position_percent, size_percent, degrees);
    }

    public void hide()
    {
        is_shown = false;
        network.live_view?.hide_cross_promo();
    }
}
