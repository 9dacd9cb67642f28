using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Special;
using Gorvant.State.Runtime;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// The explosion model: what a blast finds within its reach, the crush orders and pushes it
/// leaves, and the bombs it sets off in turn, one a frame.
/// </summary>
public sealed class ExplosionTests : IDisposable
{
    static readonly Vector3 centre = new(0, 1, 10);

    readonly DestructionStage stage = new();

    public void Dispose() => stage.Dispose();

    static SPhysicsExplosionPoint Blast(float radius, float force, Vector3? at = null) => new() { point = at ?? centre, radius = radius, force = force };

    /// <summary>A block whose face toward the blast's centre is <paramref name="distance"/> from it, along x.</summary>
    static Vector3 Beside(float distance) => centre + new Vector3(distance + 0.5f, 0, 0);

    void Explode(SPhysicsExplosionPoint point) => stage.Bridge!.calculate_explosion(point, true);

    [Fact]
    public void A_blast_crushes_the_blocks_within_its_reach_from_their_nearest_point_and_leaves_those_beyond_alone()
    {
        var near = stage.Block(Beside(1), id: 1);
        var edge = stage.Block(Beside(3.9f), id: 2);
        var beyond = stage.Block(centre - new Vector3(4.6f, 0, 0), id: 3);

        Explode(Blast(4, 15));

        foreach (var (block, face) in new[] { (near, 1f), (edge, 3.9f) })
        {
            var record = stage.Collision(block);
            Assert.True(record.crush_scheduled, $"the block {face} away was not scheduled");
            Assert.Equal((15f, 4f), (record.explosion_force, record.explosion_radius));
            Assert.True(Vector3.Distance(centre + new Vector3(face, 0, 0), record.hit_point) < 0.01f, $"hit at {record.hit_point}");
        }

        var untouched = stage.Collision(beyond);
        Assert.False(untouched.crush_scheduled);
        Assert.Equal((0f, Vector3.Zero), (untouched.explosion_force, untouched.hit_point));

        stage.Steps(1);
        Assert.False(stage.Entities.IsAlive(near));
        Assert.False(stage.Entities.IsAlive(edge));
        Assert.True(stage.Entities.IsAlive(beyond));
        Assert.Equal(2, stage.Runtime.player_runtime_data.blocks_crushed);
    }

    // A blast of force 15 and reach 4, with the weapon's epicentre at 0.5. The stored record is
    // the body's before the blast: its flags, force and radius, and whether a contact already
    // scheduled it (a contact sets no hit point).
    [Theory]
    [InlineData(0, 0f, 0f, false, 1f, true, 15f, 4f, true)]
    [InlineData(1 << SCollision.PLAYER_BLOCK, 0f, 0f, false, 1f, false, 0f, 0f, false)]
    [InlineData(1 << SCollision.WRECKING_BALL_OBJECT, 0f, 0f, false, 1f, false, 0f, 0f, false)]
    [InlineData(1 << SCollision.CHARACTER, 0f, 0f, false, 1f, false, 0f, 0f, false)]
    [InlineData(1 << SCollision.CHARACTER, 0f, 0f, false, 0.25f, true, 15f, 4f, true)]
    [InlineData(1 << SCollision.BOMB, 30f, 2f, false, 1f, true, 30f, 2f, true)]
    [InlineData(0, 12f, 2.5f, true, 1f, true, 12f, 2.5f, false)]
    [InlineData(0, 20f, 2.5f, true, 1f, true, 15f, 4f, true)]
    public void A_blast_skips_the_player_projectiles_far_units_and_harder_crushes_and_a_bomb_keeps_its_own_blast(
        int flags, float storedForce, float storedRadius, bool scheduled, float distance,
        bool scheduledAfter, float forceAfter, float radiusAfter, bool hitPointAfter)
    {
        stage.Runtime.ammo_params = new AmmoParams(20, 6, 0.5f, 0);
        var target = stage.Block(Beside(distance), id: 5, flags: flags);
        ref var record = ref stage.Collision(target);
        record.explosion_force = storedForce;
        record.explosion_radius = storedRadius;
        record.crush_scheduled = scheduled;

        Explode(Blast(4, 15));

        var after = stage.Collision(target);
        Assert.Equal((scheduledAfter, forceAfter, radiusAfter, hitPointAfter), (after.crush_scheduled, after.explosion_force, after.explosion_radius, after.hit_point_set));
    }

    // distance of the block's face, blast pushes switched off for the level -> queued force, destroy
    [Theory]
    [InlineData(0.4f, false, 15f, 1)]
    [InlineData(2f, false, 15f, 0)]
    [InlineData(2f, true, 0f, 0)]
    public void A_blast_queues_one_push_for_each_loose_block_within_reach_and_marks_those_inside_the_epicentre(float distance, bool pushesOff, float force, int destroy)
    {
        stage.Runtime.explosion_impulse_disabled = pushesOff;
        var loose = stage.LooseBlock(Beside(distance));
        var beyond = stage.LooseBlock(centre - new Vector3(4.6f, 0, 0));

        Explode(Blast(4, 15));

        var entry = Assert.Single(SShatterSystem.impulse_queue);
        Assert.Equal((loose, centre, force, destroy), (entry.entity, entry.explosion_point, entry.force, entry.destroy));
        Assert.Equal(distance, entry.distance, 0.01f);
        Assert.DoesNotContain(SShatterSystem.impulse_queue, queued => queued.entity == beyond);
    }

    // Blast force, distance of the face, mass -> the speed the block takes away from the blast:
    // F/2 - (F/2)^(d/e), e = F for a blast above 0.1 and 1 below, times min(1, 50 / mass).
    [Theory]
    [InlineData(20f, 1f, 5f, 8.8780f)]
    [InlineData(20f, 10f, 5f, 6.8377f)]
    [InlineData(20f, 1f, 200f, 2.2195f)]
    [InlineData(0.08f, 0.5f, 5f, -0.16f)]
    public void A_blast_pushes_a_loose_block_straight_away_on_the_next_step_weaker_with_distance_and_mass(float force, float distance, float mass, float speed)
    {
        stage.Runtime.ammo_params = new AmmoParams(20, 6, 0.1f, 0);
        var loose = stage.LooseBlock(Beside(distance), mass: mass);
        var body = stage.Body(loose);

        Explode(Blast(20, force));
        Assert.Equal(Vector3.Zero, body.Velocity);

        stage.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(speed, 0, 0), body.Velocity) < 0.001f, $"pushed {body.Velocity}, not {speed} along x");

        stage.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(speed, 0, 0), body.Velocity) < 0.02f * MathF.Abs(speed), $"pushed again, to {body.Velocity}");
    }

    static Action<SceneObject> Bomb(float force, float radius) => obj =>
        obj.AddComponent<BombDataAuthoring>().bomb_data = new SBomb { force = force, radius = radius };

    [Fact]
    public void A_chain_of_bombs_goes_off_one_link_a_frame_each_with_its_own_blast_and_each_blast_pushes_once()
    {
        const int Bomb = 1 << SCollision.BOMB;
        // Each bomb reaches only the next, the middle one only with its own, longer reach; the
        // loose block lies within the first blast alone.
        var first = stage.Block(centre, id: 1, flags: Bomb, dress: ExplosionTests.Bomb(30, 3));
        var second = stage.Block(centre + new Vector3(2.5f, 0, 0), id: 2, flags: Bomb, dress: ExplosionTests.Bomb(40, 4));
        var third = stage.Block(centre + new Vector3(6.5f, 0, 0), id: 3, flags: Bomb, dress: ExplosionTests.Bomb(50, 2));
        var loose = stage.Body(stage.LooseBlock(centre - new Vector3(2.5f, 0, 0)));
        stage.Collision(first).crush_scheduled = true;

        stage.Steps(1);
        Assert.False(stage.Entities.IsAlive(first));
        var lit = stage.Collision(second);
        Assert.Equal((true, 40f, 4f, true), (lit.crush_scheduled, lit.explosion_force, lit.explosion_radius, lit.hit_point_set));
        Assert.False(stage.Collision(third).crush_scheduled);

        stage.Steps(1);
        Assert.False(stage.Entities.IsAlive(second));
        Assert.True(stage.Collision(third).crush_scheduled);
        var pushed = loose.Velocity;
        Assert.True(pushed.X < -10, $"the loose block took {pushed}");

        stage.Steps(1);
        Assert.False(stage.Entities.IsAlive(third));
        Assert.Equal(3, stage.Runtime.player_runtime_data.blocks_crushed);
        stage.Steps(2);
        Assert.True(Vector3.Distance(pushed, loose.Velocity) < 0.2f, $"pushed again, to {loose.Velocity}");
    }
}
