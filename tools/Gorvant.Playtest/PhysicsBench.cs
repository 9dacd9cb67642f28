using System.Diagnostics;
using System.IO.Hashing;
using System.Numerics;
using System.Runtime.InteropServices;
using Gorvant.Engine;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gorvant.Playtest;

/// <summary>
/// Times a collapsing pile of boxes in our physics world against a bare solver world holding the
/// same bodies with the same settings, and checks that both end in the same poses.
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
        using var raw = raw_world(game);
        var our_pile = build_ours(ours, boxes);
        var raw_pile = build_raw(raw, boxes, game);
        var our_times = new double[STEPS];
        var raw_times = new double[STEPS];
        for (int i = 0; i < STEPS; i++)
        {
            if (i % 2 == 0)
            {
                our_times[i] = time_ours(ours);
                raw_times[i] = time_raw(raw, game);
            }
            else
            {
                raw_times[i] = time_raw(raw, game);
                our_times[i] = time_ours(ours);
            }
        }

        return (median(our_times), median(raw_times), hash_of(our_pile), hash_of(raw_pile));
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

    internal static Jitter2.World raw_world(PhysicsSettings game) => new()
    {
        Gravity = game.Gravity,
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (game.SolverIterations, game.RelaxationIterations),
        SubstepCount = game.Substeps,
        ThreadModel = Jitter2.World.ThreadModelType.Regular,
    };

    static double time_ours(PhysicsWorld world)
    {
        long start = Stopwatch.GetTimestamp();
        step_ours(world);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double time_raw(Jitter2.World world, PhysicsSettings game)
    {
        long start = Stopwatch.GetTimestamp();
        world.Step(game.StepSeconds, game.Multithreaded);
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

    static string hash_of(RigidBody[] pile)
    {
        var poses = new float[pile.Length * 7];
        for (int i = 0; i < pile.Length; i++)
        {
            ref var data = ref pile[i].Data;
            var orientation = data.Orientation;
            write_pose(poses, i, data.Position, new Quaternion(orientation.X, orientation.Y, orientation.Z, orientation.W));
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
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(ground_size)], Motion = BodyMotion.Static, Category = 2 }, new Vector3(0, -0.5f, 0));
        var description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(BOX))], Category = 1, CollidesWith = 1 | 2 };
        var pile = new PhysicsBody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            pile[i] = world.CreateBody(description, box_position(i, boxes));
        }

        return pile;
    }

    /// <summary>The same bodies, made in the same order and set the same way as our world makes them.</summary>
    static RigidBody[] build_raw(Jitter2.World world, int boxes, PhysicsSettings game)
    {
        var defaults = new BodyDescription { Shapes = [] };
        raw_body(world, new BoxShape(ground_size), new Vector3(0, -0.5f, 0), MotionType.Static, defaults, game);
        var pile = new RigidBody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            pile[i] = raw_body(world, new BoxShape(new JVector(BOX)), box_position(i, boxes), MotionType.Dynamic, defaults, game);
        }

        return pile;
    }

    static RigidBody raw_body(Jitter2.World world, RigidBodyShape shape, Vector3 position, MotionType motion, BodyDescription defaults, PhysicsSettings game)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(defaults.Mass);
        body.Friction = defaults.Friction;
        body.Restitution = defaults.Restitution;
        body.AffectedByGravity = true;
        body.Damping = (defaults.LinearDamping, defaults.AngularDamping);
        body.DeactivationThreshold = (game.SleepThreshold, game.SleepThreshold);
        body.DeactivationTime = TimeSpan.FromSeconds(game.SleepSeconds);
        body.Position = position;
        body.Orientation = JQuaternion.Identity;
        body.MotionType = motion;
        if (motion != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }

        return body;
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
