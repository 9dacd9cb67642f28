namespace Gorvant.Framework.Loop;

/// <summary>Where a step of the game above the framework stands in the framework's loops: before or after the framework's own delayed calls.</summary>
public enum StepPlace
{
    BeforeDelayedCalls,
    AfterDelayedCalls,
}
