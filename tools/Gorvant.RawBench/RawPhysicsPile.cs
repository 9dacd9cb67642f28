using System.Numerics;
using Gorvant.Engine;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gorvant.RawBench;

/// <summary>
/// The yardstick of the physics bench: a static ground and a pile of boxes in a bare solver
/// world, made in the same order and set the same way as our world makes them, with no wrapper
/// between the caller and the solver's step.
/// </summary>
public sealed class RawPhysicsPile : IDisposable
{
    readonly Jitter2.World world;
    readonly PhysicsSettings game;
    readonly RigidBody[] pile;

    public RawPhysicsPile(PhysicsSettings game, Vector3 groundSize, Vector3 groundAt, Vector3 boxSize, IReadOnlyList<Vector3> positions)
    {
        this.game = game;
        world = RawWorld.Create(game);
        var defaults = new BodyDescription { Shapes = [] };
        RawBody(new BoxShape(groundSize), groundAt, MotionType.Static, defaults);
        pile = new RigidBody[positions.Count];
        for (int i = 0; i < pile.Length; i++)
        {
            pile[i] = RawBody(new BoxShape(boxSize), positions[i], MotionType.Dynamic, defaults);
        }
    }

    public int Count => pile.Length;

    public void Step() => world.Step(game.StepSeconds, game.Multithreaded);

    /// <summary>Where box <paramref name="i"/> of the pile is now.</summary>
    public (Vector3 position, Quaternion orientation) Pose(int i)
    {
        ref var data = ref pile[i].Data;
        var orientation = data.Orientation;
        return (data.Position, new Quaternion(orientation.X, orientation.Y, orientation.Z, orientation.W));
    }

    public void Dispose() => world.Dispose();

    RigidBody RawBody(RigidBodyShape shape, Vector3 position, MotionType motion, BodyDescription defaults)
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
}
