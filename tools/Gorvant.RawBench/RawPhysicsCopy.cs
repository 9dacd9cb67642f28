/*
 * Rebuilds the present state of a PhysicsWorld inside a plain Jitter2 world, so that the solver
 * can be stepped alone from the same start. The constructor copies the bodies first and then the
 * joints, which find their two ends through the map from our bodies to their copies. From then on
 * Step advances only the copy, and Dispose releases the solver world made here.
 */
using Gorvant.Engine;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gorvant.RawBench;

/// <summary>
/// The yardstick of the collapse bench: a bare solver world holding a copy of every body and
/// joint of ours that is in its world, as it is at the moment of the copy (poses, speeds, sleep).
/// </summary>
public sealed class RawPhysicsCopy : IDisposable
{
    readonly Jitter2.World world;
    readonly PhysicsSettings settings;

    public RawPhysicsCopy(PhysicsWorld ours, PhysicsSettings settings)
    {
        this.settings = settings;
        world = RawWorld.Create(settings);
        var copies = new Dictionary<PhysicsBody, RigidBody>();
        foreach (var body in ours.AllBodies)
        {
            if (body.IsInWorld)
            {
                copies[body] = Copy(body);
            }
        }

        foreach (var joint in ours.Joints)
        {
            // A joint is copied only when both its ends were. With A and B in the world and C out
            // of it, the joint A-B is made and B-C is left out.
            if (copies.TryGetValue(joint.A, out var one) && copies.TryGetValue(joint.B, out var two))
            {
                PhysicsWorld.AddConstraints(world, one, two, joint.PlacedNow);
            }
        }

        Copied = copies.Count;
    }

    /// <summary>The bodies copied.</summary>
    public int Copied { get; }

    public void Step() => world.Step(settings.StepSeconds, settings.Multithreaded);

    public void Dispose() => world.Dispose();

    RigidBody Copy(PhysicsBody body)
    {
        var rigid = world.CreateRigidBody();
        foreach (var shape in body.Shapes)
        {
            // Preserve keeps the mass from being worked out again at each added shape. A dynamic
            // body gets its mass once, below, when the shapes its inertia depends on are all
            // there.
            rigid.AddShape(shape.CreateShape(), MassInertiaUpdateMode.Preserve);
        }

        rigid.Position = body.Position;
        var q = body.Orientation;
        rigid.Orientation = new JQuaternion(q.X, q.Y, q.Z, q.W);
        rigid.MotionType = body.Motion switch
        {
            BodyMotion.Static => MotionType.Static,
            BodyMotion.Kinematic => MotionType.Kinematic,
            _ => MotionType.Dynamic,
        };
        if (body.Motion == BodyMotion.Dynamic)
        {
            rigid.SetMassInertia(body.Mass);
            rigid.Velocity = body.Velocity;
            rigid.AngularVelocity = body.AngularVelocity;
        }

        rigid.Friction = body.Friction;
        rigid.Restitution = body.Restitution;
        if (body.FreeAxes != BodyAxes.All)
        {
            // The cast carries the bits over as they are, so both enums must give each axis the
            // same bit.
            rigid.AllowedMotion = (MotionAxes)body.FreeAxes;
        }

        rigid.AffectedByGravity = body.Gravity;
        rigid.Damping = (body.LinearDamping, body.AngularDamping);
        rigid.DeactivationThreshold = (settings.SleepThreshold, settings.SleepThreshold);
        rigid.DeactivationTime = TimeSpan.FromSeconds(settings.SleepSeconds);
        if (body.IsSleeping)
        {
            rigid.SetActivationState(false);
        }

        return rigid;
    }
}
