/*
 * Drives the game to the unlock screen twice and then through the shop, saves a picture at each
 * stop, and returns 0 or 1 as the result. Run starts the game on a prepared data folder, lets it
 * settle, and sets the player's progress before it opens each menu. Shoot puts one more frame
 * through the photo window and names the file it wrote. Errors logged during the run turn the
 * result into 1.
 */
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs the menus in the real window over the first level: the character unlock screen
/// while it fills and at a new character, and the shop on each tab and with its message.
/// </summary>
internal static class ScreenShots
{
    const float SettleSeconds = 2;

    public static int Run(string folder, WindowSize size)
    {
        if (!PhotoRun.Prepare("screens", folder, 0, out string data))
        {
            return 1;
        }

        int width = size.Width;
        int height = size.Height;
        // The run is judged by how far this count rises, so errors logged earlier do not fail it.
        int errors = Log.ErrorCount;
        try
        {
            var game = PlaytestGame.Start(data, width: width, height: height);
            // The window belongs to the try block, so it is disposed before the finally block
            // deletes the data folder.
            using var window = new PhotoHost(game.Host, size, "Gorvant screens");
            game.RunFor(SettleSeconds);
            var progress = PlayerSystem.get_player_data();
            var shoot = (string name) => Shoot(window, width, height, Path.Combine(folder, $"{name}_{width}x{height}.png"));

            // The wait decides what is caught: 0.75 seconds here, while the screen is still
            // filling, and 2.5 at level index 9, when the new character is up.
            progress.level_index = 36;
            UISystem.show_menu(GlobalConsts.SKIN_UNLOCK_HASH);
            game.RunFor(0.75f);
            shoot("unlock_filling");
            UISystem.hide_all_menus();

            progress.level_index = 9;
            UISystem.show_menu(GlobalConsts.SKIN_UNLOCK_HASH);
            game.RunFor(2.5f);
            shoot("unlock_new_character");
            UISystem.hide_all_menus();

            progress.level_index = 30;
            progress.coins = 160000;
            progress.unlock_weapon("GrenadeLauncherBullet1");
            progress.unlock_skin("Korrin");
            UISystem.show_skins_popup();
            game.RunFor(0.5f);
            shoot("shop_weapons");
            var shop = UISystem.play_window!.skins_panel!;
            shop.skins_tab_tapped();
            game.RunFor(0.3f);
            shoot("shop_skins");
            shop.weapons_tab_tapped();
            shop.weapon_button_tapped(5);
            game.RunFor(0.2f);
            shoot("shop_message");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        int logged = Log.ErrorCount - errors;
        if (logged > 0)
        {
            Console.Error.WriteLine($"screens: {logged} errors logged");
            return 1;
        }

        return 0;
    }

    static void Shoot(PhotoHost window, int width, int height, string file)
    {
        window.Frame(PlaytestGame.FrameSeconds, InputFrame.Idle(width, height), file);
        Console.WriteLine($"screens: {file}");
    }
}
