/*
 * Follows scene objects through their conversion into entities with physics bodies, and checks
 * that object, entity and body stay in step. Block builds an object with body and shape authoring
 * and marks it with ConvertToEntity; the conversion itself happens while the game runs frames. The
 * tests then look entities up through With or the conversion's own mapping and read the body
 * through BodyLink. Changes queued on the world's commands need Play, and further frames, before
 * bodies and objects show them.
 */
using System.Numerics;
using Gorvant.Engine.Tests.Physics;

namespace Gorvant.Engine.Tests.Conversion;

public class ConversionTests
{
    /// <summary>
    /// Marks entities made by HiddenAuthoring and carries a number, so that a test can pick one out
    /// of hundreds.
    /// </summary>
    struct Hidden
    {
        public int Number;
    }

    /// <summary>Converts its object into a disabled entity, as a pre-broken piece of a block does.</summary>
    sealed class HiddenAuthoring : Component, IConvertToEntity
    {
        public int Number;

        public void Convert(Entity entity, EntityConversion conversion)
        {
            // Disabled goes on during conversion itself, so the entity is never enabled with a
            // body before it is hidden.
            Host.Entities.Add(entity, new Hidden { Number = Number });
            Host.Entities.Add<Disabled>(entity);
        }
    }

    /// <summary>
    /// Throws during conversion, to show that one failing component does not stop the rest of its
    /// object.
    /// </summary>
    sealed class FaultyAuthoring : Component, IConvertToEntity
    {
        public void Convert(Entity entity, EntityConversion conversion) => throw new InvalidOperationException("broken authoring");
    }

    /// <summary>
    /// Copies the matching entities into a list, so that the caller can change the world afterwards
    /// without disturbing a running query. Disabled entities are left out unless asked for, which
    /// lets a test tell hidden from missing.
    /// </summary>
    static List<Entity> With<T>(EntityWorld world, bool includeDisabled = false)
        where T : struct
    {
        var found = new List<Entity>();
        var query = includeDisabled ? world.Query<T>().IncludeDisabled() : world.Query<T>();
        foreach (var row in query)
        {
            found.Add(row.Entity);
        }

        return found;
    }

    /// <summary>
    /// Makes a unit box of mass 2, marked for conversion. Nothing is converted before the next
    /// frames, so a caller may still add authoring components or set a parent on the returned
    /// object, as several tests do.
    /// </summary>
    static SceneObject Block(HeadlessGame game, string name, Vector3 position, BodyMotion motion = BodyMotion.Dynamic, float gravityFactor = 1)
    {
        var thing = game.Scene.Create(name);
        thing.Transform.Position = position;
        thing.AddComponent(new PhysicsBodyAuthoring { Motion = motion, Mass = 2, GravityFactor = gravityFactor });
        thing.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, Vector3.One);
        thing.AddComponent<ConvertToEntity>();
        return thing;
    }

    [Fact]
    public void A_marked_object_becomes_an_entity_whose_body_its_object_follows()
    {
        using var game = new HeadlessGame();
        var thing = Block(game, "crate", new Vector3(0, 10, 0));
        // Marking only queues the object; the frames below carry the conversion out.
        Assert.Equal(1, game.Host.Conversion.PendingCount);

        game.Frames(30);

        var world = game.Host.Entities;
        Assert.Equal(1, world.Count);
        var entity = Assert.Single(With<BodyLink>(world));
        var body = world.Get<BodyLink>(entity).Body!;
        Assert.Same(game.Host.Physics.Entities, body.World);
        Assert.Equal(entity, EntityConversion.EntityOf(body));
        Assert.Equal(2, body.Mass);
        // Half a second of free fall covers about 1.2 m, so the body should be near 8.8, well
        // under this limit.
        Assert.True(body.Position.Y < 9.9f, $"the body has not fallen: {body.Position}");
        Assert.Equal(body.Position, thing.Transform.Position);
        Assert.Equal(body.Position, world.Get<EntityPose>(entity).Position);
        // The marker and the authoring components are used up by the conversion, while the object
        // itself lives on to follow its body.
        Assert.Null(thing.GetComponent<ConvertToEntity>());
        Assert.Null(thing.GetComponent<PhysicsBodyAuthoring>());
        Assert.Null(thing.GetComponent<PhysicsShapeAuthoring>());
        Assert.Same(thing, game.Host.Conversion.ObjectOf(entity));
    }

    [Fact]
    public void A_disabled_entity_owns_no_body_until_it_is_enabled_at_its_pose()
    {
        using var game = new HeadlessGame();
        var pieces = new List<SceneObject>();
        for (int i = 0; i < 500; i++)
        {
            var piece = Block(game, $"piece {i}", new Vector3(i, 5, 0));
            piece.AddComponent(new HiddenAuthoring { Number = i });
            pieces.Add(piece);
        }

        game.Frames(3);
        var world = game.Host.Entities;
        // CountOf includes disabled entities, while the plain query below skips them: 500 exist,
        // yet none is found and no body is made.
        Assert.Equal(500, world.CountOf<Hidden>());
        Assert.Equal(0, game.Host.Physics.Entities.BodyCount);
        Assert.All(pieces, piece => Assert.False(piece.ActiveSelf));
        Assert.Empty(With<Hidden>(world));

        var revealed = With<Hidden>(world, includeDisabled: true).First(e => world.Get<Hidden>(e).Number == 7);
        // Piece 7 was placed at (7, 5, 0). Its pose is overwritten before it is enabled, because
        // the body is created at the entity's pose of that moment.
        world.Get<EntityPose>(revealed) = new EntityPose { Position = new Vector3(0, 20, 0), Rotation = Quaternion.Identity };
        world.Add(revealed, new InitialVelocity { Linear = new Vector3(3, 0, 0) });
        world.Commands.SetEnabled(revealed, true);
        // Enabling is only recorded until the commands are played, and the body then appears
        // during the following frames.
        world.Commands.Play();
        game.Frames(2);

        var body = world.Get<BodyLink>(revealed).Body!;
        Assert.Equal(1, game.Host.Physics.Entities.BodyCount);
        Assert.True(pieces[7].ActiveSelf);
        // Two frames of falling from 20 lose only a centimetre or so, which tells the new pose
        // from the old height of 5.
        Assert.InRange(body.Position.Y, 19, 20);
        Assert.True(body.Position.X > 0, "the initial velocity was not given");
        // The starting velocity is handed over once and then removed from the entity.
        Assert.False(world.Has<InitialVelocity>(revealed));

        // Changes the world directly, without the command queue. The frames after it take the body
        // out of the physics world and switch the object off.
        world.SetEnabled(revealed, false);
        game.Frames(2);
        Assert.False(body.IsInWorld);
        Assert.False(pieces[7].ActiveSelf);
    }

    [Fact]
    public void Destroying_an_entity_destroys_its_body_and_object_and_a_reset_starts_afresh()
    {
        using var game = new HeadlessGame();
        var first = Block(game, "first", new Vector3(0, 3, 0));
        var second = Block(game, "second", new Vector3(3, 3, 0), BodyMotion.Kinematic);
        game.Frames(2);
        var world = game.Host.Entities;
        // Two bodies exist, so the entity is found by the object it is linked to rather than by
        // its place in the query.
        var entity = With<BodyLink>(world).First(e => game.Host.Conversion.ObjectOf(e) == first);
        var body = world.Get<BodyLink>(entity).Body!;

        world.Commands.Destroy(entity);
        world.Commands.Play();
        game.Frames(2);

        Assert.True(body.IsDestroyed);
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Equal(1, game.Host.Physics.Entities.BodyCount);

        // Held before the reset, which replaces the physics world for entities with a new one.
        var oldWorld = game.Host.Physics.Entities;
        game.Host.Conversion.Reset();
        game.Frames(2);
        Assert.NotSame(oldWorld, game.Host.Physics.Entities);
        Assert.Equal(0, game.Host.Physics.Entities.BodyCount);
        Assert.Equal(0, world.Count);
        Assert.Equal(0, game.Host.Conversion.LinkedCount);
        // The reset takes the still living object with it, not just its entity and body.
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void A_gravity_factor_pulls_with_its_share_of_gravity()
    {
        using var game = new HeadlessGame();
        Block(game, "full", new Vector3(0, 50, 0));
        Block(game, "half", new Vector3(5, 50, 0), gravityFactor: 0.5f);
        Block(game, "none", new Vector3(10, 50, 0), gravityFactor: 0);
        game.Frames(60);

        var fallen = new Dictionary<string, float>();
        foreach (var entity in With<BodyLink>(game.Host.Entities))
        {
            // Drop below the common starting height of 50, keyed by the object's name because the
            // query's order is not relied on.
            fallen[game.Host.Conversion.ObjectOf(entity)!.Name] = 50 - game.Host.Entities.Get<BodyLink>(entity).Body!.Position.Y;
        }

        // Over equal times the drop grows in proportion to the acceleration: about 4.9 m in one
        // second at full gravity and 2.45 m at half, a ratio of 0.5.
        Assert.InRange(fallen["half"] / fallen["full"], 0.45f, 0.55f);
        Assert.InRange(fallen["none"], -0.01f, 0.01f);
    }

    [Fact]
    public void Shapes_take_the_objects_world_scale_and_a_flat_scale_is_clamped()
    {
        // Declared before the game and so disposed after it, which keeps the capture in place
        // while the game shuts down.
        using var log = new LogCapture();
        using var game = new HeadlessGame();
        var parent = game.Scene.Create("wall");
        // Covers three cases in one scale: 2 is taken as it is, 0 is raised to MinSize with a
        // warning, and -3 counts by its magnitude, 3.
        parent.Transform.LocalScale = new Vector3(2, 0, -3);
        var thing = Block(game, "tile", Vector3.Zero, BodyMotion.Static);
        // Without keeping the world pose, the tile's own scale stays one and its world scale
        // becomes the parent's.
        thing.Transform.SetParent(parent.Transform, false);
        game.Frames(2);

        var body = game.Host.Entities.Get<BodyLink>(Assert.Single(With<BodyLink>(game.Host.Entities))).Body!;
        var size = body.Shapes[0].Size;
        Assert.Equal(new Vector3(2, BodyShape.MinSize, 3), size);
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void A_faulty_authoring_is_logged_and_the_object_still_converts()
    {
        using var game = new HeadlessGame();
        var thing = Block(game, "crate", new Vector3(0, 3, 0));
        thing.AddComponent<FaultyAuthoring>();
        // Added after the faulty component: finding Hidden on the entity shows that the failure
        // did not end the conversion.
        thing.AddComponent(new HiddenAuthoring { Number = 1 });

        game.Frames(6);

        var entity = Assert.Single(With<Hidden>(game.Host.Entities, includeDisabled: true));
        Assert.True(game.Host.Entities.Has<BodyLink>(entity));
        Assert.Equal(0, game.Host.Conversion.PendingCount);
        game.ExpectErrors(1);
    }

    [Fact]
    public void A_jointed_pair_falls_together_held_at_its_joint_and_a_child_knows_its_converted_parent()
    {
        using var game = new HeadlessGame();
        var upper = Block(game, "upper", new Vector3(0, 10, 0));
        var lower = Block(game, "lower", new Vector3(0, 9, 0));
        lower.AddComponent(new PhysicsJointAuthoring { Connected = upper, Kind = JointKind.Ball, Axis = -Vector3.UnitY, ConeDegrees = 60 });
        var child = Block(game, "child", new Vector3(3, 10, 0));
        // Keeping the world pose leaves the child at (3, 10, 0), clear of the pair, while its
        // entity still gets the upper block's entity as parent.
        child.Transform.SetParent(upper.Transform, keepWorldPose: true);
        game.Frames(5);
        var world = game.Host.Entities;
        var a = game.Host.Conversion.EntityOf(upper);
        var b = game.Host.Conversion.EntityOf(lower);
        var bodyA = world.Get<BodyLink>(a).Body!;
        var bodyB = world.Get<BodyLink>(b).Body!;
        // The unit boxes start one apart and so touch at their faces; contacts between them would
        // fight the joint.
        Assert.True(bodyA.Ignores(bodyB), "a jointed pair must not collide");
        Assert.Equal(a, world.Get<EntityParent>(game.Host.Conversion.EntityOf(child)).Parent);
        Assert.Equal(2f, world.Get<BodyMass>(a).Mass);

        // A sideways push to strain the joint. Unjoined, the bodies would drift more than 5 m
        // apart in 40 frames; joined, they must stay near their starting distance of 1.
        bodyB.Velocity = new Vector3(8, 0, 0);
        game.Frames(40);

        Assert.True(bodyA.Position.Y < 9, $"the pair did not fall: {bodyA.Position}");
        Assert.InRange(Vector3.Distance(bodyA.Position, bodyB.Position), 0.8f, 1.2f);
    }
}
