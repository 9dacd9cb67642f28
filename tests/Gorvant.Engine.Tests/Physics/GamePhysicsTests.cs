/*
 * Runs physics inside a headless game, so that components, scene objects, the clock and the two
 * physics worlds are exercised together. Tests of the scene world put objects down with Place,
 * advance the game with Frames and compare a component's body with its object's transform. Tests
 * of the entity world create bodies in it directly, without scene objects. Each test owns and
 * disposes its game, and only the two static descriptions are shared.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class GamePhysicsTests
{
    static readonly BodyDescription crate = new() { Shapes = [BodyShape.Box(Vector3.One)] };

    /// <summary>
    /// One unit thick, so placed at y = -0.5 its top face lies at 0 and a unit crate rests on it
    /// with its centre at 0.5.
    /// </summary>
    static readonly BodyDescription floor = new() { Shapes = [BodyShape.Box(new Vector3(20, 1, 20))], Motion = BodyMotion.Static };

    /// <summary>
    /// Sets the transform before adding the component, so the component joins an object that
    /// already stands at its starting position and rotation.
    /// </summary>
    static BodyComponent Place(HeadlessGame game, string name, BodyDescription description, Vector3 position, Quaternion? rotation = null)
    {
        var thing = game.Scene.Create(name);
        thing.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return thing.AddComponent(new BodyComponent { Description = description });
    }

    [Fact]
    public void A_box_dropped_on_the_ground_comes_to_rest_on_it_and_its_object_follows()
    {
        using var game = new HeadlessGame();
        var ground = Place(game, "ground", floor, new Vector3(0, -0.5f, 0));
        var box = Place(game, "box", crate, new Vector3(0.3f, 4, 0), Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0));

        game.Frames(20);
        Assert.True(box.Transform.Position.Y < 3.9f, $"the box has not started falling: {box.Transform.Position}");
        // The comparison is exact: the object must take the body's position itself, not a smoothed
        // or lagging one.
        Assert.Equal(box.Body!.Position, box.Transform.Position);

        game.Frames(240);

        // A unit box lying flat has its centre at 0.5. The range leaves 0.03 for sinking into the
        // ground but only 0.01 for hovering above it.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(box.Body.Position, box.Transform.Position);
        // The dot product of two unit quaternions is 1 when they are the same rotation, so this
        // allows for rounding only.
        Assert.True(Quaternion.Dot(box.Body.Orientation, box.Transform.Rotation) > 0.99999f);
        Assert.Equal(new Vector3(0, -0.5f, 0), ground.Transform.Position);
        Assert.Same(box, box.Body.Owner);
        Assert.Equal(2, game.Host.Physics.Scene.BodyCount);
    }

    /// <summary>
    /// Follows one body out of the world and back, first through the component's Enabled and then
    /// through its object's active state.
    /// </summary>
    [Fact]
    public void Disabling_the_component_takes_the_body_out_and_enabling_puts_it_back_where_the_object_is()
    {
        using var game = new HeadlessGame();
        Place(game, "ground", floor, new Vector3(0, -0.5f, 0));
        var box = Place(game, "box", crate, new Vector3(0, 3, 0));
        var scene = game.Host.Physics.Scene;
        game.Frames(5);
        var body = box.Body!;

        box.Enabled = false;
        // Read after disabling, so the 30 frames that follow must not move the object at all.
        var held = box.Transform.Position;
        game.Frames(30);

        Assert.False(body.IsInWorld);
        Assert.Equal(1, scene.BodyCount);
        Assert.Equal(held, box.Transform.Position);
        // The ray stops at 0.1, short of the ground's top at 0, so nothing but the box could be
        // hit on the way.
        Assert.False(scene.AnyRayHit(new Vector3(0, 10, 0), new Vector3(0, 0.1f, 0), uint.MaxValue));

        // Moved while the body is out of the world. Enabling must take the new place from the
        // transform, not return the body to where it left, and must reuse the same body.
        box.Transform.Position = new Vector3(5, 2, 0);
        box.Enabled = true;
        Assert.Same(body, box.Body);
        Assert.Equal(new Vector3(5, 2, 0), body.Position);
        game.Frames(240);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(5, box.Transform.Position.X, 0.01f);

        // Activity of the whole object acts on the body at once, with no frame run in between.
        box.SceneObject.SetActive(false);
        Assert.False(body.IsInWorld);
        box.SceneObject.SetActive(true);
        Assert.True(body.IsInWorld);
    }

    /// <summary>
    /// Covers three ways out: destroying the object, destroying it immediately, and destroying the
    /// component alone.
    /// </summary>
    [Fact]
    public void Destroying_the_object_or_the_component_destroys_its_body()
    {
        using var game = new HeadlessGame();
        Place(game, "ground", floor, new Vector3(0, -0.5f, 0));
        var box = Place(game, "box", crate, new Vector3(0, 0.5f, 0));
        var idle = Place(game, "idle", crate, new Vector3(5, 0.5f, 0));
        var lone = Place(game, "lone", crate, new Vector3(-5, 0.5f, 0));
        game.Frames(3);
        // The bodies are kept in locals because the component's Body is null once it has been
        // destroyed, as the assertion on box shows.
        var body = box.Body!;
        var idleBody = idle.Body!;
        var loneBody = lone.Body!;
        // Takes this body out of the world first, so the test also proves that a body which is not
        // simulated is destroyed with its object.
        idle.Enabled = false;

        box.SceneObject.Destroy();
        idle.SceneObject.DestroyImmediate();
        lone.Destroy();
        game.Frames(3);

        Assert.True(body.IsDestroyed);
        Assert.True(idleBody.IsDestroyed);
        Assert.True(loneBody.IsDestroyed);
        // Destroying a component must leave the object that carried it alive.
        Assert.False(lone.SceneObject.IsDestroyed);
        Assert.Null(box.Body);
        // The ground alone is left, and none of the contacts the boxes had with it may outlive
        // them.
        Assert.Equal(1, game.Host.Physics.Scene.BodyCount);
        Assert.Empty(game.Host.Physics.Scene.Contacts.ToArray());
    }

    /// <summary>
    /// Movement here goes from the object to the body, the opposite of a dynamic box, whose object
    /// follows the simulation.
    /// </summary>
    [Fact]
    public void A_kinematic_object_moved_by_hand_takes_its_body_along()
    {
        using var game = new HeadlessGame();
        var lift = Place(game, "lift", new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Motion = BodyMotion.Kinematic }, Vector3.Zero);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        lift.MoveTo(new Vector3(0, 2, 0), turned);
        game.Frames(10);

        Assert.Equal(new Vector3(0, 2, 0), lift.Transform.Position);
        Assert.Equal(new Vector3(0, 2, 0), lift.Body!.Position);
        Assert.True(Quaternion.Dot(turned, lift.Body.Orientation) > 0.99999f);
        // The ray shows that queries find the body at its new place too, not just that its
        // Position reads correctly.
        Assert.True(game.Host.Physics.Scene.RayCast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, uint.MaxValue, out var hit));
        Assert.Same(lift.Body, hit.Body);
    }

    /// <summary>
    /// Puts the same crate at the same height in both worlds, so the difference between them comes
    /// from AutoSimulation alone.
    /// </summary>
    [Fact]
    public void With_automatic_simulation_off_the_scene_world_stands_still_and_the_entity_world_goes_on()
    {
        using var game = new HeadlessGame();
        var physics = game.Host.Physics;
        var box = Place(game, "box", crate, new Vector3(0, 5, 0));
        var entityBody = physics.Entities.CreateBody(crate, new Vector3(0, 5, 0));
        // Switched off before the first frame, which is why the scene world's step count can be
        // expected to be exactly 0.
        physics.AutoSimulation = false;

        game.Frames(30);

        Assert.Equal(new Vector3(0, 5, 0), box.Transform.Position);
        Assert.Equal(0, physics.Scene.StepCount);
        Assert.True(entityBody.Position.Y < 4.9f);

        // No frame runs after these steps, so StepScene itself has to carry the body's new
        // position over to the object.
        physics.StepScene();
        physics.StepScene();
        physics.StepScene();
        Assert.True(box.Transform.Position.Y < 5, "a step by hand moves the object");

        physics.AutoSimulation = true;
        game.Frames(30);
        Assert.True(box.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void Rebuilding_the_entity_world_gives_an_empty_one_and_destroys_every_old_body()
    {
        using var game = new HeadlessGame();
        var physics = game.Host.Physics;
        var old = physics.Entities;
        // Unit crates two apart leave a gap of one between neighbours, so they don't touch. ToList
        // creates them now and only once; a lazy query would create more bodies each time it was
        // walked.
        var bodies = Enumerable.Range(0, 10).Select(i => old.CreateBody(crate, new Vector3(i * 2, 1, 0))).ToList();
        game.Frames(3);

        var fresh = physics.RebuildEntityWorld();
        game.Frames(3);

        // The property must hand out the new world, so code that held on to the old one is left
        // with a disposed world.
        Assert.Same(fresh, physics.Entities);
        Assert.NotSame(old, fresh);
        Assert.True(old.IsDisposed);
        Assert.All(bodies, body => Assert.True(body.IsDestroyed));
        Assert.Equal(0, fresh.BodyCount);
        // This ray runs down through x = 0, where the first of the old crates was.
        Assert.False(fresh.AnyRayHit(new Vector3(0, 10, 0), new Vector3(0, -10, 0), uint.MaxValue));
        Assert.Equal(physics.Settings, fresh.Settings);

        // Settings passed in replace the old ones; without an argument they are carried over, as
        // checked just above.
        var gentle = physics.RebuildEntityWorld(physics.Settings with { Gravity = new Vector3(0, -1, 0) });
        Assert.Equal(new Vector3(0, -1, 0), gentle.Gravity);
    }

    [Fact]
    public void The_last_contacts_are_gone_once_every_entity_body_is()
    {
        using var game = new HeadlessGame();
        var entities = game.Host.Physics.Entities;
        var ground = entities.CreateBody(floor, new Vector3(0, -0.5f, 0));
        var box = entities.CreateBody(crate, new Vector3(0, 0.5f, 0));
        game.Frames(5);
        // Makes sure there are contacts to lose, as the final check would otherwise pass on a
        // world that never had any.
        Assert.NotEmpty(entities.Contacts.ToArray());

        box.Destroy();
        ground.Destroy();
        // With no bodies left there is nothing to collide, yet the frames must still clear the
        // contact list instead of leaving the last one standing.
        game.Frames(2);

        Assert.Empty(entities.Contacts.ToArray());
    }

    [Fact]
    public void The_worlds_step_by_the_clock_s_fixed_step()
    {
        using var game = new HeadlessGame();
        game.Host.Clock.FixedDeltaTime = 0.01f;
        // Without gravity or damping the speed stays at 1, so the distance travelled equals the
        // time simulated. The tolerance of 0.03 is three steps of 0.01.
        var body = game.Host.Physics.Entities.CreateBody(crate with { Gravity = false, LinearDamping = 0, Velocity = new Vector3(1, 0, 0) }, Vector3.Zero);

        game.Frames(60);

        // One second of frames is one second of motion, however finely it is cut.
        Assert.Equal(1, body.Position.X, 0.03f);
    }

    [Fact]
    public void A_joint_component_hangs_one_object_from_another_and_lets_it_fall_when_destroyed()
    {
        using var game = new HeadlessGame();
        // The beam's underside is at 5.75 and the lamp's top at 5.5, so they don't touch and the
        // joint alone can hold the lamp up.
        var beam = Place(game, "beam", new BodyDescription { Shapes = [BodyShape.Box(new Vector3(4, 0.5f, 0.5f))], Motion = BodyMotion.Kinematic }, new Vector3(0, 6, 0));
        var lamp = Place(game, "lamp", crate, new Vector3(0, 5, 0));
        game.Frames(1);
        var joint = lamp.SceneObject.AddComponent(new JointComponent());
        Assert.True(joint.Connect(beam, new JointSettings(HoldKind.Fixed, new Vector3(0, 5.5f, 0))));

        game.Frames(60);
        Assert.InRange(lamp.Transform.Position.Y, 4.95f, 5.05f);
        Assert.True(joint.Holds);

        // Destroying the component must also release the joint in the world, or the lamp would go
        // on hanging near 5.
        joint.Destroy();
        game.Frames(60);
        Assert.True(lamp.Transform.Position.Y < 4, $"{lamp.Transform.Position}");
        Assert.Empty(game.Host.Physics.Scene.HeldJoints);
    }
}
