/*
 * Checks how bodies enter and leave a physics world: by being disabled and enabled, created
 * disabled, destroyed, or swept away when the world is disposed. Each test builds its own world
 * through the Bodies helpers, changes a body's state and usually steps on. It then reads the
 * outcome from the body's flags and motion, and from the world's body count, queries and contacts.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class BodyLifetimeTests
{
    [Fact]
    public void A_disabled_body_is_out_of_the_simulation_and_every_query_and_comes_back_as_it_left()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 4, 0));
        var pusher = Bodies.Floating(world, new Vector3(-3, 4, 0), BodyShape.Box(Vector3.One));
        Bodies.Steps(world, 20);
        var position = box.Position;
        var velocity = box.Velocity;

        box.Enabled = false;
        // The pusher flies through the space where the box hangs: 50 steps of 0.02 s at 10 units/s
        // are up to 10 units from x = -3. A box still in the simulation would be knocked away, and
        // the position and velocity checks below would fail.
        pusher.Velocity = new Vector3(10, 0, 0);
        Bodies.Steps(world, 50);

        Assert.False(box.IsInWorld);
        Assert.Equal(2, world.BodyCount);
        Assert.Equal(position, box.Position);
        Assert.Equal(velocity, box.Velocity);
        // The ray may hit something else below, so only a hit on the box counts as a failure.
        Assert.False(world.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, uint.MaxValue, out var hit) && hit.Body == box);
        Assert.Equal(0, world.Overlap(position, 0.1f, 1, new OverlapHit[2], ignore: pusher));
        Assert.DoesNotContain(world.Contacts.ToArray(), contact => contact.A == box || contact.B == box);

        box.Enabled = true;
        Assert.Equal(3, world.BodyCount);
        Assert.True(world.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, uint.MaxValue, out hit));
        Assert.Same(box, hit.Body);
        // Gravity, like any force, reaches a body that enters the world from its second step.
        Bodies.Steps(world, 2);
        Assert.True(box.Velocity.Y < velocity.Y, "the box falls on from where it stopped");
        Bodies.Steps(world, 150);
        // A unit box at rest on ground whose top is at y = 0 has its centre near 0.5; the range
        // leaves room for it to sink in slightly.
        Assert.InRange(box.Position.Y, 0.47f, 0.51f);
        Assert.NotNull(ground);
    }

    [Fact]
    public void A_body_made_disabled_waits_out_of_the_world_and_keeps_what_it_is_given()
    {
        using var world = Bodies.World();
        // Without gravity and damping only the calls below can move the body, so its final place
        // can be computed exactly.
        var body = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Sphere(0.5f)], Gravity = false, LinearDamping = 0 }, new Vector3(1, 2, 3), Quaternion.Identity, enabled: false);

        body.AddImpulse(new Vector3(2, 0, 0));
        body.Position = new Vector3(0, 2, 3);
        // This force must leave no trace: y is still 2 at the end, while the impulse given before
        // it is kept as velocity.
        body.AddForce(new Vector3(0, 100, 0));
        Bodies.Steps(world, 10);

        Assert.False(body.IsInWorld);
        Assert.Equal(0, world.BodyCount);
        Assert.Equal(new Vector3(0, 2, 3), body.Position);
        Assert.Equal(new Vector3(2, 0, 0), body.Velocity);

        body.Enabled = true;
        Bodies.Steps(world, 50);
        // 50 steps of 0.02 s at 2 units/s carry the body from x = 0 to x = 2.
        Bodies.AssertNear(new Vector3(2, 2, 3), body.Position, 1e-3f);
    }

    [Fact]
    public void A_destroyed_body_leaves_for_good()
    {
        using var world = Bodies.World();
        var first = Bodies.Box(world, Vector3.Zero);
        var second = Bodies.Box(world, new Vector3(3, 0, 0));
        var third = Bodies.Box(world, new Vector3(6, 0, 0));

        first.Destroy();
        // Neither enabling a destroyed body nor destroying it again may change anything: the count
        // below must stay at 2.
        first.Enabled = true;
        world.DestroyBody(first);

        Assert.True(first.IsDestroyed);
        Assert.False(first.IsInWorld);
        Assert.Equal(2, world.BodyCount);
        Assert.False(world.AnyRayHit(new Vector3(0, 5, 0), new Vector3(0, -5, 0), uint.MaxValue));

        using var other = Bodies.World();
        // A world must leave alone a body that belongs to another world.
        other.DestroyBody(second);
        Assert.False(second.IsDestroyed);

        third.Enabled = false;
        third.Destroy();
        Assert.True(third.IsDestroyed);
        // Disabling the third body already took it out of the count, so destroying it must not
        // lower the count again; the second body is the one left.
        Assert.Equal(1, world.BodyCount);
        Bodies.Steps(world, 5);
    }

    [Fact]
    public void Disposing_a_world_destroys_its_bodies_and_refuses_further_use()
    {
        var world = Bodies.World();
        var box = Bodies.Box(world, Vector3.Zero);
        var waiting = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)] }, Vector3.Zero, Quaternion.Identity, enabled: false);

        world.Dispose();
        // Disposing twice must be accepted without an exception.
        world.Dispose();

        Assert.True(world.IsDisposed);
        Assert.True(box.IsDestroyed);
        // This body never entered the simulation, so the world has to keep track of its disabled
        // bodies as well in order to destroy them.
        Assert.True(waiting.IsDestroyed);
        waiting.Enabled = true;
        Assert.False(waiting.IsInWorld);
        Assert.Throws<ObjectDisposedException>(() => world.Step());
        Assert.Throws<ObjectDisposedException>(() => Bodies.Box(world, Vector3.Zero));
    }

    [Fact]
    public void Contacts_of_bodies_gone_since_do_not_outlive_the_next_step()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 0.5f, 0));
        Bodies.Steps(world, 5);
        Assert.NotEmpty(world.Contacts.ToArray());

        box.Destroy();
        // Both ways of leaving are covered, one body destroyed and the other disabled, after the
        // contact between them was seen.
        ground.Enabled = false;
        world.Step();

        Assert.Empty(world.Contacts.ToArray());
        Assert.Equal(6, world.StepCount);
    }
}
