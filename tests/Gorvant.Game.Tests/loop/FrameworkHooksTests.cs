/*
 * Checks that the game's systems, once installed as hooks, run in the right order within a frame
 * and are emptied by a world clear. A timeline command registered under a test hash schedules a
 * delayed call, and that call starts the camera following a moving object, so each stage depends
 * on the one before. The constructor installs the hooks and builds a started world with camera,
 * shot and updater. Registry entry, camera singleton and launch flag are static, so Dispose undoes
 * them.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Flow;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests;

/// <summary>The game's systems as the boot hands them to the framework's frame loop and world clear.</summary>
public sealed class FrameworkHooksTests : IDisposable
{
    static readonly uint markHash = CU.hash("test_hooks_mark");

    readonly HeadlessGame game = new();
    /// <summary>
    /// Read before the constructor sets the flag, because field initializers run first; Dispose
    /// writes this value back.
    /// </summary>
    readonly bool launched = S.first_launch_check_completed;
    readonly List<string> ran = new();
    readonly Transform rig;
    readonly Transform shot;

    public FrameworkHooksTests()
    {
        FrameworkHooks.install();
        S.first_launch_check_completed = true;
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        world.bin_transform = game.Scene.Create("Bin").Transform;
        WorldAuthoring.set_instance(world);
        WorldSystem.clear_world();
        WorldSystem.get_runtime(true)!.level_started = true;
        var camera = game.Scene.Create("CameraRig").AddComponent<SCamera>();
        SSingleton<SCamera>.set_instance(camera);
        rig = camera.Transform;
        shot = game.Scene.Create("Shot").Transform;
        game.Scene.Create("GameManagers").AddComponent<SystemWideUpdates>();
        // The registry is static, so an entry that may remain under this hash is removed before
        // the test registers its own.
        SCallPatterns.i_void_tm_timeline_record.Remove(markHash);
        // The command only schedules the work with no wait, so the follow starts in this frame
        // only if delayed calls are stepped after timelines.
        SCallPatterns.register(markHash, (STimelineRecord _) => DelayedCallUpdateSystem.schedule_delayed_call(0, FollowTheMovingShot));
    }

    public void Dispose()
    {
        SCallPatterns.i_void_tm_timeline_record.Remove(markHash);
        WorldSystem.clear_world();
        SSingleton<SCamera>.set_instance(null);
        S.first_launch_check_completed = launched;
        game.Dispose();
    }

    void FollowTheMovingShot()
    {
        ran.Add("delayed call");
        CameraFollowSystem.start_following(shot, 0, Vector3.Zero);
        // The shot moves after the follow has started, which puts a distance between target and
        // rig that the camera step has to close.
        shot.Position += new Vector3(0, 0, 5);
    }

    /// <summary>
    /// Adds a timeline with one record, which fires the test command once stepTime seconds have
    /// passed.
    /// </summary>
    static void RunTimeline(float stepTime) =>
        TimelineUpdateSystem.add(new STimelineState { timeline = new STimeline { records = [new STimelineRecord { time = stepTime, cmd_hash = markHash }] } });

    [Fact]
    public void One_frame_runs_the_timelines_then_the_delayed_calls_then_the_camera_follow()
    {
        RunTimeline(0);
        game.Frames(1);

        // The timeline step schedules the call, which starts the follow: all three within the frame.
        Assert.Equal(["delayed call"], ran);
        // If the camera were stepped before the delayed calls, the rig would still stand at zero
        // after this one frame.
        Assert.True(rig.Position.Z > 0, $"the rig did not follow in the same frame: {rig.Position.Z}");
    }

    [Fact]
    public void The_world_clear_drops_the_timelines_and_the_delayed_calls_and_stops_the_camera_follow()
    {
        RunTimeline(1);
        DelayedCallUpdateSystem.schedule_delayed_call(0, () => ran.Add("dropped"));
        CameraFollowSystem.start_following(shot, 0, Vector3.Zero);

        WorldSystem.clear_world();
        // The clear dropped the started runtime, so a new one is started; otherwise an empty
        // result might only mean that the level was not running.
        WorldSystem.get_runtime(true)!.level_started = true;
        // Ninety frames go well past the timeline's mark at 1 s, so a timeline that survived the
        // clear would have fired by then.
        game.Frames(90);

        Assert.Empty(ran);
        Assert.False(CameraFollowSystem.active);
    }
}
