/*
 * Steps small worlds with the Bodies helpers and checks when a body falls asleep, stays asleep and
 * wakes. The 150 steps used for three seconds make a step 0.02 s, which the numbers here rest on.
 * Tests about waking or falling first assert that the body sleeps, because otherwise the later
 * checks would pass on a body that had never slept.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class SleepTests
{
    /// <summary>
    /// No gravity and no damping, so the speed stays as given and the threshold alone decides
    /// whether the body sleeps.
    /// </summary>
    static PhysicsBody Drifting(PhysicsWorld world, float speed) =>
        world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Gravity = false, LinearDamping = 0, Velocity = new Vector3(speed, 0, 0) }, Vector3.Zero);

    [Theory]
    // The threshold, the drift speed, and whether the body falls asleep within three seconds.
    [InlineData(0.05f, 0.03f, true)]
    [InlineData(0.05f, 0.08f, false)]
    [InlineData(0f, 0.001f, false)]
    [InlineData(0.5f, 0.3f, true)]
    public void A_body_slower_than_the_threshold_falls_asleep_and_stops(float threshold, float speed, bool sleeps)
    {
        using var world = new PhysicsWorld(new PhysicsSettings { Multithreaded = false, SleepThreshold = threshold });
        var body = Drifting(world, speed);

        Bodies.Steps(world, 150);

        Assert.Equal(sleeps, body.IsSleeping);
        if (sleeps)
        {
            // Position is compared exactly: a body still drifting at 0.03 would gain about 0.03
            // over these 50 steps.
            float x = body.Position.X;
            Bodies.Steps(world, 50);
            Assert.Equal(x, body.Position.X);
            Assert.Equal(0, world.AwakeBodyCount);
        }
    }

    [Fact]
    public void A_tower_of_ten_boxes_stands_still_and_falls_asleep_with_the_default_settings()
    {
        using var world = new PhysicsWorld();
        Bodies.Ground(world);
        var tower = new PhysicsBody[10];
        for (int i = 0; i < tower.Length; i++)
        {
            // Centres start at 0.25 and rise by the box height of 0.5, so the boxes touch without
            // gap or overlap; the tenth is at 4.75.
            tower[i] = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(new Vector3(1, 0.5f, 1))] }, new Vector3(0, 0.25f + i * 0.5f, 0));
        }

        Bodies.Steps(world, 250);

        for (int i = 0; i < tower.Length; i++)
        {
            // The allowed sinking adds up with height: box 0 may sit 0.01 low, box 9 up to 0.1
            // low, between 4.65 and 4.751.
            var position = tower[i].Position;
            Assert.True(new Vector2(position.X, position.Z).Length() < 0.02f, $"box {i} drifted to {position}");
            // Each contact below settles by the solver's allowed overlap, a few millimetres.
            Assert.InRange(position.Y, 0.25f + i * 0.5f - 0.01f * (i + 1), 0.25f + i * 0.5f + 0.001f);
            Assert.True(tower[i].IsSleeping, $"box {i} is awake");
        }
    }

    [Fact]
    public void A_new_threshold_reaches_the_bodies_already_made()
    {
        using var world = Bodies.World();
        var body = Drifting(world, 0.03f);

        // Zero keeps even a slow body awake. The same body must then sleep under 0.05, which shows
        // the setter acts on bodies that exist and not just on later ones.
        world.SleepThreshold = 0;
        Bodies.Steps(world, 150);
        Assert.False(body.IsSleeping);

        world.SleepThreshold = 0.05f;
        Bodies.Steps(world, 150);
        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void Without_sleep_nothing_sleeps()
    {
        using var world = new PhysicsWorld(new PhysicsSettings { Multithreaded = false, AllowSleep = false });
        Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 0.5f, 0));

        Bodies.Steps(world, 200);

        Assert.False(box.IsSleeping);
    }

    /// <summary>
    /// "gravity" has no case of its own in the switch and is handled by the default branch, so a
    /// new name without a case would test gravity again.
    /// </summary>
    public static TheoryData<string> Wakers => new() { "impulse", "velocity", "force", "wake", "gravity" };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_sleeping_body_wakes_when_pushed_or_pulled(string waker)
    {
        using var world = Bodies.World();
        Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 0.5f, 0));
        Bodies.Steps(world, 150);
        Assert.True(box.IsSleeping);

        switch (waker)
        {
            case "impulse":
                box.AddImpulse(new Vector3(0, 5, 0));
                break;
            case "velocity":
                box.Velocity = new Vector3(0, 5, 0);
                break;
            case "force":
                box.AddForce(new Vector3(0, 500, 0));
                break;
            // Waking alone would leave the box at rest on the ground. Lifting it to 2 without
            // gravity and giving it speed keeps it awake and above the 0.7 checked below.
            case "wake":
                box.Wake();
                box.Gravity = false;
                box.Position = new Vector3(0, 2, 0);
                box.Velocity = new Vector3(0, 1, 0);
                break;
            default:
                // Gravity now points up: after 20 steps (0.4 s) the box has risen about 0.5 * 10 *
                // 0.16 = 0.8, to roughly 1.3.
                world.Gravity = new Vector3(0, 10, 0);
                break;
        }

        Bodies.Steps(world, 20);

        Assert.False(box.IsSleeping);
        Assert.True(box.Position.Y > 0.7f, $"the box is still at {box.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sleeping_stack_falls_when_its_bottom_leaves_the_world(bool destroy)
    {
        using var world = Bodies.World();
        Bodies.Ground(world);
        var bottom = Bodies.Box(world, new Vector3(0, 0.5f, 0));
        var top = Bodies.Box(world, new Vector3(0, 1.5f, 0));
        Bodies.Steps(world, 200);
        Assert.True(top.IsSleeping, "the stack should have settled");

        if (destroy)
        {
            bottom.Destroy();
        }
        else
        {
            bottom.Enabled = false;
        }

        Bodies.Steps(world, 50);
        // The top box starts at 1.5 and would rest on the ground at 0.5, so 1 separates falling
        // from hanging.
        Assert.True(top.Position.Y < 1, $"the top box hangs at {top.Position.Y}");
    }
}
