namespace Gorvant.Engine;

/// <summary>Where in a fixed step a system runs; component fixed steps run between conversion and physics.</summary>
public enum FixedStage
{
    Conversion,
    Physics,
    EntitySystems,
}
