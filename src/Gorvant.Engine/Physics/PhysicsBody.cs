using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2.Unmanaged;

namespace Gorvant.Engine;

/// <summary>
/// Our handle on one rigid body of a <see cref="PhysicsWorld"/>. It outlives its place in the
/// simulation: a disabled body leaves the world and keeps its pose and velocities, and comes
/// back with them when enabled. Every write refuses a value that is not finite, with one log
/// line, and keeps the old value. Main thread only.
/// </summary>
public sealed class PhysicsBody
{
    readonly BodyShape[] shapes;
    PhysicsBody[]? ignored;
    int ignoredCount;
    RigidBody? rigid;

    // The solver's record of the body, read straight: the hot reads skip the solver's body object.
    JHandle<RigidBodyData> data;
    BodyMotion motion;
    float mass;
    float friction;
    float restitution;
    bool gravity;
    float linearDamping;
    float angularDamping;
    Vector3 position;
    Quaternion orientation;
    Vector3 velocity;
    Vector3 angularVelocity;
    bool enabled;
    BodyAxes freeAxes;
    uint category;
    uint collidesWith;

    internal Vector3 LastCameInVelocity;
    internal Vector3 LastCameInAngularVelocity;
    internal long CameInStep = -1;
    internal int Slot;
    internal int QueryStamp;
    internal int QueryIndex;

    internal PhysicsBody(PhysicsWorld world, int id, BodyDescription description, Vector3 position, Quaternion orientation)
    {
        World = world;
        Id = id;
        shapes = description.Shapes.Length > 0 ? (BodyShape[])description.Shapes.Clone() : [BodyShape.Box(Vector3.One)];
        Name = description.Name;
        motion = description.Motion;
        mass = PhysicsGuard.Mass(description.Mass, 1, this);
        friction = PhysicsGuard.NonNegative(description.Friction, 0.2f, "friction", this);
        restitution = PhysicsGuard.Fraction(description.Restitution, 0, "restitution", this);
        gravity = description.Gravity;
        linearDamping = PhysicsGuard.Fraction(description.LinearDamping, 0.002f, "linear damping", this);
        angularDamping = PhysicsGuard.Fraction(description.AngularDamping, 0.005f, "angular damping", this);
        category = description.Category;
        collidesWith = description.CollidesWith;
        this.position = PhysicsGuard.Accept(position, Vector3.Zero, "position", this);
        this.orientation = PhysicsGuard.AcceptRotation(orientation, Quaternion.Identity, this);
        freeAxes = description.FreeAxes & BodyAxes.All;
        ReportsContacts = description.ReportsContacts;
        if (motion != BodyMotion.Static)
        {
            velocity = PhysicsGuard.Accept(description.Velocity, Vector3.Zero, "velocity", this);
            angularVelocity = PhysicsGuard.Accept(description.AngularVelocity, Vector3.Zero, "angular velocity", this);
        }
    }

    /// <summary>The body's number in its world, in order of creation; contact pairs are ordered by it.</summary>
    public int Id { get; }

    public PhysicsWorld World { get; }

    /// <summary>Whether its world reports this body's contacts; a pair of bodies that both do not is left out.</summary>
    public bool ReportsContacts { get; }

    public string? Name { get; set; }

    /// <summary>Who this body belongs to, so that a query can tell what it hit.</summary>
    public object? Owner { get; set; }

    /// <summary>A number the owner chooses, such as an entity slot or a piece index; -1 when unset.</summary>
    public int OwnerNumber { get; set; } = -1;

    /// <summary>The layers this body is on. A change takes effect at the next step, asleep or not.</summary>
    public uint Category
    {
        get => category;
        set
        {
            if (value != category)
            {
                category = value;
                FilterChanged();
            }
        }
    }

    /// <summary>
    /// The layers this body collides with; a pair collides only when each is on a layer the other
    /// collides with. A change takes effect at the next step, asleep or not.
    /// </summary>
    public uint CollidesWith
    {
        get => collidesWith;
        set
        {
            if (value != collidesWith)
            {
                collidesWith = value;
                FilterChanged();
            }
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the body is in the simulation now.</summary>
    public bool IsInWorld => rigid is not null;

    /// <summary>A disabled body is out of the simulation and every query until enabled again.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value == enabled || IsDestroyed)
            {
                return;
            }

            enabled = value;
            if (value)
            {
                World.Insert(this);
            }
            else
            {
                World.Extract(this);
            }
        }
    }

    public ReadOnlySpan<BodyShape> Shapes => shapes;

    public BodyMotion Motion
    {
        get => motion;
        set
        {
            motion = value;
            if (rigid is not null)
            {
                rigid.MotionType = ToJitter(value);
            }
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = PhysicsGuard.Mass(value, mass, this);
            rigid?.SetMassInertia(mass);
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = PhysicsGuard.NonNegative(value, friction, "friction", this);
            rigid?.Friction = friction;
        }
    }

    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = PhysicsGuard.Fraction(value, restitution, "restitution", this);
            rigid?.Restitution = restitution;
        }
    }

    /// <summary>The axes the body may move along and turn about; locking some is how a body is kept upright or on a plane.</summary>
    public BodyAxes FreeAxes
    {
        get => freeAxes;
        set
        {
            freeAxes = value & BodyAxes.All;
            rigid?.AllowedMotion = (MotionAxes)freeAxes;
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            rigid?.AffectedByGravity = value;
        }
    }

    /// <summary>Fraction of linear velocity lost each step, 0 to 1.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = PhysicsGuard.Fraction(value, linearDamping, "linear damping", this);
            rigid?.Damping = (linearDamping, angularDamping);
        }
    }

    /// <summary>Fraction of angular velocity lost each step, 0 to 1.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = PhysicsGuard.Fraction(value, angularDamping, "angular damping", this);
            rigid?.Damping = (linearDamping, angularDamping);
        }
    }

    /// <summary>World position of the body's origin, which is its centre of mass.</summary>
    public Vector3 Position
    {
        get => rigid is null ? position : (Vector3)data.Data.Position;
        set
        {
            if (!PhysicsGuard.Refuses(value, "position", this))
            {
                position = value;
                rigid?.Position = value;
            }
        }
    }

    public Quaternion Orientation
    {
        get => rigid is null ? orientation : ToNumerics(data.Data.Orientation);
        set
        {
            if (PhysicsGuard.RefusesRotation(value, this))
            {
                return;
            }

            orientation = Quaternion.Normalize(value);
            rigid?.Orientation = ToJitter(orientation);
        }
    }

    /// <summary>Linear velocity in units per second. A static body has none and ignores writes.</summary>
    public Vector3 Velocity
    {
        get => rigid is null ? velocity : (Vector3)data.Data.Velocity;
        set
        {
            if (PhysicsGuard.Refuses(value, "velocity", this) || PhysicsGuard.RefusesStatic(motion, "velocity", this))
            {
                return;
            }

            velocity = value;
            if (rigid is not null)
            {
                NoteWriteWhileAsleep();
                rigid.Velocity = value;
            }
        }
    }

    /// <summary>Angular velocity in radians per second about the axis it points along.</summary>
    public Vector3 AngularVelocity
    {
        get => rigid is null ? angularVelocity : (Vector3)data.Data.AngularVelocity;
        set
        {
            if (PhysicsGuard.Refuses(value, "angular velocity", this) || PhysicsGuard.RefusesStatic(motion, "angular velocity", this))
            {
                return;
            }

            angularVelocity = value;
            if (rigid is not null)
            {
                NoteWriteWhileAsleep();
                rigid.AngularVelocity = value;
            }
        }
    }

    /// <summary>The linear velocity the body had when the last step began; zero if it was asleep or out of the world.</summary>
    public Vector3 CameInVelocity => CameInStep == World.StepCount ? LastCameInVelocity : Vector3.Zero;

    public Vector3 CameInAngularVelocity => CameInStep == World.StepCount ? LastCameInAngularVelocity : Vector3.Zero;

    public bool IsSleeping => rigid is not null && motion != BodyMotion.Static && !rigid.IsActive;

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void Wake() => rigid?.SetActivationState(true);

    public void AddImpulse(Vector3 impulse)
    {
        if (PhysicsGuard.Refuses(impulse, "impulse", this) || motion != BodyMotion.Dynamic)
        {
            return;
        }

        if (rigid is null)
        {
            velocity += impulse / mass;
            return;
        }

        NoteWriteWhileAsleep();
        JVector value = impulse;
        rigid.ApplyImpulse(value);
    }

    /// <summary>An impulse at a world point, which also spins the body.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        if (PhysicsGuard.Refuses(impulse, "impulse", this) || PhysicsGuard.Refuses(point, "impulse point", this) || motion != BodyMotion.Dynamic)
        {
            return;
        }

        if (rigid is null)
        {
            velocity += impulse / mass;
            return;
        }

        NoteWriteWhileAsleep();
        JVector value = impulse;
        JVector at = point;
        rigid.ApplyImpulse(value, at);
    }

    /// <summary>A force for the next step. Ignored while the body is out of the world.</summary>
    public void AddForce(Vector3 force)
    {
        if (PhysicsGuard.Refuses(force, "force", this) || rigid is null || motion != BodyMotion.Dynamic)
        {
            return;
        }

        JVector value = force;
        rigid.AddForce(value);
    }

    public void AddForce(Vector3 force, Vector3 point)
    {
        if (PhysicsGuard.Refuses(force, "force", this) || PhysicsGuard.Refuses(point, "force point", this) || rigid is null || motion != BodyMotion.Dynamic)
        {
            return;
        }

        JVector value = force;
        JVector at = point;
        rigid.AddForce(value, at);
    }

    /// <summary>Stops this pair colliding whatever their layers, as for two bodies held by a joint.</summary>
    public void IgnoreCollisionsWith(PhysicsBody other)
    {
        if (other == this || Ignores(other))
        {
            return;
        }

        AddIgnored(other);
        other.AddIgnored(this);
        FilterChanged();
        other.FilterChanged();
    }

    public void StopIgnoring(PhysicsBody other)
    {
        if (!Ignores(other))
        {
            return;
        }

        RemoveIgnored(other);
        other.RemoveIgnored(this);
        FilterChanged();
        other.FilterChanged();
    }

    public bool Ignores(PhysicsBody other)
    {
        for (int i = 0; i < ignoredCount; i++)
        {
            if (ignored![i] == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether this pair may touch: each is on a layer the other collides with, and neither ignores the other.</summary>
    public bool CanCollideWith(PhysicsBody other) =>
        (Category & other.CollidesWith) != 0 && (other.Category & CollidesWith) != 0 && !Ignores(other);

    /// <summary>Removes the body from its world for good.</summary>
    public void Destroy() => World.DestroyBody(this);

    public override string ToString() => Name ?? (Owner is not null ? $"{Owner} (body {Id})" : $"body {Id}");

    internal RigidBody? Rigid => rigid;

    internal void Attach(RigidBody body, float sleepThreshold, float sleepSeconds)
    {
        rigid = body;
        data = body.Handle;
        body.Tag = this;
        // Placed before its shapes go in: a shape enters the broad phase where its body stands,
        // and a body placed after has each shape put in at the origin and moved at once, which
        // made a crush's hundreds of chunks a third slower to make.
        body.Position = position;
        body.Orientation = ToJitter(orientation);
        for (int i = 0; i < shapes.Length; i++)
        {
            body.AddShape(shapes[i].CreateShape(), MassInertiaUpdateMode.Preserve);
        }

        body.SetMassInertia(mass);
        body.Friction = friction;
        body.Restitution = restitution;
        body.AffectedByGravity = gravity;
        body.Damping = (linearDamping, angularDamping);
        SetSleepThreshold(sleepThreshold);
        body.DeactivationTime = TimeSpan.FromSeconds(sleepSeconds);
        body.MotionType = ToJitter(motion);
        if (freeAxes != BodyAxes.All)
        {
            body.AllowedMotion = (MotionAxes)freeAxes;
        }
        if (motion != BodyMotion.Static)
        {
            body.Velocity = velocity;
            body.AngularVelocity = angularVelocity;
        }
    }

    /// <summary>Keeps the pose and velocities for when the body comes back.</summary>
    internal RigidBody Detach()
    {
        var body = rigid!;
        ref var data = ref body.Data;
        position = data.Position;
        orientation = ToNumerics(data.Orientation);
        velocity = data.Velocity;
        angularVelocity = data.AngularVelocity;
        body.Tag = null!;
        rigid = null;
        return body;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        enabled = false;
        rigid = null;
    }

    internal void SetEnabledFlag(bool value) => enabled = value;

    internal void SetSleepThreshold(float threshold) => rigid?.DeactivationThreshold = (threshold, threshold);

    /// <summary>A body woken by a write did not come in asleep: it came in at the written speed.</summary>
    void NoteWriteWhileAsleep()
    {
        if (rigid is not null && !rigid.IsActive)
        {
            World.NoteWoken(this);
        }
    }

    /// <summary>
    /// The solver keeps a touching pair's contact points from step to step without asking the
    /// filter again, and a sleeping pair is not tested at all: a change to whether a pair may
    /// touch wakes the body and drops the points of any pair it now forbids.
    /// </summary>
    void FilterChanged()
    {
        if (rigid is null)
        {
            return;
        }

        Wake();
        foreach (var arbiter in rigid.Contacts)
        {
            var other = arbiter.Body1 == rigid ? arbiter.Body2 : arbiter.Body1;
            if (other.Tag is PhysicsBody body && !CanCollideWith(body))
            {
                rigid.ClearContactCache();
                return;
            }
        }
    }

    void AddIgnored(PhysicsBody other)
    {
        ignored ??= new PhysicsBody[2];
        if (ignoredCount == ignored.Length)
        {
            Array.Resize(ref ignored, ignored.Length * 2);
        }

        ignored[ignoredCount++] = other;
    }

    void RemoveIgnored(PhysicsBody other)
    {
        for (int i = 0; i < ignoredCount; i++)
        {
            if (ignored![i] == other)
            {
                ignored[i] = ignored[--ignoredCount];
                ignored[ignoredCount] = null!;
                return;
            }
        }
    }

    static MotionType ToJitter(BodyMotion value) => value switch
    {
        BodyMotion.Kinematic => MotionType.Kinematic,
        BodyMotion.Static => MotionType.Static,
        _ => MotionType.Dynamic,
    };

    internal static JQuaternion ToJitter(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    internal static Quaternion ToNumerics(in JQuaternion value) => new(value.X, value.Y, value.Z, value.W);
}
