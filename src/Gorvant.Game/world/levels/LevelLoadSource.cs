/*
 * Picks the list index or template id that load_from_command builds.
 */
namespace Gorvant.World.Levels;

public enum LevelLoadSource
{
    NextLevel = 0,
    /// <summary>
    /// Passes the saved index unclamped, unlike NextLevel.
    /// </summary>
    LastLoaded = 1,
    Server = 2,
    Specific = 3,
    SpecificTemplate = 4,
    NextLevelGroup = 5,
}
