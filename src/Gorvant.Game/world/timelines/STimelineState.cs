/*
 * Keeps where one timeline stands between frames, so that TimelineUpdateSystem can leave its step
 * loop and resume at the same record and time.
 */
using Gorvant.Framework.Ids;

namespace Gorvant.World.Timelines;

/// <summary>One timeline's run: the next record, the seconds run and its labels.</summary>
public sealed class STimelineState
{
    public const int TICKING = 1;
    public const int FINISHED = 2;

    public STimeline timeline = new();
    public int index;
    public float time;
    public int runtime_flags;
    /// <summary>
    /// Keyed by label hash; a jump step looks only in its own timeline's map, so two timelines may
    /// use the same hash.
    /// </summary>
    public Dictionary<uint, GateLink> label_dict = new();

    public bool ticking
    {
        get => SBitSystem.is_set(runtime_flags, TICKING);
        set => runtime_flags = value ? SBitSystem.set(runtime_flags, TICKING) : SBitSystem.unset(runtime_flags, TICKING);
    }

    public bool finished
    {
        get => SBitSystem.is_set(runtime_flags, FINISHED);
        set => runtime_flags = value ? SBitSystem.set(runtime_flags, FINISHED) : SBitSystem.unset(runtime_flags, FINISHED);
    }
}
