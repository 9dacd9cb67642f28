/*
 * Plays pointer input into the touch controller frame by frame and checks when a press aims, when
 * a release fires and what the camera does afterwards. The constructor builds a world, a fresh
 * runtime with five rounds, two named views and empty projectiles, then runs two frames before a
 * test starts. The Frames helper is the finger: a change of its down argument between calls is a
 * press or a release. Outcomes are read from the controller's state, the ammunition count and
 * S.shot_made. Player data, prefabs and the S flags are shared, so Dispose puts them back.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Player;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.Combat;

/// <summary>Aiming and firing with the pointer on a bare rig: the zoom gates the shot.</summary>
/// <remarks>The rocket and the minigun fire bare objects, so shots are made without bodies or trails.</remarks>
public sealed class TouchControllerTests : IDisposable
{
    readonly CameraRig rig = new();
    readonly TouchController touch;
    readonly RuntimeData runtime;
    /// <summary>
    /// Read before a test can change the weapon, so that Dispose can restore the shared player
    /// data.
    /// </summary>
    readonly string savedWeapon = PlayerSystem.get_player_data().weapon_type;
    /// <summary>
    /// The pointer position in pixels on the 1280 by 720 screen. It stays put unless a test moves
    /// it, so a plain hold does not drag the aim.
    /// </summary>
    Vector2 finger = new(640, 400);

    public TouchControllerTests()
    {
        S.first_launch_check_completed = true;
        S.shot_made = false;
        var scene = rig.Game.Scene;
        var world = scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        // Without this an earlier runtime could be handed back, with its spent rounds and flags.
        SFog.remove(RuntimeData.ID);
        runtime = WorldSystem.get_runtime(true)!;
        runtime.ammo.fill(5);
        runtime.drag_sensitivity = new Vector3(0.085f, 0.085f, 0);
        runtime.h_euler_limits = new Vector3(-40, 40, 0);
        runtime.v_euler_limits = new Vector3(20, -40, 0);
        var player = scene.Create("Player").AddComponent<PlayerAuthoring>();
        world.player = player;
        var view = CameraRig.Frame(new Vector3(0, 5, 20), 40, 30);
        // Both views are registered before the controller exists and before the first frames run,
        // so its zoom has somewhere to start and to end.
        rig.AddNamedView(LevelDeserializerSystem.DEFAULT_VIEW, view);
        rig.AddNamedView(LevelDeserializerSystem.AIMING_VIEW, CameraRig.Frame(new Vector3(0, 5, 40), 40, 30));
        touch = scene.Create("Touch").AddComponent<TouchController>();
        // One empty object serves both weapons: a shot can be made and counted, but nothing flies
        // or hits.
        var projectile = new Template(new SceneObject("Projectile"));
        GamePrefabs.i.toq_bullet_prefab = projectile;
        GamePrefabs.i.minigun_bullet_prefab = projectile;
        rig.Frames(2);
    }

    public void Dispose()
    {
        GamePrefabs.i.toq_bullet_prefab = null;
        GamePrefabs.i.minigun_bullet_prefab = null;
        PlayerSystem.get_player_data().weapon_type = savedWeapon;
        S.paused = false;
        S.shot_made = false;
        // The world is cleared while the rig's scene still exists.
        WorldSystem.clear_world();
        rig.Dispose();
    }

    void Frames(int count, bool down)
    {
        for (int i = 0; i < count; i++)
        {
            // Input is built anew for each frame with the pointer present even when it is up, so a
            // release differs from a hold by PointerDown alone.
            var input = InputFrame.Idle(1280, 720);
            input.PointerPosition = finger;
            input.PointerDown = down;
            input.PointerPresent = true;
            rig.Game.Frame(input);
        }
    }

    [Fact]
    public void A_release_before_the_zoom_ends_fires_nothing_and_one_after_it_spends_a_round()
    {
        Frames(1, down: true);
        Assert.True(touch.aiming);
        // Six held frames in all, which is still inside the zoom; the second hold below lasts 31
        // and gets past it.
        Frames(5, down: true);
        Assert.False(touch.firing_allowed);
        Frames(1, down: false);
        Assert.Equal(5, runtime.ammo.count);
        Assert.False(S.shot_made);

        Frames(1, down: true);
        Frames(30, down: true);
        Assert.True(touch.firing_allowed);
        Frames(1, down: false);
        Assert.Equal(4, runtime.ammo.count);
        Assert.True(S.shot_made);
    }

    [Fact]
    public void Orbiting_down_stops_at_the_limit_and_never_takes_the_camera_below_a_quarter_unit()
    {
        Frames(1, down: true);
        Frames(30, down: true);
        // The finger travels 120 * 30 = 3600 pixels, five screen heights, so the drag runs into
        // the limit long before the loop ends.
        for (int i = 0; i < 120; i++)
        {
            finger += new Vector2(0, 30);
            Frames(1, down: true);
        }

        var rigTransform = CameraSystem.camera_transform!;
        Assert.True(rigTransform.Position.Y >= CameraOrbit.MIN_CAMERA_HEIGHT);
        // Euler angles wrap, so the turn is taken as an angle difference: 350 and 10 are 20
        // degrees apart, not 340. The bound of 41 is the larger vertical limit, 40, with one
        // degree of slack.
        float pitch = TouchController.delta_angle(touch.start_camera_euler.X, rigTransform.EulerAngles.X);
        Assert.InRange(MathF.Abs(pitch), 0, 41);
    }

    [Theory]
    [InlineData("no ammunition")]
    [InlineData("disabled")]
    [InlineData("locked")]
    [InlineData("paused")]
    public void A_press_stays_idle_without_ammunition_or_while_touches_are_off(string reason)
    {
        // Only one obstacle is set per case, over a setup that would otherwise aim, so each one
        // has to block the press by itself.
        switch (reason)
        {
            case "no ammunition":
                runtime.ammo.count = 0;
                break;
            case "disabled":
                touch.disabled = true;
                break;
            case "locked":
                // The lock has to outlast the twenty held frames below.
                touch.set_lock_delay(1);
                break;
            case "paused":
                S.paused = true;
                break;
        }

        Frames(20, down: true);
        Assert.Equal(AimState.Idle, touch.state);
    }

    [Theory]
    [InlineData("firing finished")]
    [InlineData("final zoom out")]
    public void Leaving_the_aim_before_the_release_fires_nothing(string way)
    {
        Frames(31, down: true);
        Assert.Equal(AimState.Aiming, touch.state);
        if (way == "final zoom out")
        {
            touch.final_zoom_out();
        }
        else
        {
            runtime.firing_finished = true;
            Frames(1, down: true);
            // Lowered again before the release, so it is the abandoned aim that keeps the shot
            // from firing and not the flag still being up.
            runtime.firing_finished = false;
        }

        Assert.Equal(AimState.Idle, touch.state);
        Frames(1, down: false);
        Assert.Equal(5, runtime.ammo.count);
        Assert.False(S.shot_made);
    }

    [Fact]
    public void The_minigun_fires_while_held_only_once_the_zoom_ends_and_then_once_per_recharge()
    {
        PlayerSystem.get_player_data().weapon_type = Weapon.MINIGUN;
        runtime.ammo_params.recharging_delay = 0.1f;
        int full = WeaponSystem.ammo_count;
        // Still zooming after ten held frames, so holding the trigger has not cost a round.
        Frames(10, down: true);
        Assert.Equal(AimState.ZoomingIn, touch.state);
        Assert.Equal(full, WeaponSystem.ammo_count);

        Frames(5, down: true);
        int beforeHolding = WeaponSystem.ammo_count;
        Frames(60, down: true);
        Assert.Equal(AimState.Aiming, touch.state);
        // Sixty frames are about a second, which at 0.1 seconds per recharge makes ten rounds. One
        // more or less is allowed for where the recharge stands when counting begins.
        Assert.InRange(beforeHolding - WeaponSystem.ammo_count, 9, 11);

        int heldOut = WeaponSystem.ammo_count;
        Frames(1, down: false);
        // Ten extra frames would show a gun that goes on firing after the release.
        Frames(10, down: false);
        Assert.Equal(AimState.Idle, touch.state);
        Assert.Equal(heldOut, WeaponSystem.ammo_count);
    }

    [Fact]
    public void A_rocket_is_followed_until_the_follow_time_is_up_or_the_next_press()
    {
        runtime.max_follow_distance = 10;
        Frames(31, down: true);
        Frames(1, down: false);
        Frames(40, down: false);
        Assert.True(touch.destruction_zooming);
        // The follow is on 40 frames after the release and has ended by itself at 190, with no
        // input in between.
        Frames(150, down: false);
        Assert.False(touch.destruction_zooming);

        Frames(31, down: true);
        Frames(1, down: false);
        Frames(40, down: false);
        Assert.True(touch.destruction_zooming);
        // A new press cuts the second follow short at the point where the first was still running.
        Frames(1, down: true);
        Assert.False(touch.destruction_zooming);
        // Two releases took two of the five rounds; the press that ended the follow took none.
        Assert.Equal(3, runtime.ammo.count);
    }

    [Fact]
    public void Firing_finished_during_a_follow_puts_the_camera_back_on_the_default_view_at_once()
    {
        // A tween of zero length puts the camera on the default view, so home is that view's exact
        // position.
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, 0, Easing.Linear, false, null);
        rig.Frames(1);
        var home = rig.RigTransform.Position;
        runtime.max_follow_distance = 10;
        Frames(31, down: true);
        Frames(1, down: false);
        Frames(40, down: false);
        Assert.True(touch.destruction_zooming);

        // Where a follow would have taken it; the bare projectile here has no trail to follow.
        rig.RigTransform.Position = home + new Vector3(6, 2, 9);

        runtime.firing_finished = true;
        // One frame is all the camera gets, so it has to jump home; a tween would still be on its
        // way.
        Frames(1, down: false);

        Assert.False(touch.destruction_zooming);
        Assert.True(Vector3.Distance(home, rig.RigTransform.Position) < 0.01f);
    }

    [Fact]
    public void An_aim_held_through_a_restart_ends_with_the_old_level_and_its_release_fires_nothing()
    {
        // The aim must be ready to fire before the restart, or the release would be harmless
        // anyway.
        Frames(31, down: true);
        Assert.True(touch.firing_allowed);

        // The level restarts under the held finger: a fresh runtime with a full magazine.
        WorldSystem.clear_world();
        SFog.remove(RuntimeData.ID);
        var fresh = WorldSystem.get_runtime(true)!;
        fresh.ammo.fill(5);
        // The finger stays down across the change of runtime. The old aim must end, and the hold
        // must not count as a new press.
        Frames(5, down: true);
        Assert.False(touch.aiming);

        Frames(1, down: false);
        // Leaves time for a late shot, which would show in the fresh magazine's five rounds.
        Frames(10, down: false);
        Assert.Equal(5, fresh.ammo.count);
        Assert.False(S.shot_made);
    }
}

