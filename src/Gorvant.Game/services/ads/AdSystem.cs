namespace Gorvant.Services.Ads;

/// <summary>The rules the screens ask ads by.</summary>
public static class AdSystem
{
    /// <summary>A rewarded ad: <paramref name="on_reward_received"/> on the reward, <paramref name="on_rv_closed"/> when it closes, fails or cannot come.</summary>
    public static void show_rewarded_ad(string placement, Action? on_reward_received, Action? on_rv_closed)
    {
        on_rv_closed?.Invoke();
    }

    public static void show_interstitial_ad(string placement)
    {
    }
}
