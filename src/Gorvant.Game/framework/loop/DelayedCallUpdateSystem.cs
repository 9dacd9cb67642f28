using Gorvant.Engine;

namespace Gorvant.Framework.Loop;

/// <summary>
/// The framework's delayed calls. They count down in scaled time, so they stand still only while
/// the time scale is 0; a world clear drops them unrun. Main thread only.
/// </summary>
public static class DelayedCallUpdateSystem
{
    public const int CLEANUP_TICK = 17;
    const int INITIAL_CAPACITY = 50;

    /// <summary>A call waiting for its time: a plain one, or one handed the object it was scheduled for.</summary>
    public struct DelayedCall
    {
        public Action? call;
        public Action<object>? state_call;
        public object? state;
    }

    public static SUpdateArray<DelayedCall> objects = new(INITIAL_CAPACITY);
    public static int update_tick;
    public static bool paused;

    /// <summary>Runs <paramref name="call"/> from the first update in which <paramref name="time"/> scaled seconds have passed; 0 or less runs at the next update.</summary>
    public static void schedule_delayed_call(float time, Action call) =>
        objects.add(new SUpdateArray<DelayedCall>.ArrayRecord { item = new DelayedCall { call = call }, lifetime = time });

    /// <summary>
    /// As above, handing <paramref name="state"/> to the call: with a static lambda, scheduling
    /// allocates nothing.
    /// </summary>
    public static void schedule_delayed_call(float time, Action<object> call, object state) =>
        objects.add(new SUpdateArray<DelayedCall>.ArrayRecord { item = new DelayedCall { state_call = call, state = state }, lifetime = time });

    public static void update()
    {
        if (paused)
        {
            return;
        }

        step(GameHost.Current.Clock.DeltaTime);
    }

    public static void clear()
    {
        objects.clear();
        update_tick = 0;
        paused = false;
    }

    internal static void step(float dt)
    {
        // The count is read afresh each time round: a call scheduled by a running call joins this pass.
        for (int i = 0; i < objects.count; i++)
        {
            ref var record = ref objects.at(i);
            if (record.destroyed)
            {
                continue;
            }

            if (record.lifetime > 0 && record.lifetime - dt > 0)
            {
                record.lifetime -= dt;
                continue;
            }

            // The record is settled before the call runs, since the call may add records and move the list.
            var call = record.item;
            record.destroyed = true;
            record.item = default;
            run(call);
        }

        if (update_tick % CLEANUP_TICK == 0)
        {
            objects.cleanup();
        }

        update_tick++;
    }

    /// <summary>A call that throws is logged and the pass goes on with the next one.</summary>
    static void run(DelayedCall call)
    {
        try
        {
            if (call.state_call is not null)
            {
                call.state_call(call.state!);
            }
            else
            {
                call.call?.Invoke();
            }
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(call.state ?? call.call?.Target ?? "a delayed call", "delayed call", exception);
        }
    }
}
