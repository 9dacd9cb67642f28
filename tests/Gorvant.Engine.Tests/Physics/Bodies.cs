/*
 * Makes the worlds and bodies that the physics tests share, so that a test states only what it is
 * about. A test creates a world, adds bodies to it, advances it with Steps and compares positions
 * through AssertNear. The caller owns the world and disposes it.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

/// <summary>The bodies most tests stand on: a wide static floor whose top is at y = 0, and unit boxes.</summary>
static class Bodies
{
    public const uint GroundLayer = 2;

    /// <summary>
    /// Seconds in one step, so 50 steps make one second. World does not pass it on, so changing it
    /// here leaves the simulation's own step alone.
    /// </summary>
    public const float Step = 0.02f;

    public static PhysicsWorld World(bool multithreaded = false) => new(new PhysicsSettings { Multithreaded = multithreaded });

    public static PhysicsBody Ground(PhysicsWorld world, float friction = 0.2f) =>
        world.CreateBody(
            new BodyDescription { Shapes = [BodyShape.Box(new Vector3(40, 1, 40))], Motion = BodyMotion.Static, Category = GroundLayer, Friction = friction },
            new Vector3(0, -0.5f, 0));

    public static PhysicsBody Box(PhysicsWorld world, Vector3 position, float size = 1, bool gravity = true) =>
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(new Vector3(size))], Gravity = gravity }, position);

    /// <summary>
    /// Without gravity or damping a body keeps its velocity until something acts on it, so expected
    /// values follow from plain arithmetic.
    /// </summary>
    public static PhysicsBody Floating(PhysicsWorld world, Vector3 position, BodyShape shape, BodyMotion motion = BodyMotion.Dynamic, uint category = 1) =>
        world.CreateBody(new BodyDescription { Shapes = [shape], Gravity = false, Motion = motion, Category = category, LinearDamping = 0, AngularDamping = 0 }, position);

    public static void Steps(PhysicsWorld world, int count)
    {
        for (int i = 0; i < count; i++)
        {
            world.Step();
        }
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected} within {tolerance}, got {actual}");
    }
}
