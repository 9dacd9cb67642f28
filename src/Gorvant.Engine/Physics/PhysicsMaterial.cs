namespace Gorvant.Engine;

/// <summary>The surface of a collider: how it grips and bounces. Shared by every collider that names it.</summary>
public sealed record PhysicsMaterial
{
    public string Name { get; init; } = "";

    public float Friction { get; init; } = 0.6f;

    public float Restitution { get; init; }

    public FrictionCombine Combine { get; init; } = FrictionCombine.Maximum;
}
