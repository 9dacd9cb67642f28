using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>Builds the game scene into a fresh game; every host (window, tests, playtest) starts here.</summary>
public static class GameBoot
{
    public static void start(GameHost host)
    {
        var camera = host.Scene.Create("Main Camera");
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 6, -14);
        camera.Transform.LocalEulerAngles = new System.Numerics.Vector3(12, 0, 0);
        host.Scene.MainCamera = camera.AddComponent<Camera>();
    }
}
