using Gorvant.Engine;

namespace Gorvant.Engine.Tests.Tweens;

/// <summary>A real game with a hand-turned clock and a throwaway data folder, for driving tweens frame by frame.</summary>
sealed class TweenGame : IDisposable
{
    public const float FRAME = 0.1f;

    readonly string folder;

    public TweenGame()
    {
        folder = Path.Combine(Path.GetTempPath(), "gorvant-tweens-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Host = new GameHost(new DataFolders(folder, folder));
    }

    public GameHost Host { get; }

    public TweenManager Tweens => Host.Tweens;

    public SceneObject Spawn(string name, Transform? parent = null) => new(name, Host.Scene, parent);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Frame(FRAME, InputFrame.Idle(1280, 720));
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; the number of frames it took, or -1 after <paramref name="limit"/>.</summary>
    public int FramesUntil(Func<bool> done, int limit = 200)
    {
        for (int i = 1; i <= limit; i++)
        {
            Frames(1);
            if (done())
            {
                return i;
            }
        }

        return -1;
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
