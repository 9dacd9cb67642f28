/*
 * Holds the fixed settings from which CityScenery builds its three cities. They differ in colours,
 * roofs and floor range, and only the night city sets a lit share, which is what gives it glowing
 * windows and lamps.
 */
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The three cities: a warm old town of brick and plaster, a glassy downtown by day, and downtown at night.</summary>
public static class CityStyles
{
    /// <summary>
    /// Design i takes wall i and roof i, each wrapped by its own list's length, so with four of
    /// each the order of the lists decides which colour goes with which roof.
    /// </summary>
    public static readonly CityScenery.Style OLD_TOWN = new(
        "BGCity1",
        [new Color(0.80f, 0.50f, 0.38f), new Color(0.90f, 0.80f, 0.62f), new Color(0.72f, 0.62f, 0.52f), new Color(0.86f, 0.70f, 0.50f)],
        new Color(0.92f, 0.90f, 0.84f),
        3,
        7,
        [RoofKind.WaterTank, RoofKind.Flat, RoofKind.Gable, RoofKind.Flat],
        new Color(0.70f, 0.68f, 0.64f));

    public static readonly CityScenery.Style DOWNTOWN = new(
        "BGCity2",
        [new Color(0.62f, 0.70f, 0.78f), new Color(0.78f, 0.80f, 0.82f), new Color(0.52f, 0.58f, 0.66f), new Color(0.86f, 0.84f, 0.78f)],
        new Color(0.36f, 0.40f, 0.46f),
        8,
        18,
        [RoofKind.Setback, RoofKind.Antenna, RoofKind.Flat, RoofKind.Setback],
        new Color(0.60f, 0.62f, 0.64f))
    {
        glass = new Color(0.40f, 0.62f, 0.86f),
    };

    public static readonly CityScenery.Style NIGHT = new(
        "BGCityNight1",
        [new Color(0.26f, 0.28f, 0.38f), new Color(0.34f, 0.34f, 0.42f), new Color(0.22f, 0.24f, 0.32f), new Color(0.30f, 0.30f, 0.36f)],
        new Color(0.18f, 0.19f, 0.24f),
        6,
        16,
        [RoofKind.Antenna, RoofKind.Setback, RoofKind.Flat, RoofKind.WaterTank],
        new Color(0.30f, 0.31f, 0.35f),
        lit_share: 0.45f)
    {
        glass = new Color(0.10f, 0.12f, 0.18f),
    };
}
