/*
 * Checks the camera follow: the lag behind a moving shot, the limit on distance, and what a
 * destroyed target, a restart and a stop leave behind. The constructor builds a small world with a
 * rig at (0, 5, -10) and a shot, and Fly then moves the shot and calls the follow's update by hand
 * after each frame. The follow, the world and the launch flag are static, so Dispose has to put
 * them back.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.Combat;

public sealed class CameraFollowTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly Transform rig;
    readonly Transform shot;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this keeps the flag as it was
    /// before the constructor sets it, for Dispose to restore.
    /// </summary>
    readonly bool launched = S.first_launch_check_completed;

    public CameraFollowTests()
    {
        FrameworkState.Reset();

        // The world only holds the level's runtime here; its bootstrap does not run.
        S.first_launch_check_completed = true;
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        world.bin_transform = game.Scene.Create("Bin").Transform;
        WorldAuthoring.set_instance(world);
        WorldSystem.get_runtime(true);
        var camera = game.Scene.Create("CameraRig").AddComponent<SCamera>();
        SSingleton<SCamera>.set_instance(camera);
        rig = camera.Transform;
        rig.Position = new Vector3(0, 5, -10);
        shot = game.Scene.Create("Shot").Transform;
        game.Frames(1);
    }

    public void Dispose()
    {
        // The smoothing velocity is static and a new start keeps it, so without this stop the next
        // test's rig would begin already moving.
        CameraFollowSystem.stop();
        WorldSystem.clear_world();
        FrameworkState.Reset();
        S.first_launch_check_completed = launched;
        game.Dispose();
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    /// <summary>Moves the shot along z at <paramref name="speed"/> units a second, a follow step a frame.</summary>
    void Fly(int frames, float speed)
    {
        for (int i = 0; i < frames; i++)
        {
            shot.Position += new Vector3(0, 0, speed * HeadlessGame.FrameSeconds);
            game.Frames(1);
            CameraFollowSystem.update();
        }
    }

    [Fact]
    public void The_rig_trails_the_shot_at_its_starting_offset_and_settles_on_it_without_passing()
    {
        // A zero offset means the one at the start, rig minus shot, here (0, 5, -10). A largest
        // distance of 0 sets no limit.
        CameraFollowSystem.start_following(shot, 0, Vector3.Zero);
        Fly(30, 40);
        Assert.True(rig.Position.Z > -10 + 15, $"the rig lags too far: {rig.Position.Z}");
        Assert.True(rig.Position.Z < shot.Position.Z - 10, "the smoothing keeps it behind its goal");

        Fly(120, 0);
        Near(shot.Position + new Vector3(0, 5, -10), rig.Position);
    }

    [Fact]
    public void Beyond_the_largest_distance_the_rig_waits_and_moves_again_once_the_shot_comes_back_in_range()
    {
        CameraFollowSystem.start_following(shot, 20, new Vector3(0, 5, -10));
        // Flies the shot far out of range. The rig must end within 20 of where it began and then
        // hold exactly still, with no leftover smoothing creeping on.
        Fly(120, 40);
        var held = rig.Position;
        Assert.True(Vector3.Distance(held, new Vector3(0, 5, -10)) <= 20);
        Fly(10, 40);
        Assert.Equal(held, rig.Position);

        // Back in range, the goal is the shot plus the offset: 5 - 10 puts z at -5.
        shot.Position = new Vector3(0, 0, 5);
        Fly(90, 0);
        Near(new Vector3(0, 5, -5), rig.Position);
    }

    [Fact]
    public void A_destroyed_shot_leaves_the_rig_still_and_only_a_stop_clears_the_smoothing()
    {
        CameraFollowSystem.start_following(shot, 0, Vector3.Zero);
        Fly(5, 40);
        var moving = CameraFollowSystem.current_camera_velocity;
        Assert.True(moving.Z > 0);

        // Starting again in mid-flight keeps the velocity, so a change of target does not jerk the
        // camera.
        CameraFollowSystem.start_following(shot, 0, Vector3.Zero);
        Assert.Equal(moving, CameraFollowSystem.current_camera_velocity);

        shot.SceneObject.Destroy();
        // Lets the destruction take effect before the follow is asked to update with a target that
        // is gone.
        game.Frames(1);
        var left = rig.Position;
        CameraFollowSystem.update();
        Assert.Equal(left, rig.Position);

        CameraFollowSystem.stop();
        Assert.False(CameraFollowSystem.active);
        Assert.Equal(Vector3.Zero, CameraFollowSystem.current_camera_velocity);
    }
}
