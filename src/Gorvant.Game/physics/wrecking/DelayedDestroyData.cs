namespace Gorvant.Physics.Wrecking;

/// <summary>Seconds until the body is destroyed. Bodies carrying it are never pushed by blast impulses.</summary>
public struct DelayedDestroyData
{
    public float delay;

    /// <summary>A crushable body is crushed when its time is up, as a touch would crush it, instead of taken away.</summary>
    public bool burst;
}
