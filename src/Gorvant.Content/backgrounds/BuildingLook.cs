using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>How the roof of a background building ends.</summary>
public enum RoofKind
{
    Flat,
    WaterTank,
    Setback,
    Antenna,
    Gable,
}

/// <summary>The parameters of one background building.</summary>
public sealed record BuildingLook(string name, float width, float depth, int floors, Color wall, Color trim, RoofKind roof)
{
    public const float FLOOR_HEIGHT = 3.2f;

    public float height => floors * FLOOR_HEIGHT + 0.8f;

    /// <summary>The window glass by day, or unlit by night.</summary>
    public Color glass { get; init; } = new(0.48f, 0.64f, 0.80f);

    /// <summary>At night, the share of windows that are lit.</summary>
    public float lit_share { get; init; }
}
