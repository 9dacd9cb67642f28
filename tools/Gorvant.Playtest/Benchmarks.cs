using Gorvant.Content;

namespace Gorvant.Playtest;

/// <summary>Prints every bench line, one run each; given names, only the benches named.</summary>
internal static class Benchmarks
{
    public const string DRAW = "draw_2000";
    public const string PHYSICS_ALLOC = "physics_alloc_1000";
    public const string ALLOC_PER_FRAME = "alloc_per_frame";
    public const string FIRST_FRAME = "first_frame";
    public const string LEVEL_LOAD = "level_load";
    public const string RESTART = "restart";
    public const string COLLAPSE = "collapse";
    public const string COLLAPSE_P99 = "collapse_frame_p99";

    public static int run(string[] only)
    {
        bool wanted(string name) => only.Length == 0 || only.Contains(name);

        foreach (var (name, boxes) in PhysicsBench.CASES)
        {
            if (!wanted(name))
            {
                continue;
            }

            var (ours, raw, ours_hash, raw_hash) = PhysicsBench.run(boxes);
            string poses = ours_hash == raw_hash ? ours_hash : $"{ours_hash} (raw {raw_hash}, DIFFERENT)";
            print(name, ours, raw, $" poses {poses}");
        }

        if (wanted(DRAW))
        {
            var (ours, raw) = DrawBench.run();
            print(DRAW, ours, raw);
            Console.WriteLine($"bench {DRAW}_allocation: {DrawBench.allocated_per_frame()} bytes per frame");
        }

        if (wanted(PHYSICS_ALLOC))
        {
            long bytes = PhysicsBench.alloc_per_step(1000, PhysicsBench.WARM_STEPS);
            Console.WriteLine($"bench {PHYSICS_ALLOC}: {bytes} bytes a step");
        }

        if (wanted(ALLOC_PER_FRAME))
        {
            Console.WriteLine($"bench {ALLOC_PER_FRAME}: {AllocBench.run()} bytes");
        }

        // Each in a process of its own: the game's state lasts for the process.
        if (wanted(LEVEL_LOAD))
        {
            Console.WriteLine($"bench {LEVEL_LOAD}: {in_child(LEVEL_LOAD):F0} ms");
        }

        if (wanted(RESTART))
        {
            Console.WriteLine($"bench {RESTART}: {in_child(RESTART):F1} ms");
        }

        if (wanted(COLLAPSE) || wanted(COLLAPSE_P99))
        {
            int levels = Levels.level_list(Levels.all()).count;
            int biggest = 0;
            int most = -1;
            for (int level = 0; level < levels; level++)
            {
                int size = (int)in_child($"collapse_size:{level}");
                if (size > most)
                {
                    most = size;
                    biggest = level;
                }
            }

            if (wanted(COLLAPSE))
            {
                var parts = child_line($"collapse_ratio:{biggest}:{most}").Split(' ');
                double ours = parse(parts[0]);
                double raw = parse(parts[1]);
                print(COLLAPSE, ours, raw, $" on entry {biggest}, {most} bodies awake at the peak, {parts[2]} copied");
            }

            if (wanted(COLLAPSE_P99))
            {
                Console.WriteLine($"bench {COLLAPSE_P99}: {in_child($"collapse_p99:{biggest}"):F1} ms (entry {biggest}, first collapse of the process)");
            }
        }

        if (wanted(FIRST_FRAME))
        {
            double first = FirstFrameBench.run();
            Console.WriteLine($"bench {FIRST_FRAME}: {first:F0} ms");
        }

        return 0;
    }

    static double parse(string text) => double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs one timing in a fresh playtest process on a fresh data folder and reads back its milliseconds.</summary>
    static double in_child(string name)
    {
        string last = child_line(name);
        return double.TryParse(last, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms)
            ? ms
            : throw new InvalidOperationException($"the {name} timing printed no figure: {last}");
    }

    /// <summary>The last line a fresh playtest process prints for one timing.</summary>
    static string child_line(string name)
    {
        string data = Directory.CreateTempSubdirectory("gorvant-bench-").FullName;
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(Benchmarks).Assembly.Location);
            start.ArgumentList.Add("time");
            start.ArgumentList.Add(name);
            start.ArgumentList.Add(data);
            using var child = System.Diagnostics.Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The child side of <see cref="in_child"/>: one timing, its milliseconds as the last line.</summary>
    public static int time(string name, string data)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (name.Split(':') is [var kind, var entry, ..] parts && int.TryParse(entry, out int level))
        {
            int peak = parts.Length > 2 && int.TryParse(parts[2], out int given) ? given : 0;
            string line = kind switch
            {
                "collapse_size" => CollapseBench.size(data, level).ToString(invariant),
                "collapse_p99" => CollapseBench.measure(data, level).p99_ms.ToString(invariant),
                "collapse_ratio" => CollapseBench.ratio(data, level, peak) is var (ours, raw, copied) ? $"{ours.ToString(invariant)} {raw.ToString(invariant)} {copied}" : "",
                _ => throw new ArgumentException($"no timing named {name}"),
            };
            Console.WriteLine(line);
            return 0;
        }

        double ms = name switch
        {
            LEVEL_LOAD => RestartCheck.time_level_load(data),
            RESTART => RestartCheck.time_restart(data, 20),
            _ => throw new ArgumentException($"no timing named {name}"),
        };
        Console.WriteLine(ms.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    static void print(string name, double ours, double raw, string tail = "") =>
        Console.WriteLine($"bench {name}: ratio {ours / raw:F2} (ours {ours:F2} ms, raw {raw:F2} ms){tail}");
}
