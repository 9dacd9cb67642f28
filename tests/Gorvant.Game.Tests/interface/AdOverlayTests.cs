/*
 * Shows a rewarded ad over the game interface and checks that the overlay catches presses, and
 * that the reward and close callbacks run once each, only when the close button is pressed.
 */
using Gorvant.Engine;
using Gorvant.Interface.Ads;
using Gorvant.Services.Ads;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The ads as the game scene's interface draws them.</summary>
public sealed class AdOverlayTests : IDisposable
{
    readonly AdNetwork network = Network();
    readonly InterfaceGame ui = new();

    /// <summary>
    /// Sets the static AdNetwork.current. The network field comes before ui, and initialisers run
    /// in that order, so the interface is built with this network in place.
    /// </summary>
    static AdNetwork Network()
    {
        var settings = new AdSettings { display_seconds = 2 };
        settings.rewarded.load_latency = 0.1f;
        AdNetwork.current = new AdNetwork(settings);
        return AdNetwork.current;
    }

    public void Dispose()
    {
        // Puts a network with default settings back, so the short times used here do not reach
        // other tests.
        AdNetwork.current = new AdNetwork(new AdSettings());
        ui.Dispose();
    }

    [Fact]
    public void A_rewarded_ad_covers_the_interface_until_its_close_button_shows_and_is_pressed()
    {
        var ads = ui.Game.Scene.Create("AdObject").AddComponent<AdObject>();
        ads.init();
        // Waits longer than the load latency of 0.1 seconds, so that an ad is ready to show.
        ui.Seconds(0.2f);
        int home = 0;
        ui.Panel.home_button!.GetComponent<Button>()!.Clicked += () => home++;
        int rewards = 0;
        int closes = 0;

        AdSystem.show_rewarded_ad(AdObject.SKIN_WINDOW_FREE_MONEY, () => rewards++, () => closes++);
        var overlay = Assert.IsType<AdOverlay>(network.view);
        var close = ui.Game.Scene.FindAnywhere(AdOverlay.CLOSE_BUTTON_NAME)!;
        Assert.True(overlay.is_full_screen_up);
        Assert.False(close.ActiveSelf);

        // The home button lies under the ad, so this press must not reach it.
        ui.Press(InterfaceGame.CentreOf(ui.Panel.home_button));
        ui.Seconds(network.settings.display_seconds + 1);
        Assert.Equal((0, 0, 0), (home, rewards, closes));
        Assert.True(network.rewarded.is_showing, "a shown ad waits for its close button");
        Assert.True(close.ActiveSelf);

        ui.Press(InterfaceGame.CentreOf(close));
        Assert.Equal((0, 1, 1), (home, rewards, closes));
        Assert.False(overlay.is_full_screen_up);
    }
}
