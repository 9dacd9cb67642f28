/*
 * Checks the life of entities and their components in an EntityWorld: creation, destruction, slot
 * reuse, and storage that stays correct as entities come and go. An entity is named by an index
 * and a generation. Destroying frees the index for a later entity, and the generation keeps the
 * old name from matching the new one. Most checks therefore keep an old name and use it after its
 * slot has been taken again.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Entities;

public class EntityWorldTests
{
    [Fact]
    public void A_destroyed_entity_stays_dead_when_its_slot_is_reused()
    {
        var world = new EntityWorld();
        var old = world.Create();
        world.Add(old, new Health(5));
        world.Destroy(old);

        var reused = world.Create();
        world.Add(reused, new Speed(2));

        Assert.Equal(old.Index, reused.Index);
        Assert.NotEqual(old, reused);
        Assert.False(world.IsAlive(old));
        Assert.True(world.IsAlive(reused));
        Assert.False(world.Has<Health>(reused));
        Assert.False(world.Has<Speed>(old));
        // The slot's new owner does have a Speed, so a lookup by index alone would remove it here.
        Assert.False(world.Remove<Speed>(old));
        Assert.False(world.Destroy(old));
        Assert.False(world.IsEnabled(old));
        // Get and Add throw for a dead entity, whereas Has, Remove, Destroy and IsEnabled simply
        // answer false.
        Assert.Throws<InvalidOperationException>(() => world.Get<Speed>(old));
        Assert.Throws<InvalidOperationException>(() => world.Add(old, new Health(1)));
        // Confirms that none of the calls made with the dead name touched the entity now in that
        // slot.
        Assert.True(world.IsAlive(reused));
        Assert.Equal(2, world.Get<Speed>(reused).Value);
        Assert.Equal(1, world.Count);
    }

    [Fact]
    public void No_entity_and_names_from_nowhere_are_never_alive()
    {
        var world = new EntityWorld();
        var real = world.Create();

        Assert.True(Entity.None.IsNone);
        Assert.False(world.IsAlive(Entity.None));
        // A generation the slot has not reached yet is as dead as one that has passed.
        Assert.False(world.IsAlive(new Entity(real.Index, real.Generation + 1)));
        // Only one entity exists, so these try a slot never handed out, a negative index and one
        // far beyond any in use. IsAlive must answer false without throwing.
        Assert.False(world.IsAlive(new Entity(5, 1)));
        Assert.False(world.IsAlive(new Entity(-1, 1)));
        Assert.False(world.IsAlive(new Entity(100_000, 1)));
    }

    [Fact]
    public void Values_survive_their_neighbours_coming_and_going()
    {
        // Compares the world with a plain dictionary of the entities that should still have Health
        // and the round each was made in. The fixed seed keeps the sequence of operations
        // repeatable.
        var world = new EntityWorld();
        var alive = new Dictionary<Entity, int>();
        var random = new Random(7);
        for (int round = 0; round < 2000; round++)
        {
            // About a third of the rounds take an entity away and the rest add one, so the
            // population grows while gaps keep opening among the stored values.
            if (alive.Count > 0 && random.Next(3) == 0)
            {
                var victim = alive.Keys.ElementAt(random.Next(alive.Count));
                if (random.Next(2) == 0)
                {
                    world.Destroy(victim);
                }
                else
                {
                    // This victim lives on in the world without Health. It leaves the dictionary
                    // all the same, because the final count is of Health components and not of
                    // entities.
                    world.Remove<Health>(victim);
                    world.Add(victim, new Speed(-1));
                }

                alive.Remove(victim);
                continue;
            }

            var entity = world.Create();
            world.Add(entity, new Health(round));
            if (round % 3 == 0)
            {
                world.Add(entity, new Speed(round));
            }

            alive[entity] = round;
        }

        // Guards against the checks below passing on a nearly empty dictionary.
        Assert.True(alive.Count > 200);
        Assert.Equal(alive.Count, world.CountOf<Health>());
        foreach (var (entity, value) in alive)
        {
            Assert.Equal(value, world.Get<Health>(entity).Points);
            Assert.Equal(value % 3 == 0, world.Has<Speed>(entity));
        }
    }

    [Fact]
    public void A_component_is_read_and_written_in_place_and_added_again_overwrites_it()
    {
        var world = new EntityWorld();
        var entity = world.Create();
        world.Add(entity, new Health(10));

        // Get returns a reference, so the subtraction changes the stored value directly, from 10
        // to 7.
        world.Get<Health>(entity).Points -= 3;
        Assert.Equal(7, world.Get<Health>(entity).Points);

        world.Add(entity, new Health(50));
        Assert.Equal(50, world.Get<Health>(entity).Points);
        Assert.Equal(1, world.CountOf<Health>());

        Assert.True(world.Remove<Health>(entity));
        // Removing an absent component reports false, while reading one throws.
        Assert.False(world.Remove<Health>(entity));
        Assert.Throws<InvalidOperationException>(() => world.Get<Health>(entity));
        Assert.True(world.IsAlive(entity));
    }

    [Fact]
    public void Destroying_takes_every_component_with_it()
    {
        var world = new EntityWorld();
        var entity = world.Create();
        world.Add(entity, new Health(1));
        world.Add(entity, new Speed(1));
        world.Add<Marked>(entity);
        world.SetEnabled(entity, false);

        world.Destroy(entity);
        var next = world.Create();

        Assert.Equal(entity.Index, next.Index);
        Assert.Equal(0, world.CountOf<Health>());
        Assert.Equal(0, world.CountOf<Speed>());
        Assert.Equal(0, world.CountOf<Marked>());
        // The slot was disabled when its entity was destroyed; the next owner must not inherit
        // that.
        Assert.True(world.IsEnabled(next));
    }

    [Fact]
    public void Destroying_all_numbers_the_next_entities_from_the_first_slot_and_leaves_old_names_dead()
    {
        var world = new EntityWorld();
        var firstRun = Enumerable.Range(0, 100).Select(_ => world.Create()).ToList();
        foreach (var entity in firstRun)
        {
            world.Add(entity, new Health(entity.Index));
        }

        // Left unplayed on purpose: DestroyAll has to drop queued commands too, as the
        // Commands.Count check shows.
        world.Commands.Destroy(firstRun[0]);

        world.DestroyAll();
        var secondRun = Enumerable.Range(0, 100).Select(_ => world.Create()).ToList();

        // The sequences are compared in order, so slots must be handed out again just as in a
        // fresh world, while generations still keep the old names dead.
        Assert.Equal(firstRun.Select(e => e.Index), secondRun.Select(e => e.Index));
        Assert.All(firstRun, entity => Assert.False(world.IsAlive(entity)));
        Assert.All(secondRun, entity => Assert.True(world.IsAlive(entity)));
        Assert.Equal(0, world.CountOf<Health>());
        Assert.Equal(0, world.Commands.Count);
        Assert.Equal(100, world.Count);
    }

    [Fact]
    public void The_world_links_an_entity_to_its_body_without_owning_it()
    {
        using var physics = new PhysicsWorld(new PhysicsSettings { Multithreaded = false });
        var world = new EntityWorld();
        var body = physics.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)] }, Vector3.Zero);
        var entity = world.Create();
        world.Add(entity, new BodyLink(body));
        // The link runs both ways: the component holds the body, and the body carries the entity's
        // index as a number.
        body.OwnerNumber = entity.Index;

        Assert.Same(body, world.Get<BodyLink>(entity).Body);
        world.Destroy(entity);

        // Destroying the entity drops only its component. The body stays in the physics world
        // until that world or other code removes it.
        Assert.False(body.IsDestroyed);
        Assert.Equal(1, physics.BodyCount);
    }
}
