using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Runs the game scene on a hand-turned clock without a window: the same scene, content and
/// physics as the real program. Returns 1 when anything logged an error.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(string data, int frames, int seed, int width, int height)
    {
        if (DataFolders.Prepare(data) is { } unusable)
        {
            Console.WriteLine($"headless: {unusable}.");
            return 1;
        }

        var logFile = new LogFile(Path.Combine(data, "gorvant.log"), append: true, message => Console.WriteLine(new LogEntry(LogLevel.Warning, message)));
        void Sink(LogEntry entry)
        {
            Console.WriteLine(entry.ToString());
            logFile.WriteLine(entry.ToString());
        }

        Log.AddSink(Sink);
        try
        {
            var game = PlaytestGame.Start(data, seed, width, height);
            var physics = game.Host.Physics;
            long steppedByHand = 0;
            for (int i = 0; i < frames && !game.Host.QuitRequested; i++)
            {
                bool byHand = !physics.AutoSimulation;
                long before = physics.Scene.StepCount;
                game.Frame();
                if (byHand && !physics.AutoSimulation)
                {
                    steppedByHand += physics.Scene.StepCount - before;
                }
            }

            // While the level plays the scene world does not step by itself: this says whether the scene steps it.
            Console.WriteLine($"headless: scene physics stepped {steppedByHand} times by hand");
            Console.WriteLine($"headless: {frames} frames, {Log.ErrorCount} errors");
            return Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(Sink);
            logFile.Dispose();
        }
    }
}
