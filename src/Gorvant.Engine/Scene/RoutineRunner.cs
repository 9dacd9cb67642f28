/*
 * Drives routines and timed calls from two points of the frame: RunFrame resumes routines whose
 * wait is over and then counts down the calls, while RunFrameEnd resumes those waiting for the
 * frame end. Start runs the first step itself and parks the routine in incoming, which both passes
 * adopt before they walk. Stopping only sets a flag; the entries are swept out at the end of a
 * pass, so callbacks can start or stop work without shifting the list being walked. Advance takes
 * one step and turns the yielded value into the next wait.
 */
using System.Collections;

namespace Gorvant.Engine;

/// <summary>
/// Runs the routines and the timed calls of components. Routines resume after the frame's
/// updates (or after the draw, when they wait for the frame end); a routine dies with its
/// host component. Main thread only.
/// </summary>
public sealed class RoutineRunner
{
    // Frame times are sums of floats; a wait that ends within this of now has ended.
    const float TimeTolerance = 1e-4f;

    readonly List<Routine> routines = new();
    /// <summary>
    /// Kept apart from routines so that a step calling Start does not grow the list under
    /// RunFrame's loop.
    /// </summary>
    readonly List<Routine> incoming = new();
    readonly List<TimedCall> calls = new();
    readonly Clock clock;

    /// <summary>
    /// Remaining counts down in scaled seconds; a Repeat of 0 or less means the call fires once.
    /// </summary>
    sealed class TimedCall
    {
        public Component? Host;
        public Action Action = null!;
        public float Remaining;
        public float Repeat;
        public bool Dead;
    }

    internal RoutineRunner(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>
    /// Includes stopped routines that have not been swept out yet, and leaves out timed calls.
    /// </summary>
    public int Count => routines.Count + incoming.Count;

    public Routine Start(Component? host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);

        // A routine runs its first step at once, as the caller expects.
        Advance(routine);
        if (routine.Running)
        {
            incoming.Add(routine);
        }

        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is not null)
        {
            routine.Running = false;
        }
    }

    public void StopAll(Component host)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host)
            {
                routine.Running = false;
            }
        }

        foreach (var routine in incoming)
        {
            if (routine.Host == host)
            {
                routine.Running = false;
            }
        }
    }

    /// <summary>
    /// A null host ties the call to no component, so it lasts until it has fired or Clear drops it.
    /// </summary>
    public void Invoke(Component? host, Action action, float delay, float repeat)
    {
        calls.Add(new TimedCall { Host = host, Action = action, Remaining = delay, Repeat = repeat });
    }

    public void CancelInvokes(Component host)
    {
        foreach (var call in calls)
        {
            if (call.Host == host)
            {
                call.Dead = true;
            }
        }
    }

    /// <summary>Stops every routine and timed call.</summary>
    public void Clear()
    {
        foreach (var routine in routines)
        {
            // Callers may still hold the routine, so it must read as stopped even though the lists
            // are emptied.
            routine.Running = false;
        }

        foreach (var routine in incoming)
        {
            routine.Running = false;
        }

        routines.Clear();
        incoming.Clear();
        calls.Clear();
    }

    internal void RunFrame()
    {
        AdoptIncoming();
        for (int i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];

            // A step taken this frame (the first one, run by Start) waits for the next frame.
            if (!routine.Running || routine.AtFrameEnd || routine.LastFrame == clock.FrameCount)
            {
                continue;
            }

            // A routine with no timed wait has 0 in both fields and passes. A wait of 0.5 begun at
            // time 2.0 ends at 2.5; a frame at 2.49995 already passes thanks to the tolerance,
            // instead of resuming a whole frame late.
            if (clock.Time + TimeTolerance < routine.ResumeScaledAt || clock.UnscaledTime + TimeTolerance < routine.ResumeRealAt)
            {
                continue;
            }

            Advance(routine);
        }

        RunCalls();
        routines.RemoveAll(static r => !r.Running);
    }

    /// <summary>
    /// LastFrame is not checked here, so a routine that yields WaitForFrameEnd in its first step
    /// can resume at the end of that same frame.
    /// </summary>
    internal void RunFrameEnd()
    {
        AdoptIncoming();
        for (int i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.Running && routine.AtFrameEnd)
            {
                // Cleared before the step, because Advance sets it again when the routine yields
                // another WaitForFrameEnd.
                routine.AtFrameEnd = false;
                Advance(routine);
            }
        }

        routines.RemoveAll(static r => !r.Running);
    }

    void AdoptIncoming()
    {
        if (incoming.Count > 0)
        {
            routines.AddRange(incoming);
            incoming.Clear();
        }
    }

    void RunCalls()
    {
        // The count is fixed up front, so a call added by an action starts its countdown in the
        // next frame.
        int end = calls.Count;
        for (int i = 0; i < end; i++)
        {
            var call = calls[i];
            if (call.Dead)
            {
                continue;
            }

            // An inactive host cancels the call rather than pausing it.
            if (call.Host is not null && (call.Host.IsDestroyed || !call.Host.IsActiveAndEnabled))
            {
                call.Dead = true;
                continue;
            }

            call.Remaining -= clock.DeltaTime;
            if (call.Remaining > 0)
            {
                continue;
            }

            if (call.Repeat > 0)
            {
                // Adding keeps the overshoot, so the rhythm does not drift: with a repeat of 1 and
                // frames of 0.3, a call reaching -0.2 continues from 0.8. It fires at most once a
                // frame, and any time still owed carries over.
                call.Remaining += call.Repeat;
            }
            else
            {
                // Settled before the action runs, so a one-shot call that throws is not tried
                // again.
                call.Dead = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                Log.CallbackFailed(call.Action.Target ?? call, "timed call", exception);
            }
        }

        calls.RemoveAll(static c => c.Dead);
    }

    /// <summary>
    /// Reached from Start and from both passes. The host is checked for destruction only; disabling
    /// is handled by the scene, which calls StopAll.
    /// </summary>
    void Advance(Routine routine)
    {
        if (routine.Host is not null && routine.Host.IsDestroyed)
        {
            routine.Running = false;
            return;
        }

        // Marks the step as taken in this frame, which makes RunFrame pass over a routine that was
        // started earlier in it.
        routine.LastFrame = clock.FrameCount;
        routine.ResumeScaledAt = 0;
        routine.ResumeRealAt = 0;
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception exception)
        {
            // An iterator that threw cannot go on, so the routine ends and the others keep
            // running.
            routine.Running = false;
            Log.CallbackFailed(routine.Host ?? (object)routine, "routine", exception);
            return;
        }

        if (!more)
        {
            routine.Running = false;
            return;
        }

        // Any other value, null included, leaves both resume times at 0, so the routine goes on in
        // the next frame.
        switch (routine.Steps.Current)
        {
            case WaitForFrameEnd:
                routine.AtFrameEnd = true;
                break;
            case WaitForSeconds wait:
                routine.ResumeScaledAt = clock.Time + wait.Seconds;
                break;
            case WaitForRealSeconds wait:
                routine.ResumeRealAt = clock.UnscaledTime + wait.Seconds;
                break;
        }
    }
}
