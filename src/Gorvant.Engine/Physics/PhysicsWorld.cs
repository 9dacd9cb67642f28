using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;

namespace Gorvant.Engine;

/// <summary>
/// One simulated world: its bodies, the step, the contacts of the last step and the queries.
/// The game keeps two, for entities and for scene objects. Make a new one per level and
/// <see cref="Dispose"/> the old one: clearing a world in place lets its heap grow.
/// Main thread only; a multithreaded step uses the physics workers internally.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    // The physics worker pool is shared by every world; two worlds must not step it at once.
    static readonly object sharedWorkers = new();

    readonly World world;
    readonly List<PhysicsBody> bodies = new();
    // Sized for a collapsing level from the start, so that a level's first collapse does not grow them.
    readonly List<ContactReport> contacts = new(2048);
    readonly List<PhysicsBody> woken = new(512);
    readonly BodyByHandle bodyOfHandle = new();
    readonly CollisionFilter filter = new();
    int nextId;
    int bodiesInWorld;
    float sleepThreshold;

    public PhysicsWorld(PhysicsSettings? settings = null)
    {
        Settings = settings ?? new PhysicsSettings();
        world = new World
        {
            Gravity = Settings.Gravity,
            SolveMode = Settings.Deterministic ? SolveMode.Deterministic : SolveMode.Regular,
            SolverIterations = (Math.Max(1, Settings.SolverIterations), Math.Max(0, Settings.RelaxationIterations)),
            SubstepCount = Math.Max(1, Settings.Substeps),
            AllowDeactivation = Settings.AllowSleep,
            ThreadModel = World.ThreadModelType.Regular,
            BroadPhaseFilter = filter,
        };
        sleepThreshold = CheckedSleepThreshold(Settings.SleepThreshold, 0.05f);
        CreateQueries();
    }

    public PhysicsSettings Settings { get; }

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// Managed bytes the physics library allocated on the calling thread in all the steps and body
    /// removals so far: its contact and island tables growing the first time a pile of that size
    /// forms or splits.
    /// </summary>
    public long LibraryAllocatedBytes { get; private set; }

    /// <summary>Bodies in the simulation now; disabled bodies are not counted.</summary>
    public int BodyCount => bodiesInWorld;

    /// <summary>Bodies awake now.</summary>
    public int AwakeBodyCount => world.RigidBodies.ActiveCount;

    /// <summary>The bodies awake now. Read it between steps, and change no body's place in the world while walking it.</summary>
    public AwakeBodyList AwakeBodies => new(world.RigidBodies.Active);

    /// <summary>Every body made in this world and not destroyed, in or out of the simulation.</summary>
    public IReadOnlyList<PhysicsBody> AllBodies => bodies;

    public bool IsDisposed { get; private set; }

    /// <summary>Pulls every body that has gravity on. A change wakes the sleeping bodies so that they feel it.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set
        {
            if (!PhysicsGuard.IsFinite(value))
            {
                Log.Error($"Physics: refused gravity {value}; kept {world.Gravity}.");
                return;
            }

            world.Gravity = value;
            WakeAll();
        }
    }

    /// <summary>
    /// Linear (units/s) and angular (rad/s) speed below which a body may fall asleep, for every
    /// body now and later. Zero keeps slow motors and slowly tipping walls going.
    /// </summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set
        {
            sleepThreshold = CheckedSleepThreshold(value, sleepThreshold);
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].SetSleepThreshold(sleepThreshold);
            }
        }
    }

    /// <summary>
    /// Every touching pair after the last step, ordered by the pair's bodies. Reused by the next
    /// step: copy what must outlive it.
    /// </summary>
    public ReadOnlySpan<ContactReport> Contacts => CollectionsMarshal.AsSpan(contacts);

    /// <summary>Makes a body, in the world at once unless <paramref name="enabled"/> is false.</summary>
    public PhysicsBody CreateBody(BodyDescription description, Vector3 position, Quaternion orientation, bool enabled = true)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var body = new PhysicsBody(this, nextId++, description, position, orientation);
        body.Slot = bodies.Count;
        bodies.Add(body);
        body.Enabled = enabled;
        if (description.Swept && description.Motion == BodyMotion.Dynamic)
        {
            swept.Add(body);
        }

        return body;
    }

    public PhysicsBody CreateBody(BodyDescription description, Vector3 position) => CreateBody(description, position, Quaternion.Identity);

    public void DestroyBody(PhysicsBody body)
    {
        if (body.IsDestroyed || body.World != this)
        {
            return;
        }

        if (body.IsInWorld)
        {
            Extract(body);
        }

        swept.Remove(body);
        var last = bodies[^1];
        bodies[body.Slot] = last;
        last.Slot = body.Slot;
        bodies.RemoveAt(bodies.Count - 1);
        body.MarkDestroyed();
    }

    /// <summary>Advances the world by one step of <see cref="PhysicsSettings.StepSeconds"/>.</summary>
    public void Step() => Step(Settings.StepSeconds);

    /// <summary>
    /// Advances the world by <paramref name="seconds"/> and then gathers the contacts, with the
    /// velocities each body came in with.
    /// </summary>
    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (!float.IsFinite(seconds) || seconds <= 0)
        {
            Log.Error($"Physics: refused a step of {seconds} s.");
            return;
        }

        if (bodiesInWorld == 0)
        {
            // Nothing to move, but the last step's contacts must not be read again.
            woken.Clear();
            contacts.Clear();
            StepCount++;
            return;
        }

        SweepFastBodies(seconds);
        RecordCameInVelocities();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Settings.Multithreaded)
        {
            lock (sharedWorkers)
            {
                world.Step(seconds, true);
            }
        }
        else
        {
            world.Step(seconds, false);
        }

        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;

        StepCount++;
        CollectContacts();
        if (wakeAgain.Count > 0)
        {
            WakeFreedAgain();
        }
    }

    readonly List<PhysicsBody> swept = new();

    const float SweptOverlap = 0.5f;

    /// <summary>Brings each swept body up to the first thing it would pass through in this step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SweepFastBodies(float seconds)
    {
        for (int i = 0; i < swept.Count; i++)
        {
            var body = swept[i];
            if (!body.IsInWorld || body.IsSleeping)
            {
                continue;
            }

            var velocity = body.Velocity;
            if (velocity.LengthSquared() < 1e-6f)
            {
                continue;
            }

            float radius = SweepRadius(body);
            if (SweepSphere(body.Position, radius, velocity, seconds, body.CollidesWith, out var hit, body) && !hit.StartedInside && hit.Time > 0)
            {
                // A touch alone leaves the solver nothing to hold; a shallow overlap is a contact it resolves.
                body.Position = hit.Centre + Vector3.Normalize(velocity) * (radius * SweptOverlap);
            }
        }
    }

    static float SweepRadius(PhysicsBody body)
    {
        float radius = float.MaxValue;
        foreach (var shape in body.Shapes)
        {
            float half = shape.Kind == ShapeKind.Sphere ? shape.Radius : MathF.Min(shape.Size.X, MathF.Min(shape.Size.Y, shape.Size.Z)) / 2;
            radius = MathF.Min(radius, half);
        }

        return radius is > 0 and < float.MaxValue ? radius : 0.05f;
    }

    /// <summary>Frees the world's memory. Its bodies count as destroyed.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].MarkDestroyed();
        }

        bodies.Clear();
        contacts.Clear();
        woken.Clear();
        bodyOfHandle.Clear();
        joints.Clear();
        bodiesInWorld = 0;
        world.Dispose();
    }

    internal void Insert(PhysicsBody body)
    {
        var rigid = world.CreateRigidBody();
        try
        {
            body.Attach(rigid, sleepThreshold, Math.Max(0, Settings.SleepSeconds));
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // A shape the solver will not take must not leave a half-made body behind.
            Log.Error($"Physics: {body} could not enter the world: {exception.Message}");
            body.Detach();
            world.Remove(rigid);
            body.SetEnabledFlag(false);
            return;
        }

        bodyOfHandle.Set(KeyOf(rigid.Handle), body, !body.ReportsContacts);
        bodiesInWorld++;
    }

    internal void Extract(PhysicsBody body)
    {
        if (!body.IsInWorld)
        {
            return;
        }

        bodyOfHandle.Remove(KeyOf(body.Rigid!.Handle));
        if (joints.Count > 0 || held.Count > 0)
        {
            ForgetJointsOf(body);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        world.Remove(body.Detach());
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        bodiesInWorld--;
    }

    // A handle is one pointer to the solver's record of a body, fixed for the body's life in the world.
    static nint KeyOf(JHandle<RigidBodyData> handle) => System.Runtime.CompilerServices.Unsafe.As<JHandle<RigidBodyData>, nint>(ref handle);

    internal void NoteWoken(PhysicsBody body) => woken.Add(body);

    void WakeAll()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].IsSleeping)
            {
                bodies[i].Wake();
            }
        }
    }

    static float CheckedSleepThreshold(float value, float fallback)
    {
        if (float.IsFinite(value) && value >= 0)
        {
            return value;
        }

        Log.Error($"Physics: refused sleep threshold {value}; kept {fallback}.");
        return fallback;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void RecordCameInVelocities()
    {
        long step = StepCount + 1;
        var active = world.RigidBodies.Active;
        for (int i = 0; i < active.Length; i++)
        {
            Record(active[i], step);
        }

        for (int i = 0; i < woken.Count; i++)
        {
            if (woken[i].Rigid is { } rigid)
            {
                Record(rigid, step);
            }
        }

        woken.Clear();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Record(RigidBody rigid, long step)
    {
        if (rigid.Tag is not PhysicsBody body)
        {
            return;
        }

        ref var data = ref rigid.Data;
        body.LastCameInVelocity = data.Velocity;
        body.LastCameInAngularVelocity = data.AngularVelocity;
        body.CameInStep = step;
    }
}
