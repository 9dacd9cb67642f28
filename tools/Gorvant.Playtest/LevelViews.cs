using Gorvant.Combat.Cameras;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Raylib_cs;
using static Gorvant.World.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs one entry of the level list from each of its camera views in the real window:
/// the game starts on the entry, settles, and the camera is put on every named view in turn.
/// </summary>
internal static class LevelViews
{
    const float SETTLE_SECONDS = 2.5f;
    const int FRAMES_PER_VIEW = 6;

    public static int run(string folder, int level_index, string size)
    {
        if (!NativeLog.DisplayNamed())
        {
            Console.Error.WriteLine("views: no display");
            return 1;
        }

        if (!WindowSize.TryParse(size, out var window))
        {
            Console.Error.WriteLine($"views: not a window size: {size}");
            return 2;
        }

        Directory.CreateDirectory(folder);
        string data = Directory.CreateTempSubdirectory("gorvant-views-").FullName;
        LevelCheck.write_progress(data, level_index);
        NativeLog.Attach();
        Raylib.InitWindow(window.Width, window.Height, "Gorvant views");
        NativeLog.WindowOpened();
        try
        {
            using var renderer = new Renderer(DisplayFont.DefaultPath);
            var game = PlaytestGame.start(data, width: window.Width, height: window.Height);
            for (float t = 0; t < SETTLE_SECONDS; t += PlaytestGame.FRAME)
            {
                game.frame();
            }

            var names = S.r?.regions?.current?.camera_views.Select(view => view.Name).Distinct().ToList() ?? new List<string>();
            foreach (var name in names)
            {
                CameraSystem.tween_to_view(name, 0, Easing.LINEAR, false, null);
                string file = Path.Combine(folder, $"level{level_index}_{name}_{window}.png");
                for (int i = 0; i < FRAMES_PER_VIEW; i++)
                {
                    var list = game.Host.Frame(PlaytestGame.FRAME, InputFrame.Idle(window.Width, window.Height));
                    Raylib.BeginDrawing();
                    renderer.Render(list, window.Width, window.Height);
                    if (i == FRAMES_PER_VIEW - 1)
                    {
                        Screenshot.Save(file, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                    }

                    Raylib.EndDrawing();
                }

                Console.WriteLine($"views: {file}");
            }
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(data, recursive: true);
        }

        return 0;
    }
}
