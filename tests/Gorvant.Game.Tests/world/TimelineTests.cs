using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.World.Bootstrap;
using Gorvant.World.Runtime;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.world;

public sealed class TimelineTests : IDisposable
{
    static readonly uint MARK = CU.hash("test_timeline_mark");
    const uint LABEL = 0xABCD;

    readonly HeadlessGame game = new();
    readonly List<(float time, int i)> ran = new();
    readonly RuntimeData runtime;

    public TimelineTests()
    {
        S.first_launch_check_completed = true;
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        SSingleton<WorldAuthoring>.set_instance(world);
        SFog.remove(RuntimeData.ID);
        runtime = WorldSystem.get_runtime(true)!;
        runtime.level_started = true;
        TimelineUpdateSystem.clear();
        SCallPatterns.i_void_tm_timeline_record.Remove(MARK);
        SCallPatterns.register(MARK, record => ran.Add((record.time, record.i)));
    }

    public void Dispose()
    {
        SCallPatterns.i_void_tm_timeline_record.Remove(MARK);
        TimelineUpdateSystem.clear();
        WorldSystem.clear_world();
        game.Dispose();
    }

    static STimelineRecord mark(float time, int i) => new() { time = time, cmd_hash = MARK, i = i };

    static STimelineRecord control(float time, uint cmd, uint hash = 0) => new() { time = time, cmd_hash = cmd, hash = hash };

    static STimelineState run(params STimelineRecord[] records)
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
        run(mark(0, 1), mark(0, 2), mark(1, 3));
        TimelineUpdateSystem.update(0.5f);
        Assert.Equal([1, 2], ran.Select(step => step.i));
        TimelineUpdateSystem.update(0.5f);
        Assert.Equal([1, 2, 3], ran.Select(step => step.i));

        ran.Clear();
        TimelineUpdateSystem.clear();
        run(control(0, GlobalConsts.NEXT_FRAME_HASH), mark(0, 4));
        TimelineUpdateSystem.update(0.1f);
        Assert.Empty(ran);
        TimelineUpdateSystem.update(0.1f);
        Assert.Equal([4], ran.Select(step => step.i));
    }

    [Fact]
    public void A_gate_stops_the_clock_until_it_opens()
    {
        var gate = new STimelineRecord { time = 2, cmd_hash = 0x600D, gate = true };
        var state = run(gate, mark(2.5f, 1));
        for (int frame = 0; frame < 3; frame++)
        {
            TimelineUpdateSystem.update(1);
        }

        Assert.Equal(1f, state.time);
        TimelineUpdateSystem.update(1);
        Assert.Equal(1f, state.time);

        TimelineUpdateSystem.open_unique_gate(0x600D);
        TimelineUpdateSystem.update(1);
        Assert.Empty(ran);
        TimelineUpdateSystem.update(1);
        Assert.Equal([1], ran.Select(step => step.i));
    }

    [Fact]
    public void A_jump_sets_the_clock_back_to_its_label()
    {
        var label = new STimelineRecord { time = 3, hash = LABEL, label = true };
        var state = run(label, mark(4, 1), control(5, GlobalConsts.JUMP_HASH, LABEL), mark(9, 2));
        TimelineUpdateSystem.update(5);
        Assert.Equal([1], ran.Select(step => step.i));
        Assert.Equal(0, state.index - 1);
        TimelineUpdateSystem.update(1);
        Assert.Equal([1, 1], ran.Select(step => step.i));
    }

    [Fact]
    public void A_jump_on_the_argument_does_nothing_without_one()
    {
        S.arg_hash = 0;
        var label = new STimelineRecord { time = 0, hash = LABEL, label = true };
        var state = run(label, mark(0, 1), control(0, GlobalConsts.JUMP_ARG_HASH), mark(0, 2));
        TimelineUpdateSystem.update(0.1f);
        Assert.Equal([1, 2], ran.Select(step => step.i));
        Assert.True(state.finished);
    }

    [Fact]
    public void A_jump_loop_inside_one_frame_is_cut_off_with_one_error()
    {
        var label = new STimelineRecord { time = 0, hash = LABEL, label = true };
        run(label, mark(0, 1), control(0, GlobalConsts.JUMP_HASH, LABEL));
        TimelineUpdateSystem.update(0.1f);
        TimelineUpdateSystem.update(0.1f);
        game.ExpectErrors(1);
        Assert.InRange(ran.Count, 1, TimelineUpdateSystem.MAX_STEPS_PER_UPDATE * 2);
    }

    [Fact]
    public void No_timeline_advances_while_the_level_is_not_live()
    {
        run(mark(0, 1));
        runtime.level_completed = true;
        TimelineUpdateSystem.update(1);
        Assert.Empty(ran);
        runtime.level_completed = false;
        TimelineUpdateSystem.paused = true;
        TimelineUpdateSystem.update(1);
        Assert.Empty(ran);
    }
}
