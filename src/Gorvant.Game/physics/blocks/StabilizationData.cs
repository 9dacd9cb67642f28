namespace Gorvant.Physics.Blocks;

/// <summary>The authoring's stabilisation time, kept twice.</summary>
public struct StabilizationData
{
    public float stabilization_time;
    public float full_time;
}
