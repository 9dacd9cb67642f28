/*
 * Converts live blocks to entities and checks which records the entity ends up with. Each test
 * starts a HeadlessGame, takes a block from BlockFixtures.LiveBlock, sets its authoring fields and
 * only then converts, because the assertions read the entity and not the authoring. Conversion
 * runs either through Host.Conversion.Convert, which returns the entity, or through
 * DotsSystem.convert_simple followed by frames, after which the entity has to be searched for. The
 * results are read from Host.Entities.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;
using static Gorvant.Game.Tests.Physics.BlockFixtures;

namespace Gorvant.Game.Tests.Physics;

public class BlockConversionTests
{
    public enum Made
    {
        Collision,
        BlockData,
        Nothing,
    }

    /// <summary>
    /// The rows fix the precedence of the flags: bit 4 selects the block data even with bit 11 set,
    /// and bit 10 gives neither record. The last two rows have flags 0, which alone would give a
    /// collision record, so they show that a disabled or a hidden block loses it.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, Made.Collision)]
    [InlineData(1 << 11 | 1 << 12, true, false, Made.Collision)]
    [InlineData(1 << 4, true, false, Made.BlockData)]
    [InlineData(1 << 4 | 1 << 11 | 1 << 8, true, false, Made.BlockData)]
    [InlineData(1 << 10, true, false, Made.Nothing)]
    [InlineData(0, false, false, Made.Nothing)]
    [InlineData(0, true, true, Made.Nothing)]
    public void A_block_converts_to_its_collision_record_its_block_data_or_nothing(int flags, bool enabled, bool hidden, Made made)
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        block.id = 42;
        block.flags = flags;
        block.tone_type = 3;
        block.hp = 7;
        block.min_crush_speed = 2;
        block.Enabled = enabled;
        block.hidden_block = hidden;

        var entity = game.Host.Conversion.Convert(block.SceneObject);
        var world = game.Host.Entities;

        Assert.Equal(made == Made.Collision, world.Has<SCollision>(entity));
        Assert.Equal(made == Made.BlockData, world.Has<SBlockData>(entity));
        if (made == Made.Collision)
        {
            var collision = world.Get<SCollision>(entity);
            Assert.Equal((42u, flags, 7f, 2f), (collision.id, collision.flags, collision.hp, collision.min_crush_speed));
            // The block has no BombDataAuthoring, so the blast fields stay zero even in the row
            // that sets bits 11 and 12.
            Assert.Equal((0f, 0f, 0f, 0f), (collision.explosion_force, collision.explosion_radius, collision.effect_scale, collision.activation_time));
            Assert.Equal(Vector3.Zero, collision.hit_point + collision.body_velocity);
        }

        if (made == Made.BlockData)
        {
            // The comparison covers the whole struct, so a field not named here must keep its
            // default. dont_destroy is bit 8 of the flags: 1 << 4 | 1 << 11 | 1 << 8 is 2320,
            // shifted right by 8 it is 9, and its lowest bit is 1; 1 << 4 alone gives 0.
            Assert.Equal(new SBlockData { tone_type = 3, dont_destroy = (flags >> 8) & 1 }, world.Get<SBlockData>(entity));
        }

        Assert.True(world.Has<BodyLink>(entity), "the block keeps its body whatever records it has");
    }

    [Fact]
    public void A_kinematic_block_gets_only_the_tag_of_its_kinematic_authoring()
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        block.SceneObject.AddComponent<KinematicBlockAuthoring>();
        block.kinematic = true;

        var entity = game.Host.Conversion.Convert(block.SceneObject);

        var world = game.Host.Entities;
        Assert.True(world.Has<KinematicBlockData>(entity));
        // The block is enabled and not hidden, so it is the kinematic setting that keeps both
        // records away, as bit 10 does in the theory above.
        Assert.False(world.Has<SCollision>(entity) || world.Has<SBlockData>(entity));
        Assert.Equal(BodyMotion.Kinematic, world.Get<BodyLink>(entity).Body!.Motion);
    }

    /// <summary>
    /// Keeping the chunks shows up twice on the entity: as bit 2 in the chunk's flags and as
    /// dont_destroy 1 in its block data.
    /// </summary>
    [Theory]
    [InlineData(true, 1 << 2, 1)]
    [InlineData(false, 0, 0)]
    public void A_chunk_converts_disabled_with_its_block_and_tone_and_owns_no_body(bool keep, int flags, int dontDestroy)
    {
        using var game = new HeadlessGame();
        var piece = LiveBlock(game, "piece");
        // A hidden block gets neither record of its own, so the SBlockData checked below has to
        // come from the chunk authoring, whose fragment_type 4 reappears as the tone.
        piece.hidden_block = true;
        var chunk = piece.SceneObject.AddComponent(new SHiddenChunkAuthoring
        {
            parent_id = 9,
            local_position = new Vector3(1, 2, 3),
            local_rotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0),
            fragment_type = 4,
            dont_destroy_chunks = keep,
        });
        DotsSystem.convert_simple(piece.SceneObject);
        game.Frames(3);

        var world = game.Host.Entities;
        // The query has to include disabled entities, since the chunk converts disabled. Single
        // also fails if the conversion left a second chunk behind.
        var entity = Assert.Single(With<SHiddenChunkData>(world));
        var data = world.Get<SHiddenChunkData>(entity);
        Assert.False(world.IsEnabled(entity));
        Assert.Equal((9u, new Vector3(1, 2, 3), chunk.local_rotation, 4, flags), (data.parent_id, data.local_position, data.local_rotation, data.fragment_type, data.flags));
        Assert.InRange(data.lifetime, 1, 2);
        Assert.Equal(new SBlockData { tone_type = 4, dont_destroy = dontDestroy }, world.Get<SBlockData>(entity));
        Assert.False(world.Has<SCollision>(entity));
        // The piece was built with a body authoring, yet no body may be in the entities' world
        // after the frames.
        Assert.Equal(0, game.Host.Physics.Entities.BodyCount);
        Assert.False(piece.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_timer_authorings_convert_their_times_and_a_disabled_delay_converts_to_nothing()
    {
        using var game = new HeadlessGame();
        var first = LiveBlock(game, "first").SceneObject;
        first.AddComponent(new SDelayedDestroyAuthoring { delay = 0.4f });
        first.AddComponent(new StabilizationAuthoring());
        var second = LiveBlock(game, "second").SceneObject;
        // Only the component is disabled; its scene object stays as it was and is still converted.
        second.AddComponent(new SDelayedDestroyAuthoring()).Enabled = false;

        var world = game.Host.Entities;
        var a = game.Host.Conversion.Convert(first);
        var b = game.Host.Conversion.Convert(second);

        Assert.Equal(0.4f, world.Get<DelayedDestroyData>(a).delay);
        // A fresh authoring supplies 2.5 for both times, so the remaining time starts equal to the
        // full time.
        Assert.Equal(new StabilizationData { stabilization_time = 2.5f, full_time = 2.5f }, world.Get<StabilizationData>(a));
        Assert.False(world.Has<DelayedDestroyData>(b));
    }
}
