/*
 * Checks that the named flags of the physics records map to fixed bits of one integer field, and
 * pins two small rules of SCollision: what activate does and when a hit point counts as set. The
 * table collisionFlags ties a property to its bit number and to a pair of accessor lambdas, and
 * the first test walks it. The other tests build a record by hand, change or query it, and compare
 * the result. No scene or physics step is involved, so a failure here points at the record itself.
 */
using System.Numerics;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Shatter;

namespace Gorvant.Game.Tests.Physics;

public class RecordTests
{
    /// <summary>
    /// The record goes in by ref, so a lambda works on the test's own variable and a write shows up
    /// in its flags afterwards, even for a value type.
    /// </summary>
    delegate bool Read(ref SCollision c);

    delegate void Write(ref SCollision c, bool value);

    /// <summary>
    /// The number is a bit position and not a mask: 6 for character stands for 1 &lt;&lt; 6 = 64.
    /// The name serves as the message of a failed read. A flag without a row here is not covered by
    /// the test below, so a new property needs one.
    /// </summary>
    static readonly (string name, int bit, Read read, Write write)[] collisionFlags =
    [
        ("crush_scheduled", 1, (ref SCollision c) => c.crush_scheduled, (ref SCollision c, bool v) => c.crush_scheduled = v),
        ("wrecking_ball_collision", 2, (ref SCollision c) => c.wrecking_ball_collision, (ref SCollision c, bool v) => c.wrecking_ball_collision = v),
        ("wrecking_ball_object", 3, (ref SCollision c) => c.wrecking_ball_object, (ref SCollision c, bool v) => c.wrecking_ball_object = v),
        ("character", 6, (ref SCollision c) => c.character, (ref SCollision c, bool v) => c.character = v),
        ("walk", 7, (ref SCollision c) => c.walk, (ref SCollision c, bool v) => c.walk = v),
        ("dont_destroy", 8, (ref SCollision c) => c.dont_destroy, (ref SCollision c, bool v) => c.dont_destroy = v),
        ("bomb", 11, (ref SCollision c) => c.bomb, (ref SCollision c, bool v) => c.bomb = v),
        ("leave_scorch_mark", 12, (ref SCollision c) => c.leave_scorch_mark, (ref SCollision c, bool v) => c.leave_scorch_mark = v),
        ("vehicle", 13, (ref SCollision c) => c.vehicle, (ref SCollision c, bool v) => c.vehicle = v),
        ("set_gravity_factor", 14, (ref SCollision c) => c.set_gravity_factor, (ref SCollision c, bool v) => c.set_gravity_factor = v),
        ("use_transform_map", 15, (ref SCollision c) => c.use_transform_map, (ref SCollision c, bool v) => c.use_transform_map = v),
        ("propagate_velocity", 16, (ref SCollision c) => c.propagate_velocity, (ref SCollision c, bool v) => c.propagate_velocity = v),
        ("slice", 18, (ref SCollision c) => c.slice, (ref SCollision c, bool v) => c.slice = v),
        ("activated", 24, (ref SCollision c) => c.activated, (ref SCollision c, bool v) => c.activated = v),
        ("player_block", 25, (ref SCollision c) => c.player_block, (ref SCollision c, bool v) => c.player_block = v),
        ("helicopter", 26, (ref SCollision c) => c.helicopter, (ref SCollision c, bool v) => c.helicopter = v),
        ("fuel_train", 28, (ref SCollision c) => c.fuel_train, (ref SCollision c, bool v) => c.fuel_train = v),
        ("boss", 29, (ref SCollision c) => c.boss, (ref SCollision c, bool v) => c.boss = v),
    ];

    [Fact]
    public void Each_collision_flag_property_reads_and_writes_only_its_own_bit()
    {
        foreach (var (name, bit, read, write) in collisionFlags)
        {
            // Two backgrounds are needed. With 0, a setter that also sets a neighbour's bit is
            // caught; with ~0, one that also clears a neighbour's bit is.
            foreach (int others in new[] { 0, ~0 })
            {
                // The tested bit starts cleared on either background. For bit 3 and ~0 the flags
                // start at -9, become -1 once the property is set, and must return to -9.
                var record = new SCollision { flags = others & ~(1 << bit) };
                Assert.False(read(ref record), name);
                write(ref record, true);
                Assert.True(read(ref record), name);
                Assert.Equal(others | (1 << bit), record.flags);
                write(ref record, false);
                Assert.Equal(others & ~(1 << bit), record.flags);
            }
        }
    }

    [Fact]
    public void The_other_records_flag_properties_use_their_own_bit_numbers()
    {
        // Bit 5 belongs to none of the four properties set below, so it must survive them. The
        // total is 32 + 4 + 16777216 + 2 + 1 = 16777255, and clearing ticking then takes away
        // exactly 2, which ties that name to bit 1.
        var chunk = new SHiddenChunkData { flags = 1 << 5 };
        chunk.dont_destroy_chunks = true;
        chunk.destroy_scheduled = true;
        chunk.ticking = true;
        chunk.position_set = true;
        Assert.Equal((1 << 5) | (1 << 2) | (1 << 24) | (1 << 1) | 1, chunk.flags);
        chunk.ticking = false;
        Assert.Equal((1 << 5) | (1 << 2) | (1 << 24) | 1, chunk.flags);

        var pose = new TransformStruct { destroyed = true };
        Assert.Equal(1 << 1, pose.flags);

        // Here the three flags make 8 + 4 + 2 = 14, and switching fuel_train off leaves 10, so
        // fuel_train is bit 2.
        var blast = new SPhysicsExplosionPoint { from_bullet = true, fuel_train = true };
        blast.leave_scorch_mark = true;
        Assert.Equal((1 << 3) | (1 << 2) | (1 << 1), blast.flags);
        blast.fuel_train = false;
        Assert.Equal((1 << 3) | (1 << 1), blast.flags);
    }

    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(0.00009f, true, false)]
    [InlineData(0.5f, false, true)]
    public void Activation_crushes_at_once_or_starts_the_countdown(float activationTime, bool scheduled, bool activated)
    {
        // The hp of 3 and bit 6, the character flag, are set beforehand to show that activate
        // leaves them alone. The activation time decides the case and is itself kept: 0.00009
        // still counts as no delay and schedules the crush, while 0.5 sets activated instead.
        var record = new SCollision { activation_time = activationTime, hp = 3, flags = 1 << 6 };
        record.activate();
        Assert.Equal(scheduled, record.crush_scheduled);
        Assert.Equal(activated, record.activated);
        Assert.True(record.character);
        Assert.Equal(3, record.hp);
        Assert.Equal(activationTime, record.activation_time);
    }

    /// <summary>
    /// An axis is judged by its size without its sign, and one axis is enough: -0.002 on Y counts
    /// as set, 0.0009 on Z does not. The limit itself, 0.001, is included, and a zero vector reads
    /// as no hit point.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0.0005f, 0, 0, false)]
    [InlineData(0.001f, 0, 0, true)]
    [InlineData(0, -0.002f, 0, true)]
    [InlineData(0, 0, 0.0009f, false)]
    public void A_hit_point_counts_as_set_from_a_thousandth_on_any_axis(float x, float y, float z, bool set)
    {
        var record = new SCollision { hit_point = new Vector3(x, y, z) };
        Assert.Equal(set, record.hit_point_set);
    }
}
