/*
 * Lays JSON records over live blocks and checks what reaches the block, its body authoring and the
 * components beside it. Record parses the outer JSON, and the nested motion, composite, bomb and
 * character data are assigned as text and parsed only when deserialize runs. A component that
 * receives nested data has to be on the block before that call. The bomb test goes on to convert
 * the block, to show that the values it received arrive in the collision record.
 */
using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Special;
using static Gorvant.Game.Tests.Physics.BlockFixtures;

namespace Gorvant.Game.Tests.Physics;

public class BlockRecordTests
{
    /// <summary>
    /// A fragment without outer braces, to be spliced into a larger JSON object. Its scale of (2,
    /// 1, 1) is unlike the default, so a test can tell whether the scale was applied.
    /// </summary>
    const string Pose = "\"transform\": {\"position\": {\"x\": 1, \"y\": 2, \"z\": 3}, \"rotation\": {\"x\": 0, \"y\": 0, \"z\": 0, \"w\": 1}, \"localScale\": {\"x\": 2, \"y\": 1, \"z\": 1}}";

    [Fact]
    public void The_record_writes_ids_pose_flags_tone_and_crush_speed_and_the_kinematic_bit_drives_the_body()
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        Record($"{{\"id\": 7, \"name\": \"wall\", {Pose}, \"flags\": {1 << 10 | 1 << 8}, \"tone_type\": 3, \"mass\": 4, \"hp\": 9}}").deserialize(block);

        Assert.Equal(7u, block.id);
        Assert.Equal("wall", block.SceneObject.Name);
        Assert.Equal(new Vector3(1, 2, 3), block.Transform.Position);
        Assert.True(block.kinematic && block.dont_destroy_chunks);
        Assert.Equal(3, block.tone_type);
        Assert.Equal(9, block.hp);
        // The record has no key for the crush speed, so it comes out as zero.
        Assert.Equal(0, block.min_crush_speed);
        Assert.Equal(4, block.body_authoring!.Mass);
        Assert.Equal(BodyMotion.Kinematic, block.body_authoring.Motion);
        // The record names no chunk group, and the block's own id 7 is used for it.
        Assert.Equal(7u, block.chunk_group_id);

        // The second record has no flags, so bit 10 is clear, and the body has to go back from
        // kinematic to dynamic: deserializing sets the motion both ways.
        Record("{\"mass\": 4}").deserialize(block);
        Assert.Equal(BodyMotion.Dynamic, block.body_authoring.Motion);
    }

    /// <summary>
    /// A missing, a zero and a negative mass all become 1 with a warning, while 2.5 is kept without
    /// one.
    /// </summary>
    [Theory]
    [InlineData("{}", 1f, true)]
    [InlineData("{\"mass\": 0}", 1f, true)]
    [InlineData("{\"mass\": -2}", 1f, true)]
    [InlineData("{\"mass\": 2.5}", 2.5f, false)]
    public void A_dynamic_block_without_a_usable_mass_weighs_one_and_is_named_in_the_log(string json, float mass, bool warned)
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game, "tower top");
        var lines = new List<LogEntry>();
        Action<LogEntry> sink = lines.Add;
        Log.AddSink(sink);
        try
        {
            Record(json).deserialize(block);
        }
        finally
        {
            // The log is static, so a sink left in place after a failure would go on collecting
            // lines from later tests.
            Log.RemoveSink(sink);
        }

        Assert.Equal(mass, block.body_authoring!.Mass);
        Assert.Equal(warned, lines.Any(line => line.Level == LogLevel.Warning && line.Message.Contains("tower top")));
    }

    /// <summary>
    /// The velocity is taken in all four rows, with or without the flag. The gravity factor needs
    /// both bit 14 and its key: 0.25 applies only in the third row, and it stays 1 where either is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("{\"ilv\": {\"x\": 1, \"y\": 2, \"z\": 3}}", false, 1f)]
    [InlineData("{\"ilv\": {\"x\": 1, \"y\": 2, \"z\": 3}}", true, 1f)]
    [InlineData("{\"ilv\": {\"x\": 1, \"y\": 2, \"z\": 3}, \"gravity_factor\": 0.25}", true, 0.25f)]
    [InlineData("{\"ilv\": {\"x\": 1, \"y\": 2, \"z\": 3}, \"gravity_factor\": 0.25}", false, 1f)]
    public void Motion_sets_the_initial_velocities_and_the_gravity_factor_only_with_its_flag(string motion, bool flag, float factor)
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        var data = Record("{\"mass\": 1}");
        data.flags = flag ? 1 << 14 : 0;
        data.motion_data = motion;
        data.deserialize(block);

        Assert.Equal(new Vector3(1, 2, 3), block.body_authoring!.InitialLinearVelocity);
        Assert.Equal(Vector3.Zero, block.body_authoring.InitialAngularVelocity);
        Assert.Equal(factor, block.body_authoring.GravityFactor);
    }

    [Fact]
    public void Composite_text_replaces_the_layout_and_the_recorded_scale_is_set_again()
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        var composite = block.SceneObject.AddComponent<SCompositeAuthoring2>();
        var data = Record($"{{\"mass\": 1, {Pose}}}");
        // The text leaves out the scale deviation, which therefore keeps the 0.8 to 1.2 expected
        // below, and its tiling 1 reads as Brick.
        data.composite_data = "{\"data\": {\"tile_types\": [\"Brick\"], \"size\": {\"x\": 3, \"y\": 2, \"z\": 1}, \"tiling\": 1}}";
        data.deserialize(block);

        Assert.Equal(["Brick"], composite.data.tile_types);
        Assert.Equal(new Vector3(3, 2, 1), composite.data.size);
        Assert.Equal(SComposite.Tiling.Brick, composite.data.tiling);
        Assert.Equal(new MinMax(0.8f, 1.2f), composite.data.scale_deviation);
        // The expected scale is the one in Pose, not a value that follows from the layout's size
        // of 3 by 2 by 1.
        Assert.Equal(new Vector3(2, 1, 1), block.Transform.LocalScale);
    }

    [Fact]
    public void A_broken_nested_text_is_logged_and_changes_nothing()
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        // 16384 is 1 << 14, the gravity flag, so the unreadable text is what keeps the factor at
        // 1. That text has a number where the velocity's object belongs and lacks its closing
        // brace.
        var data = Record("{\"mass\": 1, \"flags\": 16384}");
        data.motion_data = "{\"ilv\": 5";
        data.deserialize(block);

        Assert.Equal(Vector3.Zero, block.body_authoring!.InitialLinearVelocity);
        Assert.Equal(1, block.body_authoring.GravityFactor);
        game.ExpectErrors(1);
    }

    [Fact]
    public void A_bomb_record_overwrites_only_its_own_keys_in_a_copy_and_the_blast_converts_with_the_block()
    {
        using var game = new HeadlessGame();
        var dormant = DormantBlock("barrel");
        dormant.AddComponent(new BombDataAuthoring { bomb_data = new SBomb { radius = 6, force = 900, effect_scale = 2 } });
        var template = new Template(dormant);
        var block = template.Instantiate(game.Scene).GetComponent<SFragile2Authoring>()!;
        // 6144 is 1 << 11 | 1 << 12.
        var data = Record("{\"mass\": 1, \"flags\": 6144}");
        data.bomb_data = "{\"radius\": 9, \"leave_scorch_mark\": false}";
        data.deserialize(block);

        var bomb = block.GetComponent<BombDataAuthoring>()!.bomb_data;
        // Radius and scorch mark come from the record; force 900 and effect scale 2 are absent
        // from it and survive from the template.
        Assert.Equal((9f, 900f, 2f, false), (bomb.radius, bomb.force, bomb.effect_scale, bomb.leave_scorch_mark));
        // The template's bomb must still have radius 6. If the instance shared its SBomb, this
        // record would change every barrel instantiated later.
        Assert.Equal(6, template.Root.GetComponent<BombDataAuthoring>()!.bomb_data.radius);

        var entity = game.Host.Conversion.Convert(block.SceneObject);
        var collision = game.Host.Entities.Get<SCollision>(entity);
        Assert.Equal((900f, 9f, 2f, false), (collision.explosion_force, collision.explosion_radius, collision.effect_scale, collision.leave_scorch_mark));
    }

    [Theory]
    [InlineData("{\"bullet_damage\": 0.2, \"recharging_delay\": 1.5, \"hit_chance\": 0.5, \"walk_point_rel\": {\"x\": 3, \"y\": 0, \"z\": 0}}", 0.2f, 1.5f, 0.5f, 3f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void A_unit_record_gives_its_character_the_fire_and_the_walk_of_the_record(string character, float damage, float reload, float chance, float walkX)
    {
        using var game = new HeadlessGame();
        var block = LiveBlock(game);
        var unit = block.SceneObject.AddComponent<SCharacter2Authoring>();
        // 64 is 1 << 6. With that flag set, an empty character text still deserializes and leaves
        // the four values at zero.
        var data = Record("{\"mass\": 1, \"flags\": 64}");
        data.character_data = character;
        data.deserialize(block);

        Assert.Equal((damage, reload, chance, walkX), (unit.bullet_damage, unit.recharging_delay, unit.hit_chance, unit.walk_point_rel.X));
    }
}
