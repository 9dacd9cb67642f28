/*
 * Advances timeline states through their records. A state handed to add is picked up by update,
 * which passes it to step; step walks the records that are due and lets execute either move the
 * position or send the command. Other code steers a run through the static state here: gates
 * opened by id, events queued by id, jumps by label hash and the paused flag. A label or gate can
 * be found only after add_label or add_gate has entered it.
 */
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Maths;
using Gorvant.State.Runtime;

namespace Gorvant.World.Timelines;

/// <summary>
/// Runs the level's timelines every frame on unscaled time: each step whose time has come, in
/// order, either a control step (jumps, the random jump, the end of the frame) handled here or a
/// command sent through the command bus. Gates hold a timeline until opened. Main thread only.
/// </summary>
public static class TimelineUpdateSystem
{
    public const int CLEANUP_TICK = 143;

    /// <summary>
    /// Steps one update may run across all timelines. A jump back to a label at the same time
    /// with no frame end between would otherwise loop for ever inside one frame.
    /// </summary>
    public const int MAX_STEPS_PER_UPDATE = 10_000;

    public static SUpdateArray<STimelineState> array = new(5);
    public static int _update_tick;
    public static readonly Dictionary<uint, GateLink> gate_dict = new();
    public static bool paused;
    public static readonly List<uint> event_queue = new();

    static int steps_left;
    static bool step_limit_reported;

    public static void set_paused(bool value) => paused = value;

    public static void update(float delta_time)
    {
        // Checked only on entry: a step that sets paused during an update still lets the steps
        // already due in it run.
        if (paused)
        {
            return;
        }

        var runtime = WorldSystem.get_runtime(true);
        if (runtime is null || !runtime.level_live)
        {
            return;
        }

        steps_left = MAX_STEPS_PER_UPDATE;
        for (int k = 0; k < array.count; k++)
        {
            ref var record = ref array.at(k);
            if (!record.destroyed && !record.item.finished)
            {
                step(record.item, delta_time);
            }
        }

        // Tick 0 qualifies too, so cleanup runs on the first live update and again at ticks 143,
        // 286 and so on; paused frames do not count.
        if (_update_tick % CLEANUP_TICK == 0)
        {
            array.cleanup();
        }

        _update_tick++;
    }

    public static void add(STimelineState state)
    {
        // The flag keeps a state from entering the array twice, which would advance its time twice
        // a frame.
        if (state.ticking)
        {
            return;
        }

        state.ticking = true;
        array.add(state);
    }

    public static void add_gate(uint gate_id, STimelineState state, int record_index) => gate_dict[gate_id] = new GateLink(state, record_index);

    public static void add_label(uint label_hash, STimelineState state, int record_index) => state.label_dict[label_hash] = new GateLink(state, record_index);

    /// <summary>
    /// Clears the flag in the record array itself, since a copied struct would leave the gate shut.
    /// The gate then stays open, even when a jump leads back over it.
    /// </summary>
    public static void open_unique_gate(uint gate_id)
    {
        if (gate_dict.TryGetValue(gate_id, out var link) && link.timeline_state.timeline.records is { } records)
        {
            records[link.record_index].gate = false;
        }
    }

    public static void register_event(uint event_id) => event_queue.Add(event_id);

    /// <summary>
    /// Takes out one occurrence, so an event registered twice can pass two event gates.
    /// </summary>
    public static bool pop_event(uint event_id) => event_queue.Remove(event_id);

    /// <summary>
    /// Moves each timeline that knows the label. The index lands on the label's record, which the
    /// next step runs, whereas a jump step resumes after it.
    /// </summary>
    public static void execute_jump(uint label_hash)
    {
        for (int k = 0; k < array.count; k++)
        {
            ref var record = ref array.at(k);
            if (record.destroyed)
            {
                continue;
            }

            var state = record.item;
            int index = state.index;
            float time = state.time;
            if (goto_label(state, label_hash, ref index, ref time))
            {
                state.index = index;
                state.time = time;
            }
        }
    }

    public static bool goto_label(STimelineState state, uint label_hash, ref int index, ref float time)
    {
        if (!state.label_dict.TryGetValue(label_hash, out var link) || state.timeline.records is not { } records)
        {
            return false;
        }

        index = link.record_index;
        time = records[index].time;
        return true;
    }

    public static void clear()
    {
        array.clear();
        _update_tick = 0;
        paused = false;
        gate_dict.Clear();
        step_limit_reported = false;
    }

    static void step(STimelineState state, float dt)
    {
        var records = state.timeline.records;
        int n = records?.Length ?? 0;
        if (n == 0)
        {
            return;
        }

        int i = state.index;
        float t = state.time + dt;
        while (i < n)
        {
            var r = records![i];
            if (t < r.time)
            {
                state.time = t;
                return;
            }

            // Returns without storing t, so the timeline's clock stands still while held. The
            // plain gate is tested first, so a closed one does not use up a queued event.
            if (r.gate || (r.event_gate && !pop_event(r.hash)))
            {
                return;
            }

            // Index moves past this record before leaving, or the next frame would stop here
            // again.
            if (r.cmd_hash == GlobalConsts.NEXT_FRAME_HASH)
            {
                state.index = i + 1;
                state.time = t;
                return;
            }

            // The budget is shared by the timelines of one update: the 10,000th step still runs,
            // the next one stays at its index for a later frame.
            if (--steps_left < 0)
            {
                if (!step_limit_reported)
                {
                    step_limit_reported = true;
                    sdebug.error("Timeline step limit reached in one frame, the rest waits", MAX_STEPS_PER_UPDATE);
                }

                state.index = i;
                state.time = t;
                return;
            }

            // A jump from time 5 to a label at record 2, time 1.5, sets i to 2 and t to 1.5; the
            // increment then goes on at record 3.
            execute(state, r, ref i, ref t);
            i++;
            state.index = i;
            state.time = t;
        }

        state.finished = true;
    }

    static void execute(STimelineState state, STimelineRecord r, ref int i, ref float t)
    {
        switch (r.cmd_hash)
        {
            case GlobalConsts.JUMP_HASH:
                goto_label(state, r.hash, ref i, ref t);
                break;
            case GlobalConsts.JUMP_ARG_HASH:
                if (S.arg_hash != 0)
                {
                    goto_label(state, S.arg_hash, ref i, ref t);
                }

                // Without an argument hash, or with an unknown label, the run simply goes on to
                // the next record.
                break;
            case GlobalConsts.IS_LIKELY_HASH:
                if (NumUtils.is_likely(r.f))
                {
                    goto_label(state, r.hash, ref i, ref t);
                }

                break;
            case GlobalConsts.IF_KILLED_HASH:
                break;
            default:
                SCmd.go(r.cmd_hash, r);
                break;
        }
    }
}
