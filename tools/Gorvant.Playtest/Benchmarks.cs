namespace Gorvant.Playtest;

/// <summary>Prints every bench line, one run each; given names, only the benches named.</summary>
internal static class Benchmarks
{
    public const string DRAW = "draw_2000";
    public const string PHYSICS_ALLOC = "physics_alloc_1000";
    public const string ALLOC_PER_FRAME = "alloc_per_frame";
    public const string FIRST_FRAME = "first_frame";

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

        if (wanted(FIRST_FRAME))
        {
            double first = FirstFrameBench.run();
            Console.WriteLine($"bench {FIRST_FRAME}: {first:F0} ms");
        }

        return 0;
    }

    static void print(string name, double ours, double raw, string tail = "") =>
        Console.WriteLine($"bench {name}: ratio {ours / raw:F2} (ours {ours:F2} ms, raw {raw:F2} ms){tail}");
}
