using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.World.Backgrounds;

namespace Gorvant.Content;

/// <summary>
/// The backgrounds a region can ask for. Each is a dormant tree whose root carries
/// <see cref="BGAuthoring"/> and the <see cref="BGStyles"/> table, and has a sky of sun or moon
/// and clouds beyond its scenery. Scenery keeps out of the play
/// corridor (see <see cref="PlayArea"/>) and out of the cameras' sight lines to it.
/// </summary>
public static class BackgroundTemplates
{
    public static readonly string[] NAMES = ["BGDefault", "BGCity1", "BGCity2", "BGCityNight1", "BGSnow1"];

    public static IReadOnlyList<(string name, Template template)> all()
    {
        var list = new List<(string, Template)>();
        foreach (var name in NAMES)
        {
            list.Add((name, new Template(build(name))));
        }

        return list;
    }

    public static SceneObject build(string name)
    {
        var root = new SceneObject(name) { Tag = GlobalConsts.BGTag };
        root.AddComponent<BGAuthoring>();
        BackgroundStyles.attach(root);
        switch (name)
        {
            case "BGDefault":
                CountryScenery.build(root);
                break;
            case "BGCity1":
                CityScenery.build(root, CityStyles.OLD_TOWN, 4111);
                break;
            case "BGCity2":
                CityScenery.build(root, CityStyles.DOWNTOWN, 4112);
                break;
            case "BGCityNight1":
                CityScenery.build(root, CityStyles.NIGHT, 4121);
                break;
            case "BGSnow1":
                SnowScenery.build(root);
                break;
            default:
                throw new ArgumentException($"No background is named '{name}'.", nameof(name));
        }

        SkyScenery.build(root, name == "BGCityNight1" ? SkyScenery.Light.Night : SkyScenery.Light.Day);

        return root;
    }
}
