/*
 * Checks how changes queued through world.Commands reach an EntityWorld. Recording leaves the
 * world as it was; Play applies the queue in recorded order and empties it, while Clear drops it
 * unplayed. A command whose entity is dead by the time it is played is skipped without an
 * exception. The tests therefore record first, play, and only then look at the world.
 */
namespace Gorvant.Engine.Tests.Entities;

public class EntityCommandsTests
{
    [Fact]
    public void Playback_applies_the_changes_in_the_order_they_were_recorded()
    {
        var world = new EntityWorld();
        var overwritten = world.Create();
        var addedThenRemoved = world.Create();
        var removedThenAdded = world.Create();
        var switched = world.Create();
        world.Add(removedThenAdded, new Health(1));
        var commands = world.Commands;

        // Changes to four entities are interleaved so that order matters. If all adds ran before
        // all removes, for instance, removedThenAdded would end without Health instead of with 7
        // points.
        commands.Add(overwritten, new Health(1));
        commands.Add(addedThenRemoved, new Speed(3));
        commands.Remove<Health>(removedThenAdded);
        commands.Add(overwritten, new Health(2));
        commands.Remove<Speed>(addedThenRemoved);
        commands.SetEnabled(switched, false);
        commands.Add(removedThenAdded, new Health(7));
        commands.SetEnabled(switched, true);
        commands.SetEnabled(switched, false);
        Assert.Equal(9, commands.Count);
        // Recorded but not played, so the world must not show the change yet.
        Assert.False(world.Has<Health>(overwritten));

        commands.Play();

        Assert.Equal(0, commands.Count);
        Assert.Equal(2, world.Get<Health>(overwritten).Points);
        Assert.False(world.Has<Speed>(addedThenRemoved));
        Assert.Equal(7, world.Get<Health>(removedThenAdded).Points);
        Assert.False(world.IsEnabled(switched));
    }

    [Fact]
    public void Changes_to_an_entity_destroyed_first_are_dropped_even_when_its_slot_is_taken_again()
    {
        var world = new EntityWorld();
        var doomed = world.Create();
        var commands = world.Commands;

        commands.Destroy(doomed);
        // Recorded while the entity is still alive, but the destroy ahead of it in the queue plays
        // first, so this add has no target left.
        commands.Add(doomed, new Health(1));
        commands.Play();
        Assert.False(world.IsAlive(doomed));

        var heir = world.Create();
        // The heir must sit in the same slot, or the stale commands below would prove nothing:
        // only the generation now tells the two entities apart.
        Assert.Equal(doomed.Index, heir.Index);
        commands.Add(doomed, new Health(2));
        commands.Destroy(doomed);
        commands.Play();

        Assert.True(world.IsAlive(heir));
        Assert.False(world.Has<Health>(heir));
    }

    [Fact]
    public void Changes_recorded_during_a_walk_are_made_after_it()
    {
        var world = new EntityWorld();
        for (int i = 0; i < 10; i++)
        {
            var entity = world.Create();
            world.Add(entity, new Health(i));
        }

        foreach (var row in world.Query<Health>())
        {
            // Points 0, 2, 4, 6 and 8 are destroyed; 1, 3, 5, 7 and 9 gain a speed and are
            // disabled. Made directly on the world, these changes would throw, because a walk
            // refuses structural changes.
            if (row.First.Points % 2 == 0)
            {
                world.Commands.Destroy(row.Entity);
            }
            else
            {
                world.Commands.Add(row.Entity, new Speed(row.First.Points));
                world.Commands.SetEnabled(row.Entity, false);
            }
        }

        world.Commands.Play();

        Assert.Equal(5, world.Count);
        // The five survivors are all disabled, so the plain query finds none of them and only
        // IncludeDisabled does.
        Assert.Equal(0, world.Query<Health>().Count());
        Assert.Equal(5, world.Query<Health, Speed>().IncludeDisabled().Count());
        foreach (var row in world.Query<Health, Speed>().IncludeDisabled())
        {
            Assert.Equal(row.First.Points, (int)row.Second.Value);
        }
    }

    [Fact]
    public void Clearing_forgets_what_was_recorded()
    {
        var world = new EntityWorld();
        var entity = world.Create();

        world.Commands.Add(entity, new Health(1));
        world.Commands.Destroy(entity);
        world.Commands.Clear();
        world.Commands.Play();

        Assert.True(world.IsAlive(entity));
        Assert.False(world.Has<Health>(entity));
    }

    [Fact]
    public void Many_values_of_many_types_keep_their_own_values_through_playback()
    {
        var world = new EntityWorld();
        var entities = Enumerable.Range(0, 300).Select(_ => world.Create()).ToList();

        for (int i = 0; i < entities.Count; i++)
        {
            // Two types alternate through 600 commands, and speed is the negated number, so a
            // value swapped between types or entities shows up: entity 7 must end with 7 points
            // and speed -7.
            world.Commands.Add(entities[i], new Health(i));
            world.Commands.Add(entities[i], new Speed(-i));
        }

        world.Commands.Play();

        for (int i = 0; i < entities.Count; i++)
        {
            Assert.Equal(i, world.Get<Health>(entities[i]).Points);
            Assert.Equal(-i, world.Get<Speed>(entities[i]).Value);
        }
    }
}
