using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.World.Bootstrap;
using Gorvant.World.Levels;
using Gorvant.World.Player;
using Gorvant.World.Progress;
using Gorvant.World.Runtime;

namespace Gorvant.Game.Tests.combat;

/// <summary>Aiming and firing with the pointer on a bare rig: the zoom gates the shot.</summary>
/// <remarks>The rocket and the minigun fire bare objects, so shots are made without bodies or trails.</remarks>
public sealed class TouchControllerTests : IDisposable
{
    readonly CameraRig rig = new();
    readonly TouchController touch;
    readonly RuntimeData runtime;
    readonly string saved_weapon = PlayerSystem.get_player_data().weapon_type;
    Vector2 finger = new(640, 400);

    public TouchControllerTests()
    {
        S.first_launch_check_completed = true;
        S.shot_made = false;
        var scene = rig.game.Scene;
        var world = scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = scene.Create("Level").Transform;
        SSingleton<WorldAuthoring>.set_instance(world);
        SFog.remove(RuntimeData.ID);
        runtime = WorldSystem.get_runtime(true)!;
        runtime.ammo.fill(5);
        runtime.drag_sensitivity = new Vector3(0.085f, 0.085f, 0);
        runtime.h_euler_limits = new Vector3(-40, 40, 0);
        runtime.v_euler_limits = new Vector3(20, -40, 0);
        var player = scene.Create("Player").AddComponent<PlayerAuthoring>();
        world.player = player;
        var view = CameraRig.frame(new Vector3(0, 5, 20), 40, 30);
        rig.add_named_view(LevelDeserializerSystem.DEFAULT_VIEW, view);
        rig.add_named_view(LevelDeserializerSystem.AIMING_VIEW, CameraRig.frame(new Vector3(0, 5, 40), 40, 30));
        touch = scene.Create("Touch").AddComponent<TouchController>();
        var projectile = new Template(new SceneObject("Projectile"));
        GamePrefabs.i.toq_bullet_prefab = projectile;
        GamePrefabs.i.minigun_bullet_prefab = projectile;
        rig.Frames(2);
    }

    public void Dispose()
    {
        GamePrefabs.i.toq_bullet_prefab = null;
        GamePrefabs.i.minigun_bullet_prefab = null;
        PlayerSystem.get_player_data().weapon_type = saved_weapon;
        S.paused = false;
        S.shot_made = false;
        WorldSystem.clear_world();
        rig.Dispose();
    }

    void frames(int count, bool down)
    {
        for (int i = 0; i < count; i++)
        {
            var input = InputFrame.Idle(1280, 720);
            input.PointerPosition = finger;
            input.PointerDown = down;
            input.PointerPresent = true;
            rig.game.Frame(input);
        }
    }

    [Fact]
    public void A_release_before_the_zoom_ends_fires_nothing_and_one_after_it_spends_a_round()
    {
        frames(1, down: true);
        Assert.True(touch.aiming);
        frames(5, down: true);
        Assert.False(touch.firing_allowed);
        frames(1, down: false);
        Assert.Equal(5, runtime.ammo.count);
        Assert.False(S.shot_made);

        frames(1, down: true);
        frames(30, down: true);
        Assert.True(touch.firing_allowed);
        frames(1, down: false);
        Assert.Equal(4, runtime.ammo.count);
        Assert.True(S.shot_made);
    }

    [Fact]
    public void Orbiting_down_stops_at_the_limit_and_never_takes_the_camera_below_a_quarter_unit()
    {
        frames(1, down: true);
        frames(30, down: true);
        for (int i = 0; i < 120; i++)
        {
            finger += new Vector2(0, 30);
            frames(1, down: true);
        }

        var rig_transform = CameraSystem.camera_transform!;
        Assert.True(rig_transform.Position.Y >= CameraOrbit.MIN_CAMERA_HEIGHT);
        float pitch = TouchController.delta_angle(touch.start_camera_euler.X, rig_transform.EulerAngles.X);
        Assert.InRange(MathF.Abs(pitch), 0, 41);
    }

    [Theory]
    [InlineData("no ammunition")]
    [InlineData("disabled")]
    [InlineData("locked")]
    [InlineData("paused")]
    public void A_press_stays_idle_without_ammunition_or_while_touches_are_off(string reason)
    {
        switch (reason)
        {
            case "no ammunition":
                runtime.ammo.count = 0;
                break;
            case "disabled":
                touch.disabled = true;
                break;
            case "locked":
                touch.set_lock_delay(1);
                break;
            case "paused":
                S.paused = true;
                break;
        }

        frames(20, down: true);
        Assert.Equal(AimState.Idle, touch.state);
    }

    [Theory]
    [InlineData("firing finished")]
    [InlineData("final zoom out")]
    public void Leaving_the_aim_before_the_release_fires_nothing(string way)
    {
        frames(31, down: true);
        Assert.Equal(AimState.Aiming, touch.state);
        if (way == "final zoom out")
        {
            touch.final_zoom_out();
        }
        else
        {
            runtime.firing_finished = true;
            frames(1, down: true);
            runtime.firing_finished = false;
        }

        Assert.Equal(AimState.Idle, touch.state);
        frames(1, down: false);
        Assert.Equal(5, runtime.ammo.count);
        Assert.False(S.shot_made);
    }

    [Fact]
    public void The_minigun_fires_while_held_only_once_the_zoom_ends_and_then_once_per_recharge()
    {
        PlayerSystem.get_player_data().weapon_type = Weapon.MINIGUN;
        runtime.ammo_params.recharging_delay = 0.1f;
        int full = WeaponSystem.ammo_count;
        frames(10, down: true);
        Assert.Equal(AimState.ZoomingIn, touch.state);
        Assert.Equal(full, WeaponSystem.ammo_count);

        frames(5, down: true);
        int before_holding = WeaponSystem.ammo_count;
        frames(60, down: true);
        Assert.Equal(AimState.Aiming, touch.state);
        Assert.InRange(before_holding - WeaponSystem.ammo_count, 9, 11);

        int held_out = WeaponSystem.ammo_count;
        frames(1, down: false);
        frames(10, down: false);
        Assert.Equal(AimState.Idle, touch.state);
        Assert.Equal(held_out, WeaponSystem.ammo_count);
    }

    [Fact]
    public void A_rocket_is_followed_until_the_follow_time_is_up_or_the_next_press()
    {
        runtime.max_follow_distance = 10;
        frames(31, down: true);
        frames(1, down: false);
        frames(40, down: false);
        Assert.True(touch.destruction_zooming);
        frames(150, down: false);
        Assert.False(touch.destruction_zooming);

        frames(31, down: true);
        frames(1, down: false);
        frames(40, down: false);
        Assert.True(touch.destruction_zooming);
        frames(1, down: true);
        Assert.False(touch.destruction_zooming);
        Assert.Equal(3, runtime.ammo.count);
    }
}
