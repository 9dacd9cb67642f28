namespace Gorvant.Content;

/// <summary>
/// Where no background scenery may stand: the corridor from behind the player's platform to
/// beyond the aim ray's reach, where the targets stand and the cameras look. The player stands
/// near the origin looking along +z.
/// </summary>
public static class PlayArea
{
    /// <summary>Half the corridor's width, with room to spare on the 60 the targets need.</summary>
    public const float HALF_WIDTH = 36;

    /// <summary>Behind the player, where the cameras stand and orbit.</summary>
    public const float NEAR = -60;

    public const float FAR = 220;
}
