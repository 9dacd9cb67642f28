using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Router;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs the pause panel in the real window: opened over the main menu, opened from play,
/// with the developer menu beside it, and play with the background switched off. The game
/// starts on a level entry and settles first.
/// </summary>
internal static class PauseShots
{
    const float SettleSeconds = 2.5f;

    /// <summary>Long enough for a panel's pop-in to finish.</summary>
    const int FramesPerShot = 30;

    public static int Run(string folder, int levelIndex, WindowSize window)
    {
        if (!PhotoRun.Prepare("pause-screens", folder, levelIndex, out string data))
        {
            return 1;
        }

        try
        {
            var game = PlaytestGame.Start(data, width: window.Width, height: window.Height);
            using var photo = new PhotoHost(game.Host, window, "Gorvant pause screens");
            for (float t = 0; t < SettleSeconds; t += PlaytestGame.FrameSeconds)
            {
                game.Frame();
            }

            var play = UISystem.play_window!;
            var panel = play.pause_panel!;
            var handlers = play.GetComponent<UIHandlers>()!;
            if (!UISystem.main_menu_visible)
            {
                UISystem.show_menu(GlobalConsts.MAIN_MENU_HASH);
            }

            handlers.pause_tapped();
            Shoot(photo, window, Path.Combine(folder, $"pause_main_menu_{window}.png"));
            panel.resume_tapped();

            handlers.main_menu_start_tapped();
            handlers.pause_tapped();
            Shoot(photo, window, Path.Combine(folder, $"pause_play_{window}.png"));
            panel.resume_tapped_logic();

            // The finest shadows too, so that the picture shows the renderer's largest map.
            S.debug_max_ab_script = true;
            S.debug_shadow = 8192;
            panel.switch_debug_mode();
            Gorvant.World.Flow.GameSystem.update_debug_elements();
            handlers.pause_tapped();
            Shoot(photo, window, Path.Combine(folder, $"developer_{window}.png"));

            panel.debug_switch_bg_tapped();
            panel.resume_tapped_logic();
            Shoot(photo, window, Path.Combine(folder, $"developer_background_off_{window}.png"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        return 0;
    }

    static void Shoot(PhotoHost photo, WindowSize window, string file)
    {
        for (int i = 0; i < FramesPerShot; i++)
        {
            photo.Frame(PlaytestGame.FrameSeconds, InputFrame.Idle(window.Width, window.Height), i == FramesPerShot - 1 ? file : null);
        }

        Console.WriteLine($"pause-screens: {file}");
    }
}
