using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.World.Flow;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Restarts the game many times in the real window, as a player does: in place, and by winning,
/// which builds the next level; every frame between is drawn. Prints the process's resident
/// memory and the managed heap after the first restarts and at the end, so that whatever a
/// level leaves behind outside the managed heap (meshes, textures, buffers on the card) shows.
/// </summary>
internal static class RestartMemory
{
    /// <summary>
    /// The fewest restarts before the first measure. The first measure waits until every entry of
    /// the level list has been built once (a win every other restart moves on by one), because each
    /// level first met adds its meshes and pictures to the card once; what grows after that is left behind.
    /// </summary>
    public const int Warmup = 5;

    static int WarmupRestarts() => Math.Max(Warmup, 2 * Levels.level_list(Levels.all()).count);

    /// <summary>Allowed growth of the resident memory from the first measure to the last.</summary>
    public const double Tolerance = 0.05;

    const int MaxFramesPerRestart = 60;
    const int FramesPlayed = 5;
    const int ReportEvery = 25;

    public static int Run(int count, int levelIndex, WindowSize window)
    {
        if (!PhotoHost.DisplayAvailable)
        {
            Console.Error.WriteLine("restarts: no display");
            return 1;
        }

        string data = Directory.CreateTempSubdirectory("gorvant-restarts-").FullName;
        LevelCheck.WriteProgress(data, levelIndex);
        try
        {
            var game = PlaytestGame.Start(data, width: window.Width, height: window.Height);
            using var photo = new PhotoHost(game.Host, window, "Gorvant restarts");
            var input = InputFrame.Idle(window.Width, window.Height);
            void Draw() => photo.Frame(PlaytestGame.FrameSeconds, input);
            void DrawWhile(Func<bool> goingOn)
            {
                for (int i = 0; i < MaxFramesPerRestart && goingOn(); i++)
                {
                    Draw();
                }
            }

            DrawWhile(() => S.r is not { level_started: true });
            Measure? first = null;
            int warmup = WarmupRestarts();
            for (int i = 1; i <= count; i++)
            {
                // Every other one is a win, which moves on to the next level of the list.
                if (i % 2 == 0)
                {
                    GameChains.victory(0);
                    DrawWhile(() => !S.restart_in_progress);
                }
                else
                {
                    GameChains.restart_scene();
                }

                Draw();
                DrawWhile(() => S.restart_in_progress || S.r is not { level_started: true });
                for (int frame = 0; frame < FramesPlayed; frame++)
                {
                    Draw();
                }

                if (i == Math.Min(warmup, count))
                {
                    first = Measure.Now(photo);
                    Console.WriteLine($"restarts: after {i}: {first}");
                }
                else if (i % ReportEvery == 0 && i < count)
                {
                    Console.WriteLine($"restarts: after {i}: {Measure.Now(photo)}");
                }
            }

            var last = Measure.Now(photo);
            double growth = first is null ? 0 : (last.ResidentKb - first.Value.ResidentKb) / (double)first.Value.ResidentKb;
            Console.WriteLine($"restarts: after {count}: {last}; resident {growth:+0.0%;-0.0%} since {Math.Min(warmup, count)}; errors {Log.ErrorCount}");
            return growth <= Tolerance && Log.ErrorCount == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    readonly record struct Measure(long ResidentKb, long HeapKb, long CommittedKb, int Meshes, int Textures)
    {
        public static Measure Now(PhotoHost photo)
        {
            long heap = GC.GetTotalMemory(forceFullCollection: true) / 1024;
            long committed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1024;
            var (meshes, textures) = photo.CardResources;
            return new(ResidentKilobytes(), heap, committed, meshes, textures);
        }

        public override string ToString() =>
            $"resident {ResidentKb / 1024.0:F1} MB, managed heap {HeapKb / 1024.0:F1} MB ({CommittedKb / 1024.0:F1} MB committed), {Meshes} meshes and {Textures} textures on the card";

        /// <summary>The process's resident set, VmRSS of its status file, in kilobytes.</summary>
        static long ResidentKilobytes()
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0]);
                }
            }

            return 0;
        }
    }
}
