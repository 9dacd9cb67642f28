using Gorvant.Engine;

namespace Gorvant.Framework.Loop;

/// <summary>A reusable wait of scaled seconds and the routine that yields it.</summary>
public struct SWaitCoroutine
{
    public WaitForSeconds? delay;
    public Routine? routine;

    public void init(float seconds) => delay = new WaitForSeconds(seconds);

    public readonly bool initialized => delay is not null;

    public readonly bool running => routine is not null;
}
