/*
 * Checks that the simulation repeats itself bit for bit, between runs on one thread, on the
 * workers, and one of each. Run builds the same Pile in a new world, steps it and turns contacts
 * and final poses into a list of integers. The test then compares two such lists, so bodies must
 * be created in the same order with the same values each time.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>
    /// A triangle at z = -0.3 and the same one at z = 0.3, the six corners of a prism.
    /// </summary>
    static readonly Vector3[] wedge = [new(-0.4f, -0.3f, -0.3f), new(0.4f, -0.3f, -0.3f), new(0, 0.3f, -0.3f), new(-0.4f, -0.3f, 0.3f), new(0.4f, -0.3f, 0.3f), new(0, 0.3f, 0.3f)];

    /// <summary>A leaning pile of boxes, balls and wedges that topples onto the ground and into itself.</summary>
    static PhysicsBody[] Pile(PhysicsWorld world)
    {
        Bodies.Ground(world);
        var shapes = new[] { BodyShape.Box(new Vector3(0.8f)), BodyShape.Sphere(0.4f), BodyShape.Hull(wedge) };
        var bodies = new PhysicsBody[60];
        for (int i = 0; i < bodies.Length; i++)
        {
            // Shape, mass and friction repeat every 3, 4 and 5 bodies, so no two of the 60 share
            // all three.
            var description = new BodyDescription { Shapes = [shapes[i % 3]], Mass = 1 + i % 4, Friction = 0.3f + i % 5 * 0.1f };
            // Layers of four, each shifted by 0.12 so that the pile leans; body 59 starts at x =
            // 4.38, y = 12.4, z = 0.3.
            var position = new Vector3(i % 4 * 0.9f + i / 4 * 0.12f, 0.5f + i / 4 * 0.85f, i % 2 * 0.3f);
            bodies[i] = world.CreateBody(description, position, Quaternion.CreateFromYawPitchRoll(i * 0.1f, 0, 0));
        }

        return bodies;
    }

    static List<int> Run(bool multithreaded, int steps)
    {
        using var world = Bodies.World(multithreaded);
        var bodies = Pile(world);
        var record = new List<int>();
        for (int step = 0; step < steps; step++)
        {
            if (step == 40)
            {
                // Applied 0.3 above the centre, the impulse also spins the body, so a change made
                // between steps is covered too.
                bodies[7].AddImpulse(new Vector3(5, 2, 0), bodies[7].Position + new Vector3(0, 0.3f, 0));
            }

            world.Step();
            foreach (var contact in world.Contacts)
            {
                record.Add(contact.A.Id);
                record.Add(contact.B.Id);
                record.Add(BitConverter.SingleToInt32Bits(contact.ImpactSpeed));
            }
        }

        foreach (var body in bodies)
        {
            var p = body.Position;
            var q = body.Orientation;
            foreach (float value in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
            {
                record.Add(BitConverter.SingleToInt32Bits(value));
            }
        }

        return record;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_same_bodies_and_steps_give_the_same_poses_and_contacts_bit_for_bit(bool firstMultithreaded, bool secondMultithreaded)
    {
        var first = Run(firstMultithreaded, 150);
        var second = Run(secondMultithreaded, 150);

        // Poses take 60 × 7 = 420 entries and each contact takes 3, so this asks for at least 334
        // contact reports.
        Assert.True(first.Count > 60 * 7 + 1000, "the pile should have touched a great deal");
        Assert.Equal(first, second);
    }
}
