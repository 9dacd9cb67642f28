/*
 * Runs crushes, projectile hits and debris through a headless stage that has a ground slab but no
 * bridge. A test places blocks or pieces, asks for their conversion, turns frames so the
 * fixed-step systems act, and then reads entity records, bodies and the event lists on
 * SShatterSystem. Those lists and S.shot_made are static, and the stage resets them when it is
 * made and disposed. The debris tests must install the piece template and its tones before a pool
 * is built or pieces are thrown.
 */
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Shots;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Debris;
using Gorvant.Physics.Shatter;
using Gorvant.State.Runtime;
using static Gorvant.Game.Tests.Physics.BlockFixtures;

namespace Gorvant.Game.Tests.Physics;

/// <summary>Crushes through the fixed-step systems: contacts schedule them, the shatter system carries them out.</summary>
public sealed class DestructionTests : IDisposable
{
    /// <summary>
    /// The composite data is JSON held as a string inside the JSON, so its quotes stay escaped and
    /// it is parsed separately. At 3 high and centred on y 1.5, the wall stands exactly on the
    /// ground.
    /// </summary>
    const string Wall = """
        {
          "id": 31, "prefabName": "Wall", "name": "wall",
          "transform": {"position": {"x": 0, "y": 1.5, "z": 10}, "rotation": {"x": 0, "y": 0, "z": 0, "w": 1}, "localScale": {"x": 1, "y": 1, "z": 1}},
          "flags": 32, "tone_type": 1, "min_crush_speed": 4,
          "composite_data": "{\"data\": {\"tile_types\": [\"Brick\"], \"size\": {\"x\": 4, \"y\": 3, \"z\": 1}, \"tiling\": 1, \"oriented_collider_size\": {\"x\": 1, \"y\": 1, \"z\": 0.5}}}"
        }
        """;

    readonly DestructionStage stage = new(withBridge: false);
    readonly HeadlessGame game;
    readonly RuntimeData runtime;

    /// <summary>
    /// The slab is 1 thick and centred at y -0.5, which puts its top at y 0: a unit block centred
    /// at 0.5 rests on it.
    /// </summary>
    public DestructionTests()
    {
        game = stage.Game;
        runtime = stage.Runtime;
        var ground = game.Scene.Create("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 10);
        ground.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, new Vector3(40, 1, 40));
        DotsSystem.convert_simple(ground);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The order matters: the brick template must be registered and the record read before fit can
    /// lay tiles, and conversion comes last. Fit writes the object's scale, so the recorded one is
    /// set aside and put back. Only the wall itself may carry a collision record at the end; the
    /// ground and the hidden bricks carry none.
    /// </summary>
    Entity BuildWall()
    {
        game.Host.Resources.Add("Prefabs/Blocks/Brick", new Template(DormantBlock("Brick", MeshBuilder.Box("brick", Vector3.One))));
        var template = DormantBlock("Wall");
        template.AddComponent<SCompositeAuthoring2>();
        var block = new Template(template).Instantiate(game.Scene).GetComponent<SFragile2Authoring>()!;
        Record(Wall).deserialize(block);
        var scale = block.Transform.LocalScale;
        SCompositeSystem2.fit(block.GetComponent<SCompositeAuthoring2>()!, null);
        block.Transform.LocalScale = scale;
        DotsSystem.convert_simple(block.SceneObject);
        game.Frames(60);
        return Assert.Single(With<SCollision>(game.Host.Entities));
    }

    [Fact]
    public void A_crushed_wall_throws_its_bricks_away_from_the_hit_and_turns_those_inside_the_epicentre_to_debris()
    {
        var wall = BuildWall();
        var world = game.Host.Entities;
        var hit = new Vector3(0, 1, 9.75f);
        // Taken by reference so that the crush order is written into the stored record, standing
        // in for the contact that would normally schedule it.
        ref var collision = ref world.Get<SCollision>(wall);
        collision.crush_scheduled = true;
        collision.hit_point = hit;
        collision.explosion_force = 20;
        // Resting positions are noted before the crush, since afterwards the bricks have moved or
        // are gone.
        var rest = With<SHiddenChunkData>(world).ToDictionary(brick => brick, brick => world.Get<EntityPose>(brick).Position);
        // This one frame, stretched by half, has to contain the fixed step that carries out the
        // crush, as the wall is checked right after it.
        game.Frames(1, HeadlessGame.FrameSeconds * 1.5f);

        Assert.False(world.IsAlive(wall));
        var debris = SShatterSystem.detach_events;
        Assert.NotEmpty(debris);
        // The limit of 1 is the epicentre in the stage's ammo parameters.
        Assert.All(debris, piece => Assert.True(Vector3.Distance(piece.point, hit) < 1, $"{piece.point} was outside the epicentre"));
        var flying = rest.Keys.Where(world.IsAlive).ToList();
        // No brick may be lost or counted twice: each one either survives or left a detach event.
        Assert.Equal(rest.Count, flying.Count + debris.Count);
        Assert.All(flying, brick => Assert.True(world.IsEnabled(brick)));
        game.Frames(3);
        foreach (var brick in flying)
        {
            var body = world.Get<BodyLink>(brick).Body!;
            var away = rest[brick] - hit;
            // Only the sign is checked, because gravity and collisions may bend the path.
            Assert.True(Vector3.Dot(body.Velocity, away) > 0, $"a brick at {rest[brick]} flew {body.Velocity}, not away from the hit");
        }

        // The wall counts as one crushed block, however many bricks it held.
        Assert.Equal(1, runtime.player_runtime_data.blocks_crushed);
    }

    /// <summary>
    /// The block drops 5.5 units, from y 6 to rest at 0.5. Its landing speed lies above a threshold
    /// of 0 and below one of 100, so with a shot made only the first of these crushes it; without a
    /// shot even the threshold of 0 does not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 100, true)]
    public void A_falling_block_is_crushed_by_its_landing_only_after_the_first_shot_and_only_when_hard_enough(bool shot, float minCrushSpeed, bool survives)
    {
        S.shot_made = shot;
        var block = LiveBlock(game);
        block.Transform.Position = new Vector3(0, 6, 10);
        block.id = 7;
        block.min_crush_speed = minCrushSpeed;
        DotsSystem.convert_simple(block.SceneObject);
        game.Frames(120);

        Assert.Equal(survives, With<SCollision>(game.Host.Entities).Count == 1);
    }

    [Fact]
    public void A_projectile_explodes_at_its_first_touch_with_the_weapons_blast_and_the_block_it_touched_is_only_marked()
    {
        S.shot_made = true;
        var block = LiveBlock(game, "crate");
        block.Transform.Position = new Vector3(0, 0.5f, 10);
        block.id = 7;
        // A threshold this high keeps the contact itself from crushing the crate, which leaves
        // only the mark to be seen.
        block.min_crush_speed = 1000;
        DotsSystem.convert_simple(block.SceneObject);
        var shell = new SceneObject("shell");
        shell.AddComponent(new WreckingBallAuthoring { id = 3 });
        shell.AddComponent(new PhysicsBodyAuthoring { Mass = 1, InitialLinearVelocity = new Vector3(0, 0, 20) });
        shell.AddComponent(new PhysicsShapeAuthoring()).SetSphere(Vector3.Zero, 0.2f);
        var fired = new Template(shell).Instantiate(game.Scene);
        fired.Transform.Position = new Vector3(0, 0.5f, 6);
        DotsSystem.convert_simple(fired);
        game.Frames(30);

        var blast = Assert.Single(SShatterSystem.explosion_events);
        // Radius 6 and force 20 come from the stage's ammo parameters, not from the shell.
        Assert.Equal((6f, 20f, true), (blast.radius, blast.force, blast.from_bullet));
        // The crate's near face is at z 9.5, so a shell of radius 0.2 touches it with its centre
        // at 9.3. The range leaves room for the distance covered in a step, 0.4 at speed 20 and
        // 0.02 seconds.
        Assert.InRange(blast.point.Z, 8.5f, 9.6f);
        var crate = Assert.Single(With<SCollision>(game.Host.Entities));
        Assert.True(game.Host.Entities.Get<SCollision>(crate).wrecking_ball_collision);
        Assert.False(game.Host.Entities.Get<SCollision>(crate).crush_scheduled);
    }

    /// <summary>One debris piece template and two tones in the game's templates; returns the second tone.</summary>
    static Material UseDebrisPiece()
    {
        var piece = new SceneObject("debris");
        piece.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box("chip", new Vector3(0.3f)), Material = new Material("debris", Color.White) });
        piece.AddComponent(new PhysicsBodyAuthoring { Mass = 0.3f });
        piece.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, new Vector3(0.3f));
        piece.AddComponent<Particle3DDots>();
        var tone = new Material("tone 1", Color.White);
        // A tone is chosen by its index in this list: 1 gives the returned material, and 2 is
        // already past the end.
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs { fragment_dots_prefabs = [new Template(piece)], fragment_materials = [new Material("tone 0", Color.White), tone] });
        return tone;
    }

    [Fact]
    public void The_debris_pool_is_made_again_after_a_restart_destroyed_it_and_wakes_pieces_with_the_tone()
    {
        var tone = UseDebrisPiece();
        var bridge = game.Scene.Create("Bridge").AddComponent<SHybridEventManager>();
        bridge.particle_pool_size = 8;
        var world = game.Host.Entities;

        bridge.init();
        game.Frames(2);
        Assert.Equal(8, With<Particle3DData>(world).Count);

        // Imitates a restart: the converted pieces are destroyed while the bridge object lives on,
        // so init must notice that its pool is gone.
        game.Host.Conversion.Reset();
        SShatterSystem.clear();
        Assert.Empty(With<Particle3DData>(world));
        bridge.init();
        // Asking again straight after init must not add a second pool; the count stays at 8
        // instead of reaching 16.
        bridge.make_debris_pool();
        game.Frames(2);
        Assert.Equal(8, With<Particle3DData>(world).Count);

        bridge.detach_event(new DetachEvent { point = new Vector3(0, 3, 10), fragment_type = 1 });
        game.Frames(1);
        // Sleeping pieces are disabled but still listed, hence the filter. One detach event wakes
        // four of the eight, and they are all asleep again 150 frames later.
        var awake = With<Particle3DData>(world).Where(world.IsEnabled).ToList();
        Assert.Equal(4, awake.Count);
        Assert.All(awake, entity => Assert.Same(tone, game.Host.Conversion.ObjectOf(entity)!.GetComponent<MeshRenderer>()!.Material));
        game.Frames(150);
        Assert.DoesNotContain(With<Particle3DData>(world), world.IsEnabled);
    }

    [Fact]
    public void Thrown_pieces_fly_as_bodies_of_their_own_in_the_tone_asked_and_an_unknown_tone_throws_none()
    {
        var tone = UseDebrisPiece();
        var world = game.Host.Entities;
        // Frames are turned first so that the ground is already part of the count taken next.
        game.Frames(2);
        int before = world.Count;

        // Tone 2 does not exist, and the second call asks for zero pieces of a valid tone; neither
        // may add an entity.
        EffectSystem.throw_3d_particles_dots(new Vector3(0, 5, 10), 2, 3);
        EffectSystem.throw_3d_particles_dots(new Vector3(0, 5, 10), 1, 0);
        game.Frames(2);
        Assert.Equal(before, world.Count);

        EffectSystem.throw_3d_particles_dots(new Vector3(0, 5, 10), 1, 3);
        game.Frames(2);
        var thrown = With<EntityPose>(world).Where(entity => game.Host.Conversion.ObjectOf(entity)?.Name.StartsWith("debris") == true).ToList();
        Assert.Equal(3, thrown.Count);
        Assert.All(thrown, entity => Assert.Same(tone, game.Host.Conversion.ObjectOf(entity)!.GetComponent<MeshRenderer>()!.Material));
        // Thrown pieces lack the pool's record although their template has the pool component, so
        // they are not mistaken for pooled ones.
        Assert.All(thrown, entity => Assert.False(world.Has<Particle3DData>(entity)));
        game.Frames(180);
        // Reading the pose also requires the pieces to be still there after 180 frames.
        Assert.All(thrown, entity => Assert.True(world.Get<EntityPose>(entity).Position.Y < 5, "a thrown piece falls"));
    }
}
