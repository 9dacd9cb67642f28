/*
 * Tests the timeline scheduler itself: clock, gates, labels, jumps and the conditions under which
 * it stands still. A private command, registered under markHash, appends each executed step to a
 * list, so a test reads off which steps ran and in what order. Run only registers a timeline with
 * its labels and gates; the test then drives time by calling update with chosen steps. The
 * scheduler, command table and world are static, so the constructor resets them and Dispose clears
 * them again.
 */
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Utils;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.World;

public sealed class TimelineTests : IDisposable
{
    static readonly uint markHash = CU.hash("test_timeline_mark");
    const uint Label = 0xABCD;

    readonly HeadlessGame game = new();
    readonly List<(float time, int i)> ran = new();
    readonly RuntimeData runtime;

    public TimelineTests()
    {
        S.first_launch_check_completed = true;
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        // Drops runtime data stored by an earlier test, so that get_runtime does not hand back its
        // flags.
        SFog.remove(RuntimeData.ID);
        runtime = WorldSystem.get_runtime(true)!;
        runtime.level_started = true;
        TimelineUpdateSystem.clear();
        // The table outlives the test and the handler writes to this instance's list, so an old
        // handler must go before the new one is registered.
        SCallPatterns.i_void_tm_timeline_record.Remove(markHash);
        SCallPatterns.register(markHash, record => ran.Add((record.time, record.i)));
    }

    public void Dispose()
    {
        SCallPatterns.i_void_tm_timeline_record.Remove(markHash);
        TimelineUpdateSystem.clear();
        WorldSystem.clear_world();
        game.Dispose();
    }

    static STimelineRecord Mark(float time, int i) => new() { time = time, cmd_hash = markHash, i = i };

    static STimelineRecord Control(float time, uint cmd, uint hash = 0) => new() { time = time, cmd_hash = cmd, hash = hash };

    /// <summary>
    /// Labels are registered under the record's hash but gates under its cmd_hash, each with its
    /// index, so jumps and gate openings can find them. Nothing runs until the test calls update.
    /// </summary>
    static STimelineState Run(params STimelineRecord[] records)
    {
        var state = new STimelineState { timeline = new STimeline { records = records } };
        TimelineUpdateSystem.add(state);
        for (int i = 0; i < records.Length; i++)
        {
            if (records[i].label)
            {
                TimelineUpdateSystem.add_label(records[i].hash, state, i);
            }

            if (records[i].gate)
            {
                TimelineUpdateSystem.add_gate(records[i].cmd_hash, state, i);
            }
        }

        return state;
    }

    [Fact]
    public void Steps_run_when_their_time_has_come_and_a_frame_end_holds_the_rest()
    {
        Run(Mark(0, 1), Mark(0, 2), Mark(1, 3));
        TimelineUpdateSystem.update(0.5f);
        Assert.Equal([1, 2], ran.Select(step => step.i));
        // The clock reaches exactly 1, which is enough for the step at 1.
        TimelineUpdateSystem.update(0.5f);
        Assert.Equal([1, 2, 3], ran.Select(step => step.i));

        ran.Clear();
        TimelineUpdateSystem.clear();
        // Step 4 is already due at 0, but the next-frame command ends the update before it, so it
        // waits for the following one.
        Run(Control(0, GlobalConsts.NEXT_FRAME_HASH), Mark(0, 4));
        TimelineUpdateSystem.update(0.1f);
        Assert.Empty(ran);
        TimelineUpdateSystem.update(0.1f);
        Assert.Equal([4], ran.Select(step => step.i));
    }

    [Fact]
    public void A_gate_stops_the_clock_until_it_opens()
    {
        var gate = new STimelineRecord { time = 2, cmd_hash = 0x600D, gate = true };
        var state = Run(gate, Mark(2.5f, 1));
        for (int frame = 0; frame < 3; frame++)
        {
            TimelineUpdateSystem.update(1);
        }

        // An update that would reach a closed gate leaves the clock alone: the first goes from 0
        // to 1, and the later ones would arrive at 2, so the time stays 1.
        Assert.Equal(1f, state.time);
        TimelineUpdateSystem.update(1);
        Assert.Equal(1f, state.time);

        TimelineUpdateSystem.open_unique_gate(0x600D);
        // Time resumes from 1, not from the time spent waiting: this update reaches 2, short of
        // the step at 2.5, and the next reaches 3 and runs it.
        TimelineUpdateSystem.update(1);
        Assert.Empty(ran);
        TimelineUpdateSystem.update(1);
        Assert.Equal([1], ran.Select(step => step.i));
    }

    [Fact]
    public void A_jump_sets_the_clock_back_to_its_label()
    {
        var label = new STimelineRecord { time = 3, hash = Label, label = true };
        var state = Run(label, Mark(4, 1), Control(5, GlobalConsts.JUMP_HASH, Label), Mark(9, 2));
        TimelineUpdateSystem.update(5);
        Assert.Equal([1], ran.Select(step => step.i));
        // The index is 1, just past the label. The jump also set the clock from 5 back to 3, so an
        // update of 1 reaches 4 and repeats the first mark.
        Assert.Equal(0, state.index - 1);
        TimelineUpdateSystem.update(1);
        Assert.Equal([1, 1], ran.Select(step => step.i));
    }

    [Fact]
    public void A_jump_on_the_argument_does_nothing_without_one()
    {
        // The jump takes its label from this static value; 0 means none was given, so the timeline
        // carries on to its end.
        S.arg_hash = 0;
        var label = new STimelineRecord { time = 0, hash = Label, label = true };
        var state = Run(label, Mark(0, 1), Control(0, GlobalConsts.JUMP_ARG_HASH), Mark(0, 2));
        TimelineUpdateSystem.update(0.1f);
        Assert.Equal([1, 2], ran.Select(step => step.i));
        Assert.True(state.finished);
    }

    /// <summary>
    /// All three records are due at 0, so time never breaks the loop and the step limit has to. The
    /// upper bound of twice the limit covers both updates, and the error is expected once, not once
    /// per update.
    /// </summary>
    [Fact]
    public void A_jump_loop_inside_one_frame_is_cut_off_with_one_error()
    {
        var label = new STimelineRecord { time = 0, hash = Label, label = true };
        Run(label, Mark(0, 1), Control(0, GlobalConsts.JUMP_HASH, Label));
        TimelineUpdateSystem.update(0.1f);
        TimelineUpdateSystem.update(0.1f);
        game.ExpectErrors(1);
        Assert.InRange(ran.Count, 1, TimelineUpdateSystem.MAX_STEPS_PER_UPDATE * 2);
    }

    [Fact]
    public void No_timeline_advances_while_the_level_is_not_live()
    {
        Run(Mark(0, 1));
        runtime.level_completed = true;
        TimelineUpdateSystem.update(1);
        Assert.Empty(ran);
        // Restored before pausing, so the second check tests the paused flag by itself. The mark
        // is due at 0, so any advance would have run it.
        runtime.level_completed = false;
        TimelineUpdateSystem.paused = true;
        TimelineUpdateSystem.update(1);
        Assert.Empty(ran);
    }
}
