/*
 * Tests joints that the world keeps in HeldJoints from CreateJoint until they break: fixed, rope,
 * hinge and pinned. A joint ties a body to another body, or to the world when the second body is
 * null. The tests step the world and judge a joint by where its bodies end up, and CreateJoint
 * returns null when it refuses.
 */
using System.Numerics;
using static Gorvant.Engine.Tests.Physics.Bodies;

namespace Gorvant.Engine.Tests.Physics;

public class HeldJointTests
{
    [Fact]
    public void A_fixed_joint_to_the_world_holds_a_box_in_the_air_until_it_breaks()
    {
        using var world = World();
        Ground(world);
        var box = Box(world, new Vector3(0, 5, 0));
        var joint = world.CreateJoint(box, null, new JointSettings(HoldKind.Fixed, new Vector3(0, 5.5f, 0)))!;
        Steps(world, 100);
        AssertNear(new Vector3(0, 5, 0), box.Position, 0.02f);
        Assert.Same(joint, Assert.Single(world.HeldJoints));

        joint.Break();
        // Breaking a joint that is already broken must do nothing.
        joint.Break();
        Steps(world, 100);
        Assert.True(joint.IsBroken);
        Assert.Empty(world.HeldJoints);
        Assert.True(box.Position.Y < 1, $"{box.Position}");
    }

    [Fact]
    public void A_body_freed_from_its_joint_falls_whichever_step_the_joint_breaks_on()
    {
        // Around one second held still, the solver is about to put the body to sleep.
        for (int held = 40; held <= 60; held++)
        {
            // There is no ground here, so a box that is freed falls past 0, while one left asleep
            // would stay at 5.
            using var world = World();
            var box = Box(world, new Vector3(0, 5, 0));
            var joint = world.CreateJoint(box, null, new JointSettings(HoldKind.Fixed, new Vector3(0, 5.5f, 0)))!;
            Steps(world, held);
            joint.Break();
            Steps(world, 60);
            Assert.True(box.Position.Y < 0, $"broken after {held} steps, the box stays at {box.Position}");
        }
    }

    [Fact]
    public void A_rope_lets_its_ends_come_closer_but_never_further_apart_than_when_it_was_made()
    {
        using var world = World();
        var hook = Floating(world, new Vector3(0, 10, 0), BodyShape.Box(new Vector3(0.5f)), BodyMotion.Kinematic);
        var weight = Box(world, new Vector3(3, 10, 0), 0.5f);
        // The anchors are the two centres, 3 apart, which sets the rope's length.
        var rope = world.CreateJoint(weight, hook, new JointSettings(HoldKind.Rope, weight.Position) { ConnectedAnchor = hook.Position })!;
        float longest = 0;
        float lowest = float.MaxValue;
        for (int i = 0; i < 200; i++)
        {
            world.Step();
            // Stretch is the present distance between the ends, not the excess over the rope's
            // length, hence limits near 3 and not near 0.
            longest = MathF.Max(longest, rope.Stretch);
            lowest = MathF.Min(lowest, weight.Position.Y);
        }

        // The weight swings down on its rope and passes 3 under the hook.
        Assert.True(longest < 3.05f, $"stretched to {longest}");
        Assert.InRange(lowest, 6.9f, 7.1f);

        // Lifted towards the hook, the rope goes slack rather than pushing it back out.
        weight.Position = new Vector3(0, 9, 0);
        weight.Velocity = Vector3.Zero;
        world.Step();
        Assert.True(rope.Stretch < 1.5f, $"{rope.Stretch}");
    }

    [Fact]
    public void A_motorised_hinge_turns_its_body_at_the_motor_speed_and_a_limited_one_stops_at_its_limit()
    {
        using var world = World();
        var wheel = Floating(world, new Vector3(0, 5, 0), BodyShape.Box(new Vector3(2, 0.2f, 2)));
        // 90 degrees a second is about 1.57 radians a second, the unit of AngularVelocity.
        world.CreateJoint(wheel, null, new JointSettings(HoldKind.Hinge, wheel.Position) { Axis = Vector3.UnitY, Motor = true, MotorDegreesPerSecond = 90, MotorTorque = 1000 });
        // The hinge runs along the door's left side, half a unit from its centre, so gravity turns
        // it.
        var door = Box(world, new Vector3(5.5f, 5, 0));
        world.CreateJoint(door, null, new JointSettings(HoldKind.Hinge, new Vector3(5, 5, 0)) { Axis = Vector3.UnitZ, Limited = true, MinDegrees = -30, MaxDegrees = 30 });
        Steps(world, 150);

        Assert.Equal(90 * Angles.DegToRad, MathF.Abs(wheel.AngularVelocity.Y), 0.05f);
        Assert.False(wheel.IsSleeping);
        AssertNear(new Vector3(0, 5, 0), wheel.Position, 0.02f);

        // The door swings down about its hinge by 30 degrees and no further.
        var arm = Vector3.Normalize(door.Position - new Vector3(5, 5, 0));
        // The clamp matters because rounding can take the dot product just past 1, where Acos
        // gives NaN.
        float swung = MathF.Acos(Math.Clamp(Vector3.Dot(arm, Vector3.UnitX), -1, 1)) / Angles.DegToRad;
        Assert.InRange(swung, 27, 33);
    }

    [Fact]
    public void A_joint_breaks_when_a_body_leaves_and_is_refused_for_a_body_outside_the_world()
    {
        using var world = World();
        var a = Box(world, new Vector3(0, 3, 0));
        var b = Box(world, new Vector3(1, 3, 0));
        var pinned = world.CreateJoint(a, b, new JointSettings(HoldKind.Pinned, new Vector3(0.5f, 3, 0)))!;
        Assert.True(a.Ignores(b));
        // Taking one body out breaks the joint at once, without a step, and the pair no longer
        // ignore each other.
        b.Enabled = false;
        Assert.True(pinned.IsBroken);
        Assert.Empty(world.HeldJoints);
        Assert.False(a.Ignores(b));

        using var log = new LogCapture();
        // Refused because b is still disabled; the next is refused for its zero axis.
        Assert.Null(world.CreateJoint(a, b, new JointSettings(HoldKind.Fixed, Vector3.Zero)));
        Assert.Null(world.CreateJoint(a, null, new JointSettings(HoldKind.Hinge, Vector3.Zero) { Axis = Vector3.Zero }));
        Assert.Equal(2, log.Errors);
    }
}
