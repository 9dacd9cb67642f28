using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;

namespace Gorvant.Services.Ads;

/// <summary>
/// The rules the screens ask ads by: a rewarded ad with a reward action and a closing action,
/// and an interstitial that never comes within 20 s of game time of the last one shown. Main
/// thread only.
/// </summary>
public static class AdSystem
{
    public const float SHOW_INTERSTITIAL_INTERVAL = 20;

    /// <summary>Game time of the last interstitial on screen; 0 at start, so none in the first 20 s.</summary>
    public static float lastInterShownTime;

    /// <summary>The visual level index, from the level list above this room; the ad calls carry it along.</summary>
    public static Func<int> visual_level_index = () => 0;

    /// <summary>
    /// A rewarded ad: <paramref name="on_reward_received"/> on the reward, <paramref name="on_rv_closed"/>
    /// when it closes, fails or cannot come. In developer mode the reward comes at once and no
    /// closing action runs.
    /// </summary>
    public static void show_rewarded_ad(string placement, Action? on_reward_received, Action? on_rv_closed)
    {
        if (S.debug_enabled)
        {
            on_reward_received?.Invoke();
            return;
        }

        try
        {
            var ad = AdObject.i;
            if (ad is null)
            {
                on_rv_closed?.Invoke();
                return;
            }

            void show()
            {
                try
                {
                    if (AdObject.i is { } live)
                    {
                        live.show_rewarded(visual_level_index(), placement, on_reward_received, on_rv_closed);
                    }
                    else
                    {
                        on_rv_closed?.Invoke();
                    }
                }
                catch (Exception exception)
                {
                    failed(exception, on_rv_closed);
                }
            }

            if (ad.is_rewarded_ready)
            {
                show();
            }
            else
            {
                ad.load_rewarded(show, on_rv_closed);
            }
        }
        catch (Exception exception)
        {
            failed(exception, on_rv_closed);
        }
    }

    /// <summary>An interstitial when ads are on and 20 s of game time have passed since the last one showed; it shows once, as soon as it is loaded.</summary>
    public static void show_interstitial_ad(string placement)
    {
        if (AdObject.i is not { ads_disabled: false } ad)
        {
            return;
        }

        if (GameHost.Current.Clock.Time - lastInterShownTime < SHOW_INTERSTITIAL_INTERVAL)
        {
            return;
        }

        int level = visual_level_index();
        bool shown = false;
        ad.load_interstitial(() =>
        {
            if (shown)
            {
                return;
            }

            shown = true;
            AdObject.i?.show_interstitial(level, placement);
        });
    }

    /// <summary>The privacy consent flow of the ad network, for the pause panel's privacy button.</summary>
    public static void show_consent_flow(Action? on_complete) => AdNetwork.current.show_consent_flow(() =>
    {
        sdebug.print("Flow Completed!");
        on_complete?.Invoke();
    });

    static void failed(Exception exception, Action? on_rv_closed)
    {
        sdebug.error(exception.Message);
        on_rv_closed?.Invoke();
    }
}
