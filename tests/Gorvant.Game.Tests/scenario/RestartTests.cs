/*
 * Restarts a running level in place and looks at what the restart does before it ends and what it
 * leaves behind. One test records timeline marks together with the restart flag; the other dirties
 * the static level flags and expects them cleared.
 */
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Utils;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests;

/// <summary>The restart in place: the level built again, its timelines set going within the restart, and the per-level flags forgotten.</summary>
public sealed class RestartTests
{
    static readonly uint markHash = CU.hash("restart_test_mark");

    static STimelineRecord Mark(float time, int i) => new() { time = time, cmd_hash = markHash, i = i };

    [Fact]
    public void A_restart_steps_the_new_levels_timelines_by_a_hundredth_of_a_second_before_it_ends()
    {
        // The marks sit at and just past 0.01 s, so a single step of a hundredth reaches the first
        // and not the second.
        var script = new TimelineJsonData { timeline = new STimeline { records = [Mark(0.01f, 1), Mark(0.011f, 2)] } };
        using var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5, region => region.timelines.Add(script))]);
        flow.Start();
        var ran = new List<(int step, bool restarting)>();
        // The handler table is static, so any earlier entry goes first. Registering after Start
        // keeps the first level's marks out of the list.
        SCallPatterns.i_void_tm_timeline_record.Remove(markHash);
        SCallPatterns.register(markHash, record => ran.Add((record.i, S.restart_in_progress)));
        try
        {
            flow.Restart();
            Assert.Equal([(1, true)], ran);

            // One ordinary frame carries the timeline past 0.011 s, with the restart already over.
            flow.Game.Frames(1);
            Assert.Equal([(1, true), (2, false)], ran);
        }
        finally
        {
            SCallPatterns.i_void_tm_timeline_record.Remove(markHash);
        }
    }

    [Fact]
    public void A_restart_forgets_the_flags_that_the_last_level_left_set()
    {
        using var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5)]);
        flow.Start();
        // Each value differs from the one expected afterwards, so a flag the restart missed would
        // fail the comparison.
        S.night = true;
        S.overlay_visible = true;
        S.particles_disabled = true;
        S.show_bullet_path = true;
        S.paused = true;
        S.arg_hash = 5;

        flow.Restart();

        Assert.Equal((false, false, false, false, false, 0u), (S.night, S.overlay_visible, S.particles_disabled, S.show_bullet_path, S.paused, S.arg_hash));
        Assert.Same(flow.World.bin_transform, S.bin_transform);
    }
}
