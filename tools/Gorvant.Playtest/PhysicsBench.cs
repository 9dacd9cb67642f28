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
    public const int STEPS = 300;

    /// <summary>Steps run before the allocation count starts, so that every list has grown.</summary>
    public const int WARM_STEPS = 60;

    const int WIDTH = 10;
    const int LAYERS = 10;
    internal const float BOX = 0.9f;
    const float SPACING = 1.2f;

    // Each layer sits a little further along x than the one below, so every column leans and falls.
    const float LEAN = 0.1f;

    static readonly Vector3 ground_size = new(60, 1, 60);
    static readonly Vector3 ground_at = new(0, -0.5f, 0);

    /// <summary>The named cases the playtest command line knows, with their box counts.</summary>
    public static readonly (string Name, int Boxes)[] CASES = [("physics_500", 500), ("physics_1000", 1000)];

    /// <summary>Median milliseconds per step of each world over <see cref="STEPS"/> steps, and a hash of each world's final poses.</summary>
    public static (double ours_ms, double raw_ms, string ours_hash, string raw_hash) run(int boxes) => run(boxes, multithreaded: false);

    /// <summary>
    /// Steps the two worlds in turn, swapping which goes first each step, so that both see the
    /// same machine: the same warm caches, the same compiled code, the same neighbours' load.
    /// </summary>
    public static (double ours_ms, double raw_ms, string ours_hash, string raw_hash) run(int boxes, bool multithreaded)
    {
        var game = settings(multithreaded);
        using var ours = new PhysicsWorld(game);
        var our_pile = build_ours(ours, boxes);
        var positions = Enumerable.Range(0, boxes).Select(i => box_position(i, boxes)).ToArray();
        using var raw = new RawPhysicsPile(game, ground_size, ground_at, new Vector3(BOX), positions);
        var our_times = new double[STEPS];
        var raw_times = new double[STEPS];
        for (int i = 0; i < STEPS; i++)
        {
            if (i % 2 == 0)
            {
                our_times[i] = time_ours(ours);
                raw_times[i] = time_raw(raw);
            }
            else
            {
                raw_times[i] = time_raw(raw);
                our_times[i] = time_ours(ours);
            }
        }

        return (median(our_times), median(raw_times), hash_of(our_pile), hash_of(raw));
    }

    /// <summary>Bytes our world allocates per step with the pile awake and collapsing.</summary>
    public static long alloc_per_step(int boxes, int steps)
    {
        using var world = new PhysicsWorld(settings(multithreaded: false));
        build_ours(world, boxes);
        for (int i = 0; i < WARM_STEPS; i++)
        {
            step_ours(world);
        }

        long before = GC.GetTotalAllocatedBytes(true);
        for (int i = 0; i < steps; i++)
        {
            step_ours(world);
        }

        long after = GC.GetTotalAllocatedBytes(true);
        return (after - before) / Math.Max(1, steps);
    }

    static PhysicsSettings settings(bool multithreaded) => new() { Multithreaded = multithreaded };

    static double time_ours(PhysicsWorld world)
    {
        long start = Stopwatch.GetTimestamp();
        step_ours(world);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double time_raw(RawPhysicsPile pile)
    {
        long start = Stopwatch.GetTimestamp();
        pile.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static string hash_of(PhysicsBody[] pile)
    {
        var poses = new float[pile.Length * 7];
        for (int i = 0; i < pile.Length; i++)
        {
            write_pose(poses, i, pile[i].Position, pile[i].Orientation);
        }

        return hash(poses);
    }

    static string hash_of(RawPhysicsPile pile)
    {
        var poses = new float[pile.Count * 7];
        for (int i = 0; i < pile.Count; i++)
        {
            var (position, orientation) = pile.Pose(i);
            write_pose(poses, i, position, orientation);
        }

        return hash(poses);
    }

    /// <summary>What the game does with each step's results: read every contact and its came-in speeds.</summary>
    static void step_ours(PhysicsWorld world)
    {
        world.Step();
        float hardest = 0;
        foreach (ref readonly var contact in world.Contacts)
        {
            hardest = Math.Max(hardest, Math.Max(contact.ImpactSpeed, (contact.VelocityA - contact.VelocityB).Length()));
        }

        GC.KeepAlive(hardest);
    }

    static PhysicsBody[] build_ours(PhysicsWorld world, int boxes)
    {
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(ground_size)], Motion = BodyMotion.Static, Category = 2 }, ground_at);
        var description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(BOX))], Category = 1, CollidesWith = 1 | 2 };
        var pile = new PhysicsBody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            pile[i] = world.CreateBody(description, box_position(i, boxes));
        }

        return pile;
    }

    /// <summary>Columns of <see cref="LAYERS"/> boxes in rows <see cref="WIDTH"/> wide, filled a layer at a time.</summary>
    internal static Vector3 box_position(int i, int boxes)
    {
        int columns = Math.Max(1, (boxes + LAYERS - 1) / LAYERS);
        int column = i % columns;
        int layer = i / columns;
        float x = (column % WIDTH - WIDTH / 2) * SPACING + layer * LEAN;
        float z = (column / WIDTH - columns / WIDTH / 2) * SPACING;
        return new Vector3(x, BOX * 0.5f + layer * BOX, z);
    }

    static void write_pose(float[] poses, int i, Vector3 position, Quaternion orientation)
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

    static string hash(float[] poses) => Convert.ToHexStringLower(XxHash64.Hash(MemoryMarshal.AsBytes(poses.AsSpan())));

    internal static double median(double[] times)
    {
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
