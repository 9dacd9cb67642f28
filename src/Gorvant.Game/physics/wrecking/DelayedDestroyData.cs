namespace Gorvant.Physics.Wrecking;

/// <summary>Seconds until the body is destroyed. Bodies carrying it are never pushed by blast impulses.</summary>
public struct DelayedDestroyData
{
    public float delay;
}
