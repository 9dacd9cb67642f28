using System.Diagnostics;
using Gorvant.Content;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The game in a window: opens it, boots the game into a fresh host, and runs the loop of
/// input, frame, picture and sound until the window closes, the game asks to quit or the
/// frame limit is reached.
/// </summary>
public static class DesktopGame
{
    public const int TargetFps = 60;
    public const string Title = "Gorvant";

    public static int Run(DesktopOptions options)
    {
        StartupClock.Mark("runtime");
        GameBoot.prepare();
        if (DataFolders.Prepare(options.DataFolder) is { } unusable)
        {
            Console.Error.WriteLine($"gorvant: {unusable}.");
            return 1;
        }

        if (!NativeLog.DisplayNamed())
        {
            Console.Error.WriteLine("gorvant: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
            return NativeLog.ExitNoWindow;
        }

        using var log = new FileLog(Path.Combine(options.DataFolder, "gorvant.log"));
        StartupClock.Mark("data folder");

        // The game's scene and its first frame need no window, so they are made beside the window's
        // opening and the font's loading: the first frame waits only for the window's first input
        // (none when the window is closing already), and the loop for that frame before drawing it.
        var firstInput = new TaskCompletionSource<(float Seconds, InputFrame Input)?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var booted = Task.Run(() =>
        {
            var host = new GameHost(new DataFolders(options.DataFolder, DataFolders.DefaultPackage()), options.Seed, options.Size.Width, options.Size.Height) { RehearsesPhysics = true };
            GameBoot.start(host);
            if (firstInput.Task.GetAwaiter().GetResult() is var (seconds, input))
            {
                host.Frame(seconds, input);
                StartupClock.Mark("level and first frame");
            }

            return host;
        });
        OpenWindow(options.Size);
        StartupClock.Mark("window");
        var reader = new InputReader();
        bool firstFrame = !Raylib.WindowShouldClose();
        firstInput.SetResult(firstFrame ? (Raylib.GetFrameTime(), reader.Read()) : null);
        try
        {
            using var renderer = new Renderer(DisplayFont.DefaultPath);
            StartupClock.Mark("font and shaders");
            using var speakers = new Speakers();
            StartupClock.Mark("speakers");
            renderer.WarmUp(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            StartupClock.Mark("drawing warmed up");
            var host = booted.GetAwaiter().GetResult();
            StartupClock.Mark("waiting for the scene and its first frame");
            new Loop(options, host, renderer, speakers, reader, firstFrame).Run();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    /// <summary>Opens the window at the size asked for, or at the screen's size where the screen is smaller.</summary>
    static WindowSize OpenWindow(WindowSize asked)
    {
        NativeLog.Attach();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);

        // The screen is known only once the window is open, and a window far larger than any
        // screen fails in the display server before it could be made smaller.
        var opened = asked.Within(new WindowSize(WindowSize.MaxOpeningSide, WindowSize.MaxOpeningSide));
        Raylib.InitWindow(opened.Width, opened.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            NativeLog.FailNoWindow("the window did not open");
        }

        NativeLog.WindowOpened();
        int monitor = Raylib.GetCurrentMonitor();
        var screen = new WindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = screen.Width > 0 && screen.Height > 0 ? asked.Within(screen) : opened;
        if (size != opened)
        {
            Raylib.SetWindowSize(size.Width, size.Height);
        }

        if (size != asked)
        {
            Log.Info($"The window is {size}, the size of the screen, rather than {asked}");
        }

        // The game owns Escape; only the window's close button closes the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        return size;
    }

    /// <summary>The per-frame loop of one run.</summary>
    /// <remarks>The first frame may have been made already, when the loop starts with <paramref name="frameMade"/>.</remarks>
    sealed class Loop(DesktopOptions options, GameHost host, Renderer renderer, Speakers speakers, InputReader input, bool frameMade)
    {
        readonly LevelMemory levelMemory = new(host);
        long framesDrawn;

        public void Run()
        {
            while (!ShouldStop())
            {
                bool last = options.Frames is { } limit && framesDrawn + 1 >= limit;
                if (!frameMade)
                {
                    host.Frame(Raylib.GetFrameTime(), input.Read());
                }

                frameMade = false;
                Present(last && options.ScreenshotPath is not null);
                speakers.Play(host.Audio);
                framesDrawn++;
                if (framesDrawn == 1)
                {
                    ReportFirstFrame();
                }

                levelMemory.AfterFrame();
            }

            if (options.ScreenshotPath is not null && options.Frames is null)
            {
                Present(save: true);
            }
        }

        bool ShouldStop() =>
            Raylib.WindowShouldClose() || host.QuitRequested || (options.Frames is { } limit && framesDrawn >= limit);

        void Present(bool save)
        {
            int width = Raylib.GetScreenWidth();
            int height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            renderer.Render(host.DrawList, width, height);
            if (save)
            {
                SaveScreenshot(width, height);
            }

            Raylib.EndDrawing();
        }

        void SaveScreenshot(int width, int height)
        {
            var path = options.ScreenshotPath!;
            if (Screenshot.Save(path, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
            {
                Log.Info($"Screenshot saved to {Path.GetFullPath(path)} ({width}x{height})");
            }
            else
            {
                Log.Error($"Could not save the screenshot to {path}");
            }
        }

        static void ReportFirstFrame()
        {
            StartupClock.Mark("first picture");
            var started = Process.GetCurrentProcess().StartTime;
            long ms = (long)(DateTime.Now - started).TotalMilliseconds;
            Log.Info($"First frame drawn in {ms} ms");
            Log.Info($"Start-up: {StartupClock.Report()}");
        }
    }
}
