/*
 * Runs the bridge for whole frames against the static lists and maps of SShatterSystem and checks
 * what it does to the runtime data, the units and the player. A test fills an event list or a map
 * entry, advances the game, then looks at the effect and at whether the entry was consumed,
 * because an entry left behind would be acted on again in the next frame. The ragdoll test calls
 * the bridge directly and follows the bones of the player's skeleton.
 */
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Player;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Physics.Shatter;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.Physics;

/// <summary>The bridge's reading of the shatter system's lists and maps, once a frame.</summary>
public sealed class BridgeTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly WorldAuthoring world;
    readonly RuntimeData runtime;
    readonly SHybridEventManager bridge;

    /// <summary>
    /// The order matters. The static state is cleared first, the world is registered as the
    /// instance before the runtime is asked for, and the entry under RuntimeData.ID is removed
    /// before that, so that counts of an earlier test are not picked up again. The bridge comes
    /// last, when the world and the runtime it works on exist.
    /// </summary>
    public BridgeTests()
    {
        S.first_launch_check_completed = true;
        S.shot_made = true;
        SShatterSystem.clear();
        world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        SFog.remove(RuntimeData.ID);
        runtime = WorldSystem.get_runtime(true)!;
        bridge = game.Scene.Create("Bridge").AddComponent<SHybridEventManager>();
    }

    /// <summary>
    /// S, the shatter maps and the world outlive the game object, so they are put back by hand
    /// while the game is still there.
    /// </summary>
    public void Dispose()
    {
        S.shot_made = false;
        SShatterSystem.clear();
        WorldSystem.clear_world();
        game.Dispose();
    }

    [Fact]
    public void A_player_killed_and_a_helicopter_down_in_one_step_are_both_acted_on_once()
    {
        runtime.helicopter_level = true;
        // The kill is queued twice, on both sides of the helicopter event. One frame has to empty
        // the list, act on both kinds and still raise fail_count only to 1.
        SShatterSystem.custom_events.AddRange([SShatterSystem.PLAYER_KILLED_EVENT, SShatterSystem.HELICOPTER_DOWN_EVENT, SShatterSystem.PLAYER_KILLED_EVENT]);
        game.Frames(1);

        Assert.False(runtime.helicopter_level);
        Assert.True(runtime.level_completed);
        Assert.Equal(1, runtime.fail_count);
        Assert.Empty(SShatterSystem.custom_events);
    }

    [Fact]
    public void A_unit_crushed_where_it_stands_is_thrown_up_and_counted_once()
    {
        var limb = new SceneObject("ragdoll");
        limb.AddComponent<Buddy2Authoring>();
        var torso = new SceneObject("torso");
        torso.Transform.SetParent(limb.Transform, keepWorldPose: false);
        // Without gravity the torso keeps the speed it was thrown with, so the number of frames
        // does not wear down the velocity checked below.
        torso.AddComponent(new PhysicsBodyAuthoring { Mass = 1, GravityFactor = 0 });
        torso.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, new Vector3(0.5f));
        bridge.buddy2_prefab = new Template(limb);
        bridge.max_unit_explosion_force = 20;
        var unit = game.Scene.Create("Enemy").AddComponent<UnitAuthoring>();
        unit.id = 45;
        unit.Transform.Position = new Vector3(3, 2, 10);
        bridge.units.Add(unit);
        runtime.unit_count_in_level = 2;
        // The hit point equals the unit's position, so the two give no direction to throw in, and
        // the ragdoll is expected to go straight up.
        SShatterSystem.character_map[45] = new CharacterPosition { position = unit.Transform.Position, destroyed = 1, hit_point = unit.Transform.Position, explosion_force = 12 };
        game.Frames(3);

        Assert.True(unit.killed);
        // The count goes from 2 to 1 and stays there over three frames, because the map entry is
        // removed once it was handled.
        Assert.Equal(1, runtime.unit_count_in_level);
        Assert.False(SShatterSystem.character_map.ContainsKey(45));
        // Single also fails if a second ragdoll was spawned for the same unit.
        var body = game.Host.Physics.Entities.AllBodies.Single(b => b.Motion == BodyMotion.Dynamic);
        Assert.True(body.Velocity.Y > 11, $"the ragdoll flew {body.Velocity}, not up at the blast's 12");
    }

    [Fact]
    public void A_restart_leaves_no_entry_of_the_level_before_in_the_shatter_maps()
    {
        // Default values are enough here, since only the presence of the entries is checked.
        SShatterSystem.character_map[45] = new CharacterPosition { destroyed = 1 };
        SShatterSystem.transform_map[7] = default;
        SShatterSystem.detach_events.Add(default);
        world.kill_all_entities();

        Assert.Empty(SShatterSystem.character_map);
        Assert.Empty(SShatterSystem.transform_map);
        Assert.Empty(SShatterSystem.detach_events);
    }

    [Fact]
    public void The_dead_player_slumps_forward_onto_the_ground_at_its_feet_and_stands_as_before_on_playing_on()
    {
        var feet = new Vector3(3, 2, 5);
        var player = new Template(PlayerTemplates.build(PlayerTemplates.VESSA)).Instantiate(game.Scene).GetComponent<PlayerAuthoring>()!;
        player.Transform.SetParent(world.level_transform, keepWorldPose: false);
        player.Transform.Position = feet;
        player.Transform.LocalScale = new Vector3(1.54f);
        world.player = player;
        game.Frames(2);
        var skeleton = player.skeleton!;
        var bones = new[] { skeleton.Hips, skeleton.Head, skeleton.LeftArm, skeleton.RightForearm, skeleton.LeftLeg, skeleton.RightShin }.Select(path => player.Transform.Find(path)!).ToArray();
        // The rest pose is taken after two frames and before the ragdoll starts; it is what hiding
        // the ragdoll has to bring back.
        var rest = bones.Select(bone => (bone.LocalPosition, bone.LocalRotation)).ToArray();
        var head = bones[1];
        // The limits below are fractions of this standing height, so they hold whatever scale the
        // player has.
        float standing = head.Position.Y - feet.Y;

        bridge.show_player_ragdoll();
        game.Frames(90);

        Assert.True(game.Host.Physics.AutoSimulation);
        Assert.False(player.animator!.Enabled);
        // After the fall the hips may lie at most a fifth, and the head at most half, of the
        // standing head height above the feet.
        Assert.InRange(bones[0].Position.Y - feet.Y, 0, standing * 0.2f);
        Assert.InRange(head.Position.Y - feet.Y, 0, standing * 0.5f);
        Assert.True(head.Position.Z > feet.Z + standing * 0.4f, $"the head lies at z {head.Position.Z}, not before the feet at {feet.Z}");
        Assert.All(bones, bone => Assert.True(bone.Position.Y > feet.Y - 0.05f, $"{bone.SceneObject.Name} went through the ground"));

        bridge.hide_player_ragdoll();

        Assert.False(game.Host.Physics.AutoSimulation);
        // The comparison is exact and comes before another frame runs, so hiding has to write the
        // stored local pose back itself.
        Assert.Equal(rest, bones.Select(bone => (bone.LocalPosition, bone.LocalRotation)).ToArray());
        // The ragdoll's bodies are counted only after one more frame, not directly after the hide.
        game.Frames(1);
        Assert.Equal(0, game.Host.Physics.Scene.BodyCount);
        game.AssertNoErrors();
    }
}
