using System.Diagnostics;
using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using Gorvant.Engine;
using Gorvant.RawBench;

namespace Gorvant.Playtest;

/// <summary>
/// Times a collapsing pile of boxes in our physics world against a bare solver world holding the
/// same bodies with the same settings (<see cref="RawPhysicsPile"/>), and checks that both end in
/// the same poses.
/// </summary>
public static class PhysicsBench
{
    public const int Steps = 300;

    /// <summary>Steps run before the allocation count starts, so that every list has grown.</summary>
    public const int WarmSteps = 60;

    const int Width = 10;
    const int Layers = 10;
    internal const float Box = 0.9f;
    const float Spacing = 1.2f;

    // Each layer sits a little further along x than the one below, so every column leans and falls.
    const float Lean = 0.1f;

    static readonly Vector3 groundSize = new(60, 1, 60);
    static readonly Vector3 groundAt = new(0, -0.5f, 0);

    /// <summary>The named cases the playtest command line knows, with their box counts.</summary>
    public static readonly (string Name, int Boxes)[] Cases = [("physics_500", 500), ("physics_1000", 1000)];

    /// <summary>Median milliseconds per step of each world over <see cref="Steps"/> steps, and a hash of each world's final poses.</summary>
    public static (double ours_ms, double raw_ms, string ours_hash, string raw_hash) Run(int boxes) => Run(boxes, multithreaded: false);

    /// <summary>
    /// Steps the two worlds in turn, swapping which goes first each step, so that both see the
    /// same machine: the same warm caches, the same compiled code, the same neighbours' load.
    /// </summary>
    public static (double ours_ms, double raw_ms, string ours_hash, string raw_hash) Run(int boxes, bool multithreaded)
    {
        var game = Settings(multithreaded);
        using var ours = new PhysicsWorld(game);
        var ourPile = BuildOurs(ours, boxes);
        var positions = Enumerable.Range(0, boxes).Select(i => BoxPosition(i, boxes)).ToArray();
        using var raw = new RawPhysicsPile(game, groundSize, groundAt, new Vector3(Box), positions);
        var ourTimes = new double[Steps];
        var rawTimes = new double[Steps];
        for (int i = 0; i < Steps; i++)
        {
            if (i % 2 == 0)
            {
                ourTimes[i] = TimeOurs(ours);
                rawTimes[i] = TimeRaw(raw);
            }
            else
            {
                rawTimes[i] = TimeRaw(raw);
                ourTimes[i] = TimeOurs(ours);
            }
        }

        return (Median(ourTimes), Median(rawTimes), HashOf(ourPile), HashOf(raw));
    }

    /// <summary>Bytes our world allocates per step with the pile awake and collapsing.</summary>
    public static long AllocPerStep(int boxes, int steps)
    {
        using var world = new PhysicsWorld(Settings(multithreaded: false));
        BuildOurs(world, boxes);
        for (int i = 0; i < WarmSteps; i++)
        {
            StepOurs(world);
        }

        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < steps; i++)
        {
            StepOurs(world);
        }

        long after = GC.GetTotalAllocatedBytes(true);
        return (after - before) / Math.Max(1, steps);
    }

    static PhysicsSettings Settings(bool multithreaded) => new() { Multithreaded = multithreaded };

    static double TimeOurs(PhysicsWorld world)
    {
        long start = Stopwatch.GetTimestamp();
        StepOurs(world);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double TimeRaw(RawPhysicsPile pile)
    {
        long start = Stopwatch.GetTimestamp();
        pile.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static string HashOf(PhysicsBody[] pile)
    {
        var poses = new float[pile.Length * 7];
        for (int i = 0; i < pile.Length; i++)
        {
            WritePose(poses, i, pile[i].Position, pile[i].Orientation);
        }

        return Hash(poses);
    }

    static string HashOf(RawPhysicsPile pile)
    {
        var poses = new float[pile.Count * 7];
        for (int i = 0; i < pile.Count; i++)
        {
            var (position, orientation) = pile.Pose(i);
            WritePose(poses, i, position, orientation);
        }

        return Hash(poses);
    }

    /// <summary>What the game does with each step's results: read every contact and its came-in speeds.</summary>
    static void StepOurs(PhysicsWorld world)
    {
        world.Step();
        float hardest = 0;
        foreach (ref readonly var contact in world.Contacts)
        {
            hardest = Math.Max(hardest, Math.Max(contact.ImpactSpeed, (contact.VelocityA - contact.VelocityB).Length()));
        }

        GC.KeepAlive(hardest);
    }

    static PhysicsBody[] BuildOurs(PhysicsWorld world, int boxes)
    {
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(groundSize)], Motion = BodyMotion.Static, Category = 2 }, groundAt);
        var description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(Box))], Category = 1, CollidesWith = 1 | 2 };
        var pile = new PhysicsBody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            pile[i] = world.CreateBody(description, BoxPosition(i, boxes));
        }

        return pile;
    }

    /// <summary>Columns of <see cref="Layers"/> boxes in rows <see cref="Width"/> wide, filled a layer at a time.</summary>
    internal static Vector3 BoxPosition(int i, int boxes)
    {
        int columns = Math.Max(1, (boxes + Layers - 1) / Layers);
        int column = i % columns;
        int layer = i / columns;
        float x = (column % Width - Width / 2) * Spacing + layer * Lean;
        float z = (column / Width - columns / Width / 2) * Spacing;
        return new Vector3(x, Box * 0.5f + layer * Box, z);
    }

    static void WritePose(float[] poses, int i, Vector3 position, Quaternion orientation)
    {
        int at = i * 7;
        poses[at] = position.X;
        poses[at + 1] = position.Y;
        poses[at + 2] = position.Z;
        poses[at + 3] = orientation.X;
        poses[at + 4] = orientation.Y;
        poses[at + 5] = orientation.Z;
        poses[at + 6] = orientation.W;
    }

    static string Hash(float[] poses) => Convert.ToHexStringLower(XxHash64.Hash(MemoryMarshal.AsBytes(poses.AsSpan())));

    internal static double Median(double[] times)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
