using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Runs the game scene on a hand-turned clock without a window: the same scene, content and
/// physics as the real program. Returns 1 when anything logged an error.
/// </summary>
internal static class HeadlessRun
{
    public static int run(string data, int frames, int seed, int width, int height)
    {
        Directory.CreateDirectory(data);
        var log_file = new StreamWriter(Path.Combine(data, "gorvant.log"), append: true) { AutoFlush = true };
        void sink(LogEntry entry)
        {
            Console.WriteLine(entry.ToString());
            log_file.WriteLine(entry.ToString());
        }

        Log.AddSink(sink);
        try
        {
            var game = PlaytestGame.start(data, seed, width, height);
            for (int i = 0; i < frames && !game.Host.QuitRequested; i++)
            {
                game.frame();
            }

            Console.WriteLine($"headless: {frames} frames, {Log.ErrorCount} errors");
            return Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(sink);
            log_file.Dispose();
        }
    }
}
