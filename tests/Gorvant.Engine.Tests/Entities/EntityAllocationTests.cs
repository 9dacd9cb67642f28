/*
 * Measures the managed bytes this thread allocates while an entity world is walked and while
 * commands are recorded and played. Each test fills a world with Populated, does the work once
 * unmeasured so that first-time costs are paid, then compares GC.GetAllocatedBytesForCurrentThread
 * before and after repeats. Allocations made on other threads would not show in that counter.
 */
namespace Gorvant.Engine.Tests.Entities;

public class EntityAllocationTests
{
    /// <summary>
    /// With i from 0 to 499 this gives 250 marked entities, 100 disabled ones and 50 that are both
    /// (multiples of 10), so plain and IncludeDisabled queries see different sets.
    /// </summary>
    static EntityWorld Populated()
    {
        var world = new EntityWorld();
        for (int i = 0; i < 500; i++)
        {
            var entity = world.Create();
            world.Add(entity, new Health(i));
            world.Add(entity, new Speed(i));
            if (i % 2 == 0)
            {
                world.Add<Marked>(entity);
            }

            if (i % 5 == 0)
            {
                world.SetEnabled(entity, false);
            }
        }

        return world;
    }

    static long Walk(EntityWorld world)
    {
        long total = 0;
        foreach (var row in world.Query<Health>())
        {
            total += row.First.Points;
        }

        foreach (var row in world.Query<Health, Speed>().IncludeDisabled())
        {
            total += row.First.Points + (long)row.Second.Value;
        }

        foreach (var row in world.Query<Marked, Health, Speed>())
        {
            total += row.Second.Points;
        }

        total += world.Query<Speed>().Count() + world.Query<Health, Marked>().Count() + world.Query<Health, Speed, Marked>().IncludeDisabled().Count();
        // Static lambdas capture nothing, so their delegates are cached after first use. A lambda
        // capturing a local would allocate on each walk and fail the test.
        world.ForEach(static (Entity _, ref Health health) => health.Points++);
        world.ForEach(static (Entity _, ref Health health, ref Speed speed) => speed.Value += health.Points, includeDisabled: true);
        world.ForEach(static (Entity _, ref Health health, ref Speed speed, ref Marked _) => health.Points--);
        return total;
    }

    [Fact]
    public void Queries_and_for_each_allocate_nothing()
    {
        var world = Populated();
        long total = Walk(world);

        // A walk that allocates does so every time; a busy machine can add a stray allocation to
        // one measure while the runtime is still settling the code, so the best of a few counts.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 5 && allocated > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                total += Walk(world);
            }

            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(total > 0);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_busy_step_of_commands_allocates_nothing_once_the_buffers_have_grown()
    {
        var world = Populated();
        void BusyStep()
        {
            // Disabled rows are included because the step itself disables entities whose points
            // divide by 3. Without them later steps would record fewer than the 2,000 commands
            // (four for each of 500 entities) of the warm-up.
            foreach (var row in world.Query<Health>().IncludeDisabled())
            {
                world.Commands.Add(row.Entity, new Speed(row.First.Points));
                world.Commands.Remove<Marked>(row.Entity);
                world.Commands.SetEnabled(row.Entity, row.First.Points % 3 != 0);
                world.Commands.Add<Marked>(row.Entity);
            }

            world.Commands.Play();
        }

        BusyStep();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            BusyStep();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Only half the entities began marked, but the last marker command for each is an add, so
        // 500 shows that playback really ran.
        Assert.Equal(500, world.CountOf<Marked>());
        Assert.Equal(0, allocated);
    }
}
