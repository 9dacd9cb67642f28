using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.Combat;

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
        var scene = rig.Game.Scene;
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
        var view = CameraRig.Frame(new Vector3(0, 5, 20), 40, 30);
        rig.AddNamedView(LevelDeserializerSystem.DEFAULT_VIEW, view);
        rig.AddNamedView(LevelDeserializerSystem.AIMING_VIEW, CameraRig.Frame(new Vector3(0, 5, 40), 40, 30));
        touch = scene.Create("Touch").AddComponent<TouchController>();
        rig.Frames(2);
    }

    public void Dispose()
    {
        S.shot_made = false;
        WorldSystem.clear_world();
        rig.Dispose();
    }

    void Frames(int count, bool down)
    {
        for (int i = 0; i < count; i++)
        {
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
        for (int i = 0; i < 120; i++)
        {
            finger += new Vector2(0, 30);
            Frames(1, down: true);
        }

        var rigTransform = CameraSystem.camera_transform!;
        Assert.True(rigTransform.Position.Y >= TouchController.MIN_CAMERA_HEIGHT);
        float pitch = TouchController.delta_angle(touch.start_camera_euler.X, rigTransform.EulerAngles.X);
        Assert.InRange(MathF.Abs(pitch), 0, 41);
    }
}
