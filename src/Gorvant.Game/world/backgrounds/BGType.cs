namespace Gorvant.World.Backgrounds;

/// <summary>Background kinds; their names are also the names of the background templates.</summary>
public enum BGType
{
    BGCity1 = 0,
    BGCity2 = 1,
    BGCityNight1 = 2,
    BGSnow1 = 3,
    BGDefault = 4,
}
