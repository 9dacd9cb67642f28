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

    public static SUpdateArray<Action?> objects = new(INITIAL_CAPACITY);
    public static int update_tick;
    public static bool paused;

    /// <summary>Runs <paramref name="call"/> from the first update in which <paramref name="time"/> scaled seconds have passed; 0 or less runs at the next update.</summary>
    public static void schedule_delayed_call(float time, Action call) =>
        objects.add(new SUpdateArray<Action?>.ArrayRecord { item = call, lifetime = time });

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
            record.item = null;
            run(call);
        }

        if (update_tick % CLEANUP_TICK == 0)
        {
            objects.cleanup();
        }

        update_tick++;
    }

    /// <summary>A call that throws is logged and the pass goes on with the next one.</summary>
    static void run(Action? call)
    {
        if (call is null)
        {
            return;
        }

        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(call.Target ?? call, "delayed call", exception);
        }
    }
}
