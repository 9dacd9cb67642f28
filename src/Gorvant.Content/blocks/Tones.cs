using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The game-wide tone table: the colours structures are painted in, warm and saturated against
/// the calm scenery. Generated levels swap tones 0 and 8, and 1 and 9, so each pair suits the same walls.
/// </summary>
public static class Tones
{
    static readonly string[] colours =
    {
        "C8693F", // 0 brick
        "E0A458", // 1 sand
        "8C8C99", // 2 grey stone
        "A0673A", // 3 wood
        "6F9EC8", // 4 blue paint
        "E8D5A8", // 5 plaster
        "7A9A4A", // 6 moss green
        "5A5F6B", // 7 slate
        "A65E3E", // 8 dark brick
        "D8B46A", // 9 ochre
        "BFE6F5", // 10 ice
        "D93A2B", // 11 explosive red
        "8E99A3", // 12 steel
    };

    public const int BRICK = 0;
    public const int SAND = 1;
    public const int STONE = 2;
    public const int WOOD = 3;
    public const int BLUE = 4;
    public const int PLASTER = 5;
    public const int MOSS = 6;
    public const int SLATE = 7;
    public const int DARK_BRICK = 8;
    public const int OCHRE = 9;
    public const int ICE = 10;
    public const int EXPLOSIVE = 11;
    public const int STEEL = 12;

    public static Material[] materials() =>
        colours.Select((hex, tone) => new Material($"Tone{tone}", Color.FromHex(hex))).ToArray();
}
