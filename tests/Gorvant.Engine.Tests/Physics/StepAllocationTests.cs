using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

/// <summary>Tests that count the process's allocations, run with no other test beside them.</summary>
[CollectionDefinition(Alone, DisableParallelization = true)]
public sealed class AllocationCountingCollection
{
    public const string Alone = "counting allocations";
}

[Collection(AllocationCountingCollection.Alone)]
public class StepAllocationTests
{
    /// <summary>Ten layers of boxes, each a little further along x than the one below, so that every column leans and falls.</summary>
    static PhysicsBody[] LeaningPile(PhysicsWorld world, int boxes)
    {
        Bodies.Ground(world);
        var description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(0.9f))], CollidesWith = 1 | Bodies.GroundLayer };
        int columns = boxes / 10;
        var pile = new PhysicsBody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            int column = i % columns;
            int layer = i / columns;
            var position = new Vector3((column % 10 - 5) * 1.2f + layer * 0.1f, 0.45f + layer * 0.9f, (column / 10 - columns / 20) * 1.2f);
            pile[i] = world.CreateBody(description, position);
        }

        return pile;
    }

    /// <summary>What the game does with a step: read every contact and its speeds.</summary>
    static float StepAndRead(PhysicsWorld world)
    {
        world.Step();
        float hardest = 0;
        foreach (ref readonly var contact in world.Contacts)
        {
            hardest = Math.Max(hardest, Math.Max(contact.ImpactSpeed, (contact.VelocityA - contact.VelocityB).Length()));
        }

        return hardest;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collapsing_pile_of_a_thousand_boxes_steps_without_allocating(bool multithreaded)
    {
        using var world = Bodies.World(multithreaded);
        var pile = LeaningPile(world, 1000);
        float hardest = 0;
        for (int i = 0; i < 60; i++)
        {
            hardest = Math.Max(hardest, StepAndRead(world));
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        int allocatingSteps = 0;
        long all = 0;
        for (int i = 0; i < 30; i++)
        {
            long stepBefore = GC.GetTotalAllocatedBytes(true);
            hardest = Math.Max(hardest, StepAndRead(world));
            long step = GC.GetTotalAllocatedBytes(true) - stepBefore;
            all += step;
            allocatingSteps += step > 0 ? 1 : 0;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.AwakeBodyCount > 900, $"only {world.AwakeBodyCount} boxes are awake");
        Assert.True(world.Contacts.Length > 500, $"only {world.Contacts.Length} pairs touch");
        Assert.True(pile.Max(box => box.Velocity.Length()) > 0.5f, "the pile should be falling");
        // Single-threaded, the stepping thread allocates nothing. With workers, the solver's
        // hand-over now and then makes a wait handle on the stepping thread when a worker is late
        // on a busy machine (a few dozen bytes each time, more on a loaded machine); work per body or pair would be far more.
        long steppingBound = multithreaded ? 8 * 1024 : 0;
        Assert.True(allocated <= steppingBound, $"{allocated} bytes over 30 steps on the stepping thread");
        // The workers' allocations show only in the process's count, where the test runner's own
        // threads, work an earlier test left on the thread pool, and the library's contact table
        // growing once when the falling pile touches more pairs than ever before add objects now
        // and then. Work that allocates per body or per pair on the workers allocates in every
        // step, so the count is of the steps that allocated at all. Stepping on one thread, that
        // thread's own count above is exact and the process's says nothing more.
        if (multithreaded)
        {
            Assert.True(allocatingSteps <= 5, $"{allocatingSteps} of 30 steps allocated in the process, {all} bytes in all");
        }
        GC.KeepAlive(hardest);
    }

    [Fact]
    public void Queries_allocate_nothing_once_warm()
    {
        using var world = Bodies.World();
        LeaningPile(world, 100);
        Bodies.Steps(world, 5);
        var found = new OverlapHit[64];
        int hits = 0;
        void QueryAll()
        {
            for (int i = 0; i < 20; i++)
            {
                var from = new Vector3(i * 0.5f - 5, 20, 0);
                hits += world.RayCast(from, -Vector3.UnitY, 40, uint.MaxValue, out _) ? 1 : 0;
                hits += world.AnyRayHit(from, from - new Vector3(0, 40, 0), 1) ? 1 : 0;
                hits += world.SweepSphere(from, 0.1f, new Vector3(0, -250, 0), 0.2f, uint.MaxValue, out _) ? 1 : 0;
                hits += world.Overlap(new Vector3(i * 0.5f - 5, 2, 0), 1.5f, uint.MaxValue, found);
            }
        }

        QueryAll();
        long before = GC.GetAllocatedBytesForCurrentThread();
        QueryAll();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(hits > 100, $"only {hits} hits");
        Assert.Equal(0, allocated);
    }
}
