/*
 * Times the engine and prints the figures as bench lines, with two sides to the work. Run is the
 * parent: it measures some benches in place and sends the others through ChildLine, which starts
 * this same program again with the word time, a timing's name and a new data folder. Time is the
 * child: it picks the measurement from the name and prints the result as its last line, which the
 * parent reads back. The names, with their colon-separated numbers, and the order of values on
 * that line form a contract between both sides and must change together.
 */
using Gorvant.Content;

namespace Gorvant.Playtest;

/// <summary>Prints every bench line, one run each; given names, only the benches named.</summary>
internal static class Benchmarks
{
    public const string Draw = "draw_2000";
    public const string PhysicsAlloc = "physics_alloc_1000";
    public const string AllocPerFrame = "alloc_per_frame";
    public const string FirstFrame = "first_frame";
    public const string LevelLoad = "level_load";
    public const string Restart = "restart";
    public const string Collapse = "collapse_biggest";
    public const string CollapseP99 = "collapse_frame_p99";

    public static int Run(string[] only)
    {
        // No names at all selects every bench; a name that matches none simply prints nothing.
        bool Wanted(string name) => only.Length == 0 || only.Contains(name);

        foreach (var (name, boxes) in PhysicsBench.Cases)
        {
            if (!Wanted(name))
            {
                continue;
            }

            var (ours, raw, oursHash, rawHash) = PhysicsBench.Run(boxes);
            // Both runs should end with the boxes in the same poses; when the hashes differ, the
            // line says so, since the two times then measure different motion.
            string poses = oursHash == rawHash ? oursHash : $"{oursHash} (raw {rawHash}, DIFFERENT)";
            Print(name, ours, raw, $" poses {poses}");
        }

        if (Wanted(Draw))
        {
            var (ours, raw) = DrawBench.Run();
            Print(Draw, ours, raw);
            Console.WriteLine($"bench {Draw}_allocation: {DrawBench.AllocatedPerFrame()} bytes per frame");
        }

        if (Wanted(PhysicsAlloc))
        {
            long bytes = PhysicsBench.AllocPerStep(1000, PhysicsBench.WarmSteps);
            Console.WriteLine($"bench {PhysicsAlloc}: {bytes} bytes a step");
        }

        if (Wanted(AllocPerFrame))
        {
            Console.WriteLine($"bench {AllocPerFrame}: {AllocBench.Run()} bytes");
        }

        // Each in a process of its own: the game's state lasts for the process.
        if (Wanted(LevelLoad))
        {
            Console.WriteLine($"bench {LevelLoad}: {InChild(LevelLoad):F0} ms");
        }

        if (Wanted(Restart))
        {
            Console.WriteLine($"bench {Restart}: {InChild(Restart):F1} ms");
        }

        if (Wanted(Collapse) || Wanted(CollapseP99))
        {
            // Entries are numbered from 0 to levels - 1, and each is measured in its own child, so
            // asking for both collapse benches starts 2 * levels + 1 processes.
            int levels = Levels.level_list(Levels.all()).count;
            if (Wanted(Collapse))
            {
                int biggest = 0;
                // Starts below any real size, so even an entry with 0 bodies is taken; on a tie
                // the earlier entry stays.
                int most = -1;
                for (int level = 0; level < levels; level++)
                {
                    int size = (int)InChild($"collapse_size:{level}");
                    if (size > most)
                    {
                        most = size;
                        biggest = level;
                    }
                }

                // This child prints several values separated by spaces, so the line is read whole
                // rather than through InChild, which accepts a single number. The first two are
                // the times; the rest is not used here.
                var parts = ChildLine($"collapse_ratio:{biggest}:{most}").Split(' ');
                double ours = Parse(parts[0]);
                double raw = Parse(parts[1]);
                Print(Collapse, ours, raw, $" on entry {biggest}, {most} bodies awake at the peak");
            }

            if (Wanted(CollapseP99))
            {
                double worst = -1;
                int worstEntry = 0;
                for (int level = 0; level < levels; level++)
                {
                    double p99 = InChild($"collapse_p99:{level}");
                    if (p99 > worst)
                    {
                        worst = p99;
                        worstEntry = level;
                    }
                }

                Console.WriteLine($"bench {CollapseP99}: {worst:F1} ms (entry {worstEntry}, the worst of every entry's first collapse, each in a process of its own)");
            }
        }

        // The drawn frame, in a child of its own for each window size, on the busiest collapse.
        if (Wanted(FrameDrawnBench.Name))
        {
            // Busiest gets InChild as a delegate, so its own measurements run in separate
            // processes too.
            var (level, peak) = FrameDrawnBench.Busiest(InChild);
            foreach (var size in FrameDrawnBench.Sizes)
            {
                // Time reads these parts by position: level, peak, width, height.
                string child = ChildLine($"{FrameDrawnBench.Name}:{level}:{peak}:{size.Width}:{size.Height}");
                foreach (var line in FrameDrawnBench.Lines(child, level, size))
                {
                    Console.WriteLine(line);
                }
            }
        }

        if (Wanted(FirstFrame))
        {
            var installed = FirstFrameBench.Installed();
            Console.WriteLine($"bench {FirstFrame}: {installed.Ms:F0} ms");
            Console.WriteLine($"bench {FirstFrame}_parts: {installed.Parts}");
        }

        const string FirstFrameNew = "first_frame_new";
        if (Wanted(FirstFrameNew))
        {
            var fresh = FirstFrameBench.New();
            Console.WriteLine($"bench {FirstFrameNew}: {fresh.Ms:F0} ms");
            Console.WriteLine($"bench {FirstFrameNew}_parts: {fresh.Parts}");
        }

        return 0;
    }

    /// <summary>
    /// The child writes its numbers in the invariant culture; reading them in the machine's own
    /// could take the point in 12.5 for a group separator.
    /// </summary>
    static double Parse(string text) => double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs one timing in a fresh playtest process on a fresh data folder and reads back its milliseconds.</summary>
    static double InChild(string name)
    {
        string last = ChildLine(name);
        // An empty or wordy last line means that the timing gave no result, so it throws with that
        // text rather than report a false 0.
        return double.TryParse(last, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms)
            ? ms
            : throw new InvalidOperationException($"the {name} timing printed no figure: {last}");
    }

    /// <summary>The last line a fresh playtest process prints for one timing.</summary>
    static string ChildLine(string name)
    {
        string data = Directory.CreateTempSubdirectory("gorvant-bench-").FullName;
        try
        {
            // Output can only be redirected when the shell is not used to start the process.
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(Benchmarks).Assembly.Location);
            start.ArgumentList.Add("time");
            start.ArgumentList.Add(name);
            start.ArgumentList.Add(data);
            using var child = System.Diagnostics.Process.Start(start)!;
            // Read to the end before waiting: a child that fills the pipe would block on writing
            // while the parent waited for it to exit, and neither would go on.
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            // Only the last non-empty line counts, so whatever the game prints before it does no
            // harm; no output at all gives an empty string.
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
        }
        finally
        {
            // The child has exited by now on the normal path, so its data folder is no longer in
            // use.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The child side of <see cref="InChild"/>: one timing, its milliseconds as the last line.</summary>
    public static int Time(string name, string data)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        // Names with a number take this branch: collapse_ratio:4:310 gives kind collapse_ratio,
        // level 4 and peak 310. A plain name such as level_load has no second part and falls
        // through to the switch below.
        if (name.Split(':') is [var kind, var entry, ..] parts && int.TryParse(entry, out int level))
        {
            // The peak is optional; collapse_size:4 leaves it at 0.
            int peak = parts.Length > 2 && int.TryParse(parts[2], out int given) ? given : 0;
            string line = kind switch
            {
                "collapse_size" => CollapseBench.Size(data, level).ToString(invariant),
                "collapse_p99" => CollapseBench.Measure(data, level).P99Ms.ToString(invariant),
                FrameDrawnBench.Name => FrameDrawnBench.Measure(data, level, peak, int.Parse(parts[3], invariant), int.Parse(parts[4], invariant), parts.ElementAtOrDefault(5)),
                "collapse_ratio" => CollapseBench.Ratio(data, level, peak) is var (ours, raw, copied) ? $"{ours.ToString(invariant)} {raw.ToString(invariant)} {copied}" : "",
                _ => throw new ArgumentException($"no timing named {name}"),
            };
            Console.WriteLine(line);
            return 0;
        }

        double ms = name switch
        {
            LevelLoad => RestartCheck.TimeLevelLoad(data),
            Restart => RestartCheck.TimeRestart(data, 20),
            _ => throw new ArgumentException($"no timing named {name}"),
        };
        Console.WriteLine(ms.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>
    /// A ratio above 1 means ours is slower: 3 ms against 2 ms prints 1.50.
    /// </summary>
    static void Print(string name, double ours, double raw, string tail = "") =>
        Console.WriteLine($"bench {name}: ratio {ours / raw:F2} (ours {ours:F2} ms, raw {raw:F2} ms){tail}");
}
