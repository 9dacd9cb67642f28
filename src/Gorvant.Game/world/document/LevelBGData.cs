using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.World.Backgrounds;

namespace Gorvant.World.Document;

/// <summary>A region's background: its template, placement, skybox, fog and ambient light.</summary>
public sealed class LevelBGData
{
    /// <summary>When empty, the name of <see cref="bg_type"/> names the template.</summary>
    public string? bg_prefab_name;

    public BGType bg_type = BGType.BGDefault;
    public STransformData? transform_data;

    /// <summary>Index into the skybox material list; negative keeps the current skybox.</summary>
    public int sky_box_index = -1;

    public bool enable_fog;
    public Color fog_color;
    public float fog_density;

    /// <summary>Applies the ambient colours, the ambient mode and the main light below.</summary>
    public bool set_sky_color;

    public int ambient_mode;
    public Color sky_color;
    public Color equator_color;
    public Color ground_color;
    public Color main_light_color;
    public float main_light_intensity;

    public bool is_night()
    {
        if (string.IsNullOrWhiteSpace(bg_prefab_name))
        {
            return bg_type == BGType.BGCityNight1;
        }

        return bg_prefab_name.ToLowerInvariant().Contains("night", StringComparison.Ordinal);
    }
}
