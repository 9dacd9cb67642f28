using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Services.Ads;

namespace Gorvant.Game.Tests.Services;

/// <summary>A headless game with the scene's ad object on a local ad network of the test's own settings, and no view, so that every ad runs unseen for its display time.</summary>
sealed class AdGame : IDisposable
{
    /// <summary>The longest frame the clock takes, so that long waits take few frames.</summary>
    public const float Step = 0.05f;

    public readonly HeadlessGame Game = new();
    public readonly AdNetwork Network;
    public readonly AdObject Ads;

    public AdGame(Action<AdSettings>? settle = null)
    {
        var settings = new AdSettings { display_seconds = 2 };
        settings.interstitial.load_latency = 0.1f;
        settings.rewarded.load_latency = 0.1f;
        settle?.Invoke(settings);
        Network = new AdNetwork(settings);
        AdNetwork.current = Network;
        AdSystem.lastInterShownTime = 0;
        Ads = Game.Scene.Create("AdObject").AddComponent<AdObject>();
    }

    public AdSettings Settings => Network.settings;

    public Clock Clock => Game.Host.Clock;

    /// <summary>Runs <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Game.Frames((int)MathF.Ceiling(seconds / Step - 0.001f), Step);

    /// <summary>Runs <paramref name="seconds"/> of real time with the game paused.</summary>
    public void Paused(float seconds)
    {
        Clock.TimeScale = 0;
        Seconds(seconds);
        Clock.TimeScale = 1;
    }

    public void Dispose()
    {
        S.debug_enabled = false;
        S.debug_ads_disabled = false;
        AdSystem.lastInterShownTime = 0;
        Clock.TimeScale = 1;
        AdNetwork.current = new AdNetwork(new AdSettings());
        Game.Dispose();
    }
}
