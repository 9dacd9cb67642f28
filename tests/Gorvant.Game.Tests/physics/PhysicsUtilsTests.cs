/*
 * Covers the physics helpers: manual stepping, collider volumes and bounds, conversion of
 * colliders to shape authoring, switching physics off, and throws. Each test sets up the objects
 * or the game it needs and compares the helper's result with a value worked out by hand. The two
 * stepping tests share ManualStepping, which hands the running game to its caller to dispose. The
 * throw tests depend on the fixed step of 0.02 s and on the gravity of the running scene.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Loop;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Stepping;

namespace Gorvant.Game.Tests.Physics;

public class PhysicsUtilsTests
{
    /// <summary>
    /// A collider type that GetColliderVolume has no case for, used to reach its fallback volume of
    /// 1.
    /// </summary>
    sealed class OddCollider : Collider
    {
        public override Bounds LocalBounds => Bounds.At(Center);
    }

    /// <summary>
    /// Switches the engine's own stepping off, so that the SPhysicsSimulation component is what
    /// advances the scene. The caller owns the returned game and must dispose it.
    /// </summary>
    static (HeadlessGame game, SPhysicsSimulation stepper, STimeManager manager) ManualStepping()
    {
        var game = new HeadlessGame();
        game.Host.Physics.AutoSimulation = false;
        var root = game.Scene.Create("managers");
        var manager = root.AddComponent<STimeManager>();
        var stepper = root.AddComponent<SPhysicsSimulation>();
        return (game, stepper, manager);
    }

    [Fact]
    public void Manual_stepping_takes_whole_fixed_steps_and_keeps_the_rest_for_the_next_frame()
    {
        var (game, stepper, manager) = ManualStepping();
        using var _ = game;
        var scene = game.Host.Physics.Scene;
        manager.paused = false;

        // A frame of 0.05 s holds two steps of 0.02 s and leaves 0.01 s. The next frame starts
        // from that rest, so 0.06 s gives three more steps, five in all, and leaves nothing.
        game.Frames(1, 0.05f);
        Assert.Equal(2, scene.StepCount);
        Assert.Equal(0.01f, stepper.time, 4);

        game.Frames(1, 0.05f);
        Assert.Equal(5, scene.StepCount);
        Assert.Equal(0, stepper.time, 4);
    }

    /// <summary>
    /// Each case sets one of the three conditions, so any of them alone has to be enough to hold
    /// the stepper back.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Manual_stepping_waits_while_paused_disabled_or_simulating_by_itself(bool paused, bool disabled, bool automatic)
    {
        var (game, stepper, manager) = ManualStepping();
        using var _ = game;
        manager.paused = paused;
        stepper.disabled = disabled;
        game.Host.Physics.AutoSimulation = automatic;
        var scene = game.Host.Physics.Scene;
        long automaticStepsBefore = scene.StepCount;

        game.Frames(20, 0.1f);

        // Waiting time must not pile up. The 20 frames add up to 2 s, and if they were stored, the
        // stepper would run 100 steps at once when it resumed.
        Assert.Equal(0, stepper.time);
        // In the automatic case the engine steps the scene by itself, so the step count proves
        // nothing about the stepper and is left out.
        if (!automatic)
        {
            Assert.Equal(automaticStepsBefore, scene.StepCount);
        }
    }

    [Fact]
    public void Collider_volumes_are_unscaled_and_an_unknown_kind_counts_one()
    {
        var mesh = MeshBuilder.Box("box", new Vector3(1, 2, 3));
        // The sphere is 4/3 π for radius 1, and the box and the mesh are both 1 × 2 × 3 = 6. An
        // unknown collider and a null one both count as 1.
        var cases = new (Collider? collider, float volume)[]
        {
            (new SphereCollider { Radius = 1 }, 4.1887903f),
            (new BoxCollider { Size = new Vector3(1, 2, 3) }, 6),
            (new MeshCollider { Mesh = mesh }, 6),
            (new OddCollider(), 1),
            (null, 1),
        };

        foreach (var (collider, volume) in cases)
        {
            Assert.Equal(volume, PhysicsUtils.GetColliderVolume(collider), 4);
        }
    }

    [Fact]
    public void The_volume_of_a_tree_counts_enabled_colliders_times_the_objects_scale()
    {
        using var game = new HeadlessGame();
        var root = game.Scene.Create("crate");
        root.Transform.LocalScale = new Vector3(2, -1, 1);
        root.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 2) });
        root.AddComponent(new SphereCollider()).Enabled = false;
        var child = game.Scene.Create("lid", root.Transform);
        child.AddComponent(new BoxCollider { Size = Vector3.One });
        var hidden = game.Scene.Create("hidden", root.Transform);
        hidden.AddComponent(new BoxCollider { Size = new Vector3(10) });
        hidden.SetActive(false);

        // The root's box is 1 × 1 × 2 = 2 and its scale product is 2 × -1 × 1, taken as a positive
        // 2, which gives 4. The lid inherits that scale and adds 1 × 2 = 2. The disabled sphere
        // and the box on the inactive object add nothing.
        Assert.Equal(6, PhysicsUtils.CalcVolume(root), 4);
    }

    [Fact]
    public void Collider_bounds_join_the_trees_colliders_and_are_empty_at_the_object_without_any()
    {
        using var game = new HeadlessGame();
        var root = game.Scene.Create("wall");
        root.Transform.Position = new Vector3(1, 2, 3);
        Assert.Equal(Bounds.At(new Vector3(1, 2, 3)), PhysicsUtils.GetColliderBounds(root, false));

        root.AddComponent(new BoxCollider { Size = Vector3.One });
        var far = game.Scene.Create("far", root.Transform);
        far.Transform.LocalPosition = new Vector3(4, 0, 0);
        far.AddComponent(new SphereCollider { Radius = 1 });
        far.SetActive(false);

        // The flag decides whether inactive objects count. Without them the wall's own unit box
        // around (1, 2, 3) remains. With them the sphere at (5, 2, 3), which spans 4 to 6, 1 to 3
        // and 2 to 4, stretches the box to the second result.
        Assert.Equal(new Bounds(new Vector3(0.5f, 1.5f, 2.5f), new Vector3(1.5f, 2.5f, 3.5f)), PhysicsUtils.GetColliderBounds(root, false));
        Assert.Equal(new Bounds(new Vector3(0.5f, 1f, 2f), new Vector3(6, 3, 4)), PhysicsUtils.GetColliderBounds(root, true));
    }

    [Fact]
    public void Colliders_become_one_shape_authoring_a_sphere_first_and_an_existing_one_is_kept()
    {
        using var game = new HeadlessGame();
        var ball = game.Scene.Create("ball");
        // The box is added before the sphere, so the sphere in the result shows that the kind
        // decides and not the order of the components.
        ball.AddComponent(new BoxCollider { Size = new Vector3(3) });
        ball.AddComponent(new SphereCollider { Radius = 2, Center = new Vector3(0, 1, 0) });
        ball.AddComponent<MeshRenderer>();
        ball.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)] } });
        ball.AddComponent<SGroup>();
        DotsSystem.convert_physics_components(ball, destroy_body: true);
        game.Frames(1);

        var shape = ball.GetComponent<PhysicsShapeAuthoring>()!;
        Assert.Equal((ShapeKind.Sphere, 2f, new Vector3(0, 1, 0), 1f, FrictionCombine.Maximum), (shape.Kind, shape.Radius, shape.Center, shape.Friction, shape.Combine));
        Assert.Null(ball.GetComponent<Collider>());
        Assert.Null(ball.GetComponent<BodyComponent>());
        Assert.Null(ball.GetComponent<SGroup>());

        var kept = game.Scene.Create("kept");
        // A shape authoring that is already there wins over the collider beside it, which is still
        // removed. The child keeps its collider, because convert_colliders works on the given
        // object and not on its tree.
        var own = kept.AddComponent(new PhysicsShapeAuthoring { Size = new Vector3(7) });
        kept.AddComponent(new BoxCollider());
        var child = game.Scene.Create("child", kept.Transform).AddComponent(new BoxCollider());
        DotsSystem.convert_colliders(kept);

        Assert.Same(own, kept.GetComponent<PhysicsShapeAuthoring>());
        Assert.Equal(new Vector3(7), own.Size);
        Assert.Null(kept.GetComponent<Collider>());
        Assert.False(child.IsDestroyed);
    }

    [Fact]
    public void Switching_physics_off_turns_colliders_off_and_bodies_kinematic_without_gravity()
    {
        using var game = new HeadlessGame();
        var root = game.Scene.Create("prop");
        var collider = root.AddComponent(new BoxCollider());
        var body = root.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)] } });
        game.Frames(2);

        // The second argument drives both the colliders and gravity, the third makes the bodies
        // kinematic. The later call reverses both.
        PhysicsUtils.enable_physics(root, false, true);

        Assert.False(collider.Enabled);
        Assert.False(body.Body!.Gravity);
        Assert.Equal(BodyMotion.Kinematic, body.Body.Motion);
        PhysicsUtils.enable_physics(root, true, false);
        Assert.True(collider.Enabled && body.Body.Gravity);
        Assert.Equal(BodyMotion.Dynamic, body.Body.Motion);
    }

    [Fact]
    public void A_free_throw_follows_the_fixed_step_and_the_scene_gravity()
    {
        using var game = new HeadlessGame();
        game.Host.Physics.Scene.Gravity = new Vector3(0, -10, 0);
        var point = PhysicsUtils.GetTrajectoryPoint(new Vector3(1, 0, 0), new Vector3(0, 10, 5), 10);
        // 10 steps of 0.02 s: 0.2 s of flight, gravity summed over (n² + n) / 2 steps.
        Assert.Equal(1, point.X, 5);
        // Rising at 10 for 0.2 s gives 2, less 55 × 0.0004 × 10 = 0.22, so 1.78. The smooth
        // formula would give 1.8; the helper has to match the stepped motion instead.
        Assert.Equal(2 - 55 * 0.0004f * 10, point.Y, 5);
        Assert.Equal(1, point.Z, 5);
    }

    /// <summary>
    /// The last two cases are the awkward ones, with the camera exactly on the body and almost
    /// straight above it, where a division by the distance or the depth could give infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 2, -20, true)]
    [InlineData(0, 2, -20, false)]
    [InlineData(0, 10, 30, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 30, 0.0001f, true)]
    public void A_throw_at_the_camera_is_always_finite_and_heads_for_it(float x, float y, float z, bool precisely)
    {
        using var game = new HeadlessGame();
        var camera = game.Scene.Create("camera");
        camera.Transform.Position = new Vector3(x, y, z);
        game.Scene.MainCamera = camera.AddComponent<Camera>();
        var body = game.Host.Physics.Scene.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)] }, Vector3.Zero);

        PhysicsUtils.throw_at_camera(body, precisely, 0.5f);

        var v = body.Velocity;
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"velocity {v}");
        Assert.True(float.IsFinite(body.AngularVelocity.Length()));
        if (z < 0)
        {
            // For a camera at z = -20 the speed in the Y-Z plane is 0.9 × 20 = 18, whether or not
            // the throw is a precise one.
            Assert.Equal(-0.9f * z, new Vector2(v.Y, v.Z).Length(), 3);
            Assert.True(v.Z < 0, "the throw goes away from the camera's side");
            if (precisely)
            {
                // The lowered throw arrives at the camera's depth close to the camera's height.
                float steps = z / v.Z / game.Host.Clock.FixedDeltaTime;
                var arrival = PhysicsUtils.GetTrajectoryPoint(Vector3.Zero, v, steps);
                Assert.InRange(arrival.Y, y - 0.5f, y + 0.5f);
            }
        }
    }
}
