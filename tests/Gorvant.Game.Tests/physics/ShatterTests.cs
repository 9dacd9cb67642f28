/*
 * Drives SShatterSystem through a DestructionStage: a test builds entities with the stage's
 * helpers, changes a component or queues a push, runs a number of steps, and reads the outcome
 * from the entities. Results also arrive in static state of the system, namely impulse_queue,
 * detach_events and character_map, which is keyed by block id. A body that is examined after a
 * step is fetched before it, since the step may remove its entity.
 */
using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// The shatter system's passes over single bodies: chunks that expire once moved from rest, the
/// blast pushes queued for the next step, a unit's patrol, and the entities a crushed block takes
/// with it. No bridge runs, so what the passes leave for it stays in their lists.
/// </summary>
public sealed class ShatterTests : IDisposable
{
    /// <summary>
    /// Its X is 0, so the X of a unit that starts here is also the distance it has walked.
    /// </summary>
    static readonly Vector3 centre = new(0, 1, 10);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets a stage of
    /// its own and Dispose ends it.
    /// </summary>
    readonly DestructionStage stage = new(withBridge: false);

    public void Dispose() => stage.Dispose();

    EntityWorld Entities => stage.Entities;

    Entity RevealedChunk(Vector3 at, bool dontDestroy)
    {
        var piece = new Template(BlockFixtures.DormantBlock("chunk")).Instantiate(stage.Game.Scene);
        // The fragile component is removed before the conversion, so the piece is converted as a
        // chunk and not as a block in its own right. The removal has to be immediate, because
        // Convert reads the components a few lines later.
        piece.GetComponent<SFragile2Authoring>()!.DestroyImmediate();
        // Without gravity the chunk rests in mid-air where it is put, so a later change of
        // position comes from the test alone.
        piece.GetComponent<PhysicsBodyAuthoring>()!.GravityFactor = 0;
        piece.Transform.Position = at;
        piece.AddComponent(new SHiddenChunkAuthoring { parent_id = 9, dont_destroy_chunks = dontDestroy });
        var chunk = stage.Convert(piece);
        // The chunk is enabled by hand after the conversion, in place of a block breaking open and
        // revealing it.
        Entities.SetEnabled(chunk, true);
        return chunk;
    }

    // how far the resting chunk is moved, whether its block keeps its chunks -> it expires
    [Theory]
    [InlineData(1.5f, false, false)]
    [InlineData(2.5f, false, true)]
    [InlineData(2.5f, true, false)]
    public void A_chunk_at_rest_stays_until_moved_two_from_where_it_settled_and_then_lives_out_its_lifetime(float moved, bool dontDestroy, bool expires)
    {
        var chunk = RevealedChunk(centre, dontDestroy);
        stage.Steps(150);
        Assert.True(Entities.IsAlive(chunk), "a chunk at rest expired");
        // The place where a chunk settled is recorded when the chunk may expire; a chunk of a
        // block that keeps its chunks has no use for it and leaves the flag clear.
        Assert.Equal(!dontDestroy, Entities.Get<SHiddenChunkData>(chunk).position_set);

        // Any lifetime from 1 to 2 is accepted, so the step counts below are worked out from the
        // value read back.
        float lifetime = Entities.Get<SHiddenChunkData>(chunk).lifetime;
        Assert.InRange(lifetime, 1, 2);
        var body = stage.Body(chunk);
        // A shift of 1.5 stays under the limit of two and 2.5 exceeds it. The position is written
        // directly, and Wake makes sure a body that has gone to sleep is simulated again.
        body.Position += new Vector3(moved, 0, 0);
        body.Wake();
        // This stops 0.05 seconds short of the end: for a lifetime of 1.5 it runs the steps that
        // fit into 1.45 seconds, rounded down by the cast.
        int beforeEnd = (int)((lifetime - 0.05f) / DestructionStage.Step);
        stage.Steps(beforeEnd);
        Assert.True(Entities.IsAlive(chunk), "a moved chunk went before its lifetime was out");

        // These steps carry well past the end of the lifetime, so the rows that expect survival
        // are tested too and not merely cut short.
        stage.Steps(5 + 100);
        Assert.Equal(expires, !Entities.IsAlive(chunk));
    }

    /// <summary>
    /// The enum is public because it is a parameter of a public test method, and C# rejects a
    /// parameter type less accessible than its method.
    /// </summary>
    public enum Kind
    {
        Loose,
        Kept,
        DelayedDestroy,
        Kinematic,
    }

    /// <summary>
    /// The delay of 10 is far longer than the single step of the test, so a DelayedDestroy block
    /// does not disappear by its own timer. Kinematic is handled by the default arm, where a newly
    /// added kind would land as well.
    /// </summary>
    Entity Make(Kind kind, Vector3 at) => kind switch
    {
        Kind.Loose => stage.LooseBlock(at),
        Kind.Kept => stage.LooseBlock(at, dontDestroy: true),
        Kind.DelayedDestroy => stage.LooseBlock(at, dress: obj => obj.AddComponent(new SDelayedDestroyAuthoring { delay = 10 })),
        _ => stage.LooseBlock(at, dress: obj => obj.AddComponent<KinematicBlockAuthoring>()),
    };

    // body, queued force, destroy mark -> removed, pushed (10 - 10^(1/20) for a force of 20 at 1)
    [Theory]
    [InlineData(Kind.Loose, 20f, 0, false, true)]
    [InlineData(Kind.Loose, 0f, 0, true, false)]
    [InlineData(Kind.Kept, 0f, 0, true, false)]
    [InlineData(Kind.Loose, 20f, 1, true, false)]
    [InlineData(Kind.Kept, 20f, 1, false, true)]
    [InlineData(Kind.DelayedDestroy, 20f, 1, false, false)]
    [InlineData(Kind.Kinematic, 20f, 1, false, false)]
    public void A_queued_blast_push_removes_or_pushes_a_loose_block_on_the_next_step_and_leaves_other_bodies_alone(Kind kind, float force, int destroy, bool removed, bool pushed)
    {
        var at = centre + new Vector3(1.5f, 0, 0);
        var target = Make(kind, at);
        var body = stage.Body(target);
        // The rows give three outcomes. A force of 0 removes loose and kept blocks alike; a
        // destroy mark removes a loose block but only pushes a kept one; delayed and kinematic
        // blocks are neither removed nor pushed. The record says distance 1 although the block
        // stands 1.5 away, and the expected speed follows the record: 10 - 10^(1/20) = 10 - 1.122
        // = 8.878.
        SShatterSystem.impulse_queue.Add(new SPhysicsExplosionQueuedImpulse { entity = target, explosion_point = centre, force = force, destroy = destroy, distance = 1 });

        stage.Steps(1);

        Assert.Equal(removed, !Entities.IsAlive(target));
        // The queue must be empty for every row, including those where the entry had no effect on
        // its target.
        Assert.Empty(SShatterSystem.impulse_queue);
        if (removed)
        {
            // A removed block leaves one debris event at the place where it stood. The test ends
            // here because the body's velocity has no meaning once its entity is gone.
            var debris = Assert.Single(SShatterSystem.detach_events);
            Assert.Equal((2, at), (debris.fragment_type, debris.point));
            return;
        }

        Assert.Empty(SShatterSystem.detach_events);
        // The push points from the blast towards the block, here along +X. The zero on Y means
        // that no fall may have been added during the step either.
        var expected = pushed ? new Vector3(8.878f, 0, 0) : Vector3.Zero;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 0.001f, $"{kind} moved at {body.Velocity}");
    }

    [Fact]
    public void Only_the_first_of_two_pushes_queued_for_one_block_is_applied_and_only_once()
    {
        var loose = stage.LooseBlock(centre + new Vector3(1.5f, 0, 0));
        var body = stage.Body(loose);
        SShatterSystem.impulse_queue.Add(new SPhysicsExplosionQueuedImpulse { entity = loose, explosion_point = centre, force = 20, distance = 1 });
        // This blast lies on the other side of the block and is stronger, so it would push towards
        // -X at about 8.94. Replacing the first push or adding to it would therefore show clearly
        // in the velocity.
        SShatterSystem.impulse_queue.Add(new SPhysicsExplosionQueuedImpulse { entity = loose, explosion_point = centre + new Vector3(3, 0, 0), force = 40, distance = 1 });

        stage.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(8.878f, 0, 0), body.Velocity) < 0.001f, $"pushed {body.Velocity}");

        stage.Steps(3);
        // The upper bound rules out a second push, and the lower one leaves room for a slight loss
        // of speed over the three steps.
        Assert.True(body.Velocity.X is > 8.7f and < 8.88f, $"pushed again, to {body.Velocity}");
    }

    /// <summary>
    /// The unit needs both flags, CHARACTER and WALK, to patrol. Its walk point is relative to its
    /// start, and the id 21 is the key under which it reports in character_map.
    /// </summary>
    Entity Walker(Vector3 at, Vector3 walkTo) => stage.Block(at, id: 21, flags: (1 << SCollision.CHARACTER) | (1 << SCollision.WALK), dress: obj =>
        obj.AddComponent(new SCharacter2Authoring { walk_point_rel = walkTo }));

    [Fact]
    public void A_patrolling_unit_walks_to_its_walk_point_at_its_speed_turns_short_of_it_and_stands_once_the_player_is_spotted()
    {
        var unit = Walker(centre, new Vector3(3, 0, 0));
        float speed = Entities.Get<SCharacterData>(unit).walk_speed;
        Assert.InRange(speed, 2.5f, 3.5f);

        stage.Steps(1);
        float X() => Entities.Get<EntityPose>(unit).Position.X;
        // The first step already moves the unit by a full step at its walk speed, with no run-up.
        // Its physics body must stand at the same position, or hits would be tested against the
        // place it has left.
        Assert.Equal(speed * DestructionStage.Step, X(), 0.0001f);
        Assert.Equal(Entities.Get<EntityPose>(unit).Position, stage.Body(unit).Position);
        var report = SShatterSystem.character_map[21];
        Assert.Equal((Entities.Get<EntityPose>(unit).Position, 0, true), (report.position, report.destroyed, report.character_data.walking_there));

        float farthest = 0;
        float nearestBack = float.MaxValue;
        bool turned = false;
        bool back = false;
        // The bound is the time for 3 out and 3 back at 2.5, the slowest speed accepted above,
        // which makes 2.4 seconds. A unit that never turns thus ends in a failed assertion and not
        // in an endless loop.
        for (int i = 0; i < 2 * 3 / 2.5 / DestructionStage.Step && !back; i++)
        {
            stage.Steps(1);
            farthest = MathF.Max(farthest, X());
            bool walkingThere = Entities.Get<SCharacterData>(unit).walking_there;
            // The walk back is over once the unit heads for its walk point again after having
            // turned, so turned stays set from the first step on which walking_there is false.
            back = turned && walkingThere;
            turned |= !walkingThere;
            // The minimum is taken from the turn onwards, because the positions of the way out
            // would bring it down to the start near 0.
            if (turned)
            {
                nearestBack = MathF.Min(nearestBack, X());
            }
        }

        // It turns at its first step within sqrt(0.1) of the point, and again near its start.
        Assert.True(back, "it did not walk there and back");
        // The turn comes at or after 3 - 0.317 = 2.683 and at most one step further, since the
        // distance is checked once per step. The way back mirrors this around 0.317, which is
        // sqrt(0.1) = 0.3162 rounded up.
        Assert.InRange(farthest, 3 - 0.317f, 3 - 0.317f + speed * DestructionStage.Step);
        Assert.InRange(nearestBack, 0.317f - speed * DestructionStage.Step, 0.317f);

        stage.Runtime.player_spotted = true;
        // The position is read before any step runs with the flag set, so the exact comparison
        // shows that not even one more step was walked.
        var stopped = Entities.Get<EntityPose>(unit).Position;
        stage.Steps(25);
        Assert.Equal(stopped, Entities.Get<EntityPose>(unit).Position);
    }

    [Fact]
    public void A_crushed_block_takes_the_entities_hung_on_it_and_a_crushed_unit_leaves_its_own()
    {
        var crushed = stage.Block(centre, id: 1);
        var unit = stage.Block(centre + new Vector3(3, 0, 0), id: 2, flags: 1 << SCollision.CHARACTER);
        // This block is not crushed; its sign is the control that shows hung entities survive
        // while their block stands.
        var standing = stage.Block(centre + new Vector3(6, 0, 0), id: 3);
        var lamp = stage.HangOn(crushed, "lamp");
        var gun = stage.HangOn(unit, "gun");
        var sign = stage.HangOn(standing, "sign");
        // The crush is scheduled on the component directly, so no hit is needed and the next step
        // carries it out.
        stage.Collision(crushed).crush_scheduled = true;
        stage.Collision(unit).crush_scheduled = true;

        stage.Steps(1);

        Assert.Equal((false, false, false, true, true), (Entities.IsAlive(crushed), Entities.IsAlive(lamp), Entities.IsAlive(unit), Entities.IsAlive(gun), Entities.IsAlive(sign)));
        // The unit's entry under id 2 outlives its entity, and its destroyed mark is how a reader
        // of the map learns of the loss. Two bodies were crushed in this step, yet blocks_crushed
        // goes up by one.
        Assert.Equal(1, SShatterSystem.character_map[2].destroyed);
        Assert.Equal(1, stage.Runtime.player_runtime_data.blocks_crushed);
    }
}
