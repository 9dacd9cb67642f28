using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.World.Bootstrap;
using Gorvant.World.Levels;
using Gorvant.World.Player;
using Gorvant.World.Runtime;

namespace Gorvant.Game.Tests.combat;

/// <summary>Aiming and firing with the pointer on a bare rig: the zoom gates the shot.</summary>
public sealed class TouchControllerTests : IDisposable
{
    readonly CameraRig rig = new();
    readonly TouchController touch;
    readonly RuntimeData runtime;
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
        runtime.ammo.initial_count = runtime.ammo.count = 5;
        runtime.drag_sensitivity = new Vector3(0.085f, 0.085f, 0);
        runtime.h_euler_limits = new Vector3(-40, 40, 0);
        runtime.v_euler_limits = new Vector3(20, -40, 0);
        var player = scene.Create("Player").AddComponent<PlayerAuthoring>();
        world.player = player;
        var view = CameraRig.frame(new Vector3(0, 5, 20), 40, 30);
        rig.add_named_view(LevelDeserializerSystem.DEFAULT_VIEW, view);
        rig.add_named_view(LevelDeserializerSystem.AIMING_VIEW, CameraRig.frame(new Vector3(0, 5, 40), 40, 30));
        touch = scene.Create("Touch").AddComponent<TouchController>();
        rig.Frames(2);
    }

    public void Dispose()
    {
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
        Assert.True(rig_transform.Position.Y >= TouchController.MIN_CAMERA_HEIGHT);
        float pitch = TouchController.delta_angle(touch.start_camera_euler.X, rig_transform.EulerAngles.X);
        Assert.InRange(MathF.Abs(pitch), 0, 41);
    }
}
