using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Interface.Ads;
using Gorvant.Interface.Router;
using Gorvant.Services.Ads;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs the ads and the rating prompt in the real window: the game starts on the second
/// level, whose load brings the banner up; then a rewarded ad runs over it, counting down and
/// offering its close button; then an interstitial; then the rating prompt, before and after a
/// low rating.
/// </summary>
internal static class AdShots
{
    const float SettleSeconds = 2;

    public static int Run(string folder, WindowSize window)
    {
        if (!PhotoRun.Prepare("ads", folder, 1, out string data))
        {
            return 1;
        }

        int errors = Log.ErrorCount;
        try
        {
            var game = PlaytestGame.Start(data, width: window.Width, height: window.Height);
            using var photo = new PhotoHost(game.Host, window, "Gorvant ads");
            var idle = InputFrame.Idle(window.Width, window.Height);
            void Shoot(string name, float seconds)
            {
                for (float t = 0; t < seconds; t += PlaytestGame.FrameSeconds)
                {
                    game.Frame();
                }

                string file = Path.Combine(folder, $"{name}_{window}.png");
                photo.Frame(PlaytestGame.FrameSeconds, idle, file);
                Console.WriteLine($"ads: {file}");
            }

            UISystem.show_menu(Gorvant.Framework.Globals.GlobalConsts.PLAY_WINDOW_HASH);
            Shoot("banner", SettleSeconds);

            var overlay = (AdOverlay)AdNetwork.current.view!;
            AdSystem.show_rewarded_ad(AdObject.VICTORY_DOUBLE, null, null);
            Shoot("rewarded", 0.6f);
            Shoot("rewarded_closable", AdNetwork.current.settings.display_seconds);
            overlay.close_tapped();

            AdSystem.lastInterShownTime = -AdSystem.SHOW_INTERSTITIAL_INTERVAL;
            AdSystem.show_interstitial_ad(AdObject.VICTORY_CONTINUE);
            Shoot("interstitial", 0.6f);
            overlay.close_tapped();
            game.RunFor(0.2f);
            AdObject.i?.hide_banner();

            UISystem.show_review_prompt(null);
            Shoot("rating", 0.5f);
            UISystem.play_window!.review_prompt!.star_tapped(2);
            Shoot("rating_thanks", 0.3f);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        int logged = Log.ErrorCount - errors;
        if (logged > 0)
        {
            Console.Error.WriteLine($"ads: {logged} errors logged");
            return 1;
        }

        return 0;
    }
}
