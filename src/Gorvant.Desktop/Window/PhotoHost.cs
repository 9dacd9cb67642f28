using System.Diagnostics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The real window and renderer for tools that photograph and time the game: it runs one
/// <see cref="GameHost"/> (the booted game or a scene built by hand) a frame at a time as the
/// caller asks, draws each frame as the program does and saves it as a PNG on request. The
/// caller's own frames in between may be run on the game directly and stay undrawn.
/// Owns the window and every graphics resource; one at a time, on the main thread.
/// </summary>
public sealed class PhotoHost : IDisposable
{
    readonly Renderer renderer;
    readonly Action finish;
    readonly LevelMemory levelMemory;

    /// <summary>Opens the window; check <see cref="DisplayAvailable"/> first, since opening one without a display ends the process.</summary>
    public PhotoHost(GameHost game, WindowSize size, string title)
    {
        Game = game;
        Size = size;
        levelMemory = new LevelMemory(game);
        NativeLog.Attach();
        Raylib.InitWindow(size.Width, size.Height, title);
        if (!Raylib.IsWindowReady())
        {
            NativeLog.FailNoWindow("the window did not open");
        }

        NativeLog.WindowOpened();

        // As fast as it draws: the frames are timed, and a photograph has no one waiting.
        Raylib.SetTargetFPS(0);
        finish = GpuFinish.Load();
        try
        {
            renderer = new Renderer(DisplayFont.DefaultPath);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    public static bool DisplayAvailable => NativeLog.DisplayNamed();

    public GameHost Game { get; }

    public WindowSize Size { get; }

    /// <summary>The meshes and the textures the renderer holds on the card now.</summary>
    public (int Meshes, int Textures) CardResources => (renderer.MeshCount, renderer.TextureCount);

    /// <summary>
    /// Whether each drawn frame is timed pass by pass (<see cref="Passes"/>), the card finishing
    /// after each; off by default, since the waits slow the frame a little.
    /// </summary>
    public bool TimePasses
    {
        get => renderer.PassFinish is not null;
        set => renderer.PassFinish = value ? finish : null;
    }

    /// <summary>The last drawn frame's passes, the swap among them, while <see cref="TimePasses"/> is on.</summary>
    public PassTimes Passes => renderer.PassTimes;

    /// <summary>The processor time of each pass of the last drawn frame, the swap among them, while <see cref="TimePasses"/> is on.</summary>
    public PassTimes Work => renderer.PassWork;

    /// <summary>Runs one frame of the game and draws it, saving the picture to <paramref name="picture"/> when one is given.</summary>
    public DrawnFrame Frame(float seconds, in InputFrame input, string? picture = null)
    {
        long start = Stopwatch.GetTimestamp();
        var list = Game.Frame(seconds, input);
        double frameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double drawMs = DrawAndTime(list, picture);
        levelMemory.AfterFrame();
        return new DrawnFrame(list, frameMs, drawMs);
    }

    /// <summary>Draws a list again without running a frame, such as the last frame's list a second time.</summary>
    public DrawnFrame Draw(DrawList list, string? picture = null) => new(list, 0, DrawAndTime(list, picture));

    /// <summary>
    /// Milliseconds of drawing that someone else does in this window, from its start to the
    /// card's finish, timed as <see cref="Frame"/> times ours; <paramref name="draw"/> begins
    /// and ends its own picture.
    /// </summary>
    public double Time(Action draw)
    {
        long start = Stopwatch.GetTimestamp();
        draw();
        finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    double DrawAndTime(DrawList list, string? picture)
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.Render(list, Size.Width, Size.Height);
        if (picture is not null && !Screenshot.Save(picture, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            Log.Error($"Could not save the picture to {picture}");
        }

        long swap = Stopwatch.GetTimestamp();
        var work = Environment.CpuUsage.TotalTime;
        Raylib.EndDrawing();
        finish();
        renderer.PassTimes.Swap = Stopwatch.GetElapsedTime(swap).TotalMilliseconds;
        renderer.PassWork.Swap = (Environment.CpuUsage.TotalTime - work).TotalMilliseconds;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
