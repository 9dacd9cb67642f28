/*
 * Feeds NaN, infinite and degenerate values to bodies, worlds, queries and shapes, and checks that
 * they are refused or corrected with a log line. Tests open a LogCapture before they create a
 * world, so lines logged during setup count towards the expected number as well. The writes to a
 * body are kept in a table by name, and Writes turns that table into theory cases. Each of those
 * cases runs beside an untouched twin world, which shows what the body should have done.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class GuardTests
{
    static readonly Vector3 nan = new(float.NaN, 0, 0);
    static readonly Vector3 infinite = new(0, float.PositiveInfinity, 0);

    /// <summary>
    /// Each entry makes a single bad write. The key is what a theory case carries, and the test
    /// looks the action up by it, so a new entry is tested without further changes. The zero
    /// orientation is finite but describes no rotation, so it belongs here too.
    /// </summary>
    static readonly Dictionary<string, Action<PhysicsBody>> writes = new()
    {
        ["position NaN"] = body => body.Position = nan,
        ["position infinite"] = body => body.Position = infinite,
        ["orientation NaN"] = body => body.Orientation = new Quaternion(float.NaN, 0, 0, 1),
        ["orientation zero"] = body => body.Orientation = default,
        ["velocity NaN"] = body => body.Velocity = nan,
        ["angular velocity infinite"] = body => body.AngularVelocity = infinite,
        ["impulse NaN"] = body => body.AddImpulse(nan),
        ["impulse at an infinite point"] = body => body.AddImpulse(Vector3.UnitX, infinite),
        ["force infinite"] = body => body.AddForce(infinite),
        ["force at a NaN point"] = body => body.AddForce(Vector3.UnitX, nan),
        ["mass NaN"] = body => body.Mass = float.NaN,
        ["friction infinite"] = body => body.Friction = float.PositiveInfinity,
        ["restitution NaN"] = body => body.Restitution = float.NaN,
        ["linear damping NaN"] = body => body.LinearDamping = float.NaN,
        ["angular damping infinite"] = body => body.AngularDamping = float.NegativeInfinity,
    };

    /// <summary>
    /// Gives each write twice, for a body in the world and for one taken out of it, so 15 writes
    /// make 30 cases.
    /// </summary>
    public static TheoryData<string, bool> Writes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in writes.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }

        return data;
    }

    /// <summary>
    /// Builds the same moving body for the world under test and for its twin. Both must go through
    /// identical calls, since their states are later compared exactly.
    /// </summary>
    static PhysicsBody MovingBody(PhysicsWorld world)
    {
        Bodies.Ground(world);
        var description = new BodyDescription
        {
            Shapes = [BodyShape.Box(Vector3.One)],
            Mass = 2,
            Velocity = new Vector3(1, 0, 0.5f),
            AngularVelocity = new Vector3(0, 1, 0),
        };
        var body = world.CreateBody(description, new Vector3(0, 0.6f, 0), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0));
        Bodies.Steps(world, 5);
        return body;
    }

    /// <summary>
    /// Joins the readable state into one string, so one comparison covers all of it and a failure
    /// prints both sides. Enabled is part of it, so a refused write may not take the body out of
    /// the world or put it back.
    /// </summary>
    static string StateOf(PhysicsBody body) =>
        string.Join(" ", body.Position, body.Orientation, body.Velocity, body.AngularVelocity, body.Mass, body.Friction, body.Restitution, body.LinearDamping, body.AngularDamping, body.Enabled);

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_value_that_is_not_finite_is_refused_with_one_line_and_changes_nothing(string write, bool inWorld)
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        using var twinWorld = Bodies.World();
        var body = MovingBody(world);
        var twin = MovingBody(twinWorld);
        body.Enabled = inWorld;
        twin.Enabled = inWorld;
        // Taken after Enabled is set, because the string includes it.
        string before = StateOf(body);

        writes[write](body);

        Assert.Equal(before, StateOf(body));
        // Exactly one line: a write that is refused twice on its way down, or that is refused
        // silently, fails here.
        var line = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("refused", line.Message);

        // Running on beside the twin exposes damage the properties don't show, such as a bad force
        // stored until the next step. Both bodies are enabled first, so the cases that began
        // outside the world are simulated as well.
        body.Enabled = true;
        twin.Enabled = true;
        Bodies.Steps(world, 20);
        Bodies.Steps(twinWorld, 20);
        Assert.Equal(StateOf(twin), StateOf(body));
    }

    [Fact]
    public void A_description_that_is_not_finite_makes_a_body_at_rest_at_the_origin()
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        // Gravity is off so that the step below leaves a body at rest exactly where it was
        // created.
        var description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Velocity = nan, AngularVelocity = infinite, Mass = float.NaN, Gravity = false };

        var body = world.CreateBody(description, infinite, new Quaternion(float.NaN, 0, 0, 0));
        world.Step();

        // One error for each bad value: velocity, angular velocity, mass, position and
        // orientation. The mass falls back to 1.
        Assert.Equal(5, capture.Errors);
        Assert.Equal(Vector3.Zero, body.Position);
        Assert.Equal(Quaternion.Identity, body.Orientation);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(1, body.Mass);
    }

    [Fact]
    public void The_world_refuses_gravity_sleep_thresholds_and_steps_that_are_not_finite()
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        var box = Bodies.Box(world, new Vector3(0, 5, 0));
        // One good step comes first, so a step count of 1 at the end proves that none of the
        // refused steps was counted.
        world.Step();
        var gravity = world.Gravity;

        world.Gravity = nan;
        world.SleepThreshold = float.NaN;
        world.SleepThreshold = -1;
        world.Step(float.NaN);
        world.Step(0);
        world.Step(float.PositiveInfinity);

        // One each for the gravity, the two thresholds and the three steps. The threshold of -1
        // and the step of 0 are finite but still out of range.
        Assert.Equal(6, capture.Errors);
        Assert.Equal(gravity, world.Gravity);
        Assert.Equal(0.05f, world.SleepThreshold);
        Assert.Equal(1, world.StepCount);
        // The world must still work after the refusals, and the box must not have picked up a bad
        // value.
        world.Step();
        Assert.True(IsFinite(box.Position));
    }

    [Fact]
    public void Queries_with_values_that_are_not_finite_find_nothing_and_say_so()
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        Bodies.Floating(world, Vector3.Zero, BodyShape.Box(Vector3.One));
        var found = new OverlapHit[4];

        Assert.False(world.RayCast(nan, Vector3.UnitX, 10, uint.MaxValue, out _));
        // A zero direction is finite but points nowhere, so it is refused in the same way.
        Assert.False(world.RayCast(Vector3.Zero, Vector3.Zero, 10, uint.MaxValue, out _));
        Assert.False(world.RayCast(Vector3.Zero, Vector3.UnitX, float.NaN, uint.MaxValue, out _));
        Assert.False(world.SweepSphere(Vector3.Zero, 0.1f, infinite, 1, uint.MaxValue, out _));
        Assert.Equal(0, world.Overlap(nan, 1, uint.MaxValue, found));

        // One error for each of the five queries above, so finding nothing because of bad input
        // can be told from an ordinary miss.
        Assert.Equal(5, capture.Errors);
    }

    /// <summary>
    /// A box of NaN width keeps its height of 1 and so rests at 0.5. The tilted hull's points all
    /// have x equal to y, a plane through the origin, so once it has toppled flat its origin is at
    /// about 0.
    /// </summary>
    public static TheoryData<string, float> BadShapes => new()
    {
        // The shape, and the height its body rests at once it is clamped or thickened.
        { "box of zero height", BodyShape.MinSize / 2 },
        { "box of NaN width", 0.5f },
        { "sphere of negative radius", BodyShape.MinSize },
        // The flat hull lies a quarter above its body's origin.
        { "flat hull", -0.25f },
        { "tilted flat hull", 0 },
        { "hull of a line", BodyShape.MinSize / 2 },
        { "hull with a NaN point", 0.05f },
    };

    /// <summary>
    /// Building the shape must log the one line and correct it; the body then has to fall from 1
    /// and settle at the height given.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadShapes))]
    public void A_shape_the_solver_cannot_take_is_made_one_it_can_with_one_line(string name, float restHeight)
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        Bodies.Ground(world);
        var shape = name switch
        {
            "box of zero height" => BodyShape.Box(new Vector3(1, 0, 1)),
            "box of NaN width" => BodyShape.Box(new Vector3(float.NaN, 1, 1)),
            "sphere of negative radius" => BodyShape.Sphere(-1),
            // Hulls are kept for the process by their points: these are used nowhere else, so this one is built here.
            "flat hull" => BodyShape.Hull([new(-1.25f, 0.25f, -1), new(1, 0.25f, -1), new(1, 0.25f, 1), new(-1, 0.25f, 1.25f)]),
            "tilted flat hull" => BodyShape.Hull([new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(0.1f, 0.1f, 0.3f)]),
            "hull of a line" => BodyShape.Hull([new(0, 0, 0), new(1, 0, 0), new(0.25f, 0, 0)]),
            _ => BodyShape.Hull([new(0, 0, 0), new(float.NaN, 1, 0), new(0, 0, 1), new(0, 1, 1)]),
        };
        // Checked before a body exists, so the line comes from building the shape. The same check
        // after the steps shows that neither creating the body nor simulating it adds another.
        Assert.Single(capture.Lines);

        var body = world.CreateBody(new BodyDescription { Shapes = [shape] }, new Vector3(0, 1, 0));
        Bodies.Steps(world, 100);

        Assert.True(body.IsInWorld);
        Assert.Single(capture.Lines);
        Assert.InRange(body.Position.Y, restHeight - 0.05f, restHeight + 0.05f);
    }

    [Fact]
    public void A_zero_mass_is_raised_to_the_least_mass_with_a_warning()
    {
        using var capture = new LogCapture();
        using var world = Bodies.World();
        var body = Bodies.Box(world, Vector3.Zero);

        body.Mass = 0;

        var line = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.True(body.Mass > 0);
        // The speed gained is the impulse divided by the mass, so 0.001 giving more than 0.5 means
        // a mass below 0.002. The least mass must be that small, yet large enough to keep the
        // speed finite.
        body.AddImpulse(new Vector3(0.001f, 0, 0));
        world.Step();
        Assert.True(float.IsFinite(body.Velocity.X) && body.Velocity.X > 0.5f);
    }

    static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
