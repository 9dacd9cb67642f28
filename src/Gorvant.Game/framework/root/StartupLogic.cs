using Gorvant.Engine;

namespace Gorvant.Framework.Root;

/// <summary>Notes that the game has loaded; kept for start-up code that wants to know.</summary>
public sealed class StartupLogic : Component, ICreated
{
    public static bool game_loaded;

    public void Created() => on_game_load();

    public static void on_game_load() => game_loaded = true;

    public static void on_level_load()
    {
    }
}
