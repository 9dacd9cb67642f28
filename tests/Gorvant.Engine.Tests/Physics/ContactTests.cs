/*
 * Checks the contact reports a world offers after each step: which pairs appear, in what order,
 * and with what speeds, normal and points. FirstTouch steps a world until a given pair meets, and
 * most single-pair tests start from its result. AssertInPairOrder checks the order of a whole
 * step's reports for the pile tests. FallingPile records a large collapse so that a run on one
 * thread can be compared with a run on the workers.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>Steps until the pair touches; the report of that first step.</summary>
    static ContactReport FirstTouch(PhysicsWorld world, PhysicsBody a, PhysicsBody b, int limit = 200)
    {
        for (int i = 0; i < limit; i++)
        {
            world.Step();
            foreach (var contact in world.Contacts)
            {
                // Either order is accepted here, so that a wrong order shows up in the caller's
                // own asserts and not as a pair that never touched.
                if ((contact.A == a && contact.B == b) || (contact.A == b && contact.B == a))
                {
                    return contact;
                }
            }
        }

        Assert.Fail($"{a} and {b} never touched");
        // Assert.Fail throws, so this is never reached; the compiler needs it because it sees a
        // path without a return.
        return default;
    }

    [Fact]
    public void A_falling_box_reports_the_speed_it_came_in_with_not_the_speed_the_solver_left()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 5.5f, 0));

        var touch = FirstTouch(world, ground, box);

        // Five units of fall: about 10 units/s at the ground.
        Assert.Same(ground, touch.A);
        Assert.Same(box, touch.B);
        Assert.InRange(touch.ImpactSpeed, 8.5f, 10.5f);
        Assert.InRange(touch.VelocityB.Y, -10.5f, -8.5f);
        Assert.Equal(Vector3.Zero, touch.VelocityA);
        // The report holds the speed from before the contact was solved, while the body, read
        // after the step, already has the solved one.
        Assert.True(box.Velocity.Length() < touch.ImpactSpeed / 2, "the solver has slowed the box by now");
        Bodies.AssertNear(Vector3.UnitY, touch.Normal, 0.01f);
        Assert.InRange(touch.Point.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void A_pair_reads_from_the_body_made_first_with_the_normal_pointing_from_it()
    {
        using var world = Bodies.World();
        // The box is made before the ground, so it is A although it is the one that falls, and the
        // normal from A to B points down. The closing speed must stay positive all the same; 2.5
        // units of fall give about 7 units/s.
        var box = Bodies.Box(world, new Vector3(0, 3, 0));
        var ground = Bodies.Ground(world);

        var touch = FirstTouch(world, box, ground);

        Assert.Same(box, touch.A);
        Assert.Same(ground, touch.B);
        Bodies.AssertNear(-Vector3.UnitY, touch.Normal, 0.01f);
        Assert.True(touch.ImpactSpeed > 5, $"closing speed {touch.ImpactSpeed}");
        Assert.True(touch.VelocityA.Y < -5);
    }

    [Fact]
    public void Two_bodies_flying_apart_while_touching_report_a_negative_closing_speed()
    {
        using var world = Bodies.World();
        // Unit boxes with centres 0.98 apart overlap by 0.02, so they touch in the very first
        // step, which is why the limit below is 1.
        var left = Bodies.Floating(world, new Vector3(-0.49f, 0, 0), BodyShape.Box(Vector3.One));
        var right = Bodies.Floating(world, new Vector3(0.49f, 0, 0), BodyShape.Box(Vector3.One));
        left.Velocity = new Vector3(-0.1f, 0, 0);
        right.Velocity = new Vector3(0.1f, 0, 0);

        var touch = FirstTouch(world, left, right, 1);

        // Each box leaves at 0.1 units/s, so the gap closes at -0.2.
        Assert.InRange(touch.ImpactSpeed, -0.25f, -0.15f);
    }

    [Fact]
    public void A_body_of_several_shapes_is_one_report_per_pair()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        // Each of the three shapes reaches 0.2 below the body's centre, so all of them can stand
        // on the ground at once and would give three reports if these were made per shape.
        var bench = world.CreateBody(
            new BodyDescription
            {
                Shapes =
                [
                    BodyShape.Box(new Vector3(0.4f), new Vector3(-1, 0, 0), Quaternion.Identity),
                    BodyShape.Box(new Vector3(0.4f), new Vector3(1, 0, 0), Quaternion.Identity),
                    BodyShape.Sphere(0.2f, new Vector3(0, 0, 1)),
                ],
            },
            new Vector3(0, 1, 0));

        FirstTouch(world, ground, bench);
        Bodies.Steps(world, 30);

        Assert.Single(world.Contacts.ToArray(), contact => contact.B == bench);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pair_of_quiet_bodies_is_left_out_and_a_quiet_body_still_reports_with_the_others(bool quietGround)
    {
        using var world = Bodies.World();
        var ground = world.CreateBody(
            new BodyDescription { Shapes = [BodyShape.Box(new Vector3(40, 1, 40))], Motion = BodyMotion.Static, ReportsContacts = !quietGround },
            new Vector3(0, -0.5f, 0));
        var quiet = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], ReportsContacts = false };
        var bottom = world.CreateBody(quiet, new Vector3(0, 0.5f, 0));
        var middle = world.CreateBody(quiet, new Vector3(0, 1.5f, 0));
        var top = Bodies.Box(world, new Vector3(0, 2.5f, 0));
        Bodies.Steps(world, 30);

        var pairs = world.Contacts.ToArray().Select(contact => (contact.A, contact.B)).ToList();
        // The stack touches in three places. Bottom and middle are both quiet, so that pair never
        // appears; ground and bottom appear only if the ground reports; middle and top always do,
        // as top is not quiet. The list is compared in order, so the order of the pairs is checked
        // too.
        var expected = new List<(PhysicsBody, PhysicsBody)>();
        if (!quietGround)
        {
            expected.Add((ground, bottom));
        }

        expected.Add((middle, top));
        Assert.Equal(expected, pairs);
    }

    [Fact]
    public void A_pile_reports_each_touching_pair_once_in_the_order_of_its_bodies()
    {
        using var world = Bodies.World();
        Bodies.Ground(world);
        for (int i = 0; i < 30; i++)
        {
            // Columns are 0.8 apart, less than a box's width, so neighbours overlap from the start
            // and push each other away. The division i / 3 is whole, giving ten layers of three
            // boxes: box 29 starts at x = 1.6, y = 9.59.
            Bodies.Box(world, new Vector3(i % 3 * 0.8f, 0.5f + i / 3 * 1.01f, 0));
        }

        int most = 0;
        for (int step = 0; step < 100; step++)
        {
            world.Step();
            var contacts = world.Contacts;
            most = Math.Max(most, contacts.Length);
            AssertInPairOrder(contacts, step);
        }

        // Without this the order check could pass on steps with hardly any contacts.
        Assert.True(most > 20, $"the pile touched in only {most} pairs");
    }

    /// <summary>Each pair once, its first body the one made first, and the pairs in the order of their bodies.</summary>
    static void AssertInPairOrder(ReadOnlySpan<ContactReport> contacts, int step)
    {
        for (int i = 0; i < contacts.Length; i++)
        {
            Assert.True(contacts[i].A.Id < contacts[i].B.Id);
            if (i > 0)
            {
                var previous = contacts[i - 1];
                // The comparison is by A first and then by B, and it is strict, so a pair reported
                // twice in a row fails as well.
                Assert.True(previous.A.Id < contacts[i].A.Id || (previous.A.Id == contacts[i].A.Id && previous.B.Id < contacts[i].B.Id), $"step {step}: {previous.A}-{previous.B} before {contacts[i].A}-{contacts[i].B}");
            }
        }
    }

    /// <summary>Each step's contacts of a falling pile of <paramref name="boxes"/> boxes, as pairs, speeds and points.</summary>
    static (List<long> record, int most) FallingPile(bool multithreaded, int boxes)
    {
        using var world = Bodies.World(multithreaded);
        Bodies.Ground(world);
        // This gives ten layers, for 600 boxes 60 columns in rows of ten. From 1 to 9 boxes would
        // give 0 columns, and the remainder below would throw.
        int columns = boxes / 10;
        for (int i = 0; i < boxes; i++)
        {
            int column = i % columns;
            int layer = i / columns;
            // Each layer is shifted by 0.1, so the columns lean and fall into each other. Of 600
            // boxes, box 125 is in column 5, layer 2, and starts at x = 0.2, y = 2.52, z = 0.
            Bodies.Box(world, new Vector3((column % 10 - 5) * 1.2f + layer * 0.1f, 0.5f + layer * 1.01f, (column / 10) * 1.2f), 0.95f);
        }

        var record = new List<long>();
        int most = 0;
        for (int step = 0; step < 50; step++)
        {
            world.Step();
            var contacts = world.Contacts;
            most = Math.Max(most, contacts.Length);
            AssertInPairOrder(contacts, step);
            foreach (var contact in contacts)
            {
                // A's id fills the upper 32 bits and B's the lower; ids 3 and 7 give 3 × 2^32 + 7.
                // The cast to uint keeps a negative B from spreading its sign over the upper half.
                record.Add(((long)contact.A.Id << 32) | (uint)contact.B.Id);
                // The raw bits make the comparison exact, so a difference in the last place of a
                // float is noticed.
                record.Add(BitConverter.SingleToInt32Bits(contact.ImpactSpeed));
                record.Add(BitConverter.SingleToInt32Bits(contact.Point.X + contact.Point.Y + contact.Point.Z));
            }
        }

        return (record, most);
    }

    [Fact]
    public void A_collapse_stepped_on_the_workers_reports_the_contacts_of_one_thread_in_order()
    {
        var (alone, most) = FallingPile(false, 600);
        var (shared, _) = FallingPile(true, 600);

        // Makes sure that the two records compared are of a large collapse with many contacts in
        // one step.
        Assert.True(most >= 500, $"only {most} pairs touched at once");
        Assert.Equal(alone, shared);
    }

    /// <summary>
    /// The 2048 counters passed to the sort are 2^11, room for a digit of 11 bits. For such digits
    /// 11 fills one pass, 12, 23 and 34 just spill into another, and 64 takes six. A width of 1
    /// leaves only two different keys among 3000, which tests the order of equal keys hardest.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(23)]
    [InlineData(34)]
    [InlineData(64)]
    public void The_contact_sort_orders_keys_of_any_width_and_keeps_equal_keys_in_their_order(int bits)
    {
        var random = new Random(bits);
        int count = 3000;
        var keys = new ulong[count];
        var places = new int[count];
        for (int i = 0; i < count; i++)
        {
            // NextInt64 gives 63 random bits and never a negative number; the shift moves them up
            // and the second draw fills the lowest bit, so all 64 bits vary.
            ulong key = ((ulong)random.NextInt64() << 1) ^ (ulong)random.Next(2);
            // A width of 64 needs its own case: C# takes the shift count modulo 64, so 1UL << 64
            // is 1 and the mask would be 0.
            keys[i] = bits == 64 ? key : key & ((1UL << bits) - 1);
            places[i] = i;
        }

        // OrderBy is stable, so it gives the expected places of equal keys too.
        var expected = keys.Select((key, place) => (key, place)).OrderBy(pair => pair.key).ToArray();
        PhysicsWorld.RadixSort(keys, places, new ulong[count], new int[count], new int[2048], bits);

        // The result is read from the arrays passed first, so the sort must end there and not in
        // its scratch arrays, whether it made an odd or an even number of passes.
        Assert.Equal(expected.Select(pair => pair.key), keys);
        Assert.Equal(expected.Select(pair => pair.place), places);
    }

    [Fact]
    public void A_body_at_rest_keeps_its_contact_with_a_small_speed_and_a_sleeping_pair_reports_none()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 0.5f, 0));

        Bodies.Steps(world, 10);
        var resting = Assert.Single(world.Contacts.ToArray());
        Assert.Same(box, resting.B);
        // Gravity adds about 0.2 units/s in a step before the contact takes it away, so the speed
        // at rest is small but need not be 0.
        Assert.InRange(resting.ImpactSpeed, -0.5f, 0.5f);

        Bodies.Steps(world, 100);
        Assert.True(box.IsSleeping);
        Assert.Empty(world.Contacts.ToArray());
        Assert.Equal(Vector3.Zero, box.CameInVelocity);
    }

    [Fact]
    public void A_sleeping_body_struck_by_a_moving_one_is_one_report_with_the_striker_s_speed()
    {
        using var world = Bodies.World();
        Bodies.Ground(world);
        var sleeper = Bodies.Box(world, new Vector3(0, 0.5f, 0));
        Bodies.Steps(world, 120);
        Assert.True(sleeper.IsSleeping);
        // Made only once the box sleeps, and without gravity so that it flies level at the box's
        // height. Its surface has 2.2 units to cover at 0.12 a step, about 18 steps, well within
        // FirstTouch's limit.
        var striker = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Sphere(0.3f)], Gravity = false, Velocity = new Vector3(6, 0, 0) }, new Vector3(-3, 0.5f, 0));

        var touch = FirstTouch(world, sleeper, striker);

        Assert.Same(sleeper, touch.A);
        Assert.Equal(Vector3.Zero, touch.VelocityA);
        Assert.InRange(touch.VelocityB.X, 5.5f, 6.01f);
        Assert.InRange(touch.ImpactSpeed, 5.5f, 6.01f);
        // The normal points from the sleeper, made first, to the striker on its left, so it is
        // negated to compare with +X.
        Bodies.AssertNear(Vector3.UnitX, -touch.Normal, 0.05f);
        Assert.Single(world.Contacts.ToArray(), contact => contact.A == sleeper && contact.B == striker);
    }

    [Fact]
    public void A_sleeping_body_struck_by_a_write_came_in_at_the_written_speed()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 0.5f, 0));
        Bodies.Steps(world, 120);
        Assert.True(box.IsSleeping);

        box.Velocity = new Vector3(0, -4, 0);
        world.Step();

        var touch = Assert.Single(world.Contacts.ToArray());
        Assert.Same(box, touch.B);
        // Exact equality: the report must carry the written velocity, without a share of gravity
        // from this step.
        Assert.Equal(new Vector3(0, -4, 0), touch.VelocityB);
        Assert.InRange(touch.ImpactSpeed, 3.5f, 4.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_swept_projectile_meets_a_thin_wall_that_an_unswept_one_can_fly_through(bool swept, bool stopped)
    {
        using var world = Bodies.World();
        var wall = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(new Vector3(6, 6, 0.5f))], Motion = BodyMotion.Static }, new Vector3(0, 0, 10));
        // At 250 units/s the shell moves 5 units a step, so its centre is at z = 0.37, 5.37 and
        // 10.37. The wall spans 9.75 to 10.25 and the shell's radius is 0.1, so at 10.37 an
        // unswept shell is already 0.02 past the wall without ever having overlapped it.
        var shell = world.CreateBody(
            new BodyDescription { Shapes = [BodyShape.Sphere(0.1f)], Gravity = false, Velocity = new Vector3(0, 0, 250), Swept = swept, LinearDamping = 0 },
            new Vector3(0, 0, 0.37f));
        bool touched = false;
        for (int i = 0; i < 10; i++)
        {
            world.Step();
            foreach (var contact in world.Contacts)
            {
                touched |= (contact.A == wall && contact.B == shell) || (contact.A == shell && contact.B == wall);
            }
        }

        Assert.Equal(stopped, touched);
        Assert.Equal(stopped, shell.Position.Z < 10);
    }
}
