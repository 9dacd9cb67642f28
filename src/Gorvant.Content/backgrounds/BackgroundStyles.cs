using Gorvant.Engine;
using Gorvant.World.Backgrounds;

namespace Gorvant.Content;

/// <summary>
/// The decor materials of the five background kinds, in the order of their numbers: two day
/// cities, the night city, snow and the default countryside. The special set is the lit variant
/// a decor piece may ask for.
/// </summary>
public static class BackgroundStyles
{
    static Material[]? materials;
    static Material[]? special_materials;

    public static Material[] MATERIALS => materials ??=
    [
        new Material("BGCity1 Decor", new Color(0.86f, 0.76f, 0.62f)),
        new Material("BGCity2 Decor", new Color(0.66f, 0.74f, 0.82f)),
        new Material("BGCityNight1 Decor", new Color(0.28f, 0.30f, 0.44f)),
        new Material("BGSnow1 Decor", new Color(0.90f, 0.94f, 1.00f)),
        new Material("BGDefault Decor", new Color(0.56f, 0.70f, 0.46f)),
    ];

    public static Material[] SPECIAL_MATERIALS => special_materials ??= MATERIALS
        .Select(m => new Material(m.Name + " Lit", m.Color) { EmissionEnabled = true, Emission = m.Color * 0.4f })
        .ToArray();

    /// <summary>Puts the five-entry table on a background's root.</summary>
    public static BGStyles attach(SceneObject root)
    {
        var styles = root.AddComponent<BGStyles>();
        styles.materials = MATERIALS;
        styles.special_materials = SPECIAL_MATERIALS;
        return styles;
    }
}
