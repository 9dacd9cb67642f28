namespace Gorvant.Engine;

/// <summary>The mass of a converted dynamic body, readable while the entity is disabled and owns no body.</summary>
public struct BodyMass
{
    public float Mass;

    /// <summary>0 for a mass that is not positive.</summary>
    public readonly float InverseMass => Mass > 0 ? 1 / Mass : 0;
}
