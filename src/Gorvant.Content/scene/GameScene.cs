using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The game scene: the framework's managers, the camera rig, the light and the stage. The
/// managers come first, so that the framework root has connected the databases before anything
/// else wakes.
/// </summary>
public static class GameScene
{
    /// <summary>The stage view: the player's platform in front, the play area beyond.</summary>
    public static readonly Vector3 CAMERA_POSITION = new(0, 8.5f, -15);
    public static readonly Vector3 CAMERA_ANGLES = new(11, 0, 0);

    public static void build(Scene scene)
    {
        add_managers(scene);
        StageLighting.apply(scene.Lighting);
        add_camera_rig(scene);
        Stage.build(scene);
    }

    static void add_managers(Scene scene)
    {
        var managers = scene.Create(GameManagers.GAME_MANAGERS_NAME);
        managers.AddComponent<Startup>();
        managers.AddComponent<StartupLogic>();
        managers.AddComponent<Tav>();
        managers.AddComponent<SystemWideUpdates>();
        var clock = managers.AddComponent<STimeManager>();
        clock.paused = false;
        scene.Create("Pool", managers.Transform).AddComponent<SObjectPoolContainer>();
    }

    static void add_camera_rig(Scene scene)
    {
        var rig = scene.Create("CameraRig");
        var camera = scene.Create("Main Camera", rig.Transform);
        camera.Transform.LocalPosition = CAMERA_POSITION;
        camera.Transform.LocalEulerAngles = CAMERA_ANGLES;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55;
        lens.Far = 1500;
        scene.MainCamera = lens;
    }
}
