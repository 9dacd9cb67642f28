using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The skies a level can ask for by index. A sky's colour paints the zenith and its emission the
/// horizon that the fog melts into.
/// </summary>
public static class Skyboxes
{
    public const int DAY = 0;
    public const int GOLDEN = 1;
    public const int STORM = 2;

    public static Material[] materials() =>
    [
        sky("Day", new Color(0.28f, 0.52f, 0.90f), new Color(0.78f, 0.86f, 0.95f)),
        sky("Golden", new Color(0.36f, 0.48f, 0.82f), new Color(0.96f, 0.80f, 0.64f)),
        sky("Storm", new Color(0.30f, 0.34f, 0.48f), new Color(0.68f, 0.62f, 0.66f)),
    ];

    static Material sky(string name, Color zenith, Color horizon) => new($"Sky {name}", zenith)
    {
        EmissionEnabled = true,
        Emission = horizon,
    };
}
