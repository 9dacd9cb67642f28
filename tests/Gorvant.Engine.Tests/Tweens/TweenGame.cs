namespace Gorvant.Engine.Tests.Tweens;

/// <summary>
/// The headless game turned in round tenths of a second, so that tween values land on exact
/// fractions. Like the headless game it fails the test on any error logged while it ran, bar
/// the ones a test says it expects.
/// </summary>
sealed class TweenGame : IDisposable
{
    public const float Frame = 0.1f;

    readonly HeadlessGame game = new();
    readonly int errorsBefore = Log.ErrorCount;
    int expectedErrors;

    public GameHost Host => game.Host;

    public TweenManager Tweens => game.Host.Tweens;

    public SceneObject Spawn(string name, Transform? parent = null) => new(name, game.Scene, parent);

    public void Frames(int count) => game.Frames(count, Frame);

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

    public int ErrorsLogged => Log.ErrorCount - errorsBefore;

    public void ExpectErrors(int count) => expectedErrors = count;

    public void Dispose()
    {
        int errors = ErrorsLogged;
        try
        {
            Assert.True(errors == expectedErrors, $"{errors} errors were logged, {expectedErrors} expected: {string.Join("\n", Log.RecentErrors)}");
        }
        finally
        {
            // The headless game would fail on the expected errors too; it only cleans up here.
            if (expectedErrors == 0)
            {
                game.Dispose();
            }
            else
            {
                Directory.Delete(game.Folder, recursive: true);
            }
        }
    }
}
