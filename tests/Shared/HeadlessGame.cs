using Gorvant.Engine;

namespace Gorvant.Testing;

/// <summary>
/// A game on a hand-turned clock with a temporary data folder. Each frame's sound commands are
/// mixed as the speakers would mix them, so a test can read the mixer's meters. Disposing it
/// fails the test when anything logged an error while it ran.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    int errorsBefore;

    public HeadlessGame(int seed = 1, bool rehearsesPhysics = false)
    {
        Folder = Directory.CreateTempSubdirectory("gorvant-test-").FullName;
        errorsBefore = Log.ErrorCount;
        Host = new GameHost(new DataFolders(Folder, Folder), seed) { RehearsesPhysics = rehearsesPhysics };
    }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public string Folder { get; }

    /// <summary>Mixes the sound of every frame turned here.</summary>
    public SoundMixer Mixer { get; } = new();

    public void Frames(int count, float seconds = FrameSeconds)
    {
        for (int i = 0; i < count; i++)
        {
            Frame(InputFrame.Idle(1280, 720), seconds);
        }
    }

    public void Frame(in InputFrame input, float seconds = FrameSeconds)
    {
        Host.Frame(seconds, input);
        Mixer.Apply(Host.Audio);
        Mixer.Advance(seconds);
    }

    public int ErrorsLogged => Log.ErrorCount - errorsBefore;

    /// <summary>Checks that exactly <paramref name="count"/> errors were logged so far, and lets them pass.</summary>
    public void ExpectErrors(int count)
    {
        Assert.True(ErrorsLogged == count, $"{count} errors were expected, {ErrorsLogged} logged: {string.Join("\n", Log.RecentErrors)}");
        errorsBefore = Log.ErrorCount;
    }

    public void AssertNoErrors()
    {
        Assert.True(ErrorsLogged == 0, $"{ErrorsLogged} errors were logged: {string.Join("\n", Log.RecentErrors)}");
    }

    public void Dispose()
    {
        try
        {
            AssertNoErrors();
        }
        finally
        {
            try
            {
                Directory.Delete(Folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
