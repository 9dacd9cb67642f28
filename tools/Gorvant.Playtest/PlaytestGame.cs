using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>The real game scene booted on the headless host, turned by hand at 60 frames a second with the pointer idle.</summary>
internal sealed class PlaytestGame
{
    public const float FrameSeconds = 1f / 60f;

    InputFrame input;

    PlaytestGame(GameHost host, int width, int height)
    {
        Host = host;
        input = InputFrame.Idle(width, height);
    }

    public GameHost Host { get; }

    /// <summary>What the next frame is handed: the window size and the pointer.</summary>
    public InputFrame Input => input;

    /// <summary>A fresh game on the data folder <paramref name="data"/>, with the application package beside the tool.</summary>
    public static PlaytestGame Start(string data, int seed = 1, int width = 1280, int height = 720, PhysicsSettings? physics = null)
    {
        Directory.CreateDirectory(data);
        var host = new GameHost(new DataFolders(data, DataFolders.DefaultPackage()), seed, width, height, physics) { RehearsesPhysics = true };
        GameBoot.start(host);
        return new PlaytestGame(host, width, height);
    }

    public void Frame() => Host.Frame(FrameSeconds, input);

    /// <summary>The pointer stands at <paramref name="at"/>, pressed or not, from the next frame on.</summary>
    public void Point(System.Numerics.Vector2 at, bool down)
    {
        input.PointerPosition = at;
        input.PointerPresent = true;
        input.PointerDown = down;
    }

    /// <summary>The window takes a new size from the next frame on.</summary>
    public void Resize(int width, int height) => input = InputFrame.Idle(width, height);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void RunFor(float seconds)
    {
        for (float t = 0; t < seconds; t += FrameSeconds)
        {
            Frame();
        }
    }

    /// <summary>Frames while <paramref name="goingOn"/> holds, at most <paramref name="max"/>.</summary>
    public void FramesWhile(Func<bool> goingOn, int max)
    {
        for (int i = 0; i < max && goingOn(); i++)
        {
            Frame();
        }
    }
}
