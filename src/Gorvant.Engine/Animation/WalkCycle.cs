namespace Gorvant.Engine;

/// <summary>The shape of a walk loop: two steps per period.</summary>
public sealed record WalkCycle
{
    /// <summary>Seconds for a full stride, left step and right step.</summary>
    public float Period { get; init; } = 0.8f;

    /// <summary>How far each leg swings forward and back from hanging straight, in degrees.</summary>
    public float LegSwing { get; init; } = 28;

    /// <summary>How far a knee bends as its foot passes under the body, in degrees.</summary>
    public float KneeBend { get; init; } = 40;

    /// <summary>How far each arm swings against its leg, in degrees.</summary>
    public float ArmSwing { get; init; } = 22;

    /// <summary>How far the elbows stay bent, in degrees.</summary>
    public float ElbowBend { get; init; } = 15;

    /// <summary>The height of the hips at rest, in the figure's units.</summary>
    public float HipsHeight { get; init; } = 1;

    /// <summary>How far the hips rise at each step.</summary>
    public float Bounce { get; init; } = 0.05f;

    /// <summary>Forward lean of the spine, in degrees.</summary>
    public float Lean { get; init; } = 4;
}
