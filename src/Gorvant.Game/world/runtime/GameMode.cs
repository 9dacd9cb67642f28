/*
 * Gives a game mode that has not been chosen the value 0, the enum's default.
 */
namespace Gorvant.World.Runtime;

public enum GameMode
{
    NotSet = 0,
}
