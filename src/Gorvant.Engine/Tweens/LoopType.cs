namespace Gorvant.Engine;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    Once,
    Loop,

    /// <summary>Forward then back; one loop is the round trip, so the tween ends where it started.</summary>
    PingPong,
}
