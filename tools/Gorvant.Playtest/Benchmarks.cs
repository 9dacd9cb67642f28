namespace Gorvant.Playtest;

/// <summary>Prints every bench line, one run each.</summary>
internal static class Benchmarks
{
    public static int run()
    {
        foreach (var (name, boxes) in PhysicsBench.CASES)
        {
            var (ours, raw, ours_hash, raw_hash) = PhysicsBench.run(boxes);
            string poses = ours_hash == raw_hash ? ours_hash : $"{ours_hash} (raw {raw_hash}, DIFFERENT)";
            print(name, ours, raw, $" poses {poses}");
        }

        long bytes = PhysicsBench.alloc_per_step(1000, PhysicsBench.WARM_STEPS);
        Console.WriteLine($"bench physics_alloc_1000: {bytes} bytes a step");
        Console.WriteLine($"bench alloc_per_frame: {AllocBench.run()} bytes");
        double first = FirstFrameBench.run();
        Console.WriteLine($"bench first_frame: {first:F0} ms");
        return 0;
    }

    static void print(string name, double ours, double raw, string tail = "") =>
        Console.WriteLine($"bench {name}: ratio {ours / raw:F2} (ours {ours:F2} ms, raw {raw:F2} ms){tail}");
}
