using Gorvant.Engine;

namespace Gorvant.Framework.Root;

/// <summary>The scene object that carries the framework's managers.</summary>
public static class GameManagers
{
    public const string GAME_MANAGERS_NAME = "GameManagers";

    public static SceneObject? _object;

    public static SceneObject? Object
    {
        get
        {
            CheckObject();
            return _object;
        }
    }

    /// <summary>Keeps the known object while it is alive and active; otherwise finds the scene's object of that name.</summary>
    public static void CheckObject()
    {
        if (_object is not null && !_object.IsDestroyed && _object.ActiveInHierarchy)
        {
            return;
        }

        _object = GameHost.Current.Scene.FindActive(GAME_MANAGERS_NAME);
    }
}
