namespace Gorvant.Physics.Records;

/// <summary>Tag of a kinematic block; blast impulses never apply to it.</summary>
public struct KinematicBlockData
{
}

/// <summary>Seconds until the body is destroyed. Bodies carrying it are never pushed by blast impulses.</summary>
public struct DelayedDestroyData
{
    public float delay;
}

/// <summary>The authoring's stabilisation time, kept twice.</summary>
public struct StabilizationData
{
    public float stabilization_time;
    public float full_time;
}
