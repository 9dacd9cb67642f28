using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Commands;

/// <summary>
/// The commands that units, the bridge and aiming send the game flow when a level's outcome
/// changes, by the word hash of their command word. The flow registers their handlers at boot.
/// </summary>
public static class FlowCommands
{
    /// <summary>The last enemy died.</summary>
    public static readonly uint start_victory = CU.hash("start_victory");

    public static readonly uint player_killed = CU.hash("player_killed");

    /// <summary>The magazine ran out and the last shot had its time.</summary>
    public static readonly uint ammo_ended = CU.hash("ammo_ended");

    /// <summary>A helicopter came down.</summary>
    public static readonly uint turn_off_helicopter_animation = CU.hash("turn_off_helicopter_animation");

    /// <summary>A level has been built while developer mode is on: the developer switches are applied to it.</summary>
    public static readonly uint update_debug_elements = CU.hash("update_debug_elements");
    /// <summary>A timeline wins the level.</summary>
    public static readonly uint victory = CU.hash("victory");
}
