using System.Collections;

namespace Gorvant.Engine;

/// <summary>A running routine: a sequence of steps resumed by the frame. Yield null to resume next frame.</summary>
public sealed class Routine
{
    internal Routine(Component? host, IEnumerator steps)
    {
        Host = host;
        Steps = steps;
    }

    public Component? Host { get; }

    internal IEnumerator Steps { get; }

    internal float ResumeScaledAt;
    internal float ResumeRealAt;
    internal long LastFrame = -1;
    internal bool AtFrameEnd;

    public bool Running { get; internal set; } = true;
}
