using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Hud;
using Gorvant.Services.Ads;
using Gorvant.State.Runtime;

namespace Gorvant.Game.Tests;

/// <summary>A level start held while an interstitial is on screen, and what ends the hold.</summary>
public sealed class InterstitialStartTests : IDisposable
{
    public void Dispose()
    {
        AdSystem.lastInterShownTime = 0;
        AdNetwork.current = new AdNetwork(new AdSettings());
    }

    /// <summary>The level flow with the ad object made from its template at the world's start, and a play panel whose title shows the level start.</summary>
    static (LevelFlowGame flow, SceneObject title) Start(Action<AdOutcomes> force)
    {
        var settings = new AdSettings();
        settings.interstitial.load_latency = 0;
        force(settings.interstitial);
        AdNetwork.current = new AdNetwork(settings);
        AdSystem.lastInterShownTime = 0;
        var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5)]);
        var ads = new SceneObject("AdObject");
        ads.AddComponent<AdObject>();
        flow.World.game_prefabs!.ad_object_prefab = new Template(ads);
        var panel = flow.Game.Scene.Create("PlayPanel", flow.Window.Transform).AddComponent<PlayPanel>();
        flow.Window.play_panel = panel;
        panel.level_title = flow.Game.Scene.Create("Title", panel.Transform);
        panel.level_title_text = panel.level_title.AddComponent<Label>();
        panel.level_title.SetActive(false);
        flow.Start();
        flow.RunFor(AdSystem.SHOW_INTERSTITIAL_INTERVAL + 1);
        panel.level_title.SetActive(false);
        return (flow, panel.level_title);
    }

    /// <summary>The interstitial after a failure, the restart in place under it, and the level's own pause while the ad is up.</summary>
    static void RestartUnderInterstitial(LevelFlowGame flow, SceneObject title)
    {
        AdSystem.show_interstitial_ad(AdObject.FAIL_CONTINUE);
        Assert.True(AdObject.i!.interstitial_active);
        S.level_restart = true;
        flow.Restart();
        flow.Game.Frames(6);
        WorldSystem.pause_game();
        Assert.False(title.ActiveSelf, "the level start waits for the interstitial");
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_ends_the_hold_on_the_level_start_as_a_close_does()
    {
        var (flow, title) = Start(outcomes =>
        {
            outcomes.display_fails = true;
            outcomes.display_failure_delay = 1;
        });
        using (flow)
        {
            RestartUnderInterstitial(flow, title);

            flow.RunFor(1);

            Assert.False(AdObject.i!.interstitial_active);
            Assert.False(flow.Runtime.paused);
            Assert.Equal(1, flow.Game.Host.Clock.TimeScale);
            Assert.True(title.ActiveSelf);
        }
    }

    [Fact]
    public void A_closed_interstitial_resumes_the_level_and_starts_it()
    {
        var (flow, title) = Start(_ => { });
        using (flow)
        {
            RestartUnderInterstitial(flow, title);

            flow.RunFor(AdNetwork.current.settings.display_seconds + 0.1f);

            Assert.False(AdObject.i!.interstitial_active);
            Assert.False(flow.Runtime.paused);
            Assert.True(title.ActiveSelf);
        }
    }
}
