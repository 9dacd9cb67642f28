/*
 * Checks how single bodies behave in the physics world: resting, impulses, forces, friction,
 * bouncing, motion kinds, locked axes and gravity. Most tests make a world through Bodies, set a
 * body up, run a number of fixed steps and compare the result with a value from simple mechanics,
 * within a margin for the solver. Where a property can be given in the description or set later,
 * some tests do both and expect the same outcome.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class BodyBehaviourTests
{
    static readonly Vector3[] cubeCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f),
    ];

    /// <summary>
    /// The second column is the height of the body's centre at rest, half its height: 1 for the box
    /// 2 units tall, 0.25 for the pair 0.5 tall.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box 1 x 2 x 1", 1f },
        { "sphere of radius 0.4", 0.4f },
        { "hull of a unit cube", 0.5f },
        { "two boxes side by side", 0.25f },
    };

    /// <summary>
    /// Names must match those in Shapes exactly. Any other name falls through to the last arm, two
    /// boxes that together form a 2 x 0.5 x 1 slab.
    /// </summary>
    static BodyShape[] ShapesOf(string name) => name switch
    {
        "box 1 x 2 x 1" => [BodyShape.Box(new Vector3(1, 2, 1))],
        "sphere of radius 0.4" => [BodyShape.Sphere(0.4f)],
        "hull of a unit cube" => [BodyShape.Hull(cubeCorners)],
        _ => [BodyShape.Box(new Vector3(1, 0.5f, 1), new Vector3(-0.5f, 0, 0), Quaternion.Identity), BodyShape.Box(new Vector3(1, 0.5f, 1), new Vector3(0.5f, 0, 0), Quaternion.Identity)],
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_falls_and_comes_to_rest_on_the_ground_at_its_own_height(string shape, float restHeight)
    {
        using var world = Bodies.World();
        Bodies.Ground(world);
        var body = world.CreateBody(new BodyDescription { Shapes = ShapesOf(shape) }, new Vector3(0, 3, 0));

        Bodies.Steps(world, 150);

        // The margin is wider below than above, because a resting body may sink slightly into the
        // floor but should hardly hover over it.
        Assert.InRange(body.Position.Y, restHeight - 0.03f, restHeight + 0.01f);
        Assert.True(body.Velocity.Length() < 0.05f, $"{shape} still moves at {body.Velocity}");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass(float mass)
    {
        using var world = Bodies.World();
        var made = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Mass = mass, Gravity = false }, Vector3.Zero);
        var changed = Bodies.Floating(world, new Vector3(5, 0, 0), BodyShape.Sphere(0.5f));
        // Mass is set here on a living body and above through the description, so both ways are
        // held to the same rule.
        changed.Mass = mass;

        made.AddImpulse(new Vector3(2, 0, 0));
        changed.AddImpulse(new Vector3(0, 0, -2));
        world.Step();

        // An impulse of 2 gives a speed of 4 at mass 0.5 and of 0.5 at mass 4.
        Bodies.AssertNear(new Vector3(2 / mass, 0, 0), made.Velocity, 0.01f);
        Bodies.AssertNear(new Vector3(0, 0, -2 / mass), changed.Velocity, 0.01f);
    }

    [Fact]
    public void A_steady_force_accelerates_by_force_over_mass()
    {
        using var world = Bodies.World();
        var body = Bodies.Floating(world, Vector3.Zero, BodyShape.Box(Vector3.One));
        body.Mass = 2;

        for (int i = 0; i < 50; i++)
        {
            // The force is added anew for each step. If it lasted beyond its step, the forces
            // would pile up and the speed would end far above 2.
            body.AddForce(new Vector3(4, 0, 0));
            world.Step();
        }

        // One second at 2 units/s²; the force of a step may land on the next one.
        Assert.InRange(body.Velocity.X, 1.9f, 2.05f);
    }

    [Fact]
    public void A_body_starts_with_its_described_velocities()
    {
        using var world = Bodies.World();
        var description = new BodyDescription
        {
            Shapes = [BodyShape.Sphere(0.2f)],
            Gravity = false,
            LinearDamping = 0,
            AngularDamping = 0,
            Velocity = new Vector3(3, 0, 0),
            AngularVelocity = new Vector3(0, 2, 0),
        };
        var body = world.CreateBody(description, Vector3.Zero);

        Bodies.Steps(world, 50);

        // 50 steps are one second, so a speed of 3 covers 3 units. Zero damping keeps both
        // velocities unchanged over that time.
        Bodies.AssertNear(new Vector3(3, 0, 0), body.Position, 0.01f);
        Bodies.AssertNear(new Vector3(0, 2, 0), body.AngularVelocity, 0.01f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.1f, true)]
    [InlineData(1f, true)]
    public void Friction_decides_whether_a_sliding_box_stops(float friction, bool stops)
    {
        using var world = Bodies.World();
        // The floor gets the same friction as the box, since its default of 0.2 would otherwise
        // play a part in all three cases.
        Bodies.Ground(world, friction);
        var description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Friction = friction, Velocity = new Vector3(3, 0, 0), LinearDamping = 0 };
        var box = world.CreateBody(description, new Vector3(0, 0.5f, 0));

        Bodies.Steps(world, 200);

        if (stops)
        {
            Assert.True(box.Velocity.Length() < 0.05f, $"still sliding at {box.Velocity}");
            // The stopping distance grows as friction falls: v² / (2 μ g).
            Assert.InRange(box.Position.X, 0.3f * 9 / (20 * friction), 1.5f * 9 / (20 * friction));
        }
        else
        {
            // With no friction the box slides about 12 units in these four seconds and is still on
            // the floor, which reaches 20 units from the middle.
            Assert.InRange(box.Velocity.X, 2.9f, 3.01f);
        }
    }

    [Fact]
    public void Each_motion_kind_moves_only_as_its_kind_does()
    {
        // Created before the world, so that it hears whatever the world and its bodies log.
        using var capture = new LogCapture();
        using var world = Bodies.World();
        var still = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Motion = BodyMotion.Static }, new Vector3(-5, 5, 0));
        var carried = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Motion = BodyMotion.Kinematic, Velocity = new Vector3(1, 0, 0) }, new Vector3(0, 5, 0));
        var falling = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], LinearDamping = 0 }, new Vector3(5, 5, 0));

        still.Velocity = new Vector3(1, 0, 0);
        still.AddImpulse(new Vector3(0, 10, 0));
        carried.AddImpulse(new Vector3(0, 10, 0));
        Bodies.Steps(world, 50);

        Assert.Equal(new Vector3(-5, 5, 0), still.Position);
        Assert.Equal(Vector3.Zero, still.Velocity);
        // The kinematic body follows its set velocity for one second, ignoring both the impulse
        // and gravity.
        Bodies.AssertNear(new Vector3(1, 5, 0), carried.Position, 0.01f);
        // One second of free fall from rest covers g / 2, less the step gravity takes to start pulling.
        Assert.InRange(falling.Position.Y, 5 - 5.05f, 5 - 4.75f);
        // Two calls tried to move the static body, a velocity and an impulse, yet a single warning
        // about it is expected.
        Assert.Single(capture.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("static"));
        Assert.Equal(0, capture.Errors);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_aside_and_is_not_pushed_back()
    {
        using var world = Bodies.World();
        Bodies.Ground(world);
        var pusher = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(new Vector3(1, 2, 2))], Motion = BodyMotion.Kinematic, Velocity = new Vector3(2, 0, 0) }, new Vector3(-2, 1, 0));
        var crate = Bodies.Box(world, new Vector3(0, 0.5f, 0));

        Bodies.Steps(world, 50);

        // The pusher covers exactly 2 units, as if the crate were not there.
        Bodies.AssertNear(new Vector3(0, 1, 0), pusher.Position, 0.01f);
        // The pusher's front face ends at x = 0.5 and the crate reaches 0.5 either side of its
        // centre, so it must be near 1 or beyond. Contact comes about halfway, once the gap of 1
        // unit is closed.
        Assert.True(crate.Position.X > 0.9f, $"the crate stayed at {crate.Position}");
    }

    [Fact]
    public void A_body_changed_to_another_motion_kind_moves_as_the_new_kind()
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        var held = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Motion = BodyMotion.Static }, new Vector3(0, 5, 0));
        var frozen = Bodies.Box(world, new Vector3(5, 5, 0));
        var stopped = Bodies.Box(world, new Vector3(10, 5, 0));
        // Lets the two dynamic boxes gather some falling speed first, so that the change of kind
        // has a motion to stop.
        Bodies.Steps(world, 10);

        held.Motion = BodyMotion.Dynamic;
        frozen.Motion = BodyMotion.Static;
        stopped.Motion = BodyMotion.Kinematic;
        // Set after the change of kind, so the body follows this velocity alone and keeps nothing
        // of its fall.
        stopped.Velocity = new Vector3(1, 0, 0);
        // Heights are read after the change and before the next step, so any difference later is
        // movement as the new kind.
        float frozenAt = frozen.Position.Y;
        float stoppedAt = stopped.Position.Y;
        Bodies.Steps(world, 50);

        Assert.True(held.Position.Y < 4, $"the released body is still at {held.Position}");
        Assert.Equal(frozenAt, frozen.Position.Y);
        Assert.Equal(stoppedAt, stopped.Position.Y, 1e-4f);
        Assert.Equal(11, stopped.Position.X, 0.01f);

        frozen.Velocity = Vector3.UnitY;
        Assert.Equal(frozenAt, frozen.Position.Y);
        // The one warning is for giving the now static body a velocity; the changes of kind
        // themselves must log none.
        Assert.Single(capture.Lines, line => line.Level == LogLevel.Warning);
        Assert.Equal(0, capture.Errors);
    }

    /// <summary>
    /// Columns are the restitution and the range for the bounce height. The ball falls 5 units, and
    /// at 0.8 it should rise to about 0.8 x 0.8 x 5 = 3.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f)]
    [InlineData(0.8f, 1.5f, 4f)]
    public void Restitution_decides_how_high_a_dropped_ball_bounces(float restitution, float least, float most)
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        ground.Restitution = restitution;
        var ball = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Sphere(0.5f)], Restitution = restitution }, new Vector3(0, 5.5f, 0));

        float highest = 0;
        bool landed = false;
        for (int i = 0; i < 200; i++)
        {
            world.Step();
            // Stays true from the first time the ball is within 0.1 of the floor. Without it the
            // starting height of 5 would count as the highest bounce.
            landed |= ball.Position.Y < 0.6f;
            if (landed)
            {
                highest = Math.Max(highest, ball.Position.Y - 0.5f);
            }
        }

        Assert.True(landed);
        Assert.InRange(highest, least, most);
    }

    /// <summary>
    /// A push along +x applied above the centre turns the box about -z, since (0, 0.5, 0) x (1, 0,
    /// 0) points that way. In the fourth row only a turn about y is free, so that spin is held at
    /// zero.
    /// </summary>
    public static TheoryData<BodyAxes, Vector3, Vector3> Locks => new()
    {
        // Free axes, then the velocity and spin expected after an off-centre push along +x at the top.
        { BodyAxes.All, new Vector3(1, 0, 0), new Vector3(0, 0, -1) },
        { BodyAxes.Move, new Vector3(1, 0, 0), Vector3.Zero },
        { BodyAxes.MoveY | BodyAxes.MoveZ | BodyAxes.Turn, Vector3.Zero, new Vector3(0, 0, -1) },
        { BodyAxes.MoveX | BodyAxes.TurnY, new Vector3(1, 0, 0), Vector3.Zero },
        { BodyAxes.None, Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Locked_axes_neither_move_nor_turn(BodyAxes free, Vector3 movesAlong, Vector3 turnsAbout)
    {
        using var world = Bodies.World();
        var description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Gravity = false, FreeAxes = free, LinearDamping = 0, AngularDamping = 0 };
        var made = world.CreateBody(description, Vector3.Zero);
        var changed = Bodies.Floating(world, new Vector3(10, 0, 0), BodyShape.Box(Vector3.One));
        changed.FreeAxes = free;

        made.AddImpulse(new Vector3(1, 0, 0), new Vector3(0, 0.5f, 0));
        // The impulse's point is in world coordinates: the second box stands at x = 10, so its top
        // centre is (10, 0.5, 0).
        changed.AddImpulse(new Vector3(1, 0, 0), new Vector3(10, 0.5f, 0));
        Bodies.Steps(world, 5);

        foreach (var body in new[] { made, changed })
        {
            AssertAlong(movesAlong, body.Velocity, "velocity");
            AssertAlong(turnsAbout, body.AngularVelocity, "spin");
        }
    }

    [Fact]
    public void A_body_without_gravity_floats_until_gravity_is_turned_on()
    {
        using var world = Bodies.World();
        var body = Bodies.Box(world, new Vector3(0, 5, 0), gravity: false);

        Bodies.Steps(world, 25);
        // Compared exactly, because with no gravity and no contact nothing may change the height
        // at all.
        Assert.Equal(5, body.Position.Y);

        body.Gravity = true;
        Bodies.Steps(world, 25);
        Assert.True(body.Position.Y < 4.9f);
    }

    /// <summary>
    /// Compares direction only, not size. The direction has to be zero or of unit length, as the
    /// dot product is read as the cosine of the angle.
    /// </summary>
    static void AssertAlong(Vector3 direction, Vector3 actual, string what)
    {
        if (direction == Vector3.Zero)
        {
            Assert.True(actual.Length() < 1e-4f, $"{what} should be zero, got {actual}");
            return;
        }

        // 0.999 allows about 2.6 degrees. An actual vector of zero also fails, since normalizing
        // it gives NaN and comparisons with NaN are false.
        Assert.True(Vector3.Dot(Vector3.Normalize(actual), direction) > 0.999f, $"{what} should point along {direction}, got {actual}");
    }
}
