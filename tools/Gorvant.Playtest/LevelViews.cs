using Gorvant.Combat.Cameras;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.World.Levels;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs one entry of the level list from each of its camera views in the real window:
/// the game starts on the entry, settles, and the camera is put on every named view in turn.
/// </summary>
internal static class LevelViews
{
    const float SettleSeconds = 2.5f;
    const int FramesPerView = 6;

    public static int Run(string folder, int levelIndex, WindowSize window)
    {
        if (!PhotoRun.Prepare("views", folder, levelIndex, out string data))
        {
            return 1;
        }

        try
        {
            var game = PlaytestGame.Start(data, width: window.Width, height: window.Height);
            using var photo = new PhotoHost(game.Host, window, "Gorvant views");
            for (float t = 0; t < SettleSeconds; t += PlaytestGame.FrameSeconds)
            {
                game.Frame();
            }

            var names = S.r?.regions?.current?.camera_views.Select(view => view.Name).Distinct().ToList() ?? new List<string>();
            foreach (var name in names)
            {
                CameraSystem.tween_to_view(name, 0, Easing.Linear, false, null);
                string file = Path.Combine(folder, $"level{levelIndex}_{name}_{window}.png");
                for (int i = 0; i < FramesPerView; i++)
                {
                    photo.Frame(PlaytestGame.FrameSeconds, InputFrame.Idle(window.Width, window.Height), i == FramesPerView - 1 ? file : null);
                }

                Console.WriteLine($"views: {file}");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        return 0;
    }
}
