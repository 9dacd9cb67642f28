/*
 * Builds small scenes with JointFixtures and checks how joint actors, their slots and their
 * connections make, hold and break joints. A typical test places boxes, sets an actor's bodies and
 * flags, calls init, runs frames and then reads the joint, the connections and the body positions.
 * The flags must be set before init, because init is what turns them into a joint. Some tests also
 * change static state (the drag hook, the id map, the log sinks) and put it back in a finally
 * block.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Joints;
using Gorvant.Physics.Special;
using static Gorvant.Game.Tests.Physics.JointFixtures;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with each other, which matters here
/// because the hinge test replaces the static ClassicBlockCalls.skip_drag.
/// </summary>
[Collection(ClassicBlockCallsCollection.NAME)]
public class JointTests
{
    [Fact]
    public void Slots_count_their_empty_entries_and_take_each_body_once()
    {
        using var game = new HeadlessGame();
        var a = Box(game, "a", Vector3.Zero);
        var b = Box(game, "b", Vector3.One);
        var slots = new JointActor.JointSlots();
        slots.init();
        Assert.Equal(2, slots.empty_count);
        // Adding the same body twice fills one slot: the empty count goes from 2 to 1 and second
        // stays null until b arrives.
        slots.add_unique_body(a);
        slots.add_unique_body(a);
        Assert.Equal(1, slots.empty_count);
        Assert.Null(slots.second);
        slots.add_unique_body(b);
        Assert.Equal(0, slots.empty_count);
        Assert.True(slots.contains(b));

        slots.swap();
        Assert.Same(b, slots.first);
        // After the swap the order is b, a. Cutting length to 1 hides the second slot from
        // contains, empty_count and null_all without clearing it, which is why a is still found in
        // second at the end.
        slots.length = 1;
        Assert.False(slots.contains(a));
        slots.null_all();
        Assert.Equal(1, slots.empty_count);
        Assert.Same(a, slots.second);
    }

    [Fact]
    public void An_actor_that_finds_one_body_and_no_other_makes_no_joint()
    {
        using var game = new HeadlessGame();
        var box = Box(game, "box", new Vector3(0, 5, 0));
        var actor = Actor<FixedJointActor>(game, box.Transform.Position);
        actor.fromRigidbody = box;
        // With neither a second body nor wallJoint there is nothing to hang the box on, so init
        // leaves no joint and no connection, yet it still fills in the default mask.
        actor.init();
        Assert.Null(actor._joint);
        Assert.Null(box.GetComponent<SJointConnection>());
        Assert.Equal(JointActor.default_mask, actor.mask);
    }

    [Fact]
    public void A_wall_joint_holds_its_body_with_one_connection_until_that_connection_breaks_it()
    {
        using var game = new HeadlessGame();
        var box = Box(game, "box", new Vector3(0, 5, 0));
        var actor = Actor<FixedJointActor>(game, new Vector3(0, 5.5f, 0));
        actor.fromRigidbody = box;
        actor.wallJoint = true;
        actor.init();
        game.Frames(60);

        Assert.True(actor._joint!.Holds);
        // A null ConnectedBody is how a wall joint shows that it holds its body to the world and
        // not to another body.
        Assert.Null(actor._joint.ConnectedBody);
        Assert.InRange(box.Transform.Position.Y, 4.95f, 5.05f);
        var connection = Assert.Single(game.Scene.FindAll<SJointConnection>());
        Assert.Same(connection, actor.jointConnection);
        // Box creates its bodies with FreeAxes set to Move, so finding All here shows that making
        // the joint also opened the rotation axes.
        Assert.Equal(BodyAxes.All, box.Body!.FreeAxes);

        // Breaking the connection must also switch the actor off and let the box go: it starts at
        // height 5 and has to drop below 0 within the 90 frames.
        connection.destroy_connection();
        game.Frames(90);
        Assert.False(actor.SceneObject.ActiveSelf);
        Assert.Null(actor.jointConnection);
        Assert.Empty(game.Scene.FindAll<SJointConnection>());
        Assert.True(box.Transform.Position.Y < 0, $"{box.Transform.Position}");
    }

    [Fact]
    public void Breaking_either_end_of_a_linked_pair_removes_the_joint_and_both_ends_once()
    {
        using var game = new HeadlessGame();
        var a = Box(game, "a", new Vector3(0, 5, 0), BodyMotion.Kinematic);
        var b = Box(game, "b", new Vector3(1, 5, 0));
        var actor = Actor<FixedJointActor>(game, new Vector3(0.5f, 5, 0));
        actor.fromRigidbody = a;
        actor.toRigidbody = b;
        actor.init();
        var forward = a.GetComponent<SJointConnection>()!;
        var back = b.GetComponent<SJointConnection>()!;
        // A pair gets one connection on each body, each pointing at the other through
        // other_connection, while the actor keeps the one on its second body and the scene holds a
        // single joint.
        Assert.Same(back, forward.other_connection);
        Assert.Same(forward, back.other_connection);
        Assert.Same(back, actor.jointConnection);
        Assert.Single(game.Host.Physics.Scene.HeldJoints);

        // Each end takes the other down with it, so the second and third calls reach connections
        // that are already going. They must do nothing more, and one frame later no joint or
        // connection is left.
        forward.destroy_connection();
        back.destroy_connection();
        forward.destroy_connection();
        game.Frames(1);
        Assert.Empty(game.Host.Physics.Scene.HeldJoints);
        Assert.Empty(game.Scene.FindAll<SJointConnection>());
        Assert.Empty(game.Scene.FindAll<JointComponent>());
        Assert.False(actor.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_ground_goes_second_so_that_the_other_body_hangs_on_it()
    {
        using var game = new HeadlessGame();
        var ground = GroundSlab(game, new Vector3(0, 3, 0));
        var box = Box(game, "box", new Vector3(0, 1.5f, 0));
        var actor = Actor<FixedJointActor>(game, new Vector3(0, 2, 0));
        // The ground is deliberately given first. Init has to swap the slots, because the joint
        // component sits on the first slot's object and names the second slot's body as the one it
        // is connected to.
        actor.fromRigidbody = ground;
        actor.toRigidbody = box;
        actor.init();
        Assert.Same(ground, actor.slots.second);
        Assert.Same(box.SceneObject, actor._joint!.SceneObject);
        Assert.Same(ground, actor._joint.ConnectedBody);
    }

    [Fact]
    public void A_motorised_hinge_turns_at_90_degrees_a_second_by_default_and_its_driven_block_loses_its_drag()
    {
        using var game = new HeadlessGame();
        var dragFreed = new List<SceneObject>();
        // The hook is static and outlives this game, so it records the objects it is asked about
        // and is set back to null in the finally block.
        ClassicBlockCalls.skip_drag = o =>
        {
            dragFreed.Add(o);
            return true;
        };
        try
        {
            var wheel = Box(game, "wheel", new Vector3(0, 5, 0));
            // Without gravity the wheel's turning comes from the motor alone.
            wheel.Description = wheel.Description! with { Gravity = false };
            var post = Box(game, "post", new Vector3(0, 5, 2), BodyMotion.Kinematic);
            var actor = Actor<FixedJointActor>(game, new Vector3(0, 5, 0));
            actor.fromRigidbody = wheel;
            actor.toRigidbody = post;
            actor.hinge = true;
            actor.useMotor = true;
            actor.axis = Vector3.UnitZ;
            actor.init();
            game.Frames(90);

            // The second body, here the post, is the one whose drag is skipped, and it is reported
            // once.
            Assert.Equal([post.SceneObject], dragFreed);
            // No target velocity is set, so the default of 90 degrees a second applies, about
            // 1.571 radians. The absolute value leaves the direction of turning open.
            Assert.Equal(90 * Angles.DegToRad, MathF.Abs(wheel.Body!.AngularVelocity.Z), 0.05f);
            Assert.Equal(1000, actor._joint!.Joint!.Settings.MotorTorque);

            // Ice switches the motor off through the hinge's object: stopped, the wheel stays stopped.
            var motor = actor._joint.SceneObject.GetComponent<HingeMotor>()!;
            Assert.True(motor.motor_enabled);
            motor.motor_enabled = false;
            // Stopping the wheel by hand is needed for the check: a motor still running would spin
            // it up again during the next 30 frames.
            wheel.Body.AngularVelocity = Vector3.Zero;
            game.Frames(30);
            Assert.False(actor._joint.Joint.MotorEnabled);
            Assert.True(MathF.Abs(wheel.Body.AngularVelocity.Z) < 0.05f, $"{wheel.Body.AngularVelocity}");
        }
        finally
        {
            ClassicBlockCalls.skip_drag = null;
        }
    }

    [Fact]
    public void A_limited_hinge_door_swings_down_to_its_limit_and_a_pinned_joint_lets_its_body_turn()
    {
        using var game = new HeadlessGame();
        var door = Box(game, "door", new Vector3(0.5f, 5, 0));
        var hinge = Actor<FixedJointActor>(game, new Vector3(0, 5, 0));
        hinge.fromRigidbody = door;
        hinge.wallJoint = true;
        hinge.hinge = true;
        hinge.useLimits = true;
        hinge.limits = new Vector2(-30, 30);
        hinge.init();
        var ball = Box(game, "ball", new Vector3(5.5f, 5, 0));
        var pin = Actor<FixedJointActor>(game, new Vector3(5, 5, 0));
        pin.fromRigidbody = ball;
        pin.wallJoint = true;
        pin.configurable = true;
        pin.init();
        game.Frames(150);

        // The door's centre starts level with the hinge, at an angle of 0, and sinks until the
        // limit stops it. At 30 degrees arm.X is cos 30, about 0.866, and Acos turns that back
        // into the angle, with 3 degrees of slack either way.
        var arm = Vector3.Normalize(door.Transform.Position - new Vector3(0, 5, 0));
        Assert.InRange(MathF.Acos(arm.X) / Angles.DegToRad, 27, 33);
        Assert.Equal(HoldKind.Pinned, pin._joint!.Joint!.Settings.Kind);
        Assert.InRange(Vector3.Distance(ball.Transform.Position, new Vector3(5, 5, 0)), 0.45f, 0.55f);
        // The ball stays 0.5 from its pin but sinks from height 5 towards 4.5. A weld would have
        // kept it level with the pin.
        Assert.True(ball.Transform.Position.Y < 4.7f, $"{ball.Transform.Position}");
    }

    [Fact]
    public void Joint_records_find_their_bodies_by_level_id_and_ids_of_zero_leave_no_slots()
    {
        using var game = new HeadlessGame();
        var a = Box(game, "a", new Vector3(0, 5, 0));
        var levelA = a.SceneObject.AddComponent(new SSerializable { id = 9101 });
        // The id map is static, so the entry is removed in the finally block even when an
        // assertion fails.
        IdSystem.ids[9101] = levelA;
        try
        {
            var actor = Actor<FixedJointActor>(game, Vector3.Zero);
            // An empty record has both ids at zero, which gives a slot length of 0, and it still
            // writes its defaults for the axis and the motor speed.
            new FixedJointActorJsonData().Deserialize(actor);
            Assert.Equal(0, actor.slots.length);
            Assert.Equal(new Vector3(0, 0, 1), actor.axis);
            Assert.Equal(90, actor.motorTargetVelocity);

            var record = new FixedJointJsonData { jointActor = new FixedJointActorJsonData { fromRigidbody = 9101, toRigidbody = 4242, hinge = true, weakJoint = true, limits = new Vector2(-5, 5) } };
            var holder = actor.SceneObject.AddComponent<SSerializable>();
            record.deserialize(holder);
            // A set id counts a slot even when no object answers to it.
            Assert.Equal(2, actor.slots.length);
            Assert.Same(a, actor.fromRigidbody);
            Assert.Null(actor.toRigidbody);
            Assert.True(actor.hinge && actor.weak_joint);
            Assert.Equal(new Vector2(-5, 5), actor.limits);

            var combine = Actor<SCombineJointActor>(game, Vector3.Zero);
            // Loading puts the same body in both slots when both ids name it, unlike
            // add_unique_body, which would leave the second slot empty.
            new CombineJointJsonData { joint_actor = new JointActorJsonData { slots1 = 9101, slots2 = 9101 } }.deserialize(combine.SceneObject.AddComponent<SSerializable>());
            Assert.Equal(2, combine.slots.length);
            Assert.Same(a, combine.slots.second);
        }
        finally
        {
            IdSystem.ids.Remove(9101);
        }
    }

    [Fact]
    public void A_connection_welds_at_its_collider_nearest_the_other_body_or_says_it_has_no_collider()
    {
        using var game = new HeadlessGame();
        var a = Box(game, "a", new Vector3(0, 5, 0), BodyMotion.Kinematic);
        var b = Box(game, "b", new Vector3(3, 5, 0));
        var connection = SJointConnection.create_connection(a, b, null!, null, false, false);
        var back = SJointConnection.create_connection(b, a, null!, null, false, false);
        // One call serves both directions: the joint it makes is also stored on the connection
        // that runs back from b.
        connection.create_fixed_joint();
        Assert.NotNull(connection.joint);
        Assert.Same(connection.joint, back.joint);
        // The box on a has size 1 and its centre at x = 0, so its point nearest to b at x = 3 is
        // on the face at x = 0.5.
        Assert.Equal(new Vector3(0.5f, 5, 0), connection.joint!.Joint!.Settings.Anchor);

        // Immediate removal matters, since the next connection looks for a collider on a within
        // the same frame.
        a.GetComponent<BoxCollider>()!.DestroyImmediate();
        var bare = SJointConnection.create_connection(a, b, null!, null, false, false);
        var warnings = new List<string>();
        Action<LogEntry> sink = e => warnings.Add(e.Message);
        Log.AddSink(sink);
        try
        {
            bare.create_fixed_joint();
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Contains(SJointConnection.NO_COLLIDER, warnings);
        Assert.Null(bare.joint);

        // With the other body's object inactive, the attempt ends with the connection destroying
        // itself. Body a still has no collider here, so both conditions apply at once.
        b.SceneObject.SetActive(false);
        var orphan = SJointConnection.create_connection(a, b, null!, null, false, false);
        orphan.create_fixed_joint();
        Assert.True(orphan._destroyed);
    }
}
