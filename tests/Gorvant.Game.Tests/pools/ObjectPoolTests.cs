/*
 * Exercises SObjectPool through a test-only recyclable: taking, parking, caps, prefilling, delayed
 * returns and instances destroyed behind the pool's back. Each test registers a template under its
 * own id, takes instances with create and hands them back with destroy. Parked instances hang
 * under the container made in the constructor, and recording handlers note the commands a pool
 * sends. Pools and handlers are static and outlast a test, so ids must stay distinct and the
 * handlers are removed in Dispose.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Pools;

namespace Gorvant.Game.Tests;

/// <summary>
/// Adds nothing to its base; it gives the generic pool a concrete type that only these tests use.
/// </summary>
public sealed class Spark : SRecyclable
{
}

/// <summary>
/// Pools are process-wide, so every test keys its template by an id of its own; each test's
/// scene has its own container.
/// </summary>
public sealed class ObjectPoolTests : IDisposable
{
    /// <summary>
    /// Keys into the process-wide command table; they must not coincide with a command registered
    /// elsewhere, as the constructor overwrites the entry.
    /// </summary>
    const uint TakenCmd = 0x7A11_0001;
    const uint ParkedCmd = 0x7A11_0002;

    readonly HeadlessGame game = new();
    readonly SObjectPoolContainer container;
    readonly List<string> sent = new();

    /// <summary>
    /// The container is created first because parked instances are moved under it. The handlers
    /// append to this test's own list, so the order of takes and put-backs can be compared.
    /// </summary>
    public ObjectPoolTests()
    {
        container = game.Scene.Create("Pool").AddComponent<SObjectPoolContainer>();
        SCallPatterns.i_void_recyclable[TakenCmd] = r => sent.Add("taken " + r.Name);
        SCallPatterns.i_void_recyclable[ParkedCmd] = r => sent.Add("parked " + r.Name);
    }

    /// <summary>
    /// The handlers capture this test's list, so leaving them in the static table would keep it
    /// alive and let later commands write to it.
    /// </summary>
    public void Dispose()
    {
        SCallPatterns.i_void_recyclable.Remove(TakenCmd);
        SCallPatterns.i_void_recyclable.Remove(ParkedCmd);
        game.Dispose();
    }

    /// <summary>
    /// A count of -1 means no cap and no prefill. The odd local position lets tests see whether an
    /// instance kept the template's pose, and commands are only attached on request.
    /// </summary>
    static Spark Template(uint id, int maxCount = -1, int populateCount = -1, bool commands = false)
    {
        var spark = new SceneObject("spark").AddComponent<Spark>();
        spark.prefab_id = id;
        spark.max_count = maxCount;
        spark.populate_count = populateCount;
        if (commands)
        {
            spark.on_create_cmd = TakenCmd;
            spark.on_destroy_cmd = ParkedCmd;
        }

        spark.Transform.LocalPosition = new Vector3(1, 2, 3);
        return spark;
    }

    [Fact]
    public void Parked_instances_come_back_last_in_first_out_and_a_clear_forgets_them()
    {
        const uint Id = 1001;
        SObjectPool<Spark>.create_pool(Template(Id));
        var pool = SObjectPool<Spark>.get_pool(Id)!;

        var a = SObjectPool<Spark>.create(Id)!;
        var b = SObjectPool<Spark>.create(Id)!;
        Assert.NotSame(a, b);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);

        SObjectPool<Spark>.destroy(a);
        SObjectPool<Spark>.destroy(b);
        Assert.True(a.recycled);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Same(container.Transform, a.Transform.Parent);
        Assert.Equal(2, pool.parked_count);

        // The parked instances form a stack: a went in first and b second, so b comes out first.
        // Both are reused, which is why the instance count stays at 2.
        Assert.Same(b, SObjectPool<Spark>.create(Id));
        Assert.Same(a, SObjectPool<Spark>.create(Id));
        Assert.False(a.recycled);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(2, pool.instance_count);

        // Only a is parked when the pools are cleared, while b is still out, yet the instance
        // count drops to 0. The peak of 2 survives as a statistic.
        SObjectPool<Spark>.destroy(a);
        SObjectPool.clear_all();
        Assert.Equal(0, container.Transform.ChildCount);
        Assert.Equal(0, pool.instance_count);
        Assert.Equal(2, pool.peak_count);
        Assert.Equal(2, pool.get_stats().peak);
        Assert.Equal("spark", pool.get_stats().prefab_name);

        var fresh = SObjectPool<Spark>.create(Id)!;
        Assert.NotSame(a, fresh);
        Assert.Equal(1, pool.instance_count);
    }

    [Fact]
    public void A_cap_refuses_new_instances_until_one_is_put_back()
    {
        const uint Id = 1002;
        SObjectPool<Spark>.create_pool(Template(Id, maxCount: 2));

        var a = SObjectPool<Spark>.create(Id)!;
        Assert.NotNull(SObjectPool<Spark>.create(Id));
        // Reaching the cap yields null and not an exception, so callers must check the result.
        // Putting one back makes room because it is reused, and the peak never passes 2.
        Assert.Null(SObjectPool<Spark>.create(Id));

        SObjectPool<Spark>.destroy(a);
        Assert.Same(a, SObjectPool<Spark>.create(Id));
        Assert.Equal(2, SObjectPool<Spark>.get_pool(Id)!.peak_count);
    }

    [Fact]
    public void Commands_go_once_per_take_and_per_put_back_and_a_second_put_back_does_nothing()
    {
        const uint Id = 1003;
        SObjectPool<Spark>.create_pool(Template(Id, commands: true));

        var a = SObjectPool<Spark>.create(Id)!;
        SObjectPool<Spark>.destroy(a);
        // The repeated call must be ignored: parking a twice would let two later takes receive the
        // same object.
        SObjectPool<Spark>.destroy(a);

        Assert.Equal(new[] { "taken spark", "parked spark" }, sent);
        Assert.Equal(1, SObjectPool<Spark>.get_pool(Id)!.parked_count);
    }

    [Fact]
    public void A_prefilled_pool_parks_its_instances_at_creation()
    {
        const uint Id = 1004;
        SObjectPool<Spark>.create_pool(Template(Id, populateCount: 3, commands: true));
        // Creating a pool for an id that already has one changes nothing; a second prefill would
        // have made the count 6.
        SObjectPool<Spark>.create_pool(Template(Id, populateCount: 3, commands: true));
        var pool = SObjectPool<Spark>.get_pool(Id)!;

        Assert.Equal(3, pool.instance_count);
        Assert.Equal(3, pool.parked_count);
        Assert.Equal(3, container.Transform.ChildCount);
        // Prefilling sends the put-back command for each instance but no take command, so a
        // handler can see a put-back without an earlier take.
        Assert.Equal(Enumerable.Repeat("parked spark", 3), sent);
    }

    [Fact]
    public void A_parked_instance_destroyed_elsewhere_costs_one_take()
    {
        const uint Id = 1005;
        SObjectPool<Spark>.create_pool(Template(Id));
        var a = SObjectPool<Spark>.create(Id)!;
        var b = SObjectPool<Spark>.create(Id)!;
        SObjectPool<Spark>.destroy(a);
        SObjectPool<Spark>.destroy(b);

        // b was parked last and lies on top of the stack. The next take removes the dead entry and
        // returns null without trying the one below, so a is only reached by the take after it.
        b.SceneObject.DestroyImmediate();

        Assert.Null(SObjectPool<Spark>.create(Id));
        Assert.Same(a, SObjectPool<Spark>.create(Id));
    }

    [Fact]
    public void Taking_under_a_parent_keeps_local_values_or_sets_the_given_world_pose()
    {
        const uint Id = 1006;
        SObjectPool<Spark>.create_pool(Template(Id));
        var parent = game.Scene.Create("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);

        // Without a pose, the template's local values are kept under the parent, which puts this
        // instance at (11, 2, 3) in the world.
        var local = SObjectPool<Spark>.create(Id, parent)!;
        Assert.Same(parent, local.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), local.Transform.LocalPosition);

        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // With a pose, the values are in world space: under a parent at x = 10 the local x becomes
        // -10.
        var placed = SObjectPool<Spark>.create(Id, new Vector3(0, 5, 0), q, parent)!;
        Assert.Equal(new Vector3(0, 5, 0), placed.Transform.Position);
        Assert.True(Quaternion.Dot(q, placed.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void An_id_without_a_pool_is_a_key_failure_and_none_or_no_delay_is_handled_at_once()
    {
        // An unknown id throws, unlike a pool at its cap, which returns null.
        Assert.Throws<KeyNotFoundException>(() => SObjectPool<Spark>.create(0xDEAD));

        const uint Id = 1007;
        // Null is accepted without effect both as a template and as an instance to put back. A
        // delay of 0 parks at once, without waiting for a frame.
        SObjectPool<Spark>.create_pool(null);
        SObjectPool<Spark>.create_pool(Template(Id));
        var a = SObjectPool<Spark>.create(Id)!;
        SObjectPool<Spark>.schedule_destroy(0, null);
        SObjectPool<Spark>.schedule_destroy(0, a);
        Assert.True(a.recycled);
    }

    [Fact]
    public void A_delayed_put_back_waits_and_passes_over_an_instance_destroyed_meanwhile()
    {
        const uint Id = 1008;
        SObjectPool<Spark>.create_pool(Template(Id));
        var kept = SObjectPool<Spark>.create(Id)!;
        var lost = SObjectPool<Spark>.create(Id)!;
        SObjectPool<Spark>.schedule_destroy(1.5f, kept);
        SObjectPool<Spark>.schedule_destroy(1.5f, lost);
        lost.SceneObject.Destroy();

        // At sixty frames a second 80 frames are about 1.33 seconds, short of the 1.5 second
        // delay; 15 more bring it to about 1.58.
        game.Frames(80);
        Assert.False(kept.recycled);

        game.Frames(15);
        Assert.True(kept.recycled);
        // The destroyed instance was never parked, so its flag stays false and the pool holds only
        // the kept one.
        Assert.False(lost.recycled);
        Assert.Equal(1, SObjectPool<Spark>.get_pool(Id)!.parked_count);
    }
}
